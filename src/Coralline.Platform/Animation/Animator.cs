namespace Coralline.Platform.Animation;

/// <summary>
/// A state machine of named motions with float, int, bool and trigger parameters; the renderer reads
/// the current state, its normalized time and the parameters to pose the model.
/// <see cref="Play"/> jumps to a state. A non-looping state with a <see cref="AnimatorState.next"/>
/// state moves on when it ends; transitions move on when their condition holds (triggers are
/// used up by the transition they fire). Time is game time, so a pause holds every pose.
/// With no states declared, any state name is accepted as a looping one-second motion, so a model
/// without a configured rig still reports what it was asked to play.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, float> _floatVelocity = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private AnimatorState? _current;
    private float _stateTime;
    private bool _declared;

    public float speed { get; set; } = 1f;
    /// <summary>The state entered when the animator first runs; the first added state when null.</summary>
    public string? defaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> states => _states;

    /// <summary>The state playing now, or "" before anything plays.</summary>
    public string currentStateName => _current?.name ?? "";
    public AnimatorState? currentState => _current;
    /// <summary>Seconds spent in the current state at its speed.</summary>
    public float stateTime => _stateTime;
    /// <summary>Progress through the current state: 1 at its end; loops count on past 1.</summary>
    public float normalizedTime => _current == null || _current.length <= 0 ? 0f : _stateTime / _current.length;
    /// <summary>Goes up by one each time a state is entered (the renderer restarts blends on it).</summary>
    public int stateChangeCount { get; private set; }

    public AnimatorState AddState(string name, float lengthSeconds = 1f, bool loop = true, string? next = null)
    {
        _declared = true;
        return AddStateInternal(name, lengthSeconds, loop, next);
    }

    private AnimatorState AddStateInternal(string name, float lengthSeconds, bool loop, string? next)
    {
        var s = new AnimatorState(name, Math.Max(1e-3f, lengthSeconds), loop, next);
        _states[name] = s;
        return s;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimatorTransition AddTransition(string? from, string to, Func<Animator, bool> condition)
    {
        var t = new AnimatorTransition(from, to, condition);
        _transitions.Add(t);
        return t;
    }

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> when the trigger is set.</summary>
    public AnimatorTransition AddTriggerTransition(string? from, string trigger, string to) =>
        AddTransition(from, to, a => a._triggers.Remove(trigger));

    public bool IsInState(string name) => _current != null && _current.name == name;

    /// <summary>
    /// Jumps to a state. Asking for the state already playing keeps its time unless
    /// <paramref name="normalizedTime"/> is given (0 restarts it). An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var s = Resolve(stateName);
        if (s == null)
        {
            if (IsAlive) engine.Log.Error($"{this}: no animator state named '{stateName}'.");
            return;
        }
        if (_current == s && float.IsNegativeInfinity(normalizedTime)) return;
        Enter(s, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    private AnimatorState? Resolve(string name)
    {
        if (_states.TryGetValue(name, out var s)) return s;
        return _declared ? null : AddStateInternal(name, 1f, true, null);
    }

    private void Enter(AnimatorState s, float normalized)
    {
        _current = s;
        _stateTime = Math.Max(0f, normalized) * s.length;
        stateChangeCount++;
    }

    // ---- parameters --------------------------------------------------------------------------

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        _floatVelocity[name] = 0f;
    }

    /// <summary>
    /// Moves the parameter toward <paramref name="value"/> as a critically damped spring that takes
    /// about <paramref name="dampTime"/> seconds to settle, advanced by <paramref name="deltaTime"/>.
    /// A damping time of 0 sets it at once; a step of 0 leaves it unchanged.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f) { SetFloat(name, value); return; }
        if (deltaTime <= 0f) return;
        float current = GetFloat(name);
        float vel = _floatVelocity.TryGetValue(name, out var v) ? v : 0f;
        _floats[name] = SmoothDamp(current, value, ref vel, dampTime, deltaTime);
        _floatVelocity[name] = vel;
    }

    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => _ints[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetBool(string name, bool value) => _bools[name] = value;
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool GetTrigger(string name) => _triggers.Contains(name);

    // ---- running -----------------------------------------------------------------------------

    public override void Start()
    {
        if (_current != null) return;
        var first = defaultState != null ? Resolve(defaultState) : null;
        if (first == null) foreach (var s in _states.Values) { first = s; break; }
        if (first != null) Enter(first, 0f);
    }

    public override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves time on by <paramref name="seconds"/> of game time (the frame calls this).</summary>
    public void Advance(float seconds)
    {
        if (_current == null) return;
        _stateTime += seconds * speed * _current.speed;
        if (!_current.loop && _stateTime >= _current.length)
        {
            if (_current.next != null && _states.TryGetValue(_current.next, out var n)) Enter(n, 0f);
            else _stateTime = _current.length;
        }
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.from != null && t.from != _current.name) continue;
            if (t.to == _current.name && t.from == null) continue;
            if (!t.condition(this)) continue;
            if (_states.TryGetValue(t.to, out var to)) Enter(to, 0f);
            break;
        }
    }
}
