using System.Collections;
using System.Globalization;
using Coralline.World;

namespace Coralline.Gameplay;

/// <summary>
/// What makes a level this level: its objective, its opening, its counter and target, its HUD panels
/// and where the mermaid enters. The level's own objects call these operations as the player plays;
/// the hooks carry the level's scripted steps. Everything but the counter and the skip flag is level data.
/// </summary>
public sealed class LevelModel_Handler : Component
{
    public string primaryObjective = "";
    public bool containsCutScene;
    public bool skipCutScene;
    public float cutSceneDuration;
    public readonly EventHook onCutSceneEndEvent = new();
    public readonly EventHook startCutSceneEvent = new();
    public readonly EventHook onLevelCompleteEvent = new();
    public readonly EventHook onTweenCompletion = new();
    public float timeAloted;
    public TimerScript? timerScript;
    public Transform? spawnPoint;
    public int counter;
    public int maxCounter;
    public bool isTimerLevel;
    public bool isHealthLevel;
    public bool IsLevelNotContainCut;
    /// <summary>Show the HUD counter panel (level data).</summary>
    public bool isActivateCounterUI;

    /// <summary>The picture on the counter chip: what this level counts (a name from the sprite library).</summary>
    public string counterIcon = SpriteNames.Star;

    private static GameplayScript_Handler gsh => GameplayScript_Handler.gsh!;

    public override void Start()
    {
        var c = gsh;
        if (isTimerLevel) c.timerParent?.SetActive(true);
        if (timerScript != null)
        {
            timerScript.time = timeAloted;
            timerScript.timerText = c.timerText;
            timerScript.PrepareLabels();
        }
        c.showAfterDialogue = IsLevelNotContainCut;
        if (spawnPoint != null) c.InstantiatePlayer(spawnPoint);
        if (isActivateCounterUI)
        {
            c.counterUI?.SetActive(true);
            if (c.counterIcon != null) c.counterIcon.sprite = counterIcon;
            PrepareCounterLabels();
            WriteCounterLabel();
        }
        if (isHealthLevel) c.healthParent?.SetActive(true);
    }

    /// <summary>The counter as the HUD shows it, for example "3/10".</summary>
    public string counterLabelText =>
        _counterLabels != null && counter >= 0 && counter < _counterLabels.Length && _labelsMax == maxCounter
            ? _counterLabels[counter]
            : CounterText(counter, maxCounter);

    // Every reading from 0 to the goal, made as the level starts: a catch in play then makes no new string.
    private string[]? _counterLabels;
    private int _labelsMax = -1;

    private void PrepareCounterLabels()
    {
        if (maxCounter < 0 || maxCounter > 1000) return;
        _counterLabels = new string[maxCounter + 1];
        for (int i = 0; i <= maxCounter; i++) _counterLabels[i] = CounterText(i, maxCounter);
        _labelsMax = maxCounter;
    }

    private static string CounterText(int count, int max) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    private void WriteCounterLabel()
    {
        var label = gsh.counterText;
        if (label != null) label.text = counterLabelText;
    }

    public void CheckCounterWillCompleteLevel()
    {
        counter++;
        if (counter >= maxCounter) gsh.StartCoroutine(gsh.levelFail_CompleteStatus(true));
    }

    public void CheckCounterForObjects()
    {
        counter++;
        WriteCounterLabel();
        if (counter >= maxCounter) onLevelCompleteEvent.Invoke();
    }

    /// <summary>Completes the level after <paramref name="time"/> seconds of game time (a closing shot plays first).</summary>
    public void CompleteLevel(float time)
    {
        gsh.hideButtons();
        StartCoroutine(cameraMovementWait(time));
    }

    private IEnumerator cameraMovementWait(float time)
    {
        yield return new WaitForSeconds(time);
        gsh.levelFail_CompleteStatusEvent(true);
    }

    public void RewardPlayer(int temp) => gsh.coinsEarned += temp;

    public void IncreaseHealth(float val)
    {
        gsh.currentFish?.GetComponentInChildren<PlayerHealth>(true)?.increaseHealth(val);
    }

    public void activateGamePlayCoinsCanvas() => gsh.CoinsPanel?.SetActive(true);

    public void HideUI() => gsh.hideButtons();

    public void moveCamera()
    {
        gsh.currentFish?.moveCamera();
        gsh.WorkDone();
    }

    public void ActivateWand()
    {
        gsh.currentFish?.ActivateWand();
    }

    public void AssignFish(GameObject fish)
    {
        if (gsh.currentFish != null) gsh.currentFish.currentFish = fish;
        StartEating();
        gsh.WorkDone();
    }

    public void StartEating()
    {
        gsh.currentFish?.Eating();
    }

    /// <summary>Covers the screen, shows <paramref name="obj"/> behind the cover, then uncovers it.</summary>
    public void ActivateAnyObjWithFade(GameObject obj)
    {
        var c = gsh;
        var fade = c.fadeImage;
        c.hideButtons();
        if (fade == null)
        {
            obj.SetActive(true);
            onTweenCompletion.Invoke();
            return;
        }
        fade.gameObject.SetActive(true);
        Tween.Fade(fade, 1f, 1f).OnComplete(() =>
        {
            obj.SetActive(true);
            Tween.Fade(fade, 0f, 1f).OnComplete(onTweenCompletion.Invoke);
        });
    }

    public void OkBtn() => startCutSceneEvent.Invoke();

    public void skipCutSceneHandler()
    {
        skipCutScene = true;
        gsh.showButtons();
        gsh.ObjectiveDialoug();
        onCutSceneEndEvent.Invoke();
    }

    public void FinishTutorial()
    {
        if (TutorialManager._instance.Exists()) TutorialManager._instance!.FinishTutorial();
    }

    public IEnumerator cutSceneCalled()
    {
        gsh.hideButtons();
        yield return new WaitForSeconds(cutSceneDuration);
        if (skipCutScene) yield break;
        gsh.showButtons();
        onCutSceneEndEvent.Invoke();
    }
}
