using System.Numerics;

namespace Coralline.Tests.Platform.Rendering;

public class SkinnedMeshTests
{
    /// <summary>A closed tube of rings along +Y from y0 to y1 (round points added in the given turn), one bone each end.</summary>
    private static SkinnedMeshBuilder Tube(float y0, float y1, bool clockwise, out int first, int rings = 6, int points = 8)
    {
        var b = new SkinnedMeshBuilder(new[] { "Root", "Tip" }, new[] { Vector3.Zero, new Vector3(0, 1, 0) });
        first = b.vertexCount;
        for (int r = 0; r < rings; r++)
        {
            float t = r / (float)(rings - 1);
            for (int p = 0; p <= points; p++)
            {
                float a = p / (float)points * MathF.Tau * (clockwise ? -1 : 1);
                b.Vertex(new Vector3(MathF.Cos(a) * 0.2f, y0 + (y1 - y0) * t, MathF.Sin(a) * 0.2f), new Vector2(p / (float)points, t), Color.white, 1f, 0, 1, 1f - t);
            }
        }
        b.Grid(first, rings, points + 1, closed: true);
        return b;
    }

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(1f, 0f, true)]
    public void A_loft_faces_outward_whichever_way_its_rings_run_and_its_seam_shades_as_one(float y0, float y1, bool clockwise)
    {
        var mesh = Tube(y0, y1, clockwise, out _).Build(null);
        for (int v = 0; v < mesh.vertexCount; v++)
        {
            var p = mesh.positions[v];
            var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
            Assert.True(Vector3.Dot(mesh.normals[v], outward) > 0.9f, $"vertex {v} normal {mesh.normals[v]} at {p}");
        }
        // Stored in the engine's clockwise order: seen from outside, each triangle turns clockwise (its
        // right-handed cross product points in).
        for (int t = 0; t < mesh.indices.Length; t += 3)
        {
            var a = mesh.positions[mesh.indices[t]];
            var b = mesh.positions[mesh.indices[t + 1]];
            var c = mesh.positions[mesh.indices[t + 2]];
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), new Vector3(centroid.X, 0, centroid.Z)) < 0f);
        }
        // The seam's two columns sit at one place and share one normal, so no line shows down it.
        for (int r = 0; r < 6; r++)
        {
            Assert.True(Vector3.Distance(mesh.normals[r * 9], mesh.normals[r * 9 + 8]) < 1e-5f);
            // Shaded as the round surface it stands for: square to it, not leaning toward one neighbour.
            Assert.True(Vector3.Dot(mesh.normals[r * 9], Vector3.UnitX) > 0.999f, $"{mesh.normals[r * 9]}");
        }
    }

    [Fact]
    public void Skinning_follows_each_vertex_s_bones_by_its_weights_and_holds_the_bind_pose_at_rest()
    {
        var host = Hosts.Stepped();
        var mesh = Tube(0f, 1f, false, out _).Build(null);
        var model = new GameObject("Model");
        model.transform.position = new Vector3(5, 2, -3);
        model.transform.localScale = new Vector3(1.5f);
        var root = new GameObject("Root", model.transform);
        var tip = new GameObject("Tip", root.transform);
        tip.transform.localPosition = new Vector3(0, 1, 0);
        var skin = new GameObject("Skin", model.transform).AddComponent<SkinnedMeshRenderer>();
        skin.Bind(mesh, model.transform);

        // At rest the skin is its bind pose, wherever and however large the model stands.
        skin.Skin();
        for (int v = 0; v < mesh.vertexCount; v++) Assert.True(Vector3.Distance(mesh.positions[v], skin.skinnedPositions[v]) < 1e-4f);

        // The tip bone turns a quarter about Z and moves: the top ring (all tip) turns and moves with it, the bottom
        // ring (all root) stays, and a ring held half by each lies halfway between where each bone would put it.
        tip.transform.localRotation = Mathx.Euler(0, 0, 90);
        tip.transform.localPosition = new Vector3(0, 1.2f, 0);
        skin.Skin();
        var turn = Matrix4x4.CreateTranslation(0, -1, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.2f, 0);
        for (int p = 0; p <= 8; p++)
        {
            Assert.True(Vector3.Distance(mesh.positions[p], skin.skinnedPositions[p]) < 1e-4f);
            int top = 5 * 9 + p;
            Assert.True(Vector3.Distance(Vector3.Transform(mesh.positions[top], turn), skin.skinnedPositions[top]) < 1e-4f);
            Assert.True(MathF.Abs(skin.skinnedNormals[top].LengthSquared() - 1f) < 1e-3f);
        }
        int mid = 2 * 9 + 3;
        float rootShare = mesh.bone0[mid] == 0 ? mesh.weight0[mid] : 1f - mesh.weight0[mid];
        Assert.InRange(rootShare, 0.2f, 0.8f);
        var expected = mesh.positions[mid] * rootShare + Vector3.Transform(mesh.positions[mid], turn) * (1 - rootShare);
        Assert.True(Vector3.Distance(expected, skin.skinnedPositions[mid]) < 1e-4f);
        // Posed every frame it is drawn: the pose allocates nothing.
        Assert.Equal(0, SteadyAllocation.QuietestBytes(skin.Skin));
        host.engine.Step(0.02f);
    }

    [Fact]
    public void A_bone_the_model_lacks_leaves_its_vertices_in_the_bind_pose()
    {
        Hosts.Stepped();
        var mesh = Tube(0f, 1f, false, out _).Build(null);
        var model = new GameObject("Model");
        var root = new GameObject("Root", model.transform);
        root.transform.localRotation = Mathx.Euler(0, 0, 30);
        var skin = model.AddComponent<SkinnedMeshRenderer>();
        skin.Bind(mesh, model.transform);
        skin.Skin();
        Assert.Null(skin.bones[1]);
        int top = 5 * 9;
        Assert.True(Vector3.Distance(mesh.positions[top], skin.skinnedPositions[top]) < 1e-4f);
        Assert.True(Vector3.Distance(mesh.positions[0], skin.skinnedPositions[0]) > 0.05f);
    }

    [Fact]
    public void The_monotone_curve_passes_through_its_rows_without_overshooting_between_them()
    {
        var curve = new MonotoneCurve(new[] { 0f, 1f, 2f, 3f }, new[] { 0f, 1f, 1f, 0.2f });
        Assert.Equal(1f, curve.At(1f), 5);
        Assert.Equal(0.2f, curve.At(5f), 5);
        for (float x = 1f; x <= 2f; x += 0.05f) Assert.InRange(curve.At(x), 0.999f, 1.0001f);
        for (float x = 0f; x < 3f; x += 0.05f) Assert.InRange(curve.At(x), 0f, 1.0001f);
        Assert.Throws<ArgumentException>(() => new MonotoneCurve(new[] { 0f, 0f }, new[] { 1f, 2f }));
    }
}
