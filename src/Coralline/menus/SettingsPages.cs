namespace Coralline.Menus;

/// <summary>One row of the settings screen that shows a <see cref="Choice"/>: its button (press for the next value) and, for volumes, a slider.</summary>
public sealed class ChoiceRow
{
    public Choice choice = null!;
    public Button button = null!;
    public Label value = null!;
    public Slider? slider;
    public Image? sliderFill;
    public int page;
}

/// <summary>A key cap on the controls page: press it, then the new key.</summary>
public sealed class BindingCell
{
    public GameAction action;
    public InputDevice device;
    public Button button = null!;
    public Label text = null!;
}

/// <summary>
/// Runs the settings screen: its pages and tabs (PgUp/PgDn, the gamepad's shoulder buttons), the
/// rows (a press, Enter or → takes the next value, ← the one before; every change is applied and
/// saved at once), rebinding (press the new key; one already in use swaps; Esc or the gamepad's B
/// cancels) and closing (Esc or B). Keys stay on this screen while it is open.
/// </summary>
public sealed class SettingsPages : Component
{
    public GameObject[] pages = Array.Empty<GameObject>();
    public Button[] tabs = Array.Empty<Button>();
    public Image[] tabFaces = Array.Empty<Image>();
    public Color tabOn;
    public Color tabOff;
    public Color tabTextOn;
    public Color tabTextOff;
    public List<ChoiceRow> rows = new();
    public List<BindingCell> cells = new();
    public Button[] resetButtons = Array.Empty<Button>();
    /// <summary>The first control of each page, chosen when the page opens so the arrows work at once.</summary>
    public Selectable?[] firstControl = Array.Empty<Selectable?>();
    /// <summary>The words on the music and sound toggles, "On" or "Off" beside their faces.</summary>
    public Label? musicWord;
    public Label? soundWord;
    public Label? notice;
    public GameObject? capturePanel;
    public Label? captureText;
    /// <summary>Called after the screen closes (the pause dialog takes its keys back).</summary>
    public Action? closed;

    public int page { get; private set; }
    /// <summary>The cell waiting for its new key, or null.</summary>
    public BindingCell? capturing { get; private set; }

    private int _shownVersion = -1;
    private Selectable? _focusLastFrame;

    public override void OnEnable()
    {
        ShowPage(page);
        Refresh(force: true);
    }

    public void Open() => gameObject.SetActive(true);

    public void Close()
    {
        CancelCapture();
        gameObject.SetActive(false);
        closed?.Invoke();
    }

    public void ShowPage(int index)
    {
        if (pages.Length == 0) return;
        page = ((index % pages.Length) + pages.Length) % pages.Length;
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        for (int i = 0; i < tabFaces.Length; i++) if (tabFaces[i] != null) tabFaces[i].color = i == page ? tabOn : tabOff;
        for (int i = 0; i < tabs.Length; i++) if (tabs[i].label != null) tabs[i].label!.color = i == page ? tabTextOn : tabTextOff;
        if (notice != null) notice.text = "";
        if (page < firstControl.Length && firstControl[page] != null) engine.UI.SetFocus(firstControl[page]);
    }

    public void Step(ChoiceRow row, int by)
    {
        var settings = PlayerSettings.Of(engine);
        settings.Step(row.choice, by);
        Refresh(force: false);
    }

    /// <summary>Starts waiting for the new key of a cell.</summary>
    public void BeginCapture(BindingCell cell)
    {
        capturing = cell;
        _captureFrame = Time.frameCount;
        engine.UI.SetFocus(null);
        if (capturePanel != null) capturePanel.SetActive(true);
        if (captureText != null)
            captureText.text = cell.device == InputDevice.Gamepad
                ? $"Press a gamepad button for {ControlBindings.Label(cell.action)}\nB or Esc cancels"
                : $"Press a key for {ControlBindings.Label(cell.action)}\nEsc cancels";
    }

    public void CancelCapture()
    {
        if (capturing == null) return;
        var cell = capturing;
        capturing = null;
        if (capturePanel != null) capturePanel.SetActive(false);
        engine.UI.SetFocus(cell.button);
    }

