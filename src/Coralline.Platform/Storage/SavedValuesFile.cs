using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Coralline.Platform.Storage;

/// <summary>
/// The file behind a <see cref="SavedValues"/> store: JSON with ints and floats in separate sections,
/// written atomically next to a last-good copy, and read back with recovery from damage. A file that
/// is damaged (bad content, too big, a folder in its place) is kept aside under another name; a file
/// that merely cannot be read is left where it is and nothing is written for the rest of the run, so
/// a permissions slip never costs the player the progress inside it.
/// </summary>
public sealed class SavedValuesFile
{
    public const int FormatVersion = 1;
    /// <summary>The largest file accepted: a real save is a few kilobytes, so anything near this is not one of ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;
    private const string TempSuffix = ".tmp";
    private string? _lastGoodText;
    private readonly DebugLog? _log;
    private bool _backupFailing;

    public SavedValuesFile(string folder, string fileName = "saved.json", DebugLog? log = null)
    {
        this.folder = folder;
        _log = log;
        path = Path.Combine(folder, fileName);
        extension = Path.GetExtension(fileName);
        lastGoodPath = Path.Combine(folder, Path.GetFileNameWithoutExtension(fileName) + ".last-good" + extension);
    }

    private readonly string extension;
    public string folder { get; }
    public string path { get; }
    public string lastGoodPath { get; }

    /// <summary>True after a load found a file it could not read: nothing may be written this run.</summary>
    public bool writesBlocked { get; private set; }

    private enum Found { Missing, Good, Damaged, Unreadable }

    /// <summary>
    /// Fills the two tables from disk. A damaged main file is moved aside and the last good copy
    /// (or nothing) is used instead; a missing main file is recovered from the last good copy; an
    /// unreadable one blocks writing. Returns the one line worth logging, or null when all was well.
    /// Returns true in <paramref name="needsRewrite"/> when the main file should be written again soon.
    /// </summary>
    public string? Load(Dictionary<string, int> ints, Dictionary<string, float> floats, out bool needsRewrite)
    {
        needsRewrite = false;
        writesBlocked = false;
        _lastGoodText = null;
        ints.Clear();
        floats.Clear();
        // A temporary file left behind is a write that never finished; the file it was meant to
        // replace is still whole, so the leftover is only noise.
        TryDelete(path + TempSuffix);
        TryDelete(lastGoodPath + TempSuffix);

        string name = Path.GetFileName(path), backupName = Path.GetFileName(lastGoodPath);
        var main = Read(path, ints, floats, out var text, out var reason);
        if (main == Found.Good)
        {
            _lastGoodText = text;
            return null;
        }
        if (main == Found.Unreadable)
        {
            writesBlocked = true;
            var played = Read(lastGoodPath, ints, floats, out _, out _) == Found.Good
                ? "playing from the last good copy" : "playing from the defaults";
            return $"Saved values: could not read {name} ({reason}); left it where it is, {played} and saving nothing this run.";
        }

        string what;
        if (main == Found.Missing) what = $"{name} was missing";
        else
        {
            var keptAs = KeepAside(path);
            what = $"{name} was damaged ({reason}); " + (keptAs != null ? $"kept it as {Path.GetFileName(keptAs)}" : "could not move it aside");
        }

        var backup = Read(lastGoodPath, ints, floats, out var goodText, out var goodReason);
        switch (backup)
        {
            case Found.Good:
                _lastGoodText = goodText;
                needsRewrite = true;
                return $"Saved values: {what} and started from the last good copy.";
            case Found.Missing:
                // Nothing on disk at all is a first run, not a problem.
                if (main == Found.Missing) return null;
                needsRewrite = true;
                return $"Saved values: {what} and started from the defaults.";
            case Found.Unreadable:
                writesBlocked = true;
                return $"Saved values: {what}, and {backupName} could not be read ({goodReason}); left it where it is, "
                    + "playing from the defaults and saving nothing this run.";
            default:
                var keptBackup = KeepAside(lastGoodPath);
                needsRewrite = main != Found.Missing;
                return $"Saved values: {what} and started from the defaults. The last good copy was damaged too ({goodReason})"
                    + (keptBackup != null ? $" and is kept as {Path.GetFileName(keptBackup)}." : ".");
        }
    }

