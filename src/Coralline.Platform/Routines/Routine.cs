namespace Coralline.Platform.Routines;

/// <summary>
/// A handle on a running timed routine. Yield null for the next frame, a <see cref="Wait"/>, a <see cref="Tween"/>
/// to wait until it has finished, another <see cref="Routine"/> to wait for it, or an <see cref="System.Collections.IEnumerator"/> to
/// run it as a nested step. The engine reuses what a finished routine ran on, so starting one costs nothing; a
/// handle kept past its routine's end only ever reads as stopped, and stopping it touches nothing.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _generation = run.generation;
    }

    internal RoutineRun? run => _run != null && _run.generation == _generation ? _run : null;

    public bool isRunning => run?.isRunning ?? false;

    /// <summary>Stops it; a finished or stopped routine ignores this.</summary>
    public void Stop()
    {
        var r = run;
        if (r != null) r.isRunning = false;
    }

    public bool Equals(Routine other) => ReferenceEquals(_run, other._run) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_run, _generation);
    public static bool operator ==(Routine a, Routine b) => a.Equals(b);
    public static bool operator !=(Routine a, Routine b) => !a.Equals(b);
}
