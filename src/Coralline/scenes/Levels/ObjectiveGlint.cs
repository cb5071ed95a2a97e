using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// Makes what the player must find read at a glance through the fog: a slow twinkle of sparks round it
/// and, for something lying on the sand, a soft ring of light that breathes beneath it. The glint is a
/// child, so it goes when the thing is eaten or freed.
/// </summary>
public sealed class ObjectiveGlint : Component
{
    /// <summary>How far the ring grows and shrinks about its size, and how fast (breaths a second).</summary>
    public const float Breath = 0.14f, BreathsPerSecond = 0.7f;

    public Transform? ring;
    private Vector3 _ringSize;
    private float _clock;

    /// <summary>Twinkling sparks round <paramref name="target"/> (within <paramref name="radius"/>); with
    /// <paramref name="ringOnSand"/>, a glowing ring of that radius lies under it too.</summary>
    public static ObjectiveGlint Add(GameObject target, float radius, bool ringOnSand)
    {
        var glint = target.AddComponent<ObjectiveGlint>();
        var sparks = new GameObject("GlintSparks", target.transform);
        var e = sparks.AddComponent<ParticleEmitter>();
        e.rate = 6f; e.lifetime = 1.3f; e.speed = 0.45f; e.size = 0.16f; e.endSizeFactor = 0.3f;
        e.color = Palette.Effects.Sparkle; e.endColor = Palette.Effects.SparkleGone;
        e.direction = Vector3.UnitY; e.spreadDegrees = 70f; e.shapeRadius = radius; e.maxParticles = 12;
        if (ringOnSand)
        {
            var ring = Part(target.transform, "GlintRing", ShapeKind.Torus, Palette.Effects.Sparkle, new Vector3(0, 0.05f, 0), new Vector3(radius * 2f));
            var r = ring.GetComponent<ShapeRenderer>()!;
            r.tubeRatio = 0.07f;
            r.style = ShapeStyle.Glow;
            glint.ring = ring.transform;
            glint._ringSize = ring.transform.localScale;
        }
        return glint;
    }

    public override void Update()
    {
        if (ring == null) return;
        _clock = (_clock + Time.deltaTime * BreathsPerSecond) % 1f;
        ring.localScale = _ringSize * (1f + Breath * MathF.Sin(_clock * MathF.Tau));
    }
}
