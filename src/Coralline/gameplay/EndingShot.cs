using System.Numerics;

namespace Coralline.Gameplay;

/// <summary>
/// When a level ends, the follow camera (which may have been pulled in among rocks, or be looking at
/// stone) hands over to one shot of her: from the side of her with the clearest view, a little above,
/// and framed so that she stands at the left of the picture, beside the ending dialog (which takes the
/// middle) rather than behind it. A revive that takes the ending back gives the follow camera its place again.
/// </summary>
public sealed class EndingShot : Component
{
    public GameplayScript_Handler? gsh;
    public World.CameraFollower? follower;
    public float distance = 8.5f;
    public float rise = 1.5f;
    /// <summary>Where across the picture she stands, 0 the left edge, 1 the right: left of the dialog.</summary>
    public float across = 0.12f;
    /// <summary>How far above her the camera looks, as a share of its distance.</summary>
    public float lookAbove = 0.05f;
    /// <summary>Room the view must have round the camera: a camera in a stone's skin sees only stone.</summary>
    public float clearance = 1.6f;
    public float easeRate = 2.5f;
    public const int Headings = 12;

    private bool _taken;
    private Vector3 _place, _look;
    private Func<Collider, bool>? _isObstacle;
    private Transform? _her;
    private readonly List<Collider> _near = new();

    public bool taken => _taken;
    public Vector3 place => _place;
    public Vector3 lookPoint => _look;

    public override void LateUpdate()
    {
        if (gsh == null) return;
        bool ended = gsh.outcome != LevelOutcome.None;
        if (!ended)
        {
            if (_taken && follower != null) follower.enabled = true;
            _taken = false;
            return;
        }
        var her = gsh.currentFish?.transform;
        if (her == null) return;
        if (!_taken)
        {
            _taken = true;
            _her = her;
            if (follower != null) follower.enabled = false;
            Choose(her.position);
        }
        // Real time: the ending may stop the game's clock.
        float k = Math.Clamp(easeRate * Time.unscaledDeltaTime, 0f, 1f);
        transform.position = Vector3.Lerp(transform.position, _place, k);
        transform.LookAt(_look);
    }

    /// <summary>Round her, from the camera's own side first, the first place with a clear line to her and room round it; else the freest.</summary>
    private void Choose(Vector3 at)
    {
        _isObstacle ??= IsObstacle;
        var from = transform.position - at;
        float start = MathF.Atan2(from.X, from.Z);
        float best = -1f;
        _place = at + new Vector3(0f, rise, -distance);
        for (int i = 0; i < Headings; i++)
        {
            // 0, +1, -1, +2, -2 ... steps away from where the camera already is.
            int step = (i + 1) / 2 * (i % 2 == 0 ? 1 : -1);
            float a = start + step * MathF.Tau / Headings;
            var place = at + new Vector3(MathF.Sin(a) * distance, rise, MathF.Cos(a) * distance);
            float free = Freedom(at, place);
            if (free > best) { best = free; _place = place; }
            if (free >= 1f) break;
        }
        // Turn the view to her right by the angle that puts her at <across> of the picture's width.
        var size = engine.UI.windowSize;
        float tanHalf = MathF.Tan(FieldOfView() * 0.5f * Mathx.Deg2Rad) * (size.Y > 0f ? size.X / size.Y : 16f / 9f);
        float d = Vector3.Distance(_place, at);
        var forward = Vector3.Normalize(at - _place);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        float side = (1f - 2f * across) * tanHalf * d;
        _look = at + right * side + new Vector3(0f, d * lookAbove, 0f);
    }

    private float FieldOfView() => GetComponent<Camera>()?.fieldOfView ?? 60f;

    /// <summary>1 for a clear line to her with room round the camera; less, the sooner the line meets stone.</summary>
    private float Freedom(Vector3 at, Vector3 place)
    {
        var line = place - at;
        float length = line.Length();
        if (engine.Physics.Raycast(at, line, out var hit, length + clearance, false, _isObstacle))
            return hit.distance / (length + clearance) * 0.9f;
        _near.Clear();
        engine.Physics.OverlapSphere(place, clearance, _near, includeTriggers: false);
        foreach (var c in _near)
            if (IsObstacle(c)) return 0.95f;
        return 1f;
    }

    private bool IsObstacle(Collider c) =>
        c.attachedBody == null && (_her == null || !c.transform.IsChildOf(_her.root)) && c.GetComponent<ShapeRenderer>() != null
        && !(c is CapsuleCollider thin && thin.worldRadius < World.CameraFollower.ThinObstacleRadius);
}
