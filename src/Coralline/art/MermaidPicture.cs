using System.Numerics;
using Coralline.Scenes.Mermaids;
using static Coralline.Scenes.Mermaids.MermaidHairline;

namespace Coralline.Art;

/// <summary>
/// Paints a mermaid's skin picture (see <see cref="MermaidSkinLayout"/>): on the head her hair, her face — eyes about
/// a fifth of the face wide with an iris, a catch-light, a lid line and lashes; soft brows that sit level, so she never
/// looks cross; a small smile and a touch of blush —; on the body her skin, her top, the scales of her tail darkening
/// at each scale's edge, and her fins with rays along them. The picture's alpha is the share of its colour the
/// surface gives off itself: skin a little warmth, glowing fins a lot.
/// </summary>
public static class MermaidPicture
{
    private const int Size = MermaidSkinLayout.Size, Half = Size / 2;
    private const float SkinGlow = 0.17f, GlowingFin = 0.6f;

    public static MeshPicture Paint(MermaidStyle style)
    {
        var px = new Vector4[Size * Size];
        HeadHalf(px, style);
        Face(px, style);
        BodyHalf(px, style);
        var bytes = new byte[px.Length * 4];
        for (int i = 0; i < px.Length; i++)
        {
            bytes[i * 4] = Byte(px[i].X);
            bytes[i * 4 + 1] = Byte(px[i].Y);
            bytes[i * 4 + 2] = Byte(px[i].Z);
            bytes[i * 4 + 3] = Byte(px[i].W);
        }
        return new MeshPicture(Size, Size, bytes);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    private static Vector4 V(Color c, float glow) => new(c.r, c.g, c.b, glow);
    private static Vector4 Shade(Vector4 c, float k) => new(c.X * k, c.Y * k, c.Z * k, c.W);

    // ---- the head: hair and skin ---------------------------------------------------------------------

    private static void HeadHalf(Vector4[] px, MermaidStyle style)
    {
        var skin = V(style.skin, SkinGlow);
        var hair = V(style.hair, 0f);
        // What depends on the place round the head alone is worked out once a column.
        var edges = new float[Size];
        var streaks = new float[Size];
        for (int x = 0; x < Size; x++)
        {
            float around = (x + 0.5f) / Size;
            edges[x] = Edge(style.hairStyle, around);
            // Strands: fine streaks running down from the crown.
            streaks[x] = 0.9f + 0.06f * MathF.Sin(around * MathF.Tau * 70f + MathF.Sin(around * 40f) * 2f) + 0.04f * MathF.Sin(around * MathF.Tau * 23f);
        }
        for (int y = 0; y < Half; y++)
        {
            float down = (y + 0.5f) / Half;
            // A soft sheen band across the crown.
            float sheen = 1f + 0.12f * MathF.Exp(-MathF.Pow((down - 0.22f) / 0.06f, 2f));
            for (int x = 0; x < Size; x++)
            {
                float edge = edges[x];
                float mask = 1f - Smooth(edge - 0.012f, edge + 0.012f, down);
                var h = Shade(hair, streaks[x] * sheen);
                // The skin darkens a touch just under the hairline, so the hair sits on the head rather than on top of it.
                float under = (down - edge - 0.02f) / 0.03f;
                var s = Shade(skin, 1f - 0.08f * MathF.Exp(-under * under));
                px[y * Size + x] = Vector4.Lerp(s, h, mask);
            }
        }
    }

    // ---- the face ---------------------------------------------------------------------------------------

    // Places in pixels of the head's half: the face's middle is at x = 256; the rows run crown (0) to chin (256).
    private const float EyeApart = 0.08f * Size, EyeRow = 0.5f * Half, BrowRow = 0.415f * Half;
    private const float EyeWide = 17f, EyeTall = 12.5f, IrisRadius = 9.5f, PupilRadius = 4.6f;
    private const float NoseRow = 0.6f * Half, MouthRow = 0.685f * Half, BlushApart = 0.112f * Size, BlushRow = 0.615f * Half;

    private static void Face(Vector4[] px, MermaidStyle style)
    {
        var skin = V(style.skin, SkinGlow);
        float cx = Size * 0.5f;
        Stamp(px, Ellipse(cx, NoseRow, 3.5f, 3f), Shade(skin, 0.82f), 0.45f, 2.5f, cx, NoseRow, 8f);
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * EyeApart;
            Stamp(px, Ellipse(cx + side * BlushApart, BlushRow, 14f, 7.5f), V(Palette.Mermaids.Blush, SkinGlow), 0.42f, 5f, cx + side * BlushApart, BlushRow, 22f);
            Stamp(px, Ellipse(ex, EyeRow, EyeWide, EyeTall), V(Palette.EyeWhite, 0.12f), 1f, 1.2f, ex, EyeRow, 20f);
            // The iris sits a little high and is cut by the lid, so the eye looks open and bright, never staring.
            var inEye = Ellipse(ex, EyeRow, EyeWide - 0.5f, EyeTall - 0.5f);
            Stamp(px, Clip(Circle(ex, EyeRow + 0.5f, IrisRadius), inEye), V(Palette.Mermaids.Iris, 0.05f), 1f, 1.2f, ex, EyeRow, 14f);
            Stamp(px, Clip(Ring(ex, EyeRow + 0.5f, IrisRadius - 0.8f, 1.1f), inEye), Shade(V(Palette.Mermaids.Iris, 0f), 0.6f), 1f, 1f, ex, EyeRow, 14f);
            Stamp(px, Circle(ex, EyeRow + 1f, PupilRadius), V(Palette.Mermaids.Eye, 0f), 1f, 1f, ex, EyeRow, 9f);
            Stamp(px, Circle(ex - 3.5f, EyeRow - 3.5f, 2.6f), V(Palette.EyeWhite, 0.5f), 1f, 1f, ex, EyeRow, 9f);
            // The upper lid: a line along the top of the eye that thickens to a lash flick at the outer corner.
            Stamp(px, LidLine(ex, side), V(Palette.Mermaids.Lash, 0f), 1f, 1.1f, ex, EyeRow, 24f);
            Stamp(px, Segment(ex + side * (EyeWide - 2f), EyeRow - 6f, ex + side * (EyeWide + 4f), EyeRow - 10f, 1.4f), V(Palette.Mermaids.Lash, 0f), 1f, 1f, ex + side * EyeWide, EyeRow - 8f, 10f);
            // A brow: a soft level arch, its inner end no lower than its outer one.
            Stamp(px, Brow(ex, side), Shade(V(style.hair, SkinGlow * 0.5f), 0.72f), 0.85f, 1.4f, ex, BrowRow, 22f);
        }
        Stamp(px, Smile(cx), V(Palette.Mermaids.Smile, 0.05f), 0.9f, 1.1f, cx, MouthRow, 16f);
    }

