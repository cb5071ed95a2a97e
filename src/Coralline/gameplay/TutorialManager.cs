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

    public static TutorialManager? _instance;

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
        showText(swipeTexts[SwipeCounters]);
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
        if (ClosingTextIndex < swipeTexts.Length) showText(swipeTexts[ClosingTextIndex]);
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

    // The text as written, its keys named by action; shown with the keys bound on the device in use.
    private string? _written;
    private int _shownVersion = -1;
    private InputDevice _shownDevice;
    private Menus.PlayerSettings? _settings;

    private void showText(string text)
    {
        _written = text;
        _shownVersion = -1;
        ShowWritten();
    }

    private void ShowWritten()
    {
        if (mytext == null || _written == null) return;
        var settings = _settings ??= Menus.PlayerSettings.Of(engine);
        var device = engine.Input.lastDevice;
        if (settings.version == _shownVersion && device == _shownDevice) return;
        _shownVersion = settings.version;
        _shownDevice = device;
        mytext.text = Menus.KeyText.Fill(_written, settings, device);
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
