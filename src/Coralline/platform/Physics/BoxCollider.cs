using System.Numerics;

namespace Coralline.Platform;

/// <summary>A box in the object's own axes (so it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds worldBounds
    {
        get
        {
            var m = transform.worldMatrix;
            var c = Vector3.Transform(center, m);
            var h = size * 0.5f;
            // Extent of a turned box along each world axis.
            var ax = new Vector3(m.M11, m.M12, m.M13) * h.X;
            var ay = new Vector3(m.M21, m.M22, m.M23) * h.Y;
            var az = new Vector3(m.M31, m.M32, m.M33) * h.Z;
            var e = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
            return Bounds.FromCenter(c, e);
        }
    }
}
