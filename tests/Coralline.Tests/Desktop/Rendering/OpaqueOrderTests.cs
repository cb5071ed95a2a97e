using System.Numerics;
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

/// <summary>
/// Opaque shapes are drawn near to far so the depth test rejects what they hide before it is shaded; the order
/// goes by how near each shape's box comes to the eye, which for a long wall bed is not where its middle is.
/// </summary>
public class OpaqueOrderTests
{
    [Theory]
    // kind, size, turn about y (degrees), place, eye, nearest reach
    [InlineData(ShapeKind.Box, 2f, 4f, 40f, 0f, 3f, 0f, 20f, 0f, 0f, 0f, 2f)]
    [InlineData(ShapeKind.Box, 2f, 4f, 40f, 90f, 20f, 0f, 3f, 0f, 0f, 0f, 2f)]
    [InlineData(ShapeKind.Sphere, 2f, 2f, 2f, 0f, 0f, 0f, 10f, 0f, 0f, 0f, 9f)]
    // A capsule is two units tall: its box reaches a whole height above its middle.
    [InlineData(ShapeKind.Capsule, 1f, 2f, 1f, 0f, 0f, -6f, 0f, 0f, 0f, 0f, 4f)]
    [InlineData(ShapeKind.Box, 4f, 4f, 4f, 30f, 0f, 0f, 0f, 0.5f, 1f, 0f, 0f)]
    public void A_shape_is_as_near_as_the_nearest_point_of_its_box(ShapeKind kind, float sx, float sy, float sz, float turn,
        float px, float py, float pz, float ex, float ey, float ez, float expected)
    {
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(px, py, pz);
        Assert.Equal(expected, SceneRenderer.NearestReach(world, kind, 0f, new Vector3(ex, ey, ez), float.NaN), 3);
    }

    [Fact]
    public void A_long_wall_bed_beside_the_eye_goes_before_a_small_stone_it_hides()
    {
        var eye = Vector3.Zero;
        var bed = Matrix4x4.CreateScale(1f, 4f, 40f) * Matrix4x4.CreateTranslation(3f, 0f, 18f);
        var stone = Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(6f, 0f, 4f);
        Assert.True(bed.Translation.Length() > stone.Translation.Length(), "the bed's middle is the farther");
        Assert.True(SceneRenderer.NearestReach(bed, ShapeKind.Box, 0f, eye, float.NaN) < SceneRenderer.NearestReach(stone, ShapeKind.Sphere, 0f, eye, float.NaN));
    }
}
