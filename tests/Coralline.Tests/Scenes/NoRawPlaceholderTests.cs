/*
 * Walks the menu's screens, then the levels, in a headless host and searches the scene's texts for
 * a leftover brace at each stop. Two helpers are shared: Rebind changes one key before any text is
 * filled or shown, and AssertNoBrace scans the host's live scene. One test fills the written texts
 * directly through KeyText.Fill and needs no screen. The two walks depend on order, because each
 * stop is reached from the state the previous one left, and the name passed at a stop tells which
 * one failed.
 */
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes;

/// <summary>
/// A text that names a key by its action ("{Bite}") must reach the screen filled in. Every screen the
/// game can show — the menu's screens and dialogs, every level's loading card, goal, tutorial steps,
/// pause and endings — is opened for the keyboard and for the gamepad, with a rebound key, and no
/// label or 3D text anywhere in the scene, shown or waiting hidden, holds a brace.
/// </summary>
public class NoRawPlaceholderTests
{
    public static TheoryData<InputDevice> Devices => new() { InputDevice.KeyboardMouse, InputDevice.Gamepad };

    /// <summary>
    /// Moves one action to U in this engine's own settings. It has to run before the texts under
    /// test are filled, so that they are filled from changed bindings.
    /// </summary>
    private static void Rebind(Engine engine) => PlayerSettings.Of(engine).bindings.Rebind(GameAction.SwimForward, Key.U);

    /// <summary>
    /// An unfilled "{Bite}" is caught by its opening brace. The search covers what exists in the
    /// scene at the moment of the call, so callers step the host first to let a newly opened screen
    /// write its texts.
    /// </summary>
    private static void AssertNoBrace(HeadlessHost host, string where)
    {
        foreach (var l in host.engine.FindObjectsOfType<Label>(includeInactive: true))
            Assert.False(l.text.Contains('{', StringComparison.Ordinal), $"{where}: {Path(l.transform)} reads \"{l.text}\"");
        foreach (var t in host.engine.FindObjectsOfType<TextMesh>(includeInactive: true))
            Assert.False(t.text.Contains('{', StringComparison.Ordinal), $"{where}: {Path(t.transform)} reads \"{t.text}\"");
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back, so a "Text" under "Ok" under
    /// "Screens" reads "Screens/Ok/Text" in a failure message.
    /// </summary>
    private static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;

    [Theory]
    [MemberData(nameof(Devices))]
    public void Every_written_tutorial_step_and_tip_fills_for_the_device(InputDevice device)
    {
        var engine = Hosts.Bare().engine;
        Rebind(engine);
        var settings = PlayerSettings.Of(engine);
        // ByLevel is a sequence and Bonus a single text, hence Concat for the one and Append for
        // the other.
        var written = TutorialPanel.Texts.Concat(LevelTips.ByLevel).Append(LevelTips.Bonus);
        foreach (var text in written)
            Assert.DoesNotContain("{", KeyText.Fill(text, settings, device), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Every_menu_screen_and_dialog(InputDevice device)
    {
        // Consent is stored as 0 before the menu opens, so that the terms question is there for
        // the first check.
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 0));
        rig.engine.Input.lastDevice = device;
        Rebind(rig.engine);
        rig.Opened();
        AssertNoBrace(rig.host, "terms question");
        var m = rig.menu;
        SavedKeys.TC_Consent.Set(rig.saved, 1);
        // The order matters, since several entries first leave the screen before them: "store"
        // presses Escape again after "quit" used it, "settings" backs out of the level selection,
        // and "rewards" closes the settings.
        var screens = new (string name, Action open)[]
        {
            ("reading", () => rig.Find("ReadingDialog").SetActive(true)),
            ("main", () => rig.Find("ReadingDialog").SetActive(false)),
            ("quit", () => rig.host.PressKey(Key.Escape)),
            ("store", () => { rig.host.PressKey(Key.Escape); m.showSelectionScene(); }),
            ("accessories", () => rig.host.PressKey(Key.C)),
            ("levels", () => { rig.host.PressKey(Key.Escape); m.showLevelSelection(); }),
            ("settings", () => { m.backFromLevelSelection(); m.settingsDialougStatus(true); }),
            ("rewards", () => { m.settingsDialougStatus(false); m.ShowDailyRewardCanvas(); }),
        };
        foreach (var (name, open) in screens)
        {
            open();
            rig.host.Step(3);
            AssertNoBrace(rig.host, name);
        }
        // The "rewards" entry closed the settings, so they are opened again before going through
        // their pages one by one.
        var pages = rig.Find("SettingsScreen").GetComponent<SettingsPages>()!;
        m.settingsDialougStatus(true);
        for (int p = 0; p < pages.pages.Length; p++)
        {
            pages.ShowPage(p);
            rig.host.Step(2);
            AssertNoBrace(rig.host, "settings page " + p);
        }
    }

    public static TheoryData<int, InputDevice> LevelsAndDevices()
    {
        // Gives (Count + 1) * 2 rows, as the loop starts at -1: a catalog of 10 levels would give
        // 22.
        var data = new TheoryData<int, InputDevice>();
        for (int level = -1; level < LevelCatalog.Count; level++)
            foreach (var d in new[] { InputDevice.KeyboardMouse, InputDevice.Gamepad }) data.Add(level, d);
        return data;
    }

    /// <summary>Level -1 is the bonus reef.</summary>
    [Theory]
    [MemberData(nameof(LevelsAndDevices))]
    public void Every_level_from_loading_card_to_its_endings(int level, InputDevice device)
    {
        var host = Hosts.Game();
        // The choice is saved before the scene loads. Level -1 is no valid selection, so it is
        // stored as 0 and the BonusLevel flag is what marks the bonus round.
        SavedKeys.SelectedLevel.Set(host.saved, Math.Max(0, level));
        if (level < 0) SavedKeys.BonusLevel.Set(host.saved, 1);
        host.engine.Input.lastDevice = device;
        Rebind(host.engine);
        host.LoadScene(1);
        host.Step(2);
        AssertNoBrace(host, "loading card");
        var gsh = GameplayScript_Handler.gsh!;
        // Waits at most 60 * 30 = 1800 for the dialog to become active, so a level that never
        // shows its goal fails here with a message instead of hanging.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30), "the goal dialog never showed");
        AssertNoBrace(host, "goal");
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.StepSeconds(1f);
        AssertNoBrace(host, "in play");

        // Levels without an initialized tutorial skip this block.
        if (TutorialManager._instance is { tutorialInitialized: true } tutorial)
        {
            // The counter is advanced before each check, so the loop starts at 1; what shows
            // before the first advance was covered by the "in play" check. Five texts would mean
            // four advances.
            for (int step = 1; step < tutorial.swipeTexts.Length; step++)
            {
                tutorial.IncreaseCounter();
                host.Step();
                AssertNoBrace(host, "tutorial step " + step);
            }
        }

        gsh.pauseGameDialoug();
        host.Step(3);
        AssertNoBrace(host, "pause");
        // Play is resumed before the level is ended, so the ending is not checked with the pause
        // dialog still up.
        gsh.resumeGameplay();
        host.Step(3);
        // Numbered levels pass true and the bonus reef passes false, so a single row sees one
        // ending, not both.
        gsh.levelFail_CompleteStatusEvent(level >= 0);
        host.StepSeconds(4f);
        AssertNoBrace(host, "ending");
    }
}
