using System.Collections;

namespace Coralline.Platform.Routines;

/// <summary>Runs timed routines and delayed calls at their place in the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<RoutineRun> _routines = new();
    private readonly Stack<RoutineRun> _spareRuns = new();
    private readonly Stack<WaitForSeconds> _spareWaits = new();
    private readonly List<DelayedCall> _delayed = new();
    private readonly List<DelayedCall> _due = new();
    /// <summary>Routines waiting on a tween: only then does a tween's end look for them.</summary>
    private int _tweenWaiters;

    internal RoutineScheduler(Engine engine) { _engine = engine; }

    public int runningCount => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            // Like a deactivated object: nothing runs.
            _engine.Log.Error($"Routine not started: {owner} is inactive.");
            return default;
        }
        var r = _spareRuns.Count > 0 ? _spareRuns.Pop() : new RoutineRun();
        r.Begin(owner, body);
        var handle = new Routine(r);
        _routines.Add(r);
        Advance(r);
        return handle;
    }

    /// <summary>A kept wait for one yield; the routine that reads it hands it back.</summary>
    internal WaitForSeconds KeptWait(float seconds, bool realTime)
    {
        var w = _spareWaits.Count > 0 ? _spareWaits.Pop() : new WaitForSeconds(0f) { kept = true };
        w.seconds = seconds;
        w.realTime = realTime;
        return w;
    }

    /// <summary>A tween has ended: routines waiting on it go on in the same frame, as its on-complete would.</summary>
    internal void TweenEnded(Tween t)
    {
        if (_tweenWaiters == 0) return;
        for (int i = 0; i < _routines.Count; i++)
        {
            var w = _routines[i];
            if (w.isRunning && ReferenceEquals(w.waitingForTween, t) && w.owner.IsAlive) Advance(w);
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.owner == owner) r.isRunning = false;
    }

    internal DelayedCall Delay(Component owner, Action action, float delaySeconds, float repeatSeconds)
    {
        var d = new DelayedCall(owner, action, _engine.Time.time + Math.Max(0f, delaySeconds), repeatSeconds);
        _delayed.Add(d);
        return d;
    }

    internal void CancelDelayed(Component owner, Action? action)
    {
        foreach (var d in _delayed)
            if (d.owner == owner && (action == null || d.action == action)) d.isPending = false;
    }

    internal bool IsInvoking(Component owner, Action action)
    {
        foreach (var d in _delayed)
            if (d.isPending && d.owner == owner && d.action == action) return true;
        return false;
    }

    internal void Tick()
    {
        // Routines started during this pass had their first step already; they wait for the next frame.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.isRunning) continue;
            if (!r.owner.IsAlive) { r.isRunning = false; continue; }
            // Started or resumed earlier this frame (in a start or frame callback, or by a routine it
            // waited for): its next step belongs to the next frame.
            if (r.advancedFrame == _engine.Time.frameCount) continue;
            if (IsDue(r)) Advance(r);
        }
        RetireFinished();

        if (_delayed.Count == 0) return;
        double now = _engine.Time.time;
        foreach (var d in _delayed)
            if (d.isPending && now + GameTime.DueTolerance >= d.dueAt) _due.Add(d);
        foreach (var d in _due)
        {
            if (!d.isPending) continue;
            if (!d.owner.IsAlive) { d.isPending = false; continue; }
            if (d.repeatSeconds > 0) d.dueAt += d.repeatSeconds;
            else d.isPending = false;
            try { d.action(); }
            catch (Exception e) { _engine.Log.Error($"{d.owner}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        _due.Clear();
        _delayed.RemoveAll(static d => !d.isPending);
    }

    // A routine that waits for this one goes on in the same frame, as if the two were one.
    private void Finish(RoutineRun r)
    {
        r.isRunning = false;
        for (int i = 0; i < _routines.Count; i++)
        {
            var w = _routines[i];
            if (w.isRunning && w.waitingFor.run == r && w.owner.IsAlive) Advance(w);
        }
    }

    /// <summary>Drops finished routines from the list and keeps what they ran on for the next ones.</summary>
    private void RetireFinished()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.isRunning) { _routines[kept++] = r; continue; }
            if (r.waitingForTween != null) _tweenWaiters--;
            r.Retire();
            _spareRuns.Push(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private bool IsDue(RoutineRun r)
    {
        if (r.nextFrame) return true;
        if (r.waitingForTween != null) return !r.waitingForTween.isActive;
        if (r.waitingFor.run is { } other) return !other.isRunning;
        if (r.until != null)
        {
            bool v = r.until();
            return r.untilNegated ? !v : v;
        }
        double now = r.realTime ? _engine.Time.unscaledTime : _engine.Time.time;
        return now + GameTime.DueTolerance >= r.resumeAt;
    }

    private void Advance(RoutineRun r)
    {
        r.advancedFrame = _engine.Time.frameCount;
        r.nextFrame = false;
        r.until = null;
        r.waitingFor = default;
        if (r.waitingForTween != null) { r.waitingForTween = null; _tweenWaiters--; }
        while (r.isRunning)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                _engine.Log.Error($"{r.owner}: routine failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                Finish(r);
                return;
            }
            if (!r.isRunning) return;
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { Finish(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.nextFrame = true;
                    return;
                case WaitForSeconds w:
                    r.realTime = w.realTime;
                    r.resumeAt = (w.realTime ? _engine.Time.unscaledTime : _engine.Time.time) + w.seconds;
                    if (w.kept) _spareWaits.Push(w);
                    return;
                case Tween t:
                    if (!t.isActive) continue;
                    r.waitingForTween = t;
                    _tweenWaiters++;
                    return;
                case WaitUntil w:
                    r.until = w.condition;
                    r.untilNegated = false;
                    return;
                case WaitWhile w:
                    r.until = w.condition;
                    r.untilNegated = true;
                    return;
                case Routine other:
                    if (!other.isRunning) continue;
                    r.waitingFor = other;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                default:
                    r.nextFrame = true;
                    return;
            }
        }
    }
}
