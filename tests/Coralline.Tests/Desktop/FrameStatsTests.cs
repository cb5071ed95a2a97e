using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void Warm_up_frames_are_left_out_of_the_figures()
    {
        var s = new FrameStats(skipFirst: 2);
        foreach (var ms in new[] { 500.0, 400.0, 10, 20, 30, 40 }) s.Add(ms);
        Assert.Equal(4, s.count);
        Assert.Equal(25, s.mean, 6);
        Assert.Equal(40, s.max);
        Assert.Equal(40, s.fpsMean, 6);
    }

    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    public void Percentiles_pick_the_nearest_rank(double p, double expected)
    {
        var s = new FrameStats(skipFirst: 0);
        for (int i = 100; i >= 1; i--) s.Add(i);
        Assert.Equal(expected, s.Percentile(p));
    }

    [Fact]
    public void No_frames_give_zeros_not_errors()
    {
        var s = new FrameStats();
        Assert.Equal(0, s.mean);
        Assert.Equal(0, s.Percentile(95));
        Assert.Equal(0, s.fpsMean);
    }
}
