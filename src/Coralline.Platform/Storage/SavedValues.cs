namespace Coralline.Platform.Storage;

/// <summary>
/// The persistent store of named 32-bit ints and floats (ints and floats kept apart).
/// <c>new SavedValues()</c> keeps everything in memory; <see cref="Open"/> backs it with a file in
/// the data folder. Ordinary changes are written in batches: a short delay of real time after a
/// change, and on every <see cref="Flush"/> (scene loads and quit). A change the player must never
/// lose (pearls, unlocks, purchases) asks for <see cref="RequestCommit"/>: the engine writes it at
/// the end of the frame, before that frame is drawn, together with everything else changed in it.
/// </summary>
public class SavedValues
{
    public const string DefaultFileName = "saved.json";

    protected readonly Dictionary<string, int> ints = new();
    protected readonly Dictionary<string, float> floats = new();
    private readonly SavedValuesFile? _file;
    private readonly DebugLog? _log;
    private bool _dirty;
    private bool _commitRequested;
    private bool _writeFailing;
    private float _secondsSinceChange;

    /// <summary>An in-memory store: nothing is read or written.</summary>
    public SavedValues() { }

    private SavedValues(SavedValuesFile file, DebugLog log)
    {
        _file = file;
        _log = log;
        string? note;
        bool rewrite;
        try { note = file.Load(ints, floats, out rewrite); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            note = $"Saved values: could not read {file.path} ({e.Message}); started from the defaults.";
            rewrite = false;
        }
        if (note != null) log.Error(note);
        if (rewrite) _dirty = true;
    }

    /// <summary>
    /// A store backed by <paramref name="fileName"/> in <paramref name="dataDir"/> (or the folder
    /// <see cref="DataFolder.Resolve"/> picks when it is null). Never throws for a damaged file.
    /// </summary>
    public static SavedValues Open(string? dataDir = null, DebugLog? log = null, string fileName = DefaultFileName)
    {
        log ??= new DebugLog();
        return new(new SavedValuesFile(DataFolder.Resolve(dataDir), fileName, log), log);
    }

    /// <summary>A store over a file set up by the caller (tests make its reads fail).</summary>
    internal static SavedValues OpenFile(SavedValuesFile file, DebugLog log) => new(file, log);

    internal SavedValuesFile? file => _file;

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? filePath => _file?.path;

    /// <summary>The file's own name ("saved.json"), or "memory" for an in-memory store.</summary>
    public string fileName => _file != null ? Path.GetFileName(_file.path) : "memory";

    /// <summary>Set by <see cref="CommitJournal.Follow"/>: each write is counted in the file and journaled.</summary>
    internal CommitJournal? journal { get; set; }

    /// <summary>The whole-number values, keys in ordinal order (for the journal).</summary>
    internal IEnumerable<KeyValuePair<string, int>> IntsInOrder() => ints.OrderBy(p => p.Key, StringComparer.Ordinal);

    /// <summary>True when the file could not be read at start: the run plays on but writes nothing.</summary>
    public bool savingDisabled => _file != null && _file.writesBlocked;

    /// <summary>Real seconds between the first unsaved change and its write.</summary>
    public float writeDelaySeconds { get; set; } = 1f;

    /// <summary>True while changes wait to be written.</summary>
    public bool hasUnsavedChanges => _file != null && _dirty;

    /// <summary>True while a change waits for the end-of-frame commit.</summary>
    public bool commitRequested => _file != null && _commitRequested && _dirty;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        floats.Remove(key);
        ints[key] = value;
        MarkChanged();
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        ints.Remove(key);
        floats[key] = value;
        MarkChanged();
    }

    /// <summary>The unsaved changes must reach the disk before this frame is shown (see <see cref="Commit"/>).</summary>
    public void RequestCommit()
    {
        if (_file == null || !_dirty) return;
        _commitRequested = true;
        commitRequests++;
    }

    /// <summary>How many times a commit was asked for: the journal notes each frame shown after a new one.</summary>
    internal int commitRequests { get; private set; }

    /// <summary>Writes the changes a commit was asked for; true when nothing asked for is left unwritten.</summary>
    public bool Commit()
    {
        if (!commitRequested) return true;
        // While the disk refuses, retry at the batch's pace rather than every frame.
        if (_writeFailing && _secondsSinceChange < writeDelaySeconds) return false;
        Flush();
        return !_dirty;
    }

    protected virtual void MarkChanged()
    {
        if (_file == null) return;
        if (!_dirty) _secondsSinceChange = 0;
        _dirty = true;
    }

    /// <summary>Writes pending changes to permanent storage (scene loads and quit call this).</summary>
    public virtual void Flush()
    {
        if (_file == null || !_dirty || _file.writesBlocked) return;
        _secondsSinceChange = 0;
        try
        {
            int count = 0;
            if (journal != null)
            {
                count = GetInt(CommitJournal.WriteCountKey) + 1;
                ints[CommitJournal.WriteCountKey] = count;
            }
            _file.Write(SavedValuesFile.Serialize(ints, floats));
            journal?.Wrote(this, count);
            _dirty = false;
            _commitRequested = false;
            if (_writeFailing) _log?.Log("Saved values: writing works again.");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the changes and try again after the next delay; one line per failing spell.
            if (!_writeFailing) _log?.Error($"Saved values: could not write {_file.path} ({e.Message}); will retry.");
            _writeFailing = true;
        }
    }

    /// <summary>Called once per frame with real seconds, for batched writes.</summary>
    public virtual void Tick(float realSeconds)
    {
        if (_file == null || !_dirty) return;
        _secondsSinceChange += realSeconds;
        // A change waiting for its commit is written by the commit, in its turn, not by the batch.
        if (_commitRequested) return;
        if (_secondsSinceChange >= writeDelaySeconds) Flush();
    }
}
