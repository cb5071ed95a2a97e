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
    public Transform? body, head, tail, tailMid, tailTip, armL, armR, hairBack;
    public Animator? animator;
    public FishController? fish;
    public TouchRotation? turning;
    /// <summary>A display model in the menu has no controller: it floats and idles.</summary>
    public bool display;
    /// <summary>A display model's idle clip: its speed paces her idle (the store's special mermaids idle at half speed).</summary>
    public ClipAnimation? idleClips;

    // Effort: how hard she swims, from 0 (floating) to 1, and how fast the pose follows it (per second).
    /// <summary>The animator's velocity blend is about half of full effort at full stick.</summary>
    private const float VelocityToEffort = 2f;
    /// <summary>Carried along with the inputs off (a cut scene, being pulled), she still swims a little.</summary>
    private const float CarriedEffort = 0.4f;
    private const float EffortResponse = 4f;
    /// <summary>Below this effort the run button shows no burst.</summary>
    private const float RunEffort = 0.3f;

    // The tail's kick: beats per second and degrees of swing, at rest, added at full effort, added running.
    private const float KickRateRest = 1.1f, KickRatePerEffort = 1.3f, KickRateRunning = 1.2f;
    private const float KickDegreesRest = 7f, KickDegreesPerEffort = 17f, KickDegreesRunning = 5f;
    /// <summary>The tail tip follows the tail this far behind (radians) and swings wider.</summary>
    private const float TipLag = 1.1f, TipSwingScale = 1.35f;
    /// <summary>The kick travels down the tail: each segment swings this share of the kick, the middle half a lag behind.</summary>
    private const float UpperSwingShare = 0.6f, MidSwingShare = 0.8f;

    // How fast each pose comes and goes (per second).
    private const float DyingResponse = 0.8f, RevivingResponse = 3f;
    private const float StrikeSettleResponse = 6f;
    private const float EatResponse = 3f;
    private const float LeanResponse = 3f, BankResponse = 4f, HeadResponse = 3f;

    // Leaning into the swim: degrees at rest and at full effort, less swimming backwards, less rising.
    private const float LeanRest = 12f, LeanSwimming = 70f, LeanBackwardsShare = 0.4f, LeanPerRise = 18f;
    /// <summary>Degrees of bank at the fastest turn.</summary>
    private const float BankDegrees = 22f;

    // The idle bob: radians per second, height, and how much of it swimming takes away.
    private const float BobRate = 1.5f, BobHeight = 0.06f, BobSwimDamping = 0.7f;
    /// <summary>How far forward the body thrusts with the rod at the height of a strike.</summary>
    private const float StrikeReach = 0.25f;
    // Dead: sunk a little, nose up and rolled belly up.
    private const float DeathSink = 0.35f, DeathPitch = 20f, DeathRoll = 170f;

    // Hair streams back with effort and ripples a little behind the tail's beat.
    private const float HairRestPitch = -8f, HairSwimPitch = 25f, HairLag = 2f, HairRippleDegrees = 5f;

    // The head: a display model looks about slowly; in play she looks into turns and about when idle.
    private const float DisplayLookRate = 0.4f, DisplayLookDegrees = 25f;
    private const float TurnLookDegrees = 25f, IdleLookRate = 0.5f, IdleLookDegrees = 12f;
    /// <summary>Seconds between looks for the nearest creature.</summary>
    private const float WatchInterval = 0.25f;
    /// <summary>A creature further round than this (degrees) is behind her; she turns her head at most this far.</summary>
    private const float WatchBehindDegrees = 110f, HeadTurnLimit = 55f;
    /// <summary>The head levels out part of the body's lean; eating dips it.</summary>
    private const float HeadLeanShare = 0.45f, EatHeadDip = 10f;

    // Arms: gentle strokes at half the tail's beat, drawn in while swimming, raised to eat, spread in death.
    private const float StrokeBeatShare = 0.5f, StrokeDegrees = 10f, StrokeSwimDamping = 0.5f;
    private const float ArmSweepSwimming = 20f, ArmRaiseEating = 75f, ArmSpread = 12f, ArmSpreadDead = 40f;
    /// <summary>The rod arm's swing at the height of a strike.</summary>
    private const float StrikeArmDegrees = 110f;

    // The rod swing over the bite: a wind-up back, the strike forward, then the recovery.
    private const float WindUpSeconds = 0.15f, WindUpDepth = 0.3f, StrikeSeconds = 0.2f, StrikeEndsAt = 0.35f, RecoverSeconds = 0.8f;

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
        tailMid ??= t.FindDeep("TailMidPivot");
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

        float push = animator != null ? MathF.Abs(animator.GetFloat(FishController.VelocityParam)) * VelocityToEffort : 0f;
        float side = fish != null ? MathF.Abs(fish.horizontalMovement) : 0f;
        bool flight = fish != null && fish.disableInputs;
        float swimTarget = display ? 0f : Math.Clamp(MathF.Max(push, side) + (flight ? CarriedEffort : 0f), 0f, 1f);
        _swim = Mathx.Approach(_swim, swimTarget, EffortResponse, dt);
        bool run = fish != null && fish.toggleRun && _swim > RunEffort;

        // Tail kick: the rate rises with effort; running adds a burst.
        float freq = KickRateRest + _swim * KickRatePerEffort + (run ? KickRateRunning : 0f);
        _phase += dt * freq * MathF.Tau;
        float amp = KickDegreesRest + _swim * KickDegreesPerEffort + (run ? KickDegreesRunning : 0f);

        bool dead = state == MermaidStates.Death;
        _death = Mathx.Approach(_death, dead ? 1f : 0f, dead ? DyingResponse : RevivingResponse, dt);
        _strike = state == MermaidStates.Attack ? StrikeCurve(_stateTime) : Mathx.Approach(_strike, 0f, StrikeSettleResponse, dt);
        _eat = Mathx.Approach(_eat, state == MermaidStates.Eating ? 1f : 0f, EatResponse, dt);
        float live = 1f - _death;

        float rise = fish != null ? Math.Clamp(fish.movingUpdownSpeed, -1f, 1f) : 0f;
        float forward = fish != null ? MathF.Sign(fish.verticalMovement) : 0f;
        // Swimming lays her nearly flat, so the follow camera above and behind sees her back and her
        // flukes face-on instead of edge-on.
        float leanTarget = LeanRest + _swim * LeanSwimming * (forward < 0 ? LeanBackwardsShare : 1f) - rise * LeanPerRise * _swim;
        _lean = Mathx.Approach(_lean, leanTarget, LeanResponse, dt);
        float turn = turning != null ? turning.turnRate / MathF.Max(1f, turning.turnSpeed) : 0f;
        _bank = Mathx.Approach(_bank, -turn * BankDegrees, BankResponse, dt);

        float bob = MathF.Sin(_time * BobRate) * BobHeight * (1f - _swim * BobSwimDamping);
        body.localPosition = new Vector3(0f, bob * live - _death * DeathSink, _strike * StrikeReach);
        body.localRotation = Mathx.Euler(_lean * live + _death * DeathPitch, 0f, _bank * live + _death * DeathRoll);

        float wave = MathF.Sin(_phase) * amp * live;
        bool segmented = tailMid != null;
        if (tail != null) tail.localRotation = Mathx.Euler(wave * (segmented ? UpperSwingShare : 1f), 0f, 0f);
        if (tailMid != null) tailMid.localRotation = Mathx.Euler(MathF.Sin(_phase - TipLag * 0.5f) * amp * MidSwingShare * live, 0f, 0f);
        if (tailTip != null) tailTip.localRotation = Mathx.Euler(MathF.Sin(_phase - TipLag) * amp * TipSwingScale * live, 0f, 0f);
        if (hairBack != null) hairBack.localRotation = Mathx.Euler(HairRestPitch - _swim * HairSwimPitch + MathF.Sin(_phase + HairLag) * HairRippleDegrees, 0f, 0f);

        // The head turns toward a creature nearby, else looks about when idle and into her turns.
        float lookTarget = display
            ? MathF.Sin(_time * DisplayLookRate) * DisplayLookDegrees
            : turn * TurnLookDegrees + MathF.Sin(_time * IdleLookRate) * IdleLookDegrees * (1f - _swim);
        if (!display)
        {
            _watchTimer -= dt;
            if (_watchTimer <= 0f)
            {
                _watchTimer = WatchInterval;
                _watched = EnemyAIHandler.Nearest(engine, transform.position, watchRange)?.transform;
            }
            if (_watched != null && _watched.gameObject.IsAlive)
            {
                var local = transform.InverseTransformDirection(_watched.position - transform.position);
                float yaw = MathF.Atan2(local.X, local.Z) * Mathx.Rad2Deg;
                if (MathF.Abs(yaw) < WatchBehindDegrees) lookTarget = Math.Clamp(yaw, -HeadTurnLimit, HeadTurnLimit);
            }
        }
        _headYaw = Mathx.Approach(_headYaw, lookTarget, HeadResponse, dt);
        if (head != null) head.localRotation = Mathx.Euler(-_lean * HeadLeanShare * live - _eat * EatHeadDip, _headYaw * live, 0f);

        float strokes = MathF.Sin(_phase * StrokeBeatShare) * StrokeDegrees * (1f - _swim * StrokeSwimDamping);
        if (armL != null) armL.localRotation = Mathx.Euler(-_eat * ArmRaiseEating - _swim * ArmSweepSwimming, 0f, -ArmSpread - strokes - _death * ArmSpreadDead);
        if (armR != null) armR.localRotation = Mathx.Euler(-_strike * StrikeArmDegrees - _eat * ArmRaiseEating - _swim * ArmSweepSwimming, 0f, ArmSpread + strokes + _death * ArmSpreadDead);
    }

    /// <summary>The rod swing over the bite's 1.5 s: wind up (back to -0.3), strike (forward to 1), recover.</summary>
    private static float StrikeCurve(float t)
    {
        if (t < WindUpSeconds) return -WindUpDepth * (t / WindUpSeconds);
        if (t < StrikeEndsAt) return -WindUpDepth + (1f + WindUpDepth) * ((t - WindUpSeconds) / StrikeSeconds);
        return MathF.Max(0f, 1f - (t - StrikeEndsAt) / RecoverSeconds);
    }
}
