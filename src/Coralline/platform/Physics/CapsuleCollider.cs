using System.Numerics;

namespace Coralline.Platform;

/// <summary>A capsule along one of the object's axes (0 = X, 1 = Y, 2 = Z); height includes the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    public int direction { get; set; } = 1;

    public float worldRadius
    {
        get
        {
            var s = Vector3.Abs(transform.lossyScale);
            return radius * direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        }
    }

    /// <summary>The two end points of the capsule's core segment, in world space.</summary>
    public (Vector3 a, Vector3 b) worldSegment
    {
        get
        {
            var axis = direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            float half = MathF.Max(0f, height * 0.5f - radius);
            return (transform.TransformPoint(center - axis * half), transform.TransformPoint(center + axis * half));
        }
    }

    public override Bounds worldBounds
    {
        get
        {
            var (a, b) = worldSegment;
            var r = new Vector3(worldRadius);
            return new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }
}
