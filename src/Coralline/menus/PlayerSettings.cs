using System.Text.Json.Nodes;

namespace Coralline.Menus;

/// <summary>
/// One setting of the settings file: its key, what the screen calls it, and the values it may take,
/// each with the word the screen shows. A value read from the file that is not one of them falls
/// back to the default with one log line.
/// </summary>
public sealed class Choice
{
    public Choice(string key, string label, int defaultIndex, params (JsonNode value, string shown)[] options)
    {
        this.key = key;
        this.label = label;
        this.defaultIndex = defaultIndex;
        this.options = options;
    }

    public string key { get; }
    public string label { get; }
    public int defaultIndex { get; }
    public IReadOnlyList<(JsonNode value, string shown)> options { get; }
    public int count => options.Count;

    /// <summary>The option the file's value names, or -1.</summary>
    public int IndexOf(JsonNode? value)
    {
        if (value == null) return -1;
        for (int i = 0; i < options.Count; i++)
            if (JsonNode.DeepEquals(options[i].value, value)) return i;
        return -1;
    }

    public static Choice OnOff(string key, string label, bool on) => new(key, label, on ? 1 : 0, (false, "Off"), (true, "On"));

    public static Choice Percent(string key, string label, int defaultPercent, int from, int to, int step)
    {
        var list = new List<(JsonNode, string)>();
        int at = 0;
        for (int p = from; p <= to; p += step)
        {
            if (p == defaultPercent) at = list.Count;
            list.Add((p, p + " %"));
        }
        return new Choice(key, label, at, list.ToArray());
    }

    public static Choice Words(string key, string label, int defaultIndex, params (string value, string shown)[] words) =>
        new(key, label, defaultIndex, Array.ConvertAll(words, w => ((JsonNode)w.value, w.shown)));
}

/// <summary>
/// The desktop settings the player chooses, read from and written to the engine's settings file.
/// Every value is checked when the file is first read; a change is written at once (after the
/// store's short delay) and <see cref="version"/> moves so what applies it can follow.
/// The music and sound toggles and the sensitivity step are progress-file values of the settings
/// dialog (SettingsScript); they are not repeated here.
/// </summary>
public sealed class PlayerSettings
{
    // Sound
    public static readonly Choice MasterVolume = Choice.Percent("masterVolume", "Master volume", 100, 0, 100, 5);
    public static readonly Choice MusicVolume = Choice.Percent("musicVolume", "Music volume", 100, 0, 100, 5);
    public static readonly Choice EffectsVolume = Choice.Percent("effectsVolume", "Effects volume", 100, 0, 100, 5);
    // Camera and comfort
    public static readonly Choice CameraDistance = Choice.Words("cameraDistance", "Camera distance", 1, ("near", "Near"), ("normal", "Normal"), ("far", "Far"));
    public static readonly Choice ReducedMotion = Choice.OnOff("reducedMotion", "Reduced motion", false);
    public static readonly Choice FieldOfView = new("fieldOfView", "Field of view", 2, (50, "50°"), (55, "55°"), (60, "60°"), (65, "65°"), (70, "70°"), (75, "75°"), (80, "80°"));
    // Display
    public static readonly Choice DisplayMode = Choice.Words("displayMode", "Display mode", 0, ("window", "Window"), ("fullscreen", "Fullscreen"), ("borderless", "Borderless"));
    public static readonly Choice Resolution = Choice.Words("resolution", "Window size", 0,
        ("1280x720", "1280 × 720"), ("1600x900", "1600 × 900"), ("1920x1080", "1920 × 1080"), ("2560x1440", "2560 × 1440"));
    public static readonly Choice VSync = Choice.OnOff("vsync", "Vertical sync", true);
    public static readonly Choice Quality = Choice.Words("quality", "Graphics quality", 0,
        ("auto", "Auto"), ("low", "Low"), ("medium", "Medium"), ("high", "High"), ("ultra", "Ultra"));
    public static readonly Choice UiScale = Choice.Percent("uiScale", "Interface size", 100, 90, 150, 10);
    public static readonly Choice TouchControls = Choice.Words("touchControls", "Touch controls", 0, ("auto", "Auto"), ("always", "Always"), ("never", "Never"));
    // Controls
    public static readonly Choice RiseDiveMode = Choice.Words("riseDive", "Rise and dive", 0, ("hold", "Hold"), ("toggle", "Toggle"));
    public static readonly Choice RunMode = Choice.Words("run", "Run", 1, ("hold", "Hold"), ("toggle", "Toggle"));
    public static readonly Choice InvertVertical = Choice.OnOff("invertVertical", "Invert rise and dive", false);
    // Assists
    public static readonly Choice GameSpeed = new("gameSpeed", "Game speed", 0, (100, "100 %"), (80, "80 %"), (60, "60 %"));
    public static readonly Choice ThreatCues = Choice.OnOff("threatCues", "Threat markers", true);
    public static readonly Choice AimAssist = Choice.OnOff("aimAssist", "Bite aim assist", true);
    public static readonly Choice PauseOnFocusLoss = Choice.OnOff("pauseOnFocusLoss", "Pause when the window loses focus", true);

