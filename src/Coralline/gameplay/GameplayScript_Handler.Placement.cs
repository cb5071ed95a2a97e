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

    private IEnumerator loadingScreenHandler()
    {
        // The level is already built when this starts; the cover stays just long enough to read its tip, and at
        // least until the first frames (where the renderer uploads the level's meshes) have gone by under it.
        loadingScreen?.SetActive(true);
        double shownAt = Time.unscaledTime;
        yield return null;
        yield return null;
        while (Time.unscaledTime - shownAt < loadingScreenDisplayTime - GameTime.DueTolerance) yield return null;
        loadingScreen?.SetActive(false);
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
