using System.Numerics;
using Coralline.World;

namespace Coralline.Demo;

/// <summary>
/// Plays a level by itself through the player's own input: it pushes the stick axes, the turning
/// axis and the rise axis, and taps buttons on screen with the pointer. It never calls the level's
/// operations, so a route that beats a level shows that a player can beat it the same way.
/// </summary>
public sealed class DemoBot : IInputSource
{
    /// <summary>Degrees of heading error that turn at full rate.</summary>
    private const float FullTurnDegrees = 25f;
    /// <summary>Height error (units) that rises or dives at full rate.</summary>
    private const float FullRiseUnits = 1.5f;
    /// <summary>How close across and how far above or below the target the bot bites from: inside the bite's
    /// own reach with room to spare, so solid targets (a cage she cannot swim into) are bitten from outside.</summary>
    private const float BiteReach = World.BiteReach.Reach - 0.2f;
    private const float BiteAbove = 1.4f, BiteBelow = 1.6f;
    /// <summary>How far a step's aim point may lie from the middle of what her reach finds, past its size.</summary>
    private const float TargetSlack = 1.5f;
    private const float BiteAimDegrees = 12f;
    /// <summary>A dialog stays up this long (real seconds) before the bot answers it, so a watcher can read it.</summary>
    private const float ReadSeconds = 1.2f;

    private readonly DemoContext _ctx;
    private readonly IReadOnlyList<DemoStep> _route;
    private readonly IInputSource? _passThrough;
    private int _index;
    private int _refuge = -1;
    private double _stepStartedAt = double.NaN;
    private Vector2? _tapRelease;
    private Vector2 _pointer;
    private double _dialogSeenAt = double.NaN;
    private bool _tapDone;

    public DemoBot(Engine engine, IReadOnlyList<DemoStep> route, IInputSource? passThrough = null, DemoNovice? novice = null)
    {
        _ctx = new DemoContext(engine);
        _route = route;
        _passThrough = passThrough;
        this.novice = novice;
    }

    /// <summary>Plays like someone new to the game; null plays as well as the route allows.</summary>
    public DemoNovice? novice { get; }

    /// <summary>Names of the on-screen controls the bot presses.</summary>
    public DemoControls controls { get; init; } = new();

    public int stepIndex => _index;
    public DemoStep? currentStep => _index < _route.Count ? _route[_index] : null;
    public DemoContext context => _ctx;

    public void Poll(InputState state)
    {
        _passThrough?.Poll(state);
        var hands = new Hands();
        Decide(ref hands);
        if (novice != null && hands.tap == null)
            novice.Wander(_ctx.engine.Time.time, _ctx.engine.Time.deltaTime, ref hands.stick, ref hands.rise);

        state.SetAxis(AxisNames.Horizontal, hands.stick.X);
        state.SetAxis(AxisNames.Vertical, hands.stick.Y);
        state.SetAxis(AxisNames.HorizontalTouch, hands.turn);
        state.SetAxis(AxisNames.Rise, hands.rise);

        if (_tapRelease is { } up)
        {
            state.SetPointer(up, false);
            _tapRelease = null;
        }
        else if (hands.tap is { } at)
        {
            _pointer = at;
            state.SetPointer(at, true);
            _tapRelease = at;
        }
        else state.SetPointer(_pointer, false);
    }

    private struct Hands
    {
        public Vector2 stick;
        public float turn;
        public float rise;
        public Vector2? tap;
    }

    private void Decide(ref Hands h)
    {
        if (_tapRelease != null) return;  // a tap is half done; let it finish first
        var engine = _ctx.engine;
        if (AnswerDialogs(ref h)) return;
        // Play starts once the objective has been accepted, as it does for a player.
        if (_ctx.controller is not { okBtnDone: true }) return;
        var mermaid = _ctx.mermaid;
        if (mermaid == null || mermaid.disableInputs || !mermaid.enabled) return;
        if (_index >= _route.Count) return;

        var step = _route[_index];
        if (double.IsNaN(_stepStartedAt)) { _stepStartedAt = engine.Time.time; _tapDone = false; novice?.NewStep(); }
        double elapsed = engine.Time.time - _stepStartedAt;
        // Someone new takes a moment to see what comes next before the hands move.
        if (novice != null && elapsed < novice.reactionSeconds && step.kind is not (DemoStepKind.Wait or DemoStepKind.WaitUntil or DemoStepKind.Hold)) return;
        if (Drive(step, elapsed, ref h)) Next();
    }

