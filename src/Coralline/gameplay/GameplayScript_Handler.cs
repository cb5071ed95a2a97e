using Coralline.Menus;
using Coralline.Progress;
using Coralline.Services;
using Coralline.World;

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
    /// <summary>The label inside the objective dialog (scene).</summary>
    public Label? objText;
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
    /// <summary>The HUD countdown label, handed to the level's timer (scene).</summary>
    public Label? timerText;
    private GameObject? spawnedLevel;
    private LevelModel_Handler? currentLevelModel;
    public int totalCoins;
    /// <summary>The placed mermaid.</summary>
    public FishController? currentFish;
    /// <summary>The mermaid templates by selection-store index (scene).</summary>
    public List<Template> fishControllers = new();
    /// <summary>The same mermaids in the order the store uses while only the first-level mermaid is claimed (scene).</summary>
    public List<Template> fishControllers_Dummy = new();
    /// <summary>The HUD rise/dive slider; the mermaid takes it over (scene).</summary>
    public Slider? upDownSlider;
    public CameraFollower? cameraController;
    public Minimap? miniMap;
    private static readonly EngineLocal<GameplayScript_Handler> _gshSlot = new();
    /// <summary>The running engine's one GameplayScript_Handler, if it has one.</summary>
    public static GameplayScript_Handler? gsh { get => _gshSlot.Value; set => _gshSlot.Value = value; }
    public GameObject? CoinsPanel;
    public GameObject? coinsPanel2;
    public Image? fadeImage;
    public GameObject? counterUI;
    public Label? counterText;
    /// <summary>The counter chip's picture; each level shows what it counts (fish, cages, boats...).</summary>
    public Image? counterIcon;
    public GameObject? timerParent;
    public Template? bonusLevel;
    public GameObject? pauseBtn;
    /// <summary>Every label that shows the pearls earned (scene).</summary>
    public Label[] CurrentEarningText = [];
    /// <summary>Every label that shows the pearl balance (scene).</summary>
    public Label[] TotalEarningText = [];
    public int coinsEarned;
    /// <summary>The movement joystick the mermaid reads (scene).</summary>
    public Joystick? simple;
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
        // The cover is up in the scene's very first frame: the level is then built under it (in Start) instead of
        // a bare sea with the HUD flashing by first, and its tip is read while that work goes on.
        RaiseLoadingCover();
    }

    public override void Start()
    {
        selectedLevel = SavedKeys.SelectedLevel.Get(engine.Saved);
        if (SoundManager._SoundManager.Exists()) SoundManager._SoundManager!.playGameplaySounds(GameplayMusicVolume);
        if (SavedKeys.ComingFromGP.Get(engine.Saved) == 0) SavedKeys.ComingFromGP.Set(engine.Saved, 1);

        if (SavedKeys.BonusLevel.Get(engine.Saved) == 1)
        {
            AnalyticsForStart?.LogLevelStarted(BonusAnalyticsMode, 1);
            if (bonusLevel != null)
            {
                spawnedLevel = GameObject.Instantiate(bonusLevel, transform.position, transform.rotation);
                currentLevelModel = spawnedLevel.GetComponent<LevelModel_Handler>();
            }
            pauseBtn?.SetActive(false);
        }
        else
        {
            selectedLevel = PlayableLevel(selectedLevel);
            spawnLevel(selectedLevel);
            if (selectedLevel == 0) StartTutorial();
        }
        AnalyticsForStart?.LogLevelStarted(LevelAnalyticsMode, selectedLevel + 1);
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.NoteLevelStart();
        StartCoroutine(loadingScreenHandler());
    }

    /// <summary>Seconds of live play since the objective was accepted, until the level ends.</summary>
    public float playSeconds;

    public override void Update()
    {
        if (okBtnDone && PlayIsLive && outcome == LevelOutcome.None) playSeconds += Time.deltaTime;
        var ads = AdsManager.adsManager;
        if (!ads.Exists() || !ads!.unifiedNativeAdLoaded) return;
        ads.unifiedNativeAdLoaded = false;
        Level_Complete_Native_Panel?.SetActive(true);
        Pause_Native_Panel?.SetActive(true);
        Level_Fail_Native_Panel?.SetActive(true);
    }

    private const float GameplayMusicVolume = 0.65f;
    private const int LevelAnalyticsMode = 1;
    private const int BonusAnalyticsMode = 100;

    /// <summary>
    /// The analytics object is created with the menu; a level started straight from the desktop's
    /// level option has none, and a missing report must not stop the level from starting.
    /// </summary>
    private GAScript? AnalyticsForStart
    {
        get
        {
            if (GAScript.Instance.Exists()) return GAScript.Instance;
            engine.Log.Log("No level analytics object: level start report skipped.");
            return null;
        }
    }

    /// <summary>
    /// A saved level beyond the list (a save from a build with more levels, a damaged value) would stop
    /// every start of the scene; the nearest playable level is played instead.
    /// </summary>
    private int PlayableLevel(int level)
    {
        if ((uint)level < (uint)Levels.Length) return level;
        int playable = Math.Clamp(level, 0, Math.Max(0, Levels.Length - 1));
        engine.Log.Error($"Saved level {level} is not in the level list ({Levels.Length} levels): playing level {playable}.");
        return playable;
    }

    private void StartTutorial()
    {
        var tutorial = TutorialManager._instance;
        if (tutorial.Exists()) tutorial!.InitializedTutorial();
        else engine.Log.Error("Tutorial object missing from the gameplay scene: first-level tutorial skipped.");
    }

    public LevelModel_Handler? returnLevelModelHandler() => currentLevelModel;

    /// <summary>Hides every HUD button, always.</summary>
    public void hideButtons()
    {
        foreach (var b in gpButtons) b?.SetActive(false);
    }

    /// <summary>
    /// Shows the HUD buttons, but only while scripted sequences allow it, and never behind the
    /// level's ending (a camera flight or a HUD pause finishing late must not bring them back).
    /// </summary>
    public void showButtons()
    {
        if (!showAfterDialogue || outcome != LevelOutcome.None) return;
        foreach (var b in gpButtons) b?.SetActive(true);
    }
}
