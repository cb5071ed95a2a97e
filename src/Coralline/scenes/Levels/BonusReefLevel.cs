using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The bonus level: a minute against the clock to gather as many pearls as she can. It never
/// completes by count; the countdown's end pays what was gathered.
/// </summary>
public static class BonusReefLevel
{
    public const int PearlValue = 25;
    public const float SecondsAllowed = 60f;

    public static readonly Template Template = new("BonusReef", Build);

    public static GameObject Build()
    {
        // It never completes by count, and the reef dressing is its own: no water look, no sand arena.
        var model = new LevelOpening
        {
            name = "BonusReef",
            spawn = new Vector3(0, 18, -12),
            objective = "Bonus round! Gather as many pearls as you can before the time runs out.",
            countdown = SecondsAllowed,
            target = int.MaxValue,
        }.Open(out var root);
        // The countdown starts when the objective is accepted.
        model.startCutSceneEvent.AddListener(() => GameplayScript_Handler.gsh?.displayTimerScript());
        ReefDressing.Build(root.transform, seed: 29);

        var rng = new Random(5);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector3(rng.Next(-30, 31), rng.Next(12, 32), rng.Next(-4, 50));
            LevelParts.Pearl(root.transform, "Pearl" + i, at, () => model.RewardPlayer(PearlValue));
        }
        return root;
    }
}
