/*
 * Compares the exact Geometry tests with slow sampling over 800 random pairs for each test.
 * Sampling errs in one direction only, so each check leaves room on that side: a sampled hit
 * proves an overlap, while a miss may just have fallen between samples. The random helpers draw
 * from one seeded generator, so the order of calls decides the cases.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

/// <summary>The exact tests against brute force: points sampled through one box, points along a capsule.</summary>
public class ShapeTestAgreementTests
{
    /// <summary>
    /// The fixed seed makes a failing case number repeatable; adding or reordering draws changes
    /// the cases that follow.
    /// </summary>
    private readonly Random _rnd = new(5);

    private Quaternion AnyTurn() => Quaternion.Normalize(new Quaternion(_rnd.NextSingle() - 0.5f, _rnd.NextSingle() - 0.5f, _rnd.NextSingle() - 0.5f, _rnd.NextSingle() - 0.5f));
    private Vector3 Any(float size) => new Vector3(_rnd.NextSingle() - 0.5f, _rnd.NextSingle() - 0.5f, _rnd.NextSingle() - 0.5f) * size;
    /// <summary>
    /// Any(1) shifted by 0.5 lies in 0 to 1, so each half extent ends up between 0.2 and 1.2 and no
    /// box is flat.
    /// </summary>
    private Vector3 AnyHalf() => new Vector3(0.2f) + Vector3.Abs(Any(1f) + new Vector3(0.5f));

    private static bool SampledOverlap(in WorldShape a, in WorldShape b, int grid)
    {
        for (int i = 0; i <= grid; i++)
            for (int j = 0; j <= grid; j++)
                for (int k = 0; k <= grid; k++)
                {
                    // Maps grid indices to -1..1 and scales them to the box, faces included: with
                    // grid 12, index 0 gives -1, 6 the centre and 12 gives +1.
                    var local = new Vector3(i * 2f / grid - 1, j * 2f / grid - 1, k * 2f / grid - 1) * a.halfExtents;
                    if (Geometry.ContainsPoint(b, Vector3.Transform(local, a.rotation) + a.a)) return true;
                }
        return false;
    }

    [Fact]
    public void Turned_boxes_overlap_exactly_when_sampled_points_say_so()
    {
        for (int n = 0; n < 800; n++)
        {
            var a = WorldShape.Box(Vector3.Zero, AnyTurn(), AnyHalf());
            var b = WorldShape.Box(Any(4f), AnyTurn(), AnyHalf());
            bool sampled = SampledOverlap(a, b, 12);
            // A sampled point inside is proof; a clear overlap of slightly smaller boxes must be found by sampling.
            if (sampled) Assert.True(Geometry.Overlaps(a, b), $"case {n}: missed overlap");
            var smallA = WorldShape.Box(a.a, a.rotation, a.halfExtents * 0.9f);
            var smallB = WorldShape.Box(b.a, b.rotation, b.halfExtents * 0.9f);
            if (Geometry.Overlaps(smallA, smallB)) Assert.True(sampled, $"case {n}: overlap reported for apart boxes");
        }
    }

    [Fact]
    public void Capsule_to_box_distance_matches_the_nearest_of_many_points_along_the_capsule()
    {
        for (int n = 0; n < 800; n++)
        {
            var box = WorldShape.Box(Any(2f), AnyTurn(), AnyHalf());
            var capsule = WorldShape.Round(Any(5f), Any(5f), 0.1f + _rnd.NextSingle() * 0.5f);
            float nearest = float.MaxValue;
            // The ends differ by at most 5 on each axis, so the segment is at most 8.66 long and
            // samples lie at most about 0.022 apart.
            for (int i = 0; i <= 400; i++)
            {
                var p = Vector3.Lerp(capsule.a, capsule.b, i / 400f);
                // The conjugate undoes the box's rotation, since BoxSdf takes a point in the box's
                // own frame. The capsule's radius is not subtracted, so the distance compared is
                // that of its centre line.
                nearest = MathF.Min(nearest, Geometry.BoxSdf(Vector3.Transform(p - box.a, Quaternion.Conjugate(box.rotation)), box.halfExtents));
            }
            // The exact minimum is never above a sampled point, and sampling every 2 cm misses little.
            Assert.InRange(Geometry.RoundBoxDistance(capsule, box), nearest - 0.02f, nearest + 1e-4f);
        }
    }
}
