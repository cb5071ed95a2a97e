using System.Numerics;
using Coralline.Art;
using Coralline.Demo;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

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
        var model = Root("JellyGrotto", Spawn, 0f, out var root);
        model.primaryObjective = "You are hurt! Eat starfish from the sand to heal, keep away from the stinging jellyfish, and reach the glowing grotto.";
        model.IsLevelNotContainCut = true;
        model.isHealthLevel = true;
        Look(root, Colors, 0.03f, bubbles: 5f);
        Arena(root.transform, 26, 30, Colors.floor);

        for (int i = 0; i < Jellies.Length; i++)
            LevelCreatures.DriftingJelly(root.transform, "Jelly" + (i + 1), Jellies[i].at, Jellies[i].bob, 1.8f + i * 0.15f);

        for (int i = 0; i < Starfish.Length; i++)
        {
            GameObject? star = null;
            star = LevelCreatures.Starfish(root.transform, "Starfish" + (i + 1), Starfish[i], () =>
            {
                model.IncreaseHealth(StarfishHeal);
                model.AssignFish(star!);
                star!.SetActive(false);
            });
            Marker(star, Palette.Map.Food);
        }

        var grotto = PlayerTrigger(root.transform, "GrottoEntrance", Grotto, 3f, () => model.CompleteLevel(2f));
        GrottoArch(root.transform, Grotto);
        Marker(grotto.gameObject, Palette.Map.Home);

        var clear = Jellies.Select(j => j.at).Concat(Starfish).Append(Spawn).Append(Grotto).ToList();
        Scatter(root.transform, 41, 30, 24, 28, (rng, parent, p) =>
            CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1f + (float)rng.NextDouble() * 1.6f), clear, 3.5f);
        Scatter(root.transform, 42, 16, 24, 28, (rng, parent, p) =>
            Rock(parent, p, 1.2f + (float)rng.NextDouble() * 2f, Colors.rock), clear, 3.5f);
        return root;
    }

    private static void GrottoArch(Transform root, Vector3 at)
    {
        var g = new GameObject("Grotto", root);
        g.transform.localPosition = at with { Y = FloorY };
        var stone = Colors.boulder;
        Rock(g.transform, new Vector3(-5, 4, 2), 7f, stone);
        Rock(g.transform, new Vector3(5, 4, 2), 7f, stone);
        Rock(g.transform, new Vector3(0, 12, 3), 9f, stone);
        var light = Part(g.transform, "Glow", ShapeKind.Sphere, Colors.glows[0], new Vector3(0, 7, 4), new Vector3(3.5f));
        var r = light.GetComponent<ShapeRenderer>()!;
        r.unlit = true;
        r.emissive = r.color;
        r.fogAmount = 0.2f;
    }

    public static IReadOnlyList<DemoStep> DemoRoute() => new[]
    {
        DemoStep.SwimToPoint(new Vector3(-6, 16, -20), radius: 2f, note: "round the first jelly"),
        DemoStep.SwimTo("Starfish1", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(-3, 13, -6), radius: 2f, note: "between the jellies"),
        DemoStep.SwimToPoint(new Vector3(6, 13, 0), radius: 2f, note: "under the second row"),
        DemoStep.SwimTo("Starfish2", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(0, 13, 10), radius: 2f, note: "past the low jelly"),
        DemoStep.SwimTo("Starfish3", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(-3, 13, 21), radius: 2f, note: "toward the grotto"),
        DemoStep.SwimToPoint(Grotto, radius: 1f, note: "grotto"),
        DemoStep.WaitUntil("the level ends", _ => false),
    };
}
