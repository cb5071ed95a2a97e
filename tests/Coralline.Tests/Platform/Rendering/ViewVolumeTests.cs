using System.Numerics;

namespace Coralline.Tests.Platform.Rendering;

public class ViewVolumeTests
{
    // Eye at the origin looking along +Z, 60° vertical field, 16:9, 100 deep.
    private static readonly ViewVolume View = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0, 0, 5, 0.5f, 0)]       // just ahead: near mesh
    [InlineData(0, 0, 60, 0.5f, 1)]      // far ahead: coarse mesh
    [InlineData(0, 0, -5, 0.5f, -1)]     // behind the eye
    [InlineData(0, 0, 130, 0.5f, -1)]    // beyond the fog
    [InlineData(30, 0, 10, 0.5f, -1)]    // far off to the right
    [InlineData(5.5f, 0, 6, 0.5f, 0)]    // inside the right edge (16:9 sees ±~45° across)
    [InlineData(10, 0, 10, 0.5f, 1)]     // the same way but farther: coarse mesh
    [InlineData(0, 9, 10, 0.5f, -1)]     // above the top edge
    [InlineData(0, 6.5f, 10, 2f, 0)]     // centre outside, sphere reaching in
    [InlineData(0, 0, 99, 0.05f, -1)]    // a speck in the distance is not worth a draw
    public void Spheres_are_kept_and_given_a_detail_by_what_the_eye_can_see(float x, float y, float z, float r, int expected)
    {
        Assert.Equal(expected, View.Classify(new Vector3(x, y, z), r, out _));
    }

    [Fact]
    public void Turning_the_eye_right_brings_things_on_the_right_into_view()
    {
        var right = new Vector3(20, 0, 0);
        Assert.Equal(-1, View.Classify(right, 0.5f, out _));
        var turned = new ViewVolume(Vector3.Zero, Mathx.Euler(0, 90, 0), 60f, 16f / 9f, 0.1f, 100f);
        Assert.NotEqual(-1, turned.Classify(right, 0.5f, out var d));
        Assert.Equal(20f, d, 3);
    }

    [Fact]
    public void The_fog_horizon_is_where_almost_nothing_of_a_colour_is_left()
    {
        float d = ViewVolume.FogHorizon(0.025f, 0.004f);
        Assert.Equal(0.004f, MathF.Exp(-0.025f * d), 4);
        Assert.True(float.IsPositiveInfinity(ViewVolume.FogHorizon(0f)));
    }
}
