using System.Numerics;

namespace Coralline.Platform.Animation;

/// <summary>
/// A particle effect (bubbles, blood, sparkles, a burst when a cage breaks). It simulates its own
/// particles in a fixed pool, so the renderer only draws <see cref="particles"/> with
/// <see cref="SizeAt"/> and <see cref="ColorAt"/>. Emission: <see cref="burstCount"/> at once when
/// played, then <see cref="rate"/> a second; a non-looping emitter emits for <see cref="duration"/>
/// seconds. Particles start in a sphere of <see cref="shapeRadius"/> and fly within
/// <see cref="spreadDegrees"/> of <see cref="direction"/>. With <see cref="playOnAwake"/> it plays
/// whenever its object becomes active. Game time, so a pause freezes it.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int DefaultMaxParticles = 100;
    // Sized when the emitter is made and whenever its cap is set, both while a scene is built: an effect whose
    // object starts hidden (a bite's blood, the bubbles behind her) first wakes in the middle of play, and a pool
    // made then allocated on that frame.
    private Particle[] _pool = new Particle[DefaultMaxParticles];
    private int _maxParticles = DefaultMaxParticles;
    private int _count;
    private float _emitDebt;
    private float _elapsed;
    private uint _rng;

    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; } = true;
    /// <summary>Seconds of emission for a non-looping emitter.</summary>
    public float duration { get; set; } = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float rate { get; set; } = 10f;
    /// <summary>Particles emitted at once when played.</summary>
    public int burstCount { get; set; }
    public float lifetime { get; set; } = 1f;
    /// <summary>Each particle's lifetime varies by up to this fraction either way.</summary>
    public float lifetimeJitter { get; set; } = 0.2f;
    public float speed { get; set; } = 1f;
    public float speedJitter { get; set; } = 0.3f;
    public float size { get; set; } = 0.2f;
    /// <summary>Size at the end of life, as a multiple of the start size.</summary>
    public float endSizeFactor { get; set; } = 1f;
    public Color color { get; set; } = Color.white;
    /// <summary>Colour at the end of life (fade to clear alpha for soft effects).</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    /// <summary>Downward acceleration in units per second squared; negative makes particles rise (bubbles).</summary>
    public float gravity { get; set; }
    /// <summary>Velocity lost per second, as a fraction (water drag).</summary>
    public float drag { get; set; }
    public float shapeRadius { get; set; } = 0.1f;
    /// <summary>Emission direction in the object's local axes.</summary>
    public Vector3 direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone; 180 sends particles every way.</summary>
    public float spreadDegrees { get; set; } = 25f;
    public int maxParticles
    {
        get => _maxParticles;
        set { _maxParticles = value; EnsurePool(); }
    }
    /// <summary>Drawn as soft puffs (see-through, fading to their edges, brightest where thickest) whatever their colour,
    /// instead of small solid beads: clouds of blood or silt, the puff of a bite landing.</summary>
    public bool soft { get; set; }
    /// <summary>False keeps particles in the object's local space, moving with it.</summary>
    public bool worldSpace { get; set; } = true;

    public bool isPlaying { get; private set; }
    /// <summary>Emitting now (playing and, for a non-looping emitter, within its duration).</summary>
    public bool isEmitting => isPlaying && (loop || _elapsed < duration);
    public int particleCount => _count;
    public ReadOnlySpan<Particle> particles => new(_pool, 0, _count);

    /// <summary>Playing, or particles still alive after a stop.</summary>
    public bool IsEffectAlive() => isPlaying || _count > 0;

    public float SizeAt(in Particle p) => p.startSize * (1f + (endSizeFactor - 1f) * Math.Clamp(p.normalizedAge, 0f, 1f));
    public Color ColorAt(in Particle p) => Color.Lerp(color, endColor, p.normalizedAge);

    /// <summary>Starts emitting (with the burst); playing an emitter that already plays changes nothing.</summary>
    public void Play()
    {
        if (isPlaying) return;
        EnsurePool();
        isPlaying = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="n"/> particles now (as many as the pool has room for).</summary>
    public void Emit(int n)
    {
        EnsurePool();
        if (n <= 0 || !IsAlive) return;
        var origin = worldSpace ? transform.position : Vector3.Zero;
        var rot = worldSpace ? transform.rotation : Quaternion.Identity;
        var dir = direction.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(direction);
        for (int i = 0; i < n && _count < _pool.Length; i++)
        {
            ref var p = ref _pool[_count++];
            p.position = origin + Vector3.Transform(RandomInSphere() * shapeRadius, rot);
            var v = RandomInCone(dir, spreadDegrees);
            p.velocity = Vector3.Transform(v, rot) * (speed * (1f + speedJitter * RandomSigned()));
            p.age = 0f;
            p.lifetime = Math.Max(0.01f, lifetime * (1f + lifetimeJitter * RandomSigned()));
            p.startSize = size;
        }
    }

    public override void Awake()
    {
        _rng = (uint)(gameObject.id * 2654435761u) | 1u;
        EnsurePool();
    }

    public override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public override void OnDisable()
    {
        Stop(clear: true);
    }

    public override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances the effect by <paramref name="seconds"/> of game time (the frame calls this).</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f) return;
        float keep = Math.Max(0f, 1f - drag * seconds);
        var g = new Vector3(0f, -gravity * seconds, 0f);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.age += seconds;
            if (p.age >= p.lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.velocity = (p.velocity + g) * keep;
            p.position += p.velocity * seconds;
            i++;
        }
        if (!isPlaying) return;
        if (loop || _elapsed < duration)
        {
            float span = loop ? seconds : Math.Min(seconds, duration - _elapsed);
            _emitDebt += rate * span;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        _elapsed += seconds;
        // A finished one-shot effect stops once its last particle is gone.
        if (!loop && _elapsed >= duration && _count == 0) isPlaying = false;
    }

    private void EnsurePool()
    {
        int cap = Math.Max(0, maxParticles);
        if (_pool.Length == cap) return;
        var next = new Particle[cap];
        _count = Math.Min(_count, cap);
        Array.Copy(_pool, next, _count);
        _pool = next;
    }

    private float Random01()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng >> 8) * (1f / 16777216f);
    }

    private float RandomSigned() => Random01() * 2f - 1f;

    private Vector3 RandomInSphere()
    {
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(RandomSigned(), RandomSigned(), RandomSigned());
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        float half = Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f;
        // Uniform over the spherical cap around +Y, then turned onto the axis.
        float cosMin = MathF.Cos(half);
        float z = 1f - Random01() * (1f - cosMin);
        float phi = Random01() * 2f * MathF.PI;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
        var turn = FromTo(Vector3.UnitY, axis);
        return Vector3.Transform(local, turn);
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(a, b);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(a, b));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
