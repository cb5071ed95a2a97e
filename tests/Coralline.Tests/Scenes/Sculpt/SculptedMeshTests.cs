using System.Numerics;
using Coralline.Scenes.Levels;
using Coralline.Scenes.Sculpt;

namespace Coralline.Tests.Scenes.Sculpt;

public class SculptedMeshTests
{
    private static readonly StoneRecipe Boulder = new(900, new Vector3(3.9f, 2.4f, 3f), 2.3f, 0.24f);
    private static readonly StoneRecipe CanyonBed = new(10, new Vector3(4.5f, 3.6f, 9.6f), 5f, 0.16f, strata: true);
    private static readonly StoneRecipe GrottoBed = new(11, new Vector3(9f, 3.6f, 12f), 2.8f, 0.22f);
    private static readonly StoneRecipe RoofSlab = new(500, new Vector3(11.25f, 4f, 11.25f), 4f, 0.2f);

    public static TheoryData<string> Meshes() => new(Every.Keys);

    private static readonly Dictionary<string, Func<SculptedMesh>> Every = new()
    {
        ["boulder"] = () => StoneMesh.Get(Boulder),
        ["canyon bed"] = () => StoneMesh.Get(CanyonBed),
        ["grotto bed"] = () => StoneMesh.Get(GrottoBed),
        ["roof slab"] = () => StoneMesh.Get(RoofSlab),
        ["kelp 0"] = () => KelpRibbon.Get(0),
        ["kelp 2"] = () => KelpRibbon.Get(2),
        ["hull side"] = () => WreckTimbers.Side(new Vector3(0.5f, 4f, 15f), 61),
        ["hull bottom"] = () => WreckTimbers.Bottom(new Vector3(3f, 1.2f, 16f)),
        ["snapped rib"] = () => WreckTimbers.Rib(new Vector3(4.4f, 4.4f, 0.35f), snapped: true),
        ["mast"] = () => WreckTimbers.Mast(new Vector3(0.5f, 12f, 0.5f), 63),
        ["fishing net"] = () => FishingNet.Get(new Vector3(2.4f, 2.6f, 2.4f)),
    };

    /// <summary>Every triangle has area and turns its front the way its vertices' normals say (the engine's clockwise
    /// fronts), at both levels of detail: a face wound backwards is culled and leaves a hole.</summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void Triangles_face_the_way_their_normals_do(string name)
    {
        var mesh = Every[name]();
        foreach (var m in new[] { mesh.near, mesh.far })
        {
            Assert.True(m.triangleCount > 0);
            int wrong = 0;
            for (int t = 0; t < m.triangleCount; t++)
            {
                int a = m.indices[t * 3], b = m.indices[t * 3 + 1], c = m.indices[t * 3 + 2];
                var face = Vector3.Cross(m.Position(b) - m.Position(a), m.Position(c) - m.Position(a));
                Assert.True(face.Length() > 1e-9f, $"{name}: triangle {t} has no area");
                if (Vector3.Dot(face, m.Normal(a) + m.Normal(b) + m.Normal(c)) >= 0) wrong++;
            }
            Assert.True(wrong == 0, $"{name}: {wrong} of {m.triangleCount} triangles face against their normals");
        }
    }

    /// <summary>A stone fills the size its part (and its collider) is given: it reaches the unit box on every side and
    /// never passes it, and the far mesh is the cheaper one.</summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void Stays_within_its_size_and_the_far_mesh_is_cheaper(string name)
    {
        var mesh = Every[name]();
        var (lo, hi) = Bounds(mesh.near);
        Assert.All(new[] { lo.X, lo.Y, lo.Z }, v => Assert.True(v >= -0.5f - SculptedMesh.Slack, $"{name}: {v}"));
        Assert.All(new[] { hi.X, hi.Y, hi.Z }, v => Assert.True(v <= 0.5f + SculptedMesh.Slack, $"{name}: {v}"));
        Assert.True(mesh.far.triangleCount <= mesh.near.triangleCount);
        // A net is many thin cords; everything else stays a low-poly shape.
        int budget = name == "fishing net" ? 900 : 600;
        Assert.True(mesh.near.triangleCount <= budget, $"{name}: {mesh.near.triangleCount} triangles near");
        if (name is "boulder" or "canyon bed" or "grotto bed" or "roof slab")
        {
            var span = hi - lo;
            Assert.True(MathF.Min(span.X, MathF.Min(span.Y, span.Z)) > 0.9f, $"{name} fills only {span} of its box");
        }
    }

    /// <summary>The measure below, tried on a real box: all of its area faces one of the six axes.</summary>
    [Fact]
    public void A_box_is_all_box_faces()
    {
        Assert.True(BoxFaceShare(PrimitiveMeshes.Create(ShapeKind.Box)) > 0.99f);
    }