    private delegate float Shape(float x, float y);

    private static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    private static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    private static Shape Ring(float cx, float cy, float r, float thickness) => (x, y) =>
        MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - thickness * 0.5f;

    private static Shape Clip(Shape a, Shape within) => (x, y) => MathF.Max(a(x, y), within(x, y));

    private static Shape Segment(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float qx = ax + dx * t - x, qy = ay + dy * t - y;
        return MathF.Sqrt(qx * qx + qy * qy) - r;
    };

    /// <summary>Along the top of the eye's outline: thin at the inner corner, fuller toward the outer one.</summary>
    private static Shape LidLine(float ex, int side) => (x, y) =>
    {
        float t = (x - ex) / EyeWide;
        if (MathF.Abs(t) > 1.08f) return 99f;
        float top = EyeRow - EyeTall * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) - 0.6f;
        float outer = Math.Clamp(t * side, -1f, 1f);
        float thick = 1.1f + 1.3f * (outer + 1f) * 0.5f;
        return MathF.Abs(y - top) - thick;
    };

    private static Shape Brow(float ex, int side) => (x, y) =>
    {
        // t runs from the inner end (-1) to the outer end (1) of the brow.
        float t = (x - ex) / 17f * side;
        if (t < -1f || t > 1f) return 99f;
        float centre = BrowRow - 3.5f * (1f - t * t) + 0.6f * t;
        float thick = 2.1f - 0.9f * (t + 1f) * 0.5f;
        return MathF.Abs(y - centre) - thick;
    };

    /// <summary>A small closed smile: a short arc whose ends lift.</summary>
    private static Shape Smile(float cx) => (x, y) =>
    {
        float t = (x - cx) / 11f;
        if (MathF.Abs(t) > 1f) return 99f;
        float line = MouthRow + 2.2f * (1f - t * t) - 1f;
        return MathF.Abs(y - line) - (1.5f - 0.5f * t * t);
    };

    /// <summary>Covers the pixels a shape holds (softened over <paramref name="soft"/> pixels) with a colour; the shape
    /// lies within <paramref name="reach"/> pixels of (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    private static void Stamp(Vector4[] px, Shape shape, Vector4 colour, float opacity, float soft, float cx, float cy, float reach)
    {
        int x0 = Math.Max(0, (int)(cx - reach)), x1 = Math.Min(Size, (int)(cx + reach) + 1);
        int y0 = Math.Max(0, (int)(cy - reach)), y1 = Math.Min(Half, (int)(cy + reach) + 1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float d = shape(x + 0.5f, y + 0.5f);
                float cover = Math.Clamp(0.5f - d / soft, 0f, 1f) * opacity;
                if (cover <= 0f) continue;
                int i = y * Size + x;
                px[i] = Vector4.Lerp(px[i], colour, cover);
            }
    }

    // ---- the body: skin, top, scales, fins ---------------------------------------------------------

    private static void BodyHalf(Vector4[] px, MermaidStyle style)
    {
        var skin = V(style.skin, SkinGlow);
        float finGlow = style.signature == Signature.GlowFins ? GlowingFin : 0f;
        var tail = V(style.tail, 0f);
        var fin = V(style.fin, finGlow);
        var top = V(style.fin, finGlow * 0.5f);
        for (int y = Half; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float around = (x + 0.5f) / Size;
                float s = MermaidSkinLayout.BodyS((y + 0.5f) / Size);
                float front = -MathF.Cos(around * MathF.Tau);
                // Where the scales begin: lower at the front, in a scalloped line.
                float waist = 0.398f + 0.018f * front + 0.007f * MathF.Abs(MathF.Sin(around * MathF.PI * 18f));
                var c = skin;
                if (s > 0.33f && s < 0.36f)
                    c = Vector4.Lerp(c, Shade(skin, 0.8f), Coverage(Distance(around, 0.5f, s, 0.343f, 0.006f, 0.004f), 1.2f / Size));
                var scales = Scales(tail, around, s, front);
                if (s > 0.78f) scales = Vector4.Lerp(scales, Rays(fin, around, s), Smooth(0.78f, 0.85f, s));
                c = Vector4.Lerp(c, scales, Smooth(waist - 0.004f, waist + 0.004f, s));
                c = Top(c, top, style.signature == Signature.ShellTop, around, s);
                px[y * Size + x] = c;
            }
    }

    /// <summary>Overlapping scales: each row's scales sit between the row above's, darker toward each scale's lower rim,
    /// over a belly lighter than the back.</summary>
    private static Vector4 Scales(Vector4 tail, float around, float s, float front)
    {
        const float rowHeight = 0.013f, perRound = 30f;
        float row = s / rowHeight;
        int r = (int)MathF.Floor(row);
        float across = around * perRound + ((r & 1) == 0 ? 0f : 0.5f);
        float cu = across - MathF.Floor(across) - 0.5f;
        float down = row - r;
        // 0 at the top of the scale, 1 at its rounded lower rim.
        float rim = down / MathF.Max(0.2f, 1f - 2.6f * cu * cu);
        float k = 1.02f - 0.22f * Smooth(0.55f, 1f, rim) + 0.06f * (1f - Smooth(0f, 0.3f, rim));
        float belly = 1f + 0.14f * Smooth(0.2f, 0.9f, front) - 0.08f * Smooth(0.2f, 0.9f, -front);
        return Shade(tail, k * belly);
    }

    /// <summary>Fin colour with rays running along the fin, lighter toward its edge.</summary>
    private static Vector4 Rays(Vector4 fin, float across, float s)
    {
        float ray = 0.9f + 0.1f * MathF.Cos(across * MathF.Tau * 16f);
        float edge = 1f + 0.12f * Smooth(0.9f, 1f, s);
        return Shade(fin, ray * edge);
    }

    /// <summary>Her top: two cups over the bust on a thin band round her back (scalloped shells for a shell top).</summary>
    private static Vector4 Top(Vector4 c, Vector4 top, bool shells, float around, float s)
    {
        const float row = 0.222f;
        if (s < 0.18f || s > 0.26f) return c;
        float band = MathF.Abs(s - (row + 0.004f)) - 0.0045f;
        float best = band * Size;
        for (int side = -1; side <= 1; side += 2)
        {
            float cupX = 0.5f + side * 0.052f;
            float d = Distance(around, cupX, s, row, 0.05f, 0.026f);
            if (shells)
            {
                // A scallop's edge: its outline waves with its ribs.
                float angle = MathF.Atan2(s - row, (around - cupX) * 2f);
                d -= 0.004f * MathF.Abs(MathF.Sin(angle * 4f));
            }
            best = MathF.Min(best, d * Size);
        }
        float cover = Math.Clamp(0.5f - best / 1.4f, 0f, 1f);
        if (cover <= 0f) return c;
        var t = top;
        if (shells)
        {
            float cupX = around < 0.5f ? 0.448f : 0.552f;
            float angle = MathF.Atan2(s - row - 0.02f, (around - cupX) * 2f);
            t = Shade(top, 0.86f + 0.14f * MathF.Abs(MathF.Cos(angle * 5f)));
        }
        return Vector4.Lerp(c, t, cover);
    }

    /// <summary>Signed distance (in picture widths) to an ellipse round (cx, cy) in (around, s).</summary>
    private static float Distance(float around, float cx, float s, float cy, float rx, float ry)
    {
        // s runs over about half the picture's height per 0.905 of her length.
        float sy = 0.5f / (1f - MermaidSkinLayout.BodyStartS);
        float dx = (around - cx) / rx, dy = (s - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry * sy);
    }

    private static float Coverage(float distance, float soft) => Math.Clamp(0.5f - distance / soft, 0f, 1f);
}
