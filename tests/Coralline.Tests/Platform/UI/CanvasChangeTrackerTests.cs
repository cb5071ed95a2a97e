/*
 * Checks that CanvasChangeTracker reports a change in the capture that follows it, and that it
 * counts a graphic as settled once captures have stopped showing it change. The tests share the
 * Panel fixture, a small dialog with its own headless host and tracker. The usual path is to call
 * Settle for a quiet baseline, alter something, step the host when the change has to pass through
 * a frame, capture once, then read changed or SettledAt. The single capture matters, because
 * changed speaks only for the latest one and a second capture would hide the difference.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

/// <summary>A kept drawing of a canvas is only right while the tracker sees every change the frame it happens.</summary>
public class CanvasChangeTrackerTests
{
    /// <summary>
    /// Public because the public Changes property exposes Action&lt;Panel&gt;, which would not
    /// compile with a less accessible type.
    /// </summary>
    public sealed class Panel
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host exists before the canvas is made.
        /// The factory is not handed a host, so keep this order.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly Canvas canvas = UIFactory.Canvas("Dialogs");
        public readonly Image box;
        public readonly Label title;
        public readonly Image bar;
        public readonly Button ok;
        public readonly Toggle toggle;
        public readonly Image check;
        public readonly CanvasChangeTracker tracker = new();

        public Panel()
        {
            box = UIFactory.Panel(canvas.transform, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 360));
            title = UIFactory.Label(box.transform, "Title", "Your goal", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(500, 50));
            bar = UIFactory.Image(box.transform, "Bar", SpriteNames.Panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 20));
            ok = UIFactory.Button(box.transform, "Ok", "OK", null, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(200, 56));
            var tgo = new GameObject("Music", box.transform);
            RectTransform.Of(tgo).sizeDelta = new Vector2(40, 40);
            toggle = tgo.AddComponent<Toggle>();
            check = UIFactory.Image(tgo.transform, "Check", SpriteNames.Panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30));
            toggle.graphic = check;
            toggle.SetIsOnWithoutNotify(true);
            // Runs frames before any capture, so that work done when the objects first update is
            // not taken for a later change.
            host.Step(2);
        }

        /// <summary>Captures until everything has settled, so the next capture shows only what changed after.</summary>
        public void Settle()
        {
            // The bound is inclusive, giving SettleFrames + 1 captures: the first may still see a
            // change, and the SettleFrames after it see the same picture again.
            for (int i = 0; i <= CanvasChangeTracker.SettleFrames; i++) tracker.Capture(host.ui, canvas);
        }

        /// <summary>
        /// Finds the graphic by scanning the tracker's current entries, since settling is asked for
        /// by index. A graphic without an entry gives false, the same answer as one that is still
        /// unsettled.
        /// </summary>
        public bool SettledAt(Graphic g)
        {
            for (int i = 0; i < tracker.count; i++)
                if (tracker.Look(i).graphic == g) return tracker.IsSettled(i);
            return false;
        }
    }

    /// <summary>
    /// Each row pairs a label, used only as the failure message, with one change. The change acts
    /// on the Panel that the test passes in, so rows share no objects and can run in any order.
    /// </summary>
    public static TheoryData<string, Action<Panel>> Changes => new()
    {
        { "text", p => p.title.text = "Free the turtles" },
        { "font size", p => p.title.fontSize += 2 },
        { "bold", p => p.title.bold = !p.title.bold },
        { "sprite", p => p.bar.sprite = SpriteNames.Circle },
        { "colour", p => p.bar.color = new Color(0.2f, 0.4f, 0.9f) },
        { "opacity", p => p.box.opacity = 0.5f },
        { "fill", p => p.bar.fillAmount = 0.4f },
        { "fill direction", p => p.bar.fillOrigin = 1 },
        { "corner", p => p.bar.cornerRadius = 3f },
        { "own position", p => p.bar.rectTransform.anchoredPosition += new Vector2(0, 1) },
        { "own size", p => p.title.rectTransform.sizeDelta += new Vector2(1, 0) },
        { "parent moved", p => p.box.rectTransform.anchoredPosition += new Vector2(5, 0) },
        { "parent scaled", p => p.box.transform.localScale = new Vector3(0.98f, 0.98f, 1f) },
        { "window resized", p => p.host.ui.windowSize = new Vector2(1600, 900) },
        { "child hidden", p => p.title.gameObject.SetActive(false) },
        { "graphic disabled", p => p.bar.enabled = false },
        { "element added", p => UIFactory.Label(p.box.transform, "Extra", "new", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 20)) },
        { "control disabled", p => p.ok.interactable = false },
        { "toggle off", p => p.toggle.isOn = false },
    };

    /// <summary>
    /// Runs every row of Changes against a fresh Panel, with exactly one frame and one capture
    /// after the change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_alters_the_picture_shows_in_the_next_capture(string what, Action<Panel> change)
    {
        var p = new Panel();
        p.Settle();
        // Proves the baseline is quiet; without it, a tracker that reported a change every time
        // would pass.
        Assert.False(p.tracker.changed);
        change(p);
        // Lets controls and layout react before the capture, as they would in a running frame.
        p.host.Step(1);
        p.tracker.Capture(p.host.ui, p.canvas);
        Assert.True(p.tracker.changed, what);
    }

    /// <summary>
    /// Settling is kept per graphic: a change to Bar must not cost Box or Title their settled
    /// state.
    /// </summary>
    [Fact]
    public void A_steady_canvas_settles_and_a_changed_graphic_unsettles_alone()
    {
        var p = new Panel();
        p.tracker.Capture(p.host.ui, p.canvas);
        // One capture has nothing earlier to compare with, so nothing may count as settled yet.
        Assert.False(p.SettledAt(p.box));
        p.Settle();
        Assert.True(p.SettledAt(p.box) && p.SettledAt(p.title) && p.SettledAt(p.bar));

        p.bar.fillAmount = 0.5f;
        // No host step comes before this capture, so the new fill must be readable straight from
        // the graphic.
        p.tracker.Capture(p.host.ui, p.canvas);
        Assert.False(p.SettledAt(p.bar));
        Assert.True(p.SettledAt(p.box) && p.SettledAt(p.title));

        // Setting a label to text equal to what it shows is no change.
        p.Settle();
        // Concat builds a new string at run time, equal in value but a different object from the
        // literal, so a comparison by reference alone would report a false change here.
        p.title.text = string.Concat("Your", " goal");
        p.tracker.Capture(p.host.ui, p.canvas);
        Assert.False(p.tracker.changed);
    }

    /// <summary>
    /// Title stands before Bar and the toggle in the hierarchy, so hiding and showing it removes
    /// and inserts an entry ahead of theirs. They stay settled only if looks are matched by graphic
    /// and not by position.
    /// </summary>
    [Fact]
    public void A_graphic_that_comes_and_goes_leaves_the_others_settled()
    {
        var p = new Panel();
        p.Settle();
        p.title.gameObject.SetActive(false);
        p.tracker.Capture(p.host.ui, p.canvas);
        Assert.True(p.tracker.changed);
        Assert.True(p.SettledAt(p.box) && p.SettledAt(p.bar) && p.SettledAt(p.check));
        p.title.gameObject.SetActive(true);
        p.tracker.Capture(p.host.ui, p.canvas);
        // A graphic that comes back starts over, even though it looks as it did before it was
        // hidden.
        Assert.False(p.SettledAt(p.title));
        Assert.True(p.SettledAt(p.bar) && p.SettledAt(p.check));
    }

    [Fact]
    public void Hovering_and_pressing_a_button_change_its_look()
    {
        var p = new Panel();
        p.Settle();
        // The pointer is given in window pixels, hence the screen rect and not the anchored
        // position.
        var centre = p.ok.rectTransform.GetScreenRect().center;
        p.host.input.MovePointer(centre);
        // The move only takes effect in a frame; the step lets the button take on its hover look
        // before the capture.
        p.host.Step(1);
        p.tracker.Capture(p.host.ui, p.canvas);
        Assert.True(p.tracker.changed);
        Assert.False(p.SettledAt(p.ok.targetGraphic!));
    }

    /// <summary>
    /// The map stays unsettled however many equal captures are made. Box is checked as well, to
    /// show that those same captures were enough to settle an ordinary graphic.
    /// </summary>
    [Fact]
    public void A_minimap_is_never_settled()
    {
        var p = new Panel();
        var map = UIFactory.Minimap(p.canvas.transform, "Map", new Vector2(1f, 0f), new Vector2(-20, 20), 160);
        p.host.Step(1);
        p.Settle();
        Assert.False(p.SettledAt(map));
        Assert.True(p.SettledAt(p.box));
    }

    [Fact]
    public void Capturing_a_steady_canvas_allocates_nothing()
    {
        var p = new Panel();
        p.Settle();
        // A hundred captures run inside the measured action, so even a small allocation per
        // capture adds up. Settling first leaves any growth of the tracker's storage outside the
        // measurement.
        Assert.Equal(0, SteadyAllocation.QuietestBytes(() =>
        {
            for (int i = 0; i < 100; i++) p.tracker.Capture(p.host.ui, p.canvas);
        }));
    }

    /// <summary>A renderer keeps trackers with room and hands them from canvas to canvas: a canvas first shown in the
    /// middle of play (the HUD after an opening) must be read without growing anything, and a tracker given to another
    /// canvas must not carry the last one's looks over.</summary>
    [Fact]
    public void A_tracker_with_room_reads_a_new_canvas_without_allocating_and_starts_over_when_reset()
    {
        var p = new Panel();
        var warm = new CanvasChangeTracker(64);
        // Runs the capture path once before measuring, so that first-use costs fall outside it,
        // and gives the entry count to compare with.
        warm.Capture(p.host.ui, p.canvas);

        var tracker = new CanvasChangeTracker(64);
        // The counter covers the current thread only, so work on other threads cannot disturb the
        // result. Keep everything but the capture out of the measured span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        tracker.Capture(p.host.ui, p.canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(warm.count, tracker.count);

        for (int i = 0; i <= CanvasChangeTracker.SettleFrames; i++) tracker.Capture(p.host.ui, p.canvas);
        Assert.True(tracker.IsSettled(0));
        tracker.Reset();
        Assert.Equal(0, tracker.count);
        tracker.Capture(p.host.ui, p.canvas);
        // The canvas is the same as before the reset, so a reported change here shows that the old
        // looks were really dropped.
        Assert.True(tracker.changed);
        Assert.False(tracker.IsSettled(0));
    }
}
