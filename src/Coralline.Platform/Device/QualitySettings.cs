namespace Coralline.Platform.Device;

/// <summary>
/// The quality levels (names and the one in force) and the active render profile. Changing the
/// level also makes that level's stock profile active; a profile set afterwards replaces it.
/// </summary>
public sealed class QualitySettings
{
    private readonly string[] _names;
    private readonly RenderProfile[] _levelProfiles;
    private RenderProfile _profile;

    public QualitySettings(IReadOnlyList<RenderProfile>? levelProfiles = null, int startLevel = 2)
    {
        _levelProfiles = (levelProfiles ?? RenderProfile.Presets).ToArray();
        if (_levelProfiles.Length == 0) throw new ArgumentException("At least one quality level is needed.", nameof(levelProfiles));
        _names = _levelProfiles.Select(p => p.name).ToArray();
        level = Math.Clamp(startLevel, 0, _levelProfiles.Length - 1);
        _profile = _levelProfiles[level];
    }

    /// <summary>Level names, cheapest first; the index is the level.</summary>
    public IReadOnlyList<string> names => _names;
    public int count => _names.Length;
    public int level { get; private set; }
    public string levelName => _names[level];
    public IReadOnlyList<RenderProfile> levelProfiles => _levelProfiles;

    /// <summary>False when the last change asked to leave expensive settings (MSAA) for later, e.g. the next scene load.</summary>
    public bool expensiveChangesApplied { get; private set; } = true;

    /// <summary>Goes up by one on every change, so a renderer can notice without an event.</summary>
    public int version { get; private set; }

    public event Action? changed;

    /// <summary>The active render-pipeline configuration.</summary>
    public RenderProfile renderProfile
    {
        get => _profile;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _profile = value;
            Changed();
        }
    }

    /// <summary>Sets the level; an index outside the table is clamped into it (a scene may carry a stale index).</summary>
    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        level = Math.Clamp(index, 0, _names.Length - 1);
        expensiveChangesApplied = applyExpensiveChanges;
        _profile = _levelProfiles[level];
        Changed();
    }

    private void Changed()
    {
        version++;
        changed?.Invoke();
    }
}
