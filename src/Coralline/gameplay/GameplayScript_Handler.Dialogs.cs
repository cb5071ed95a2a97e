using System.Globalization;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    /// <summary>Game time on the pause screen: slowed almost to a stop rather than frozen.</summary>
    public const float PausedTimeScale = 0.01f;
    private const int MenuSceneIndex = 0;

    // ---- relays to the mermaid ---------------------------------------------------------------

    public void FishAttack() => currentFish?.Attack();

    /// <summary>Toggles between walking and running speed.</summary>
    public void FishSpeedToggle() => currentFish?.startRunning();

    public void FishMoveUp(float speed)
    {
        if (currentFish != null) currentFish.movingUpdownSpeed = speed;
    }

    /// <summary>Returns the movement joystick to rest.</summary>
    public void WorkDone()
    {
        simple?.ReturnToRest();
    }

    // ---- dialogs -----------------------------------------------------------------------------

    /// <summary>Opens the objective the first time it is asked for in a scene; later calls do nothing.</summary>
    public void ObjectiveDialoug()
    {
        if (primaryObjectives) return;
        primaryObjectives = true;
        OpenObjective();
    }

    /// <summary>Shows the objective again, as often as the player asks.</summary>
    public void infoDialoug() => OpenObjective();

    private void OpenObjective()
    {
        objDialoug?.SetActive(true);
        if (objText != null) objText.text = currentLevelModel?.primaryObjective ?? "";
        Time.timeScale = 0f;
    }

    /// <summary>The objective's OK: game time runs again; the first OK starts the level's opening.</summary>
    public void OkB()
    {
        Time.timeScale = 1f;
        if (okBtnDone) return;
        okBtnDone = true;
        currentLevelModel?.startCutSceneEvent.Invoke();
    }

    public void playButtonSound()
    {
        if (SoundManager._SoundManager.Exists()) SoundManager._SoundManager!.playButtonClickSound();
    }

    public void skipButtonPressed()
    {
        playButtonSound();
        if (currentLevelModel != null) currentLevelModel.skipCutScene = true;
    }

    public void displayTimerScript()
    {
        currentLevelModel?.timerScript?.gameObject.SetActive(true);
    }

    /// <summary>Asks for an interstitial. The ad manager comes with the menu; a level started on its own has none.</summary>
    public void ShowAds() => ShowAdsOn("");

    private void ShowAdsOn(string screen)
    {
        interstitialRequests++;
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.ShowAdOn(screen);
    }

    /// <summary>How many interstitials this scene has asked for (each loaded scene starts at 0).</summary>
    internal int interstitialRequests { get; private set; }

    // ---- pause and navigation ----------------------------------------------------------------

    public void pauseGameDialoug()
    {
        playButtonSound();
        pauseScreen?.SetActive(true);
        Time.timeScale = PausedTimeScale;
        var ads = AdsManager.adsManager;
        if (ads.Exists())
        {
            ShowAdsOn(InterstitialCap.PauseScreen);
            ads!.recordAnalyticsLogs("Level Paused: " + LevelNumber);
        }
    }

    /// <summary>
    /// The pause the window's lost focus asks for: the pause dialog, no sound and no ad, and game time
    /// stopped outright (not slowed), since nobody is watching; Resume brings it back as usual.
    /// </summary>
    public void PauseQuietly()
    {
        pauseScreen?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void resumeGameplay()
    {
        playButtonSound();
        pauseScreen?.SetActive(false);
        Time.timeScale = 1f;
    }

    public void restartGame()
    {
        Time.timeScale = 1f;
        playButtonSound();
        loadingScreen?.SetActive(true);
        ReloadScene();
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.recordAnalyticsLogs("Level_Restarted: " + LevelNumber);
    }

    /// <summary>Reloads the level to revive the player; the reloaded level skips its opening.</summary>
    public void ReviveFunc()
    {
        SavedKeys.isRevive.Set(engine.Saved, 1);
        loadingScreen?.SetActive(true);
        ReloadScene();
    }

    public void home()
    {
        playButtonSound();
        loadingScreen?.SetActive(true);
        Time.timeScale = 1f;
        engine.Scenes.LoadScene(MenuSceneIndex);
    }

    /// <summary>On to the next level, or home after the last one.</summary>
    /// <summary>Whether "Next" leads to another level: a level of the list is played and one follows it.</summary>
    public bool HasNextLevel =>
        SavedKeys.BonusLevel.Get(engine.Saved) != 1 && SavedKeys.SelectedLevel.Get(engine.Saved) < levelCount - 1;

    public void next()
    {
        playButtonSound();
        Time.timeScale = 1f;
        int level = SavedKeys.SelectedLevel.Get(engine.Saved);
        if (level >= levelCount - 1)
        {
            home();
            return;
        }
        SavedKeys.SelectedLevel.Set(engine.Saved, level + 1);
        ReloadScene();
    }

    private void ReloadScene() => engine.Scenes.LoadScene(engine.Scenes.activeScene.name);

    /// <summary>The one-based level number the player sees and analytics receive.</summary>
    private string LevelNumber => (selectedLevel + 1).ToString(CultureInfo.InvariantCulture);
}
