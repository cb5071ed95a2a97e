/*
 * Checks how RenderQueue turns the items of a frame into batches. Items go in through Add, Plan
 * sorts and groups them, and only then can batches be read, with Item(batch, i) reaching the i-th
 * item inside one. Clear must come before the next frame's items.
 */
using System.Numerics;
using Coralline.Platform;

namespace Coralline.Tests.Desktop;

public class RenderQueueTests
{
    /// <summary>
    /// Builds an opaque, unlit-by-itself item by default; each test changes only the property it is
    /// about. The distance is also used as the z position, so the two agree.
    /// </summary>
    private static DrawItem Item(ShapeKind kind, float distance = 5f, Color? emissive = null, ShapeStyle style = ShapeStyle.Solid, float alpha = 1f, float sway = 0f) => new()
    {
        mesh = MeshKey.For(kind, 0, 0.3f),
        world = Matrix4x4.CreateTranslation(0, 0, distance),
        color = new Color(1, 0.5f, 0.2f, alpha),
        emissive = emissive ?? Color.black,
        fogAmount = 1f,
        style = style,
        sway = sway,
        distance = distance,
    };

    [Fact]
    public void Many_plain_copies_of_a_mesh_become_one_instanced_batch()
    {
        var q = new RenderQueue { instancingThreshold = 4 };
        // Sway alternates between 0 and 1 to show that it does not split a batch.
        for (int i = 0; i < 10; i++) q.Add(Item(ShapeKind.Sphere, i, sway: i % 2));
        q.Add(Item(ShapeKind.Box));
        q.Plan();
        var sphere = Assert.Single(q.batches, b => b.mesh.kind == ShapeKind.Sphere);
        Assert.True(sphere.instanced);
        Assert.Equal(10, sphere.count);
        Assert.False(Assert.Single(q.batches, b => b.mesh.kind == ShapeKind.Box).instanced);
    }

    /// <summary>
    /// The threshold is inclusive: 8 copies at a threshold of 8 are instanced, 3 are not. Copies
    /// that are not instanced still share a single batch.
    /// </summary>
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(8, true, true)]
    [InlineData(8, false, false)]
    public void Instancing_needs_enough_repeats_and_must_be_enabled(int copies, bool enabled, bool expectInstanced)
    {
        var q = new RenderQueue { instancingThreshold = 8, instancingEnabled = enabled };
        for (int i = 0; i < copies; i++) q.Add(Item(ShapeKind.Capsule, i));
        q.Plan();
        Assert.Equal(expectInstanced, Assert.Single(q.batches).instanced);
    }

    [Fact]
    public void Glowing_items_are_drawn_one_by_one_beside_the_instanced_rest()
    {
        var q = new RenderQueue { instancingThreshold = 2 };
        for (int i = 0; i < 5; i++) q.Add(Item(ShapeKind.Sphere, i));
        // Its distance of 2.5 lies between spheres at 2 and 3, so the glow must be taken out
        // without cutting the instanced run in two.
        q.Add(Item(ShapeKind.Sphere, 2.5f, emissive: new Color(0.3f, 0.2f, 0)));
        q.Plan();
        Assert.Equal(2, q.batches.Count);
        var single = Assert.Single(q.batches, b => !b.instanced);
        Assert.Equal(1, single.count);
        Assert.True(q.Item(single, 0).emissive.r > 0);
        Assert.Equal(5, Assert.Single(q.batches, b => b.instanced).count);
    }

    [Fact]
    public void See_through_shapes_come_after_the_opaque_ones_surface_first_then_far_to_near()
    {
        // Expected order: the box, the water surface although it is nearest at 1, then distances
        // 9, 4 and 3. The cone counts as see-through through its alpha of 0.5 alone, its style
        // being solid.
        var q = new RenderQueue();
        q.Add(Item(ShapeKind.Sphere, 3f, style: ShapeStyle.Bubble));
        q.Add(Item(ShapeKind.Sphere, 9f, style: ShapeStyle.Glow));
        q.Add(Item(ShapeKind.Box, 4f));
        q.Add(Item(ShapeKind.Plane, 1f, style: ShapeStyle.WaterSurface));
        q.Add(Item(ShapeKind.Cone, 4f, alpha: 0.5f));
        q.Plan();
        var kinds = q.batches.Select(b => (b.translucent, q.Item(b, 0).style, q.Item(b, 0).distance)).ToList();
        Assert.False(kinds[0].translucent);
        Assert.Equal(ShapeStyle.WaterSurface, kinds[1].style);
        var rest = kinds.Skip(2).Select(k => k.distance).ToList();
        Assert.Equal(rest.OrderByDescending(d => d), rest);
        Assert.All(kinds.Skip(1), k => Assert.True(k.translucent));
    }

    [Fact]
    public void Tori_of_different_thickness_do_not_share_a_mesh_but_other_shapes_ignore_it()
    {
        // Thickness is part of the mesh key for a torus only here; keeping it for a sphere would
        // split identical meshes into separate batches.
        Assert.NotEqual(MeshKey.For(ShapeKind.Torus, 0, 0.1f), MeshKey.For(ShapeKind.Torus, 0, 0.4f));
        Assert.Equal(MeshKey.For(ShapeKind.Sphere, 0, 0.1f), MeshKey.For(ShapeKind.Sphere, 0, 0.4f));
    }

    [Fact]
    public void The_queue_empties_between_frames_and_grows_past_its_first_size()
    {
        var q = new RenderQueue();
        for (int i = 0; i < 1000; i++) q.Add(Item(ShapeKind.Sphere, i));
        q.Plan();
        Assert.Equal(1000, q.batches.Sum(b => b.count));
        q.Clear();
        // Planning an empty queue is allowed and must leave no batches from the frame before.
        q.Plan();
        Assert.Empty(q.batches);
        Assert.Equal(0, q.count);
    }
}