    private void Next()
    {
        _index++;
        _stepStartedAt = double.NaN;
    }

    /// <summary>Presses on through the objective dialog like a player who has read it.</summary>
    private bool AnswerDialogs(ref Hands h)
    {
        var c = _ctx.controller;
        if (c == null || !_ctx.IsShown(c.objDialoug)) { _dialogSeenAt = double.NaN; return false; }
        double now = _ctx.engine.Time.unscaledTime;
        if (double.IsNaN(_dialogSeenAt)) _dialogSeenAt = now;
        if (now - _dialogSeenAt < ReadSeconds) return true;
        var ok = _ctx.Control(_ctx.hud?.objectiveOkButton, controls.objectiveOk);
        if (ok != null) { h.tap = CentreOf(ok); _dialogSeenAt = now; }
        return true;
    }

    private bool Drive(DemoStep step, double elapsed, ref Hands h)
    {
        switch (step.kind)
        {
            case DemoStepKind.Wait:
                return elapsed >= step.seconds;
            case DemoStepKind.WaitUntil:
                return step.until!(_ctx);
            case DemoStepKind.Hold:
                h.stick = step.stick;
                h.turn = step.turn;
                h.rise = step.rise;
                return elapsed >= step.seconds;
            case DemoStepKind.Tap:
                if (_tapDone) return true;
                var b = _ctx.FindButton(step.buttonName);
                if (b == null) return false;
                h.tap = CentreOf(b);
                _tapDone = true;
                return false;
            case DemoStepKind.Face:
                {
                    var t = step.target!(_ctx);
                    if (t == null) return true;
                    if (!See(step, ref t, ref h)) return false;
                    var aim = Aim(t!.Value);
                    h.turn = Math.Clamp(aim.yawError / FullTurnDegrees, -1f, 1f);
                    return MathF.Abs(aim.yawError) < 5f;
                }
            case DemoStepKind.SwimTo:
                {
                    var t = step.target!(_ctx);
                    if (t == null) return true;
                    if (MatchRun(step.run, ref h)) return false;
                    if (novice != null && Vector3.Distance(t.Value, _ctx.mermaid!.transform.position) <= step.radius) return true;
                    if (!See(step, ref t, ref h)) return false;
                    var aim = Aim(t!.Value);
                    if (aim.distance <= step.radius) return true;
                    Steer(aim, step.radius, ref h);
                    return false;
                }
            case DemoStepKind.Evade:
                {
                    if (step.until!(_ctx)) return true;
                    if (MatchRun(step.run, ref h)) return false;
                    var threat = step.target!(_ctx);
                    if (novice != null && threat != null) threat = novice.Late(threat.Value, _ctx.engine.Time.time);
                    var here = _ctx.mermaid!.transform.position;
                    Vector3? goal = _refuge >= 0 ? _ctx.LevelToWorld(step.points[_refuge]) : null;
                    bool arrived = goal != null && Vector3.Distance(goal.Value, here) < step.radius;
                    bool threatened = threat != null && goal != null && DistanceToSegment(threat.Value, here, goal.Value) < 4f;
                    if (goal == null || arrived || threatened)
                    {
                        _refuge = SafestFrom(threat ?? here, here, step.points, _refuge);
                        goal = _ctx.LevelToWorld(step.points[_refuge]);
                    }
                    if (goal != null) Steer(Aim(goal.Value), step.radius, ref h);
                    return false;
                }
            case DemoStepKind.Bite:
                {
                    if (step.until!(_ctx)) return true;
                    var t = step.target!(_ctx);
                    if (t == null) return false;
                    if (MatchRun(false, ref h)) return false;
                    if (!See(step, ref t, ref h)) return false;
                    var aim = Aim(t!.Value);
                    // Her bite would land on it from here: a solid target (a cage, the shark) keeps her farther off
                    // than its middle, and it is bitten from where she is held.
                    var inReach = World.BiteReach.Find(_ctx.engine, _ctx.mermaid!.transform);
                    bool reachable = inReach != null && Vector3.Distance(inReach.center, t.Value) <= inReach.radius + TargetSlack;
                    bool close = reachable || (aim.flat <= BiteReach && aim.dy <= BiteAbove && -aim.dy <= BiteBelow);
                    if (!close)
                    {
                        Steer(aim, BiteReach * 0.8f, ref h);
                        return false;
                    }
                    h.turn = Math.Clamp(aim.yawError / FullTurnDegrees, -1f, 1f);
                    h.rise = Math.Clamp(aim.dy / FullRiseUnits, -1f, 1f);
                    var mermaid = _ctx.mermaid!;
                    bool lined = reachable || MathF.Abs(aim.yawError) < BiteAimDegrees;
                    if (novice != null) lined = novice.Settled(lined, _ctx.engine.Time.time);
                    if (lined && !mermaid.attacking)
                    {
                        var attack = _ctx.Control(_ctx.hud?.biteButton, controls.attack);
                        if (attack != null) h.tap = CentreOf(attack);
                    }
                    return false;
                }
        }
        return true;
    }

