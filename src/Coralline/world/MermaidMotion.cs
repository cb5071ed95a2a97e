using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Brings the mermaid's body to life from her animator's state: a wave travels down her tail while she
/// swims (faster and wider when she swims harder or runs), her arms stroke, her hair streams and trails,
/// she leans into the swim and banks into turns, bobs when idle, swings the rod when biting, lifts the prey
/// when eating, and rolls over when she dies. It only poses her bones (child pivots), never her root, so
/// movement, heading and the follow camera are untouched.
/// </summary>
public sealed class MermaidMotion : Component
{
    public Transform? body, head, armL, armR, forearmL, forearmR, hairBack, hairEnd;
    /// <summary>The tail's bones from the hips to the fluke: the wave's chain.</summary>
    public Transform?[] tailBones = Array.Empty<Transform?>();
    /// <summary>Where along her (0 crown, 1 fluke tip) each tail bone turns, and the hips' pivot above the first.</summary>
    public float[] tailBoneAt = Array.Empty<float>();
    public float pelvisAt = 0.4f;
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

    // The tail's beat: beats per second at rest, added at full effort, added running; and the wave's size
    // (1 bends the fluke about 40 degrees) likewise.
    private const float KickRateRest = 1.1f, KickRatePerEffort = 1.3f, KickRateRunning = 1.2f;
    private const float WaveRest = 0.22f, WavePerEffort = 0.6f, WaveRunning = 0.18f;
    /// <summary>The wave's length along her (in her lengths): about one wave from hips to fluke.</summary>
    private const float WaveLength = 0.95f;
    /// <summary>The wave starts small below the ribs and grows toward the fluke.</summary>
    private const float WaveStart = 0.28f, WaveBase = 0.015f, WaveGrowth = 0.085f;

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

    // Hair streams back with effort and ripples a little behind the tail's beat; its ends trail further behind.
    private const float HairRestPitch = -8f, HairSwimPitch = 25f, HairLag = 2f, HairRippleDegrees = 5f;
    private const float HairEndSwimPitch = 12f, HairEndLag = 1.3f, HairEndRipple = 9f, HairEndDrift = 3f;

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
    /// <summary>Swimming, each stroke draws the arms forward and out, then sweeps them back; the elbows bend on the way.</summary>
    private const float StrokeBack = 12f, StrokeReach = 34f, StrokeSpread = 18f, ElbowRest = 12f, ElbowStroke = 14f, ElbowEating = 35f;
    private const float ArmRaiseEating = 75f, ArmSpread = 12f, ArmSpreadDead = 40f;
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
        armL ??= t.FindDeep("UpperArmL");
        armR ??= t.FindDeep("UpperArmR");
        forearmL ??= t.FindDeep("ForearmL");
        forearmR ??= t.FindDeep("ForearmR");
        hairBack ??= t.FindDeep("HairBack");
        hairEnd ??= t.FindDeep("HairEnd");
        if (tailBones.Length == 0)
        {
            tailBones = TailChain.Select(t.FindDeep).ToArray();
            tailBoneAt = TailChainAt;
        }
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

        // Tail beat: the rate rises with effort; running adds a burst.
        float freq = KickRateRest + _swim * KickRatePerEffort + (run ? KickRateRunning : 0f);
        _phase += dt * freq * MathF.Tau;
        float amp = WaveRest + _swim * WavePerEffort + (run ? WaveRunning : 0f);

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

        Wave(amp * live);
        if (hairBack != null) hairBack.localRotation = Mathx.Euler(HairRestPitch - _swim * HairSwimPitch + MathF.Sin(_phase + HairLag) * HairRippleDegrees, 0f, 0f);
        if (hairEnd != null)
            hairEnd.localRotation = Mathx.Euler(-_swim * HairEndSwimPitch + MathF.Sin(_phase + HairLag + HairEndLag) * HairEndRipple * (0.4f + _swim),
                0f, MathF.Sin(_time * 0.7f) * HairEndDrift);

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

        float strokePhase = _phase * StrokeBeatShare;
        float strokes = MathF.Sin(strokePhase) * StrokeDegrees * (1f - _swim * StrokeSwimDamping);
        // 1 with the arms drawn forward and out, 0 swept back along her sides.
        float reach = 0.5f + 0.5f * MathF.Sin(strokePhase);
        float pitch = -_eat * ArmRaiseEating + _swim * (StrokeBack - StrokeReach * reach);
        float spread = ArmSpread + strokes + _swim * StrokeSpread * reach + _death * ArmSpreadDead;
        if (armL != null) armL.localRotation = Mathx.Euler(pitch, 0f, -spread);
        if (armR != null) armR.localRotation = Mathx.Euler(pitch - _strike * StrikeArmDegrees, 0f, spread);
        // Gliding, the arms straighten; each stroke bends the elbows a little on the way forward.
        float elbow = -(ElbowRest * (1f - 0.7f * _swim) + _swim * ElbowStroke * (0.5f + 0.5f * MathF.Sin(strokePhase + 1.2f)) + _eat * ElbowEating) * live;
        if (forearmL != null) forearmL.localRotation = Mathx.Euler(elbow, 0f, 0f);
        if (forearmR != null) forearmR.localRotation = Mathx.Euler(elbow * (1f - _strike), 0f, 0f);
    }

    /// <summary>The tail's bones by name, hips down, and where along her each one turns.</summary>
    public static readonly string[] TailChain = { "TailPivot", "TailMidPivot", "TailLowPivot", "TailTipPivot", "FlukePivot" };
    public static readonly float[] TailChainAt = { 0.46f, 0.56f, 0.66f, 0.76f, 0.85f };

    /// <summary>
    /// Bends the tail into a wave travelling from the hips to the fluke: the wave's height at each bone is
    /// <c>size(s) · sin(2π s / length − phase)</c>, small at the hips and growing toward the fluke; each bone takes the
    /// slope of the wave across its own segment, less its parent's, so the whole chain draws one smooth curve.
    /// </summary>
    private void Wave(float amplitude)
    {
        int n = Math.Min(tailBones.Length, tailBoneAt.Length);
        if (n == 0) return;
        float previous = Slope(pelvisAt, tailBoneAt[0], amplitude);
        for (int i = 0; i < n; i++)
        {
            float end = i + 1 < n ? tailBoneAt[i + 1] : 1f;
            float slope = Slope(tailBoneAt[i], end, amplitude);
            var bone = tailBones[i];
            if (bone != null) bone.localRotation = Mathx.Euler((slope - previous) * Mathx.Rad2Deg, 0f, 0f);
            previous = slope;
        }
    }

    private float Slope(float from, float to, float amplitude) =>
        MathF.Atan2(WaveHeight(to, amplitude) - WaveHeight(from, amplitude), to - from);

    private float WaveHeight(float s, float amplitude)
    {
        float e = MathF.Max(0f, (s - WaveStart) / (1f - WaveStart));
        return amplitude * (WaveBase + WaveGrowth * e * e) * MathF.Sin(MathF.Tau * s / WaveLength - _phase);
    }

    /// <summary>The rod swing over the bite's 1.5 s: wind up (back to -0.3), strike (forward to 1), recover.</summary>
    private static float StrikeCurve(float t)
    {
        if (t < WindUpSeconds) return -WindUpDepth * (t / WindUpSeconds);
        if (t < StrikeEndsAt) return -WindUpDepth + (1f + WindUpDepth) * ((t - WindUpSeconds) / StrikeSeconds);
        return MathF.Max(0f, 1f - (t - StrikeEndsAt) / RecoverSeconds);
    }
}
