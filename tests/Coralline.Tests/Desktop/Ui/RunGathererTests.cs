/*
 * Checks how RunGatherer splits a canvas into settled graphics that share one drawing and live
 * ones put off until after it. Menu builds a card, two buttons and a badge, and its tracker
 * captures them frame by frame until all but the pulsing play button have settled. Each test then
 * gathers from the card onward and compares the returned end, the members and the deferred
 * graphics, all as tracker indices.
 */
using System.Numerics;
using Coralline.Desktop.Ui;

namespace Coralline.Tests.Desktop.Ui;

/// <summary>A pulsing button must not split the panel under it into two kept drawings, nor be drawn under anything
/// that covers it.</summary>
public class RunGathererTests
{
    private sealed class Menu
    {
        public readonly HeadlessHost host = new();
        public readonly Canvas canvas = UIFactory.Canvas("Menu");
        public readonly Image card, play, next, badge;
        public readonly CanvasChangeTracker tracker = new();

        /// <summary>
        /// The badge's place decides the case: over the play button its offset differs from the
        /// button's by 140 across and 10 vertically, within the button's half size of 165 by 38.
        /// </summary>
        public Menu(bool badgeOverPlay)
        {
            card = UIFactory.Panel(canvas.transform, "Card", new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(420, 560));
            play = UIFactory.Image(canvas.transform, "Play", SpriteNames.Panel, new Vector2(0f, 0.5f), new Vector2(260, -160), new Vector2(330, 76));
            next = UIFactory.Image(canvas.transform, "Next", SpriteNames.Panel, new Vector2(0f, 0.5f), new Vector2(260, -60), new Vector2(330, 56));
            // Either well clear of the play button or right on it.
            badge = UIFactory.Image(canvas.transform, "Badge", SpriteNames.Circle, new Vector2(0f, 0.5f),
                badgeOverPlay ? new Vector2(400, -170) : new Vector2(260, 120), new Vector2(40, 40));
            host.Step(1);
        }

        /// <summary>Everything holds still for long enough to settle, while the play button pulses every frame.</summary>
        public void SettleWithPulse()
        {
            // Runs SettleFrames + 2 times, a margin beyond the settling count.
            for (int i = 0; i <= CanvasChangeTracker.SettleFrames + 1; i++)
            {
                // The scale cycles through 1, 1.02 and 1.04, so no two frames in a row match and
                // the button cannot settle.
                play.transform.localScale = new Vector3(1f + 0.02f * (i % 3), 1f + 0.02f * (i % 3), 1f);
                host.Step(1);
                tracker.Capture(host.ui, canvas);
            }
        }

        /// <summary>
        /// Looks the index up from the capture, so the tests need not hard-code the tracker's
        /// order; -1 means the graphic was not captured.
        /// </summary>
        public int IndexOf(Graphic g)
        {
            for (int i = 0; i < tracker.count; i++) if (tracker.Look(i).graphic == g) return i;
            return -1;
        }
    }

    [Fact]
    public void A_pulsing_button_is_stepped_over_so_the_panel_and_the_buttons_after_it_share_one_drawing()
    {
        var m = new Menu(badgeOverPlay: false);
        m.SettleWithPulse();
        var runs = new RunGatherer();
        int end = runs.Gather(m.tracker, m.IndexOf(m.card), m.tracker.count);

        // An end equal to the count means the run consumed the rest of the canvas, with the play
        // button put off rather than ending it.
        Assert.Equal(m.tracker.count, end);
        Assert.Equal(new[] { m.IndexOf(m.card), m.IndexOf(m.next), m.IndexOf(m.badge) }, runs.members.ToArray());
        Assert.Equal(new[] { m.IndexOf(m.play) }, runs.deferred.ToArray());
    }

    [Fact]
    public void A_settled_graphic_over_the_pulsing_button_ends_the_run_so_it_still_draws_on_top()
    {
        var m = new Menu(badgeOverPlay: true);
        m.SettleWithPulse();
        var runs = new RunGatherer();
        int end = runs.Gather(m.tracker, m.IndexOf(m.card), m.tracker.count);

        // The end is exclusive: the badge is the first graphic left out, so it can be drawn after
        // the deferred play button it covers.
        Assert.Equal(m.IndexOf(m.badge), end);
        Assert.DoesNotContain(m.IndexOf(m.badge), runs.members.ToArray());
        Assert.Equal(new[] { m.IndexOf(m.play) }, runs.deferred.ToArray());
    }

    [Fact]
    public void A_run_stops_at_a_veil_and_leaves_trailing_live_graphics_to_be_drawn_in_turn()
    {
        var m = new Menu(badgeOverPlay: false);
        m.SettleWithPulse();
        var runs = new RunGatherer();
        // Pretend a veil stands where the next button is.
        int end = runs.Gather(m.tracker, m.IndexOf(m.card), m.IndexOf(m.next));

        // The play button lies between the card and the limit, but no settled graphic follows it
        // there. The run therefore ends right after the card instead of deferring the button,
        // which is why deferred is empty.
        Assert.Equal(m.IndexOf(m.card) + 1, end);
        Assert.Equal(new[] { m.IndexOf(m.card) }, runs.members.ToArray());
        Assert.True(runs.deferred.IsEmpty);
    }
}
