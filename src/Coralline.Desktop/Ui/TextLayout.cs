namespace Coralline.Desktop.Ui;

/// <summary>Breaks text into lines that fit a width, at spaces (and at explicit line breaks); a word wider than the
/// width stays whole on its own line.</summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || measure(paragraph) <= maxWidth) { lines.Add(paragraph); continue; }
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var w in words)
            {
                string trial = current.Length == 0 ? w : current + " " + w;
                if (current.Length > 0 && measure(trial) > maxWidth)
                {
                    lines.Add(current);
                    current = w;
                }
                else current = trial;
            }
            lines.Add(current);
        }
        return lines;
    }
}
