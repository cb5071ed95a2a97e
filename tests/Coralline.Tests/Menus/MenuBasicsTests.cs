/*
 * Covers the quit question, the notice on a locked level and the legibility of key prompts. The
 * first two are played through a menu rig: a press or click, a few frames, then checks on focus,
 * dialogs, saved keys and quitRequested. The prompt check works on any host it is given, so the
 * same method measures three menu screens and a level in play, each at two window sizes.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Tests.Gameplay;

namespace Coralline.Tests.Menus;

/// <summary>What a new player looks for first: a way out, why a level is shut, prompts that can be read.</summary>
public class MenuBasicsTests
{
    /// <summary>
    /// Consent has to be saved first: with the terms panel up, Escape opens the terms and never
    /// gets as far as the quit question.
    /// </summary>
    private static MenuRig Opened() => new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();

    [Fact]
    public void Esc_on_the_main_menu_asks_before_quitting_and_the_chosen_answer_is_stay()
    {
        var rig = Opened();
        var dialog = rig.Find("QuitDialog");
        var stay = rig.Button("Stay");
        Assert.False(dialog.activeSelf);
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.True(dialog.activeSelf);
        Assert.False(rig.engine.quitRequested);
        // The button drawn as chosen holds the focus, and it is the safe one: Enter stays.
        Assert.Same(stay, rig.engine.UI.focusedControl);
        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.False(dialog.activeSelf);
        Assert.False(rig.engine.quitRequested);

        // Opened with the mouse, Enter and Esc still stay.
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            Assert.True(rig.Click(rig.Button("Quit")));
            Assert.True(dialog.activeSelf);
            rig.host.PressKey(key);
            rig.host.Step(2);
            Assert.False(dialog.activeSelf, key + " did not stay");
            Assert.False(rig.engine.quitRequested);
        }

        // Choosing Quit with the arrows moves the highlight there, and then Enter leaves.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        // The dialog opens with the focus on Stay, so the arrow is needed before Enter can mean
        // leaving.
        rig.host.PressKey(Key.Right);
        rig.host.Step(2);
        Assert.Same(rig.Button("QuitGame"), rig.engine.UI.focusedControl);
        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.True(rig.engine.quitRequested);
    }

    [Fact]
    public void Q_in_the_quit_question_leaves()
    {
        var rig = Opened();
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        rig.host.PressKey(Key.Q);
        rig.host.Step(2);
        Assert.True(rig.engine.quitRequested);
    }

    [Fact]
    public void Esc_in_the_store_goes_back_and_does_not_ask_to_quit()
    {
        var rig = Opened();
        rig.menu.showSelectionScene();
        rig.host.Step();
        rig.host.PressKey(Key.Escape);
        // The extra frame gives an Escape that leaked through to the main panel time to open the
        // quit question, so the check below would catch it.
        rig.host.Step(3);
        Assert.True(rig.menu.mainMenu!.activeSelf);
        Assert.False(rig.Find("QuitDialog").activeSelf);
    }

    /// <summary>
    /// Each row presses the first locked tile, one past the unlocked index, and the notice names
    /// the level to finish, not the one that was pressed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Finish Sunlit Shallows to open it")]
    [InlineData(1, 2, "Finish Kelp Forest to open it")]
    public void A_locked_level_says_what_opens_it_shakes_and_writes_nothing(int unlocked, int pressed, string reason)
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.TotalLevelsUnlocked.Set(s, unlocked); }).Opened();
        rig.menu.showLevelSelection();
        rig.host.Step();
        var tile = rig.menu.Levels[pressed].GetComponent<RectTransform>()!;
        // Remembered before the click: the tile must be away from here 0.1 s into the shake and
        // exactly back by 0.6 s. A shake that ended slightly off would move the tile further with
        // each press.
        var home = tile.anchoredPosition;
        Assert.True(rig.Click(tile.GetComponent<Button>()!));

        var notice = rig.menu.lockedNotice!;
        Assert.True(notice.activeInHierarchy);
        Assert.Equal(reason, rig.menu.lockedNoticeText!.text);
        rig.host.StepSeconds(0.1f);
        Assert.NotEqual(home, tile.anchoredPosition);
        rig.host.StepSeconds(0.5f);
        Assert.Equal(home, tile.anchoredPosition);
        Assert.Equal(0, rig.Get(SavedKeys.SelectedLevel));
        Assert.Equal(0, rig.engine.Scenes.activeScene.buildIndex);
        // About 0.6 s of the notice's time is already gone, so waiting its full length again lands
        // safely past the end.
        rig.host.StepSeconds(MainMenuScriptHandler.LockedNoticeSeconds);
        Assert.False(notice.activeSelf);
    }

    // ---- prompt rows ------------------------------------------------------------------------

    private static double Linear(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    /// <summary>
    /// Relative luminance as WCAG defines it, from linearised channels: 0 for black, 1 for white.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);
    /// <summary>
    /// Blends by the upper colour's alpha: black at 0.75 over white leaves 0.25 in each channel.
    /// </summary>
    private static Color Over(Color top, Color under) =>
        new(top.r * top.a + under.r * (1 - top.a), top.g * top.a + under.g * (1 - top.a), top.b * top.a + under.b * (1 - top.a));
    private static double Contrast(Color a, Color b)
    {
        // Sorting the two makes the argument order irrelevant. Black on white gives 1.05 / 0.05 =
        // 21, and equal colours give 1.
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Every row of key prompts on screen now: each word against its plate laid over the brightest backgrounds.</summary>
    private static void AssertRowsReadable(HeadlessHost host, string where)
    {
        var plates = host.engine.objects.Where(o => o.name == "Backplate" && o.activeInHierarchy).ToList();
        // Without this, a screen that had lost its plates would pass, since the loop would have
        // nothing to check.
        Assert.NotEmpty(plates);
        var window = new Rect(0, 0, host.ui.windowSize.X, host.ui.windowSize.Y);
        foreach (var plateGo in plates)
        {
            var plate = plateGo.GetComponent<Image>()!;
            var plateRect = plate.rectTransform.GetScreenRect();
            Assert.True(plateRect.x >= window.x - 0.5f && plateRect.xMax <= window.xMax + 0.5f && plateRect.yMax <= window.yMax + 0.5f,
                $"{where}: a prompt row runs off screen at {plateRect}");
            foreach (var button in host.engine.FindObjectsOfType<Button>())
            {
                // Only active buttons under the same root canvas count; one on another canvas is
                // not held against the row.
                if (!button.gameObject.activeInHierarchy || Canvas.RootOf(button.transform) != Canvas.RootOf(plate.transform)) continue;
                var b = button.rectTransform.GetScreenRect();
                // The comparisons are strict, so a button that starts exactly where the plate ends
                // does not overlap it.
                bool overlaps = b.x < plateRect.xMax && plateRect.x < b.xMax && b.y < plateRect.yMax && plateRect.y < b.yMax;
                Assert.False(overlaps, $"{where}: the prompt row runs under '{button.gameObject.name}'");
            }
            foreach (var label in plateGo.transform.parent!.gameObject.GetComponentsInChildren<Label>())
            {
                // Words are found by object name, so a prompt label called anything else goes
                // unmeasured.
                if (label.gameObject.name != "Action") continue;
                var r = label.rectTransform.GetScreenRect();
                Assert.True(r.x >= plateRect.x - 0.5f && r.xMax <= plateRect.xMax + 0.5f, $"{where}: '{label.text}' sticks out of its plate");
                // The plate's alpha lets the scene show through, so the words are measured over
                // several bright backdrops. The 4.5 below is the WCAG AA minimum for normal text.
                foreach (var bright in new[] { Color.white, Palette.Sand, Palette.SurfaceWater, Palette.Reward })
                {
                    double ratio = Contrast(label.color, Over(plate.color, bright));
                    Assert.True(ratio >= 4.5, $"{where}: '{label.text}' reads at {ratio:0.0}:1 over {bright}");
                }
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_prompt_row_has_a_plate_with_readable_words_in_the_menus_and_in_play(int width, int height)
    {
        var rig = Opened();
        rig.host.ui.windowSize = new Vector2(width, height);
        // A frame has to pass after the resize, so that the rectangles are measured in the new
        // layout.
        rig.host.Step();
        AssertRowsReadable(rig.host, "main menu");
        rig.menu.showSelectionScene();
        rig.host.Step();
        AssertRowsReadable(rig.host, "store");
        rig.menu.showLevelSelection();
        rig.host.Step();
        AssertRowsReadable(rig.host, "level selection");

        // Play runs on a host of its own, so the window size has to be set again.
        var play = OverlayHoldsPlayTests.IntoPlay(1);
        play.ui.windowSize = new Vector2(width, height);
        play.Step();
        AssertRowsReadable(play, "in play");
    }
}
