using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// Steers its object toward a destination each physics step, through the object's character mover when it
/// has one (so it slides round what is solid). The game is set in open water, so the path is the straight
/// line: a new destination is "pending" until the next step takes it up, but
/// <see cref="remainingDistance"/> is already the straight distance, never a stale value.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 _destination;
    internal int agentIndex = -1;

    /// <summary>Top speed, units per second.</summary>
    public float speed { get; set; } = 3.5f;
    /// <summary>Speed change per second, units per second squared.</summary>
    public float acceleration { get; set; } = 8f;
    /// <summary>Turn rate toward the direction of travel, degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;
    /// <summary>The agent counts as arrived this close to its destination.</summary>
    public float stoppingDistance { get; set; }
    /// <summary>Slow down so as to stop at the destination; when off, the agent runs at speed until it arrives.</summary>
    public bool autoBraking { get; set; } = true;
    public bool updatePosition { get; set; } = true;
    public bool updateRotation { get; set; } = true;
    /// <summary>Holds the agent where it is (it brakes at its acceleration) without forgetting the destination.</summary>
    public bool isStopped { get; set; }

    public bool pathPending { get; private set; }
    public bool hasPath { get; private set; }
    public float remainingDistance { get; private set; }
    public Vector3 velocity { get; set; }
    public Vector3 desiredVelocity { get; private set; }
    /// <summary>Open water is all navigable.</summary>
    public bool isOnNavMesh => true;

    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool SetDestination(Vector3 target)
    {
        if (float.IsNaN(target.X + target.Y + target.Z) || float.IsInfinity(target.X + target.Y + target.Z)) return false;
        _destination = target;
        pathPending = true;
        remainingDistance = Vector3.Distance(gameObject.transform.position, target);
        return true;
    }

    /// <summary>Forgets the destination; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        hasPath = false;
        pathPending = false;
        remainingDistance = 0;
    }

    /// <summary>Places the agent at once, with no motion.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        velocity = Vector3.Zero;
        if (hasPath || pathPending) remainingDistance = Vector3.Distance(position, _destination);
        return true;
    }

    public override void OnEnable()
    {
        _body = GetComponent<CharacterController>();
        engine.Physics.AddAgent(this);
    }

    // A body on the same object moves the agent, so it slides round solids and other bodies on its way.
    private CharacterController? _body;
    public override void OnDisable() => engine.Physics.RemoveAgent(this);

    internal void Steer(float dt)
    {
        if (pathPending) { pathPending = false; hasPath = true; }
        var pos = transform.position;
        var v = velocity;
        Vector3 desired = Vector3.Zero;
        bool arriving = false;
        if (hasPath)
        {
            var to = _destination - pos;
            float dist = to.Length();
            float left = dist - stoppingDistance;
            if (left > 1e-4f && !isStopped)
            {
                float want = speed;
                if (autoBraking) want = MathF.Min(want, MathF.Sqrt(2f * MathF.Max(acceleration, 1e-3f) * left));
                desired = to / dist * want;
                arriving = true;
            }
        }
        desiredVelocity = desired;
        v = Mathx.MoveTowards(v, desired, MathF.Max(acceleration, 0f) * dt);
        var stepMove = v * dt;
        if (arriving)
        {
            // Never run past the stopping point: land on it and stand still.
            var to = _destination - pos;
            float dist = to.Length();
            float left = dist - stoppingDistance;
            if (Vector3.Dot(stepMove, to / dist) >= left)
            {
                stepMove = to / dist * left;
                v = Vector3.Zero;
            }
        }
        velocity = v;
        if (updatePosition && stepMove != Vector3.Zero)
        {
            if (_body != null && _body.isLive) _body.Move(stepMove);
            else transform.position = pos + stepMove;
        }
        if (hasPath) remainingDistance = Vector3.Distance(updatePosition ? transform.position : pos, _destination);
        if (updateRotation && v.LengthSquared() > 1e-8f && angularSpeed > 0)
            transform.rotation = Mathx.RotateTowards(transform.rotation, Mathx.LookRotation(v), angularSpeed * dt);
    }
}
