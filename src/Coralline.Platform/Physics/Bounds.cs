/*
 * Keeps a world-aligned box as two corners and tests overlap and containment inclusively, so boxes
 * sharing just a face still meet; nothing sorts the corners, so min must not exceed max.
 */
using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>An axis-aligned box by its corners.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public bool Intersects(in Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;
    public bool Contains(Vector3 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    public static Bounds FromCenter(Vector3 c, Vector3 halfExtents) => new(c - halfExtents, c + halfExtents);
}
