/*
 * A graphic with an optional sprite and a fill clamped to 0..1, full at first.
 */
namespace Coralline.Platform;

public sealed class Image : Graphic
{
    public string? sprite { get; set; }
    public float fillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    private float _fill = 1f;
}
