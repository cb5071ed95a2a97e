using System.Collections;
using Coralline.Platform;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// Runs the main menu scene: opens it behind the loading overlay, starts the menu music, and moves
/// the player between the main panel, the mermaid selection and the level selection.
/// </summary>
public sealed class MainMenuScriptHandler : Component
{
    public static MainMenuScriptHandler? mmsh;

    public GameObject? dailyRewardCanvas;
    public GameObject? dailyrewards;
    public GameObject? loadingImage;
    public float loadingDelayTime = 2f;

    public GameObject? mainMenu;
    public GameObject? settingsDialoug;
    public GameObject? levelSelection;
    public GameObject? selectionScene;

    public Image? soundButton;
    public string? soundOn;
    public string? SoundOff;
    public bool soundState = true;

    public bool inLevelSelection;
    public bool inSelectionScene;

    /// <summary>One button per level; each button's first child is its lock overlay.</summary>
    public GameObject[] Levels = Array.Empty<GameObject>();
    public int totalLevelsUnlocked;

    public SelectionStoreHandler? ssh;
    public GameObject? terms_Conditions;
    public GameObject? environmentGO;

    public override void Awake()
    {
        Time.timeScale = 1f;
        if (environmentGO != null) environmentGO.SetActive(true);
    }

    public override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        yield return new WaitForSeconds(0f);
        if (!mmsh.Exists()) mmsh = this;
        Time.timeScale = 1f;
        engine.Saved.SetInt("BonusLevel", 0);
    }

    public void showSelectionScene()
    {
        inLevelSelection = false;
        inSelectionScene = true;
        selectionScene?.SetActive(true);
        mainMenu?.SetActive(false);
        levelSelection?.SetActive(false);
    }

    public void showLevelSelection()
    {
        inLevelSelection = true;
        inSelectionScene = false;
        initLevelSelection();
        mainMenu?.SetActive(false);
        levelSelection?.SetActive(true);
        selectionScene?.SetActive(false);
    }

    public void backFromLevelSelection()
    {
        if (inLevelSelection)
        {
            inLevelSelection = false;
            showSelectionScene();
        }
        else if (inSelectionScene)
        {
            inSelectionScene = false;
            selectionScene?.SetActive(false);
            mainMenu?.SetActive(true);
        }
    }

    public void initLevelSelection()
    {
        totalLevelsUnlocked = engine.Saved.GetInt("TotalLevelsUnlocked");
        for (int i = 0; i <= totalLevelsUnlocked && i < Levels.Length; i++)
            LockOf(Levels[i])?.SetActive(false);
    }

    public void selectLevel(int temp)
    {
        if (temp < 0 || temp >= Levels.Length) return;
        var lockOverlay = LockOf(Levels[temp]);
        if (lockOverlay != null && lockOverlay.activeSelf) return;
        loadingImage?.SetActive(true);
        engine.Saved.SetInt("SelectedLevel", temp);
        engine.Scenes.LoadScene(1);
    }

    public void settingsDialougStatus(bool temp) => settingsDialoug?.SetActive(temp);

    public void SoundToggle()
    {
        bool wasOn = soundState;
        soundState = !soundState;
        if (wasOn)
        {
            if (soundButton != null) soundButton.sprite = SoundOff;
            engine.Audio.listenerVolume = 0f;
        }
        else
        {
            if (soundButton != null) soundButton.sprite = soundOn;
            engine.Audio.listenerVolume = 1f;
        }
    }

    public void updateCoins() { }
    public void PlayButtonClickSound() { }
    public void ShowAds() { }
    public void ShowDailyRewardCanvas() => dailyRewardCanvas?.SetActive(true);
    public void moreAppsButtonClicked() { }
    public void PrivacyPolicy() { }
    public void rateUsApp() { }
    public void showLeaderboard() { }
    public void facebookLink() { }
    public void gPlusLink() { }

    public override void Update()
    {
        if (engine.Input.GetKeyDown(Key.Escape) && (inLevelSelection || inSelectionScene))
            backFromLevelSelection();
    }

    private static GameObject? LockOf(GameObject? button) =>
        button != null && button.transform.childCount > 0 ? button.transform.GetChild(0).gameObject : null;
}
