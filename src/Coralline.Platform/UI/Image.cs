namespace Coralline.Platform.UI;

/// <summary>
/// A picture from the sprite library by name (see <see cref="SpriteNames"/>), tinted by its colour.
/// With a fill amount below 1 only part of it shows, as <see cref="fillMethod"/> says; loading bars,
/// timers and health bars tween the fill amount. A null sprite draws a plain rounded rectangle.
/// </summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public string? sprite { get; set; }

    /// <summary>Shown fraction in [0, 1].</summary>
    public float fillAmount { get => _fill; set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Which edge or side the fill grows from (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Keep the sprite's own shape inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect { get; set; }
    /// <summary>Corner rounding in reference units for plain rectangles and panels.</summary>
    public float cornerRadius { get; set; }

    /// <summary>The part of <paramref name="full"/> that shows for a horizontal or vertical fill.</summary>
    public Rect FilledRect(Rect full)
    {
        float f = _fill;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                return fillOrigin == 1
                    ? new Rect(full.xMax - full.width * f, full.y, full.width * f, full.height)
                    : new Rect(full.x, full.y, full.width * f, full.height);
            case FillMethod.Vertical:
                return fillOrigin == 1
                    ? new Rect(full.x, full.y, full.width, full.height * f)
                    : new Rect(full.x, full.yMax - full.height * f, full.width, full.height * f);
            default:
                return full;
        }
    }

    /// <summary>
    /// The pie of a radial fill, in screen degrees (0 = pointing right, growing clockwise on screen,
    /// since y is down): it starts at <paramref name="startDegrees"/> and sweeps <paramref name="sweepDegrees"/>
    /// (negative for counter-clockwise).
    /// </summary>
    public void RadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (fillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        sweepDegrees = 360f * _fill * (fillClockwise ? 1f : -1f);
    }
}
