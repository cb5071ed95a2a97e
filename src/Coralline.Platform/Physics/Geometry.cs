/*
 * Answers the contact questions of collision code: whether two shapes overlap, how far one must
 * move to come free, where a ray first hits. A shape is either a turned box centred on a, or a
 * round one covering everything within radius of the segment from a to b. Round pairs reduce to
 * the nearest points of two segments. Round against box moves the segment into the box's axes and
 * searches it for the lowest signed distance, while two boxes use separating axes. Nothing is
 * stored between calls; rotations must be unit length, since the conjugate serves as inverse.
 */
using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>Exact overlap, distance and penetration tests between world shapes.</summary>
internal static class Geometry
{
    private const float Eps = 1e-6f;

    public static bool Overlaps(in WorldShape s, in WorldShape t)
    {
        if (!s.BoundsOverlap(t)) return false;
        if (!s.isBox && !t.isBox)
        {
            SegmentSegment(s.a, s.b, t.a, t.b, out var c1, out var c2);
            float r = s.radius + t.radius;
            return Vector3.DistanceSquared(c1, c2) <= r * r;
        }
        if (s.isBox && t.isBox) return BoxBox(s, t);
        // RoundBoxDistance wants the round shape first and leaves its radius out, so the result is
        // held against that radius here; exact touching counts as overlap.
        return s.isBox ? RoundBoxDistance(t, s) <= t.radius : RoundBoxDistance(s, t) <= s.radius;
    }

