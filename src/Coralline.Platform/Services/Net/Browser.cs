using System.Diagnostics;

namespace Coralline.Platform.Services.Net;

/// <summary>
/// Opens web addresses in the player's browser: only http and https, handed as one argument to the
/// system's opener (xdg-open, or open on macOS), never through a shell. Anything else is logged
/// and ignored.
/// </summary>
public sealed class Browser
{
    private readonly ServiceDispatcher _loop;
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly List<string> _opened = new();

    /// <param name="launch">Starts the opener; null records the address and starts nothing (tests, headless runs).</param>
    public Browser(ServiceDispatcher loop, Func<ProcessStartInfo, bool>? launch = null)
    {
        _loop = loop;
        _launch = launch ?? (_ => true);
        launches = launch != null;
    }

    /// <summary>False when addresses are only recorded.</summary>
    public bool launches { get; }

    /// <summary>Addresses handed to the opener, in order.</summary>
    public IReadOnlyList<string> opened => _opened;

    public static bool TryCheckAddress(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        reason = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u))
        {
            reason = "not a valid address";
            return false;
        }
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses open in the browser, not \"{u.Scheme}\"";
            return false;
        }
        if (string.IsNullOrEmpty(u.Host)) { reason = "the address has no host"; return false; }
        uri = u;
        return true;
    }

    /// <summary>The opener's command for <paramref name="uri"/>, or null where there is none.</summary>
    public static ProcessStartInfo? StartInfoFor(Uri uri)
    {
        string? opener = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : OperatingSystem.IsMacOS() ? "open" : null;
        if (opener == null) return null;
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        // One argument, already escaped: nothing in the address can become an option or a command.
        psi.ArgumentList.Add(uri.AbsoluteUri);
        return psi;
    }

    /// <summary>The real opener: starts the process and does not wait for it.</summary>
    public static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }

    /// <summary>True when the address was handed to the opener.</summary>
    public bool Open(string? url)
    {
        if (!TryCheckAddress(url, out var uri, out var reason))
        {
            _loop.log.Log($"Browser: did not open \"{url}\": {reason}.");
            return false;
        }
        var psi = StartInfoFor(uri!);
        if (psi == null)
        {
            _loop.log.Log($"Browser: no way to open {uri!.AbsoluteUri} on this system.");
            return false;
        }
        try
        {
            if (!_launch(psi))
            {
                _loop.log.Log($"Browser: could not open {uri!.AbsoluteUri}.");
                return false;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _loop.log.Log($"Browser: could not open {uri!.AbsoluteUri} ({e.Message}).");
            return false;
        }
        _opened.Add(uri!.AbsoluteUri);
        if (!launches) _loop.log.Log($"Browser: would open {uri.AbsoluteUri}.");
        return true;
    }
}
