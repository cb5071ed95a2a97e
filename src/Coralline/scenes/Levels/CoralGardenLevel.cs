using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.SeaHeights;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The third level: a bright coral garden where poachers left three turtles in cages. One bite bursts
/// a cage and its turtle swims a lap of freedom round the garden; the third cage ends the level.
/// </summary>
public static class CoralGardenLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.CoralGarden;

    internal static readonly (string name, Vector3 at)[] Cages =
    {
        ("Cage1", new Vector3(-10, 13, -6)),
        ("Cage2", new Vector3(11, 16, 6)),
        ("Cage3", new Vector3(-4, 14, 20)),
    };

    public static readonly Vector3 Spawn = new(0, 20, -25);

    private static readonly Vector3[] Jellies = { new(0, 18, -6), new(8, 21, -1), new(-12, 17, 6) };

    public static readonly Template template = new("CoralGarden", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "CoralGarden",
            spawn = Spawn,
            objective = "Three turtles are trapped in cages. Bite each cage to break it and set the turtles free!",
            counts = SpriteNames.Cage,
            target = Cages.Length,
            colors = Colors, fogDensity = 0.02f, bubbles = 5f, arena = new(30, 30),
        }.Open(out var root);

        int n = 0;
        foreach (var (name, at) in Cages)
        {
            // A cage bursts on every strike; it counts toward the rescue only once.
            var cage = LevelCreatures.TurtleCage(root.transform, name, at);
            CountsWhenStruck(cage, model, Palette.Map.Cage);
            ObjectiveGlint.Beacon(cage.gameObject, new ObjectiveGlint.Style(1.4f, 2.6f, Palette.Map.Cage));
            HeroCoral(CoralClump(root.transform, at with { Y = FloorY } + new Vector3(2.5f, 0, 1), Colors.corals[n % Colors.corals.Count], 2.2f));
            n++;
        }
        CompletesWhenAllCounted(model, CelebrationSeconds);
        Celebration(root.transform, model);

        // The poachers left stinging jellies drifting between the cages.
        for (int i = 0; i < Jellies.Length; i++)
            LevelCreatures.DriftingJelly(root.transform, "Jelly" + (i + 1), Jellies[i], 1.2f, 2f + i * 0.3f);

        var clear = Cages.Select(c => c.at).Concat(Jellies).Append(Spawn).ToList();
        Scatter(root.transform, 21, 45, 28, 28, (rng, parent, p) =>
            HeroCoral(CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1.2f + (float)rng.NextDouble() * 2.2f)), clear, 4.5f);
        Scatter(root.transform, 22, 14, 28, 28, (rng, parent, p) =>
            Rock(parent, p, 1.2f + (float)rng.NextDouble() * 1.8f), clear, 4.5f);
        return root;
    }

    /// <summary>From the last cage breaking to the complete dialog.</summary>
    public const float CelebrationSeconds = 4f;
    /// <summary>The HUD steps aside for the celebration and is back a moment before the dialog.</summary>
    public const float CelebrationHudPause = 3.4f;

    /// <summary>
    /// The last rescue's moment: golden bursts over every cage and a banner, while the HUD steps aside
    /// so the player watches the turtles swim free.
    /// </summary>
    private static void Celebration(Transform root, Coralline.Gameplay.LevelModel_Handler model)
    {
        var shown = new List<GameObject>();
        foreach (var (name, at) in Cages)
            shown.Add(Creatures.Effects.Burst(root, name + "Celebration", at + new Vector3(0, 2.5f, 0), Palette.Effects.Release, 0.35f));

        var canvas = UiKit.Canvas("RescueCanvas", 3, root);
        var banner = UiKit.Panel(canvas.transform, "RescueBanner", Anchor.Top, new Vector2(0, 128), new Vector2(700, 70));
        UiKit.Text(banner.transform, "Text", "All three turtles are free!", 28f, Anchor.Center, Vector2.Zero, new Vector2(660, 60), Palette.Reward, bold: true);
        var pause = banner.gameObject.AddComponent<Coralline.World.TimedHudPause>();
        pause.pauseOnShow = true;
        pause.time = CelebrationHudPause;
        banner.gameObject.SetActive(false);
        shown.Add(banner.gameObject);

        var activator = root.gameObject.AddComponent<Coralline.World.ObjectActivatorScript>();
        activator.objects = shown;
        model.onLevelCompleteEvent.AddListener(activator.ActivateAll);
    }

    /// <summary>The garden's corals keep some of their own colour in the shade, so their sides read saturated, not brown.</summary>
    private static GameObject HeroCoral(GameObject coral) => CoralKit.KeepColour(coral);
}
