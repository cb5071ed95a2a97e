/*
 * Feeds frame times in milliseconds through Add and reads back the figures made from them. Count,
 * mean and maximum cover all frames after the skipped ones, while percentiles look only at a
 * window of recent frames.
 */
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
        // The rate comes from the mean, 1000 / 25 = 40 frames per second; it only happens to equal
        // the 40 ms maximum.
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
        // Added from 100 down to 1, so the answer must come from ranking, not arrival order;
        // percentile 0 still gives the lowest value.
        for (int i = 100; i >= 1; i--) s.Add(i);
        Assert.Equal(expected, s.Percentile(p));
    }

    [Fact]
    public void A_long_run_keeps_a_fixed_memory_yet_its_mean_and_max_cover_every_frame()
    {
        var s = new FrameStats(skipFirst: 0, capacity: 100);
        s.Add(250); // one slow frame early on, long gone from the recent window
        for (int i = 0; i < 100_000; i++) s.Add(i % 2 == 0 ? 10 : 20);
        // The window filled long ago, so from here on Add must allocate nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++) s.Add(15);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(110_001, s.count);
        Assert.Equal(250, s.max);
        Assert.Equal((250 + 50_000 * 30 + 10_000 * 15) / 110_001.0, s.mean, 9);
        Assert.Equal(15, s.Percentile(95)); // the window holds only the last hundred frames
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
