
using Coralline.Art;

namespace Coralline.Gameplay;

/// <summary>
/// The desktop's hands on the HUD: held rise/dive buttons and the rise axis become the mermaid's
/// up/down rate, and the bound keys press the same HUD buttons the pointer would (bite, run — each
/// press, or held in "hold" mode —, pause, and Esc pauses too; Enter accepts the objective). A key does nothing while its button is hidden,
/// so scripted sequences that hide the HUD hold the keyboard back too.
/// </summary>
public sealed class HudInput : Component
{
    public Button? biteButton;
    public Button? runButton;
    public Button? riseButton;
    public Button? diveButton;
    public Button? pauseButton;
    public Button? resumeButton;
    public Button? objectiveOkButton;
    /// <summary>The rise/dive lever: while held its value is the rise input; it springs back when let go.</summary>
    public Slider? riseLever;
    /// <summary>The lever's knob, moved along the lever as it is pushed.</summary>
    public RectTransform? riseKnob;
    /// <summary>The HUD pearl chip's number.</summary>
    public Label? pearlsLabel;
    /// <summary>Pearl fly-ins that stream into the chip whenever its number goes up, taken in turn, so
    /// pearls gathered in quick succession each get their own flight instead of cutting the last one short.</summary>
    public GameObject[] pearlFlyIns = Array.Empty<GameObject>();
    private int _nextFlyIn;
    /// <summary>The objective counter chip; the countdown chip sits under it, or in its place when a level has no counter.</summary>
    public GameObject? counterPanel;
    public RectTransform? timerPanel;
    public float timerTopY = 22f;
    public float timerBelowCounterY = 76f;
    /// <summary>Up/down rate handed to the mermaid while rising (scene).</summary>
    public float riseSpeed = 0.5f;
    public Color runOnColor = Palette.Reward;
    public Color runOffColor = Palette.MidWater;

    private float _lastRise;
    private bool _lastRunning;
    private int _shownPearls = -1;
    private float _knobValue = float.NaN;

    public override void Awake() => NumberLabels.Prepare();

    public override void Update()
    {
        if (!GameplayScript_Handler.gsh.Exists()) return;
        var gsh = GameplayScript_Handler.gsh!;
        var input = engine.Input;
        if (AdIsUp())
        {
            // The ad card has the keys; the mermaid gets nothing meanwhile.
            if (_lastRise != 0f) { _lastRise = 0f; gsh.FishMoveUp(0f); }
            return;
        }

        float rise = 0f;
        if (Shown(riseButton) || Shown(diveButton))
        {
            rise = Math.Clamp(input.GetAxis(AxisNames.Rise), -1f, 1f);
            if (Held(riseButton)) rise = 1f;
            else if (Held(diveButton)) rise = -1f;
        }
        if (riseLever != null && riseLever.IsInteractable() && Shown(riseButton))
        {
            if (riseLever.isPressed) rise = riseLever.value;
            else if (riseLever.value != 0f) riseLever.SetValueWithoutNotify(0f);
        }
        if (rise != _lastRise)
        {
            _lastRise = rise;
            gsh.FishMoveUp(rise * riseSpeed);
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            if (Press(objectiveOkButton)) return;
        }
        var settings = Menus.PlayerSettings.Of(engine);
        var bindings = settings.bindings;
        if (input.GetKeyDown(Key.Escape) || bindings.Down(input, Menus.GameAction.Pause))
        {
            if (!Press(resumeButton)) Press(pauseButton);
        }
        // Held, the bite key keeps biting in the bite's own rhythm: a new bite as each one ends.
        var fish = gsh.currentFish;
        if (bindings.Down(input, Menus.GameAction.Bite)
            || (bindings.Held(input, Menus.GameAction.Bite) && fish != null && !fish.attacking && fish.enabled))
            Press(biteButton);
        bool holdToRun = settings.Word(Menus.PlayerSettings.RunMode) == "hold";
        bool runNow = gsh.currentFish != null && gsh.currentFish.toggleRun;
        if (holdToRun)
        {
            // Held: the run button is pressed into step with the key, both ways.
            bool held = bindings.Held(input, Menus.GameAction.Run);
            if (held != runNow && (bindings.Down(input, Menus.GameAction.Run) || bindings.Up(input, Menus.GameAction.Run))) Press(runButton);
        }
        else if (bindings.Down(input, Menus.GameAction.Run)) Press(runButton);

        ShowNumbers(gsh);
        MoveKnob();
        PlaceTimer();

        bool running = gsh.currentFish != null && gsh.currentFish.toggleRun;
        if (running != _lastRunning && runButton?.targetGraphic != null)
        {
            _lastRunning = running;
            // Its see-through-ness is the touch controls' business (away on "Auto" in keyboard play).
            runButton.targetGraphic.color = (running ? runOnColor : runOffColor).WithAlpha(runButton.targetGraphic.color.a);
        }
    }

