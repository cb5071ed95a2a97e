using System.Diagnostics;

namespace Coralline.Desktop;

/// <summary>
/// How long the player waits at start: from the moment the process began (the runtime's own start-up included) to the
/// first frame shown, and to the first frame that shows the main menu. Read for the frame report.
/// </summary>
internal sealed class StartupTimes
{
    private readonly DateTime _processStartUtc;
    private readonly Func<DateTime> _nowUtc;

    public StartupTimes() : this(Process.GetCurrentProcess().StartTime.ToUniversalTime(), () => DateTime.UtcNow) { }

    internal StartupTimes(DateTime processStartUtc, Func<DateTime> nowUtc)
    {
        _processStartUtc = processStartUtc;
        _nowUtc = nowUtc;
    }

    public double? firstFrameMs { get; private set; }
    public double? menuMs { get; private set; }

    /// <summary>A frame has been presented; <paramref name="showsMenu"/> when the main menu is the scene it showed.</summary>
    public void FrameShown(bool showsMenu)
    {
        if (firstFrameMs.HasValue && (menuMs.HasValue || !showsMenu)) return;
        double ms = (_nowUtc() - _processStartUtc).TotalMilliseconds;
        firstFrameMs ??= ms;
        if (showsMenu) menuMs ??= ms;
    }
}
