/*
 * Adds the hair geometry for one style to a skinned mesh that is still being built. Build picks a
 * recipe, which lays out control points on the scalp and in the air around it; Lock and Tube sweep
 * an oval section along the curve through them, while Ellipsoid and Ring add the bun and the ties.
 * These mesh makers share one pattern: note the builder's vertex count, append whole rows of
 * vertices, then call Grid on that block, so nothing else may append vertices in between. No state
 * is kept here. The literal positions are in the body's frame as built, so they depend on the
 * head's shape and the bones' places.
 */
using System.Numerics;
using static Coralline.Scenes.Mermaids.MermaidBody;
using static Coralline.Scenes.Mermaids.MermaidBones;
using static Coralline.Scenes.Mermaids.MermaidHairline;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Her hair as tapering, flattened locks that leave the scalp, lift a little and fall: down her back for long and
/// wavy hair, to the jaw for a bob, gathered into a bun, a braid or a ponytail. A lock's root holds to the head; the
/// rest follows the hair's two bones, so it streams back as she swims and its ends trail the sway.
/// </summary>
public static class MermaidHair
{
    /// <summary>
    /// A lock has 12 rings, so t steps by 1/11. Each ring has LockPoints + 1 vertices, the last
    /// repeating the first's place, which makes 84 vertices a lock. Tube uses LockPoints for the
    /// braid and the ponytail too.
    /// </summary>
    private const int LockRings = 12, LockPoints = 6;

    public static void Build(SkinnedMeshBuilder b, HairStyle style)
    {
        // There is no default case: a style not listed here adds no hair and raises no error.
        switch (style)
        {
            case HairStyle.Long:
                BackFall(b, style, 14, 0.3f, 0.12f, spread: 1.25f, wave: 0f);
                FaceLocks(b, style, 0.6f);
                break;
            case HairStyle.Wavy:
                BackFall(b, style, 14, 0.32f, 0.2f, spread: 1.45f, wave: 0.03f);
                FaceLocks(b, style, 0.56f);
                break;
            case HairStyle.Short:
                Bob(b, style);
                break;
            case HairStyle.Bun:
                Bun(b, style);
                Wisps(b, style);
                break;
            case HairStyle.Braid:
                Braid(b, style);
                Wisps(b, style);
                break;
            case HairStyle.Ponytail:
                Ponytail(b, style);
                Wisps(b, style);
                break;
        }
    }

    /// <summary>Locks from the sides and back of the head falling down her back, fanning out a little.</summary>
    private static void BackFall(SkinnedMeshBuilder b, HairStyle style, int count, float reach, float endY, float spread, float wave)
    {
        // Spreads the roots evenly to both sides of the back of the head, where around is 0. With
        // reach 0.3 and 14 locks, i = 0 gives -0.3, wrapped to 0.7, and i = 13 gives 0.3. The
        // count must be at least 2, since k divides by count - 1. The sines of i vary the heights
        // irregularly yet identically on every build.
        for (int i = 0; i < count; i++)
        {
            float k = i / (float)(count - 1);
            float around = Wrap(-reach + 2f * reach * k);
            float down = 0.2f + 0.05f * MathF.Abs(MathF.Sin(i * 2.3f));
            float x = HeadPoint(around, 0.5f).X;
            // Neighbouring locks bend opposite ways, and the last three points below take +w, -w,
            // +w, so each lock snakes from side to side. A wave of 0 leaves it hanging straight.
            float w = wave * (i % 2 == 0 ? 1f : -1f);
            float end = endY + 0.06f * MathF.Sin(i * 1.7f);
            Lock(b, 0.028f, 1f, new[]
            {
                ScalpPoint(style, around, down, -0.03f),
                ScalpPoint(style, around, down + 0.12f, 0.06f),
                ScalpPoint(style, around, 0.72f, 0.1f),
                new Vector3(x * 1.1f + w, 0.64f, -0.16f),
                new Vector3(x * spread * 0.95f - w, 0.42f, -0.155f),
                new Vector3(x * spread + w, end, -0.135f),
            });
        }
    }

