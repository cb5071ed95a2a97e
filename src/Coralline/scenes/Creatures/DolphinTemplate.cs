/*
 * Takes the common creature frame, adds a solid body and friendly settings, then attaches the look
 * and hands its pivots to the motion.
 */
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>The friendly dolphin: follows the mermaid, never attacks; can be a saving-mode creature that flees.</summary>
public static class DolphinTemplate
{
    public static readonly Template Dolphin = new("Dolphin", Build);

    public static GameObject Build()
    {
        var (root, ai, motion) = CreatureKit.Creature("Dolphin", 1.1f, 1.4f, CreatureGait.Dolphin);
        CreatureKit.Body(root, 0.45f, 2.4f);
        ai.FriendlyAi = true;
        ai.maxAllowedDistance = 3.5f;
        ai.moveSpeed = 4.5f;
        ai.maxHealth = 100f;
        ai.damageToTake = 20f;
        ai.constraint = AxisConstraint.None;
        var look = DolphinLook.Build(root.transform);
        // Finds pivots by name, so the look must be built first; "TailTip" becomes the extra
        // moving segment.
        CreatureKit.Rig(motion, look, "TailTip");
        motion.amplitude = 14f;
        return root;
    }
}
