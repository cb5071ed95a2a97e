namespace Coralline.Desktop;

/// <summary>Opening a window with no display to show it on kills the process outright, so look first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when one can.</summary>
    public static string? Missing(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no graphical display found (DISPLAY is not set); start it from a desktop session or under xvfb-run.";
    }
}
