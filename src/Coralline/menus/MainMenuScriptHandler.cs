using System.Collections;
using System.Globalization;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Menus;

/// <summary>
/// Runs the main menu scene: opens it behind the loading overlay, starts the menu music, shows the
/// interstitial that follows a return from play, and moves the player between the main panel, the
/// mermaid selection and the level selection, from which a level starts in the gameplay scene.
/// </summary>
public sealed class MainMenuScriptHandler : Component
{
    public const int GameplaySceneIndex = 1;
    /// <summary>Analytics mode of every level started from the menu.</summary>
    public const int LevelMode = 1;

    private static readonly EngineLocal<MainMenuScriptHandler> _mmshSlot = new();

    /// <summary>The running engine's one MainMenuScriptHandler, if it has one.</summary>

    public static MainMenuScriptHandler? mmsh { get => _mmshSlot.Value; set => _mmshSlot.Value = value; }

    public GameObject? dailyRewardCanvas;
    public GameObject? dailyrewards;
    /// <summary>Full-screen overlay carrying the loading bar.</summary>
    public GameObject? loadingImage;
    /// <summary>Seconds of game time the overlay stays up when the menu opens.</summary>
    public float loadingDelayTime = 1f;

    public GameObject? mainMenu;
    public GameObject? settingsDialoug;
    /// <summary>The settings dialog's choices; the menu reads the music and sound choices through it when it opens.</summary>
    public SettingsScript? settingsScript;
    public GameObject? levelSelection;
    public GameObject? selectionScene;

    public Image? soundButton;
    public string? soundOn;
    public string? SoundOff;
    /// <summary>Not saved: the toggle starts as on with every load, while the listener volume carries over.</summary>
    public bool soundState = true;

    public bool inLevelSelection;
    public bool inSelectionScene;

    /// <summary>One button per level in level order; each button's first child is its lock overlay, active (locked) by default.</summary>
    public GameObject[] Levels = Array.Empty<GameObject>();
    /// <summary>The level names in level order (scene), for the notice that says why a level is locked.</summary>
    public string[] levelNames = Array.Empty<string>();
    /// <summary>The notice shown when a locked level is pressed, and its text (scene).</summary>
    public GameObject? lockedNotice;
    public Label? lockedNoticeText;
    public const float LockedNoticeSeconds = 2.5f;
    private float _lockedNoticeLeft;
    public int totalLevelsUnlocked;
    public Label[] otherCoinsText = Array.Empty<Label>();

    public SelectionStoreHandler? ssh;
    public GameObject? terms_Conditions;
    public GameObject? environmentGO;

    /// <summary>The "More games" dialog (the cross-promotion panel); without one, the publisher's page opens instead.</summary>
    public GameObject? moreGamesDialog;
    /// <summary>The in-game reader of the privacy and terms texts; without one, the privacy page opens instead.</summary>
    public ReadingDialog? readingDialog;
    /// <summary>Hidden while <see cref="gamePageAddress"/> is not a page that opens.</summary>
    public GameObject? rateUsButton;

    // Outside pages are settings; each is empty until there is a real page, and a control whose page is
    // empty is hidden or answered inside the game, never left to open nothing.
    /// <summary>The publisher's page in the platform's app store.</summary>
    public string publisherPageAddress = "";
    /// <summary>The game's privacy-policy web page.</summary>
    public string privacyPolicyAddress = "";
    /// <summary>The game's own page in the platform's app store.</summary>
    public string gamePageAddress = "";

    private static readonly WaitForSeconds NextFrame = new(0f);
    private static readonly WaitForSeconds AdDelay = new(1f);

    public override void Awake()
    {
        Time.timeScale = 1f;
        if (environmentGO != null) environmentGO.SetActive(true);
    }

    public override void OnEnable()
    {
        Time.timeScale = 1f;
        dailyRewardCanvas = FindDailyRewardCanvas() ?? dailyRewardCanvas;
    }

    public override void Start()
    {
        rateUsButton?.SetActive(Browser.TryCheckAddress(gamePageAddress, out _, out _));
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        yield return NextFrame;
        engine.Device.screenSleepTimeout = DeviceInfo.NeverSleep;
        if (!mmsh.Exists()) mmsh = this;
        Time.timeScale = 1f;
        SavedKeys.BonusLevel.Set(engine.Saved, 0);
        var sound = SoundManager._SoundManager;
        if (sound.Exists())
        {
            int music = settingsScript != null ? settingsScript.SetMusic : SavedKeys.Music.Get(engine.Saved);
            int effects = settingsScript != null ? settingsScript.SetSound : SavedKeys.Sound.Get(engine.Saved);
            if (music == 0) sound!.playMainMenuSounds(1f);
            sound!.CheckUnderWaterSource(effects != 0 ? 0f : 0.7f);
        }
        else engine.Log.Error("Main menu: no sound manager, the menu opens silent.");
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.NoteProgress();
        StartCoroutine(LoadingRoutine());
    }

