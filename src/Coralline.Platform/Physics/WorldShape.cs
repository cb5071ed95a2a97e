using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// A collider's shape in world space for one physics step. Spheres and capsules are both "round"
/// (a segment swept by a radius; a sphere's segment has zero length); boxes keep their turn.
/// </summary>
internal struct WorldShape
{
    public bool isBox;
    /// <summary>Round: the core segment. Box: <see cref="a"/> is the centre.</summary>
    public Vector3 a, b;
    public float radius;
    public Quaternion rotation;
    public Vector3 halfExtents;
    public Vector3 min, max;

    public static WorldShape Round(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { a = a, b = b, radius = radius, rotation = Quaternion.Identity, min = Vector3.Min(a, b) - r, max = Vector3.Max(a, b) + r };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var e = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * halfExtents.X)
              + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * halfExtents.Y)
              + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * halfExtents.Z);
        return new WorldShape { isBox = true, a = center, b = center, rotation = rotation, halfExtents = halfExtents, min = center - e, max = center + e };
    }

    public Bounds bounds => new(min, max);

    public bool BoundsOverlap(in WorldShape o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;
}
