/*
 * Checks what follows the end of a level: pearls credited, the next level unlocked, dialogs
 * opened, events reported and the claim offered. Playing builds a rig already in play, and
 * Complete or Fail then raises the ending and steps one frame so that its routine can act. Saved
 * values are written before Start wherever a test needs a particular starting progress. Delayed
 * effects are checked just before and just after they are due.
 */
using Coralline.Services;

namespace Coralline.Tests.Gameplay;

public class OutcomeTests
{
    /// <summary>
    /// The level is a zero-based index, while reported events count from one: level 4 appears as
    /// level_5.
    /// </summary>
    private static GameplayRig Playing(int level, int balance = 0, int[]? rewards = null)
    {
        var rig = new GameplayRig().WithSurvivors(balance, rewards).Start(level);
        rig.IntoPlay();
        return rig;
    }

    private static void Complete(GameplayRig rig)
    {
        rig.gsh.levelFail_CompleteStatusEvent(true);
        // Without this frame the checks could run before the outcome has started, since it does
        // not open within the call itself.
        rig.Steps(1);
    }

    private static void Fail(GameplayRig rig)
    {
        rig.gsh.levelFail_CompleteStatusEvent(false);
        rig.Steps(1);
    }

    [Fact]
    public void A_completion_credits_reward_plus_pearls_at_once_and_reports()
    {
        var rig = Playing(4, balance: 1000);
        rig.gsh.RewardPlayer(30);
        Complete(rig);

        // The balance of 1000, the level's reward of 100 and the 30 pearls gathered make 1130,
        // both in the save and in the controller.
        Assert.Equal(1130, rig.saved.GetInt("TotalCoinsEarned"));
        Assert.Equal(1130, rig.gsh.totalCoins);
        Assert.True(rig.gsh.completeScreen!.activeSelf);
        Assert.True(rig.gsh.coinsPanel2!.activeSelf);
        Assert.False(rig.gsh.gpButtons[0].activeSelf);
        Assert.Contains("mode_1:level_5:cleared", rig.designEvents);
    }

    [Fact]
    public void Completing_again_in_the_same_scene_reopens_and_reports_but_pays_once()
    {
        var rig = Playing(1, balance: 0);
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        Complete(rig);
        Complete(rig);
        // Closed by hand, so that finding it active later proves that the third completion opened
        // it again.
        rig.gsh.completeScreen!.SetActive(false);
        Complete(rig);

        Assert.Equal(100, rig.saved.GetInt("TotalCoinsEarned"));
        Assert.True(rig.gsh.completeScreen.activeSelf);
        Assert.Equal(3, rig.designEvents.Count(e => e == "mode_1:level_2:cleared"));
        // The design event repeats with every completion, three in all, but this analytics entry
        // is written once.
        Assert.Single(rig.engine.Services.AnalyticsLog.recent, l => l.Contains("\"Level Status\"") && l.Contains("\"Level Complete\":2"));
        Assert.True(ads.Exists());
    }

    /// <summary>
    /// A level opens only if the one played equals the saved count and is below 9: playing 2 with 2
    /// saved gives 3, while 8 with 9 saved stays at 9.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)] // the highest unlocked level: one more opens
    [InlineData(1, 2, 2)] // an earlier level unlocks nothing
    [InlineData(5, 5, 6)]
    [InlineData(9, 9, 9)] // the last level: nothing beyond it
    [InlineData(8, 9, 9)]
    public void The_unlock_rule(int played, int unlockedBefore, int unlockedAfter)
    {
        var rig = new GameplayRig().WithSurvivors();
        rig.saved.SetInt("TotalLevelsUnlocked", unlockedBefore);
        rig.Start(played);
        rig.IntoPlay();
        Complete(rig);
        Assert.Equal(unlockedAfter, rig.saved.GetInt("TotalLevelsUnlocked"));
    }

    [Fact]
    public void The_box_on_the_first_level_sets_the_pearls_to_exactly_500()
    {
        var rig = Playing(0);
        rig.gsh.RewardPlayer(70);
        rig.gsh.RewardPlayerFirstLevel(3);
        // The 70 gathered earlier are replaced, not added to, and the argument 3 does not show in
        // the sum. The completion then adds its 100, which gives 600.
        Assert.Equal(500, rig.gsh.coinsEarned);
        Complete(rig);
        Assert.Equal(600, rig.saved.GetInt("TotalCoinsEarned"));
    }

