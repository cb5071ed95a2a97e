using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// A round top-down map around <see cref="target"/> drawn in its rectangle. Map points are in
/// [-1, 1]: x to the right, y up the map. With <see cref="rotateWithTarget"/> the target's heading
/// points up the map; otherwise world +Z does.
/// </summary>
public sealed class Minimap : Graphic
{
    public Minimap() { raycastTarget = false; }

    public Transform? target { get; set; }
    /// <summary>World distance from the target to the map's rim.</summary>
    public float worldRadius { get; set; } = 40f;
    public bool rotateWithTarget { get; set; } = true;
    public Color backgroundColor { get; set; } = Color.black.WithAlpha(0.5f);
    public Color targetColor { get; set; } = Color.white;

    /// <summary>Every marker that is shown now, in the order they were added.</summary>
    public IReadOnlyList<MinimapMarker> markers => engine.UI.minimapMarkers;

    /// <summary>Where a world position falls on the map (may lie outside the unit disc).</summary>
    public Vector2 WorldToMap(Vector3 world)
    {
        var t = target;
        if (t == null || !t.gameObject.IsAlive || worldRadius <= 0) return Vector2.Zero;
        var d = world - t.position;
        float x = d.X, y = d.Z;
        if (rotateWithTarget)
        {
            float a = -t.heading * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            (x, y) = (x * c + y * s, -x * s + y * c);
        }
        return new Vector2(x, y) / worldRadius;
    }

    /// <summary>The marker's map point; false when it is off the map and not clamped to the rim, or there is no target.</summary>
    public bool TryGetMarkerPosition(MinimapMarker marker, out Vector2 mapPoint)
    {
        mapPoint = Vector2.Zero;
        if (target == null || !target.gameObject.IsAlive || !marker.IsAlive) return false;
        var p = WorldToMap(marker.transform.position);
        float len = p.Length();
        if (len > 1f)
        {
            if (!marker.clampToEdge) return false;
            p /= len;
        }
        mapPoint = p;
        return true;
    }
}
