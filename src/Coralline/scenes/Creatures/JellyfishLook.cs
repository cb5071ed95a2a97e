/*
 * Builds the bell under a "Body" pivot and hangs six tentacles in a ring beside it, adding their
 * pivots to the caller's list so the motion can swing them.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A glowing jellyfish: a pulsing bell ("Body") and trailing tentacles ("Tentacle0".."Tentacle5").</summary>
public static class JellyfishLook
{
    public static GameObject Build(Transform parent, List<Transform> tentacles)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        var bell = Part(t, "Bell", ShapeKind.HemiSphere, Palette.Jellyfish.Bell, Vector3.Zero, new(1.1f, 0.8f, 1.1f));
        bell.GetComponent<ShapeRenderer>()!.emissive = Palette.Jellyfish.BellGlow;
        Glow(t, "Core", ShapeKind.Sphere, Palette.Jellyfish.Core, new(0, 0.15f, 0), new(0.4f, 0.3f, 0.4f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // Parented beside the bell, so moving or scaling "Body" leaves the tentacles alone.
            // Steps are 60 degrees: i = 1 lands near (0.175, -0.05, 0.303).
            var p = Pivot(parent, "Tentacle" + i, new(MathF.Cos(a) * 0.35f, -0.05f, MathF.Sin(a) * 0.35f)).transform;
            // Centred half its length down, so the strand's top meets the pivot and it swings from
            // there.
            Part(p, "Strand", ShapeKind.Capsule, Palette.Jellyfish.Strand, new(0, -0.55f, 0), new(0.06f, 1.1f, 0.06f));
            Glow(p, "Tip", ShapeKind.Sphere, Palette.Jellyfish.Tip, new(0, -1.1f, 0), new(0.08f));
            tentacles.Add(p);
        }
        return b;
    }
}
