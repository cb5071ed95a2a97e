/*
 * Checks how applying a RenderProfile fills a RenderSettings, and when MSAA is chosen. The first
 * two tests call Apply repeatedly on one instance and read the fields it leaves, so a value
 * surviving from the previous profile would show up. The MSAA test passes its environment lookup
 * and device check as delegates, which lets each row stand for a different machine.
 */
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void Each_quality_level_changes_what_the_renderer_spends()
    {
        var s = new RenderSettings();
        s.Apply(RenderProfile.Low);
        var low = (s.particleBudget, s.drawDistance, s.caustics, s.lightShafts);
        s.Apply(RenderProfile.Ultra);
        var ultra = (s.particleBudget, s.drawDistance, s.caustics, s.lightShafts);
        Assert.True(low.particleBudget < ultra.particleBudget);
        Assert.True(low.drawDistance < ultra.drawDistance);
        Assert.False(low.caustics);
        Assert.True(ultra.caustics);
        Assert.True(low.lightShafts < ultra.lightShafts);
        // Low comes back after Ultra, so the reduced scale must be set again rather than only on a
        // fresh instance.
        s.Apply(RenderProfile.Low);
        Assert.True(s.renderScale < 1f && s.adaptiveScale);
        s.Apply(RenderProfile.Ultra);
        Assert.Equal(1f, s.renderScale);
    }

    [Fact]
    public void Odd_profiles_are_kept_within_sane_bounds()
    {
        var s = new RenderSettings();
        // Each number is out of range: -5 particles must become 0, a distance of 100000 must land
        // within 30 to 200, and a scale of 0.1 must rise to the minimum.
        s.Apply(new RenderProfile("odd", false, -5, 100000f, true, renderScale: 0.1f));
        Assert.Equal(0, s.particleBudget);
        Assert.InRange(s.drawDistance, 30f, 200f);
        Assert.Equal(RenderProfile.MinRenderScale, s.renderScale);
        // NaN fails every ordered comparison, so clamping alone would let it through; full scale
        // is expected instead.
        s.Apply(new RenderProfile("odd", false, 100, 100f, true, renderScale: float.NaN));
        Assert.Equal(1f, s.renderScale);
    }

    [Theory]
    [InlineData(false, null, null, true, false)]      // the profile does not ask for it
    [InlineData(true, null, null, true, true)]        // a graphics card and the profile asks
    [InlineData(true, "1", null, true, false)]        // software rendering forced
    [InlineData(true, null, "llvmpipe", true, false)] // the software rasteriser
    [InlineData(true, null, null, false, false)]      // no graphics card device at all
    public void Msaa_is_used_only_where_it_is_cheap(bool profileMsaa, string? forceSoftware, string? driver, bool hasDri, bool expected)
    {
        var p = new RenderProfile("t", profileMsaa, 100, 100f, true);
        // Variables other than these two read as null, meaning unset, so the real environment
        // cannot sway a row.
        string? Env(string n) => n == "LIBGL_ALWAYS_SOFTWARE" ? forceSoftware : n == "GALLIUM_DRIVER" ? driver : null;
        bool result = RenderSettings.UseMsaa(p, Env, _ => hasDri);
        // Away from Linux the row without a device is left unjudged.
        if (!OperatingSystem.IsLinux() && !hasDri) return;
        Assert.Equal(expected, result);
    }
}
