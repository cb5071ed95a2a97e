using System.Diagnostics;

namespace Coralline.Platform.Services;

/// <summary>How a <see cref="PlatformServices"/> is put together; the defaults suit tests.</summary>
public sealed class PlatformServicesOptions
{
    /// <summary>The data folder for the analytics log and the services' own state; null keeps both in memory.</summary>
    public string? dataFolder { get; set; }
    /// <summary>The --offline option.</summary>
    public bool offline { get; set; }
    /// <summary>Ask the operating system whether the internet is reachable; false reports it reachable.</summary>
    public bool askOperatingSystemForReachability { get; set; }
    /// <summary>Start the system's browser; false only records the addresses.</summary>
    public bool launchBrowser { get; set; }
    public Func<ProcessStartInfo, bool>? browserLauncher { get; set; }
    public DebugLog? log { get; set; }
    /// <summary>The local clock the daily rewards count days by.</summary>
    public Func<DateTime>? localClock { get; set; }
    public Func<DateTime>? utcClock { get; set; }
    public int seed { get; set; } = 1;
}
