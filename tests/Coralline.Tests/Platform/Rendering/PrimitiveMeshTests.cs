/*
 * Checks the generated primitive meshes for winding, triangle area, size, triangle budget and
 * normal length. The meshes come from PrimitiveMeshes.Create and are read back through their index
 * list, positions and normals. The kinds are taken from the enum, so a newly added kind joins the
 * winding and normal tests by itself, while size and coarseness use hand-written rows.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>Every kind but the sculpted one, whose meshes the scenes make (see SculptedMeshTests).</summary>
    private static readonly ShapeKind[] Primitives = Enum.GetValues<ShapeKind>().Where(k => k != ShapeKind.Sculpted).ToArray();

    public static TheoryData<ShapeKind, int> AllShapes()
    {
        var d = new TheoryData<ShapeKind, int>();
        foreach (var k in Primitives)
            for (int lod = 0; lod < PrimitiveMeshes.LevelsOfDetail; lod++) d.Add(k, lod);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_triangle_winds_clockwise_seen_from_outside_and_has_area(ShapeKind kind, int lod)
    {
        var m = PrimitiveMeshes.Create(kind, lod);
        Assert.True(m.triangleCount > 0);
        for (int t = 0; t < m.triangleCount; t++)
        {
            // The index list holds three entries per triangle, so triangle 2 uses entries 6, 7 and
            // 8.
            int a = m.indices[t * 3], b = m.indices[t * 3 + 1], c = m.indices[t * 3 + 2];
            var pa = m.Position(a); var pb = m.Position(b); var pc = m.Position(c);
            // The cross product is twice the triangle's area in length, so one test covers both
            // area and direction.
            var face = Vector3.Cross(pb - pa, pc - pa);
            Assert.True(face.Length() > 1e-7f, $"{kind} triangle {t} is degenerate");
            // The sum is left unnormalised because only the sign of the dot product is used.
            var outward = m.Normal(a) + m.Normal(b) + m.Normal(c);
            // Clockwise from outside in a left-handed frame means the right-handed cross product points inward.
            Assert.True(Vector3.Dot(face, outward) < 0, $"{kind} triangle {t} faces the wrong way");
        }
    }

    [Theory]
    [InlineData(ShapeKind.Sphere, 0.5f)]
    [InlineData(ShapeKind.HemiSphere, 0.5f)]
    [InlineData(ShapeKind.Box, 0.8661f)]
    [InlineData(ShapeKind.Cylinder, 0.7072f)]
    [InlineData(ShapeKind.Capsule, 1.0f)]
    [InlineData(ShapeKind.Plane, 0.7072f)]
    public void Unit_shapes_have_the_documented_size(ShapeKind kind, float radius)
    {
        // The radius is that of the farthest vertex, compared to two decimals: a unit box gives
        // the square root of 0.75, about 0.866.
        Assert.Equal(radius, PrimitiveMeshes.Create(kind).BoundingRadius(), 2);
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Capsule)]
    [InlineData(ShapeKind.Torus)]
    [InlineData(ShapeKind.Cylinder)]
    public void The_far_mesh_is_much_coarser_than_the_near_one(ShapeKind kind)
    {
        int near = PrimitiveMeshes.Create(kind, 0).triangleCount;
        int far = PrimitiveMeshes.Create(kind, 1).triangleCount;
        // The far mesh may have at most half the near one's triangles, so a near mesh of 400
        // allows 200.
        Assert.True(far * 2 <= near, $"{kind}: near {near}, far {far}");
        Assert.True(near <= 400, $"{kind} near mesh has {near} triangles; the frame budget wants low-poly shapes");
    }

    [Fact]
    public void Normals_are_unit_length()
    {
        foreach (var k in Primitives)
        {
            var m = PrimitiveMeshes.Create(k);
            // Compared to three decimals, on the mesh that Create gives when no level is named.
            for (int i = 0; i < m.vertexCount; i++) Assert.Equal(1f, m.Normal(i).Length(), 3);
        }
    }
}
