namespace Coralline.Desktop.Ui;

/// <summary>Breaks text into lines that fit a width, at spaces (and at explicit line breaks); a word wider than the
/// width stays whole on its own line.</summary>
public static class TextLayout
{
    /// <summary>Measures a piece of text.</summary>
    public delegate float MeasureFn(ReadOnlySpan<char> text);

    /// <summary>The lines as pieces of <paramref name="text"/>, added to <paramref name="lines"/>: a label laid out
    /// again (a new size mid-pop, a new text) then makes no strings.</summary>
    public static void Wrap(string text, float maxWidth, MeasureFn measure, List<Range> lines)
    {
        int at = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', at);
            int end = newline < 0 ? text.Length : newline;
            // A Windows line break ends its line like a plain one.
            int paragraphEnd = newline > at && text[newline - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, at, paragraphEnd, maxWidth, measure, lines);
            if (newline < 0) return;
            at = newline + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float maxWidth, MeasureFn measure, List<Range> lines)
    {
        if (maxWidth <= 0 || measure(text.AsSpan(start, end - start)) <= maxWidth) { lines.Add(start..end); return; }
        // The line so far runs from lineStart to lineEnd; words join it with the single space between them.
        int lineStart = start, lineEnd = start, word = start;
        while (true)
        {
            int space = text.IndexOf(' ', word, end - word);
            int wordEnd = space < 0 ? end : space;
            if (lineEnd == lineStart) { lineStart = word; lineEnd = wordEnd; }
            else if (measure(text.AsSpan(lineStart, wordEnd - lineStart)) > maxWidth)
            {
                lines.Add(lineStart..lineEnd);
                lineStart = word;
                lineEnd = wordEnd;
            }
            else lineEnd = wordEnd;
            if (space < 0) break;
            word = space + 1;
        }
        lines.Add(lineStart..lineEnd);
    }

    /// <summary>The lines as strings.</summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var ranges = new List<Range>();
        Wrap(text, maxWidth, s => measure(s.ToString()), ranges);
        var lines = new List<string>(ranges.Count);
        foreach (var r in ranges) lines.Add(text[r]);
        return lines;
    }
}
