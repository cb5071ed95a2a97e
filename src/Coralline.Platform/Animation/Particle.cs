using System.Numerics;

namespace Coralline.Platform.Animation;

/// <summary>One live particle of an emitter. Positions are world space unless the emitter simulates locally.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime <= 0 ? 1f : age / lifetime;
}
