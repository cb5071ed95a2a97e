using Coralline.Menus;

namespace Coralline.World;

/// <summary>
/// The water she pushes aside: a whoosh with each stroke while she swims, the strokes closer together and louder
/// the faster she goes. Speed is read from how far she moved, so a flight or a pause is silent.
/// </summary>
public sealed class SwimWhoosh : Component
{
    /// <summary>Slower than this (units a second) she glides without a sound.</summary>
    public const float QuietSpeed = 2.5f;
    /// <summary>Time between strokes at a walk and at full speed.</summary>
    public const float SlowStrokeSeconds = 0.8f, FastStrokeSeconds = 0.45f;

    private FishController? _fish;
    private System.Numerics.Vector3 _last;
    private bool _placed;
    private float _untilStroke;
    private float _speed;

    public override void Start()
    {
        _fish = GetComponent<FishController>();
        _last = transform.position;
        _placed = true;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        var at = transform.position;
        if (!_placed || dt <= 0f) { _last = at; _placed = true; return; }
        float speed = System.Numerics.Vector3.Distance(at, _last) / dt;
        _last = at;
        // Smoothed over a few frames: the physics steps move her in uneven bites.
        _speed += (speed - _speed) * MathF.Min(1f, dt * 8f);
        float top = _fish != null ? MathF.Max(_fish.runSpeed, 1f) : 10f;
        bool swimming = _speed > QuietSpeed && _fish != null && _fish.underWater && !_fish.disableInputs && Hud.playIsLive;
        if (!swimming) { _untilStroke = 0f; return; }
        _untilStroke -= dt;
        if (_untilStroke > 0f) return;
        float pace = Math.Clamp(_speed / top, 0f, 1f);
        _untilStroke = SlowStrokeSeconds + (FastStrokeSeconds - SlowStrokeSeconds) * pace;
        GameSound.Play(SoundCue.Swim, at, 0.35f + 0.65f * pace);
    }
}
