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
    /// <summary>How far above or below the target a height-showing marker must be to say so.</summary>
    public float heightHintUnits { get; set; } = 3f;
    /// <summary>Markers nearer the centre than this share of the radius are moved out to it, so the
    /// target's own arrow never hides something right above or below it.</summary>
    public float centreClearance { get; set; } = 0.17f;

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
        else if (len < centreClearance)
        {
            // Straight above or below her: it sits just ahead of her arrow, the way she faces.
            p = len < 1e-4f ? new Vector2(0f, centreClearance) : p * (centreClearance / len);
        }
        mapPoint = p;
        return true;
    }

    /// <summary>+1 when a height-showing marker lies well above the target, -1 well below, else 0.</summary>
    public int HeightOf(MinimapMarker marker)
    {
        var t = target;
        if (!marker.showHeight || t == null || !t.gameObject.IsAlive || !marker.IsAlive) return 0;
        float dy = marker.transform.position.Y - t.position.Y;
        return dy > heightHintUnits ? 1 : dy < -heightHintUnits ? -1 : 0;
    }
}
