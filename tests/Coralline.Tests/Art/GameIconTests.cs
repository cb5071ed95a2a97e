/*
 * Renders the icon at each size in GameIcon.Sizes and walks its pixels, sorting each by its
 * distance from two circle centres and by its colour. The matching pixels are counted to judge the
 * silhouette's share of the whole square.
 */
using Coralline.Art;

namespace Coralline.Tests.Art;

/// <summary>The icon at every size a desktop asks for: her silhouette must show, and stay on the pearl.</summary>
public class GameIconTests
{
    public static TheoryData<int> Sizes() => new(GameIcon.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Her_silhouette_fills_a_fair_share_of_the_pearl_and_never_leaves_it(int size)
    {
        var pic = GameIcon.Render(size);
        Assert.Equal((size, size), (pic.width, pic.height));
        int silhouette = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                // The pearl's face, and its shade peeking out a little below it.
                float face = Distance(x, y, 0.5f, 0.5f, size), shade = Distance(x, y, 0.5f, 0.515f, size);
                // Only a pixel beyond both circles must be fully transparent. At size 64 the face
                // limit is 29.44 + 1 = 30.44 pixels.
                if (face > 0.46f * size + 1f && shade > 0.47f * size + 1f)
                    Assert.True(pic.rgba[i + 3] == 0, $"{size} px: ({x}, {y}) is painted outside the pearl");
                if (!IsSilhouette(pic.rgba, i)) continue;
                silhouette++;
                Assert.True(face < 0.46f * size, $"{size} px: her silhouette reaches past the pearl at ({x}, {y})");
            }
        float share = silhouette / (float)(size * size);
        Assert.True(share is > 0.05f and < 0.35f, $"{size} px: her silhouette covers {share:P0} of the icon");
    }

    /// <summary>
    /// Measured from the pixel's middle, hence the half; cx and cy are fractions of the size.
    /// </summary>
    private static float Distance(int x, int y, float cx, float cy, int size) =>
        MathF.Sqrt((x + 0.5f - cx * size) * (x + 0.5f - cx * size) + (y + 0.5f - cy * size) * (y + 0.5f - cy * size));

    /// <summary>
    /// Blended edge pixels are not counted, since alpha must be exactly 255.
    /// </summary>
    private static bool IsSilhouette(byte[] rgba, int i)
    {
        var deep = Palette.DeepWater;
        return rgba[i + 3] == 255 && Math.Abs(rgba[i] - deep.r * 255f) < 24 && Math.Abs(rgba[i + 1] - deep.g * 255f) < 24
            && Math.Abs(rgba[i + 2] - deep.b * 255f) < 24;
    }
}
