using System.Numerics;

namespace Coralline.World;

/// <summary>
/// One pearl of a fly-in: each time it is shown it pops in where it was placed, then flies straight to
/// its destination and hides on arrival. On a canvas it moves in canvas units (its anchored position)
/// toward the destination element's centre; in the world it moves its position.
/// </summary>
public sealed class CoinsMove : Component
{
    /// <summary>Closer than this counts as arrived.</summary>
    public const float ArriveDistance = 0.1f;
    public const float PopMinSeconds = 0.1f, PopMaxSeconds = 0.25f;

    public Transform? destination;
    /// <summary>Units per second; the fly-in sets it for each pearl.</summary>
    public float moveSpeed = 1f;
    public Vector3 _startPosition;
    public bool _isMove;

    private RectTransform? _rect;
    // The pop is made once and played at each showing: a new tween every pearl picked up allocated in the middle of play.
    private Tween? _pop;

    public override void Awake()
    {
        _rect = gameObject.GetComponent<RectTransform>();
        _startPosition = _rect != null ? new Vector3(_rect.anchoredPosition, 0f) : transform.position;
    }

    /// <summary>Makes the pop, waiting; the fly-in calls it as it is built, so its first showing makes nothing.</summary>
    public void MakePop()
    {
        if (_pop != null) return;
        _pop = Tween.Scale(transform, Vector3.One, PopMaxSeconds).SetEase(Ease.OutBounce).OnComplete(() => _isMove = true);
        _pop.Kill();
    }

    public override void OnEnable()
    {
        _isMove = false;
        if (_rect != null) _rect.anchoredPosition = new Vector2(_startPosition.X, _startPosition.Y);
        else transform.position = _startPosition;
        transform.localScale = Vector3.Zero;
        float seconds = PopMinSeconds + (float)engine.random.NextDouble() * (PopMaxSeconds - PopMinSeconds);
        MakePop();
        _pop!.SetDuration(seconds).Replay();
    }

    public override void OnDisable()
    {
        engine.Tweens.Kill(gameObject);
        _isMove = false;
    }

    public override void Update()
    {
        if (!_isMove || destination == null) return;
        Vector3 here = Position(transform, _rect), there = Position(destination, destination.gameObject.GetComponent<RectTransform>());
        var toward = there - here;
        float distance = toward.Length();
        if (distance > ArriveDistance)
        {
            var step = toward / distance * MathF.Min(distance, moveSpeed * Time.deltaTime);
            if (_rect != null) _rect.anchoredPosition += new Vector2(step.X, step.Y);
            else transform.position += step;
        }
        else
        {
            _isMove = false;
            gameObject.SetActive(false);
        }
    }

    public void ChangeSpeed(float speed) => moveSpeed = speed;

    /// <summary>A canvas element's centre in canvas units, or a world position.</summary>
    private static Vector3 Position(Transform t, RectTransform? rect) =>
        rect != null ? new Vector3(rect.GetReferenceRect().center, 0f) : t.position;
}
