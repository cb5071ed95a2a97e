using System.Numerics;

namespace Coralline.Scenes.Gameplay;

/// <summary>
/// Grows its object with a little overshoot each time it is shown: from nothing for the stars of a
/// won level, from a little smaller for a dialog's panel. Dialogs that open on a stopped game (the
/// objective at time scale 0, the pause at 0.01) pop on the real clock.
/// </summary>
public sealed class PopIn : Component
{
    public float delay;
    public float duration = 0.45f;
    public float fromScale = 0.01f;
    public bool realTime;

    /// <summary>A dialog panel's quick pop as its dialog opens.</summary>
    public static PopIn Dialog(RectTransform panel)
    {
        var pop = panel.gameObject.AddComponent<PopIn>();
        pop.fromScale = 0.86f;
        pop.duration = 0.28f;
        pop.realTime = true;
        return pop;
    }

    public override void OnEnable()
    {
        transform.localScale = new Vector3(fromScale, fromScale, 1f);
        Tween.Scale(transform, Vector3.One, duration).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(realTime);
    }

    public override void OnDisable()
    {
        engine.Tweens.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
