/*
 * Fixes both end rotations in Begin, from the transform's position at that moment, and Apply only
 * slerps between them, so a transform that moves during the tween does not change the aim.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>Turns a transform to face a world point; a constraint limits the turn to one axis.</summary>
public sealed class LookAtTween : Tween
{
    private readonly Transform _transform;
    private readonly AxisConstraint _only;
    private Quaternion _from, _to;

    internal LookAtTween(Transform transform, Vector3 point, float duration, AxisConstraint onlyAbout) : base(transform.gameObject, duration)
    {
        _transform = transform;
        this.point = point;
        _only = onlyAbout;
    }

    public Vector3 point { get; }

    protected override void Begin()
    {
        _from = _transform.rotation;
        var dir = point - _transform.position;
        // Closer than 0.00001 units there is no usable direction, so the tween runs its time
        // without turning.
        if (dir.LengthSquared() < 1e-10f) { _to = _from; return; }
        var start = Mathx.ToEuler(_from);
        var look = Mathx.ToEuler(Mathx.LookRotation(dir));
        // A single axis takes its angle from the look rotation while the others keep their start;
        // None takes all three.
        var e = _only switch
        {
            AxisConstraint.X => new Vector3(look.X, start.Y, start.Z),
            AxisConstraint.Y => new Vector3(start.X, look.Y, start.Z),
            AxisConstraint.Z => new Vector3(start.X, start.Y, look.Z),
            _ => look,
        };
        _to = Mathx.Euler(e);
    }

    protected override void Apply(float p) => _transform.rotation = Quaternion.Slerp(_from, _to, p);
}
