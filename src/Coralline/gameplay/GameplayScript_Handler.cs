using Coralline.Platform;
using Coralline.Progress;

namespace Coralline.Gameplay;

/// <summary>
/// The one controller of the gameplay scene. It turns what the menu left in the saved values into a
/// running level, relays the HUD to the mermaid, pauses, reloads and returns home, and ends the level
/// with its dialogs and rewards (the outcome half lives in the other parts of this class).
/// Fields marked "scene" are set by the scene data and never written by the game.
/// </summary>
public sealed partial class GameplayScript_Handler : Component
{
    /// <summary>The objective dialog panel (scene).</summary>
    public GameObject? objDialoug;
    // TODO(spine): objText (Label) once the UI labels land.
    /// <summary>The HUD buttons, always shown and hidden together (scene).</summary>
    public GameObject[] gpButtons = [];
    /// <summary>The full-screen loading screen (scene).</summary>
    public GameObject? loadingScreen;
    public float loadingScreenDisplayTime = 2f;
    public GameObject? pauseScreen;
    public GameObject? failedScreen, ReviveScreen, completeScreen, bonusCompleteScreen;
    /// <summary>The placed level's cutscene object (or its "PA_Shark" child after a revive).</summary>
    public GameObject? Cutscene;
    /// <summary>The level templates by zero-based level index; their number is the number of levels (scene).</summary>
    public Template[] Levels = [];
    public bool displayAdOnce;
    public bool primaryObjectives;
    public int selectedLevel;
    /// <summary>The skip-cutscene button (scene).</summary>
    public GameObject? skipCutScene;
    // TODO(spine): timerText (Label).
    private GameObject? spawnedLevel;
    private LevelModel_Handler? currentLevelModel;
    public int totalCoins;
    // TODO(spine): currentFish, fishControllers, fishControllers_Dummy (FishController) once the mermaid lands.
    // TODO(spine): upDownSlider (Slider), cameraController (CameraFollower), miniMap (minimap control).
    public static GameplayScript_Handler? gsh;
    public GameObject? CoinsPanel;
    public GameObject? coinsPanel2;
    public Image? fadeImage;
    public GameObject? counterUI;
    // TODO(spine): counterText (Label).
    public GameObject? timerParent;
    public Template? bonusLevel;
    public GameObject? pauseBtn;
    // TODO(spine): CurrentEarningText, TotalEarningText (Label arrays).
    public int coinsEarned;
    // TODO(spine): simple (on-screen joystick).
    public Image? healthImage;
    public GameObject? healthParent;
    public GameObject? claimScreen;
    public Image? claimScreenButton;
    public string? claimScreenImage500, claimScreenImage1000;
    public GameObject? notEnoughBalance;
    public GameObject? Pause_Native_Panel, Level_Complete_Native_Panel, Level_Fail_Native_Panel;
    public GameObject? environmentGO;
    public bool okBtnDone;
    public bool showAfterDialogue;
    public bool rewardOneTime, once;

    /// <summary>Number of playable levels.</summary>
    public int levelCount => Levels.Length;

    public override void Awake()
    {
        Time.timeScale = 1f;
        if (!gsh.Exists()) gsh = this;
        hideButtons();
        if (environmentGO != null) environmentGO.SetActive(true);
    }

    public override void Start()
    {
        selectedLevel = SavedKeys.SelectedLevel.Get(engine.Saved);
        // TODO(spine): SoundManager._SoundManager.playGameplaySounds(0.65f) when it exists.
        if (SavedKeys.ComingFromGP.Get(engine.Saved) == 0) SavedKeys.ComingFromGP.Set(engine.Saved, 1);

        if (SavedKeys.BonusLevel.Get(engine.Saved) == 1)
        {
            // TODO(spine): GAScript.Instance.LogLevelStarted(100, 1).
            if (bonusLevel != null)
            {
                spawnedLevel = GameObject.Instantiate(bonusLevel, transform.position, transform.rotation);
                currentLevelModel = spawnedLevel.GetComponent<LevelModel_Handler>();
            }
            pauseBtn?.SetActive(false);
        }
        else
        {
            spawnLevel(selectedLevel);
            // TODO(spine): on level 0, TutorialManager._instance.InitializedTutorial().
        }
        // TODO(spine): GAScript.Instance.LogLevelStarted(1, selectedLevel + 1).
        StartCoroutine(loadingScreenHandler());
    }

    public override void Update()
    {
        // TODO(spine): show the native-ad panels once AdsManager.adsManager.unifiedNativeAdLoaded is set.
    }

    public LevelModel_Handler? returnLevelModelHandler() => currentLevelModel;

    /// <summary>Hides every HUD button, always.</summary>
    public void hideButtons()
    {
        foreach (var b in gpButtons) b?.SetActive(false);
    }

    /// <summary>Shows the HUD buttons, but only while scripted sequences allow it.</summary>
    public void showButtons()
    {
        if (!showAfterDialogue) return;
        foreach (var b in gpButtons) b?.SetActive(true);
    }
}
