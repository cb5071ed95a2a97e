using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Coralline.Platform.Storage;

/// <summary>
/// The file behind a <see cref="SavedValues"/> store: JSON with ints and floats in separate sections,
/// written atomically next to a last-good copy, and read back with recovery from damage.
/// </summary>
public sealed class SavedValuesFile
{
    public const int FormatVersion = 1;
    private const string TempSuffix = ".tmp";
    private string? _lastGoodText;

    public SavedValuesFile(string folder, string fileName = "saved.json")
    {
        this.folder = folder;
        path = Path.Combine(folder, fileName);
        extension = Path.GetExtension(fileName);
        lastGoodPath = Path.Combine(folder, Path.GetFileNameWithoutExtension(fileName) + ".last-good" + extension);
    }

    private readonly string extension;
    public string folder { get; }
    public string path { get; }
    public string lastGoodPath { get; }

    /// <summary>
    /// Fills the two tables from disk. A damaged main file is moved aside and the last good copy
    /// (or nothing) is used instead; returns the one line worth logging, or null when all was well.
    /// Returns true in <paramref name="needsRewrite"/> when the main file should be written again soon.
    /// </summary>
    public string? Load(Dictionary<string, int> ints, Dictionary<string, float> floats, out bool needsRewrite)
    {
        needsRewrite = false;
        ints.Clear();
        floats.Clear();
        // A temporary file left behind is a write that never finished; the file it was meant to
        // replace is still whole, so the leftover is only noise.
        TryDelete(path + TempSuffix);
        TryDelete(lastGoodPath + TempSuffix);

        if (!File.Exists(path)) return null;
        if (TryReadFile(path, ints, floats, out var text, out var reason))
        {
            _lastGoodText = text;
            return null;
        }

        var keptAs = KeepAside(path);
        var where = keptAs != null ? $"kept it as {Path.GetFileName(keptAs)}" : "could not move it aside";
        needsRewrite = true;
        if (File.Exists(lastGoodPath) && TryReadFile(lastGoodPath, ints, floats, out var goodText, out var goodReason))
        {
            _lastGoodText = goodText;
            return $"Saved values: {Path.GetFileName(path)} was unreadable ({reason}); {where} and started from the last good copy.";
        }
        ints.Clear();
        floats.Clear();
        string backupNote = "";
        if (File.Exists(lastGoodPath))
        {
            var keptBackup = KeepAside(lastGoodPath);
            backupNote = keptBackup != null
                ? $" The last good copy was unreadable too and is kept as {Path.GetFileName(keptBackup)}."
                : " The last good copy was unreadable too.";
        }
        return $"Saved values: {Path.GetFileName(path)} was unreadable ({reason}); {where} and started from the defaults.{backupNote}";
    }

    /// <summary>
    /// Replaces the file with <paramref name="text"/> so that a crash at any moment leaves the old or
    /// the new state; the state it replaces becomes the last good copy. Throws on I/O failure.
    /// </summary>
    public void Write(string text)
    {
        Directory.CreateDirectory(folder);
        if (_lastGoodText != null && _lastGoodText != text) WriteAtomic(lastGoodPath, _lastGoodText);
        WriteAtomic(path, text);
        _lastGoodText = text;
    }

    /// <summary>Called with the file just written at each step of a write (tests stop the write there).</summary>
    internal Action<string>? afterStep;

    private void WriteAtomic(string target, string text)
    {
        var temp = target + TempSuffix;
        var bytes = Encoding.UTF8.GetBytes(text);
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(flushToDisk: true);
        }
        afterStep?.Invoke(temp);
        File.Move(temp, target, overwrite: true);
        afterStep?.Invoke(target);
    }

    private string? KeepAside(string file)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = Path.GetFileNameWithoutExtension(file);
        for (int n = 0; n < 100; n++)
        {
            var suffix = n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            var aside = Path.Combine(folder, $"{baseName}.damaged-{stamp}{suffix}{extension}");
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(file, aside);
                return aside;
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static bool TryReadFile(string file, Dictionary<string, int> ints, Dictionary<string, float> floats,
        out string text, out string reason)
    {
        text = "";
        try { text = File.ReadAllText(file, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
        return TryParse(text, ints, floats, out reason);
    }

    /// <summary>Reads a saved-values document; on failure the tables are left empty.</summary>
    public static bool TryParse(string text, Dictionary<string, int> ints, Dictionary<string, float> floats, out string reason)
    {
        ints.Clear();
        floats.Clear();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { reason = "not a JSON object"; return false; }
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion)
            {
                reason = "unknown format";
                return false;
            }
            if (root.TryGetProperty("ints", out var intSection))
            {
                if (intSection.ValueKind != JsonValueKind.Object) { reason = "ints is not an object"; return Fail(ints, floats); }
                foreach (var p in intSection.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    {
                        reason = $"int \"{p.Name}\" is not a 32-bit integer";
                        return Fail(ints, floats);
                    }
                    ints[p.Name] = v;
                }
            }
            if (root.TryGetProperty("floats", out var floatSection))
            {
                if (floatSection.ValueKind != JsonValueKind.Object) { reason = "floats is not an object"; return Fail(ints, floats); }
                foreach (var p in floatSection.EnumerateObject())
                {
                    if (!TryReadFloat(p.Value, out var f) || ints.ContainsKey(p.Name))
                    {
                        reason = $"float \"{p.Name}\" is not valid";
                        return Fail(ints, floats);
                    }
                    floats[p.Name] = f;
                }
            }
            reason = "";
            return true;
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return Fail(ints, floats);
        }
    }

    private static bool Fail(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        ints.Clear();
        floats.Clear();
        return false;
    }

    private static bool TryReadFloat(JsonElement e, out float value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value) && float.IsFinite(value);
        if (e.ValueKind != JsonValueKind.String) return false;
        // JSON has no spelling for these, so they travel as text.
        switch (e.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    /// <summary>The document for the given tables, keys in ordinal order so that equal states give equal text.</summary>
    public static string Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var key in ints.Keys.OrderBy(k => k, StringComparer.Ordinal)) w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var key in floats.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                var f = floats[key];
                if (float.IsFinite(f)) w.WriteNumber(key, f);
                else w.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
