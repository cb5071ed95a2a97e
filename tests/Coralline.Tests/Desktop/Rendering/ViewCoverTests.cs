using System.Numerics;
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

/// <summary>
/// The overdraw count's coarse depth buffer: what a shape hides of the floor, the sky and the shapes drawn after
/// it, checked against rays cast by hand; and the exact solids its rays are tested against, checked against a
/// fine walk through each shape.
/// </summary>
public class ViewCoverTests
{
    private const float Fov = 60f, Aspect = 16f / 9f, Far = 100f;

    /// <summary>An eye 5 over the sand looking level along +z: the lower half of the view lands on the floor.</summary>
    private static ViewCover Level(float floorY = 0f, bool floor = true, float surfaceY = 30f, bool surface = false)
    {
        var cover = new ViewCover();
        cover.Begin(new Vector3(0, 5, 0), Quaternion.Identity, Fov, Aspect, 0.1f, Far, floorY, floor, surfaceY, surface);
        return cover;
    }

    private static Matrix4x4 Box(Vector3 size, Vector3 at) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at);

    [Fact]
    public void A_wall_in_front_spares_the_floor_and_sky_behind_it_but_not_those_before_it()
    {
        var open = Level();
        float floor = open.DrawFloor(), sky = open.sky;
        Assert.InRange(floor, 0.4f, 0.5f);
        Assert.InRange(sky, 0.5f, 0.6f);

        // A wall across the view 20 ahead: it hides the far floor and all the sky; the floor nearer than it stays.
        var walled = Level();
        int passed = walled.Shade(Box(new Vector3(200, 200, 1), new Vector3(0, 0, 20)), ShapeKind.Box, 0f, true, out int met);
        Assert.Equal(met, passed);
        float near = walled.DrawFloor();
        Assert.Equal(0f, walled.sky);
        Assert.InRange(near, 0.05f, floor - 0.1f);
        // Every ray meets the wall; those that reach the floor first are the near floor's.
        Assert.Equal(ViewCover.Count, met);

        // A slab buried under the sand is met by the floor's rays only beyond the floor: it covers none of it.
        var buried = Level();
        buried.Shade(Box(new Vector3(200, 1, 200), new Vector3(0, -2, 50)), ShapeKind.Box, 0f, true, out _);
        Assert.Equal(floor, buried.DrawFloor());
    }

    [Fact]
    public void The_scenes_own_sand_at_floor_height_takes_the_floors_pixels()
    {
        var cover = Level();
        float floor = Level().DrawFloor();
        int sand = cover.Shade(Matrix4x4.CreateScale(40, 1, 40) * Matrix4x4.CreateTranslation(0, 0, 20), ShapeKind.Plane, 0f, true, out _);
        Assert.True(sand > 0);
        Assert.Equal(floor - sand / (float)ViewCover.Count, cover.DrawFloor(), 4);
    }

    [Fact]
    public void A_shape_behind_a_nearer_one_is_shaded_only_when_it_is_drawn_first()
    {
        var near = Box(new Vector3(6, 6, 1), new Vector3(0, 5, 10));
        var hidden = Matrix4x4.CreateScale(3) * Matrix4x4.CreateTranslation(0, 5, 20);

        var nearFirst = Level();
        int wall = nearFirst.Shade(near, ShapeKind.Box, 0f, true, out _);
        int behind = nearFirst.Shade(hidden, ShapeKind.Sphere, 0f, true, out int met);
        Assert.True(met >= 3, $"the ball should meet a few rays ({met})");
        Assert.Equal(0, behind);

        var farFirst = Level();
        Assert.Equal(met, farFirst.Shade(hidden, ShapeKind.Sphere, 0f, true, out _));
        Assert.Equal(wall, farFirst.Shade(near, ShapeKind.Box, 0f, true, out _));

        // A see-through shape in front writes no depth: what is drawn after it still shows through.
        var glowFirst = Level();
        glowFirst.Shade(near, ShapeKind.Box, 0f, false, out _);
        Assert.Equal(met, glowFirst.Shade(hidden, ShapeKind.Sphere, 0f, true, out _));
    }

    [Theory]
    // Off the axis and near the view's edge, where a ball's shadow on the screen stretches outward.
    [InlineData(ShapeKind.Sphere, 9f, 5f, 14f, 8f)]
    [InlineData(ShapeKind.Box, 3f, 6f, 12f, 6f)]
    [InlineData(ShapeKind.Capsule, 7f, 1f, 10f, 3f)]
    [InlineData(ShapeKind.Torus, -4f, 3f, 16f, 10f)]
    public void Every_ray_that_meets_a_shape_is_tested(ShapeKind kind, float x, float y, float z, float size)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(x, y, z);
        var cover = Level(floor: false);
        cover.Shade(world, kind, 0.17f, true, out int met);
        Assert.True(met > 0);
        Assert.Equal(RaysMeeting(world, kind, 0.085f), met);
    }

    [Fact]
    public void From_inside_a_shape_its_culled_back_faces_cover_nothing()
    {
        var cover = Level();
        Assert.Equal(0, cover.Shade(Box(new Vector3(4), new Vector3(0, 5, 0)), ShapeKind.Box, 0f, true, out int met));
        Assert.Equal(0, met);
        Assert.Equal(Level().DrawFloor(), cover.DrawFloor());
    }

    public static IEnumerable<object[]> Kinds() =>
        new[] { ShapeKind.Box, ShapeKind.Sphere, ShapeKind.HemiSphere, ShapeKind.Cylinder, ShapeKind.Cone, ShapeKind.Capsule, ShapeKind.Torus }
            .Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_ray_enters_each_solid_where_a_fine_walk_first_finds_it(ShapeKind kind)
    {
        const float tube = 0.1f;
        var rng = new Random(7);
        var (centre, half) = SilhouetteProjector.Bounds(kind, tube);
        int rays = 400, disagree = 0, hits = 0;
        for (int n = 0; n < rays; n++)
        {
            var from = Vector3.Normalize(new Vector3(Next(rng), Next(rng), Next(rng))) * 3f + centre;
            var aim = centre + new Vector3(Next(rng) * half.X, Next(rng) * half.Y, Next(rng) * half.Z) * 1.2f;
            var d = aim - from;
            bool met = ViewCover.Entry(kind, from, d, tube, out float t);
            float walked = Walk(kind, from, d, tube);
            if (met != !float.IsNaN(walked)) { disagree++; continue; }
            if (!met) continue;
            hits++;
            Assert.InRange(t, walked - 0.003f, walked + 0.003f);
        }
        Assert.True(hits > rays / 5, $"too few rays meet the {kind} to say much ({hits})");
        // Rays that only graze the surface may fall either way between the walk's steps.
        Assert.True(disagree <= rays / 100, $"{disagree} rays disagree on whether they meet the {kind}");
    }

    private static float Next(Random rng) => (float)rng.NextDouble() * 2f - 1f;

    /// <summary>The first step of a fine walk along the ray that lands inside the shape, or NaN.</summary>
    private static float Walk(ShapeKind kind, Vector3 from, Vector3 d, float tube)
    {
        const int steps = 6000;
        const float reach = 2f;
        for (int s = 0; s <= steps; s++)
        {
            float t = reach * s / steps;
            if (SilhouetteProjectorTests.Inside(kind, from + d * t, tube)) return t;
        }
        return float.NaN;
    }

    /// <summary>The view's rays, built by hand as the cover lays them out, that meet the shape anywhere before the far cut.</summary>
    private static int RaysMeeting(Matrix4x4 world, ShapeKind kind, float tube)
    {
        Assert.True(Matrix4x4.Invert(world, out var inv));
        var o = Vector3.Transform(new Vector3(0, 5, 0), inv);
        float tanV = MathF.Tan(Fov * MathF.PI / 360f), tanH = tanV * Aspect;
        int n = 0;
        for (int r = 0; r < ViewRays.Rows; r++)
            for (int c = 0; c < ViewRays.Columns; c++)
            {
                var dir = new Vector3(((c + 0.5f) / ViewRays.Columns * 2f - 1f) * tanH, (1f - (r + 0.5f) / ViewRays.Rows * 2f) * tanV, 1f);
                if (ViewCover.Entry(kind, o, Vector3.TransformNormal(dir, inv), tube, out float t) && t > 0.1f && t < Far + 5f) n++;
            }
        return n;
    }
}
