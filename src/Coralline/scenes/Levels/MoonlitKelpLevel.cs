using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The ninth level: a kelp forest at night, lit only by glowing plankton. Poachers hid six turtle
/// cages in the kelp; free as many as she can before dawn, each turtle paying its thanks in pearls.
/// The countdown's end is the success (it pays what was earned); freeing all six ends the night early.
/// A shark prowls the dark and hunts her.
/// </summary>
public static class MoonlitKelpLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.MoonlitKelp;

    public const float TimeAllowed = 100f;
    public const int PearlsPerTurtle = 50;
    public static readonly Vector3 Spawn = new(0, 20, -26);
    public static readonly Vector3 SharkStart = new(-20, 26, 20);

    internal static readonly (string name, Vector3 at)[] Cages =
    {
        ("Cage1", new Vector3(-9, 14, -14)),
        ("Cage2", new Vector3(10, 18, -10)),
        ("Cage3", new Vector3(16, 13, 6)),
        ("Cage4", new Vector3(2, 22, 8)),
        ("Cage5", new Vector3(-14, 16, 14)),
        ("Cage6", new Vector3(6, 15, 24)),
    };

    public static readonly Template template = new("MoonlitKelp", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "MoonlitKelp",
            spawn = Spawn,
            objective = "Poachers hid six turtle cages in the night kelp. Free as many turtles as you can before dawn: each one thanks you with 50 pearls. Beware the shark!",
            countdown = TimeAllowed,
            counts = SpriteNames.Cage,
            target = Cages.Length,
            colors = Colors, fogDensity = 0.03f, bubbles = 3f, lightShafts = false, arena = new(28, 30),
        }.Open(out var root);
        // The countdown chip shows the whole night while the objective is read.
        CountdownShowsFull(root, TimeAllowed);

        LevelCreatures.HuntingHer(model, root.transform, SharkStart, speed: 2.0f, damage: 50f);
        CountdownStartsWithPlay(model);

        foreach (var (name, at) in Cages)
        {
            var cage = LevelCreatures.TurtleCage(root.transform, name, at);
            CountsWhenStruck(cage, model, Palette.Map.Cage, pearls: PearlsPerTurtle);
            ObjectiveGlint.Beacon(cage.gameObject, new ObjectiveGlint.Style(1.4f, 2.6f, Palette.Map.Cage));
        }
        // Every turtle free: dawn comes early, and the night pays what it earned.
        CountdownEndsWhenAllCounted(model);

        var clear = Cages.Select(c => c.at).Append(Spawn).Append(SharkStart).ToList();
        Scatter(root.transform, 81, 34, 27, 28, (rng, parent, p) =>
        {
            var kelp = KelpStalk(parent, p, 7f + (float)rng.NextDouble() * 12f);
            // Night kelp glows faintly along its leaves.
            foreach (var r in kelp.GetComponentsInChildren<ShapeRenderer>())
                if (r.gameObject.name == "Leaf") { r.emissive = Colors.glows[0] * 0.45f; r.fogAmount = 0.5f; }
            return kelp;
        }, clear, 4f);
        Scatter(root.transform, 82, 14, 27, 28, (rng, parent, p) =>
            Rock(parent, p, 1.3f + (float)rng.NextDouble() * 2f, Colors.rock), clear, 4f);
        Plankton(root.transform, 83, 24);
        return root;
    }

    /// <summary>Specks of glowing plankton hanging in the dark water.</summary>
    private static void Plankton(Transform root, int seed, int count)
    {
        var rng = new Random(seed);
        var holder = new GameObject("Plankton", root);
        // One tone, so the renderer draws every speck in a single batch.
        var tone = Colors.glows[1];
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((float)(rng.NextDouble() * 2 - 1) * 26f, 13f + (float)rng.NextDouble() * 18f, (float)(rng.NextDouble() * 2 - 1) * 26f);
            Glow(Part(holder.transform, "Speck", ShapeKind.Sphere, tone, at, new Vector3(0.3f)), 1f);
        }
    }
}
