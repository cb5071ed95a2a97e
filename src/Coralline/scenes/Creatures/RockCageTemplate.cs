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
        // A cairn: flat stones stacked narrowing to a peak, each turned a little off the one below, so
        // its outline is a tower among round boulders; warm light leaks from the cracks between them.
        var stones = new (Vector3 at, Vector3 size, Color color)[]
        {
            (new(0, 0.3f, 0), new(2.6f, 0.7f, 2.3f), Palette.Props.RockPileDark),
            (new(0.1f, 0.9f, -0.05f), new(2.1f, 0.62f, 1.9f), Palette.Props.RockPile),
            (new(-0.08f, 1.45f, 0.08f), new(1.6f, 0.55f, 1.45f), Palette.Props.RockPileLight),
            (new(0.05f, 1.93f, 0f), new(1.1f, 0.48f, 1f), Palette.Props.RockPile),
            (new(0f, 2.33f, 0.03f), new(0.62f, 0.42f, 0.6f), Palette.Props.RockPileLight),
        };
        for (int i = 0; i < stones.Length; i++)
        {
            var (at, size, color) = stones[i];
            var stone = Part(root.transform, "Stone" + i, ShapeKind.Sphere, color, at, size);
            stone.transform.localEulerAngles = new Vector3(0, i * 37f, (i % 2 == 0 ? 4f : -5f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f + 0.4f;
            var crack = Part(root.transform, "Crack" + i, ShapeKind.Box, Palette.Props.RockPileCrack,
                new(MathF.Sin(a) * 0.78f, 0.62f + i * 0.5f, MathF.Cos(a) * 0.72f), new(0.05f, 0.34f, 0.05f), new(0, a * Mathx.Rad2Deg, 14f));
            Glow(crack, 0.6f);
        }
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