    private IEnumerator LoadingRoutine()
    {
        loadingImage?.SetActive(true);
        if (ssh != null) ssh.MoveCamera();
        yield return new WaitForSeconds(loadingDelayTime);
        loadingImage?.SetActive(false);
        if (SavedKeys.ComingFromGP.Get(engine.Saved) == 1)
        {
            SavedKeys.ComingFromGP.Set(engine.Saved, 0);
            yield return AdDelay;
            ShowAds();
        }
        if (StoreScriptHandler.storeScript.Exists()) StoreScriptHandler.storeScript!.firstTimeComing(0);
        else engine.Log.Error("Main menu: no pearl wallet in the scene.");
        updateCoins();
        dailyrewards?.SetActive(true);
        if (SavedKeys.TC_Consent.Get(engine.Saved) == 0) terms_Conditions?.SetActive(true);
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

    /// <summary>Opens the locks of levels 0 up to the saved highest unlocked level; higher locks stay as they are.</summary>
    public void initLevelSelection()
    {
        totalLevelsUnlocked = SavedKeys.TotalLevelsUnlocked.Get(engine.Saved);
        // The first level is always open, even if a damaged value reads below 0.
        int open = Math.Max(0, totalLevelsUnlocked);
        for (int i = 0; i <= open && i < Levels.Length; i++)
            LockOf(Levels[i])?.SetActive(false);
    }

    public void selectLevel(int temp)
    {
        if (temp < 0 || temp >= Levels.Length) return;
        var lockOverlay = LockOf(Levels[temp]);
        if (lockOverlay != null && lockOverlay.activeSelf)
        {
            // Nothing is written or loaded; the player is only told what opens it.
            ExplainLocked(temp);
            return;
        }
        loadingImage?.SetActive(true);
        SavedKeys.SelectedLevel.Set(engine.Saved, temp);
        if (GAScript.Instance.Exists()) GAScript.Instance!.LogLevelStarted(LevelMode, SavedKeys.SelectedLevel.Get(engine.Saved));
        engine.Scenes.LoadScene(GameplaySceneIndex);
    }

    /// <summary>The reason a locked level gives: the level before it opens it.</summary>
    public string LockedReason(int level) =>
        level > 0 && level - 1 < levelNames.Length ? "Finish " + levelNames[level - 1] + " to open it" : "This level is still locked";

    private void ExplainLocked(int level)
    {
        if (lockedNoticeText != null) lockedNoticeText.text = LockedReason(level);
        lockedNotice?.SetActive(true);
        _lockedNoticeLeft = LockedNoticeSeconds;
        Shake(Levels[level].GetComponent<RectTransform>());
    }

    private static void Shake(RectTransform? tile)
    {
        if (tile == null) return;
        var home = tile.anchoredPosition;
        Tween.Value(0f, 1f, 0.4f, p => tile.anchoredPosition = home + new System.Numerics.Vector2(MathF.Sin(p * MathF.PI * 6f) * 10f * (1f - p), 0f), tile.gameObject)
            .OnComplete(() => tile.anchoredPosition = home);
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

    public void updateCoins()
    {
        var wallet = StoreScriptHandler.storeScript;
        if (!wallet.Exists()) return;
        string text = wallet!.getTotalEarnedCoins().ToString(CultureInfo.InvariantCulture);
        foreach (var label in otherCoinsText)
            if (label != null) label.text = text;
    }

    public void PlayButtonClickSound()
    {
        if (SoundManager._SoundManager.Exists()) SoundManager._SoundManager!.playButtonClickSound();
    }

    public void ShowAds()
    {
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.ShowAd();
    }

    public void ShowDailyRewardCanvas()
    {
        dailyRewardCanvas = FindDailyRewardCanvas() ?? dailyRewardCanvas;
        dailyRewardCanvas?.SetActive(true);
    }

    public void moreAppsButtonClicked()
    {
        if (moreGamesDialog != null) moreGamesDialog.SetActive(true);
        else OpenAddress(publisherPageAddress);
    }

    public void PrivacyPolicy()
    {
        if (readingDialog != null) readingDialog.ShowPrivacy();
        else OpenAddress(privacyPolicyAddress);
    }

    public void rateUsApp() => OpenAddress(gamePageAddress);
    public void showLeaderboard() { }
    public void facebookLink() { }
    public void gPlusLink() { }

    public override void Update()
    {
        if (_lockedNoticeLeft > 0f)
        {
            _lockedNoticeLeft -= Time.unscaledDeltaTime;
            if (_lockedNoticeLeft <= 0f) lockedNotice?.SetActive(false);
        }
        // The accessory panel takes its own Escape back to the store.
        bool customizing = CharacterCustomization.Instance.Exists() && CharacterCustomization.Instance!.HoldsEscape;
        if (engine.Input.GetKeyDown(Key.Escape) && (inLevelSelection || inSelectionScene) && !customizing)
            backFromLevelSelection();
        var ads = AdsManager.adsManager;
        // The menu has no native-ad panel, so a loaded native ad is simply let go.
        if (ads.Exists() && ads!.unifiedNativeAdLoaded) ads.unifiedNativeAdLoaded = false;
    }

    /// <summary>The platform's browser opens only http and https addresses, and never through a shell.</summary>
    private void OpenAddress(string address)
    {
        if (!string.IsNullOrWhiteSpace(address)) engine.Services.Browser.Open(address);
    }

    /// <summary>The calendar panel of the timed-reward service, shown through the canvas that carries it.</summary>
    private GameObject? FindDailyRewardCanvas()
    {
        var calendar = engine.FindObjectOfType<DailyRewardPanel>(includeInactive: true);
        if (calendar == null) return null;
        var canvas = Canvas.RootOf(calendar.transform);
        return canvas != null ? canvas.gameObject : calendar.gameObject;
    }

    private static GameObject? LockOf(GameObject? button) =>
        button != null && button.transform.childCount > 0 ? button.transform.GetChild(0).gameObject : null;
}
