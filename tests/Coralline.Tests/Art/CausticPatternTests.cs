/*
 * Generates one 64 by 64 caustic picture and checks that it wraps from right to left and has
 * contrast.
 */
using Coralline.Art;

namespace Coralline.Tests.Art;

public class CausticPatternTests
{
    [Fact]
    public void The_pattern_tiles_without_a_seam_and_has_both_light_and_dark()
    {
        const int n = 64;
        var px = CausticPattern.Generate(n);
        Assert.Equal(n * n, px.Length);
        // Across each edge the step must look like any step inside the picture.
        double inner = 0, edge = 0;
        for (int y = 0; y < n; y++)
        {
            inner += Math.Abs(px[y * n + n / 2] - px[y * n + n / 2 - 1]);
            edge += Math.Abs(px[y * n] - px[y * n + n - 1]);
        }
        // Both sums cover 64 rows, so the added n allows one extra level a row.
        Assert.True(edge <= inner * 1.5 + n, $"seam: edge {edge}, inside {inner}");
        Assert.True(px.Max() > 200 && px.Min() < 30);
    }
}
