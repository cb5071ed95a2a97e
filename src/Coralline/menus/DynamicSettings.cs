using System.Globalization;

namespace Coralline.Menus;

/// <summary>
/// Picks the graphics quality level, and the render profile that goes with it, from the machine's
/// memory and processor count, once per run: the first scene that carries it evaluates, later copies
/// remove themselves. A player's fixed choice (the settings screen) goes through <see cref="SetSettings"/>;
/// "Auto" goes back to <see cref="evaluatedLevel"/>.
/// </summary>
public sealed class DynamicSettings : Component
{
    private static readonly EngineLocal<DynamicSettings> _instanceSlot = new();
    /// <summary>The running engine's one DynamicSettings, if it has one.</summary>
    public static DynamicSettings? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }

    /// <summary>The level used when the machine reports no usable memory size.</summary>
    public int defaultLevel = 2;
    /// <summary>The level in force.</summary>
    public int currentLevel;
    /// <summary>One render profile per quality level, cheapest first.</summary>
    public RenderProfile[] rpAssets = RenderProfile.Presets.ToArray();

    /// <summary>What the machine's figures chose, kept when a fixed choice replaces it.</summary>
    public int evaluatedLevel { get; private set; }

    public override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        gameObject.DontDestroyOnLoad();
        Evaluate();
    }

    /// <summary>
    /// The level for <paramref name="memoryMB"/> of memory and <paramref name="processors"/> processors:
    /// memory sets the band, five processors or more lift it by one; a negative memory figure
    /// (not reported) gives <paramref name="defaultLevel"/>.
    /// </summary>
    public static int ChooseLevel(int memoryMB, int processors, int defaultLevel)
    {
        if (memoryMB < 0) return defaultLevel;
        bool many = processors >= 5;
        if (memoryMB < 1600) return 0;
        if (memoryMB < 3500) return many ? 1 : 0;
        if (memoryMB <= 4500) return many ? 2 : 1;
        return many ? 3 : 2;
    }

    public void Evaluate()
    {
        currentLevel = defaultLevel;
        var device = engine.Device;
        int memory = device.systemMemoryMB, processors = device.processorCount;
        currentLevel = ChooseLevel(memory, processors, defaultLevel);
        evaluatedLevel = currentLevel;
        SetSettings(currentLevel);
        // Graphics memory and clock speed take no part in the choice; they are logged to explain it.
        engine.Log.Log(string.Create(CultureInfo.InvariantCulture,
            $"Quality: {Describe(engine.Device.quality)}; chosen from {Figure(memory, "MB memory", "memory")}, {Figure(processors, "processors", "processor count")} " +
            $"({Figure(device.graphicsMemoryMB, "MB graphics memory", "graphics memory")}{(device.graphicsMemoryEstimated ? " estimated" : "")}, {Figure(device.processorFrequencyMHz, "MHz", "clock speed")})"));
    }

    /// <summary>Makes <paramref name="index"/> the quality level, at once, with its render profile.</summary>
    public void SetSettings(int index)
    {
        var quality = engine.Device.quality;
        quality.SetQualityLevel(index, applyExpensiveChanges: true);
        currentLevel = quality.level;
        if (currentLevel < rpAssets.Length && rpAssets[currentLevel] is RenderProfile profile) quality.renderProfile = profile;
    }

    /// <summary>"level 1 Medium (MSAA off, 400 particles, draw distance 90, caustics on, 3D at 85 %, lower while frames run long)".</summary>
    public static string Describe(QualitySettings quality)
    {
        var p = quality.renderProfile;
        return string.Create(CultureInfo.InvariantCulture,
            $"level {quality.level} {p.name} (MSAA {(p.msaa ? "on" : "off")}, {p.particleBudget} particles, draw distance {p.drawDistance:0}, " +
            $"caustics {(p.caustics ? "on" : "off")}, 3D at {p.renderScale * 100f:0} %{(p.adaptiveScale ? ", lower while frames run long" : "")})");
    }

    private static string Figure(int value, string unit, string what) =>
        value < 0 ? what + " not reported" : value.ToString(CultureInfo.InvariantCulture) + " " + unit;
}
