/*
 * Draws a table of random offsets in Begin and lets Apply walk through it by progress, adding the
 * interpolated offset to the local position noted at the start. The last entry is zero, so the
 * motion settles at the origin. Loops repeat the same table, while a replay runs Begin again and
 * draws a new one.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>
/// Shakes a transform's local position around where it stood: <c>vibrato</c> jolts per second, each
/// turned up to <c>randomness</c> degrees from the opposite of the last, shrinking towards the end when
/// it fades out. It always ends exactly where it began.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private Vector3 _origin;
    private Vector3[] _offsets = Array.Empty<Vector3>();

    internal ShakeTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(transform.gameObject, duration)
    {
        _transform = transform;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        SetEase(Ease.Linear);
    }

    protected override void Begin()
    {
        _origin = _transform.localPosition;
        var rng = _transform.gameObject.engine.random;
        // A vibrato of 10 over 0.5 seconds gives 5 jolts and 6 entries; the minimum of 2 covers
        // very short durations.
        int n = Math.Max(2, (int)MathF.Ceiling(_vibrato * duration));
        _offsets = new Vector3[n + 1];
        var dir = new Vector3(1, 0, 0);
        for (int i = 0; i < n; i++)
        {
            float angle = ((float)rng.NextDouble() * 2f - 1f) * _randomness * Mathx.Deg2Rad;
            var q = Quaternion.CreateFromYawPitchRoll(angle, ((float)rng.NextDouble() * 2f - 1f) * _randomness * Mathx.Deg2Rad * 0.5f, 0);
            // Reverses the last jolt before the random turn, so a randomness of 0 gives a strict
            // back and forth along X.
            dir = Vector3.Normalize(Vector3.Transform(-dir, q));
            float fade = _fadeOut ? 1f - i / (float)n : 1f;
            _offsets[i] = dir * _strength * fade;
        }
        _offsets[n] = Vector3.Zero;
    }

    protected override void Apply(float p)
    {
        if (p >= 1f) { _transform.localPosition = _origin; return; }
        // With 6 entries, progress 0.5 gives 2.5, halfway between entries 2 and 3.
        float f = p * (_offsets.Length - 1);
        int i = (int)f;
        var off = Vector3.Lerp(_offsets[i], _offsets[Math.Min(i + 1, _offsets.Length - 1)], f - i);
        var v = _origin + off;
        if (_snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        _transform.localPosition = v;
    }

    /// <summary>
    /// The base version would apply progress 0, which stands at the first jolt instead of the
    /// origin.
    /// </summary>
    protected override void Restart() => _transform.localPosition = _origin;
}
