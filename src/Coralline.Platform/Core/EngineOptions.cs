namespace Coralline.Platform.Core;

/// <summary>What a host supplies when it creates an engine; anything left null gets a local default.</summary>
public sealed class EngineOptions
{
    public SavedValues? savedValues { get; set; }
    /// <summary>The player's settings (an in-memory store by default).</summary>
    public SettingsStore? settings { get; set; }
    public DeviceInfo? device { get; set; }
    public IAudioBackend? audioBackend { get; set; }
    public PlatformServices? services { get; set; }
    public DebugLog? log { get; set; }
    public int? seed { get; set; }
}
