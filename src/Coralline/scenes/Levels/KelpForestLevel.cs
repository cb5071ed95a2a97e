using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The second level: a green kelp forest where five curious fish swim up to the mermaid. Two bites
/// catch one and she eats it; the fifth ends the level.
/// </summary>
public static class KelpForestLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.KelpForest;

    public const int FishToEat = 5;
    /// <summary>How much larger than a reef fish the fish to catch are drawn.</summary>
    public const float FishSize = 2.3f;
    public static readonly Vector3 Spawn = new(0, 18, -25);
    public const string Objective = "The kelp forest is full of curious fish. Catch and eat 5 of them: two bites catch a fish.";

    /// <summary>Each fish of the school: where it hovers and where its swim cycle starts (radians).</summary>
    internal static readonly (string name, Vector3 at, float swimPhase)[] School =
    {
        ("Fish1", new Vector3(-7, 17, -12), 76f),
        ("Fish2", new Vector3(9, 21, -5), 76f),
        ("Fish3", new Vector3(-6, 25, 7), 76f),
        ("Fish4", new Vector3(12, 15, 13), 57f),
        ("Fish5", new Vector3(0, 20, 23), 76f),
    };

    public static readonly Template template = new("KelpForest", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "KelpForest",
            spawn = Spawn,
            objective = Objective,
            counts = SpriteNames.Fish,
            target = FishToEat,
            colors = Colors, fogDensity = 0.03f, bubbles = 8f, arena = new(30, 30),
        }.Open(out var root);

        for (int i = 0; i < School.Length; i++)
        {
            var (name, at, swimPhase) = School[i];
            var coat = Palette.SmallFish.Coats[i % Palette.SmallFish.Coats.Count];
            var fish = LevelCreatures.Fish(root.transform, name, at, coat, swimPhase);
            var body = fish.gameObject;
            // Grown and beaconed, so each fish reads through the green water from the follow camera.
            body.transform.localScale = new Vector3(FishSize);
            ObjectiveGlint.Beacon(body, new ObjectiveGlint.Style(0.6f, 0.75f, coat.body));
            CountsWhenDead(fish, model).onCounted.AddListener(() => model.AssignFish(body));
        }
        CompletesWhenAllCounted(model, 4.5f);

        var clear = School.Select(s => s.at).Append(Spawn).ToList();
        // Tall kelp round the edges, lower in the middle, so the camera still sees the fish.
        Scatter(root.transform, 11, 40, 28, 28, (rng, parent, p) =>
        {
            float edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) / 28f;
            return KelpStalk(parent, p, 4f + edge * edge * 16f + (float)rng.NextDouble() * 4f);
        }, clear, 5f);
        Scatter(root.transform, 12, 18, 28, 28, (rng, parent, p) =>
            Rock(parent, p, 1.5f + (float)rng.NextDouble() * 2f, Colors.rock), clear, 4f);
        return root;
    }
}
