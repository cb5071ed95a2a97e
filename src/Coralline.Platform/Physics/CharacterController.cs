using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// A character mover: a capsule (upright unless <see cref="direction"/> lays it along another axis of its
/// object, as for a long swimmer) that <see cref="Move"/> slides along solid colliders, other movers
/// included. It is itself a solid collider, so trigger volumes report contacts with it. While disabled
/// (or on an inactive object) it neither moves nor blocks, and <see cref="Move"/> does nothing.
/// </summary>
public sealed class CharacterController : Collider
{
    private const float GroundNormalY = 0.7f;

    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    /// <summary>The capsule's axis on its object: 0 = X, 1 = Y (upright), 2 = Z.</summary>
    public int direction { get; set; } = 1;
    /// <summary>Motions shorter than this are ignored (avoids jitter when resting).</summary>
    public float minMoveDistance { get; set; }

    /// <summary>True when the last move was stopped from below.</summary>
    public bool isGrounded { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }
    /// <summary>The distance actually covered by the last move, per second of its step.</summary>
    public Vector3 velocity { get; private set; }

    internal override WorldShape ComputeShape() => CapsuleShape(center, radius, height, direction);

    /// <summary>Moves by a world-space motion, sliding along solid colliders; returns the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isLive || float.IsNaN(motion.X) || float.IsNaN(motion.Y) || float.IsNaN(motion.Z)) return CollisionFlags.None;
        var start = transform.position;
        var flags = motion.LengthSquared() < minMoveDistance * minMoveDistance
            ? CollisionFlags.None
            : engine.Physics.MoveCharacter(this, motion);
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.deltaTime;
        velocity = dt > 0 ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves at a speed in units per second for this step's time, with no gravity.</summary>
    public bool SimpleMove(Vector3 speed) => (Move(speed * Time.deltaTime) & CollisionFlags.Below) != 0;

    internal static CollisionFlags FlagFor(Vector3 normal) =>
        normal.Y > GroundNormalY ? CollisionFlags.Below : normal.Y < -GroundNormalY ? CollisionFlags.Above : CollisionFlags.Sides;
}
