/*
 * Builds the unit meshes for the primitive shapes, choosing ring and segment counts by level of
 * detail. Create dispatches on the kind to a public builder, which fills a fresh MeshBuilder and
 * returns its MeshData, so calls share no state. Curved shapes are assembled from three private
 * helpers that append a sphere band, a disc or a side wall to the same builder. Triangles are
 * passed with their right-hand cross product pointing outward, and MeshBuilder reverses that order
 * as it stores them.
 */
using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// Low-poly unit meshes for each <see cref="ShapeKind"/>, in two levels of detail: 0 for near, 1 for far
/// (about a quarter of the triangles). Smooth normals on curved surfaces keep the stylized look soft.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// MeshKey.sortKey gives detail a single bit below the sculpt number, so a third level would
    /// collide there: detail 2 shifted by 5 is 64, the same as sculpt 1.
    /// </summary>
    public const int LevelsOfDetail = 2;

    /// <summary>
    /// Zero or less is near and anything higher is far; boxes and planes ignore detail. Sculpted is
    /// not built here and throws. The clamp matters for ratios read back from a MeshKey: 0.02 is
    /// stored as tube 0 and reads back as 0, which becomes 0.02 again here.
    /// </summary>
    public static MeshData Create(ShapeKind kind, int detail = 0, float tubeRatio = 0.3f)
    {
        bool near = detail <= 0;
        return kind switch
        {
            ShapeKind.Sphere => Sphere(near ? 9 : 6, near ? 14 : 8),
            ShapeKind.HemiSphere => HemiSphere(near ? 5 : 3, near ? 16 : 8),
            ShapeKind.Box => Box(),
            ShapeKind.Cylinder => Cylinder(near ? 14 : 7),
            ShapeKind.Cone => Cone(near ? 14 : 7),
            ShapeKind.Capsule => Capsule(near ? 3 : 2, near ? 10 : 7),
            ShapeKind.Torus => Torus(near ? 18 : 10, near ? 8 : 5, Math.Clamp(tubeRatio, 0.02f, 0.98f)),
            ShapeKind.Plane => Plane(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>
    /// Angle 0 points along +Z and a quarter turn along +X. Bands, discs and side walls all place
    /// their rims through this, so parts with equal segment counts meet without gaps.
    /// </summary>
    private static Vector3 Ring(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>A latitude/longitude sphere of diameter 1.</summary>
    public static MeshData Sphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, rings, segments, 0f, MathF.PI, 0f, 0f);
        return b.Build();
    }

    /// <summary>Adds rows of a sphere of radius 0.5 from polar angle <paramref name="from"/> to <paramref name="to"/>
    /// (0 is the top), shifting the upper half by <paramref name="topShift"/> and the lower by <paramref name="bottomShift"/>.</summary>
    private static void AddSphereBand(MeshBuilder b, int rows, int segments, float from, float to, float topShift, float bottomShift)
    {
        // A capsule appends several parts to one builder, so indices must be offset by what is
        // already there.
        int start = b.count;
        for (int r = 0; r <= rows; r++)
        {
            float theta = from + (to - from) * r / rows;
            float y = MathF.Cos(theta) * 0.5f;
            float rad = MathF.Sin(theta) * 0.5f;
            // The small tolerance keeps an equator row that rounds slightly past a quarter turn in
            // the upper half.
            float shift = theta <= MathF.PI / 2 + 1e-5f ? topShift : bottomShift;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = Ring(phi, MathF.Sin(theta), MathF.Cos(theta));
                b.Vertex(Ring(phi, rad, y + shift), n);
            }
        }
        // The last column repeats the first at a full turn, so the closing quad needs no index
        // wrap-around. Sphere(9, 14) thus has 10 × 15 = 150 vertices.
        int stride = segments + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * stride + s, c = a + stride;
                // Seen from outside with +Y up, increasing s runs toward +X then -Z: counter-clockwise is a, a+1, c+1, c reversed.
                if (r > 0 || from > 0) b.Triangle(a, c, a + 1);
                // At a pole a whole row sits on one point, so one triangle of each quad would have
                // no area; both tests drop it. Sphere(9, 14) keeps 252 - 28 = 224 triangles.
                if (r < rows - 1 || to < MathF.PI) b.Triangle(a + 1, c, c + 1);
            }
    }

    public static MeshData HemiSphere(int rows, int segments)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, rows, segments, 0f, MathF.PI / 2, 0f, 0f);
        AddDisc(b, segments, 0.5f, 0f, down: true);
        return b.Build();
    }

    /// <summary>
    /// The rim gets its own vertices instead of sharing the wall's, because the flat normal differs
    /// and keeps the edge sharp.
    /// </summary>
    private static void AddDisc(MeshBuilder b, int segments, float radius, float y, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, y, 0), n);
        int first = b.count;
        for (int s = 0; s <= segments; s++) b.Vertex(Ring(MathF.Tau * s / segments, radius, y), n);
        for (int s = 0; s < segments; s++)
        {
            if (down) b.Triangle(centre, first + s + 1, first + s);
            else b.Triangle(centre, first + s, first + s + 1);
        }
    }

    public static MeshData Box()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two tangents whose cross product is the outward normal give a counter-clockwise quad.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // For n = +X, u is +Y and v is +Z, and u × v gives +X back.
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            var c = n * 0.5f;
            int i0 = b.Vertex(c - u * 0.5f - v * 0.5f, n);
            int i1 = b.Vertex(c + u * 0.5f - v * 0.5f, n);
            int i2 = b.Vertex(c + u * 0.5f + v * 0.5f, n);
            int i3 = b.Vertex(c - u * 0.5f + v * 0.5f, n);
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build();
    }

    public static MeshData Cylinder(int segments)
    {
        var b = new MeshBuilder();
        AddSide(b, segments, 0.5f, 0.5f, -0.5f, 0.5f);
        AddDisc(b, segments, 0.5f, 0.5f, down: false);
        AddDisc(b, segments, 0.5f, -0.5f, down: true);
        return b.Build();
    }

    public static MeshData Cone(int segments)
    {
        var b = new MeshBuilder();
        AddSide(b, segments, 0.5f, 0f, -0.5f, 0.5f);
        AddDisc(b, segments, 0.5f, -0.5f, down: true);
        return b.Build();
    }

    private static void AddSide(MeshBuilder b, int segments, float bottomRadius, float topRadius, float y0, float y1)
    {
        int start = b.count;
        // Tilts the normal to stand square to the wall: a cone gives 0.5 / 1 = 0.5, and (1, 0.5)
        // is perpendicular to the wall's direction (-0.5, 1). Vertex normalizes it.
        float slope = (bottomRadius - topRadius) / (y1 - y0);
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var n = Ring(phi, 1f, slope);
            // A cone's tip gets the mid-angle normal of its face so the shading does not pinch.
            var nTop = topRadius <= 0 ? Ring(phi + MathF.PI / segments, 1f, slope) : n;
            b.Vertex(Ring(phi, bottomRadius, y0), n);
            b.Vertex(Ring(phi + (topRadius <= 0 ? MathF.PI / segments : 0), topRadius, y1), nTop);
        }
        for (int s = 0; s < segments; s++)
        {
            // Columns are stored as bottom then top, so a + 1 is above a, and a + 2 starts the
            // next column.
            int a = start + s * 2;
            if (topRadius <= 0) b.Triangle(a, a + 2, a + 1);
            else b.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>A capsule of diameter 1 and total height 2 along Y.</summary>
    public static MeshData Capsule(int capRows, int segments)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, capRows, segments, 0f, MathF.PI / 2, 0.5f, -0.5f);
        AddSide(b, segments, 0.5f, 0.5f, -0.5f, 0.5f);
        // Starting just past the equator makes the first row take the bottom shift. At exactly a
        // quarter turn it would be moved up to y = 0.5 and stretch a second wall down the capsule.
        AddSphereBand(b, capRows, segments, MathF.PI / 2 + 1e-4f, MathF.PI, 0.5f, -0.5f);
        return b.Build();
    }

    public static MeshData Torus(int ringSegments, int tubeSegments, float tubeRatio)
    {
        var b = new MeshBuilder();
        const float R = 0.5f;
        // R reaches the tube's centre, so the outer radius is R + r: a ratio of 0.3 gives 0.5 +
        // 0.15 = 0.65. A ratio below 1 keeps the hole open.
        float r = R * tubeRatio;
        int stride = tubeSegments + 1;
        for (int i = 0; i <= ringSegments; i++)
        {
            float u = MathF.Tau * i / ringSegments;
            var dir = new Vector3(MathF.Sin(u), 0, MathF.Cos(u));
            for (int j = 0; j <= tubeSegments; j++)
            {
                float v = MathF.Tau * j / tubeSegments;
                var n = dir * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.Vertex(dir * R + n * r, n);
            }
        }
        for (int i = 0; i < ringSegments; i++)
            for (int j = 0; j < tubeSegments; j++)
            {
                int a = i * stride + j, c = a + stride;
                b.Quad(a, c, c + 1, a + 1);
            }
        return b.Build();
    }

    /// <summary>A 1×1 square in XZ facing +Y.</summary>
    public static MeshData Plane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        // The corners run along +Z and then +X, whose cross product is +Y; another order could
        // turn the only face downward.
        int i0 = b.Vertex(new(-0.5f, 0, -0.5f), n);
        int i1 = b.Vertex(new(-0.5f, 0, 0.5f), n);
        int i2 = b.Vertex(new(0.5f, 0, 0.5f), n);
        int i3 = b.Vertex(new(0.5f, 0, -0.5f), n);
        b.Quad(i0, i1, i2, i3);
        return b.Build();
    }
}
