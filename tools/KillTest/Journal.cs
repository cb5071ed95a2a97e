using System.Globalization;

namespace Coralline.KillTest;

/// <summary>What one child's commit journal says: its complete lines, in order (a line the kill cut short is left out).</summary>
internal sealed class Journal
{
    /// <summary>A frame that committed progress: the store's write count then and every whole-number value it held.</summary>
    public sealed record Shown(string file, long write, Dictionary<string, long> values);

    public List<Shown> shown { get; } = new();
    /// <summary>The highest write count journaled per file.</summary>
    public Dictionary<string, long> lastWrite { get; } = new(StringComparer.Ordinal);
    public int writes { get; private set; }

    public static Journal Read(string path)
    {
        var j = new Journal();
        if (!File.Exists(path)) return j;
        var text = File.ReadAllText(path);
        int end = text.LastIndexOf('\n');
        if (end < 0) return j;
        foreach (var line in text[..end].Split('\n'))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                throw new FormatException("a journal line the game should not write: " + line);
            if (parts[0] == "wrote")
            {
                j.writes++;
                j.lastWrite[parts[1]] = Math.Max(j.lastWrite.GetValueOrDefault(parts[1]), n);
                continue;
            }
            if (parts[0] != "shown") throw new FormatException("a journal line the game should not write: " + line);
            var values = new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var kv in parts.Skip(3))
            {
                int eq = kv.LastIndexOf('=');
                values[kv[..eq]] = long.Parse(kv[(eq + 1)..], CultureInfo.InvariantCulture);
            }
            j.shown.Add(new Shown(parts[1], n, values));
        }
        return j;
    }

    /// <summary>The last frame that showed this file's progress as done, if this child got that far.</summary>
    public Shown? LastShown(string file) => shown.LastOrDefault(s => s.file == file);
}
