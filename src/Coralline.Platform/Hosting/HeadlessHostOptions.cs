namespace Coralline.Platform.Hosting;

/// <summary>What a headless run starts with; everything defaults to local, in-memory and repeatable.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Saved values the run starts with (an in-memory store by default).</summary>
    public SavedValues? savedValues { get; set; }
    /// <summary>The player's settings (an in-memory store by default).</summary>
    public SettingsStore? settings { get; set; }
    /// <summary>Fixed device facts, so quality choices do not depend on the test machine.</summary>
    public DeviceInfo? device { get; set; }
    public PlatformServices? services { get; set; }
    public IAudioBackend? audioBackend { get; set; }
    public int seed { get; set; } = 1;
    /// <summary>Real seconds per frame for <see cref="HeadlessHost.Step"/>.</summary>
    public float frameSeconds { get; set; } = 1f / 60f;
    /// <summary>Window size in pixels, which sets the canvas scale.</summary>
    public int windowWidth { get; set; } = 1280;
    public int windowHeight { get; set; } = 720;
    /// <summary>Echo log lines to standard error as well as keeping them.</summary>
    public bool echoLog { get; set; }
    /// <summary>The log to keep lines in (shared with a store opened on disk, say); a new one by default.</summary>
    public DebugLog? log { get; set; }
    /// <summary>Adds the scenes to the build list (the game passes its scene catalogue here).</summary>
    public Action<Engine>? registerScenes { get; set; }
}
