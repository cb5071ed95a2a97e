using System.Numerics;
using Coralline.Platform;

namespace Coralline.Scenes.Gameplay;

/// <summary>Grows its object from nothing with a little overshoot each time it is shown (the stars of a won level).</summary>
public sealed class PopIn : Component
{
    public float delay;
    public float duration = 0.45f;

    public override void OnEnable()
    {
        transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        Tween.Scale(transform, Vector3.One, duration).SetDelay(delay).SetEase(Ease.OutBack);
    }

    public override void OnDisable()
    {
        engine.Tweens.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