    /// <summary>Gives the waiting cell <paramref name="key"/>; a key of the other device or one kept for backing out is refused.</summary>
    public bool Capture(Key key)
    {
        if (capturing == null) return false;
        var cell = capturing;
        if (key.IsPad() != (cell.device == InputDevice.Gamepad) || !ControlBindings.Bindable(key)) return false;
        var bindings = PlayerSettings.Of(engine).bindings;
        var old = bindings.KeyOf(cell.action, cell.device);
        var swapped = bindings.Rebind(cell.action, key);
        if (notice != null)
            notice.text = swapped is { } other
                ? $"{KeyNames.Of(key)} was on {ControlBindings.Label(other)}: {ControlBindings.Label(other)} now uses {KeyNames.Of(old)}"
                : $"{ControlBindings.Label(cell.action)}: {KeyNames.Of(key)}";
        CancelCapture();
        Refresh(force: false);
        return true;
    }

    public void ResetBindings(InputDevice device)
    {
        PlayerSettings.Of(engine).bindings.ResetToDefaults(device);
        if (notice != null) notice.text = device == InputDevice.Gamepad ? "Gamepad buttons are back to their defaults" : "Keys are back to their defaults";
        Refresh(force: false);
    }

    public override void Update()
    {
        var input = engine.Input;
        if (capturing != null)
        {
            // The Enter (or A) that pressed the cap is not its new key: keys count from the next frame.
            if (Time.frameCount == _captureFrame) return;
            if (input.ConsumeKeyDown(Key.Escape) || input.ConsumeKeyDown(Key.PadB)) { CancelCapture(); return; }
            var key = input.FirstKeyDown();
            if (key != Key.None) { Capture(key); input.ConsumeKeyDown(key); }
            return;
        }
        if (input.ConsumeKeyDown(Key.Escape) || input.ConsumeKeyDown(Key.PadB)) { Close(); return; }
        if (input.GetKeyDown(Key.PageDown) || input.GetKeyDown(Key.PadRB)) ShowPage(page + 1);
        else if (input.GetKeyDown(Key.PageUp) || input.GetKeyDown(Key.PadLB)) ShowPage(page - 1);

        // ← and → change the value of the row that had the choice, rather than wander off it.
        int by = input.GetKeyDown(Key.Right) ? 1 : input.GetKeyDown(Key.Left) ? -1 : 0;
        if (by != 0 && _focusLastFrame != null)
        {
            foreach (var row in rows)
                if (row.button == _focusLastFrame && row.page == page)
                {
                    engine.UI.SetFocus(row.button);
                    Step(row, by);
                    break;
                }
        }
        Refresh(force: false);
        ShowToggles();
    }

    private long _captureFrame = -1;

    public override void LateUpdate() => _focusLastFrame = engine.UI.focusedControl;

    /// <summary>Shows every row's value and every cap's key, when something changed.</summary>
    public void Refresh(bool force)
    {
        var settings = PlayerSettings.Of(engine);
        if (!force && settings.version == _shownVersion) return;
        _shownVersion = settings.version;
        foreach (var row in rows)
        {
            row.value.text = settings.Shown(row.choice);
            if (row.slider != null) row.slider.SetValueWithoutNotify(settings.Index(row.choice));
            if (row.sliderFill != null) row.sliderFill.fillAmount = settings.Index(row.choice) / (float)Math.Max(1, row.choice.count - 1);
        }
        foreach (var cell in cells) cell.text.text = KeyNames.Of(settings.bindings.KeyOf(cell.action, cell.device));
        ShowToggles();
    }

    private int _shownMusic = -1, _shownSound = -1;

    private void ShowToggles()
    {
        int music = Progress.SavedKeys.Music.Get(engine.Saved), sound = Progress.SavedKeys.Sound.Get(engine.Saved);
        if (music == _shownMusic && sound == _shownSound) return;
        _shownMusic = music;
        _shownSound = sound;
        if (musicWord != null) musicWord.text = music == 1 ? "Off" : "On";
        if (soundWord != null) soundWord.text = sound == 1 ? "Off" : "On";
    }
}
