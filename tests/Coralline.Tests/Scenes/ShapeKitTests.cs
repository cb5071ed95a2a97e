/*
 * Checks that ShapeKit turns the size, placement, colour, fog and sway it is given into matching
 * values on the part and its ShapeRenderer. The size test measures real vertices: DrawnSize
 * rebuilds the primitive mesh from the renderer's settings and scales its extent by the transform.
 */
using System.Numerics;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

public class ShapeKitTests
{
    /// <summary>How far the drawn mesh reaches along each axis, in world units.</summary>
    private static Vector3 DrawnSize(GameObject go)
    {
        var r = go.GetComponent<ShapeRenderer>()!;
        var mesh = PrimitiveMeshes.Create(r.shape, 0, r.tubeRatio);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // Positions lie flat as x, y, z triples, hence the step of three.
        for (int i = 0; i < mesh.positions.Length; i += 3)
        {
            var p = new Vector3(mesh.positions[i], mesh.positions[i + 1], mesh.positions[i + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // lossyScale brings in the holder's scale but no rotation, so the result is along the
        // part's own axes and the 90 degree turn does not swap X and Z.
        return (max - min) * go.transform.lossyScale;
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Cylinder)]
    [InlineData(ShapeKind.Cone)]
    [InlineData(ShapeKind.Capsule)]
    public void A_part_is_drawn_at_the_size_it_was_given_whatever_its_kind(ShapeKind kind)
    {
        _ = Hosts.Stepped();
        var parent = new GameObject("Holder");
        parent.transform.localScale = new Vector3(2f);
        // Three different lengths, so that a mix-up of axes would show.
        var size = new Vector3(0.3f, 4f, 0.5f);

        var part = ShapeKit.Part(parent.transform, "Part", kind, Color.white, new Vector3(1, 2, 3), size, new Vector3(0, 90, 0));

        // Round kinds are faceted, so across they reach a little short of the full width.
        var drawn = DrawnSize(part);
        Assert.Equal(size.Y * 2f, drawn.Y, 3);
        // With the holder's scale of 2, a width of 0.3 should draw as 0.6, and 0.54 to 0.6006 is
        // accepted.
        Assert.InRange(drawn.X, size.X * 2f * 0.9f, size.X * 2f * 1.001f);
        Assert.InRange(drawn.Z, size.Z * 2f * 0.9f, size.Z * 2f * 1.001f);
        Assert.Equal(new Vector3(1, 2, 3), part.transform.localPosition);
        Assert.Equal(90f, part.transform.localEulerAngles.Y, 3);
    }

    [Fact]
    public void Glowing_and_swaying_parts_keep_their_colour_and_take_the_fog_they_are_given()
    {
        _ = Hosts.Stepped();
        var parent = new GameObject("Holder");
        var tint = new Color(0.2f, 0.6f, 0.9f);

        var jewel = ShapeKit.Glow(parent.transform, "Jewel", ShapeKind.Sphere, tint, Vector3.Zero, new Vector3(0.1f));
        var kelp = ShapeKit.Part(parent.transform, "Kelp", ShapeKind.Capsule, tint, Vector3.Zero, new Vector3(0.3f, 3f, 0.3f));
        // No colour is passed here, so the emissive colour checked below has to come from the tint
        // the part was made with.
        ShapeKit.Glow(kelp, fog: 0.8f);
        ShapeKit.Sway(kelp, 6f, 1.5f);

        var j = jewel.GetComponent<ShapeRenderer>()!;
        Assert.Equal(tint, j.emissive);
        // The jewel was given no fog, so this pins the default; the kelp's 0.8 shows that a given
        // value replaces it.
        Assert.Equal(0.4f, j.fogAmount);
        var k = kelp.GetComponent<ShapeRenderer>()!;
        Assert.Equal((tint, 0.8f, 6f, 1.5f), (k.emissive, k.fogAmount, k.sway, k.swayPhase));
    }
}
