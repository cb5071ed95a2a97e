/*
 * Drives the gameplay scene through whole player journeys: playing, pausing, failing, reviving,
 * the bonus round and rating. Host writes the saved choices and then loads the scene;
 * AcceptObjective waits for the opening dialog and clicks it away, and only then is the level in
 * play. The tests act through clicks, keys and axes, or call the gameplay handler directly to
 * reach an ending quickly. The handler is a static that a scene reload replaces, so it must be
 * fetched again after a restart or the next level.
 */
using System.Numerics;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes;

/// <summary>The real gameplay scene, run headless from its start to an ending and on.</summary>
public class GameplaySceneTests
{
    /// <summary>
    /// Returns one step after loading, while the loading screen is still up. The saved values are
    /// written first so that the scene starts from them.
    /// </summary>
    private static HeadlessHost Host(int level = 0, bool bonus = false, int balance = 0)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        SavedKeys.BonusLevel.Set(host.saved, bonus ? 1 : 0);
        SavedKeys.TotalCoinsEarned.Set(host.saved, balance);
        host.LoadScene(1);
        host.Step();
        return host;
    }

    /// <summary>
    /// A missing object and a missing component both end in an exception that carries the name,
    /// rather than a null reference later on.
    /// </summary>
    private static T Find<T>(HeadlessHost host, string name) where T : Component =>
        host.engine.FindObject(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Call this once per loaded level, before any HUD input; it fails the test if the dialog does
    /// not come or the click does not land.
    /// </summary>
    private static void AcceptObjective(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => GameplayScript_Handler.gsh!.objDialoug!.activeSelf, 600));
        Assert.True(host.Click(Find<Button>(host, "ObjectiveOk")));
        host.Step();
    }

    [Fact]
    public void A_level_plays_from_loading_to_the_next_level()
    {
        const int collected = 100;
        var host = Host(level: 1, balance: 50);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.loadingScreen!.activeSelf);
        Assert.NotNull(gsh.currentFish);
        Assert.True(gsh.currentFish!.transform.position.Y > SeaHeights.FloorY);

        AcceptObjective(host);
        var objective = gsh.objText!;
        Assert.Equal(KelpForestLevel.Objective, objective.text);
        Assert.False(gsh.objDialoug!.activeSelf);
        Assert.Equal(1f, host.engine.Time.timeScale);
        Assert.True(Find<Button>(host, "AttackButton").gameObject.activeInHierarchy);
        // The five in the label is the goal, so the loop below must bring it to 5/5.
        Assert.Equal("0/5", gsh.counterText!.text);

        var level = gsh.returnLevelModelHandler()!;
        // The reward is given before the last fish is counted, so it is part of the earnings when
        // the level ends.
        level.RewardPlayer(collected);
        for (int i = 0; i < KelpForestLevel.FishToEat; i++) level.CheckCounterForObjects();
        Assert.Equal("5/5", gsh.counterText.text);

        Assert.True(host.RunUntil(() => gsh.completeScreen!.activeSelf, 600));
        // The labels count up over time; the wait lets them reach their final numbers before they
        // are read.
        host.StepSeconds(1.2f);
        // Earnings are the level's fixed reward plus the 100 collected. The total adds the opening
        // balance of 50, and the saved value must agree with the label.
        int earned = WalletTemplate.RewardPerLevels[1] + collected;
        Assert.All(gsh.CurrentEarningText, l => Assert.Equal("Pearls Earned " + earned, l.text));
        Assert.All(gsh.TotalEarningText, l => Assert.Equal("Total Pearls " + (50 + earned), l.text));
        Assert.Equal(50 + earned, host.saved.GetInt("TotalCoinsEarned"));

        // After the second level the claimable mermaid is offered first; declining brings the dialog back.
        Assert.True(host.RunUntil(() => gsh.claimScreen!.activeSelf, 120));
        var decline = gsh.claimScreen!.transform.FindDeep("NoThanksButton")!.gameObject;
        // The decline button is not counted on to appear together with its screen, so it is
        // awaited separately before the click.
        Assert.True(host.RunUntil(() => decline.activeInHierarchy, 600));
        Assert.True(host.Click(decline.GetComponent<Button>()!));
        host.Step();
        Assert.True(gsh.completeScreen!.activeSelf);

        Assert.True(host.Click(Find<Button>(host, "NextButton")));
        host.Step(2);
        // The next level is the same scene loaded again, so the build index stays 1 while the
        // selected level goes from 1 to 2.
        Assert.Equal(1, host.engine.Scenes.activeScene.buildIndex);
        Assert.Equal(2, GameplayScript_Handler.gsh!.selectedLevel);
    }

    [Fact]
    public void Pausing_from_the_keyboard_and_restarting_reloads_the_same_level()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        host.PressKey(Key.Escape);
        host.Step();
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.pauseScreen!.activeSelf);
        // Pausing slows game time to a hundredth rather than stopping it, so scaled time still
        // creeps forward.
        Assert.Equal(0.01f, host.engine.Time.timeScale);
        // The HUD keys stay quiet under the pause dialog.
        host.PressKey(Key.Space);
        host.Step();
        Assert.False(gsh.currentFish!.attacking);

        var restart = gsh.pauseScreen.transform.FindDeep("RestartButton")!.gameObject.GetComponent<Button>()!;
        Assert.True(host.Click(restart));
        host.Step(2);
        // A different handler instance proves that the scene was really reloaded, not just
        // unpaused.
        Assert.NotSame(gsh, GameplayScript_Handler.gsh);
        // The time scale must be back at 1, or the reloaded level would start at the paused pace.
        Assert.Equal(1f, host.engine.Time.timeScale);
        Assert.Equal(0, GameplayScript_Handler.gsh!.selectedLevel);
    }

    [Fact]
    public void A_failure_offers_the_revive_then_the_failed_dialog_goes_home()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        // Passing false reports a failed level; true, used in the rating test, reports a completed
        // one.
        gsh.levelFail_CompleteStatusEvent(false);
        host.Step();
        Assert.True(gsh.ReviveScreen!.activeSelf);
        // Nothing is clicked here: the revive offer has to give way to the failed dialog by
        // itself.
        Assert.True(host.RunUntil(() => gsh.failedScreen!.activeSelf, 400));
        Assert.False(gsh.ReviveScreen.activeSelf);
        var home = gsh.failedScreen!.transform.FindDeep("HomeButton")!.gameObject.GetComponent<Button>()!;
        Assert.True(host.Click(home));
        host.Step();
        Assert.Equal(0, host.engine.Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void Holding_rise_hands_the_mermaid_an_upward_rate_and_letting_go_stops_it()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var fish = GameplayScript_Handler.gsh!.currentFish!;
        host.SetAxis(AxisNames.Rise, 1f);
        host.Step();
        Assert.True(fish.movingUpdownSpeed > 0f);
        host.SetAxis(AxisNames.Rise, -1f);
        host.Step();
        Assert.True(fish.movingUpdownSpeed < 0f);
        // A centred axis must clear the rate to exactly zero, so no drift is left from the last
        // push.
        host.SetAxis(AxisNames.Rise, 0f);
        host.Step();
        Assert.Equal(0f, fish.movingUpdownSpeed);
    }

    [Fact]
    public void The_bonus_level_runs_its_countdown_into_the_bonus_ending()
    {
        var host = Host(level: 0, bonus: true, balance: 10);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        // The bonus round hides the pause button and shows the countdown.
        Assert.False(gsh.pauseBtn!.activeSelf);
        Assert.True(gsh.timerParent!.activeSelf);
        gsh.RewardPlayer(BonusReefLevel.PearlValue);
        // Runs the countdown out instead of ending the level by a call, with a limit of 60 * 70 =
        // 4200.
        Assert.True(host.RunUntil(() => gsh.bonusCompleteScreen!.activeSelf, 60 * 70));
        host.StepSeconds(1.2f);
        // The balance grows by the one pearl alone, 10 plus its value, so no level reward is added
        // in the bonus round.
        Assert.Equal(10 + BonusReefLevel.PearlValue, host.saved.GetInt("TotalCoinsEarned"));
        Assert.All(gsh.CurrentEarningText, l => Assert.Equal("Pearls Earned " + BonusReefLevel.PearlValue, l.text));
    }

    [Fact]
    public void A_pearl_is_gathered_once_when_the_mermaid_swims_into_it()
    {
        var host = Host(level: 0, bonus: true);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        var pearl = host.engine.FindObject("Pearl0")!;
        // A separate object carrying the Player tag does the gathering, which shows that the
        // pickup does not depend on the level's own mermaid.
        var swimmer = new GameObject("Swimmer") { tag = "Player" };
        swimmer.AddComponent<SphereCollider>().radius = 0.5f;
        // The offset equals the sphere's radius, so its surface just reaches the pearl's position.
        swimmer.transform.position = pearl.transform.position + new Vector3(0, 0, 0.5f);
        host.Step(3);
        Assert.False(pearl.activeSelf);
        Assert.Equal(BonusReefLevel.PearlValue, gsh.coinsEarned);
        // The swimmer stays in place for three more steps, and the unchanged total shows that the
        // pearl pays only once.
        host.Step(3);
        Assert.Equal(BonusReefLevel.PearlValue, gsh.coinsEarned);
    }

    [Fact]
    public void The_rate_button_opens_the_rating_dialog_and_a_star_answers_it()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        gsh.levelFail_CompleteStatusEvent(true);
        host.Step();
        var rate = gsh.completeScreen!.transform.FindDeep("RateButton")!.gameObject.GetComponent<Button>()!;
        Assert.True(host.Click(rate));
        // The cast fails the test if another review service is in use; the local flow is needed to
        // read the prompt and the stars.
        var flow = (LocalReviewFlow)host.engine.Services.Review;
        // The dialog is awaited because it need not exist in the frame of the click.
        Assert.True(host.RunUntil(() => host.engine.FindObject("ReviewDialog") != null, 120));
        var star = host.engine.FindObject("ReviewDialog")!.transform.FindDeep("Star5")!.gameObject.GetComponent<Button>()!;
        Assert.True(host.ui.IsReachable(star));
        Assert.True(host.Click(star));
        host.Step(2);
        // Answering must clear the prompt, record the five stars and remove the dialog.
        Assert.Null(flow.currentPrompt);
        Assert.Equal(5, flow.lastStars);
        Assert.Null(host.engine.FindObject("ReviewDialog"));
    }

    [Fact]
    public void Declining_the_revive_shows_the_failed_dialog_at_once_and_the_later_swap_changes_nothing()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        gsh.levelFail_CompleteStatusEvent(false);
        host.Step();
        var decline = gsh.ReviveScreen!.transform.FindDeep("NoThanksButton")!.gameObject.GetComponent<Button>()!;
        Assert.True(host.ui.IsReachable(decline));
        Assert.True(host.Click(decline));
        // No step separates the click from these checks, so the swap must happen inside the click
        // itself.
        Assert.False(gsh.ReviveScreen.activeSelf);
        Assert.True(gsh.failedScreen!.activeSelf);
        // Lets six seconds pass without input, after which both dialogs must be in the same state
        // as right after the click.
        host.StepSeconds(6f);
        Assert.False(gsh.ReviveScreen.activeSelf);
        Assert.True(gsh.failedScreen.activeSelf);
    }

    [Theory]
    [InlineData("RiseButton", 1)]
    [InlineData("DiveButton", -1)]
    public void Holding_a_rise_or_dive_button_moves_her_only_while_held(string buttonName, int sign)
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var fish = GameplayScript_Handler.gsh!.currentFish!;
        var button = Find<Button>(host, buttonName);
        // The pointer is pressed at the button's centre and released later as a separate event,
        // which keeps the button held over the two steps between.
        var centre = button.rectTransform.GetScreenRect().center;
        host.PointerDown(centre);
        host.Step(2);
        // Only the direction is compared: 1 for rising, -1 for diving.
        Assert.Equal(sign, MathF.Sign(fish.movingUpdownSpeed));
        host.PointerUp();
        host.Step(2);
        Assert.Equal(0f, fish.movingUpdownSpeed);
    }

    [Fact]
    public void Keys_press_the_HUD_buttons_and_pause_toggles_back()
    {
        var host = Host(level: 0);
        AcceptObjective(host);
        var gsh = GameplayScript_Handler.gsh!;
        // One press and release switches running on and leaves it on.
        host.PressKey(Key.LeftShift);
        host.Step();
        Assert.True(gsh.currentFish!.toggleRun);
        host.PressKey(Key.Space);
        host.Step();
        Assert.True(gsh.currentFish.attacking);
        host.PressKey(Key.P);
        host.Step();
        Assert.True(gsh.pauseScreen!.activeSelf);
        // P opened the pause and Escape closes it, so the two keys share one toggle; the clock
        // must return to 1 as well.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(gsh.pauseScreen.activeSelf);
        Assert.Equal(1f, host.engine.Time.timeScale);
    }
}
