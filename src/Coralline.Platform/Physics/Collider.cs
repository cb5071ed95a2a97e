using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// A volume on an object: solid (blocks character movers) or a trigger (reports entry, stay and exit).
/// Contacts are reported to the components of the collider's own object, even when it is a child of
/// a larger hierarchy; a relay that wants the root's view walks up itself.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
    public Vector3 center { get; set; }

    /// <summary>Set by the physics world; the slot of this collider in its tables.</summary>
    internal int physicsIndex = -1;
    /// <summary>Stable number for contact keys (slots move, this does not).</summary>
    internal int physicsId;

    /// <summary>Takes part in contacts: enabled, on a live, active object.</summary>
    public bool isLive => enabled && !isDestroyed && gameObject.activeInHierarchy;

    /// <summary>World-space bounds, for the broad phase.</summary>
    public Bounds worldBounds => ComputeShape().bounds;
    public Bounds bounds => worldBounds;

    public Vector3 worldCenter => transform.TransformPoint(center);

    /// <summary>
    /// The body this collider moves with: the nearest rigid body or character mover on its object or
    /// above it. Colliders of one body never touch each other (a mermaid's rod does not hit her own body).
    /// </summary>
    public Component? attachedBody
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var list = t.gameObject.components;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Rigidbody or CharacterController && !list[i].isDestroyed) return list[i];
            }
            return null;
        }
    }

    public Rigidbody? attachedRigidbody => attachedBody as Rigidbody;

    /// <summary>True when this collider's shape overlaps the other's right now (exact shapes, not bounds).</summary>
    public bool Overlaps(Collider other)
    {
        var a = ComputeShape();
        var b = other.ComputeShape();
        return Geometry.Overlaps(a, b);
    }

    /// <summary>
    /// True when this collider comes within <paramref name="margin"/> of the other: two bodies pressed together
    /// by their movers rest exactly at contact, where the plain test may read either way.
    /// </summary>
    public bool Touches(Collider other, float margin)
    {
        var a = ComputeShape();
        var b = other.ComputeShape();
        if (a.isBox && b.isBox) return Geometry.Overlaps(a, b);
        if (a.isBox) (a, b) = (b, a);
        return Geometry.Overlaps(WorldShape.Round(a.a, a.b, a.radius + margin), b);
    }

    /// <summary>True when a world point lies inside the shape.</summary>
    public bool ContainsPoint(Vector3 worldPoint) => Geometry.ContainsPoint(ComputeShape(), worldPoint);

    internal abstract WorldShape ComputeShape();

    internal static float MaxAbs(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    /// <summary>A capsule along a local axis (0 = X, 1 = Y, 2 = Z); height includes the end caps.</summary>
    internal WorldShape CapsuleShape(Vector3 localCenter, float radius, float height, int direction)
    {
        var s = Vector3.Abs(transform.lossyScale);
        float axisScale, radiusScale;
        Vector3 axis;
        switch (direction)
        {
            case 0: axis = Vector3.UnitX; axisScale = s.X; radiusScale = MathF.Max(s.Y, s.Z); break;
            case 2: axis = Vector3.UnitZ; axisScale = s.Z; radiusScale = MathF.Max(s.X, s.Y); break;
            default: axis = Vector3.UnitY; axisScale = s.Y; radiusScale = MathF.Max(s.X, s.Z); break;
        }
        float r = radius * radiusScale;
        float half = MathF.Max(0f, height * axisScale * 0.5f - r);
        var c = transform.TransformPoint(localCenter);
        var w = Vector3.Transform(axis, transform.rotation) * half;
        return WorldShape.Round(c - w, c + w, r);
    }
}
