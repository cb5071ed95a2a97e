using System.Numerics;

namespace Coralline.World;

/// <summary>How a creature's body moves: which pivots wave, and about which axis.</summary>
public enum CreatureGait { Fish, Shark, Dolphin, Eel, Jelly, Turtle, Starfish }

/// <summary>
/// Poses a creature's child pivots from its animator state ("Swim", "Attack", "Dead") so it looks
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

        float effortTarget = state == "Swim" || moved > 0.3f || (agent != null && agent.enabled && agent.velocity.LengthSquared() > 0.01f) ? 1f : 0f;
        _effort = Approach(_effort, effortTarget, 3f, dt);
        _attack = Approach(_attack, state == "Attack" ? 1f : 0f, 5f, dt);
        _death = Approach(_death, state == "Dead" ? 1f : 0f, 1.5f, dt);
        float live = 1f - _death;

        float rate = idleRate + (swimRate - idleRate) * _effort + _attack * 1.2f;
        _phase += dt * rate * MathF.Tau;
        float amp = amplitude * (0.45f + 0.55f * _effort + 0.3f * _attack) * live;
        float s = MathF.Sin(_phase);

        if (body != null)
        {
            float bob = MathF.Sin(_time * 1.3f + phaseOffset) * 0.05f * (1f - 0.6f * _effort);
            float sway = gait == CreatureGait.Shark ? s * amp * 0.35f : 0f;
            float roll = _death * 160f;
            float lunge = _attack * MathF.Max(0f, MathF.Sin(_time * 5f)) * 0.3f;
            body.localPosition = new Vector3(0f, bob * live, lunge);
            body.localRotation = gait switch
            {
                CreatureGait.Dolphin => Mathx.Euler(s * amp * 0.15f, 0f, roll),
                CreatureGait.Jelly => Mathx.Euler(0f, _time * 10f, 0f),
                CreatureGait.Starfish => Mathx.Euler(0f, MathF.Sin(_time * 0.6f) * 8f, 0f),
                _ => Mathx.Euler(0f, sway, roll),
            };
            if (gait == CreatureGait.Jelly)
            {
                float pulse = 1f + MathF.Sin(_phase) * 0.12f * live;
                body.localScale = new Vector3(pulse, 2f - pulse, pulse);
            }
        }

        if (tail != null)
            tail.localRotation = gait == CreatureGait.Dolphin ? Mathx.Euler(s * amp, 0f, 0f) : Mathx.Euler(0f, s * amp, 0f);

        for (int i = 0; i < segments.Count; i++)
        {
            float w = MathF.Sin(_phase - (i + 1) * 0.8f) * amp * (1f + i * 0.25f);
            segments[i].localRotation = gait == CreatureGait.Dolphin ? Mathx.Euler(w, 0f, 0f)
                : gait == CreatureGait.Jelly ? Mathx.Euler(w * 0.5f, 0f, w * 0.3f)
                : Mathx.Euler(0f, w, 0f);
        }

        for (int i = 0; i < fins.Count; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float paddle = gait == CreatureGait.Turtle
                ? MathF.Sin(_phase * 0.5f + (i / 2) * MathF.PI) * (25f + 20f * _effort)
                : MathF.Sin(_phase * 1.5f) * 12f;
            fins[i].localRotation = Mathx.Euler(gait == CreatureGait.Turtle ? paddle * 0.4f : 0f, 0f, side * (paddle * live + 10f));
        }

        if (jaw != null) jaw.localRotation = Mathx.Euler(_attack * (12f + 10f * MathF.Max(0f, MathF.Sin(_time * 8f))), 0f, 0f);
    }

    private static float Approach(float current, float target, float rate, float dt) =>
        current + (target - current) * (1f - MathF.Exp(-rate * dt));
}
