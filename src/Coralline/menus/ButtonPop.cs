using System.Numerics;

namespace Coralline.Menus;

/// <summary>Makes a button pulse, up and down for as long as it lives, to draw the eye to it.</summary>
public sealed class ButtonPop : Component
{
    public Vector3 upScale = new(1.05f, 1.05f, 1f);
    public Vector3 downScale = Vector3.One;
    /// <summary>Seconds per half-pulse.</summary>
    public float time = 0.7f;
    public Ease easeType = Ease.InOutSine;
    /// <summary>Start pulsing by itself when the scene begins.</summary>
    public bool scaleUp = true;

    private Action? _up, _down;

    public override void Start()
    {
        // One looping tween rather than a new one every half-pulse, so a pulsing menu allocates nothing per frame.
        if (!scaleUp) return;
        transform.localScale = downScale;
        Tween.Scale(transform, upScale, time).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
    }

    public void ScaleUp()
    {
        _down ??= ScaleDown;
        Tween.Scale(transform, upScale, time).SetEase(easeType).OnComplete(_down);
    }

    public void ScaleDown()
    {
        _up ??= ScaleUp;
        Tween.Scale(transform, downScale, time).OnComplete(_up);
    }
}