    [Fact]
    public void Without_a_wallet_a_completion_still_opens_unlocks_and_reports()
    {
        // WithSurvivors is left out here, so there is no wallet, and the event reporter has to be
        // created by hand for the design events to be recorded.
        var rig = new GameplayRig();
        var ga = new GameObject("GA").AddComponent<GAScript>();
        ga.designEventSink = rig.designEvents.Add;
        rig.Start(0);
        rig.IntoPlay();
        Complete(rig);
        Assert.True(rig.gsh.completeScreen!.activeSelf);
        Assert.Equal(1, rig.saved.GetInt("TotalLevelsUnlocked"));
        Assert.Contains("mode_1:level_1:cleared", rig.designEvents);
        Assert.Equal(0, rig.saved.GetInt("TotalCoinsEarned"));
    }

    [Fact]
    public void A_failure_offers_a_revive_then_swaps_to_the_failed_dialog_after_five_seconds()
    {
        var rig = Playing(3, balance: 250);
        rig.gsh.RewardPlayer(40);
        Fail(rig);

        Assert.True(rig.gsh.ReviveScreen!.activeSelf);
        Assert.False(rig.gsh.failedScreen!.activeSelf);
        // Time keeps its normal scale behind the revive offer, so the five seconds can run out in
        // game time.
        Assert.Equal(1f, rig.timeScale);
        Assert.Contains("mode_1:level_4:failed", rig.designEvents);
        Assert.Equal(250, rig.gsh.totalCoins);

        // The two runs reach 4.8 s and 5.1 s, one on each side of the swap.
        rig.RunGameSeconds(4.8f);
        Assert.True(rig.gsh.ReviveScreen.activeSelf);
        rig.RunGameSeconds(0.3f);
        Assert.False(rig.gsh.ReviveScreen.activeSelf);
        Assert.True(rig.gsh.failedScreen.activeSelf);
        Assert.Equal(250, rig.saved.GetInt("TotalCoinsEarned"));
    }

    [Fact]
    public void A_second_failure_does_nothing_unless_a_revive_in_place_cleared_the_flag()
    {
        var rig = Playing(3);
        Fail(rig);
        // Six seconds outlast the revive offer, so the failed dialog is open and can be closed
        // before the second failure is tried.
        rig.RunGameSeconds(6f);
        rig.gsh.failedScreen!.SetActive(false);
        Fail(rig);
        Assert.False(rig.gsh.ReviveScreen!.activeSelf);
        Assert.Single(rig.designEvents, e => e.EndsWith(":failed"));

        rig.gsh.once = false; // what the revive-in-place video does
        Fail(rig);
        Assert.True(rig.gsh.ReviveScreen.activeSelf);
        Assert.Equal(2, rig.designEvents.Count(e => e.EndsWith(":failed")));
    }

    [Fact]
    public void One_interstitial_per_scene_across_a_failure_and_a_completion()
    {
        var rig = Playing(3);
        Fail(rig);
        Assert.True(rig.gsh.displayAdOnce);
        // Clearing the flag lets the completion through after the failure; displayAdOnce stays set
        // across both endings.
        rig.gsh.once = false;
        rig.gsh.ReviveScreen!.SetActive(false);
        Complete(rig);
        Assert.True(rig.gsh.displayAdOnce);
        // A reload starts the flags afresh.
        rig.gsh.restartGame();
        rig.Steps(2);
        Assert.False(rig.gsh.displayAdOnce);
        Assert.False(rig.gsh.rewardOneTime);
    }

