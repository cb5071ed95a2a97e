namespace Coralline.Art.Sound;

/// <summary>
/// Band-limited oscillators: the saw's and square's jumps are smoothed with a polynomial step (the
/// "poly-BLEP" correction) so their harmonics above half the sample rate do not fold back as whistles.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(double phase) { _phase = phase - Math.Floor(phase); }

    public readonly float phase => (float)_phase;

    private static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    private float Advance(float hz)
    {
        float p = (float)_phase;
        _phase += hz / SynthBuffer.Rate;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return p;
    }

    public float Sine(float hz) => MathF.Sin(Advance(hz) * MathF.Tau);

    /// <summary>A sine whose phase is pushed by <paramref name="modulation"/> (in radians): the FM voice's carrier.</summary>
    public float SineWith(float hz, float modulation) => MathF.Sin(Advance(hz) * MathF.Tau + modulation);

    public float Triangle(float hz) => 1f - 4f * MathF.Abs(Advance(hz) - 0.5f);

    public float Saw(float hz)
    {
        float dt = MathF.Min(hz / SynthBuffer.Rate, 0.5f);
        float t = Advance(hz);
        return 2f * t - 1f - Blep(t, dt);
    }

    public float Square(float hz, float width = 0.5f)
    {
        float dt = MathF.Min(hz / SynthBuffer.Rate, 0.5f);
        float t = Advance(hz);
        float v = t < width ? 1f : -1f;
        float t2 = t - width;
        if (t2 < 0f) t2 += 1f;
        return v + Blep(t, dt) - Blep(t2, dt);
    }
}

/// <summary>White noise from a small fast generator, and pink noise (Kellet's filter) made from it.</summary>
public struct Noise
{
    private uint _state;
    private float _b0, _b1, _b2;

    public Noise(uint seed) { _state = seed == 0 ? 0x9E3779B9u : seed; _b0 = _b1 = _b2 = 0f; }

    public float White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 8388608f - 1f;
    }

    public float Pink()
    {
        float w = White();
        _b0 = 0.99765f * _b0 + w * 0.0990460f;
        _b1 = 0.96300f * _b1 + w * 0.2965164f;
        _b2 = 0.57000f * _b2 + w * 1.0526913f;
        return (_b0 + _b1 + _b2 + w * 0.1848f) * 0.25f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (White() + 1f) * 0.5f;
}
