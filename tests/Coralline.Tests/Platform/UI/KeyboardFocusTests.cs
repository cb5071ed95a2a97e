/*
 * Checks keyboard control of menus: Tab picks a button, arrows move to a neighbour, Enter presses
 * it, and a pointer press or a covering dialog ends the focus. Keys are queued on the host and
 * handled while it steps, so each press is followed by frames before focusedControl is read.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class KeyboardFocusTests
{
    [Fact]
    public void Tab_arrows_and_enter_walk_and_press_the_reachable_buttons()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("Menu");
        var clicked = new List<string>();
        // Offsets count from the screen centre with y growing downward, so Below, at y 150, is
        // what the Down arrow reaches from Mid.
        Button Make(string name, float x, float y) =>
            UIFactory.Button(canvas.transform, name, name, null, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(160, 60), () => clicked.Add(name));
        var left = Make("Left", -200, 0);
        var mid = Make("Mid", 0, 0);
        var right = Make("Right", 200, 0);
        var below = Make("Below", 20, 150);
        host.Step();

        // Arrows do nothing until Tab picks something (they also swim).
        host.PressKey(Key.Right);
        host.Step(2);
        Assert.Null(host.ui.focusedControl);

        host.PressKey(Key.Tab);
        host.Step(2);
        Assert.Same(left, host.ui.focusedControl);
        Assert.Equal(SelectionState.Highlighted, left.currentState);

        host.PressKey(Key.Right);
        host.Step(2);
        Assert.Same(mid, host.ui.focusedControl);
        host.PressKey(Key.Down);
        host.Step(2);
        Assert.Same(below, host.ui.focusedControl);
        // Shift must stay held through the frames that handle Tab. Going backwards from Below, the
        // last button made, leads to Right, the one made before it.
        host.HoldKey(Key.LeftShift);
        host.PressKey(Key.Tab);
        host.Step(2);
        host.ReleaseKey(Key.LeftShift);
        Assert.Same(right, host.ui.focusedControl);

        host.PressKey(Key.Enter);
        host.Step(2);
        Assert.Equal(new[] { "Right" }, clicked);

        // A pointer press drops the keyboard choice.
        host.PointerDown(new Vector2(5, 5));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Null(host.ui.focusedControl);
    }

    [Fact]
    public void A_dialog_that_covers_the_focused_button_takes_the_focus_away_from_it()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("Menu");
        int behind = 0, ok = 0;
        UIFactory.Button(canvas.transform, "Play", "Play", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 60), () => behind++);
        host.Step();
        host.PressKey(Key.Tab);
        host.Step(2);

        var dialog = UIFactory.Canvas("Dialog", 5);
        // The backdrop fills the screen on a higher canvas, so Play can no longer be reached
        // although it still exists and had the focus.
        UIFactory.FullScreen(dialog.transform, "Backdrop", Color.black.WithAlpha(0.6f));
        var okButton = UIFactory.Button(dialog.transform, "Ok", "OK", null, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(160, 60), () => ok++);
        okButton.shortcutKey = Key.Enter;
        host.Step();
        host.PressKey(Key.Enter);
        host.Step(2);
        // Enter could mean either pressing the focused Play or using OK's shortcut; exactly one of
        // them may fire.
        Assert.Equal((0, 1), (behind, ok));
        Assert.Null(host.ui.focusedControl);
    }
}
