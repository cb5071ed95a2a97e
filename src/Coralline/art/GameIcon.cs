using System.Numerics;
using static Coralline.Art.SpriteCanvas;

namespace Coralline.Art;

/// <summary>
/// The game's icon: her silhouette from the side, diving in a curve, on a pearl. The body keeps her model's
/// proportions (depth along the body, crown to fluke), a little fuller so she still reads at 16 pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop asks for, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Color PearlShade = Color.FromHex("D9C8D6");

    // Half depth along the body, as fractions of its length, from the neck to the fluke's root.
    private static readonly (float s, float half)[] Profile =
    [
        (0.095f, 0.021f), (0.143f, 0.022f), (0.167f, 0.030f), (0.190f, 0.038f), (0.225f, 0.048f), (0.255f, 0.042f),
        (0.320f, 0.034f), (0.395f, 0.043f), (0.430f, 0.045f), (0.530f, 0.039f), (0.680f, 0.028f), (0.800f, 0.017f),
        (0.860f, 0.009f),
    ];

    /// <summary>Fuller than the model, and fuller still at the smallest sizes, so the shape survives them.</summary>
    private static float Fullness(int size) => 1.6f + 0.6f * Math.Clamp((64f - size) / 48f, 0f, 1f);
    /// <summary>Her length in the picture, crown to fluke tip.</summary>
    private const float Length = 0.86f;
    private const float NeckS = 0.095f, FlukeS = 0.86f;

    // The spine from the neck to the fluke's root: she rises, facing left, her tail sweeping out to the right.
    private static readonly Vector2 P0 = new(0.44f, 0.32f), P1 = new(0.48f, 0.55f), P2 = new(0.52f, 0.78f), P3 = new(0.67f, 0.76f);

    public static SpritePicture Render(int size)
    {
        var c = new SpriteCanvas(size, size);
        // Soft light scales with the picture, so the small sizes keep a crisp edge.
        float soft = size / 128f;
        c.Fill(Circle(0.5f, 0.515f, 0.47f), PearlShade);
        c.Fill(Circle(0.5f, 0.5f, 0.46f), Palette.Pearl);
        c.Fill(Circle(0.57f, 0.6f, 0.33f), Palette.PearlSheen.WithAlpha(0.75f), softness: Math.Max(1f, 18f * soft));
        c.Fill(Circle(0.31f, 0.7f, 0.08f), Color.white.WithAlpha(0.7f), softness: Math.Max(1f, 8f * soft));
        // The soft light stays on the pearl: everything outside its outline is cut away again.
        var pearl = Union(Circle(0.5f, 0.515f, 0.47f), Circle(0.5f, 0.5f, 0.46f));
        c.Erase(p => -pearl(p));
        c.Fill(Silhouette(Fullness(size)), Palette.DeepWater);
        return new SpritePicture("icon", size, size, c.ToRgba());
    }

    /// <summary>A point on the spine for a place along the body (the neck 0.095 to the fluke's root 0.86).</summary>
    private static Vector2 Spine(float s) => Bezier(P0, P1, P2, P3, Math.Clamp((s - NeckS) / (FlukeS - NeckS), 0f, 1f));

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    private static float HalfDepth(float s)
    {
        if (s <= Profile[0].s) return Profile[0].half;
        for (int i = 1; i < Profile.Length; i++)
            if (s <= Profile[i].s)
            {
                var (s0, h0) = Profile[i - 1];
                var (s1, h1) = Profile[i];
                float t = (s - s0) / (s1 - s0);
                // Smoothstep between rows: no corners where the profile turns.
                t = t * t * (3f - 2f * t);
                return h0 + (h1 - h0) * t;
            }
        return Profile[^1].half;
    }

    private static Shape Silhouette(float fullness)
    {
        Shape body = Tube(s => Spine(s), s => HalfDepth(s) * fullness * Length, NeckS, FlukeS, 48);
        var up = Vector2.Normalize(Spine(NeckS) - Spine(0.2f));
        var back = new Vector2(-up.Y, up.X);
        // The head sits above the neck, tipped forward a little: she looks where she goes.
        var head = Spine(NeckS) + up * 0.075f - back * 0.012f;
        body = Union(body, Circle(head.X, head.Y, 0.062f));
        return Union(Union(body, Hair(head, up, back)), Fluke());
    }

    /// <summary>A tube along a path, its radius following the path: many short round-ended pieces.</summary>
    private static Shape Tube(Func<float, Vector2> at, Func<float, float> radius, float from, float to, int pieces)
    {
        Shape? tube = null;
        for (int i = 0; i < pieces; i++)
        {
            float s0 = from + (to - from) * i / pieces, s1 = from + (to - from) * (i + 1) / pieces;
            var a = at(s0);
            var b = at(s1);
            var piece = Segment(a.X, a.Y, b.X, b.Y, Math.Min(radius(s0), radius(s1)));
            tube = tube == null ? piece : Union(tube, piece);
        }
        return tube!;
    }

    /// <summary>Long hair falling from the crown down her back, its tip curling away.</summary>
    private static Shape Hair(Vector2 head, Vector2 up, Vector2 back)
    {
        var a = head + up * 0.02f + back * 0.01f;
        var b = head + back * 0.09f;
        var c = head - up * 0.16f + back * 0.07f;
        var d = head - up * 0.24f + back * 0.13f;
        return Tube(t => Bezier(a, b, c, d, t), t => 0.052f * (1f - 0.85f * t) + 0.004f, 0f, 1f, 20);
    }

    /// <summary>The fluke: a crescent across the end of the tail, its horns swept back.</summary>
    private static Shape Fluke()
    {
        var root = Spine(FlukeS);
        var along = Vector2.Normalize(Spine(FlukeS) - Spine(0.8f));
        const float R = 0.09f;
        var outer = root + along * (R * 0.8f);
        var inner = outer + along * (R * 0.75f);
        return Subtract(Circle(outer.X, outer.Y, R), Circle(inner.X, inner.Y, R * 1.05f));
    }
}
