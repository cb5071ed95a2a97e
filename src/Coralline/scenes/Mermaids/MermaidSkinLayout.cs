using System.Numerics;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Where her painted picture lies on her: the top half of the square picture wraps her head (longitude across, the
/// face at the middle and the seam at the back; crown to chin down), the bottom half her body from the neck to the
/// fluke (round her across, the seam down her spine; s down). Arms, locks and ties take one spot of the right colour.
/// </summary>
public static class MermaidSkinLayout
{
    public const int Size = 512;
    /// <summary>Where along her the body's half of the picture starts (the neck, inside the head).</summary>
    public const float BodyStartS = 0.095f;

    public static Vector2 Head(float around, float down) => new(around, down * 0.5f);
    public static Vector2 Body(float around, float s) => new(around, 0.5f + 0.5f * Math.Clamp((s - BodyStartS) / (1f - BodyStartS), 0f, 0.998f));

    /// <summary>The picture's point for s along her body: the inverse of <see cref="Body"/>'s second coordinate.</summary>
    public static float BodyS(float v) => BodyStartS + (v - 0.5f) * 2f * (1f - BodyStartS);

    /// <summary>Skin: the shoulders, painted skin all round.</summary>
    public static readonly Vector2 Skin = Body(0.25f, 0.16f);
    /// <summary>Hair: the back of the crown.</summary>
    public static readonly Vector2 Hair = Head(0.01f, 0.12f);
    /// <summary>Fin colour: a plain band of the fluke's strip.</summary>
    public static readonly Vector2 Fin = Body(0.5f, 0.93f);
}
