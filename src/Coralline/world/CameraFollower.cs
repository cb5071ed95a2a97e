using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Keeps the camera behind and above its target, easing its heading and height toward the target's.
/// A solid obstacle (rock, wall) between her and the camera's place pulls the camera in along its
/// line of sight, quickly but never in a single jump, and lets it ease back out once clear.
/// </summary>
public sealed class CameraFollower : Component
{
    public Transform? target;
    public float distance = 10f;
    /// <summary>The player's camera distance, as a share of <see cref="distance"/>.</summary>
    public float distanceScale = 1f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    /// <summary>How close an obstacle may pull the camera; nearer than this her body would fill the view.</summary>
    public float minDistance = 3f;
    /// <summary>Room kept between the camera and the obstacle's face.</summary>
    public float obstacleMargin = 0.6f;
    /// <summary>Units per second the camera may move in; fast, but a stone crossing the view is no cut.</summary>
    public float pullInSpeed = 30f;
    /// <summary>Rate at which it eases back out once clear.</summary>
    public float easeOutRate = 2.5f;

    private float _reach = -1f;
    private float? _ownHeight;

    /// <summary>Switched back on after a camera flight: it starts again from where the flight left it.</summary>
    public override void OnEnable()
    {
        _reach = -1f;
        _ownHeight = null;
    }
    private Func<Collider, bool>? _isObstacle;

    /// <summary>The camera's distance from the target along its line of sight this frame.</summary>
    public float reach => _reach;

    public override void LateUpdate()
    {
        if (target == null || !target.gameObject.IsAlive) return;
        float dt = Time.deltaTime;
        float wantedHeading = target.heading;
        float wantedHeight = target.position.Y + height;
        // A level opens with game time stopped (the objective dialog): the camera cannot ease then, so
        // the first time it takes her it stands straight at its resting place behind her.
        bool firstAtRest = _ownHeight == null && dt <= 0f;
        float heading = firstAtRest ? wantedHeading : Mathx.LerpAngle(transform.heading, wantedHeading, rotationDamping * dt);
        // The height eases from where the camera would stand without obstacles, so a pull-in along the
        // slanted sight line does not feed back into the height.
        float y = firstAtRest ? wantedHeight : Mathx.Lerp(_ownHeight ?? transform.position.Y, wantedHeight, heightDamping * dt);
        _ownHeight = y;
        float rad = heading * Mathx.Deg2Rad;
        var back = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        var pos = target.position - back * (distance * distanceScale);
        pos.Y = y;
        transform.position = KeepClear(target.position, pos, dt);
        transform.LookAt(target.position);
    }

    private Vector3 KeepClear(Vector3 look, Vector3 wanted, float dt)
    {
        var line = wanted - look;
        float full = line.Length();
        if (full < 1e-4f) return wanted;
        _isObstacle ??= IsObstacle;
        float allowed = full;
        if (engine.Physics.Raycast(look, line, out var hit, full + obstacleMargin, false, _isObstacle))
            allowed = Math.Clamp(hit.distance - obstacleMargin, MathF.Min(minDistance, full), full);

        if (_reach < 0f || _reach > full) _reach = MathF.Min(allowed, _reach < 0f ? full : _reach);
        if (allowed < _reach) _reach = MathF.Max(allowed, _reach - pullInSpeed * dt);
        else if (allowed > _reach) _reach = MathF.Min(allowed, _reach + (allowed - _reach) * Math.Clamp(easeOutRate * dt, 0f, 1f) + 0.01f * dt);
        if (_reach >= full - 1e-4f) return wanted;
        return look + line * (_reach / full);
    }

    /// <summary>
    /// Solids that stand still and can be seen: not her, not a creature or anything else that moves on its own, and
    /// nothing as thin as a kelp stalk (the renderer lets her show through those; pulling in for
    /// each stalk of a forest would make the camera twitch).
    /// </summary>
    private bool IsObstacle(Collider c) =>
        c.attachedBody == null && (target == null || !c.transform.IsChildOf(target.root))
        && !(c is CapsuleCollider thin && thin.worldRadius < ThinObstacleRadius)
        // Only what is drawn: the arena's invisible edge walls keep her in, not the camera.
        && c.GetComponent<ShapeRenderer>() != null;

    public const float ThinObstacleRadius = 0.5f;
}
