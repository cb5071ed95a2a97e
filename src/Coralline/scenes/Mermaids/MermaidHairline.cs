namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Where hair covers her head, by style, in the head's picture coordinates (around 0..1 with the face at 0.5; down
/// 0 at the crown to 1 at the chin). The painter colours it; the head swells a little under it, so painted hair has
/// some volume of its own.
/// </summary>
public static class MermaidHairline
{
    private static bool PulledBack(HairStyle style) => style is HairStyle.Bun or HairStyle.Ponytail or HairStyle.Braid;

    /// <summary>How far down the hair reaches at a place round the head.</summary>
    public static float Edge(HairStyle style, float around)
    {
        float fromFront = MathF.Abs(around - 0.5f) * 2f;
        bool back = PulledBack(style);
        float front = back ? 0.27f : 0.29f, side = back ? 0.5f : 0.72f, behind = back ? 0.8f : 0.95f;
        float edge = front + (side - front) * Smooth(0.16f, 0.5f, fromFront) + (behind - side) * Smooth(0.5f, 0.9f, fromFront);
        // A fringe swept to one side, so the forehead is framed rather than capped.
        if (!back) edge += 0.085f * MathF.Exp(-MathF.Pow((around - 0.465f) / 0.055f, 2f));
        return edge;
    }

    /// <summary>1 under hair, 0 on skin, soft across the edge.</summary>
    public static float Mask(HairStyle style, float around, float down)
    {
        float edge = Edge(style, around);
        return 1f - Smooth(edge - 0.012f, edge + 0.012f, down);
    }

    public static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
