/*
 * Takes the start rotation when the tween begins and slerps to the target, reading and writing the
 * same space, local or world.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>Turns a transform to a world or local rotation along the shortest arc.</summary>
public sealed class RotationTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private Quaternion _from;

    internal RotationTween(Transform transform, Quaternion to, float duration, bool local) : base(transform.gameObject, duration)
    {
        _transform = transform;
        this.to = to;
        _local = local;
    }

    public Quaternion to { get; }

    protected override void Begin() => _from = _local ? _transform.localRotation : _transform.rotation;

    protected override void Apply(float p)
    {
        // Slerp flips the sign of one end when their dot product is negative, which keeps the turn
        // within 180 degrees.
        var q = Quaternion.Slerp(_from, to, p);
        if (_local) _transform.localRotation = q; else _transform.rotation = q;
    }
}