    /// <summary>
    /// The index 0 level looks at FinalMermaidNew and the index 1 level at FinalMermaid; a set
    /// value withholds the claim. Level 2 offers none even with both at zero, and a null picture
    /// means that the button was left alone.
    /// </summary>
    public static TheoryData<int, int, int, string?, bool> ClaimCases => new()
    {
        // level, FinalMermaidNew, FinalMermaid → button picture, claim screen opened
        { 0, 0, 0, "claim500", true },
        { 0, 1, 0, null, false },
        { 1, 0, 0, "claim1000", true },
        { 1, 0, 1, null, false },
        { 2, 0, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(ClaimCases))]
    public void The_claim_check_one_second_after_a_completion(int level, int finalNew, int final, string? sprite, bool opens)
    {
        var rig = new GameplayRig().WithSurvivors();
        rig.saved.SetInt("FinalMermaidNew", finalNew);
        rig.saved.SetInt("FinalMermaid", final);
        rig.Start(level);
        rig.IntoPlay();
        Complete(rig);
        // The check has not run at 0.9 s and has run by 1.1 s, which places it near one second.
        rig.RunGameSeconds(0.9f);
        Assert.Null(rig.gsh.claimScreenButton!.sprite);
        rig.RunGameSeconds(0.2f);
        Assert.Equal(sprite, rig.gsh.claimScreenButton.sprite);
        Assert.Equal(opens, rig.gsh.claimScreen!.activeSelf);
    }

    [Fact]
    public void Failing_the_second_level_also_offers_the_claim_a_second_later()
    {
        var rig = Playing(1);
        // The claim opens at about one second, well inside the five seconds of the revive offer
        // that the same failure starts.
        Fail(rig);
        rig.RunGameSeconds(0.9f);
        Assert.False(rig.gsh.claimScreen!.activeSelf);
        rig.RunGameSeconds(0.2f);
        Assert.True(rig.gsh.claimScreen.activeSelf);
    }

    [Fact]
    public void The_bonus_ending_pays_only_the_pearls_gathered_and_checks_the_claim_quickly()
    {
        var rig = new GameplayRig().WithSurvivors(balance: 500);
        rig.Start(1, bonus: true);
        rig.IntoPlay();
        rig.gsh.RewardPlayer(75);
        rig.gsh.bonusCompleteScreen!.SetActive(true);
        rig.gsh.SetCoinsBonus();

        // Only the 75 gathered join the 500: the completion reward of 100 is not paid here.
        Assert.Equal(575, rig.saved.GetInt("TotalCoinsEarned"));
        Assert.Equal(575, rig.gsh.totalCoins);
        Assert.Equal(0, rig.saved.GetInt("TotalLevelsUnlocked"));
        // A quarter of a second is enough here, against a full second after an ordinary
        // completion.
        rig.RunGameSeconds(0.25f);
        Assert.True(rig.gsh.claimScreen!.activeSelf);
        Assert.DoesNotContain(rig.designEvents, e => e.EndsWith(":cleared"));
        Assert.False(rig.gsh.displayAdOnce);
    }

    /// <summary>
    /// In the bonus row the level played equals the saved count, which would open level 1 in the
    /// ordinary list, yet the count must stay at 0.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5, 6)] // a countdown level won by its countdown opens the next one
    [InlineData(8, false, 8, 9)]
    [InlineData(5, false, 7, 7)] // an earlier level opens nothing
    [InlineData(0, true, 0, 0)]  // the bonus reef is outside the level list
    public void A_countdown_ending_opens_the_next_level_like_a_completion(int played, bool bonus, int unlockedBefore, int unlockedAfter)
    {
        var rig = new GameplayRig().WithSurvivors();
        rig.saved.SetInt("TotalLevelsUnlocked", unlockedBefore);
        rig.Start(played, bonus: bonus);
        rig.IntoPlay();
        rig.gsh.bonusCompleteScreen!.SetActive(true);
        rig.gsh.SetCoinsBonus();
        Assert.Equal(unlockedAfter, rig.saved.GetInt("TotalLevelsUnlocked"));
    }

    [Fact]
    public void A_completion_on_a_huge_balance_tops_out_instead_of_going_negative()
    {
        // The reward of 100 and the 30 pearls exceed the 50 left below the limit by 80, so a plain
        // int addition would wrap to a negative balance.
        var rig = Playing(1, balance: int.MaxValue - 50);
        rig.gsh.RewardPlayer(30);
        Complete(rig);
        Assert.Equal(int.MaxValue, rig.saved.GetInt("TotalCoinsEarned"));
    }
}
