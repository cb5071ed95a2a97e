/*
 * Blends the graphic's alpha from the value read in Begin, after any delay, to the target, and
 * re-reads the color on each step so that only its alpha is replaced.
 */
namespace Coralline.Platform.Tweens;

/// <summary>Fades the opacity of an image, label or any other graphic.</summary>
public sealed class GraphicFadeTween : Tween
{
    private readonly Graphic _graphic;
    private float _from;

    internal GraphicFadeTween(Graphic graphic, float to, float duration) : base(graphic.gameObject, duration)
    {
        _graphic = graphic;
        this.to = to;
    }

    public float to { get; }

    protected override void Begin() => _from = _graphic.color.a;
    protected override void Apply(float p) => _graphic.color = _graphic.color.WithAlpha(_from + (to - _from) * p);
}
