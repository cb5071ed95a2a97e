using System.Numerics;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>A drifting jellyfish whose tentacles sting: its attack volume hurts the mermaid on contact.</summary>
public static class JellyfishTemplate
{
    public static readonly Template Jellyfish = new("Jellyfish", Build);

    public static GameObject Build()
    {
        var (root, ai, motion) = CreatureKit.Creature("Jellyfish", 0.8f, 1.1f, CreatureGait.Jelly);
        // The bell is solid; the tentacles below it are soft and sting.
        Solids.Ball(root.transform, new Vector3(0, 0.1f, 0), 0.55f);
        // It hangs where the level puts it, drifting only by its pulse.
        ai.boards = true;
        ai.maxHealth = 50f;
        ai.damageToTake = 25f;
        var tentacles = new List<Transform>();
        var look = JellyfishLook.Build(root.transform, tentacles);
        motion.body = look.transform;
        motion.segments.AddRange(tentacles);
        motion.amplitude = 12f;
        motion.idleRate = 0.7f;
        CreatureKit.AttackVolume(root.transform, new Vector3(0, -0.7f, 0), new Vector3(1.1f, 1.4f, 1.1f), markerHeight: 1.5f);
        return root;
    }
}
