using System.Numerics;
using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

/// <summary>
/// Planes that face straight up are shaded by the floor's program, which takes their normal for granted; a plane
/// tilted or turned over must keep the full lit program, or its light and caustics would be wrong.
/// </summary>
public class FloorShadingTests
{
    public static TheoryData<string, Matrix4x4, bool> Planes => new()
    {
        { "scaled and moved", Matrix4x4.CreateScale(120f, 1f, 80f) * Matrix4x4.CreateTranslation(3f, -8f, 5f), true },
        { "turned about the vertical", Matrix4x4.CreateScale(20f, 1f, 10f) * Matrix4x4.CreateRotationY(1.1f), true },
        { "tilted a little", Matrix4x4.CreateScale(20f, 1f, 10f) * Matrix4x4.CreateRotationX(0.05f), false },
        { "leaning sideways", Matrix4x4.CreateRotationZ(0.3f) * Matrix4x4.CreateTranslation(0f, 2f, 0f), false },
        { "upside down", Matrix4x4.CreateScale(10f, -1f, 10f), false },
        { "standing up as a wall", Matrix4x4.CreateRotationX(MathF.PI / 2f), false },
    };

    [Theory]
    [MemberData(nameof(Planes))]
    public void Only_a_plane_facing_straight_up_is_shaded_as_floor(string what, Matrix4x4 world, bool floor)
    {
        Assert.True(SceneRenderer.FacesUp(world) == floor, what);
    }
}