    /// <summary>Nothing that should read as stone reads as a box: little of a worn stone's area faces squarely along
    /// an axis, even for the blocky beds of a layered cliff.</summary>
    [Theory]
    [InlineData("boulder")]
    [InlineData("canyon bed")]
    [InlineData("grotto bed")]
    [InlineData("roof slab")]
    public void A_stone_has_no_box_faces(string name)
    {
        var mesh = Every[name]();
        Assert.True(BoxFaceShare(mesh.near) < 0.2f, $"{name}: {BoxFaceShare(mesh.near):P0} of its area is flat box face");
        Assert.True(BoxFaceShare(mesh.far) < 0.3f, $"{name} far: {BoxFaceShare(mesh.far):P0} of its area is flat box face");
    }

    /// <summary>Layered rock carries its bands in the mesh's own shading; worn stone is darker in its hollows.</summary>
    [Fact]
    public void Stones_carry_shading_and_canyon_beds_their_bands()
    {
        var plain = StoneMesh.Get(Boulder).near;
        var banded = StoneMesh.Get(CanyonBed with { strata = false }).near;
        var layered = StoneMesh.Get(CanyonBed).near;
        Assert.NotNull(plain.colors);
        Assert.True(Spread(plain.colors!) > 40, "a worn stone's hollows and crests should differ");
        Assert.NotEqual(banded.colors!, layered.colors!);
    }

    /// <summary>A kelp frond is a ribbon: narrow at its foot and its tip, widest low on the blade, and twisting as it
    /// rises, so it is neither a pole nor a flat paddle.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kelp_ribbon_tapers_and_twists(int shape)
    {
        var m = KelpRibbon.Get(shape).near;
        var rows = Enumerable.Range(0, m.vertexCount).Select(m.Position).GroupBy(p => MathF.Round(p.Y, 3)).OrderBy(g => g.Key)
            .Select(g => (width: g.Max(p => (p - g.First()).Length()), across: Across(g.ToList()))).ToList();
        float widest = rows.Max(r => r.width);
        Assert.True(rows[0].width < widest * 0.2f, $"foot {rows[0].width} of {widest}");
        Assert.True(rows[^1].width < widest * 0.1f, $"tip {rows[^1].width} of {widest}");
        int widestRow = rows.FindIndex(r => r.width == widest);
        Assert.InRange(widestRow, rows.Count / 6, rows.Count * 2 / 3);
        float turn = MathF.Acos(Math.Clamp(MathF.Abs(Vector3.Dot(rows[1].across, rows[widestRow + 2].across)), 0f, 1f));
        Assert.True(turn > 0.3f, $"the ribbon turns only {turn} radians");
    }

    [Fact]
    public void A_recipe_is_built_once_and_shared()
    {
        Assert.Same(StoneMesh.Get(Boulder), StoneMesh.Get(Boulder with { }));
        Assert.NotSame(StoneMesh.Get(Boulder), StoneMesh.Get(Boulder with { seed = 901 }));
        Assert.Same(LevelKit.RockShape(new Vector3(3, 10, 4)), LevelKit.RockShape(new Vector3(3, 10, 4)));
    }

    [Fact]
    public void A_mesh_outside_the_unit_box_is_refused()
    {
        var b = new MeshBuilder();
        b.Triangle(b.Vertex(Vector3.Zero, Vector3.UnitY), b.Vertex(new Vector3(0.7f, 0, 0), Vector3.UnitY), b.Vertex(Vector3.UnitZ * 0.4f, Vector3.UnitY));
        Assert.Throws<ArgumentException>(() => new SculptedMesh("too big", b.Build()));
    }

    private static (Vector3 lo, Vector3 hi) Bounds(MeshData m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < m.vertexCount; i++) { lo = Vector3.Min(lo, m.Position(i)); hi = Vector3.Max(hi, m.Position(i)); }
        return (lo, hi);
    }

    /// <summary>The share of the surface whose face lies within 6 degrees of square to an axis.</summary>
    private static float BoxFaceShare(MeshData m)
    {
        float flat = 0, all = 0;
        float cos = MathF.Cos(6f * MathF.PI / 180f);
        for (int t = 0; t < m.triangleCount; t++)
        {
            var a = m.Position(m.indices[t * 3]);
            var face = Vector3.Cross(m.Position(m.indices[t * 3 + 1]) - a, m.Position(m.indices[t * 3 + 2]) - a);
            float area = face.Length();
            if (area < 1e-12f) continue;
            var n = Vector3.Abs(face / area);
            all += area;
            if (MathF.Max(n.X, MathF.Max(n.Y, n.Z)) > cos) flat += area;
        }
        return flat / all;
    }

    private static int Spread(byte[] rgba)
    {
        int lo = 255, hi = 0;
        for (int i = 0; i < rgba.Length; i += 4) { lo = Math.Min(lo, rgba[i]); hi = Math.Max(hi, rgba[i]); }
        return hi - lo;
    }

    /// <summary>The direction a row of the ribbon spans (from its first vertex to the farthest).</summary>
    private static Vector3 Across(List<Vector3> row)
    {
        var far = row.OrderByDescending(p => (p - row[0]).Length()).First();
        var d = (far - row[0]) with { Y = 0 };
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitX;
    }
}
