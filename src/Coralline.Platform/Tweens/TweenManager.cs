namespace Coralline.Platform.Tweens;

/// <summary>Advances every live tween once per frame, on game or real time as each asks.</summary>
public sealed class TweenManager
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();

    internal TweenManager(Engine engine) { _engine = engine; }

    public int activeCount => _tweens.Count;

    internal void Add(Tween t)
    {
        t.listed = true;
        _tweens.Add(t);
    }

    /// <summary>Drops finished tweens from the list; one played again later comes back through <see cref="Add"/>.</summary>
    private static bool Finished(Tween t)
    {
        if (t.isActive) return false;
        t.listed = false;
        return true;
    }

    private static readonly Predicate<Tween> IsFinished = Finished;

    internal void Tick()
    {
        float game = _engine.Time.frameDeltaTime;
        float real = _engine.Time.unscaledDeltaTime;
        // Tweens made during this pass start on the next one.
        int n = _tweens.Count;
        bool anyDead = false;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.isActive)
            {
                try { t.Tick(t.realTime ? real : game); }
                catch (Exception e) { _engine.Log.Error($"Tween on {t.target}: {e.GetType().Name}: {e.Message}"); t.Kill(); }
            }
            if (!t.isActive)
            {
                anyDead = true;
                _engine.Routines.TweenEnded(t);
            }
        }
        if (anyDead) _tweens.RemoveAll(IsFinished);
    }

    /// <summary>Kills every tween bound to that object.</summary>
    public int Kill(GameObject target, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (t.isActive && t.target == target) { t.Kill(complete); n++; }
        return n;
    }

    internal void KillDead()
    {
        foreach (var t in _tweens)
            if (t.target != null && t.target.isDestroyed) t.Kill();
        _tweens.RemoveAll(IsFinished);
    }
}
