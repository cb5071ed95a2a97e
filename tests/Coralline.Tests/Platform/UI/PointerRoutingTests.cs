using System.Numerics;
using Coralline.Platform;

namespace Coralline.Tests.Platform.UI;

public class PointerRoutingTests
{
    private static HeadlessHost Host(int w = 1280, int h = 720) =>
        new(new HeadlessHostOptions { windowWidth = w, windowHeight = h });

    [Fact]
    public void A_click_reaches_the_topmost_interactable_button_and_panels_block_what_is_behind()
    {
        var host = Host();
        var canvas = UIFactory.Canvas("HUD");
        int back = 0, front = 0;
        var behind = UIFactory.Button(canvas.transform, "Behind", "Go", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80), () => back++);
        host.Step();

        Assert.Same(behind, host.ClickAt(640, 360));
        Assert.Equal(1, back);

        // A dialog on a higher canvas covers the button: the press stops at the panel.
        var dialogCanvas = UIFactory.Canvas("Dialog", sortingOrder: 10);
        var panel = UIFactory.Panel(dialogCanvas.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var ok = UIFactory.Button(panel.transform, "Ok", "OK", null, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(160, 60), () => front++);
        host.Step();

        Assert.Null(host.ClickAt(640, 360));
        Assert.Equal(1, back);
        Assert.False(host.ui.IsReachable(behind));
        Assert.True(host.ui.IsReachable(ok));

        var okCentre = ok.rectTransform.GetScreenRect().center;
        Assert.Same(ok, host.ClickAt(okCentre));
        Assert.Equal(1, front);

        // Hiding the dialog lets presses through again.
        dialogCanvas.gameObject.SetActive(false);
        Assert.Same(behind, host.ClickAt(640, 360));
        Assert.Equal(2, back);
    }
}
