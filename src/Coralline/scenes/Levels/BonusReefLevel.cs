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
        var root = new GameObject("BonusReef");
        var model = root.AddComponent<LevelModel_Handler>();
        model.primaryObjective = "Bonus round! Gather as many pearls as you can before the time runs out.";
        model.isTimerLevel = true;
        model.timeAloted = SecondsAllowed;
        model.maxCounter = int.MaxValue;
        model.IsLevelNotContainCut = true;
        model.timerScript = LevelParts.Timer(root.transform);
        model.spawnPoint = LevelParts.SpawnPoint(root.transform, new Vector3(0, 18, -12), 0f);
        // The countdown starts when the objective is accepted.
        model.startCutSceneEvent.AddListener(() =>
        {
            GameplayScript_Handler.gsh?.showButtons();
            GameplayScript_Handler.gsh?.displayTimerScript();
        });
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
