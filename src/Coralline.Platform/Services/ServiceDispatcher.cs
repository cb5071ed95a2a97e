using System.Collections.Concurrent;

namespace Coralline.Platform.Services;

/// <summary>
/// Runs the services' notifications on the game loop: work posted here, from the loop or from a
/// worker thread, and work due after a delay of real time, runs in <see cref="Tick"/>.
/// </summary>
public sealed class ServiceDispatcher
{
    private struct Timer
    {
        public double dueAt;
        public long order;
        public Action action;
    }

    private List<Action> _queue = new();
    private List<Action> _running = new();
    private readonly ConcurrentQueue<Action> _fromWorkers = new();
    private readonly List<Timer> _timers = new();
    private long _nextOrder;

    public ServiceDispatcher(DebugLog? log = null) => this.log = log ?? new DebugLog();

    /// <summary>Where the services write their lines; the engine's log once attached.</summary>
    public DebugLog log { get; set; }

    /// <summary>Real seconds since the services started, as counted by <see cref="Tick"/>.</summary>
    public double now { get; private set; }

    public int pendingCount => _queue.Count + _timers.Count + _fromWorkers.Count;

    /// <summary>Runs <paramref name="action"/> at the next tick (game loop only).</summary>
    public void Post(Action action) => _queue.Add(action);

    /// <summary>Runs <paramref name="action"/> at the next tick; safe from any thread.</summary>
    public void PostFromWorker(Action action) => _fromWorkers.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> at the first tick at least <paramref name="realSeconds"/> from now.</summary>
    public void After(float realSeconds, Action action)
    {
        if (realSeconds <= 0) { Post(action); return; }
        _timers.Add(new Timer { dueAt = now + realSeconds, order = _nextOrder++, action = action });
    }

    public void Tick(float realSeconds)
    {
        if (realSeconds > 0) now += realSeconds;
        if (_timers.Count > 0) FireDueTimers();
        while (_fromWorkers.TryDequeue(out var a)) _queue.Add(a);
        // Work posted by a notification runs in the same tick, within reason.
        for (int round = 0; round < 16 && _queue.Count > 0; round++)
        {
            (_queue, _running) = (_running, _queue);
            foreach (var a in _running) Run(a);
            _running.Clear();
        }
    }

    private void FireDueTimers()
    {
        // Earliest first, ties in the order they were asked for.
        while (true)
        {
            int best = -1;
            for (int i = 0; i < _timers.Count; i++)
            {
                var t = _timers[i];
                if (t.dueAt > now + 1e-9) continue;
                if (best < 0 || t.dueAt < _timers[best].dueAt || (t.dueAt == _timers[best].dueAt && t.order < _timers[best].order)) best = i;
            }
            if (best < 0) return;
            var action = _timers[best].action;
            _timers.RemoveAt(best);
            _queue.Add(action);
        }
    }

    private void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { log.Error($"Service notification failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}
