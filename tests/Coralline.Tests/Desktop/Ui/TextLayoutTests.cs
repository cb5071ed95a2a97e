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
    public void Lines_break_at_spaces_to_fit(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, width, Measure));
    }
}
