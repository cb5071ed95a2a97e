
/*
 * Checks how Image turns its fill settings into geometry, and that tweens on fill and opacity end
 * on their targets. Linear fills are read through FilledRect and radial ones through RadialFill,
 * both straight after the properties are set, so no canvas or frame is needed. Only the tween test
 * steps its host.
 */
namespace Coralline.Tests.Platform.UI;

public class ImageFillTests
{
    /// <summary>
    /// The far origin keeps the opposite edge fixed: a quarter of width 100 is 25, so x becomes 10
    /// + 100 - 25 = 85.
    /// </summary>
    [Theory]
    // method, origin, fill -> shown part of a 100x50 rect at (10, 20)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 10f, 20f, 25f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 85f, 20f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 10f, 50f, 100f, 20f)]   // grows up from the bottom edge
    [InlineData(FillMethod.Vertical, 1, 0.4f, 10f, 20f, 100f, 20f)]   // grows down from the top edge
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 10f, 20f, 100f, 50f)] // clamped to full
    [InlineData(FillMethod.Horizontal, 0, -3f, 10f, 20f, 0f, 50f)]    // clamped to empty
    public void Linear_fills_show_the_right_part(FillMethod method, int origin, float fill, float x, float y, float w, float h)
    {
        _ = Hosts.Bare();
        var img = new GameObject("Bar").AddComponent<Image>();
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = fill;
        Assert.Equal(new Rect(x, y, w, h), img.FilledRect(new Rect(10, 20, 100, 50)));
    }

    /// <summary>
    /// The sweep is the fill's share of 360 degrees, negative when anticlockwise: 0.25 gives 90.
    /// The direction leaves the start alone, as origin 2 begins at 270 either way.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.5f, 90f, 180f)]
    [InlineData(2, true, 0.25f, 270f, 90f)]
    [InlineData(2, false, 1f, 270f, -360f)]
    public void Radial_fills_start_at_their_origin_and_sweep_their_share(int origin, bool clockwise, float fill, float start, float sweep)
    {
        _ = Hosts.Bare();
        var img = new GameObject("Clock").AddComponent<Image>();
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = fill;
        img.RadialFill(out var s, out var sw);
        Assert.Equal(start, s);
        Assert.Equal(sweep, sw);
    }

    [Fact]
    public void Fill_and_fade_tweens_land_on_their_targets()
    {
        var host = Hosts.Bare();
        var img = new GameObject("Bar").AddComponent<Image>();
        img.fillAmount = 0f;
        Tween.Fill(img, 1f, 0.5f);
        Tween.Fade(img, 0.25f, 0.5f);
        // Runs past the 0.5 second duration, so both tweens have finished.
        host.StepSeconds(0.6f);
        Assert.Equal(1f, img.fillAmount, 4);
        Assert.Equal(0.25f, img.opacity, 4);
    }
}
