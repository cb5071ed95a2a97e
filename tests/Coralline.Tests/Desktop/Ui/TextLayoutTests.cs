using Coralline.Desktop.Ui;

namespace Coralline.Tests.Desktop.Ui;

public class TextLayoutTests
{
    // Every character is 10 wide, so widths are easy to reason about.
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one two three four", 90, new[] { "one two", "three", "four" })]
    [InlineData("first\nsecond line here", 1000, new[] { "first", "second line here" })]
    [InlineData("unbreakablewordthatistoolong fits", 100, new[] { "unbreakablewordthatistoolong", "fits" })]
    [InlineData("", 100, new[] { "" })]
    [InlineData("windows\r\nbreaks here", 1000, new[] { "windows", "breaks here" })]
    [InlineData("a  b c", 30, new[] { "a ", "b c" })]
    public void Lines_break_at_spaces_to_fit(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, width, Measure));
    }

    private static float MeasureSpan(ReadOnlySpan<char> s) => s.Length * 10f;

    /// <summary>A label laid out again (a popping dialog's text at a new size every frame) gets its lines as pieces of
    /// its own text in a kept list: nothing is made however often it happens.</summary>
    [Fact]
    public void Laying_out_again_into_kept_lines_makes_nothing()
    {
        const string text = "Free the turtles from the nets\nbefore the tide turns";
        var lines = new List<Range>(8);
        TextLayout.MeasureFn measure = MeasureSpan;
        TextLayout.Wrap(text, 60, measure, lines);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int width = 60; width < 400; width += 20)
        {
            lines.Clear();
            TextLayout.Wrap(text, width, measure, lines);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "Free the turtles from the nets", "before the tide turns" }, lines.Select(r => text[r]));
    }
}
