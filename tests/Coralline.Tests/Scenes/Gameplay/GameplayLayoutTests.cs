/*
 * Loads the gameplay scene in a headless window of a given size and checks screen rectangles,
 * canvas order and reachability of what is laid out. Playing brings a host to the point where the
 * objective dialog has been accepted, and the tests then open dialogs or panels directly through
 * the static gameplay handler. Inside and Overlap compare rectangles with half a pixel of slack.
 * ListRead must succeed before a test relies on promotion cards, because that list arrives in real
 * time rather than in game time.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes.Gameplay;

/// <summary>The screens as laid out: everything on screen, nothing pressable hidden under something else.</summary>
public class GameplayLayoutTests
{
    /// <summary>The first level in play; <paramref name="fromMenu"/> comes through the menu, which leaves the ad manager running.</summary>
    private static HeadlessHost Playing(int width, int height, bool fromMenu = false)
    {
        // Builds the host from its own options because the window size has to be chosen per test.
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, windowWidth = width, windowHeight = height });
        if (fromMenu)
        {
            // Consent is saved before the menu loads, so the menu starts with it already given.
            SavedKeys.TC_Consent.Set(host.saved, 1);
            host.LoadScene(0);
            host.Step(3);
        }
        // The level is chosen before scene 1 loads.
        SavedKeys.SelectedLevel.Set(host.saved, 0);
        host.LoadScene(1);
        host.Step();
        // The OK button is clicked only after the objective dialog is up; the click is what puts
        // the level in play.
        host.RunUntil(() => GameplayScript_Handler.gsh!.objDialoug!.activeSelf, 600);
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.Step();
        return host;
    }

    /// <summary>
    /// Half a pixel of slack absorbs rounding: in a 1280 wide window a right edge at 1280.4 passes
    /// and one at 1280.6 fails.
    /// </summary>
    private static bool Inside(Rect r, float w, float h) => r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= w + 0.5f && r.yMax <= h + 0.5f;

    /// <summary>
    /// Both axes must overlap by more than half a pixel. With a ending at x = 100 and b starting at
    /// 99.6, the test 99.6 &lt; 99.5 is false, so they count as apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void HUD_controls_sit_on_screen_apart_and_reachable(int width, int height)
    {
        var host = Playing(width, height);
        var hud = host.engine.FindObject("HUD")!;
        // Controls that are hidden at the start of the level are left out, since they have no
        // place to defend.
        var controls = hud.GetComponentsInChildren<Selectable>().Where(s => s.gameObject.activeInHierarchy).ToList();
        Assert.True(controls.Count >= 7);
        foreach (var c in controls)
        {
            var r = c.rectTransform.GetScreenRect();
            Assert.True(Inside(r, width, height), $"{c.name} at {r} is off screen");
            Assert.True(host.ui.IsReachable(c), $"{c.name} is covered");
        }
        // Starting j at i + 1 compares each pair once and never a control with itself; seven
        // controls give 21 pairs.
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                Assert.False(Overlap(controls[i].rectTransform.GetScreenRect(), controls[j].rectTransform.GetScreenRect()),
                    $"{controls[i].name} overlaps {controls[j].name}");
    }

    [Fact]
    public void Every_dialog_button_is_on_screen_and_reachable_when_its_dialog_is_open()
    {
        var host = Playing(1280, 720);
        // With the promotion list read, the outcome dialogs carry their "More games" card too.
        Assert.True(ListRead(host));
        var gsh = GameplayScript_Handler.gsh!;
        var dialogs = new[] { gsh.pauseScreen!, gsh.completeScreen!, gsh.failedScreen!, gsh.ReviveScreen!, gsh.bonusCompleteScreen!, gsh.claimScreen!, gsh.notEnoughBalance! };
        foreach (var d in dialogs)
        {
            // All the dialogs are closed first, so one left open by the previous round cannot
            // cover the buttons being checked.
            foreach (var other in dialogs) other.SetActive(false);
            d.SetActive(true);
            // The step comes before measuring, so the rectangles and reachability are taken after
            // a frame with this dialog open.
            host.Step();
            // Buttons that are hidden or not interactable are skipped, because the player could
            // not press them anyway.
            var buttons = d.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy && b.interactable).ToList();
            Assert.NotEmpty(buttons);
            foreach (var b in buttons)
            {
                Assert.True(Inside(b.rectTransform.GetScreenRect(), 1280, 720), $"{d.name}/{b.name} off screen");
                Assert.True(host.ui.IsReachable(b), $"{d.name}/{b.name} is covered");
            }
            for (int i = 0; i < buttons.Count; i++)
                for (int j = i + 1; j < buttons.Count; j++)
                    Assert.False(Overlap(buttons[i].rectTransform.GetScreenRect(), buttons[j].rectTransform.GetScreenRect()),
                        $"{d.name}: {buttons[i].name} overlaps {buttons[j].name}");
            // The dialog has to block the HUD behind it, so here an unreachable button is the
            // passing result.
            Assert.False(host.ui.IsReachable(host.engine.FindObject("AttackButton")!.GetComponent<Button>()!), $"{d.name} lets the HUD through");
        }
    }

    /// <summary>
    /// Paused, nothing of the HUD peeks out around the pause dialog's frame; and the ad countdown card
    /// that may come over the pause is opaque, so the pause dialog's words do not show through it.
    /// </summary>
    [Fact]
    public void The_pause_dialog_stands_alone_and_the_ad_card_over_it_hides_it()
    {
        // Coming through the menu matters here: the ad manager used further down is running only
        // on that path.
        var host = Playing(1280, 720, fromMenu: true);
        var gsh = GameplayScript_Handler.gsh!;
        gsh.pauseGameDialoug();
        host.Step(2);
        var pause = gsh.pauseScreen!;
        var frame = pause.transform.Find("Panel")!.gameObject.GetComponent<Image>()!.rectTransform.GetScreenRect();
        // The pause canvas's sorting order is the dividing line: HUD buttons are looked for below
        // it, and the ad card must lie above it.
        int order = Canvas.RootOf(pause.transform)!.sortingOrder;
        foreach (var b in host.engine.FindObjectsOfType<Button>())
        {
            var canvas = Canvas.RootOf(b.transform)!;
            // Leaves only buttons that would be seen beneath the dialog: their canvas sorts lower
            // and is enabled, and their graphic has some opacity. A HUD whose canvas is switched
            // off passes by being skipped.
            if (canvas.sortingOrder >= order || !canvas.isActiveAndEnabled || b.targetGraphic is not { } face || face.color.a <= 0f) continue;
            Assert.False(Overlap(b.rectTransform.GetScreenRect(), frame), $"{b.name} shows at the pause dialog's edge");
        }

        var ads = Coralline.Services.AdsManager.adsManager!;
        ads.CallingWaitPenal!.SetActive(true);
        host.Step();
        var card = ads.CallingWaitPenal.transform.Find("Box")!.gameObject.GetComponent<Image>()!;
        Assert.True(Canvas.RootOf(card.transform)!.sortingOrder > order);
        // Alpha must be exactly 1, since anything less would let the pause dialog show through the
        // card.
        Assert.Equal(1f, card.color.a);
        ads.CallingWaitPenal.SetActive(false);
        gsh.resumeGameplay();
        host.Step(2);
        // Reading the canvas after resuming shows that whatever hid the HUD for the pause has been
        // undone.
        Assert.True(Canvas.RootOf(host.engine.FindObject("AttackButton")!.transform)!.isActiveAndEnabled, "the HUD did not come back");
    }

    /// <summary>Steps until the shipped promotion list is read (from disk, on a worker, so in real time).</summary>
    private static bool ListRead(HeadlessHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A manager that does not exist yet gives null, which also differs from true, so the loop
        // keeps waiting for it.
        while (Coralline.Services.CrossPromotionManager.instance?.initialized != true)
        {
            // The 60 second limit turns a list that never loads into a false result, which the
            // callers assert on, instead of an endless loop.
            if (clock.Elapsed.TotalSeconds > 60) return false;
            host.Step();
            // The short sleep gives the worker real time to finish; stepping alone could run
            // through many frames before the disk answers.
            Thread.Sleep(2);
        }
        return true;
    }

    [Fact]
    public void The_outcome_dialogs_show_a_promoted_game_whose_page_opens_with_V()
    {
        var host = Playing(1280, 720);
        Assert.True(ListRead(host));
        var gsh = GameplayScript_Handler.gsh!;
        foreach (var d in new[] { gsh.completeScreen!, gsh.failedScreen! })
        {
            d.SetActive(true);
            host.Step();
            var card = d.GetComponentInChildren<Coralline.Services.CrossPromotionGO>()!;
            Assert.True(card.visuals!.activeSelf, d.name);
            // The current promotion is read before the key press, so the opened page is compared
            // with the game the card was showing.
            var shown = Coralline.Services.CrossPromotionManager.instance!.current!;
            Assert.Equal(shown.gameTitle, card.gameTitle!.text);
            host.PressKey(Key.V);
            host.Step(2);
            Assert.Equal(shown.gameURL, host.engine.Services.Browser.opened[^1]);
            // Closing this dialog leaves only the next one's card to answer V in the following
            // round.
            d.SetActive(false);
        }
        // Two dialogs and one press each must give two pages; a press handled twice would show up
        // here, though not in the check of the last entry.
        Assert.Equal(2, host.engine.Services.Browser.opened.Count);
    }

    [Fact]
    public void The_countdown_chip_takes_the_top_row_alone_and_moves_under_the_counter_when_both_show()
    {
        var host = Playing(1280, 720);
        var gsh = GameplayScript_Handler.gsh!;
        var counter = RectTransform.Of(gsh.counterUI!);
        var timer = RectTransform.Of(gsh.timerParent!);
        var pause = host.engine.FindObject("PauseButton")!.GetComponent<Button>()!.rectTransform;

        // The counter is hidden first to record where the chip sits when it has the row to itself.
        gsh.counterUI!.SetActive(false);
        gsh.timerParent!.SetActive(true);
        host.Step();
        var alone = timer.GetScreenRect();
        var corner = pause.GetScreenRect();
        // Compares vertical middles, not edges, because the chip and the pause button may differ
        // in height; one decimal place is enough.
        Assert.Equal((corner.yMin + corner.yMax) * 0.5f, (alone.yMin + alone.yMax) * 0.5f, 1);

        gsh.counterUI.SetActive(true);
        host.Step();
        var top = counter.GetScreenRect();
        var below = timer.GetScreenRect();
        // The counter must start at the very height the lone chip had. Screen y grows downward
        // here, so the chip lies below when its yMin is at or past the counter's yMax.
        Assert.Equal(alone.yMin, top.yMin, 1);
        Assert.True(below.yMin >= top.yMax, $"timer at {below} overlaps the counter at {top}");

        // Hiding the counter again proves that the chip moves back up, not only down.
        gsh.counterUI.SetActive(false);
        host.Step();
        Assert.Equal(alone.yMin, timer.GetScreenRect().yMin, 1);
    }
}
