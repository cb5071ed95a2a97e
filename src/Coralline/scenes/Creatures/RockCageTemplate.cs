using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A breakable heap of rocks: three rod hits shatter it into rubble.</summary>
public static class RockCageTemplate
{
    public static readonly Template RockCage = new("RockCage", Build);

    public static readonly Template Rubble = new("Rubble", BuildRubble);

    public static GameObject Build()
    {
        var root = new GameObject("RockCage");
        var hit = root.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 1.6f;
        hit.center = new Vector3(0, 0.8f, 0);
        // The heap itself is solid, so she stops against it to bite instead of gliding over it; the
        // wider trigger around it still takes the rod's hits.
        Solids.Capsule(root.transform, new Vector3(0, 0.75f, 0), 0.85f, 2.3f, direction: 0);
        var cage = root.AddComponent<CageScript>();
        cage.maxCounter = 3;
        cage.destroyedRock = Rubble;
        cage.onDestroy.AddListener(cage.instantiateObject);
        cage.breakCue = Menus.SoundCue.RockBreak;
        CreatureKit.BiteProp(root, hit, new(0, 1.2f, 0.6f));
        cage.strengthBar = HealthBar.Build(root.transform, 2.4f);
        var marker = root.AddComponent<MinimapMarker>();
        marker.color = Palette.Map.RockPile;
        var rock = Palette.Props.RockPile;
        Part(root.transform, "Boulder", ShapeKind.Sphere, rock, new(0, 0.7f, 0), new(2.2f, 1.6f, 2f));
        Part(root.transform, "Stone1", ShapeKind.Sphere, Palette.Props.RockPileLight, new(0.9f, 1.3f, 0.3f), new(1.1f, 0.9f, 1f));
        Part(root.transform, "Stone2", ShapeKind.Sphere, Palette.Props.RockPileDark, new(-0.8f, 1.2f, -0.3f), new(1f, 0.8f, 1.1f));
        Part(root.transform, "Crack", ShapeKind.Box, Palette.Props.RockPileCrack, new(0.1f, 0.9f, 0.98f), new(0.06f, 0.9f, 0.04f), new(0, 0, 18));
        Part(root.transform, "Coral", ShapeKind.Cone, Palette.CoralPink, new(-0.3f, 1.55f, 0.4f), new(0.2f, 0.5f, 0.2f));
        return root;
    }

    private static GameObject BuildRubble()
    {
        var root = new GameObject("Rubble");
        var rng = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            float s = 0.3f + (float)rng.NextDouble() * 0.35f;
            Part(root.transform, "Chip" + i, ShapeKind.Sphere, i % 2 == 0 ? Palette.Props.RockPile : Palette.Props.RockPileDark,
                new(MathF.Cos(a) * 1.2f, s * 0.4f, MathF.Sin(a) * 1.2f), new(s, s * 0.7f, s));
        }
        Effects.Burst(root.transform, "Dust", new(0, 0.5f, 0), Palette.Effects.Dust, 0.3f).SetActive(true);
        return root;
    }
}