    /// <summary>
    /// How far a round shape must move along <paramref name="normal"/> (pointing away from the other
    /// shape) to stop overlapping it. False when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape round, in WorldShape other, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0;
        if (!round.BoundsOverlap(other)) return false;
        if (!other.isBox)
        {
            SegmentSegment(round.a, round.b, other.a, other.b, out var c1, out var c2);
            float r = round.radius + other.radius;
            var d = c1 - c2;
            float len2 = d.LengthSquared();
            // Exact contact returns false here, although Overlaps accepts it, since there is no
            // depth left to resolve.
            if (len2 >= r * r) return false;
            float len = MathF.Sqrt(len2);
            // Core segments that meet give no usable direction, so the midpoints supply one. With
            // radii 0.5 and 0.4 and segments 0.7 apart, depth is 0.2.
            normal = len > Eps ? d / len : FallbackNormal(round, other);
            depth = r - len;
            return true;
        }
        var inv = Quaternion.Conjugate(other.rotation);
        var la = Vector3.Transform(round.a - other.a, inv);
        var lb = Vector3.Transform(round.b - other.a, inv);
        float t = DeepestOnSegment(la, lb, other.halfExtents);
        var p = Vector3.Lerp(la, lb, t);
        float sd = BoxSdf(p, other.halfExtents);
        if (sd >= round.radius) return false;
        normal = Vector3.Transform(BoxGradient(p, other.halfExtents), other.rotation);
        // The distance is negative inside the box, which adds to the depth: radius 0.5 with the
        // deepest point 0.2 inside gives 0.7.
        depth = round.radius - sd;
        return true;
    }

    private static Vector3 FallbackNormal(in WorldShape round, in WorldShape other)
    {
        var d = (round.a + round.b) * 0.5f - (other.a + other.b) * 0.5f;
        return d.LengthSquared() > Eps ? Vector3.Normalize(d) : Vector3.UnitY;
    }

    /// <summary>Smallest distance from a round shape's segment to a box (negative inside).</summary>
    public static float RoundBoxDistance(in WorldShape round, in WorldShape box)
    {
        var inv = Quaternion.Conjugate(box.rotation);
        var la = Vector3.Transform(round.a - box.a, inv);
        var lb = Vector3.Transform(round.b - box.a, inv);
        float t = DeepestOnSegment(la, lb, box.halfExtents);
        return BoxSdf(Vector3.Lerp(la, lb, t), box.halfExtents);
    }

    /// <summary>Signed distance from a point to a box centred at the origin.</summary>
    public static float BoxSdf(Vector3 p, Vector3 half)
    {
        // Each part of q is the distance beyond that pair of faces, negative between them. With
        // half 1 on each axis, (3, 0, 0) gives 2 + 0 and (0.5, 0, 0) gives 0 - 0.5.
        var q = Vector3.Abs(p) - half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>Direction of steepest increase of <see cref="BoxSdf"/>: the way out of the box.</summary>
    public static Vector3 BoxGradient(Vector3 p, Vector3 half)
    {
        var q = Vector3.Abs(p) - half;
        var sign = new Vector3(p.X < 0 ? -1 : 1, p.Y < 0 ? -1 : 1, p.Z < 0 ? -1 : 1);
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var o = Vector3.Max(q, Vector3.Zero) * sign;
            float len = o.Length();
            if (len > Eps) return o / len;
        }
        // Inside, the largest q marks the nearest face and so the shortest way out; ties go to X,
        // then Y. Points too slightly outside to normalise land here too.
        if (q.X >= q.Y && q.X >= q.Z) return new Vector3(sign.X, 0, 0);
        if (q.Y >= q.Z) return new Vector3(0, sign.Y, 0);
        return new Vector3(0, 0, sign.Z);
    }

    /// <summary>
    /// The parameter of the segment point deepest in (or nearest to) a box. The signed distance of a
    /// convex shape is convex along a line, so a ternary search finds its minimum.
    /// </summary>
    private static float DeepestOnSegment(Vector3 a, Vector3 b, Vector3 half)
    {
        if (Vector3.DistanceSquared(a, b) < Eps * Eps) return 0f;
        float lo = 0f, hi = 1f;
        // Each round keeps two thirds of the range, so 28 rounds leave about 0.00001 of it. On a
        // tie the upper third can go, because a minimum lies between the two samples.
        for (int i = 0; i < 28; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (BoxSdf(Vector3.Lerp(a, b, m1), half) <= BoxSdf(Vector3.Lerp(a, b, m2), half)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Eps * Eps) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments (either may have zero length).</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // a and e are squared lengths, so a segment shorter than about 0.001 counts as its first
        // point, which keeps the divisions below away from zero.
        if (a <= Eps && e <= Eps) { c1 = p1; c2 = p2; return; }
        if (a <= Eps) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom nears zero for parallel segments, where no single s is best, so the search
                // starts at 0 and t follows from it.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s is solved again for that end. For
                // (0,0,0)-(4,0,0) and (1,1,0)-(1,3,0), t = -0.5 becomes 0 and s = 4/16, giving
                // (1,0,0) and (1,1,0).
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Separating-axis test of two turned boxes.</summary>
    public static bool BoxBox(in WorldShape s, in WorldShape t)
    {
        var ma = Matrix4x4.CreateFromQuaternion(s.rotation);
        var mb = Matrix4x4.CreateFromQuaternion(t.rotation);
        Span<Vector3> A = stackalloc Vector3[3] { new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33) };
        Span<Vector3> B = stackalloc Vector3[3] { new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33) };
        Span<float> ea = stackalloc float[3] { s.halfExtents.X, s.halfExtents.Y, s.halfExtents.Z };
        Span<float> eb = stackalloc float[3] { t.halfExtents.X, t.halfExtents.Y, t.halfExtents.Z };
        Span<float> R = stackalloc float[9];
        Span<float> AR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                R[i * 3 + j] = Vector3.Dot(A[i], B[j]);
                // The small addition covers near-parallel edges, whose cross product almost
                // vanishes: rounding could otherwise show a gap that is not there.
                AR[i * 3 + j] = MathF.Abs(R[i * 3 + j]) + 1e-5f;
            }
        var d = t.a - s.a;
        Span<float> tv = stackalloc float[3] { Vector3.Dot(d, A[0]), Vector3.Dot(d, A[1]), Vector3.Dot(d, A[2]) };
        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * AR[i * 3] + eb[1] * AR[i * 3 + 1] + eb[2] * AR[i * 3 + 2];
            if (MathF.Abs(tv[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * AR[j] + ea[1] * AR[3 + j] + ea[2] * AR[6 + j];
            float proj = tv[0] * R[j] + tv[1] * R[3 + j] + tv[2] * R[6 + j];
            if (MathF.Abs(proj) > ra + eb[j]) return false;
        }
        // A gap between two edges may show only along the cross product of one axis from each box.
        // These nine axes are not unit length, but both sides of the comparison scale alike.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * AR[i2 * 3 + j] + ea[i2] * AR[i1 * 3 + j];
                float rb = eb[j1] * AR[i * 3 + j2] + eb[j2] * AR[i * 3 + j1];
                float proj = MathF.Abs(tv[i2] * R[i1 * 3 + j] - tv[i1] * R[i2 * 3 + j]);
                if (proj > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>Distance along a unit ray to a round shape, or -1. Starting inside gives 0.</summary>
    public static float RayRound(Vector3 o, Vector3 dir, in WorldShape s, out Vector3 normal)
    {
        // dir must have unit length, as the quadratics here and in RaySphere leave its squared
        // length out. A miss also leaves this normal.
        normal = -dir;
        if (ContainsPoint(s, o)) return 0f;
        float best = float.PositiveInfinity;
        float r = s.radius;
        // The two end balls.
        float t = RaySphere(o, dir, s.a, r);
        if (t >= 0 && t < best) best = t;
        t = RaySphere(o, dir, s.b, r);
        if (t >= 0 && t < best) best = t;
        // The side of the cylinder between them.
        var ba = s.b - s.a;
        float baba = ba.LengthSquared();
        if (baba > Eps)
        {
            var oa = o - s.a;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(dir, oa), oaoa = oa.LengthSquared();
            // Falls to zero when the ray runs parallel to the core, where just the end balls can
            // be hit first.
            float A = baba - bard * bard;
            if (A > Eps)
            {
                float B = baba * rdoa - baoa * bard;
                float C = baba * oaoa - baoa * baoa - r * r * baba;
                float h = B * B - A * C;
                if (h >= 0)
                {
                    t = (-B - MathF.Sqrt(h)) / A;
                    // y is the hit's position along the core times the core's length, so 0 to baba
                    // spans the side and the balls decide beyond it.
                    float y = baoa + t * bard;
                    if (t >= 0 && y > 0 && y < baba && t < best) best = t;
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return -1;
        var p = o + dir * best;
        var n = p - ClosestOnSegment(p, s.a, s.b);
        normal = n.LengthSquared() > Eps ? Vector3.Normalize(n) : -dir;
        return best;
    }

    /// <summary>
    /// Gives the nearer root, which is negative for a ball behind the ray, so callers check t &gt;=
    /// 0. Radius 1 centred 5 ahead gives b = -5, h = 1 and distance 4.
    /// </summary>
    private static float RaySphere(Vector3 o, Vector3 dir, Vector3 c, float r)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, dir);
        float h = b * b - (oc.LengthSquared() - r * r);
        if (h < 0) return -1;
        return -b - MathF.Sqrt(h);
    }

    /// <summary>Slab test of a ray against a turned box; -1 when missed. Starting inside gives 0.</summary>
    public static float RayBox(Vector3 o, Vector3 dir, in WorldShape box, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var inv = Quaternion.Conjugate(box.rotation);
        var lo = Vector3.Transform(o - box.a, inv);
        var ld = Vector3.Transform(dir, inv);
        // Starting tmin at 0 rejects boxes behind the origin and makes a start inside return 0.
        float tmin = 0f, tmax = float.MaxValue;
        int axis = -1;
        float sgn = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? box.halfExtents.X : i == 1 ? box.halfExtents.Y : box.halfExtents.Z;
            if (MathF.Abs(di) < Eps)
            {
                if (oi < -hi || oi > hi) return -1;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1;
            // A ray heading down the axis enters by the high face, so the normal's sign turns
            // positive. With half extent 1, origin 5 and direction -1, times 6 and 4 swap.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tmin) { tmin = t1; axis = i; sgn = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return -1;
        }
        var ln = axis switch { 0 => new Vector3(sgn, 0, 0), 1 => new Vector3(0, sgn, 0), 2 => new Vector3(0, 0, sgn), _ => Vector3.Zero };
        // axis stays -1 when no face is entered after the start, as from inside, so the normal
        // faces back along the ray.
        normal = axis < 0 ? -dir : Vector3.Transform(ln, box.rotation);
        return tmin;
    }

    /// <summary>
    /// The surface counts as inside for both kinds, so RayRound returns 0 from a start exactly on
    /// it.
    /// </summary>
    public static bool ContainsPoint(in WorldShape s, Vector3 p)
    {
        if (s.isBox) return BoxSdf(Vector3.Transform(p - s.a, Quaternion.Conjugate(s.rotation)), s.halfExtents) <= 0;
        return Vector3.DistanceSquared(p, ClosestOnSegment(p, s.a, s.b)) <= s.radius * s.radius;
    }
}
