using System.Numerics;

namespace Coralline.World;

/// <summary>How a creature's body moves: which pivots wave, and about which axis.</summary>
public enum CreatureGait { Fish, Shark, Dolphin, Eel, Jelly, Turtle, Starfish }

/// <summary>
/// Poses a creature's child pivots from its animator state (<see cref="CreatureStates"/>) so it looks
/// alive: tails beat, sharks sway, dolphins kick, eels ripple, jellies pulse, turtles paddle, and
/// everything bobs when idle. Only child pivots move; the creature's root belongs to its behaviour.
/// </summary>
public sealed class CreatureMotion : Component
{
    public CreatureGait gait = CreatureGait.Fish;
    public Transform? body;
    public Transform? tail;
    /// <summary>Segments behind the tail (eel body, tail tip), each a beat later.</summary>
    public List<Transform> segments = new();
    /// <summary>Side fins or flippers, in left/right pairs.</summary>
    public List<Transform> fins = new();
    public Transform? jaw;
    public Animator? animator;
    /// <summary>For animals without an animator (a released turtle): moving means swimming.</summary>
    public NavMeshAgent? agent;
    /// <summary>Beats per second at rest and while swimming.</summary>
    public float idleRate = 0.8f, swimRate = 1.8f;
    public float amplitude = 18f;
    /// <summary>A random start so a school does not beat in step.</summary>
    public float phaseOffset;
    /// <summary>Its bite, set by its behaviour: below 0 it draws back with its jaws wide (the wind-up), at 1 it snaps forward.</summary>
    public float strikePose;
    /// <summary>How far the wind-up draws the body back and the snap throws it forward; how wide the jaws open.</summary>
    private const float StrikeReach = 0.45f, StrikeJaw = 28f;

    /// <summary>Moving faster than this (units per second) counts as swimming.</summary>
    private const float SwimmingSpeed = 0.3f;
    /// <summary>A navigation agent whose squared speed is above this is swimming.</summary>
    private const float AgentSwimmingSpeedSquared = 0.01f;
    // How fast each pose comes and goes (per second).
    private const float EffortResponse = 3f, AttackResponse = 5f, DeathResponse = 1.5f;
    /// <summary>Extra beats per second while attacking.</summary>
    private const float AttackRateBonus = 1.2f;
    // The swing's share of the amplitude at rest, added at full effort, added attacking.
    private const float SwingRest = 0.45f, SwingPerEffort = 0.55f, SwingAttacking = 0.3f;

    // The idle bob: radians per second, height, and how much of it swimming takes away.
    private const float BobRate = 1.3f, BobHeight = 0.05f, BobSwimDamping = 0.6f;
    /// <summary>A shark's body sways with its tail, by this share of the swing.</summary>
    private const float SharkSwayShare = 0.35f;
    /// <summary>Degrees a dead creature rolls over.</summary>
    private const float DeathRoll = 160f;
    /// <summary>The attack's lunges: radians per second and how far forward.</summary>
    private const float LungeRate = 5f, LungeReach = 0.3f;
    /// <summary>A dolphin's body pitches with its kick, by this share of the swing.</summary>
    private const float DolphinPitchShare = 0.15f;
    /// <summary>Degrees per second a jelly turns about itself.</summary>
    private const float JellySpin = 10f;
    /// <summary>A jelly's bell widens and narrows by this share with every beat.</summary>
    private const float JellyPulse = 0.12f;
    /// <summary>A starfish turns slowly to and fro: radians per second and degrees.</summary>
    private const float StarfishTurnRate = 0.6f, StarfishTurnDegrees = 8f;

    /// <summary>Each segment behind the tail beats this much later (radians) and swings this much wider.</summary>
    private const float SegmentLag = 0.8f, SegmentGrowth = 0.25f;
    /// <summary>A jelly's tentacles trail by these shares of the swing, about X and Z.</summary>
    private const float JellyTrailPitch = 0.5f, JellyTrailRoll = 0.3f;

    // Fins: turtles paddle at half the beat, each pair in turn; other fins flutter at 1.5 times the beat.
    private const float PaddleBeatShare = 0.5f, PaddleRest = 25f, PaddlePerEffort = 20f, PaddlePitchShare = 0.4f;
    private const float FlutterBeatShare = 1.5f, FlutterDegrees = 12f;
    /// <summary>Fins rest this many degrees out from the body.</summary>
    private const float FinSpread = 10f;
    /// <summary>The jaw opens this far attacking and chomps on top: degrees, and radians per second.</summary>
    private const float JawOpen = 12f, JawChomp = 10f, JawChompRate = 8f;