    /// <summary>
    /// What a novice makes of the step's target: where it was a reaction time ago, when the screen shows
    /// it. When it does not, the novice swims toward the beacon the edge arrow points at, or turns to look
    /// round, and the step waits (false).
    /// </summary>
    private bool See(DemoStep step, ref Vector3? target, ref Hands h)
    {
        if (novice == null || target == null) return true;
        double now = _ctx.engine.Time.time;
        if (novice.CanSee(_ctx, step.objectName, target.Value))
        {
            target = novice.Late(target.Value, now);
            return true;
        }
        var here = _ctx.mermaid!.transform.position;
        var lead = ObjectiveBeacon.NearestGuide(_ctx.engine, here);
        if (lead != null) Steer(Aim(lead.point), 3f, ref h);
        else h.turn = 0.6f;
        return false;
    }

    /// <summary>The safe point whose way there keeps farthest from the threat.</summary>
    private int SafestFrom(Vector3 threat, Vector3 here, IReadOnlyList<Vector3> points, int current)
    {
        int best = current;
        float bestClearance = -1f;
        for (int i = 0; i < points.Count; i++)
        {
            if (i == current) continue;
            var p = _ctx.LevelToWorld(points[i]);
            if (p == null) continue;
            float clearance = DistanceToSegment(threat, here, p.Value);
            if (clearance > bestClearance) { bestClearance = clearance; best = i; }
        }
        return best < 0 ? 0 : best;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Taps the run toggle when the mermaid's pace is not the one the step wants.</summary>
    private bool MatchRun(bool wanted, ref Hands h)
    {
        var m = _ctx.mermaid!;
        if (m.toggleRun == wanted) return false;
        var run = _ctx.Control(_ctx.hud?.runButton, controls.run);
        if (run == null) return false;
        h.tap = CentreOf(run);
        return true;
    }

    private readonly record struct Aimed(float yawError, float distance, float flat, float dy, Vector2 localFlat);

    private Aimed Aim(Vector3 target)
    {
        var m = _ctx.mermaid!.transform;
        var delta = target - m.position;
        var local = m.InverseTransformDirection(delta);
        var flat = new Vector2(local.X, local.Z);
        float yaw = flat.LengthSquared() < 1e-6f ? 0f : MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        if (novice != null) yaw += novice.aimWander;
        return new Aimed(yaw, delta.Length(), flat.Length(), delta.Y, flat);
    }

    private static void Steer(Aimed aim, float radius, ref Hands h)
    {
        h.turn = Math.Clamp(aim.yawError / FullTurnDegrees, -1f, 1f);
        h.rise = Math.Clamp(aim.dy / FullRiseUnits, -1f, 1f);
        if (aim.flat > radius * 0.5f)
        {
            // Swim along the line to the target in her own axes, so she gets there while still turning;
            // ease off close in so she does not overshoot.
            float pace = Math.Clamp(aim.flat / 3f, 0.35f, 1f);
            h.stick = Vector2.Normalize(aim.localFlat) * pace;
        }
    }

    private static Vector2 CentreOf(Selectable s) => s.rectTransform.GetScreenRect().center;
}
