/*
 * Captures the local scale in Begin and blends each axis without clamping, so an overshooting ease
 * goes past the target: from 1 to 2, progress 1.1 gives 2.1.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>Scales a transform (its local scale) to a target.</summary>
public sealed class ScaleTween : Tween
{
    private readonly Transform _transform;
    private Vector3 _from;

    internal ScaleTween(Transform transform, Vector3 to, float duration) : base(transform.gameObject, duration)
    {
        _transform = transform;
        this.to = to;
    }

    public Vector3 to { get; }

    protected override void Begin() => _from = _transform.localScale;
    protected override void Apply(float p) => _transform.localScale = LerpUnclamped(_from, to, p);
}
