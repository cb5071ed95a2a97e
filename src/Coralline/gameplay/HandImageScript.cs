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

    // Each motion's legs are made once and played in turn: a new tween and callback every leg allocated all through play.
    private Tween? _out, _back;

    /// <summary>Makes the motion's legs, both waiting; the tutorial calls it as it builds the hand, so a hand first
    /// shown in the middle of play makes nothing then.</summary>
    public void MakeMotion()
    {
        if (_out != null) return;
        rect ??= RectTransform.Of(gameObject);
        if (isMove)
        {
            var r = rect;
            _out = Tween.Value(0f, 1f, SlideSeconds, p => r.anchoredPosition = Vector2.Lerp(startPos, movePos, p), gameObject)
                .OnComplete(() => _back!.Replay());
            _back = Tween.Value(0f, 1f, SnapBackSeconds, p => r.anchoredPosition = Vector2.Lerp(movePos, startPos, p), gameObject)
                .OnComplete(() => _out.Replay());
        }
        else
        {
            _out = Tween.Scale(transform, PulseScale, PulseSeconds).OnComplete(() => _back!.Replay());
            _back = Tween.Scale(transform, 1f, PulseSeconds).OnComplete(() => _out.Replay());
        }
        _out.Kill();
        _back.Kill();
    }

    public override void Start()
    {
        rect ??= RectTransform.Of(gameObject);
        startPos = rect.anchoredPosition;
        MakeMotion();
        // The second leg waits for the first to end.
        _out!.Replay();
    }
}