    private void ShowNumbers(GameplayScript_Handler gsh)
    {
        if (pearlsLabel != null && gsh.coinsEarned != _shownPearls)
        {
            if (_shownPearls >= 0 && gsh.coinsEarned > _shownPearls && pearlFlyIns.Length > 0 && pearlsLabel.gameObject.activeInHierarchy)
            {
                var flyIn = pearlFlyIns[_nextFlyIn];
                _nextFlyIn = (_nextFlyIn + 1) % pearlFlyIns.Length;
                flyIn.SetActive(false);
                flyIn.SetActive(true);
            }
            _shownPearls = gsh.coinsEarned;
            pearlsLabel.text = NumberLabels.Of(_shownPearls);
        }
    }

    private void PlaceTimer()
    {
        if (timerPanel == null || !timerPanel.gameObject.activeSelf) return;
        float y = counterPanel != null && counterPanel.activeSelf ? timerBelowCounterY : timerTopY;
        if (timerPanel.anchoredPosition.Y != y) timerPanel.anchoredPosition = timerPanel.anchoredPosition with { Y = y };
    }

    private void MoveKnob()
    {
        if (riseKnob == null || riseLever == null || riseLever.value == _knobValue) return;
        _knobValue = riseLever.value;
        float travel = MathF.Max(0f, riseLever.rectTransform.sizeDelta.Y - riseKnob.sizeDelta.Y) * 0.5f;
        // Up is a smaller y on the canvas.
        riseKnob.anchoredPosition = new System.Numerics.Vector2(0f, -_knobValue * travel);
    }

    /// <summary>
    /// The window lost focus: while play is live (the pause button could be pressed) and the player
    /// wants it, the game pauses itself; true when it did.
    /// </summary>
    public bool PauseForLostFocus()
    {
        if (!Menus.PlayerSettings.Of(engine).On(Menus.PlayerSettings.PauseOnFocusLoss)) return false;
        if (pauseButton == null || !engine.UI.IsReachable(pauseButton) || !GameplayScript_Handler.gsh.Exists()) return false;
        GameplayScript_Handler.gsh!.PauseQuietly();
        return true;
    }

    /// <summary>What the host calls when the window loses focus.</summary>
    public static bool WindowLostFocus(Engine engine)
    {
        var keys = engine.FindObjectOfType<HudInput>();
        return keys != null && keys.PauseForLostFocus();
    }

    private bool AdIsUp()
    {
        if (engine.Services.AdScreen.isShowingFullScreen) return true;
        var ads = Services.AdsManager.adsManager;
        return ads.Exists() && ads!.CallingWaitPenal != null && ads.CallingWaitPenal.activeInHierarchy;
    }

    private static bool Shown(Button? b) => b != null && b.IsInteractable();

    private static bool Held(Button? b) => Shown(b) && b!.isPressed;

    /// <summary>Presses a button as a click would, only while nothing covers it (a dialog over the HUD holds its keys).</summary>
    private bool Press(Button? b)
    {
        if (b == null || !engine.UI.IsReachable(b)) return false;
        b!.onClick.Invoke();
        return true;
    }
}
