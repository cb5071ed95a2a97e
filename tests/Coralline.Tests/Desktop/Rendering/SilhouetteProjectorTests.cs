using System.Numerics;
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

/// <summary>
/// The projector's count of a shape's pixels against the pixels it really covers: every pixel's ray is cast at
/// the exact unit shape (a ball, a dome on its base, a ring's tube...), so a count taken from the box round a
/// shape, which is what a round or hollow shape does not fill, shows up here.
/// </summary>
public class SilhouetteProjectorTests
{
    private const int Width = 1280, Height = 720;
    private const float Fov = 60f;

    public static IEnumerable<object[]> Shapes() => new[]
    {
        // kind, size, turn (degrees about x, y, z), tube
        new object[] { ShapeKind.Box, new Vector3(2f, 1f, 3f), new Vector3(30, 40, 10), 0f },
        new object[] { ShapeKind.Sphere, new Vector3(3f, 3f, 3f), Vector3.Zero, 0f },
        new object[] { ShapeKind.Sphere, new Vector3(3f, 1.5f, 2f), new Vector3(35, 45, 0), 0f },
        new object[] { ShapeKind.HemiSphere, new Vector3(3f, 3f, 3f), Vector3.Zero, 0f },
        new object[] { ShapeKind.HemiSphere, new Vector3(3f, 2f, 3f), new Vector3(-50, 20, 0), 0f },
        new object[] { ShapeKind.Cone, new Vector3(2f, 3f, 2f), Vector3.Zero, 0f },
        new object[] { ShapeKind.Cone, new Vector3(2f, 3f, 2f), new Vector3(-60, 0, 25), 0f },
        new object[] { ShapeKind.Cylinder, new Vector3(1.5f, 3f, 1.5f), new Vector3(40, 0, 30), 0f },
        new object[] { ShapeKind.Capsule, new Vector3(1f, 1.5f, 1f), new Vector3(20, 0, 70), 0f },
        // A stone arch's ring: standing, squashed, seen face on, at a slant and nearly edge on.
        new object[] { ShapeKind.Torus, new Vector3(4f, 4f, 2.8f), new Vector3(90, 0, 0), 0.17f },
        new object[] { ShapeKind.Torus, new Vector3(4f, 4f, 4f), new Vector3(50, 0, 0), 0.17f },
        new object[] { ShapeKind.Torus, new Vector3(4f, 4f, 4f), new Vector3(8, 0, 0), 0.3f },
        new object[] { ShapeKind.Torus, new Vector3(4f, 4f, 4f), new Vector3(90, 30, 0), 0.07f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_is_counted_as_the_pixels_it_covers(ShapeKind kind, Vector3 size, Vector3 turn, float tube)
    {
        var world = Matrix4x4.CreateScale(size) *
                    Matrix4x4.CreateFromYawPitchRoll(turn.Y * MathF.PI / 180f, turn.X * MathF.PI / 180f, turn.Z * MathF.PI / 180f) *
                    // Far enough off that the perspective inside the shape is slight: the count projects at the centre's depth.
                    Matrix4x4.CreateTranslation(1.6f, -1f, 24f);
        var projector = new SilhouetteProjector();
        projector.Set(Vector3.Zero, Quaternion.Identity, Fov, Width, Height);

        float counted = projector.Pixels(world, kind, tube);
        int covered = CoveredPixels(world, kind, tube);

        Assert.True(covered > 500, $"the case should fill a good patch of the window ({covered} pixels)");
        Assert.InRange(counted / covered, 0.9f, 1.1f);
    }

    [Fact]
    public void A_ring_drawn_without_its_tube_at_hand_is_counted_as_the_thickest_in_use()
    {
        var world = Matrix4x4.CreateScale(4f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 24f);
        var projector = new SilhouetteProjector();
        projector.Set(Vector3.Zero, Quaternion.Identity, Fov, Width, Height);
        float thin = projector.Pixels(world, ShapeKind.Torus, 0.07f);
        float unknown = projector.Pixels(world, ShapeKind.Torus);
        Assert.Equal(projector.Pixels(world, ShapeKind.Torus, SilhouetteProjector.DefaultTubeRatio), unknown);
        Assert.True(unknown > thin * 3f);
        // Still a ring, not the disc round it.
        float outer = 4f * (1f + SilhouetteProjector.DefaultTubeRatio);
        Assert.True(unknown < 0.8f * CoveredPixels(Matrix4x4.CreateScale(outer) * Matrix4x4.CreateTranslation(0, 0, 24f), ShapeKind.Sphere, 0f));
    }

    /// <summary>Casts every pixel's ray at the unit shape in its own frame, stepping finely through its box.</summary>
    private static int CoveredPixels(Matrix4x4 world, ShapeKind kind, float tube)
    {
        Assert.True(Matrix4x4.Invert(world, out var inv));
        float r = Math.Clamp(tube, 0.02f, 0.98f) * 0.5f;
        var (centre, half) = SilhouetteProjector.Bounds(kind, r);
        float tanV = MathF.Tan(Fov * MathF.PI / 360f), tanH = tanV * Width / Height;
        var eye = Vector3.Transform(Vector3.Zero, inv) - centre;
        int hits = 0;
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                var dir = new Vector3(((px + 0.5f) / Width * 2f - 1f) * tanH, (1f - (py + 0.5f) / Height * 2f) * tanV, 1f);
                var d = Vector3.TransformNormal(dir, inv);
                if (!Slab(eye, d, half, out float t0, out float t1)) continue;
                const int steps = 400;
                for (int s = 0; s <= steps; s++)
                {
                    var p = eye + d * (t0 + (t1 - t0) * s / steps) + centre;
                    if (Inside(kind, p, r)) { hits++; break; }
                }
            }
        return hits;
    }

    private static bool Slab(Vector3 o, Vector3 d, Vector3 half, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = half[i];
            if (MathF.Abs(di) < 1e-9f) { if (MathF.Abs(oi) > h) return false; continue; }
            float a = (-h - oi) / di, b = (h - oi) / di;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    internal static bool Inside(ShapeKind kind, Vector3 p, float tube)
    {
        float flat = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        return kind switch
        {
            ShapeKind.Box => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f,
            ShapeKind.Sphere => p.Length() <= 0.5f,
            ShapeKind.HemiSphere => p.Y >= 0f && p.Length() <= 0.5f,
            ShapeKind.Cylinder => flat <= 0.5f && MathF.Abs(p.Y) <= 0.5f,
            ShapeKind.Capsule => new Vector3(p.X, MathF.Max(0f, MathF.Abs(p.Y) - 0.5f), p.Z).Length() <= 0.5f,
            ShapeKind.Cone => MathF.Abs(p.Y) <= 0.5f && flat <= (0.5f - p.Y) * 0.5f,
            ShapeKind.Torus => (flat - 0.5f) * (flat - 0.5f) + p.Y * p.Y <= tube * tube,
            _ => false,
        };
    }
}
