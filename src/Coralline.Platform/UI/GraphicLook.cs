namespace Coralline.Platform.UI;

/// <summary>
/// Everything about a graphic that changes its pixels: where it is on screen, its colour (opacity included),
/// its control state, and its own kind's settings (sprite and fill, text and font, picture and its version).
/// Two equal looks draw the same pixels, so a cached drawing stays right while the look stays equal.
/// </summary>
public struct GraphicLook : IEquatable<GraphicLook>
{
    public Graphic graphic;
    /// <summary>In window pixels.</summary>
    public Rect rect;
    /// <summary>The canvas's window pixels per reference unit (corner radii and font sizes follow it).</summary>
    public float scale;
    public Color color;
    public ControlLook control;
    public string? sprite;
    public string? text;
    public TextureData? texture;
    public int textureVersion;
    public float fill, corner, fontSize;
    public FillMethod fillMethod;
    public int fillOrigin;
    public TextAlignment alignment;
    /// <summary>Small settings packed as bits: clockwise fill, preserve aspect, bold, wrap, shrink to fit.</summary>
    public int flags;

    public static GraphicLook Of(Graphic g)
    {
        var canvas = g.rectTransform.canvas;
        var look = new GraphicLook
        {
            graphic = g,
            rect = g.rectTransform.GetScreenRect(),
            scale = canvas?.scaleFactor ?? 1f,
            color = g.color,
            control = ControlLook.Of(g),
        };
        switch (g)
        {
            case Image img:
                look.sprite = img.sprite;
                look.fill = img.fillAmount;
                look.fillMethod = img.fillMethod;
                look.fillOrigin = img.fillOrigin;
                look.corner = img.cornerRadius;
                look.flags = (img.fillClockwise ? 1 : 0) | (img.preserveAspect ? 2 : 0);
                break;
            case Label l:
                look.text = l.text;
                look.fontSize = l.fontSize;
                look.alignment = l.alignment;
                look.flags = (l.bold ? 4 : 0) | (l.wrap ? 8 : 0) | (l.shrinkToFit ? 16 : 0);
                break;
            case RawImage raw:
                look.texture = raw.texture;
                look.textureVersion = raw.texture?.version ?? 0;
                look.corner = raw.cornerRadius;
                look.flags = raw.preserveAspect ? 2 : 0;
                break;
        }
        return look;
    }

    public readonly bool Equals(GraphicLook o) =>
        ReferenceEquals(graphic, o.graphic) && rect == o.rect && scale == o.scale && color == o.color && control == o.control &&
        string.Equals(sprite, o.sprite, StringComparison.Ordinal) && string.Equals(text, o.text, StringComparison.Ordinal) &&
        ReferenceEquals(texture, o.texture) && textureVersion == o.textureVersion && fill == o.fill && corner == o.corner &&
        fontSize == o.fontSize && fillMethod == o.fillMethod && fillOrigin == o.fillOrigin && alignment == o.alignment && flags == o.flags;

    public override readonly bool Equals(object? obj) => obj is GraphicLook o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(graphic, rect, color, text);
}
