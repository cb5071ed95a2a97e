using System.Diagnostics;
using System.Globalization;

namespace Coralline.KillTest;

/// <summary>The screen the game draws on: the session's own when there is one, else a virtual one started for the run.</summary>
internal sealed class Display : IDisposable
{
    private Process? _server;

    /// <summary>The DISPLAY value to give the game, or null to leave it as inherited.</summary>
    public string? name { get; private set; }
    public string? problem { get; private set; }

    public static Display Start()
    {
        var d = new Display();
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return d;
        for (int n = 91; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { ":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", "640x480x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(a);
            try { d._server = Process.Start(start); }
            catch (System.ComponentModel.Win32Exception) { d.problem = "no display, and Xvfb could not be started (install the xvfb package)"; return d; }
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            if (d._server == null || d._server.HasExited) continue;
            d.name = ":" + n.ToString(CultureInfo.InvariantCulture);
            return d;
        }
        d.problem = "no free display number for Xvfb";
        return d;
    }

    public void Dispose()
    {
        if (_server == null || _server.HasExited) return;
        try { _server.Kill(); _server.WaitForExit(2000); }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
