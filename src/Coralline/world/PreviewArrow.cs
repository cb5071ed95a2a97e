using System.Numerics;

namespace Coralline.World;

/// <summary>An arrow of the effects preview: it gives a little kick when it is used, so a key press shows on screen.</summary>
public sealed class PreviewArrow : Component
{
    public float kick = 1.3f;
    public float seconds = 0.25f;

    private Vector3 _rest;

    public override void Awake() => _rest = transform.localScale;

    public void Go()
    {
        engine.Tweens.Kill(gameObject);
        transform.localScale = _rest * kick;
        Tween.Scale(transform, _rest, seconds).SetEase(Ease.OutBack);
    }
}
