using System.Numerics;
using Coralline.Gameplay;
using Coralline.Platform;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The first level: a coral garden with five glowing pearls to gather. Each pearl counts toward the
/// objective and pays a few pearls; the last one closes the level after a short beat.
/// </summary>
public static class PearlGardenLevel
{
    public const int PearlCount = 5;
    public const int PearlValue = 20;
    public const float CompleteDelaySeconds = 1.5f;

    public static readonly Template Template = new("PearlGarden", Build);

    /// <summary>Where the pearls rest, relative to the level (inside the height band, above the sand).</summary>
    public static readonly Vector3[] PearlSpots =
    [
        new(0, 14, 8), new(-12, 18, 16), new(14, 22, 20), new(-6, 26, 30), new(8, 16, 36),
    ];

    public static GameObject Build()
    {
        var root = new GameObject("PearlGarden");
        var model = root.AddComponent<LevelModel_Handler>();
        model.primaryObjective = "Gather the 5 glowing pearls hidden in the coral garden.";
        model.maxCounter = PearlCount;
        model.isActivateCounterUI = true;
        model.IsLevelNotContainCut = true;

        model.timerScript = LevelParts.Timer(root.transform);
        model.spawnPoint = LevelParts.SpawnPoint(root.transform, new Vector3(0, 18, -12), 0f);
        ReefDressing.Build(root.transform, seed: 11);

        for (int i = 0; i < PearlSpots.Length; i++)
        {
            int step = i;
            LevelParts.Pearl(root.transform, "Pearl" + i, PearlSpots[i], () =>
            {
                model.RewardPlayer(PearlValue);
                model.CheckCounterForObjects();
                if (TutorialManager._instance.Exists()) TutorialManager._instance!.increaseCounterVal(step);
            });
        }

        // The HUD comes up once the objective is accepted.
        model.startCutSceneEvent.AddListener(() => GameplayScript_Handler.gsh?.showButtons());
        model.onLevelCompleteEvent.AddListener(() =>
        {
            model.FinishTutorial();
            model.CompleteLevel(CompleteDelaySeconds);
        });
        return root;
    }
}
