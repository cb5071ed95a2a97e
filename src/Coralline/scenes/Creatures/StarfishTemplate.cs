using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>A starfish resting on the floor; "Star" in its name makes the mermaid hold a starfish while eating it.</summary>
public static class StarfishTemplate
{
    public static readonly Template Starfish = new("Starfish", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Starfish");
        var hit = root.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 0.8f;
        var look = StarfishLook.Build(root.transform, Palette.Starfish.Body, 1f);
        var motion = root.AddComponent<CreatureMotion>();
        motion.gait = CreatureGait.Starfish;
        motion.body = look.transform;
        Effects.Burst(root.transform, "Sparkle", new System.Numerics.Vector3(0, 0.3f, 0), Palette.Effects.Sparkle);
        var relay = root.AddComponent<SimpleTriggerHandler>();
        relay.withTag = true;
        relay.isInRoot = true;
        relay.collisionTag = "Player";
        return root;
    }
}
