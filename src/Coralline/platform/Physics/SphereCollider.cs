/*
 * Sphere volume sized by the largest absolute axis scale: radius 0.5 under scale (1, -3, 2) gives
 * 1.5.
 */
using System.Numerics;

namespace Coralline.Platform;

public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public float worldRadius
    {
        get { var s = transform.lossyScale; return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))); }
    }

    public override Bounds worldBounds => Bounds.FromCenter(worldCenter, new Vector3(worldRadius));
}
