/*
 * Assembles the wreck from a strike trigger, two solids and seven drawn parts, all under one root.
 * The handler gets the splinter burst and the list of bodies made from those parts, so the pieces
 * can move separately once it breaks.
 */
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A sunken rowing boat: a rod strike bursts its planks apart (nothing inside swims away).</summary>
public static class BoatTemplate
{
    public static readonly Template Boat = new("Boat", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Boat") { tag = CreatureKit.EnemyTag };
        var hit = root.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 2f;
        var ai = root.AddComponent<EnemyAIHandler>();
        ai.TurtleCage = true;
        ai.boats = true;
        ai.speed = 5f;
        // The burst is created inactive; showing it plays it, and it hides itself after
        // Effects.BurstSeconds.
        ai.particles = Effects.Burst(root.transform, "SplinterBurst", new(0, 0.5f, 0), Palette.Splinter, 0.2f);
        CreatureKit.BiteProp(root, hit, new(0, 0.6f, 0));
        // The hull, and the mast above it.
        Solids.Box(root.transform, new(0, 0.4f, 0.1f), new(1.5f, 0.85f, 4f));
        // This capsule stands upright while the drawn mast leans 12 degrees, so the two part
        // slightly towards the top.
        Solids.Capsule(root.transform, new(0, 1.6f, -0.3f), 0.15f, 2.4f);
        var wood = Palette.Wood;
        var dark = Palette.WoodDark;
        // The side planks mirror each other in x and roll. Keep every loose piece in this array,
        // since the loop below walks it to fill the handler's list.
        var parts = new[]
        {
            Part(root.transform, "Keel", ShapeKind.Box, dark, new(0, 0.1f, 0), new(0.5f, 0.2f, 3.6f)),
            Part(root.transform, "PlankL", ShapeKind.Box, wood, new(-0.6f, 0.45f, 0), new(0.12f, 0.6f, 3.4f), new(0, 0, -18)),
            Part(root.transform, "PlankR", ShapeKind.Box, wood, new(0.6f, 0.45f, 0), new(0.12f, 0.6f, 3.4f), new(0, 0, 18)),
            Part(root.transform, "Bow", ShapeKind.Cone, wood, new(0, 0.45f, 1.9f), new(1.2f, 0.7f, 0.6f), new(90, 0, 0)),
            Part(root.transform, "Seat", ShapeKind.Box, dark, new(0, 0.55f, 0.2f), new(1.1f, 0.08f, 0.4f)),
            Part(root.transform, "Mast", ShapeKind.Cylinder, dark, new(0, 1.6f, -0.3f), new(0.1f, 2.4f, 0.1f), new(0, 0, 12)),
            Part(root.transform, "Sail", ShapeKind.Box, Palette.Props.BoatSail, new(0.25f, 1.9f, -0.3f), new(0.02f, 1.4f, 1.1f), new(0, 0, 12)),
        };
        // Each part goes through Kinematic first, and what that returns is what the rig holds.
        foreach (var p in parts) ai.Rig.Add(TurtleCageTemplate.Kinematic(p));
        return root;
    }
}