    /// <summary>
    /// Replaces the file with <paramref name="text"/> so that a crash at any moment leaves the old or
    /// the new state; the state it replaces becomes the last good copy. The main file is written even
    /// when the last good copy cannot be. Throws on I/O failure of the main file.
    /// </summary>
    public void Write(string text)
    {
        if (writesBlocked) throw new IOException($"{Path.GetFileName(path)} could not be read at start, so it is not written");
        var bytes = Encoding.UTF8.GetBytes(text);
        // Never write what the next start would refuse: the file on disk stays the last state that fits.
        if (bytes.Length > MaxFileBytes) throw new IOException($"the state is {bytes.Length} bytes, over the {MaxFileBytes}-byte cap");
        Directory.CreateDirectory(folder);
        if (_lastGoodText != null && _lastGoodText != text) WriteBackup(_lastGoodText);
        WriteAtomic(path, bytes);
        _lastGoodText = text;
    }

    private void WriteBackup(string text)
    {
        try
        {
            WriteAtomic(lastGoodPath, Encoding.UTF8.GetBytes(text));
            if (_backupFailing) _log?.Log($"Saved values: {Path.GetFileName(lastGoodPath)} is written again.");
            _backupFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(lastGoodPath + TempSuffix);
            if (!_backupFailing)
                _log?.Error($"Saved values: could not write the last good copy {Path.GetFileName(lastGoodPath)} ({e.Message}); saving {Path.GetFileName(path)} without it.");
            _backupFailing = true;
        }
    }

    /// <summary>Called with the file just written at each step of a write (tests stop the write there).</summary>
    internal Action<string>? afterStep;

    /// <summary>Flushes the folder after a rename; tests watch it.</summary>
    internal Func<string, bool> syncFolder = FolderSync.Flush;

    /// <summary>Reads a file's bytes, at most the cap and one more; tests make it fail.</summary>
    internal Func<string, byte[]> readBytes = ReadCapped;

    private void WriteAtomic(string target, byte[] bytes)
    {
        var temp = target + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            afterStep?.Invoke(temp);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A write that failed here never replaced anything: its half is only clutter.
            TryDelete(temp);
            throw;
        }
        afterStep?.Invoke(target);
        syncFolder(folder);
    }

    private string? KeepAside(string file)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = Path.GetFileNameWithoutExtension(file);
        bool isFolder = Directory.Exists(file);
        for (int n = 0; n < 100; n++)
        {
            var suffix = n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            var aside = Path.Combine(folder, $"{baseName}.damaged-{stamp}{suffix}{extension}");
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (isFolder) Directory.Move(file, aside);
                else File.Move(file, aside);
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

    /// <summary>The file's bytes: only a regular file is opened, and the cap holds while reading.</summary>
    private static byte[] ReadCapped(string file)
    {
        using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var bytes = OutsideFile.ReadCapped(fs, MaxFileBytes, out bool tooBig);
        if (tooBig) throw new FileTooBigException();
        return bytes;
    }

    private sealed class FileTooBigException : IOException;

    private Found Read(string file, Dictionary<string, int> ints, Dictionary<string, float> floats, out string text, out string reason)
    {
        text = "";
        ints.Clear();
        floats.Clear();
        var kind = OutsideFile.KindOf(file);
        if (kind == OutsideFile.Kind.Folder) { reason = "a folder stands in its place"; return Found.Damaged; }
        if (kind == OutsideFile.Kind.Missing) { reason = "missing"; return Found.Missing; }
        // A FIFO, a device or a link loop is not ours to move or to read: opening a FIFO would wait for ever.
        if (kind != OutsideFile.Kind.Regular) { reason = $"it is {OutsideFile.Describe(kind)}, not a regular file"; return Found.Unreadable; }
        byte[] bytes;
        try { bytes = readBytes(file); }
        catch (FileTooBigException) { reason = $"larger than {MaxFileBytes} bytes"; return Found.Damaged; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Found.Unreadable;
        }
        if (bytes.Length > MaxFileBytes) { reason = $"larger than {MaxFileBytes} bytes"; return Found.Damaged; }
        text = Encoding.UTF8.GetString(OutsideFile.WithoutByteOrderMark(bytes));
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return TryParse(text, ints, floats, out reason) ? Found.Good : Found.Damaged;
    }

    /// <summary>Reads a saved-values document; on failure the tables are left empty.</summary>
    public static bool TryParse(string text, Dictionary<string, int> ints, Dictionary<string, float> floats, out string reason)
    {
        ints.Clear();
        floats.Clear();
        try
        {
            using var doc = JsonDocument.Parse(text, DocumentOptions);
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

    /// <summary>A key written twice is a damaged document: which of the two the player meant cannot be known.</summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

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
