/*
 * Checks how anchors, pivots, offsets and parent scale become rectangles, in reference units
 * through GetReferenceRect and in window pixels through GetScreenRect. The canvas scale factor
 * links the two. The y axis points down throughout, and the rects are read straight after a
 * property or the window size is set, with no host step. AssertRect does the comparing.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class RectTransformTests
{
    /// <summary>
    /// A position is anchor point plus offset minus pivot times size: bottom-right gives 1280 - 20
    /// - 100 = 1160. Between spread anchors, sizeDelta is added to the span, so stretching with -40
    /// gives 1280 - 40 = 1240.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> x, y, w, h (reference units, y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]   // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)]                  // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 100f, 50f, 1160f, 650f, 100f, 50f)]             // bottom-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1240f, 680f)]             // stretched, inset 20
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]                   // bottom bar
    public void Layout_inside_a_reference_canvas(float amx, float amy, float axx, float axy, float px, float py,
        float posx, float posy, float sx, float sy, float x, float y, float w, float h)
    {
        _ = Hosts.Bare();
        var canvas = UIFactory.Canvas("C");
        var rt = RectTransform.Of(new GameObject("E", canvas.transform));
        rt.anchorMin = new Vector2(amx, amy);
        rt.anchorMax = new Vector2(axx, axy);
        rt.pivot = new Vector2(px, py);
        rt.anchoredPosition = new Vector2(posx, posy);
        rt.sizeDelta = new Vector2(sx, sy);

        AssertRect(new Rect(x, y, w, h), rt.GetReferenceRect());
        // The same numbers are expected twice because the scale is 1 in this window.
        AssertRect(new Rect(x, y, w, h), rt.GetScreenRect());
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is the window
    /// divided by it. For 2560x720 that is min(2, 1) = 1, so the spare width becomes extra canvas
    /// and nothing is cut off.
    /// </summary>
    [Theory]
    // window size -> scale factor and canvas size: the 1280x720 area always fits
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(2560, 720, 1f, 2560f, 720f)]
    [InlineData(1280, 1024, 1f, 1280f, 1024f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    public void The_canvas_scales_so_the_reference_area_fits_the_window(int w, int h, float scale, float cw, float ch)
    {
        _ = new HeadlessHost(new HeadlessHostOptions { windowWidth = w, windowHeight = h });
        var canvas = UIFactory.Canvas("C");
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(cw, canvas.size.X, 2);
        Assert.Equal(ch, canvas.size.Y, 2);
    }

    [Fact]
    public void Edge_anchored_elements_follow_the_window_edge_and_screen_rects_scale()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { windowWidth = 1920, windowHeight = 1080 });
        var canvas = UIFactory.Canvas("C");
        var pause = UIFactory.Image(canvas.transform, "Pause", SpriteNames.Pause, new Vector2(1f, 0f), new Vector2(-20, 20), new Vector2(80, 80));
        // In reference units x is 1280 - 20 - 80 = 1180; the 1.5 scale of this window turns that
        // into 1770, and the size 80 into 120.
        AssertRect(new Rect(1180, 20, 80, 80), pause.rectTransform.GetReferenceRect());
        AssertRect(new Rect(1770, 30, 120, 120), pause.rectTransform.GetScreenRect());

        // A wider window: the right edge moves out and the element moves with it.
        host.ui.windowSize = new Vector2(2560, 720);
        // The scale is now 1 and the canvas 2560 wide, so x is 2560 - 20 - 80 = 2460.
        AssertRect(new Rect(2460, 20, 80, 80), pause.rectTransform.GetScreenRect());
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_scale_about_its_pivot()
    {
        _ = Hosts.Bare();
        var canvas = UIFactory.Canvas("C");
        var panel = UIFactory.Panel(canvas.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var title = RectTransform.Of(new GameObject("Title", panel.transform));
        title.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        title.pivot = new Vector2(0.5f, 0f);
        title.anchoredPosition = new Vector2(0, 10);
        title.sizeDelta = new Vector2(-20, 40);
        // The panel starts at (440, 260). The title is 400 - 20 = 380 wide and centred in it,
        // hence x 450, and sits 10 below its top edge.
        AssertRect(new Rect(450, 270, 380, 40), title.GetReferenceRect());

        // The dialog pops in from half size: everything shrinks toward the panel's centre (640, 360).
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new Rect(540, 310, 200, 100), panel.rectTransform.GetReferenceRect());
        // The title's corner was 190 left of and 90 above the panel's centre. Halved, that is 95
        // and 45, giving 640 - 95 = 545 and 360 - 45 = 315.
        AssertRect(new Rect(545, 315, 190, 20), title.GetReferenceRect());
    }

    /// <summary>
    /// Compares each side within 0.01, as float layout maths need not be exact, and prints both
    /// rects on failure.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f &&
                    MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
