/*
 * Checks the meter that reports how many times over the screen is painted per frame, where 1.0 is
 * one full screen. Each frame runs from BeginFrame, which sets the window size, through AddPixels
 * and AddRect to EndFrame, and painting is credited to the layer set at that moment. Averages are
 * per counted frame.
 */
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

public class OverdrawMeterTests
{
    [Fact]
    public void Each_layer_keeps_its_own_share_and_the_shares_add_up_to_the_whole()
    {
        var meter = new OverdrawMeter();
        for (int frame = 0; frame < 2; frame++)
        {
            meter.BeginFrame(100, 50);
            meter.layer = OverdrawMeter.Layer.Sky;
            meter.AddPixels(meter.ScreenPixels());
            meter.layer = OverdrawMeter.Layer.UiLive;
            // Half of it lies off the window and is not painted.
            meter.AddRect(50, 0, 100, 50);
            // The last argument multiplies the area: 100 pixels, then 300, average 200 of the
            // window's 5000, which is 0.04.
            meter.layer = OverdrawMeter.Layer.UiKept;
            meter.AddRect(0, 0, 10, 10, frame == 0 ? 1f : 3f);
            meter.EndFrame();
        }
        Assert.Equal(1.0, meter.AverageOf((int)OverdrawMeter.Layer.Sky), 6);
        Assert.Equal(0.5, meter.AverageOf((int)OverdrawMeter.Layer.UiLive), 6);
        Assert.Equal(0.04, meter.AverageOf((int)OverdrawMeter.Layer.UiKept), 6);
        double sum = Enumerable.Range(0, OverdrawMeter.LayerNames.Length).Sum(meter.AverageOf);
        Assert.Equal(meter.averageOverdraw, sum, 6);
    }

    [Fact]
    public void A_sampling_meter_averages_the_frames_it_counts_and_ignores_the_rest()
    {
        var meter = new OverdrawMeter { sampleEvery = 4 };
        var counted = new List<bool>();
        for (int frame = 0; frame < 8; frame++)
        {
            meter.BeginFrame(10, 10);
            // Whether a frame counts is settled by BeginFrame, so it can be read before anything
            // is painted.
            counted.Add(meter.counting);
            // Frame k paints k screens; only frames 0 and 4 are counted.
            meter.AddPixels(meter.ScreenPixels() * frame);
            meter.AddRect(0, 0, 10, 10, frame);
            meter.EndFrame();
        }
        Assert.Equal([true, false, false, false, true, false, false, false], counted);
        // Frame 0 paints nothing and frame 4 paints four screens through each call, so the average
        // is (0 + 8) / 2 = 4.
        Assert.Equal((0 + 0 + 4 + 4) / 2.0, meter.averageOverdraw, 6);
    }

    /// <summary>
    /// With 30 steady frames, too few to stand alone, the figure is (10 + 60) / 50 = 1.4 over all
    /// 50.
    /// </summary>
    [Theory]
    // A long run describes its steady frames alone; a short one all its frames.
    [InlineData(OverdrawMeter.MinSteadyFrames, 2.0)]
    [InlineData(30, (20 * 0.5 + 30 * 2.0) / 50)]
    public void The_opening_frames_stay_out_of_a_long_runs_figure(int steadyFrames, double expected)
    {
        var meter = new OverdrawMeter();
        void Frame(double screens)
        {
            meter.BeginFrame(10, 10);
            meter.AddPixels(meter.ScreenPixels() * screens);
            meter.EndFrame();
        }
        // A cheap cover first, then the scene under it.
        for (int i = 0; i < 20; i++) Frame(0.5);
        // Must come between the two runs, as it marks where the opening ends.
        meter.MarkSteady();
        for (int i = 0; i < steadyFrames; i++) Frame(2.0);
        Assert.Equal(expected, meter.averageOverdraw, 6);
    }
}
