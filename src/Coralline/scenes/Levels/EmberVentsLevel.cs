using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The eighth level: dark basalt around glowing volcanic vents. Poachers boarded up the three warm
/// vents where turtles lay their eggs; the mermaid breaks each barrier, then swims into the hot
/// spring. A shark hunts her from the start; on this level its bites are gentler (the health rule
/// of this level), so she can take four of them. Starfish heal her.
/// </summary>
public static class EmberVentsLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.EmberVents;

    public const float StarfishHeal = 25f;
    public static readonly Vector3 Spawn = new(0, 20, -26);
    public static readonly Vector3 Spring = new(0, 14, 25);
    public static readonly Vector3 SharkStart = new(18, 22, 10);

    internal static readonly (string name, Vector3 floorPoint, float heading)[] Barriers =
    {
        ("Barrier1", new Vector3(-12, FloorY, -10), 20f),
        ("Barrier2", new Vector3(12, FloorY, 0), -30f),
        ("Barrier3", new Vector3(-8, FloorY, 12), 10f),
    };

    private static readonly Vector3[] Starfish = { new(6, 11.2f, -16), new(-2, 11.2f, 4), new(8, 11.2f, 16) };

    public static readonly Template template = new("EmberVents", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "EmberVents",
            spawn = Spawn,
            objective = "Poachers boarded up the warm vents where turtles nest. Break all 3 barriers, then swim into the hot spring. A shark hunts you: bite back, and eat starfish to heal!",
            health = true,
            counts = SpriteNames.Barrier,
            target = Barriers.Length,
            colors = Colors, fogDensity = 0.03f, bubbles = 10f, lightShafts = false, arena = new(28, 30),
        }.Open(out var root);

        foreach (var (name, at, heading) in Barriers)
        {
            Vent(root.transform, at + new Vector3(0, 0, 2.5f));
            var board = LevelCreatures.Board(root.transform, name, at, heading);
            var beacon = ObjectiveGlint.Beacon(board.gameObject, new ObjectiveGlint.Style(1.4f, 4f, Palette.Map.Barrier, aim: new Vector3(0, 1.6f, 0)));
            // Where a bite lands: the middle of the boards, not their foot on the sand.
            new GameObject(name + "Aim", board.transform).transform.localPosition = new Vector3(0, 1.6f, 0);
            CountsWhenDead(board, model, beacon.GetComponent<MinimapMarker>());
        }

        // The spring opens once the last barrier is down.
        var spring = PlayerTrigger(root.transform, "HotSpring", Spring, 3.5f, () => model.CompleteLevel(2.5f));
        ObjectiveGlint.Beacon(spring.gameObject, new ObjectiveGlint.Style(2.5f, 3f, Palette.Map.Home));
        var glow = Part(spring.transform, "SpringGlow", ShapeKind.Sphere, Colors.glows[0], Vector3.Zero, new Vector3(2.6f));
        Glow(glow, 0.15f);
        spring.gameObject.SetActive(false);
        model.onLevelCompleteEvent.AddListener(() => spring.gameObject.SetActive(true));
        SpringRocks(root.transform, Spring);

        LevelCreatures.HuntingHer(model, root.transform, SharkStart, speed: 2.1f, damage: 34f);

        for (int i = 0; i < Starfish.Length; i++)
        {
            var star = HealingStarfish(root.transform, "Starfish" + (i + 1), Starfish[i], model, StarfishHeal);
            ObjectiveGlint.Beacon(star, new ObjectiveGlint.Style(0.9f, 1.3f, Palette.Map.Food, guide: false, ringOnSand: true));
        }

        var clear = Barriers.Select(b => b.floorPoint).Concat(Starfish).Append(Spawn).Append(Spring).Append(SharkStart).ToList();
        Scatter(root.transform, 71, 30, 26, 28, (rng, parent, p) =>
            Rock(parent, p, 1.4f + (float)rng.NextDouble() * 2.8f, Colors.rock), clear, 5f);
        Scatter(root.transform, 72, 7, 24, 26, (rng, parent, p) => Vent(parent, p), clear, 6f);
        return root;
    }

    /// <summary>A basalt chimney with a glowing mouth and a column of warm bubbles.</summary>
    private static GameObject Vent(Transform parent, Vector3 floorPoint)
    {
        var vent = new GameObject("Vent", parent);
        vent.transform.localPosition = floorPoint;
        Part(vent.transform, "Chimney", ShapeKind.Cone, Palette.Landmarks.VentChimney, new Vector3(0, 1.4f, 0), new Vector3(2.6f, 2.8f, 2.6f));
        var mouth = Part(vent.transform, "Mouth", ShapeKind.Sphere, Palette.Landmarks.VentMouth, new Vector3(0, 2.7f, 0), new Vector3(0.9f, 0.4f, 0.9f));
        Glow(mouth, 0.25f);
        var bubbles = Creatures.Effects.Bubbles(vent.transform, new Vector3(0, 3f, 0));
        bubbles.SetActive(true);
        return vent;
    }

    private static void SpringRocks(Transform root, Vector3 at)
    {
        var ring = new GameObject("SpringRocks", root);
        ring.transform.localPosition = at with { Y = FloorY };
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            Rock(ring.transform, new Vector3(MathF.Cos(a) * 5f, 1.5f, MathF.Sin(a) * 5f), 2.6f + (i % 2), Colors.boulder);
        }
        var pool = Part(ring.transform, "Pool", ShapeKind.HemiSphere, Palette.Landmarks.HotPool, Vector3.Zero, new Vector3(6f, 1.2f, 6f));
        Glow(pool, 0.3f);
    }
}
