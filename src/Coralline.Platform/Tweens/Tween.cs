using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>
/// An animation of a value from where it stands when the tween begins (after its delay) to a target,
/// over a duration with an easing curve. Tweens start playing as soon as they are created; the setters
/// only configure them. A tween dies with its target object, or when killed.
/// </summary>
public abstract partial class Tween
{
    private float _elapsed;
    private float _delayLeft;
    private bool _begun;
    private int _loopsDone;
    private Action? _onComplete;
    private Action? _onUpdate;

    protected Tween(GameObject? target, float duration)
    {
        this.target = target;
        this.duration = MathF.Max(0f, duration);
        _manager = Engine.Require.Tweens;
        _manager.Add(this);
    }

    private readonly TweenManager _manager;
    /// <summary>True while the manager's list holds this tween (it drops finished ones at the end of a pass).</summary>
    internal bool listed;

    public GameObject? target { get; }
    public float duration { get; private set; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.Unset;
    public bool realTime { get; private set; }
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    public bool isActive { get; private set; } = true;
    public bool isComplete { get; private set; }
    /// <summary>Eased progress of the current loop in [0, 1] (may overshoot for Back and Elastic).</summary>
    public float progress { get; private set; }

    public Tween SetEase(Ease e) { ease = e; return this; }
    /// <summary>A new length for the next play (a replayed leg that varies each time).</summary>
    public Tween SetDuration(float seconds) { duration = MathF.Max(0f, seconds); return this; }
    public Tween SetDelay(float seconds) { delay = MathF.Max(0f, seconds); _delayLeft = delay; return this; }
    /// <summary>True: advance on real time, so the tween runs while the game is paused.</summary>
    public Tween SetUpdate(bool useRealTime) { realTime = useRealTime; return this; }
    /// <summary>-1 loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count; loopType = type; return this; }
    public Tween OnComplete(Action a) { _onComplete += a; return this; }
    public Tween OnUpdate(Action a) { _onUpdate += a; return this; }

    /// <summary>
    /// Plays a finished or killed tween again, from wherever its value stands now, with the same duration, ease, delay,
    /// loops and callbacks. A motion that goes back and forth for ever (a bobbing marker, a pulsing hand) keeps its two
    /// legs this way instead of making a new tween and callback every leg, so it allocates nothing once it runs.
    /// Does nothing while the tween still plays, or once its target is gone.
    /// </summary>
    public Tween Replay()
    {
        if (isActive || (target != null && !target.IsAlive)) return this;
        _elapsed = 0f;
        _delayLeft = delay;
        _begun = false;
        _loopsDone = 0;
        progress = 0f;
        isComplete = false;
        isActive = true;
        if (!listed) _manager.Add(this);
        return this;
    }

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/>, jumps to the end first and calls on-complete.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete)
        {
            if (!_begun) { _begun = true; Begin(); }
            progress = 1f;
            Apply(1f);
            isActive = false;
            isComplete = true;
            _onComplete?.Invoke();
        }
        isActive = false;
    }

    protected abstract void Begin();
    protected abstract void Apply(float easedProgress);

    internal void Tick(float dt)
    {
        if (!isActive) return;
        if (target != null && !target.IsAlive) { isActive = false; return; }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > (float)GameTime.DueTolerance) return;
            dt = Math.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }
        if (!_begun) { _begun = true; Begin(); }
        _elapsed += dt;
        bool loopEnded = _elapsed + (float)GameTime.DueTolerance >= duration;
        float t = duration <= 0f || loopEnded ? 1f : MathF.Min(1f, _elapsed / duration);
        bool backwards = loopType == LoopType.Yoyo && (_loopsDone % 2) == 1;
        progress = Easing.Evaluate(ease, backwards ? 1f - t : t);
        Apply(progress);
        _onUpdate?.Invoke();
        if (!isActive || !loopEnded) return;
        _loopsDone++;
        if (loops < 0 || _loopsDone < loops)
        {
            _elapsed = duration > 0f ? _elapsed - duration : 0f;
            if (loopType == LoopType.Restart) Restart();
            return;
        }
        isActive = false;
        isComplete = true;
        _onComplete?.Invoke();
    }

    /// <summary>Called when a restart loop begins again; values go back to where the tween began.</summary>
    protected virtual void Restart() => Apply(0f);

    protected static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
