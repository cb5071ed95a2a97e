using System.Runtime.InteropServices;

namespace Coralline.Desktop;

/// <summary>
/// Ctrl+C, a terminal closing (SIGHUP) and a polite kill (SIGTERM, as at log-out or shutdown) all end
/// the run the way closing the window does, so the quit-time save still happens.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly Action? _onRequest;
    private volatile bool _requested;

    /// <param name="onRequest">Run on the signal's thread; it should only set a flag the game loop reads.</param>
    public QuitSignals(Action? onRequest = null)
    {
        _onRequest = onRequest;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, Handle)); }
            catch (PlatformNotSupportedException) { } // SIGHUP has no meaning on Windows
        }
    }

    public bool requested => _requested;

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
        _onRequest?.Invoke();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
