using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>
/// A small fish the mermaid can eat. Its name (no "Star") makes her hold the fish while eating; the level
/// wires its relay's hook to the level's eating entry. It follows her gently like a friendly creature.
/// </summary>
public static class SmallFishTemplate
{
    public static readonly Template SmallFish = new("SmallFish", () => Build(true, Palette.SmallFish.Coat));

    /// <summary>Where a fish's swim cycle starts unless it is given another (radians).</summary>
    public const float DefaultSwimPhase = 76f;

    /// <summary>A small fish in the given coat; <paramref name="edible"/> adds the relay that the level wires to eating.</summary>
    public static GameObject Build(bool edible, (Color body, Color fin) coat, float swimPhase = DefaultSwimPhase)
    {
        var (root, ai, motion) = CreatureKit.Creature("SmallFish", 0.6f, 0.7f, CreatureGait.Fish);
        CreatureKit.Body(root, 0.28f, 0.9f);
        ai.FriendlyAi = true;
        ai.distanceToPlayer = 6f;
        ai.maxAllowedDistance = 2.5f;
        ai.moveSpeed = 2f;
        ai.maxHealth = 40f;
        ai.damageToTake = 20f;
        var look = SmallFishLook.Build(root.transform, coat.body, coat.fin, 0.8f);
        CreatureKit.Rig(motion, look);
        motion.amplitude = 25f;
        motion.swimRate = 2.8f;
        motion.phaseOffset = swimPhase;
        if (!edible) return root;
        var relay = root.AddComponent<SimpleTriggerHandler>();
        relay.withTag = true;
        relay.isInRoot = true;
        relay.collisionTag = "Player";
        return root;
    }
}
