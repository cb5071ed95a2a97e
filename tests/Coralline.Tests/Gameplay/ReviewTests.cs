/*
 * Checks when a level's result leads to a review prompt and when to an interstitial ad, by driving
 * a headless gameplay scene and counting the controller's ad requests. Playing brings a level to
 * the point where the opening ad is already counted, and Complete reports a win. The tests then
 * run game time forward and compare interstitialRequests with the count taken before. The review
 * flow is the one held by the engine's services, so a test can read its prompt and answer it as a
 * player would.
 */
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class ReviewTests
{
    /// <summary>
    /// The failure flags are set before the level starts, so they hold for any review the
    /// controller runs. The closing assert pins the baseline at one request; an opening ad that
    /// came late would otherwise be counted as an end-of-level one.
    /// </summary>
    private static (GameplayRig rig, LocalReviewFlow flow) Playing(int level, bool failRequests = false, bool failLaunches = false)
    {
        var rig = new GameplayRig().WithSurvivors();
        var flow = (LocalReviewFlow)rig.engine.Services.Review;
        flow.failRequests = failRequests;
        flow.failLaunches = failLaunches;
        rig.Start(level);
        rig.IntoPlay();
        rig.RunGameSeconds(1.2f); // past the opening's own ad request
        Assert.Equal(1, rig.gsh.interstitialRequests);
        return (rig, flow);
    }

    private static void Complete(GameplayRig rig)
    {
        // The extra frame lets work that the controller leaves to its next update run before a
        // test asserts.
        rig.gsh.levelFail_CompleteStatusEvent(true);
        rig.Steps(1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Review_levels_ask_for_a_rating_and_the_ad_follows_a_second_after_the_answer(int level)
    {
        var (rig, flow) = Playing(level);
        int before = rig.gsh.interstitialRequests;
        Complete(rig);
        // The result stands alone for a moment, then the question takes its place.
        rig.RunGameSeconds(GameplayScript_Handler.ReviewAfterResultSeconds - 0.1f);
        // RunGameSeconds rounds up to whole frames and adds one, so stopping 0.1 s early keeps
        // that overshoot from reaching the delay.
        Assert.Null(flow.currentPrompt);
        Assert.True(RunUntil(rig, () => flow.currentPrompt != null, 100));
        Assert.False(rig.gsh.completeScreen!.activeSelf);
        Assert.Equal(before, rig.gsh.interstitialRequests);
        Assert.False(rig.gsh.displayAdOnce);

        flow.currentPrompt!.Rate(4);
        // 0.9 s and then 0.2 s bracket the one-second wait: no ad at about 0.9 s, exactly one more
        // by about 1.1 s.
        rig.RunGameSeconds(0.9f);
        Assert.Equal(before, rig.gsh.interstitialRequests);
        rig.RunGameSeconds(0.2f);
        Assert.Equal(before + 1, rig.gsh.interstitialRequests);
        Assert.False(rig.gsh.displayAdOnce);
        Assert.Equal(4, flow.lastStars);
        Assert.True(rig.gsh.completeScreen.activeSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_request_or_launch_ends_the_review_with_no_ad(bool failRequest, bool failLaunch)
    {
        var (rig, flow) = Playing(2, failRequest, failLaunch);
        int before = rig.gsh.interstitialRequests;
        Complete(rig);
        rig.RunGameSeconds(3f);
        Assert.Null(flow.currentPrompt);
        // The ad follows an answer to the prompt, so with no prompt opened the count has to stay
        // where it was.
        Assert.Equal(before, rig.gsh.interstitialRequests);
    }

    [Fact]
    public void Other_levels_ask_for_the_end_of_level_ad_at_once_and_only_once()
    {
        var (rig, flow) = Playing(3);
        int before = rig.gsh.interstitialRequests;
        Complete(rig);
        Assert.Equal(before + 1, rig.gsh.interstitialRequests);
        // A second failure and completion must not ask again, and the 2 s that follow would also
        // catch an ad delayed by a second.
        rig.gsh.levelFail_CompleteStatusEvent(false);
        rig.Steps(1);
        Complete(rig);
        rig.RunGameSeconds(2f);
        Assert.Equal(before + 1, rig.gsh.interstitialRequests);
        Assert.Null(flow.currentPrompt);
    }

    [Fact]
    public void A_failure_then_a_revive_in_place_and_a_completion_ask_for_one_ad_at_the_failure()
    {
        var (rig, _) = Playing(4);
        int before = rig.gsh.interstitialRequests;
        rig.gsh.levelFail_CompleteStatusEvent(false);
        rig.Steps(1);
        Assert.Equal(before + 1, rig.gsh.interstitialRequests);
        // Clearing this flag by hand stands in for the revive, as no revive method is called; the
        // completion then arrives as a second result in the same level.
        rig.gsh.once = false;
        Complete(rig);
        Assert.Equal(before + 1, rig.gsh.interstitialRequests);
    }

    [Fact]
    public void The_rate_button_runs_the_same_review_on_any_level()
    {
        // Level 0 is not one of the review levels tested above, and nothing is completed here, so
        // the prompt can only come from the direct call.
        var (rig, flow) = Playing(0);
        rig.gsh.CallRateUsReview();
        Assert.True(RunUntil(rig, () => flow.currentPrompt != null, 100));
        flow.currentPrompt!.Dismiss();
        rig.RunGameSeconds(1.2f);
        Assert.Null(flow.currentPrompt);
    }

    [Fact]
    public void The_loading_routine_asks_for_its_ad_a_second_after_the_objective_is_accepted()
    {
        var rig = new GameplayRig().WithSurvivors().Start(1);
        rig.RunGameSeconds(2f);
        // Plain frames are used because RunGameSeconds divides by the time scale and would ask for
        // an enormous count at 0.
        rig.Steps(300); // the objective holds game time at 0
        Assert.Equal(0, rig.gsh.interstitialRequests);
        rig.gsh.OkB();
        rig.RunGameSeconds(0.9f);
        Assert.Equal(0, rig.gsh.interstitialRequests);
        rig.RunGameSeconds(0.2f);
        Assert.Equal(1, rig.gsh.interstitialRequests);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frames, and
    /// once more at the end to count the last step.
    /// </summary>
    private static bool RunUntil(GameplayRig rig, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) rig.Steps(1);
        return condition();
    }
}
