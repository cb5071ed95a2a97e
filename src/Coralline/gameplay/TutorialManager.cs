using Coralline.Progress;

namespace Coralline.Gameplay;

/// <summary>
/// The first level's instructions: one label and a row of pointing hands. The level's own objects
/// advance the steps as the player does what is asked; two saved values remember that the tutorial
/// was finished, so it is offered only until then.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>Hand shown after each of these steps; the one after them stays with the closing text.</summary>
    public const int LastHandStep = 8;
    public const int HandsHiddenStep = 9;
    public const int ClosingTextIndex = 11;
    public const int ClosingHandIndex = 9;

    private static readonly EngineLocal<TutorialManager> _instanceSlot = new();

    /// <summary>The running engine's one TutorialManager, if it has one.</summary>

    public static TutorialManager? _instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }

    public GameObject[] handImages = Array.Empty<GameObject>();
    public int SwipeCounters;
    public Label? mytext;
    public string[] swipeTexts = Array.Empty<string>();
    public bool tutorialInitialized;
    /// <summary>What the current step asks her to reach (the level sets it); the turn chevron points there.</summary>
    public Transform? pointTo;

    public int currentTutorialValue
    {
        get => SavedKeys.Tutorial.Get(engine.Saved);
        set => SavedKeys.Tutorial.Set(engine.Saved, value);
    }

    public int SessionNo
    {
        get => SavedKeys.SessionNo.Get(engine.Saved);
        set => SavedKeys.SessionNo.Set(engine.Saved, value);
    }

    public override void Awake() => _instance = this;

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void InitializedTutorial()
    {
        if (SessionNo != 0) return;
        tutorialInitialized = true;
        mytext?.gameObject.SetActive(true);
        // The first step is written like every other: filled with the keys, never the raw text.
        showText(0);
        ShowHand(0);
    }

    public void IncreaseCounter()
    {
        if (!tutorialInitialized) return;
        if (SessionNo >= 2) { currentTutorialValue = 1; return; }
        if (currentTutorialValue != 0) return;
        // A hook that fires once too often must not run past the last instruction.
        if (SwipeCounters + 1 >= swipeTexts.Length) return;
        SwipeCounters++;
        showText(SwipeCounters);
        if (SwipeCounters >= 1 && SwipeCounters <= LastHandStep)
        {
            HideHands();
            ShowHand(SwipeCounters);
        }
        else if (SwipeCounters == HandsHiddenStep)
        {
            HideHands();
        }
    }

    public void increaseCounterVal(int temp)
    {
        if (!tutorialInitialized) return;
        if (SessionNo >= 2) { currentTutorialValue = 1; return; }
        if (currentTutorialValue <= 0 && SwipeCounters == temp) IncreaseCounter();
    }

    public void FinishTutorial()
    {
        if (!tutorialInitialized) return;
        if (SessionNo >= 2) { currentTutorialValue = 1; return; }
        if (ClosingTextIndex < swipeTexts.Length) showText(ClosingTextIndex);
        HideHands();
        ShowHand(ClosingHandIndex);
        currentTutorialValue = 1;
        SessionNo = 2;
    }

    public void TutorialDisabled()
    {
        mytext?.gameObject.SetActive(false);
        HideHands();
    }

    // Which text is shown; every text is filled with the keys bound on the device in use at once, when the level
    // starts and again only when the bindings or the device change, so a step of the tutorial makes no new string.
    private int _written = -1;
    private string[] _filled = Array.Empty<string>();
    private int _filledVersion = -1;
    private InputDevice _filledDevice;
    private Menus.PlayerSettings? _settings;

    public override void Start() => FillTexts();

    private void showText(int index)
    {
        _written = index;
        ShowWritten();
    }

    private void FillTexts()
    {
        var settings = _settings ??= Menus.PlayerSettings.Of(engine);
        var device = engine.Input.lastDevice;
        if (settings.version == _filledVersion && device == _filledDevice && _filled.Length == swipeTexts.Length) return;
        _filledVersion = settings.version;
        _filledDevice = device;
        if (_filled.Length != swipeTexts.Length) _filled = new string[swipeTexts.Length];
        for (int i = 0; i < swipeTexts.Length; i++) _filled[i] = Menus.KeyText.Fill(swipeTexts[i], settings, device);
    }

    private void ShowWritten()
    {
        if (mytext == null || _written < 0 || _written >= swipeTexts.Length) return;
        FillTexts();
        var text = _filled[_written];
        if (!ReferenceEquals(mytext.text, text)) mytext.text = text;
    }

    public override void LateUpdate() => ShowWritten();

    private void HideHands()
    {
        foreach (var h in handImages) h?.SetActive(false);
    }

    private void ShowHand(int index)
    {
        if (index >= 0 && index < handImages.Length) handImages[index]?.SetActive(true);
    }
}