    private float _phase, _time, _effort, _attack, _death;
    private Vector3 _lastPos;

    public override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>(true);
        agent ??= GetComponent<NavMeshAgent>();
        _phase = phaseOffset;
        _lastPos = transform.position;
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        _time += dt;
        string state = animator?.currentStateName ?? "";
        var pos = transform.position;
        float moved = (pos - _lastPos).Length() / dt;
        _lastPos = pos;

        bool agentSwimming = agent != null && agent.enabled && agent.velocity.LengthSquared() > AgentSwimmingSpeedSquared;
        float effortTarget = state == CreatureStates.Swim || moved > SwimmingSpeed || agentSwimming ? 1f : 0f;
        _effort = Mathx.Approach(_effort, effortTarget, EffortResponse, dt);
        _attack = Mathx.Approach(_attack, state == CreatureStates.Attack ? 1f : 0f, AttackResponse, dt);
        _death = Mathx.Approach(_death, state == CreatureStates.Dead ? 1f : 0f, DeathResponse, dt);
        float live = 1f - _death;

        float rate = idleRate + (swimRate - idleRate) * _effort + _attack * AttackRateBonus;
        _phase += dt * rate * MathF.Tau;
        float amp = amplitude * (SwingRest + SwingPerEffort * _effort + SwingAttacking * _attack) * live;
        float s = MathF.Sin(_phase);

        if (body != null)
        {
            float bob = MathF.Sin(_time * BobRate + phaseOffset) * BobHeight * (1f - BobSwimDamping * _effort);
            float sway = gait == CreatureGait.Shark ? s * amp * SharkSwayShare : 0f;
            float roll = _death * DeathRoll;
            float lunge = _attack * MathF.Max(0f, MathF.Sin(_time * LungeRate)) * LungeReach;
            body.localPosition = new Vector3(0f, bob * live, lunge + strikePose * StrikeReach * live);
            body.localRotation = gait switch
            {
                CreatureGait.Dolphin => Mathx.Euler(s * amp * DolphinPitchShare, 0f, roll),
                CreatureGait.Jelly => Mathx.Euler(0f, _time * JellySpin, 0f),
                CreatureGait.Starfish => Mathx.Euler(0f, MathF.Sin(_time * StarfishTurnRate) * StarfishTurnDegrees, 0f),
                _ => Mathx.Euler(0f, sway, roll),
            };
            if (gait == CreatureGait.Jelly)
            {
                float pulse = 1f + MathF.Sin(_phase) * JellyPulse * live;
                body.localScale = new Vector3(pulse, 2f - pulse, pulse);
            }
        }

        if (tail != null)
            tail.localRotation = gait == CreatureGait.Dolphin ? Mathx.Euler(s * amp, 0f, 0f) : Mathx.Euler(0f, s * amp, 0f);

        for (int i = 0; i < segments.Count; i++)
        {
            float w = MathF.Sin(_phase - (i + 1) * SegmentLag) * amp * (1f + i * SegmentGrowth);
            segments[i].localRotation = gait == CreatureGait.Dolphin ? Mathx.Euler(w, 0f, 0f)
                : gait == CreatureGait.Jelly ? Mathx.Euler(w * JellyTrailPitch, 0f, w * JellyTrailRoll)
                : Mathx.Euler(0f, w, 0f);
        }

        for (int i = 0; i < fins.Count; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float paddle = gait == CreatureGait.Turtle
                ? MathF.Sin(_phase * PaddleBeatShare + (i / 2) * MathF.PI) * (PaddleRest + PaddlePerEffort * _effort)
                : MathF.Sin(_phase * FlutterBeatShare) * FlutterDegrees;
            fins[i].localRotation = Mathx.Euler(gait == CreatureGait.Turtle ? paddle * PaddlePitchShare : 0f, 0f, side * (paddle * live + FinSpread));
        }

        if (jaw != null)
        {
            // The wind-up holds the jaws wide; the chomp plays only outside a bite.
            float wide = MathF.Max(0f, -strikePose) * StrikeJaw;
            float chomp = strikePose == 0f ? JawChomp * MathF.Max(0f, MathF.Sin(_time * JawChompRate)) : 0f;
            jaw.localRotation = Mathx.Euler(_attack * (JawOpen + chomp) + wide, 0f, 0f);
        }
    }
}
