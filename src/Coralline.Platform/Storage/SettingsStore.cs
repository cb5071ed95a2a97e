using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coralline.Platform.Storage;

/// <summary>
/// The player's settings file: one JSON object of named values. Every key it holds is kept, read or
/// not, so values another part of the game (or a newer version) wrote survive our writes. Writes
/// are atomic (temp file, fsync, rename, fsync of the folder), a short real-time delay after a change
/// and on every <see cref="Flush"/>. A file over <see cref="MaxFileBytes"/> or one that is not a JSON
/// object is moved aside (never deleted) and the game starts from the defaults; a file that cannot be
/// read at all is left alone and nothing is written over it this run. <c>new SettingsStore()</c>
/// keeps everything in memory. The store checks only the file's shape: what a value may be is the
/// reader's business.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Far above any real settings file; a bigger one is kept aside, not read.</summary>
    public const int MaxFileBytes = 256 * 1024;
    private const string TempSuffix = ".tmp";

    private JsonObject _root = new();
    private readonly DebugLog? _log;
    private bool _dirty;
    private bool _writeFailing;
    private float _secondsSinceChange;

    /// <summary>Real seconds between a change and its write.</summary>
    public float writeDelaySeconds { get; set; } = 0.5f;

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? path { get; }
    /// <summary>True when the file could not be read at start: it is not written over this run.</summary>
    public bool writesBlocked { get; private set; }
    /// <summary>Counts changes, so readers can notice one without being told.</summary>
    public int version { get; private set; }

    /// <summary>An in-memory store: nothing is read or written.</summary>
    public SettingsStore() { }

    /// <summary>What the game made of the values (its checked view of them), kept with the store it read.</summary>
    public object? view { get; set; }

    private SettingsStore(string file, DebugLog log)
    {
        path = file;
        _log = log;
        Load();
    }

    /// <summary>The store backed by <paramref name="file"/>; never throws for a damaged or missing file.</summary>
    public static SettingsStore Open(string file, DebugLog? log = null) => new(file, log ?? new DebugLog());

    /// <summary>The keys the file holds, in its order.</summary>
    public IEnumerable<string> keys => _root.Select(p => p.Key);

    public bool Has(string key) => _root.ContainsKey(key);

    /// <summary>The raw value, or null when absent.</summary>
    public JsonNode? Get(string key) => _root.TryGetPropertyValue(key, out var v) ? v : null;

    public bool TryGetString(string key, out string value)
    {
        value = "";
        if (Get(key) is JsonValue v && v.GetValueKind() == JsonValueKind.String) { value = v.GetValue<string>(); return true; }
        return false;
    }

    public bool TryGetInt(string key, out int value)
    {
        value = 0;
        return Get(key) is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    public bool TryGetBool(string key, out bool value)
    {
        value = false;
        if (Get(key) is not JsonValue v) return false;
        var kind = v.GetValueKind();
        if (kind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = kind == JsonValueKind.True;
        return true;
    }

    /// <summary>Sets a value (a copy is kept); a change is written after the delay.</summary>
    public void Set(string key, JsonNode? value)
    {
        var old = Get(key);
        if (old != null && value != null && JsonNode.DeepEquals(old, value)) return;
        _root[key] = value?.DeepClone();
        MarkChanged();
    }

    public void Set(string key, string value) => Set(key, JsonValue.Create(value));
    public void Set(string key, int value) => Set(key, JsonValue.Create(value));
    public void Set(string key, bool value) => Set(key, JsonValue.Create(value));

    public void Remove(string key)
    {
        if (_root.Remove(key)) MarkChanged();
    }

    private void MarkChanged()
    {
        version++;
        _dirty = true;
        _secondsSinceChange = 0f;
    }

    /// <summary>Called once a frame with real seconds; writes a change once it has settled.</summary>
    public void Tick(float realSeconds)
    {
        if (!_dirty) return;
        _secondsSinceChange += realSeconds;
        if (_secondsSinceChange >= writeDelaySeconds) Flush();
    }

    /// <summary>Writes a pending change now (scene loads, quit). A failed write is said once and tried again later.</summary>
    public void Flush()
    {
        if (!_dirty || path == null || writesBlocked) { if (path == null) _dirty = false; return; }
        try
        {
            var bytes = Encoding.UTF8.GetBytes(_root.ToJsonString(WriteOptions));
            if (bytes.Length > MaxFileBytes) throw new IOException($"the settings are {bytes.Length} bytes, over the {MaxFileBytes}-byte cap");
            WriteAtomic(path, bytes);
            _dirty = false;
            if (_writeFailing) _log?.Log($"Settings: {path} is written again.");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing) _log?.Error($"Settings: could not write {path} ({e.Message}); the change is kept for this run.");
            _writeFailing = true;
            _secondsSinceChange = 0f;
        }
    }

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 32,
        // A key written twice is a damaged file, set aside like any other.
        AllowDuplicateProperties = false,
    };

    private void Load()
    {
        var file = path!;
        var read = OutsideFile.Read(file, MaxFileBytes);
        switch (read.outcome)
        {
            case OutsideFile.Outcome.Missing: return;
            case OutsideFile.Outcome.Folder: KeepAside(file, read.reason); return;
            case OutsideFile.Outcome.TooBig: KeepAside(file, read.reason); return;
            case OutsideFile.Outcome.NotRegular or OutsideFile.Outcome.Unreadable:
                writesBlocked = true;
                _log?.Error($"Settings: could not read {file} ({read.reason}); the defaults are used and the file is left as it is.");
                return;
        }
        try
        {
            var node = JsonNode.Parse(read.bytes, documentOptions: ReadOptions);
            if (node is JsonObject obj) { _root = obj; return; }
            KeepAside(file, "it is not a JSON object");
        }
        catch (JsonException e)
        {
            KeepAside(file, "it is not valid JSON: " + e.Message);
        }
    }

    /// <summary>Moves a damaged file beside itself under a dated name; the defaults are used.</summary>
    private void KeepAside(string file, string why)
    {
        var folder = Path.GetDirectoryName(file) ?? ".";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 100; n++)
        {
            var suffix = n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            var aside = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}{suffix}{Path.GetExtension(file)}");
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(file)) Directory.Move(file, aside);
                else File.Move(file, aside);
                _log?.Error($"Settings: {file} is not used ({why}); it is kept as {Path.GetFileName(aside)} and the defaults are used.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { break; }
        }
        // It could not be moved: leave it exactly as it is rather than write over it.
        writesBlocked = true;
        _log?.Error($"Settings: {file} is not used ({why}) and could not be moved aside; it is left as it is and nothing is written this run.");
    }

    private static void WriteAtomic(string target, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(folder);
        var temp = target + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        FolderSync.Flush(folder);
    }
}
