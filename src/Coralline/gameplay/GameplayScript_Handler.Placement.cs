using System.Collections;
using Coralline.Platform;
using Coralline.Progress;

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
        // TODO(spine): choose fishControllers / fishControllers_Dummy by "newSkin2"/"newSkin", place
        // the template at spawnPoint.localPosition with spawnPoint.rotation, aim camera and minimap.
        ChangeMermaidSpeed();
    }

    /// <summary>The fourth level is tuned for a slower mermaid.</summary>
    public void ChangeMermaidSpeed()
    {
        // TODO(spine): if (selectedLevel == 3) currentFish.walkSpeed = 4.
    }

    private IEnumerator loadingScreenHandler()
    {
        loadingScreen?.SetActive(true);
        yield return new WaitForSeconds(loadingScreenDisplayTime);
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
        // TODO(spine): AdsManager.adsManager.ShowAd().
    }
}