    /// <summary>Two locks that frame her face, ending above the shoulders.</summary>
    private static void FaceLocks(SkinnedMeshBuilder b, HairStyle style, float endY)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Round the head, +X lies before the face's middle (around 0.5) and -X after it.
            float around = 0.5f - side * 0.2f;
            // Sway 0.45 leaves at least 0.55 of the weight on the head, so these locks keep
            // framing the face while the back hair streams.
            Lock(b, 0.024f, 0.45f, new[]
            {
                ScalpPoint(style, around, 0.24f, -0.03f),
                ScalpPoint(style, around, 0.42f, 0.045f),
                ScalpPoint(style, around, 0.7f, 0.1f),
                new Vector3(side * 0.145f, endY + 0.05f, 0.0f),
                new Vector3(side * 0.15f, endY, 0.025f),
            });
        }
    }

    /// <summary>Short locks at the temples, for the styles that pull the rest back.</summary>
    private static void Wisps(SkinnedMeshBuilder b, HairStyle style)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Side 1 gives 0.33 and side -1 gives 0.67, a little nearer the face's middle than the
            // 0.3 and 0.7 of FaceLocks.
            float around = 0.5f - side * 0.17f;
            Lock(b, 0.016f, 0.3f, new[]
            {
                ScalpPoint(style, around, 0.26f, -0.02f),
                ScalpPoint(style, around, 0.4f, 0.06f),
                ScalpPoint(style, around, 0.62f, 0.08f),
                new Vector3(side * 0.125f, 0.71f, 0.06f),
            });
        }
    }

    /// <summary>A bob: locks all round the back and sides, ending at her jaw.</summary>
    private static void Bob(SkinnedMeshBuilder b, HairStyle style)
    {
        const int count = 16;
        for (int i = 0; i < count; i++)
        {
            // Covers 0.74 of the way round, from 0.63 through the back to 0.37. The gap left at
            // the front is framed by the FaceLocks call after the loop.
            float around = Wrap(-0.37f + 0.74f * i / (count - 1));
            float down = 0.18f + 0.04f * MathF.Abs(MathF.Sin(i * 1.9f));
            var end = ScalpPoint(style, around, 0.93f, 0.12f);
            Lock(b, 0.032f, 0.35f, new[]
            {
                ScalpPoint(style, around, down, -0.03f),
                ScalpPoint(style, around, down + 0.18f, 0.1f),
                ScalpPoint(style, around, 0.66f, 0.14f),
                end + new Vector3(0f, 0.03f, 0f),
            });
        }
        FaceLocks(b, style, 0.7f);
    }

    /// <summary>
    /// Ball and tie are bound wholly to the head, and the strands use sway 0 to match; any sway
    /// would pull their tips out of the bun. The strands run upward, so t = 0, the dark and thick
    /// end, is at the nape.
    /// </summary>
    private static void Bun(SkinnedMeshBuilder b, HairStyle style)
    {
        var at = new Vector3(0f, 0.965f, -0.13f);
        Ellipsoid(b, at, new Vector3(0.085f, 0.075f, 0.08f), MermaidSkinLayout.Hair);
        Ring(b, at + new Vector3(0f, -0.045f, 0.04f), Vector3.Normalize(new Vector3(0f, 0.8f, -0.6f)), 0.062f, 0.014f, MermaidSkinLayout.Fin);
        // Strands drawn up from the nape into the bun.
        for (int i = 0; i < 5; i++)
        {
            float around = Wrap(-0.16f + 0.08f * i);
            Lock(b, 0.03f, 0f, new[]
            {
                ScalpPoint(style, around, 0.72f, -0.02f),
                ScalpPoint(style, around, 0.55f, 0.05f),
                ScalpPoint(style, around, 0.35f, 0.06f),
                at + new Vector3(HeadPoint(around, 0.5f).X * 0.3f, -0.03f, 0.02f),
            });
        }
    }

    private static void Braid(SkinnedMeshBuilder b, HairStyle style)
    {
        var nape = new Vector3(0f, 0.72f, -0.155f);
        for (int i = 0; i < 6; i++)
        {
            // Six locks run from -0.22 to 0.22 and converge at the nape, where a quarter of their
            // sideways offset remains, so their tips gather at the braid's top.
            float around = Wrap(-0.22f + 0.088f * i);
            Lock(b, 0.03f, 0.1f, new[]
            {
                ScalpPoint(style, around, 0.25f, -0.03f),
                ScalpPoint(style, around, 0.45f, 0.07f),
                ScalpPoint(style, around, 0.7f, 0.08f),
                nape + new Vector3(HeadPoint(around, 0.5f).X * 0.25f, 0f, 0f),
            });
        }
        // Plaited: the braid swells and narrows in turn and zigzags a little as it hangs.
        var path = new[] { nape + new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.56f, -0.17f), new Vector3(0.01f, 0.36f, -0.155f), new Vector3(0f, 0.16f, -0.135f), new Vector3(0f, 0.02f, -0.125f) };
        // The absolute sine swells nine times along the braid, between 0.72 and 1 of the tapering
        // radius. The wobble uses the same sine with its sign, so successive swellings shift to
        // opposite sides. The 34 rings give under four steps per swelling; many fewer would lose
        // the plait.
        Tube(b, path, 34, t => 0.036f * (1f - 0.4f * t) * (0.72f + 0.28f * MathF.Abs(MathF.Sin(t * MathF.PI * 9f))), 1f, 1f,
            t => Vector3.UnitX * (0.009f * MathF.Sin(t * MathF.PI * 9f)), closeEnd: false);
        var tie = CatmullRom(path, 0.97f);
        Ring(b, tie, Vector3.UnitY, 0.024f, 0.009f, MermaidSkinLayout.Fin);
        // The braid's tube is left open at its end, so this tuft starts just short of it and runs
        // on past the opening.
        Lock(b, 0.024f, 1f, new[] { tie, tie + new Vector3(0.01f, -0.05f, 0.005f), tie + new Vector3(-0.005f, -0.11f, 0.01f) });
    }

    private static void Ponytail(SkinnedMeshBuilder b, HairStyle style)
    {
        var tie = new Vector3(0f, 0.94f, -0.14f);
        for (int i = 0; i < 8; i++)
        {
            float around = Wrap(-0.3f + 0.6f * i / 7f);
            // Sway 0 holds these gathered strands to the head, so they stay drawn up to the tie
            // while the tail moves.
            Lock(b, 0.026f, 0f, new[]
            {
                ScalpPoint(style, around, 0.62f, -0.02f),
                ScalpPoint(style, around, 0.45f, 0.05f),
                tie + new Vector3(HeadPoint(around, 0.5f).X * 0.25f, -0.015f, 0.01f),
            });
        }
        Ring(b, tie + new Vector3(0f, 0f, -0.012f), Vector3.Normalize(new Vector3(0f, 0.3f, -1f)), 0.028f, 0.012f, MermaidSkinLayout.Fin);
        var path = new[] { tie, new Vector3(0f, 0.95f, -0.22f), new Vector3(0f, 0.82f, -0.27f), new Vector3(0f, 0.62f, -0.245f), new Vector3(0f, 0.42f, -0.21f) };
        // The radius starts at 0.05, swells to about 0.055 at t = 0.25, where the bulge factor
        // peaks at 1.35, and reaches 0 at t = 1, as closing the end at a pole needs.
        Tube(b, path, 16, t => 0.05f * MathF.Pow(1f - t, 0.7f) * (1f + 0.35f * Smooth(0f, 0.25f, t) * (1f - Smooth(0.25f, 0.8f, t))), 1.3f, 1f, null, closeEnd: true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    private static float Wrap(float around) => around < 0f ? around + 1f : around;

    /// <summary>A flattened lock that tapers to a point; <paramref name="sway"/> 0 keeps it wholly on the head.</summary>
    private static void Lock(SkinnedMeshBuilder b, float radius, float sway, Vector3[] through) =>
        Tube(b, through, LockRings, t => radius * MathF.Pow(1f - t, 0.6f), 1.7f, 0.8f, null, closeEnd: true, sway);

    /// <summary>
    /// Sweeps an oval of half-width radius * wide and half-depth radius * deep along the curve. A
    /// lock of radius 0.028 with 1.7 and 0.8 is about 0.048 by 0.022 at its root. Pass closeEnd
    /// only when the radius falls to 0 at t = 1, and at least 2 rings, since t divides by rings -
    /// 1.
    /// </summary>
    private static void Tube(SkinnedMeshBuilder b, Vector3[] through, int rings, Func<float, float> radius, float wide, float deep,
        Func<float, Vector3>? wobble, bool closeEnd, float sway = 1f)
    {
        int head = b.Bone(Head), back = b.Bone(HairBack), end = b.Bone(HairEnd);
        int first = b.vertexCount;
        for (int r = 0; r < rings; r++)
        {
            float t = r / (float)(rings - 1);
            var c = CatmullRom(through, t) + (wobble?.Invoke(t) ?? Vector3.Zero);
            // The direction comes from two nearby curve points, clamped at the ends, and leaves
            // out the wobble, so a zigzag shifts the rings without tilting them. Where the points
            // coincide, straight down stands in for a direction that can't be normalized.
            var tangent = CatmullRom(through, MathF.Min(1f, t + 0.01f)) - CatmullRom(through, MathF.Max(0f, t - 0.01f));
            tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : -Vector3.UnitY;
            // Flat across the head's surface: wide side to side, thin outward from her middle.
            var outward = new Vector3(c.X, 0f, c.Z - HeadCentre.Z);
            if (outward.LengthSquared() < 1e-6f) outward = -Vector3.UnitZ;
            // Dropping the part along the tangent sets the section square to the curve, even where
            // the lock slopes.
            outward = Vector3.Normalize(outward - Vector3.Dot(outward, tangent) * tangent);
            var across = Vector3.Normalize(Vector3.Cross(tangent, outward));
            float rad = radius(t);
            (int b0, int b1, float w) = t < 0.5f ? (head, back, 1f - sway * Smooth(0.1f, 0.35f, t)) : (back, end, 1f - sway * Smooth(0.5f, 0.85f, t));
            // w is the first bone's share. At full sway it passes from head to HairBack over t 0.1
            // to 0.35, then from HairBack to HairEnd over 0.5 to 0.85. With less sway the lower
            // half stays on head and HairBack at the share already reached by 0.35: sway 0.45
            // keeps 0.55 on the head. Without this line the weights would jump at t = 0.5, and
            // even a sway of 0 would move to HairBack.
            if (t >= 0.5f && sway < 1f) (b0, b1, w) = (head, back, 1f - sway);
            // Darker at the roots, lighter toward the ends.
            float shade = 0.78f + 0.22f * t;
            var colour = new Color(shade, shade, shade);
            for (int p = 0; p <= LockPoints; p++)
            {
                float phi = p / (float)LockPoints * MathF.Tau;
                var pos = c + across * (rad * wide * MathF.Cos(phi)) + outward * (rad * deep * MathF.Sin(phi));
                b.Vertex(pos, MermaidSkinLayout.Hair, colour, 1f, b0, b1, w);
            }
        }
        b.Grid(first, rings, LockPoints + 1, closed: true, poleEnd: closeEnd);
    }

    /// <summary>
    /// half holds the half-extents along each axis. Rows run from top to bottom, and the first and
    /// last shrink to single points, hence a pole at both ends.
    /// </summary>
    private static void Ellipsoid(SkinnedMeshBuilder b, Vector3 centre, Vector3 half, Vector2 uv)
    {
        int head = b.Bone(Head);
        const int rings = 9, points = 12;
        int first = b.vertexCount;
        for (int r = 0; r < rings; r++)
        {
            float lat = MathF.PI * r / (rings - 1);
            for (int p = 0; p <= points; p++)
            {
                float lon = MathF.Tau * p / points;
                var pos = centre + new Vector3(half.X * MathF.Sin(lat) * MathF.Sin(lon), half.Y * MathF.Cos(lat), half.Z * MathF.Sin(lat) * MathF.Cos(lon));
                b.Vertex(pos, uv, Color.white, 1f, head, head, 1f);
            }
        }
        b.Grid(first, rings, points + 1, closed: true, poleStart: true, poleEnd: true);
    }

    /// <summary>A small torus (a hair tie) round <paramref name="axis"/>.</summary>
    private static void Ring(SkinnedMeshBuilder b, Vector3 centre, Vector3 axis, float radius, float tube, Vector2 uv)
    {
        int head = b.Bone(Head);
        const int rings = 17, points = 7;
        // Crossing with X fails when the axis lies along X, so Y takes over there. The axis must
        // be of unit length: v and the tube's section both scale with it.
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(axis, u);
        int first = b.vertexCount;
        for (int r = 0; r < rings; r++)
        {
            float a = MathF.Tau * r / (rings - 1);
            var dir = u * MathF.Cos(a) + v * MathF.Sin(a);
            var c = centre + dir * radius;
            for (int p = 0; p <= points; p++)
            {
                float phi = MathF.Tau * p / points;
                b.Vertex(c + (dir * MathF.Cos(phi) + axis * MathF.Sin(phi)) * tube, uv, Color.white, 1f, head, head, 1f);
            }
        }
        // The ring closes on itself: weld its last ring to its first.
        for (int p = 0; p <= points; p++) b.Weld(first + p, first + (rings - 1) * (points + 1) + p);
        // Rows are 8 vertices wide, so the seventeenth, welded to the first above, starts at first
        // + 128. With no end left open, no poles are asked for.
        b.Grid(first, rings, points + 1, closed: true);
    }

    /// <summary>A point along a smooth curve through every point of <paramref name="p"/>, t from 0 to 1.</summary>
    public static Vector3 CatmullRom(Vector3[] p, float t)
    {
        if (p.Length == 1) return p[0];
        float f = Math.Clamp(t, 0f, 1f) * (p.Length - 1);
        // Capping the segment lets t = 1 land on the last point instead of reading past the array:
        // with 5 points f = 4, i = 3 and u = 1. At t = 0.97, f = 3.88, so u = 0.88 in that same
        // segment. The array must not be empty.
        int i = Math.Min((int)f, p.Length - 2);
        float u = f - i;
        // The end segments lack an outer neighbour, so one is mirrored through the end point; with
        // only two points the curve becomes a straight, even line.
        var p0 = i > 0 ? p[i - 1] : p[i] * 2f - p[i + 1];
        var p1 = p[i];
        var p2 = p[i + 1];
        var p3 = i + 2 < p.Length ? p[i + 2] : p[i + 1] * 2f - p[i];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (-p0 + 3f * p1 - 3f * p2 + p3) * u3);
    }
}
