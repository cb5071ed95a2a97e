/*
 * Runs ScrollingText in a headless host to check how it wraps a document into lines, scrolls them
 * through a fixed set of row labels and sizes its thumb. A test gets its component from Build,
 * which registers a scene, loads it and steps the host twice before handing both back. From there
 * input goes in through the host or by ScrollTo and ScrollBy, and the tests read firstLine, the
 * rows and the thumb.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class ScrollingTextTests
{
    /// <summary>
    /// Holds the cases the wrapping test looks for: paragraphs and a list item too long for one
    /// row, and a second heading that already has a blank line before it.
    /// </summary>
    private const string Document = "# First\nOne two three four five six seven eight nine ten eleven twelve.\n- a list item that goes on for a good while longer than one row\n\n# Second\n"
        + "Alpha beta gamma delta epsilon zeta eta theta iota kappa lambda mu nu xi omicron pi rho sigma tau.";

    /// <summary>
    /// The component is made inside the scene callback, so `made` stays null until LoadScene has
    /// run it.
    /// </summary>
    private static (HeadlessHost host, ScrollingText text) Build(int rowCount = 4, string? document = null, float width = 200f)
    {
        ScrollingText? made = null;
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            registerScenes = e => e.Scenes.Register("Text", _ =>
            {
                var canvas = UIFactory.Canvas("Canvas");
                var go = new GameObject("Text", canvas.transform);
                made = go.AddComponent<ScrollingText>();
                made.wrapWidth = width;
                made.fontSize = 10f;
                made.headingSize = 14f;
                made.headingColor = Color.red;
                // The labels start empty; the component fills them from its own lines, and their
                // number sets how many lines are seen at once.
                for (int i = 0; i < rowCount; i++)
                    made.rows.Add(UIFactory.Label(go.transform, "Row" + i, "", Vector2.Zero, new Vector2(0, i * 14), new Vector2(width, 14)));
                var track = UIFactory.Group(go.transform, "Track", Vector2.Zero, Vector2.Zero, new Vector2(8, 100));
                made.track = track;
                made.thumb = UIFactory.Group(track.transform, "Thumb", Vector2.Zero, Vector2.Zero, new Vector2(8, 100));
                made.text = document ?? Document;
            }),
        });
        host.LoadScene(0);
        host.Step(2);
        return (host, made!);
    }

    [Fact]
    public void Every_line_fits_the_width_and_headings_and_items_keep_their_looks()
    {
        var (host, t) = Build();
        Assert.True(t.lineCount > t.rows.Count);
        for (int i = 0; i < t.lineCount; i++)
        {
            var (line, heading) = t.LineAt(i);
            // Only a line without a space may be too wide, since a single long word has no place
            // to break. Headings are measured at their own size and in bold.
            Assert.True(host.engine.UI.MeasureText(line, heading ? 14f : 10f, heading) <= 200f || !line.Contains(' '), line);
        }
        Assert.Equal(("First", true), t.LineAt(0));
        // One blank line before a heading, even where the text already leaves one.
        int second = Enumerable.Range(0, t.lineCount).First(i => t.LineAt(i).text == "Second");
        Assert.Equal(("", false), t.LineAt(second - 1));
        Assert.NotEqual("", t.LineAt(second - 2).text);
        int item = Enumerable.Range(0, t.lineCount).First(i => t.LineAt(i).text.StartsWith("• ", StringComparison.Ordinal));
        // The rest of a wrapped item is indented by three spaces, to stand under its text and not
        // under the bullet.
        Assert.StartsWith("   ", t.LineAt(item + 1).text);
        Assert.Equal(("First", true, Color.red), (t.rows[0].text, t.rows[0].bold, t.rows[0].color));
        Assert.False(t.rows[1].bold);
    }

    [Fact]
    public void Wheel_keys_and_a_held_stick_scroll_within_the_text()
    {
        var (host, t) = Build();
        host.Scroll(-1f);
        host.Step(1);
        // One wheel notch moves three lines.
        Assert.Equal(3, t.firstLine);
        Assert.Equal(t.LineAt(3).text, t.rows[0].text);

        host.PressKey(Key.End);
        host.Step(1);
        Assert.True(t.atEnd);
        Assert.Equal(t.LineAt(t.lineCount - 1).text, t.rows[^1].text);
        host.Scroll(-5f);
        host.Step(1);
        Assert.Equal(t.lastFirstLine, t.firstLine);

        host.PressKey(Key.Home);
        host.Step(1);
        Assert.Equal(0, t.firstLine);
        host.PressKey(Key.PageDown);
        host.Step(1);
        // A page is one line less than the rows: with four rows it moves by 3, so the last line
        // seen becomes the first.
        Assert.Equal(t.rows.Count - 1, t.firstLine);

        // Held down: one line at once, then a steady run after the delay, never past the end.
        t.ScrollTo(0);
        host.SetAxis(ScrollingText.VerticalAxis, -1f);
        host.Step(1);
        Assert.Equal(1, t.firstLine);
        host.StepSeconds(0.3f);
        Assert.Equal(1, t.firstLine);
        host.StepSeconds(5f);
        Assert.True(t.atEnd);
        // Turning the stick round without passing through zero acts at once, with no wait for the
        // repeat delay.
        host.SetAxis(ScrollingText.VerticalAxis, 1f);
        host.Step(1);
        Assert.Equal(t.lastFirstLine - 1, t.firstLine);
    }

    [Fact]
    public void The_thumb_shows_how_much_is_seen_and_where_and_hides_for_a_short_text()
    {
        var (_, t) = Build();
        float shown = t.thumb!.sizeDelta.Y;
        Assert.InRange(shown, 24f, 99f);
        Assert.Equal(0f, t.thumb.anchoredPosition.Y);
        t.ScrollTo(t.lastFirstLine);
        // The thumb travels the track's height less its own: a thumb 40 high on this track of 100
        // would end at 60.
        Assert.Equal(100f - shown, t.thumb.anchoredPosition.Y, 3);

        var (_, small) = Build(document: "Short.");
        Assert.Equal(1, small.lineCount);
        Assert.False(small.thumb!.gameObject.activeSelf);
        small.ScrollBy(10);
        Assert.Equal(0, small.firstLine);
        // Rows beyond the text are emptied, and scrolling has nowhere to go because the one line
        // fits.
        Assert.Equal(new[] { "Short.", "", "", "" }, small.rows.Select(r => r.text));
    }
}
