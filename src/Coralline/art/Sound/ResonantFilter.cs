namespace Coralline.Art.Sound;

/// <summary>
/// A resonant state-variable filter (the trapezoidal form, stable at any corner and resonance): low-, band- and
/// high-pass from one pass. The corner may move every sample, which is how the envelopes sweep it.
/// </summary>
public struct ResonantFilter
{
    private float _ic1, _ic2;
    private float _corner, _resonance, _k, _a1, _a2, _a3;
    public float low, band, high;

    /// <summary>Filters one sample; <paramref name="resonance"/> in [0, 1) (0 is gentle, near 1 rings).</summary>
    public float Run(float x, float cornerHz, float resonance)
    {
        // The coefficients are worked out again only when the corner has moved by more than a hair.
        if (MathF.Abs(cornerHz - _corner) > _corner * 0.002f || resonance != _resonance || _a1 == 0f) Tune(cornerHz, resonance);
        float k = _k, a1 = _a1, a2 = _a2, a3 = _a3;
        float v3 = x - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        low = v2;
        band = v1;
        high = x - k * v1 - v2;
        return low;
    }

    private void Tune(float cornerHz, float resonance)
    {
        _corner = cornerHz;
        _resonance = resonance;
        float fc = Math.Clamp(cornerHz, 10f, SynthBuffer.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / SynthBuffer.Rate);
        _k = 2f - 2f * Math.Clamp(resonance, 0f, 0.98f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }
}

/// <summary>
/// Attack, decay, sustain and release, in seconds. The release falls on a curve that reaches exactly zero at its
/// end, so a note never stops while it can still be heard.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds; 0 from held + release on.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        float level = Holding(MathF.Min(t, held));
        if (t <= held) return level;
        float r = (t - held) / MathF.Max(release, 1e-4f);
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return level * k * k * k;
    }

    private float Holding(float t)
    {
        if (t < attack) return t / MathF.Max(attack, 1e-4f);
        float d = (t - attack) / MathF.Max(decay, 1e-4f);
        return sustain + (1f - sustain) * MathF.Exp(-4f * d);
    }

    public float Total(float held) => held + release;
}
