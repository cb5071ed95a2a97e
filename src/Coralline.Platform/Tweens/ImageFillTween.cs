/*
 * Reads the fill amount once any delay is over, then writes start plus the eased share of the
 * distance: from 0.2 to 1, progress 0.5 gives 0.6.
 */
namespace Coralline.Platform.Tweens;

/// <summary>Tweens an image's fill amount (loading bars, timers, health).</summary>
public sealed class ImageFillTween : Tween
{
    private readonly Image _image;
    private float _from;

    internal ImageFillTween(Image image, float to, float duration) : base(image.gameObject, duration)
    {
        _image = image;
        this.to = to;
    }

    public float to { get; }

    protected override void Begin() => _from = _image.fillAmount;
    protected override void Apply(float p) => _image.fillAmount = _from + (to - _from) * p;
}
