/*
 * Checks which control receives a pointer press or a shortcut key when elements overlap, and when
 * a press becomes a click. Each test builds its own host and counts clicks through the button
 * handlers. ClickAt and Click do a whole click in one call and tell whether a control took it,
 * while PointerDown, PointerMove and PointerUp need a host step after each one. Overlaps are
 * decided by canvas sorting order first, then by sibling order.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Anchor for the screen centre: an element with zero offset lies under (640, 360), the point
    /// the tests click.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static HeadlessHost Host() => new(new HeadlessHostOptions());

    /// <summary>
    /// The handler given here is the button's first listener; listeners added later run after it.
    /// </summary>
    private static Button MakeButton(Transform parent, string name, Vector2 pos, Action onClick) =>
        UIFactory.Button(parent, name, name, null, Centre, pos, new Vector2(200, 80), onClick);

    [Fact]
    public void A_click_reaches_the_topmost_interactable_button_and_panels_block_what_is_behind()
    {
        var host = Host();
        var canvas = UIFactory.Canvas("HUD");
        int back = 0, front = 0;
        var behind = MakeButton(canvas.transform, "Behind", Vector2.Zero, () => back++);
        host.Step();

        // ClickAt returns the control that took the click, or null when none did.
        Assert.Same(behind, host.ClickAt(640, 360));
        Assert.Equal(1, back);

        // A dialog on a higher canvas covers the button: the press stops at the panel.
        var dialogCanvas = UIFactory.Canvas("Dialog", sortingOrder: 10);
        var panel = UIFactory.Panel(dialogCanvas.transform, "Panel", Centre, Vector2.Zero, new Vector2(600, 400));
        var ok = UIFactory.Button(panel.transform, "Ok", "OK", null, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(160, 60), () => front++);
        host.Step();

        // The panel covers y 160 to 560 and Ok only y 480 to 540, so this point hits bare panel.
        // The panel has no click of its own but still stops the press.
        Assert.Null(host.ClickAt(640, 360));
        Assert.Equal(1, back);
        Assert.False(host.ui.IsReachable(behind));
        Assert.True(host.ui.IsReachable(ok));

        Assert.Same(ok, host.ClickAt(ok.rectTransform.GetScreenRect().center));
        Assert.Equal(1, front);

        // Hiding the dialog lets presses through again.
        dialogCanvas.gameObject.SetActive(false);
        // No step since the dialog was hidden: routing goes by the current active state.
        Assert.Same(behind, host.ClickAt(640, 360));
        Assert.Equal(2, back);
    }

    [Fact]
    public void Canvas_order_beats_hierarchy_order_and_later_siblings_lie_above_earlier_ones()
    {
        var host = Host();
        var low = UIFactory.Canvas("Low", sortingOrder: 5);
        var high = UIFactory.Canvas("High", sortingOrder: 1);
        string? hit = null;
        MakeButton(low.transform, "A", Vector2.Zero, () => hit = "A");
        MakeButton(low.transform, "B", Vector2.Zero, () => hit = "B");
        MakeButton(high.transform, "C", Vector2.Zero, () => hit = "C");
        host.Step();

        // "Low" has the higher sort order although it was created first; inside it B is the later sibling.
        host.ClickAt(640, 360);
        // A lies under the same point, so B wins only by being the later sibling.
        Assert.Equal("B", hit);

        // The new order applies to the very next click, without a frame in between.
        high.sortingOrder = 9;
        host.ClickAt(640, 360);
        Assert.Equal("C", hit);
    }

    /// <summary>
    /// Not interactable and inactive differ: the first still blocks what lies behind it, the second
    /// is left out of routing altogether.
    /// </summary>
    [Fact]
    public void Inactive_and_non_interactable_buttons_take_no_click_but_a_disabled_one_still_covers()
    {
        var host = Host();
        var canvas = UIFactory.Canvas("HUD");
        int under = 0, over = 0;
        MakeButton(canvas.transform, "Under", Vector2.Zero, () => under++);
        var top = MakeButton(canvas.transform, "Over", Vector2.Zero, () => over++);
        host.Step();

        top.interactable = false;
        Assert.Equal(SelectionState.Disabled, top.currentState);
        Assert.Null(host.ClickAt(640, 360));
        // Click aims at the button itself and returns false when it cannot be clicked, without
        // calling the handler.
        Assert.False(host.Click(top));
        Assert.Equal((0, 0), (under, over));

        top.gameObject.SetActive(false);
        host.ClickAt(640, 360);
        Assert.False(host.Click(top));
        // With Over inactive, the click at the point went through to Under, while the direct click
        // on Over did nothing.
        Assert.Equal((1, 0), (under, over));

        top.gameObject.SetActive(true);
        top.interactable = true;
        Assert.True(host.Click(top));
        Assert.Equal((1, 1), (under, over));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var host = Host();
        var canvas = UIFactory.Canvas("HUD");
        int a = 0, b = 0;
        var left = MakeButton(canvas.transform, "A", new Vector2(-300, 0), () => a++);
        var right = MakeButton(canvas.transform, "B", new Vector2(300, 0), () => b++);
        host.Step();
        var pa = left.rectTransform.GetScreenRect().center;
        var pb = right.rectTransform.GetScreenRect().center;

        host.PointerMove(pa);
        host.Step();
        // Hovering alone highlights the button; the press that follows turns it to Pressed.
        Assert.Equal(SelectionState.Highlighted, left.currentState);

        host.PointerDown(pa);
        host.Step();
        Assert.Equal(SelectionState.Pressed, left.currentState);
        Assert.Same(left, host.ui.pressedControl);

        // Slide off and release on the other button: neither clicks.
        host.PointerMove(pb);
        host.Step();
        // The button is still held down here, but the pointer has left A, so A drops its pressed
        // look.
        Assert.Equal(SelectionState.Normal, left.currentState);
        host.PointerUp();
        host.Step();
        // A had the press and B the release, and neither half makes a click.
        Assert.Equal((0, 0), (a, b));
        Assert.Null(host.ui.pressedControl);

        // A full press and release on one button, through frames.
        host.PointerDown(pb);
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal((0, 1), (a, b));
    }

    /// <summary>
    /// Listeners run in the order they were added, so the first has done its work when the second
    /// throws. The exception must end in the host's log and not escape from ClickAt, or the test
    /// would stop there.
    /// </summary>
    [Fact]
    public void A_failing_click_handler_is_logged_and_the_other_listeners_still_ran_before_it()
    {
        var host = Host();
        var canvas = UIFactory.Canvas("HUD");
        var ran = new List<string>();
        var btn = MakeButton(canvas.transform, "Boom", Vector2.Zero, () => ran.Add("first"));
        btn.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        host.Step();

        host.ClickAt(640, 360);
        host.Step();

        Assert.Equal(new[] { "first" }, ran);
        Assert.True(host.log.Contains("broken handler"));
    }

    [Fact]
    public void A_shortcut_key_clicks_only_the_button_a_click_would_reach()
    {
        var host = Host();
        var hud = UIFactory.Canvas("HUD");
        int pauses = 0, oks = 0;
        var pause = MakeButton(hud.transform, "Pause", Vector2.Zero, () => pauses++);
        pause.shortcutKey = Key.Escape;
        host.Step();

        host.PressKey(Key.Escape);
        host.Step();
        // With nothing covering it, the pause button answers to its shortcut, which sets the count
        // that must not rise later.
        Assert.Equal(1, pauses);

        // An open dialog covers the pause button; its own Escape button wins.
        var dialog = UIFactory.Canvas("Dialog", 10);
        UIFactory.FullScreen(dialog.transform, "Backdrop", Color.black.WithAlpha(0.5f));
        // Added after the backdrop, so it lies above it and stays reachable.
        var close = MakeButton(dialog.transform, "Close", new Vector2(0, 200), () => oks++);
        close.shortcutKey = Key.Escape;
        host.Step();
        host.PressKey(Key.Escape);
        host.Step(2);
        // Both buttons are bound to Escape, but the second press adds only to the dialog's count.
        Assert.Equal((1, 1), (pauses, oks));
    }
}
