/*
 * Checks how RenderQueue turns a frame's draw items into ordered batches. A test adds items, calls
 * Plan, then reads batches and the items behind each one through Items or Item; Plan has to follow
 * the adds, and also a Clear, before the batches are read. The tests cover which items may share
 * an instanced batch and the order in which batches are drawn. Thresholds are set low where
 * needed, so that a refusal to instance comes from an item's look and not from its number.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Rendering;

public class RenderQueueTests
{
    /// <summary>
    /// The defaults describe a plain item: opaque, not glowing, fully fogged and lit. The distance
    /// is stored on the item as well as in the matrix, and the tests read it back to check the
    /// order.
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
        // Sway alternates between 0 and 1, and one batch of 10 is still expected, so sway must not
        // split a batch.
        for (int i = 0; i < 10; i++) q.Add(Item(ShapeKind.Sphere, i, sway: i % 2));
        q.Add(Item(ShapeKind.Box));
        q.Plan();
        var sphere = Assert.Single(q.batches, b => b.mesh.kind == ShapeKind.Sphere);
        Assert.True(sphere.instanced);
        Assert.Equal(10, sphere.count);
        Assert.False(Assert.Single(q.batches, b => b.mesh.kind == ShapeKind.Box).instanced);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(8, true, true)]
    [InlineData(8, false, false)]
    public void Instancing_needs_enough_repeats_and_must_be_enabled(int copies, bool enabled, bool expectInstanced)
    {
        // The threshold is inclusive: 8 copies are instanced at 8, 3 are not. Copies that are not
        // instanced still come out as a single batch here.
        var q = new RenderQueue { instancingThreshold = 8, instancingEnabled = enabled };
        for (int i = 0; i < copies; i++) q.Add(Item(ShapeKind.Capsule, i));
        q.Plan();
        Assert.Equal(expectInstanced, Assert.Single(q.batches).instanced);
    }

    [Fact]
    public void An_instanced_batch_only_holds_shapes_that_glow_alike()
    {
        var q = new RenderQueue { instancingThreshold = 2 };
        var glow = new Color(0.3f, 0.2f, 0);
        for (int i = 0; i < 5; i++) q.Add(Item(ShapeKind.Sphere, i));
        // This glowing item lies between the plain ones at 2 and 3, yet it must join the other
        // glowing ones, giving batches of 5 and 4.
        q.Add(Item(ShapeKind.Sphere, 2.5f, emissive: glow));
        for (int i = 0; i < 3; i++) q.Add(Item(ShapeKind.Sphere, 10 + i, emissive: glow));
        q.Plan();
        Assert.Equal(2, q.batches.Count);
        Assert.All(q.batches, b => Assert.True(b.instanced));
        foreach (var b in q.batches)
            Assert.All(q.Items(b).ToArray(), it => Assert.Equal(q.Item(b, 0).emissive, it.emissive));
        Assert.Equal(new[] { 4, 5 }, q.batches.Select(b => b.count).OrderBy(n => n));
    }

    [Theory]
    [InlineData(true, 1f, ShapeStyle.Solid, 1f)]   // unlit
    [InlineData(false, 0.5f, ShapeStyle.Solid, 1f)] // partly fogged
    [InlineData(false, 1f, ShapeStyle.Solid, 0.6f)] // see-through
    public void Shapes_with_their_own_look_are_never_instanced(bool unlit, float fog, ShapeStyle style, float alpha)
    {
        var q = new RenderQueue { instancingThreshold = 2 };
        // Six copies are well over the threshold of 2, so only the one changed property in each
        // row can prevent instancing.
        for (int i = 0; i < 6; i++)
        {
            var it = Item(ShapeKind.Sphere, i, style: style, alpha: alpha);
            it.unlit = unlit;
            it.fogAmount = fog;
            q.Add(it);
        }
        q.Plan();
        Assert.All(q.batches, b => Assert.False(b.instanced));
        // The counts must still add up to 6: items that are not instanced may not be dropped.
        Assert.Equal(6, q.batches.Sum(b => b.count));
    }

    [Fact]
    public void See_through_shapes_come_after_the_opaque_ones_surface_then_additive_then_blended_far_to_near()
    {
        var q = new RenderQueue();
        q.Add(Item(ShapeKind.Sphere, 3f, style: ShapeStyle.Bubble));
        q.Add(Item(ShapeKind.Sphere, 9f, style: ShapeStyle.Glow));
        q.Add(Item(ShapeKind.Box, 4f));
        q.Add(Item(ShapeKind.Plane, 1f, style: ShapeStyle.WaterSurface));
        q.Add(Item(ShapeKind.Cone, 4f, alpha: 0.5f));
        q.Add(Item(ShapeKind.Cylinder, 7f, alpha: 0.5f));
        q.Plan();
        // Each item differs in mesh or look and so gets its own batch, which lets the first item
        // stand for the batch.
        var order = q.batches.Select(b => (b.translucent, q.Item(b, 0).style, q.Item(b, 0).distance, additive: q.Item(b, 0).additive)).ToList();
        Assert.False(order[0].translucent);
        // The surface is the nearest item at 1, yet it comes right after the opaque box, so its
        // style outranks distance.
        Assert.Equal(ShapeStyle.WaterSurface, order[1].style);
        // Bubble and Glow are both additive; their order between themselves is left open.
        Assert.True(order[2].additive && order[3].additive);
        // Blending depends on what is already drawn, so the cylinder at 7 has to come before the
        // cone at 4.
        Assert.Equal(new[] { 7f, 4f }, order.Skip(4).Select(o => o.distance));
        Assert.All(order.Skip(1), o => Assert.True(o.translucent));
    }

    [Fact]
    public void Bubbles_are_batched_by_opacity_but_light_shafts_and_blended_shapes_are_not()
    {
        var q = new RenderQueue { instancingThreshold = 3 };
        // Alternating opacity gives three bubbles of each kind, exactly the threshold, so both
        // groups are instanced.
        for (int i = 0; i < 6; i++) q.Add(Item(ShapeKind.Sphere, i, style: ShapeStyle.Bubble, alpha: i % 2 == 0 ? 0.9f : 0.45f));
        for (int i = 0; i < 4; i++) { var s = Item(ShapeKind.Cylinder, 20 + i, style: ShapeStyle.Glow); s.lightShaft = true; q.Add(s); }
        for (int i = 0; i < 4; i++) q.Add(Item(ShapeKind.Cone, 30 + i, alpha: 0.5f));
        q.Plan();
        var bubbles = q.batches.Where(b => q.Item(b, 0).style == ShapeStyle.Bubble).ToList();
        Assert.Equal(2, bubbles.Count);
        Assert.All(bubbles, b => { Assert.True(b.instanced); Assert.Equal(3, b.count); });
        Assert.All(q.batches.Where(b => q.Item(b, 0).lightShaft || q.Item(b, 0).style == ShapeStyle.Solid), b => Assert.False(b.instanced));
    }

    [Fact]
    public void Tori_of_different_thickness_do_not_share_a_mesh_but_other_shapes_ignore_it()
    {
        // The third argument enters the key for a torus alone. If it did for spheres, equal
        // spheres would fall into separate batches.
        Assert.NotEqual(MeshKey.For(ShapeKind.Torus, 0, 0.1f), MeshKey.For(ShapeKind.Torus, 0, 0.4f));
        Assert.Equal(MeshKey.For(ShapeKind.Sphere, 0, 0.1f), MeshKey.For(ShapeKind.Sphere, 0, 0.4f));
    }

    /// <summary>A wall of several stone meshes is drawn front to back batch by batch: a batch of far stones drawn
    /// before the near ones would shade every pixel the near ones then cover. The floor stays last.</summary>
    [Fact]
    public void Opaque_batches_go_nearest_first_and_the_floor_last()
    {
        var q = new RenderQueue { instancingThreshold = 2 };
        for (int i = 0; i < 3; i++) q.Add(Item(ShapeKind.Sphere, 20 + i));
        for (int i = 0; i < 3; i++) q.Add(Item(ShapeKind.Box, 2 + i));
        q.Add(Item(ShapeKind.Cylinder, 9));
        var floor = Item(ShapeKind.Plane, 0.5f);
        // At 0.5 the floor is the nearest item, so only the backdrop flag can put it last.
        floor.backdrop = true;
        q.Add(floor);
        q.Plan();
        Assert.Equal(new[] { ShapeKind.Box, ShapeKind.Cylinder, ShapeKind.Sphere, ShapeKind.Plane }, q.batches.Select(b => b.mesh.kind));
        // Items within the batch must also read nearest first.
        Assert.Equal(new[] { 2f, 3f, 4f }, q.Items(q.batches[0]).ToArray().Select(it => it.distance));
    }

    [Fact]
    public void The_queue_empties_between_frames_and_grows_past_its_first_size()
    {
        var q = new RenderQueue();
        for (int i = 0; i < 1000; i++) q.Add(Item(ShapeKind.Sphere, i));
        q.Plan();
        Assert.Equal(1000, q.batches.Sum(b => b.count));
        // Clear is followed by a Plan because the batches are read as the result of planning, here
        // for an empty queue.
        q.Clear();
        q.Plan();
        Assert.Empty(q.batches);
        Assert.Equal(0, q.count);
    }
}
