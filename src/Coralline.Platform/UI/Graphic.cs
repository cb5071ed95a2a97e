namespace Coralline.Platform.UI;

/// <summary>
/// Anything drawn on a canvas: a colour whose alpha is its opacity, and whether it catches the
/// pointer. A graphic that catches the pointer stops presses from reaching what lies behind it,
/// even when it is fully transparent.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color color { get; set; } = Color.white;

    /// <summary>Opacity in [0, 1]: the colour's alpha.</summary>
    public float opacity { get => color.a; set => color = color.WithAlpha(Math.Clamp(value, 0f, 1f)); }

    /// <summary>Whether this graphic catches the pointer (images and raw images do by default, text does not).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's layout, added on first use.</summary>
    public RectTransform rectTransform => _rect is { IsAlive: true } ? _rect : (_rect = RectTransform.Of(gameObject));

    public override void Awake() => _ = rectTransform;
}
