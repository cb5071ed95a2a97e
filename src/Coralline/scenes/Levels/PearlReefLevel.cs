using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.World;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.SeaHeights;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The sixth level: a golden reef strewn with pearl oysters, and a minute to gather as many pearls
/// as she can while a shark circles. It opens with the shark's arrival; running out of time ends the
/// level with the pearls gathered. After a revive the shark is back at once, without the opening.
/// </summary>
public static class PearlReefLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.PearlReef;

    public const float TimeAllowed = 60f;
    public const int PearlValue = 10;
    public static readonly Vector3 Spawn = new(0, 20, -22);
    public static readonly Vector3 SharkStart = new(-22, 24, 22);

    /// <summary>Oyster beds in rings round the reef's heart, low, mid and high.</summary>
    public static readonly Vector3[] Pearls = BuildPearls();

    private static Vector3[] BuildPearls()
    {
        var list = new List<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            list.Add(new Vector3(MathF.Sin(a) * 9f, 14f, MathF.Cos(a) * 9f - 4f));
        }
        for (int i = 0; i < 10; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / 10f;
            list.Add(new Vector3(MathF.Sin(a) * 16f, 19f + (i % 2) * 3f, MathF.Cos(a) * 16f - 2f));
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            list.Add(new Vector3(MathF.Sin(a) * 5f, 26f, MathF.Cos(a) * 5f + 6f));
        }
        for (int i = 0; i < 12; i++)
        {
            float a = (i + 0.25f) * MathF.Tau / 12f;
            list.Add(new Vector3(MathF.Sin(a) * 23f, 13f + (i % 3) * 8f, MathF.Cos(a) * 23f));
        }
        return list.ToArray();
    }

    public static readonly Template template = new("PearlReef", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "PearlReef",
            spawn = Spawn,
            objective = "Gather as many pearls as you can before time runs out. Watch out for the shark!",
            opensWithFlight = true,
            countdown = TimeAllowed,
            colors = Colors, fogDensity = 0.022f, bubbles = 7f, arena = new(28, 28),
        }.Open(out var root);
        // The countdown chip shows the full minute while the opening plays, not an empty clock.
        CountdownShowsFull(root, TimeAllowed);

        var cut = LevelCutScenes.Build(root.transform,
            new[] { new Vector3(-10, 30, -28), new Vector3(-26, 28, 0), new Vector3(-18, 27, 16), new Vector3(-6, 26, 10) },
            SharkStart + new Vector3(0, -2, 0));
        model.cutSceneDuration = LevelCutScenes.DurationOf(cut);
        var sharkInOpening = Shark(cut.transform);
        // After a revive the controller shows this child instead of the opening.
        var revived = LevelCutScenes.ReviveChild(root.transform, model);
        var sharkAfterRevive = Shark(revived.transform);
        LevelCutScenes.ObjectiveAtOpeningEnd(model);

        model.startCutSceneEvent.AddListener(() =>
        {
            var head = GameplayScript_Handler.gsh?.currentFish?.head;
            if (head != null)
            {
                sharkInOpening.player = head.gameObject;
                sharkAfterRevive.player = head.gameObject;
            }
        });
        CountdownStartsWithPlay(model);

        for (int i = 0; i < Pearls.Length; i++)
        {
            LevelParts.Pearl(root.transform, "Pearl" + (i + 1), Pearls[i], () => model.RewardPlayer(PearlValue));
        }

        var clear = Pearls.Append(Spawn).ToList();
        Scatter(root.transform, 51, 55, 26, 26, (rng, parent, p) =>
            CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1.2f + (float)rng.NextDouble() * 2.4f), clear, 3f);
        Scatter(root.transform, 52, 20, 26, 26, (rng, parent, p) =>
            KelpStalk(parent, p, 5f + (float)rng.NextDouble() * 7f), clear, 3f);
        // The reef's heart: a tall spire the pearl rings circle.
        Rock(root.transform, new Vector3(0, FloorY + 4, 2), 6f, Colors.boulder);
        CoralClump(root.transform, new Vector3(0, FloorY + 7, 2), Palette.CoralPink, 3.5f);
        return root;
    }

    private static EnemyAIHandler Shark(Transform parent)
    {
        var shark = LevelCreatures.Hunter(parent, "Shark", SharkStart, speed: 2.6f, health: 100f, damage: 25f);
        shark.distanceToPlayer = 0f;  // it hunts the mermaid from the first OK, never anything else
        ObjectiveGlint.Threat(shark.gameObject);
        return shark;
    }
}
