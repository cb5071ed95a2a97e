using System.Numerics;

namespace Coralline.Gameplay;

/// <summary>A tutorial hand that slides toward the control it points at, or pulses on the spot.</summary>
public sealed class HandImageScript : Component
{
    public const float SlideSeconds = 1f;
    public const float SnapBackSeconds = 0.2f;
    public const float PulseSeconds = 1f;
    public const float PulseScale = 1.1f;

    public Vector2 startPos;
    public Vector2 movePos;
    public RectTransform? rect;
    public bool isMove = true;

    public override void Awake() => rect ??= GetComponent<RectTransform>();

    public override void Start()
    {
        rect ??= RectTransform.Of(gameObject);
        startPos = rect.anchoredPosition;
        if (isMove) Slide();
        else PulseUp();
    }

    private void Slide()
    {
        var r = rect!;
        AnchoredTo(r, movePos, SlideSeconds).OnComplete(() =>
            AnchoredTo(r, startPos, SnapBackSeconds).OnComplete(Slide));
    }

    private void PulseUp() =>
        Tween.Scale(transform, PulseScale, PulseSeconds).OnComplete(() =>
            Tween.Scale(transform, 1f, PulseSeconds).OnComplete(PulseUp));

    private Tween AnchoredTo(RectTransform r, Vector2 to, float seconds)
    {
        var from = r.anchoredPosition;
        return Tween.Value(0f, 1f, seconds, p => r.anchoredPosition = from + (to - from) * p, gameObject);
    }
}
