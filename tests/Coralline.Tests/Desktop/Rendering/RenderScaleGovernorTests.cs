using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

public class RenderScaleGovernorTests
{
    private const float Budget = 1f / 60f;

    private static void Run(RenderScaleGovernor g, float frameMs, float seconds) => Run(g, _ => frameMs, seconds);

    /// <summary>Frames whose length follows the scale they are drawn at, as a frame bound by its pixels does.</summary>
    private static void Run(RenderScaleGovernor g, Func<float, float> frameMsAtScale, float seconds)
    {
        for (float t = 0; t < seconds;)
        {
            float ms = frameMsAtScale(g.scale);
            g.Observe(ms / 1000f, Budget);
            t += ms / 1000f;
        }
    }

    /// <summary>A frame of which this many milliseconds are pixels (they shrink with the scale squared) and the rest not.</summary>
    private static Func<float, float> PixelBound(float pixelMs, float otherMs = 2f) => s => otherMs + pixelMs * s * s;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(3f, 1f)]
    public void A_fixed_profile_draws_at_its_own_scale_however_long_frames_run(float asked, float expected)
    {
        var g = new RenderScaleGovernor();
        g.Configure(asked, adaptive: false);
        Run(g, 40f, 5f);
        Assert.Equal(expected, g.scale);
    }

    [Fact]
    public void An_adaptive_profile_steps_down_while_frames_run_long_and_no_lower_than_half()
    {
        var g = new RenderScaleGovernor();
        g.Configure(1f, adaptive: true);
        Run(g, 16f, 3f);
        Assert.Equal(1f, g.scale);
        Run(g, PixelBound(60f), 0.6f);
        Assert.Equal(0.85f, g.scale);
        Run(g, PixelBound(60f), 10f);
        Assert.Equal(0.5f, g.scale);
    }

    [Fact]
    public void A_step_down_that_does_not_make_frames_cheaper_is_taken_back_and_not_tried_again_soon()
    {
        var g = new RenderScaleGovernor();
        g.Configure(1f, adaptive: true);
        // Frames run long whatever the scale: the step down is tried once, found useless and undone ...
        Run(g, 30f, 0.6f);
        Assert.Equal(0.85f, g.scale);
        Run(g, 30f, 0.6f);
        Assert.Equal(1f, g.scale);
        // ... and for a good while the picture stays sharp though frames still run long.
        Run(g, 30f, RenderScaleGovernor.MaxUpWaitSeconds - 2f);
        Assert.Equal(1f, g.scale);
    }

    [Fact]
    public void With_room_again_it_climbs_back_but_never_above_the_profiles_scale()
    {
        var g = new RenderScaleGovernor();
        g.Configure(0.85f, adaptive: true);
        Assert.Equal(0.85f, g.scale);
        Run(g, PixelBound(35f), 2f);
        Assert.True(g.scale < 0.85f);
        Run(g, 15f, 20f);
        Assert.Equal(0.85f, g.scale);
    }

    [Fact]
    public void A_step_up_that_runs_long_is_taken_back_and_tried_again_later()
    {
        var g = new RenderScaleGovernor();
        g.Configure(1f, adaptive: true);
        Run(g, PixelBound(22f), 0.6f);
        Assert.Equal(0.85f, g.scale);
        // Frames fit at 0.85: after the wait it tries 1.0 ...
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds + 0.1f);
        Assert.Equal(1f, g.scale);
        // ... which runs long, so it goes back down within a second ...
        Run(g, PixelBound(22f), 1.05f);
        Assert.Equal(0.85f, g.scale);
        // ... and the next try waits longer than the first did.
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds + 0.1f);
        Assert.Equal(0.85f, g.scale);
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds * 2);
        Assert.Equal(1f, g.scale);
    }
}
