using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>A capsule along one of the object's axes (0 = X, 1 = Y, 2 = Z); height includes the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    public int direction { get; set; } = 1;

    public float worldRadius => ComputeShape().radius;

    /// <summary>The two end points of the capsule's core segment, in world space.</summary>
    public (Vector3 a, Vector3 b) worldSegment
    {
        get { var s = ComputeShape(); return (s.a, s.b); }
    }

    internal override WorldShape ComputeShape() => CapsuleShape(center, radius, height, direction);
}
