using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// A flat shape in the world's X/Y plane for point queries on screen-space objects (backgrounds,
/// arrows and the like). It never touches 3D colliders.
/// </summary>
public abstract class Collider2D : Component
{
    internal int index2D = -1;
    internal int order2D;

    public Vector2 offset { get; set; }
    /// <summary>Higher wins when several shapes lie under one point.</summary>
    public int sortingOrder { get; set; }

    /// <summary>True when a point of the X/Y plane lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    protected Vector2 WorldOffsetCenter()
    {
        var p = transform.TransformPoint(new Vector3(offset, 0));
        return new Vector2(p.X, p.Y);
    }

    public override void OnEnable() => engine.Physics.Add2D(this);
    public override void OnDisable() => engine.Physics.Remove2D(this);
}
