using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.SeaHeights;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The fifth level: a violet field of stinging jellyfish before a glowing grotto. The mermaid starts
/// hurt (the health rule of this level), heals by eating starfish off the sand, and must weave
/// between the jellies to reach the grotto.
/// </summary>
public static class JellyGrottoLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.JellyGrotto;

    public const float StarfishHeal = 30f;
    /// <summary>How much larger than a reef starfish the healing ones are drawn.</summary>
    public const float StarfishSize = 1.6f;
    public static readonly Vector3 Spawn = new(0, 22, -26);
    public static readonly Vector3 Grotto = new(0, 17, 25);

    private static readonly (Vector3 at, float bob)[] Jellies =
    {
        (new Vector3(0, 21, -14), 1.5f),
        (new Vector3(-8, 18, -6), 1.2f),
        (new Vector3(8, 24, -4), 1.8f),
        (new Vector3(2, 16, 4), 1.0f),
        (new Vector3(-9, 23, 10), 1.5f),
        (new Vector3(9, 18, 14), 1.3f),
        (new Vector3(-2, 21, 17), 1.6f),
        (new Vector3(14, 21, -16), 1.0f),
        (new Vector3(-14, 20, 2), 1.4f),
    };

    private static readonly Vector3[] Starfish =
    {
        new(-8, 11.2f, -16),
        new(9, 11.2f, 4),
        new(-5, 11.2f, 12),
    };

    public static readonly Template template = new("JellyGrotto", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "JellyGrotto",
            spawn = Spawn,
            objective = "You are hurt! Eat starfish from the sand to heal, keep away from the stinging jellyfish, and reach the glowing grotto.",
            health = true,
            // Under the cave roof the sky's shafts are gone; the daylight falls through the hole instead.
            colors = Colors, fogDensity = 0.03f, bubbles = 5f, lightShafts = false, arena = new(26, 30),
        }.Open(out var root);

        for (int i = 0; i < Jellies.Length; i++)
            LevelCreatures.DriftingJelly(root.transform, "Jelly" + (i + 1), Jellies[i].at, Jellies[i].bob, 1.8f + i * 0.15f);

        for (int i = 0; i < Starfish.Length; i++)
        {
            var star = HealingStarfish(root.transform, "Starfish" + (i + 1), Starfish[i], model, StarfishHeal);
            // Grown, with a breathing ring of light on the sand, so it reads through the violet water.
            star.transform.localScale = new Vector3(StarfishSize);
            ObjectiveGlint.Beacon(star, new ObjectiveGlint.Style(0.9f, 0.8f, Palette.Map.Food, guide: false, ringOnSand: true));
        }

        var grotto = PlayerTrigger(root.transform, "GrottoEntrance", Grotto, 3f, () => model.CompleteLevel(2f));
        Cave(root.transform);
        GrottoMouth(root.transform, Grotto);
        ObjectiveGlint.Beacon(grotto.gameObject, new ObjectiveGlint.Style(3f, 3f, Palette.Map.Home));

        var clear = Jellies.Select(j => j.at).Concat(Starfish).Append(Spawn).Append(Grotto).ToList();
        Scatter(root.transform, 41, 16, 20, 28, (rng, parent, p) =>
            CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1f + (float)rng.NextDouble() * 1.6f), clear, 3.5f);
        Scatter(root.transform, 42, 8, 20, 28, (rng, parent, p) =>
            Rock(parent, p, 1.2f + (float)rng.NextDouble() * 2f, Colors.rock), clear, 3.5f);
        return root;
    }

    /// <summary>Where the cave roof is open to the sea above (x, z).</summary>
    public static readonly Vector2 RoofHole = new(2, -2);

    /// <summary>
    /// The cavern the jellies drift in: layered rock walls either side and behind the grotto, a vaulted
    /// roof with a hole the daylight falls through, and stone arches the mermaid swims under. The end
    /// she comes in by stays open to the sea.
    /// </summary>
    private static void Cave(Transform root)
    {
        float top = SurfaceY - 3f;
        RockWorks.CliffWall(root, "WestWall", -1, 22f, -36f, 36f, top, Colors.strata, 401, segment: 10f, layered: false);
        RockWorks.CliffWall(root, "EastWall", 1, 22f, -36f, 36f, top, Colors.strata, 402, segment: 10f, layered: false);
        var back = RockWorks.CliffWall(root, "BackWall", 1, 30f, -26f, 26f, top, Colors.strata, 403, segment: 10f, layered: false);
        back.transform.localEulerAngles = new Vector3(0, -90, 0);
        RockWorks.CaveRoof(root, 24f, 30f, SurfaceY - 1f, RoofHole, 7f, Colors.strata, 404, slab: 9f);

        for (int i = 0; i < 3; i++)
        {
            var top3 = new Vector3(RoofHole.X + (i - 1) * 2.5f, SurfaceY - 2f, RoofHole.Y + (i == 1 ? 1.5f : -1f));
            RockWorks.LightShaft(root, "Daylight" + (i + 1), top3, 26f - i * 3f, 5f + i * 1.5f, new Vector2(8f - i * 4f, -6f + i * 5f), Palette.Sunlight.WithAlpha(0.16f));
        }

        // Arches: a big one over the first stretch of the swim, and two along the walls.
        RockWorks.Arch(root, "Arch1", new Vector3(0, 0, -10), 24f, 0f, Colors.boulder);
        RockWorks.Arch(root, "Arch2", new Vector3(-16, 0, 8), 14f, 90f, Colors.boulder);
        RockWorks.Arch(root, "Arch3", new Vector3(16, 0, -4), 12f, 90f, Colors.boulder);
    }

    /// <summary>The grotto at the far end: a low stone mouth with glowing anemones deep inside it.</summary>
    private static void GrottoMouth(Transform root, Vector3 at)
    {
        var g = new GameObject("Grotto", root);
        g.transform.localPosition = at with { Y = FloorY };
        RockWorks.Arch(g.transform, "Mouth", new Vector3(0, 0, 1.5f), 18f, 0f, Colors.boulder);
        Rock(g.transform, new Vector3(-6, 3, 4), 6f, Colors.boulder);
        Rock(g.transform, new Vector3(6, 3, 4), 6f, Colors.boulder);
        for (int i = 0; i < 7; i++)
        {
            float a = i * 0.9f;
            var anemone = CoralClump(g.transform, new Vector3(MathF.Cos(a) * 3.5f, 0, 3f + MathF.Sin(a) * 1.5f), Colors.glows[i % Colors.glows.Count], 1.1f);
            foreach (var r in anemone.GetComponentsInChildren<ShapeRenderer>()) { r.emissive = r.color; r.sway = 8f; }
        }
    }
}
