using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

public class RenderScaleGovernorTests
{
    private const float Budget = 1f / 60f;

    private static void Run(RenderScaleGovernor g, float frameMs, float seconds)
    {
        for (float t = 0; t < seconds; t += frameMs / 1000f) g.Observe(frameMs / 1000f, Budget);
    }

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
        Run(g, 25f, 0.6f);
        Assert.Equal(0.85f, g.scale);
        Run(g, 25f, 10f);
        Assert.Equal(0.5f, g.scale);
    }

    [Fact]
    public void With_room_again_it_climbs_back_but_never_above_the_profiles_scale()
    {
        var g = new RenderScaleGovernor();
        g.Configure(0.85f, adaptive: true);
        Assert.Equal(0.85f, g.scale);
        Run(g, 30f, 2f);
        Assert.True(g.scale < 0.85f);
        Run(g, 15f, 20f);
        Assert.Equal(0.85f, g.scale);
    }

    [Fact]
    public void A_step_up_that_runs_long_is_taken_back_and_tried_again_later()
    {
        var g = new RenderScaleGovernor();
        g.Configure(1f, adaptive: true);
        Run(g, 25f, 0.6f);
        Assert.Equal(0.85f, g.scale);
        // Frames fit at 0.85: after the wait it tries 1.0 ...
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds + 0.1f);
        Assert.Equal(1f, g.scale);
        // ... which runs long, so it goes back down within a second ...
        Run(g, 25f, 1.05f);
        Assert.Equal(0.85f, g.scale);
        // ... and the next try waits longer than the first did.
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds + 0.1f);
        Assert.Equal(0.85f, g.scale);
        Run(g, 15f, RenderScaleGovernor.UpWaitSeconds * 2);
        Assert.Equal(1f, g.scale);
    }
}
