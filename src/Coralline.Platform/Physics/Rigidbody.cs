using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// A body the physics step moves: each step, unless kinematic, gravity (when used) and drag change its
/// velocity and the velocity moves its object. A kinematic body is moved only by the game.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _pendingAcceleration;
    internal int bodyIndex = -1;

    public bool isKinematic { get; set; }
    public bool useGravity { get; set; } = true;
    public float mass { get; set; } = 1f;
    /// <summary>Fraction of velocity lost per second (0 = none).</summary>
    public float drag { get; set; }
    /// <summary>Turn rate in degrees per second about each world axis.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Units per second. Setting it on a kinematic body is kept and used once it stops being kinematic.</summary>
    public Vector3 velocity
    {
        get => _velocity;
        set => _velocity = float.IsNaN(value.X + value.Y + value.Z) ? Vector3.Zero : value;
    }

    public Vector3 position { get => transform.position; set => transform.position = value; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float m = mass > 1e-6f ? mass : 1e-6f;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / m; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / m; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    public void MovePosition(Vector3 p) => transform.position = p;
    public void MoveRotation(Quaternion q) => transform.rotation = q;

    public override void OnEnable() => engine.Physics.AddBody(this);
    public override void OnDisable() => engine.Physics.RemoveBody(this);

    /// <summary>When set, a moving body stops at solid colliders instead of passing through them.</summary>
    public bool detectCollisions { get; set; } = true;

    /// <summary>Moves the body one step; true when it is dynamic (so it may need to be kept out of solids).</summary>
    internal bool Integrate(float dt, Vector3 gravity)
    {
        if (isKinematic) { _pendingAcceleration = Vector3.Zero; return false; }
        var acc = _pendingAcceleration;
        _pendingAcceleration = Vector3.Zero;
        if (useGravity) acc += gravity;
        var v = _velocity + acc * dt;
        if (drag > 0) v *= MathF.Max(0f, 1f - drag * dt);
        _velocity = v;
        if (v != Vector3.Zero) transform.position += v * dt;
        var w = angularVelocity;
        if (w != Vector3.Zero) transform.rotation = Mathx.Euler(w * dt) * transform.rotation;
        return true;
    }
}
