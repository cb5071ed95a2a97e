using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>A disc in the X/Y plane; under uneven scale it takes the larger of X and Y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 point)
    {
        var s = transform.lossyScale;
        float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Vector2.DistanceSquared(point, WorldOffsetCenter()) <= r * r;
    }
}