    public static readonly Choice[] All =
    {
        MasterVolume, MusicVolume, EffectsVolume, CameraDistance, ReducedMotion, FieldOfView, DisplayMode, Resolution, VSync,
        Quality, UiScale, TouchControls, RiseDiveMode, RunMode, InvertVertical, GameSpeed, ThreatCues, AimAssist, PauseOnFocusLoss,
    };

    private readonly SettingsStore _store;
    private readonly Dictionary<Choice, int> _index = new();

    private PlayerSettings(SettingsStore store, DebugLog log)
    {
        _store = store;
        foreach (var c in All)
        {
            var raw = store.Get(c.key);
            int i = c.IndexOf(raw);
            if (raw != null && i < 0)
                log.Log($"Settings: \"{c.key}\" {Shorten(raw.ToJsonString())} is not one of its values; {c.options[c.defaultIndex].value.ToJsonString()} is used.");
            _index[c] = i < 0 ? c.defaultIndex : i;
        }
        bindings = new ControlBindings(store, log);
    }

    /// <summary>The settings of <paramref name="engine"/>, read and checked on first use.</summary>
    public static PlayerSettings Of(Engine engine)
    {
        if (engine.Settings.view is PlayerSettings s) return s;
        s = new PlayerSettings(engine.Settings, engine.Log);
        engine.Settings.view = s;
        return s;
    }

    /// <summary>The keys and buttons bound to the game's actions.</summary>
    public ControlBindings bindings { get; }

    /// <summary>Moves with every change of a setting or a binding.</summary>
    public int version => _store.version + bindings.version;

    public int Index(Choice c) => _index[c];
    public JsonNode Value(Choice c) => c.options[_index[c]].value;
    public string Shown(Choice c) => c.options[_index[c]].shown;
    public int Int(Choice c) => Value(c).GetValue<int>();
    public bool On(Choice c) => Value(c).GetValue<bool>();
    public string Word(Choice c) => Value(c).GetValue<string>();

    /// <summary>Chooses option <paramref name="index"/> (clamped) and writes it.</summary>
    public void Set(Choice c, int index)
    {
        index = Math.Clamp(index, 0, c.count - 1);
        _index[c] = index;
        _store.Set(c.key, c.options[index].value);
    }

    /// <summary>The next (or previous) option, wrapping round.</summary>
    public void Step(Choice c, int by) => Set(c, ((_index[c] + by) % c.count + c.count) % c.count);

    /// <summary>A 0-100 volume as a 0-1 gain.</summary>
    public float Gain(Choice c) => Int(c) / 100f;

    private static string Shorten(string s) => s.Length <= 60 ? s : s[..57] + "...";
}
