using System.Numerics;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>The hunter shark: chases its prey (set by the level) or the mermaid, bites with its jaws.</summary>
public static class SharkTemplate
{
    public static readonly Template Shark = new("Shark", Build);

    public static GameObject Build()
    {
        var (root, ai, motion) = CreatureKit.Creature("Shark", 1.3f, 1.6f, CreatureGait.Shark);
        // It stops to bite where its jaws reach her, from in front or held off behind her by her body.
        ai.maxAllowedDistance = 2.8f;
        ai.moveSpeed = 3f;
        ai.maxHealth = 100f;
        ai.damageToTake = 25f;
        ai.constraint = AxisConstraint.None;
        CreatureKit.Body(root, 0.5f, 3.4f, new Vector3(0, 0, -0.2f));
        var look = SharkLook.Build(root.transform);
        CreatureKit.Rig(motion, look, "TailTip");
        motion.amplitude = 16f;
        motion.swimRate = 1.3f;
        // The jaws reach a little past where it stops to attack, so a shark in range does bite.
        CreatureKit.AttackVolume(root.transform, new Vector3(0, 0, 1.85f), new Vector3(1.3f, 1.5f, 2.3f), markerHeight: 2.1f);
        return root;
    }
}
