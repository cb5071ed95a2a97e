using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Brings the mermaid's primitive body to life from her animator's state: the tail kicks while she
/// swims (faster when running), she leans into the swim and banks into turns, bobs when idle, swings
/// the rod when biting, lifts the prey when eating, and rolls over when she dies. It only poses child
/// pivots, never her root, so movement, heading and the follow camera are untouched.
/// </summary>
public sealed class MermaidMotion : Component
{
    public Transform? body, head, tail, tailTip, armL, armR, hairBack;
    public Animator? animator;
    public FishController? fish;
    public TouchRotation? turning;
    /// <summary>A display model in the menu has no controller: it floats and idles.</summary>
    public bool display;
    /// <summary>A display model's idle clip: its speed paces her idle (the store's special mermaids idle at half speed).</summary>
    public ClipAnimation? idleClips;

    private float _phase, _time, _swim, _lean, _bank, _death, _strike, _eat, _headYaw;
    private string _lastState = "";
    private Transform? _watched;
    private float _watchTimer;
    /// <summary>How far away a creature catches her eye.</summary>
    public float watchRange = 9f;
    private float _stateTime;

    public override void Awake()
    {
        var t = transform;
        body ??= t.FindDeep("Body");
        head ??= t.FindDeep("HeadPivot");
        tail ??= t.FindDeep("TailPivot");
        tailTip ??= t.FindDeep("TailTipPivot");
        armL ??= t.FindDeep("ArmL");
        armR ??= t.FindDeep("ArmR");
        hairBack ??= t.FindDeep("HairBack");
        fish ??= GetComponent<FishController>();
        animator ??= fish?.characterAnimator ?? GetComponentInChildren<Animator>(true);
        turning ??= GetComponent<TouchRotation>();
        if (display) idleClips ??= GetComponent<ClipAnimation>();
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (display && idleClips?.playing is AnimationClipState idle) dt *= idle.speed;
        if (dt <= 0f || body == null) return;
        _time += dt;

        string state = animator?.currentStateName ?? "";
        if (state != _lastState) { _lastState = state; _stateTime = 0f; }
        else _stateTime += dt;

        float push = animator != null ? MathF.Abs(animator.GetFloat(FishController.VelocityParam)) * 2f : 0f;
        float side = fish != null ? MathF.Abs(fish.horizontalMovement) : 0f;
        bool flight = fish != null && fish.disableInputs;
        float swimTarget = display ? 0f : Math.Clamp(MathF.Max(push, side) + (flight ? 0.4f : 0f), 0f, 1f);
        _swim = Approach(_swim, swimTarget, 4f, dt);
        bool run = fish != null && fish.toggleRun && _swim > 0.3f;

        // Tail kick: the rate rises with effort; running adds a burst.
        float freq = 1.1f + _swim * 1.3f + (run ? 1.2f : 0f);
        _phase += dt * freq * MathF.Tau;
        float amp = 7f + _swim * 17f + (run ? 5f : 0f);

        bool dead = state == "Death";
        _death = Approach(_death, dead ? 1f : 0f, dead ? 0.8f : 3f, dt);
        _strike = state == "Attack" ? StrikeCurve(_stateTime) : Approach(_strike, 0f, 6f, dt);
        _eat = Approach(_eat, state == "Eating" ? 1f : 0f, 3f, dt);
        float live = 1f - _death;

        float rise = fish != null ? Math.Clamp(fish.movingUpdownSpeed, -1f, 1f) : 0f;
        float forward = fish != null ? MathF.Sign(fish.verticalMovement) : 0f;
        // Swimming lays her nearly flat, so the follow camera above and behind sees her back and her
        // flukes face-on instead of edge-on.
        float leanTarget = 12f + _swim * 70f * (forward < 0 ? 0.4f : 1f) - rise * 18f * _swim;
        _lean = Approach(_lean, leanTarget, 3f, dt);
        float turn = turning != null ? turning.turnRate / MathF.Max(1f, turning.turnSpeed) : 0f;
        _bank = Approach(_bank, -turn * 22f, 4f, dt);

        float bob = MathF.Sin(_time * 1.5f) * 0.06f * (1f - _swim * 0.7f);
        body.localPosition = new Vector3(0f, bob * live - _death * 0.35f, _strike * 0.25f);
        body.localRotation = Mathx.Euler(_lean * live + _death * 20f, 0f, _bank * live + _death * 170f);

        float wave = MathF.Sin(_phase) * amp * live;
        if (tail != null) tail.localRotation = Mathx.Euler(wave, 0f, 0f);
        if (tailTip != null) tailTip.localRotation = Mathx.Euler(MathF.Sin(_phase - 1.1f) * amp * 1.35f * live, 0f, 0f);
        if (hairBack != null) hairBack.localRotation = Mathx.Euler(-8f - _swim * 25f + MathF.Sin(_phase + 2f) * 5f, 0f, 0f);

        // The head turns toward a creature nearby, else looks about when idle and into her turns.
        float lookTarget = display ? MathF.Sin(_time * 0.4f) * 25f : turn * 25f + MathF.Sin(_time * 0.5f) * 12f * (1f - _swim);
        if (!display)
        {
            _watchTimer -= dt;
            if (_watchTimer <= 0f)
            {
                _watchTimer = 0.25f;
                _watched = EnemyAIHandler.Nearest(engine, transform.position, watchRange)?.transform;
            }
            if (_watched != null && _watched.gameObject.IsAlive)
            {
                var local = transform.InverseTransformDirection(_watched.position - transform.position);
                float yaw = MathF.Atan2(local.X, local.Z) * Mathx.Rad2Deg;
                if (MathF.Abs(yaw) < 110f) lookTarget = Math.Clamp(yaw, -55f, 55f);
            }
        }
        _headYaw = Approach(_headYaw, lookTarget, 3f, dt);
        if (head != null) head.localRotation = Mathx.Euler(-_lean * 0.45f * live - _eat * 10f, _headYaw * live, 0f);

        float strokes = MathF.Sin(_phase * 0.5f) * 10f * (1f - _swim * 0.5f);
        if (armL != null) armL.localRotation = Mathx.Euler(-_eat * 75f - _swim * 20f, 0f, -12f - strokes - _death * 40f);
        if (armR != null) armR.localRotation = Mathx.Euler(-_strike * 110f - _eat * 75f - _swim * 20f, 0f, 12f + strokes + _death * 40f);
    }

    /// <summary>The rod swing over the bite's 1.5 s: wind up, strike, recover.</summary>
    private static float StrikeCurve(float t)
    {
        if (t < 0.15f) return -0.3f * (t / 0.15f);
        if (t < 0.35f) return -0.3f + 1.3f * ((t - 0.15f) / 0.2f);
        return MathF.Max(0f, 1f - (t - 0.35f) / 0.8f);
    }

    private static float Approach(float current, float target, float rate, float dt) =>
        current + (target - current) * (1f - MathF.Exp(-rate * dt));
}
