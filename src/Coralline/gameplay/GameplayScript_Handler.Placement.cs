using System.Collections;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    private const string CutSceneChildName = "CutScene";
    private const string ReviveCutSceneChildName = "PA_Shark";

    private void spawnLevel(int index)
    {
        spawnedLevel = GameObject.Instantiate(Levels[index], transform.position, transform.rotation);
        var cut = DirectChild(spawnedLevel, CutSceneChildName);
        if (cut != null)
        {
            Cutscene = cut;
            if (SavedKeys.isRevive.Get(engine.Saved) == 1)
            {
                showAfterDialogue = true;
                showButtons();
                Cutscene.SetActive(false);
                var shark = DirectChild(spawnedLevel, ReviveCutSceneChildName);
                if (shark != null)
                {
                    Cutscene = shark;
                    Cutscene.SetActive(true);
                }
            }
            else Cutscene.SetActive(true);
        }
        SavedKeys.isRevive.Set(engine.Saved, 0);
        currentLevelModel = spawnedLevel.GetComponent<LevelModel_Handler>();
    }

    private static GameObject? DirectChild(GameObject parent, string childName)
    {
        var t = parent.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == childName) return c.gameObject;
        }
        return null;
    }

    /// <summary>Places the selected mermaid at the spawn point's local position, facing its world rotation.</summary>
    public void InstantiatePlayer(Transform spawnPoint)
    {
        var saved = engine.Saved;
        if (UsesDummyMermaidOrder(SavedKeys.newSkin2.Get(saved), SavedKeys.newSkin.Get(saved)))
            fishControllers = fishControllers_Dummy;
        int chosen = SavedKeys.currentSelectedPlayer.Get(saved);
        if ((uint)chosen >= (uint)fishControllers.Count)
        {
            // The first mermaid is always owned; better her than no mermaid at all.
            engine.Log.Error($"Saved mermaid {chosen} is not in the list ({fishControllers.Count}): playing the first one.");
            chosen = 0;
        }
        var template = fishControllers[chosen];
        var fish = GameObject.Instantiate(template, spawnPoint.localPosition, spawnPoint.rotation);
        currentFish = fish.GetComponent<FishController>();
        if (cameraController != null && currentFish != null) cameraController.target = currentFish.camTarget;
        if (miniMap != null) miniMap.target = fish.transform;
        ChangeMermaidSpeed();
    }

    /// <summary>
    /// While the first-level mermaid is the only claimed one, the store shows her at place 6, so the
    /// saved selection indexes the alternative ordering.
    /// </summary>
    public static bool UsesDummyMermaidOrder(int newSkin2, int newSkin) => newSkin2 == 6 && (newSkin == 0 || newSkin == 7);

    private const int SlowLevelIndex = 3;
    private const float SlowLevelWalkSpeed = 4f;

    /// <summary>The fourth level is tuned for a slower mermaid.</summary>
    public void ChangeMermaidSpeed()
    {
        if (selectedLevel == SlowLevelIndex && currentFish != null) currentFish.walkSpeed = SlowLevelWalkSpeed;
    }

    /// <summary>When the loading cover came up (unscaled time), or NaN before it did.</summary>
    private double _coverShownAt = double.NaN;

    private void RaiseLoadingCover()
    {
        if (loadingScreen == null || !double.IsNaN(_coverShownAt)) return;
        loadingScreen.SetActive(true);
        _coverShownAt = Time.unscaledTime;
    }

    /// <summary>Frames drawn under the cover once the level is built: the renderer uploads the level's meshes in them.</summary>
    public const int FramesUnderCover = 2;

    private IEnumerator loadingScreenHandler()
    {
        // The level has just been built under the cover; the cover stays as long as the longer of reading its tip
        // (counted from the frame it came up in) and the first frames of the level being drawn under it.
        RaiseLoadingCover();
        for (int i = 0; i < FramesUnderCover; i++) yield return null;
        while (Time.unscaledTime - _coverShownAt < loadingScreenDisplayTime - GameTime.DueTolerance) yield return null;
        loadingScreen?.SetActive(false);
        coverLifted = true;
        var level = currentLevelModel;
        if (level != null && level.containsCutScene)
        {
            hideButtons();
            level.StartCoroutine(level.cutSceneCalled());
            yield return new WaitForSeconds(level.cutSceneDuration * 0.5f);
            skipCutScene?.SetActive(true);
        }
        else ObjectiveDialoug();
        yield return new WaitForSeconds(1f);
        ShowAds();
    }
}
