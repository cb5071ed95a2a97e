/*
 * Builds the settings dialog once under a canvas and wires its widgets to two components on the
 * dialog's root, SettingsPages and SettingsScript. Build makes the panel, tabs and empty page
 * roots, then one builder per page fills them, with BuildChoices shared by all five pages. The
 * builders store buttons, labels, rows and binding cells in those components, and the click
 * handlers call back into them, so both the components and the firstControl array must exist
 * before any builder runs. No saved setting is read here: values start blank or at a default look.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// The settings screen, the same in the menu and over the pause dialog: five pages behind tabs
/// (Controls, Camera and comfort, Sound, Display, Assists), each a column of labelled rows. It starts hidden.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// What Build hands back: the root to show or hide, the two components that run the screen, and
    /// the Done button.
    /// </summary>
    public sealed class Parts
    {
        public GameObject root = null!;
        public SettingsPages pages = null!;
        public SettingsScript script = null!;
        public Button close = null!;
    }

    /// <summary>
    /// The order is the page index: the constants below, the tab widths in Build and the
    /// firstControl slots all follow it. A new name needs a width too, or the tab loop runs past
    /// the end of widths.
    /// </summary>
    public static readonly string[] PageNames = { "Controls", "Camera & comfort", "Sound", "Display", "Assists" };
    private const int ControlsPage = 0, CameraPage = 1, SoundPage = 2, DisplayPage = 3, AssistsPage = 4;

    private const float PanelWidth = 1140f;
    private static readonly Vector2 PanelSize = new(PanelWidth, 656f);
    /// <summary>Down a little, so the panel's top edge stays clear of the house ads' banner strip.</summary>
    private static readonly Vector2 PanelOffset = new(0f, 20f);
    private const float RowsTop = 150f;
    private const float RowHeight = 50f;
    private const float LabelX = 60f;
    /// <summary>
    /// Negative because it is measured leftwards from the panel's right edge, under
    /// Anchor.TopRight; LabelX is measured from the left edge.
    /// </summary>
    private const float ValueX = -60f;
    private static readonly Vector2 ValueSize = new(260f, 42f);
    private const float ColumnStep = 570f;
    private const float CapRowStep = 44f;
    /// <summary>
    /// Actions 0 to 5 go left and the rest right. It also sets where the notice and the option rows
    /// below the caps land.
    /// </summary>
    private const int ActionsInLeftColumn = 6;
    /// <summary>
    /// Works out to (630, 388), the sixth row of the right column. That slot is free only while
    /// there are at most 11 actions; a twelfth would be drawn in the same place.
    /// </summary>
    private static readonly Vector2 NoticeAt = new(LabelX + ColumnStep, RowsTop + 18f + (ActionsInLeftColumn - 1) * CapRowStep);
    private static readonly Vector2 NoticeSize = new(PanelWidth - LabelX - ColumnStep - 40f, 38f);

    /// <summary>
    /// Call once per canvas; the caller shows the returned root when the screen is wanted. Page
    /// builders run in index order, so pages.rows lists the Controls rows first and then, after
    /// Camera and Sound, Display and Assists.
    /// </summary>
    public static Parts Build(Transform canvas)
    {
        var (root, panel) = UiKit.Dialog(canvas, "SettingsScreen", PanelSize, PanelOffset);
        var p = new Parts { root = root };
        var t = panel.transform;
        UiKit.Title(t, "Settings", 18f);
        var pages = root.AddComponent<SettingsPages>();
        p.pages = pages;
        pages.tabOn = Palette.PrimaryButton;
        pages.tabOff = Palette.SecondaryButton;
        pages.tabTextOn = Palette.PrimaryButtonText;
        pages.tabTextOff = Palette.SecondaryButtonText;

        // Tabs across the top.
        var tabs = new Button[PageNames.Length];
        var faces = new Image[PageNames.Length];
        float[] widths = { 170f, 250f, 140f, 160f, 150f };
        // Centres the strip on the panel: the widths sum to 870 and four gaps add 56, so total is
        // 926 and x starts at -463. Each tab is placed by its middle, the first at -463 + 85 =
        // -378.
        float gap = 14f, total = widths.Sum() + gap * (widths.Length - 1), x = -total * 0.5f;
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for the click handler: a for loop has one shared variable, so capturing i
            // would make every tab ask for page 5, past the last.
            int page = i;
            tabs[i] = UiKit.PillButton(t, "Tab " + PageNames[i], PageNames[i], null, Anchor.Top, new Vector2(x + widths[i] * 0.5f, 78f),
                UiKit.ButtonSize(widths[i], 46f), () => pages.ShowPage(page), textSize: UiKit.ButtonTextSize - 2);
            faces[i] = tabs[i].targetGraphic as Image ?? tabs[i].GetComponent<Image>()!;
            x += widths[i] + gap;
        }
        pages.tabs = tabs;
        pages.tabFaces = faces;

        var pageRoots = new GameObject[PageNames.Length];
        // Each root fills the panel with no inset, so page positions and panel positions agree.
        // All are left active here; showing one at a time is up to pages.ShowPage.
        for (int i = 0; i < pageRoots.Length; i++) pageRoots[i] = UiKit.Fill(t, "Page " + PageNames[i]).gameObject;
        pages.pages = pageRoots;
        // One slot per page, null until a builder claims it. BuildChoices fills only an empty
        // slot, so Display and Assists get their first row's button.
        pages.firstControl = new Selectable?[PageNames.Length];

        var script = root.AddComponent<SettingsScript>();
        p.script = script;
        script.onSprite = SpriteNames.SoundOn;
        script.offSprite = SpriteNames.SoundOff;

        BuildControls(pageRoots[ControlsPage].transform, pages);
        BuildCamera(pageRoots[CameraPage].transform, pages, script);
        BuildSound(pageRoots[SoundPage].transform, pages, script);
        BuildChoices(pageRoots[DisplayPage].transform, pages, DisplayPage, 0,
            PlayerSettings.DisplayMode, PlayerSettings.Resolution, PlayerSettings.VSync, PlayerSettings.Quality, PlayerSettings.UiScale, PlayerSettings.TouchControls);
        BuildChoices(pageRoots[AssistsPage].transform, pages, AssistsPage, 0,
            PlayerSettings.GameSpeed, PlayerSettings.ThreatCues, PlayerSettings.AimAssist, PlayerSettings.PauseOnFocusLoss);

        // What a rebinding or a reset did, in the Controls page's free slot under the right column's
        // last action: beside the caps it speaks of, clear of the rows below.
        pages.notice = UiKit.Text(t, "Notice", "", UiKit.PromptTextSize + 2, Anchor.TopLeft, NoticeAt, NoticeSize, Palette.Reward, TextAlignment.Left);
        pages.notice.shrinkToFit = true;
        p.close = UiKit.PillButton(t, "Close", "Done", SpriteNames.Close, Anchor.BottomRight, new Vector2(-30f, -24f), UiKit.ButtonSize(180f),
            pages.Close, UiKit.ButtonStyle.Primary);
        // The braces make PromptRow attach BoundPrompts, so the caps follow the current bindings
        // and device instead of showing these words.
        UiKit.PromptRow(t, "Keys", Anchor.BottomLeft, new Vector2(36f, -36f),
            ("{Pages}", "page"), ("{UpDown}", "choose"), ("{LeftRight}", "change"), ("{Escape}", "close"));

        // Waiting for a new key: a card over the page.
        // The page behind is dimmed (and takes no presses) so the card is all there is to read.
        var capture = UiKit.Backdrop(t, "WaitingForKey", Palette.Dim, SpriteNames.Panel, UiKit.PanelCornerRadius);
        var card = UiKit.Panel(capture.transform, "Card", Anchor.Center, new Vector2(0f, 20f), new Vector2(620f, 170f), Palette.DialogFill);
        pages.captureText = UiKit.Text(card.transform, "Text", "", UiKit.BodySize, Anchor.Center, Vector2.Zero, new Vector2(580f, 120f), Palette.Text, bold: true);
        pages.capturePanel = capture.gameObject;
        capture.gameObject.SetActive(false);

        root.SetActive(false);
        return p;
    }

    private static void BuildControls(Transform page, SettingsPages pages)
    {
        // Within a column the name takes 200 from LabelX, and the caps, 130 wide, start 210 and
        // 350 along. The last one ends at 540, inside the 570 step.
        for (int col = 0; col < 2; col++)
        {
            UiKit.Text(page, "KeysHeading", "Keyboard", UiKit.PromptTextSize, Anchor.TopLeft, new Vector2(LabelX + col * ColumnStep + 210f, RowsTop - 10f), new Vector2(130f, 24f), Palette.MutedText);
            UiKit.Text(page, "PadHeading", "Gamepad", UiKit.PromptTextSize, Anchor.TopLeft, new Vector2(LabelX + col * ColumnStep + 350f, RowsTop - 10f), new Vector2(130f, 24f), Palette.MutedText);
        }
        var actions = ControlBindings.Actions;
        const float small = 38f;
        for (int i = 0; i < actions.Length; i++)
        {
            // Two columns of actions, the keyboard cap then the gamepad cap beside each name.
            bool right = i >= ActionsInLeftColumn;
            float colX = right ? ColumnStep : 0f;
            // Rows restart at the top of the right column: action 5 is at 168 + 5 * 44 = 388,
            // action 6 back at 168.
            float y = RowsTop + 18f + (right ? i - ActionsInLeftColumn : i) * CapRowStep;
            UiKit.Text(page, "Action " + actions[i], ControlBindings.Label(actions[i]), UiKit.BodySize - 2, Anchor.TopLeft,
                new Vector2(LabelX + colX, y), new Vector2(200f, small), Palette.Text, TextAlignment.Left);
            // Cells go in pairs, keyboard then gamepad, so action i owns cells 2i and 2i + 1.
            pages.cells.Add(Cap(page, pages, actions[i], InputDevice.KeyboardMouse, new Vector2(LabelX + colX + 210f, y)));
            pages.cells.Add(Cap(page, pages, actions[i], InputDevice.Gamepad, new Vector2(LabelX + colX + 350f, y)));
        }
        // Claimed before BuildChoices runs, which would otherwise give the slot to its first
        // option row. Needs at least one action.
        pages.firstControl[ControlsPage] = pages.cells[0].button;
        float optionsTop = RowsTop + 18f + ActionsInLeftColumn * CapRowStep + 4f;
        // BuildChoices adds RowsTop itself, so it is taken off here: optionsTop is 436, passed as
        // 286, and the three rows land at 436, 482 and 528.
        BuildChoices(page, pages, ControlsPage, optionsTop - RowsTop, PlayerSettings.RiseDiveMode, PlayerSettings.RunMode, PlayerSettings.InvertVertical);
        pages.resetButtons = new[]
        {
            UiKit.PillButton(page, "ResetKeys", "Reset keys", UiKit.IconRestart, Anchor.TopRight, new Vector2(-40f, optionsTop + 8f), UiKit.ButtonSize(250f, 44f),
                () => pages.ResetBindings(InputDevice.KeyboardMouse), textSize: UiKit.ButtonTextSize - 2),
            UiKit.PillButton(page, "ResetPad", "Reset gamepad", UiKit.IconRestart, Anchor.TopRight, new Vector2(-40f, optionsTop + 60f), UiKit.ButtonSize(250f, 44f),
                () => pages.ResetBindings(InputDevice.Gamepad), textSize: UiKit.ButtonTextSize - 2),
        };
    }

    private static BindingCell Cap(Transform page, SettingsPages pages, GameAction action, InputDevice device, Vector2 at)
    {
        // The cell is made before its button so the click handler can pass the whole cell to
        // BeginCapture; the button and its label are filled in just after.
        var cell = new BindingCell { action = action, device = device };
        cell.button = UiKit.PillButton(page, $"Bind {action} {device}", " ", null, Anchor.TopLeft, at, UiKit.ButtonSize(130f, 38f),
            () => pages.BeginCapture(cell), textSize: UiKit.PromptTextSize + 2);
        cell.text = cell.button.label!;
        return cell;
    }

    private static void BuildCamera(Transform page, SettingsPages pages, SettingsScript script)
    {
        UiKit.Text(page, "SensitivityLabel", "Turning sensitivity", UiKit.BodySize, Anchor.TopLeft, new Vector2(LabelX, RowsTop), new Vector2(420f, ValueSize.Y),
            Palette.Text, TextAlignment.Left);
        var steps = new Button[SettingsScript.StepWords.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            int step = i;
            // Laid out from the right: the last step sits at ValueX and each earlier one 104
            // further left, a 96 wide button plus a gap of 8.
            var b = UiKit.PillButton(page, "Sensitivity " + i, SettingsScript.StepWords[i], null, Anchor.TopRight,
                new Vector2(ValueX - (steps.Length - 1 - i) * 104f, RowsTop), UiKit.ButtonSize(96f, ValueSize.Y), () => script.SetSenstivity(step),
                textSize: UiKit.PromptTextSize + 2);
            // The chosen step's marker, the button's first child: a golden bar under it.
            var marker = UiKit.Image(b.transform, "Chosen", SpriteNames.Panel, Anchor.Bottom, new Vector2(0f, 10f), new Vector2(64f, 6f), Palette.Reward);
            marker.cornerRadius = 3f;
            marker.raycastTarget = false;
            // It was added after the button's other children, so it has to be moved to keep the
            // first place.
            marker.transform.SetAsFirstSibling();
            marker.gameObject.SetActive(false);
            steps[i] = b;
        }
        script.sensitivityBtns = steps;
        pages.firstControl[CameraPage] = steps[0];
        BuildChoices(page, pages, CameraPage, RowHeight, PlayerSettings.CameraDistance, PlayerSettings.FieldOfView, PlayerSettings.ReducedMotion);
    }

    private static void BuildSound(Transform page, SettingsPages pages, SettingsScript script)
    {
        var music = Toggle(page, "Music", 0f, script.SetMusicFunction);
        var sound = Toggle(page, "Sound effects", RowHeight, script.SetSoundFunction);
        // Each toggle's parts are split: the script gets the icon and pages gets the word, so a
        // change of state has to update both.
        script.musicImage = music.icon;
        script.soundImage = sound.icon;
        pages.musicWord = music.label;
        pages.soundWord = sound.label;
        pages.firstControl[SoundPage] = music;
        // Two toggle rows take 100, and 10 more sets the volumes apart, so the first is at 260.
        BuildChoices(page, pages, SoundPage, RowHeight * 2f + 10f, PlayerSettings.MasterVolume, PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume);
    }

    private static Button Toggle(Transform page, string label, float dy, Action flip)
    {
        UiKit.Text(page, label + "Label", label, UiKit.BodySize, Anchor.TopLeft, new Vector2(LabelX, RowsTop + dy), new Vector2(420f, ValueSize.Y), Palette.Text, TextAlignment.Left);
        var b = UiKit.PillButton(page, label + "Toggle", "On", SpriteNames.SoundOn, Anchor.TopRight, new Vector2(ValueX, RowsTop + dy), ValueSize, flip,
            textSize: UiKit.PromptTextSize + 2);
        return b;
    }

    /// <summary>One row per choice, from <paramref name="top"/> below the first row's place.</summary>
    private static void BuildChoices(Transform page, SettingsPages pages, int pageIndex, float top, params Choice[] choices)
    {
        // On the Controls page the values move to the left side and the rows close up from 50 to
        // 46, leaving the right side to the two reset buttons.
        bool controls = pageIndex == ControlsPage;
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            float y = RowsTop + top + i * (controls ? RowHeight - 4f : RowHeight);
            // Declared inside the loop, so each row's click handler keeps its own row.
            var row = new ChoiceRow { choice = c, page = pageIndex };
            float valueX = controls ? LabelX + 420f : ValueX;
            var anchor = controls ? Anchor.TopLeft : Anchor.TopRight;
            UiKit.Text(page, c.key + "Label", c.label, UiKit.BodySize, Anchor.TopLeft, new Vector2(LabelX, y), new Vector2(controls ? 400f : 460f, ValueSize.Y),
                Palette.Text, TextAlignment.Left);
            row.button = UiKit.PillButton(page, c.key, "", null, anchor, new Vector2(valueX, y), ValueSize, () => pages.Step(row, 1),
                textSize: UiKit.ButtonTextSize - 2);
            row.value = row.button.label!;
            if (c.count > 8)
            {
                // A long range also gets a slider for the pointer, left of its value.
                var slider = UiKit.Slider(page, c.key + "Slider", Anchor.TopRight, new Vector2(ValueX - ValueSize.X - 24f, y + 10f), new Vector2(300f, 22f), 0f, c.count - 1, 0f);
                slider.wholeNumbers = true;
                // Added after the slider has its range and starting value, so building it cannot
                // write 0 into the setting. Rounding comes before the cast because a cast alone
                // would turn 2.9999 into 2. The engine is read when the slider moves, not at build
                // time.
                slider.onValueChanged.AddListener(v => PlayerSettings.Of(pages.engine).Set(c, (int)MathF.Round(v)));
                row.slider = slider;
                var fill = UiKit.Backdrop(slider.transform, "Fill", Palette.Reward, SpriteNames.Panel, 8f, 3f);
                fill.fillMethod = FillMethod.Horizontal;
                // Lets presses through to the slider beneath the fill.
                fill.raycastTarget = false;
                row.sliderFill = fill;
            }
            pages.rows.Add(row);
            if (pages.firstControl[pageIndex] == null) pages.firstControl[pageIndex] = row.button;
        }
    }
}
