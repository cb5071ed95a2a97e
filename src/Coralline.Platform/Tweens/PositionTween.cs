/*
 * Reads the start in Begin and writes each step in the same space, local or world, so both ends
 * are comparable.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>Moves a transform to a world or local position.</summary>
public sealed class PositionTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly bool _snapping;
    private Vector3 _from;

    internal PositionTween(Transform transform, Vector3 to, float duration, bool local, bool snapping)
        : base(transform.gameObject, duration)
    {
        _transform = transform;
        this.to = to;
        _local = local;
        _snapping = snapping;
    }

    public Vector3 to { get; }

    protected override void Begin() => _from = _local ? _transform.localPosition : _transform.position;

    protected override void Apply(float p)
    {
        // Unclamped, so an overshooting ease passes the target: from 0 to 10, progress 1.1 gives
        // 11.
        var v = LerpUnclamped(_from, to, p);
        // Rounds only the written value; the start and target stay exact, so rounding does not
        // build up.
        if (_snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        if (_local) _transform.localPosition = v; else _transform.position = v;
    }
}
