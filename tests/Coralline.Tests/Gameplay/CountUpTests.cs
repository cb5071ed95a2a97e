/*
 * Checks the pearl counts on the end screens, the number format and the HUD's counter and timer
 * labels. The count tests start a level with a known balance, add found pearls with RewardPlayer,
 * end the level with levelFail_CompleteStatusEvent and then run game time. Earned and Total read
 * the shown texts and Number turns them back into integers. Time must be stepped after the level
 * ends, because the balance is saved at once while the labels climb over the following frames.
 */
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class CountUpTests
{
    /// <summary>
    /// Several labels show the same amount; Distinct and Single fail the test if they disagree or
    /// if there are none.
    /// </summary>
    private static string Earned(GameplayRig rig)
    {
        var texts = rig.gsh.CurrentEarningText.Select(l => l.text).Distinct().ToList();
        return Assert.Single(texts);
    }

    private static string Total(GameplayRig rig)
    {
        var texts = rig.gsh.TotalEarningText.Select(l => l.text).Distinct().ToList();
        return Assert.Single(texts);
    }

    /// <summary>
    /// int.Parse accepts no thousands separators, so a grouped number such as 1,130 would fail
    /// here.
    /// </summary>
    private static int Number(string text, string prefix)
    {
        Assert.StartsWith(prefix, text);
        return int.Parse(text[prefix.Length..]);
    }

    [Fact]
    public void A_completion_counts_earned_and_total_up_from_zero_in_one_second()
    {
        var rig = new GameplayRig().WithSurvivors(balance: 1000, rewards: [100, 100, 100, 100, 100, 100]).Start(4);
        rig.IntoPlay();
        rig.gsh.RewardPlayer(30);
        rig.gsh.levelFail_CompleteStatusEvent(true);
        rig.Steps(1);
        // The level's reward of 100 and the 30 found make 130, and 1000 + 130 = 1130 is saved
        // before the labels get there.
        Assert.Equal(1130, rig.saved.GetInt("TotalCoinsEarned"));

        rig.RunGameSeconds(0.5f);
        int earnedMid = Number(Earned(rig), "Pearls Earned ");
        int totalMid = Number(Total(rig), "Total Pearls ");
        // The bounds leave out both 0 and the final 130, so the count must be under way at half a
        // second.
        Assert.InRange(earnedMid, 1, 129);
        Assert.InRange(totalMid, 1, 1129);

        rig.RunGameSeconds(0.6f);
        Assert.Equal("Pearls Earned 130", Earned(rig));
        Assert.Equal("Total Pearls 1130", Total(rig));
    }

    /// <summary>A count shows a new number nearly every frame: its texts are made as it starts, so its frames make
    /// none, and it still steps through the numbers on the way up.</summary>
    [Fact]
    public void The_frames_of_a_count_make_no_texts()
    {
        var rig = new GameplayRig().WithSurvivors(balance: 5000).Start(4);
        rig.IntoPlay();
        rig.gsh.RewardPlayer(300);
        rig.gsh.levelFail_CompleteStatusEvent(true);
        // The count's texts are made in these first steps, outside the measured frames.
        rig.Steps(2);
        var seen = new HashSet<string>();
        long allocated = 0;
        // Forty frames at fifty a second are 0.8 s, so the measuring stays inside the one-second
        // count.
        for (int i = 0; i < 40; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Steps(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Total allocates by itself, so it is called after the frame's bytes have been added
            // up.
            seen.Add(Total(rig));
        }
        // Guards the zero below: a count that stood still would also allocate nothing.
        Assert.True(seen.Count > 20, $"the total showed only {seen.Count} numbers in 40 frames");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_failure_counts_the_pearls_found_over_two_seconds_and_the_unchanged_balance()
    {
        var rig = new GameplayRig().WithSurvivors(balance: 777).Start(3);
        rig.IntoPlay();
        rig.gsh.RewardPlayer(40);
        rig.gsh.levelFail_CompleteStatusEvent(false);
        rig.Steps(1);

        // At 1.1 s the one-second balance count is done while the two-second earned count is still
        // short of 40.
        rig.RunGameSeconds(1.1f);
        Assert.Equal("Total Pearls 777", Total(rig));
        Assert.InRange(Number(Earned(rig), "Pearls Earned "), 1, 39);
        rig.RunGameSeconds(1f);
        Assert.Equal("Pearls Earned 40", Earned(rig));
        // After a failure the 40 found are shown but not added to the balance, nor is any level
        // reward.
        Assert.Equal(777, rig.saved.GetInt("TotalCoinsEarned"));
    }

    [Fact]
    public void A_second_balance_count_starts_from_zero_again()
    {
        var rig = new GameplayRig().WithSurvivors(balance: 300).Start(2);
        rig.IntoPlay();
        rig.gsh.levelFail_CompleteStatusEvent(false);
        rig.Steps(1);
        rig.RunGameSeconds(1.1f);
        Assert.Equal("Total Pearls 300", Total(rig));

        rig.gsh.totalCoins = 200; // a claim paid with pearls counts the new balance up again
        rig.gsh.ShowTotalCoins();
        rig.Steps(1);
        // A count going on from the 300 already shown would be far above 50 after one step, so
        // this proves the restart from zero.
        Assert.True(Number(Total(rig), "Total Pearls ") < 50);
        rig.RunGameSeconds(1.1f);
        Assert.Equal("Total Pearls 200", Total(rig));
    }

    /// <summary>
    /// Values go to the nearest whole number: 129.4 gives 129 and 129.6 gives 130. A float holds
    /// 1234567 exactly, so the last row tests only the format.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(129.4f, "129")]
    [InlineData(129.6f, "130")]
    [InlineData(1234567f, "1234567")]
    public void Counts_show_whole_numbers_without_separators(float value, string shown) =>
        Assert.Equal(shown, GameplayScript_Handler.FormatCount(value));

    [Fact]
    public void The_counter_label_follows_objects_but_not_the_completing_count()
    {
        var rig = new GameplayRig(new LevelSetup(maxCounter: 10)).WithSurvivors().Start(0);
        Assert.Equal("0/10", rig.gsh.counterText!.text);
        rig.level.CheckCounterForObjects();
        rig.level.CheckCounterForObjects();
        rig.level.CheckCounterForObjects();
        Assert.Equal("3/10", rig.gsh.counterText.text);
        // This count raises counter from 3 to 4 but leaves the label at 3/10.
        rig.level.CheckCounterWillCompleteLevel();
        Assert.Equal("3/10", rig.gsh.counterText.text);
        Assert.Equal(4, rig.level.counter);
    }

    [Fact]
    public void The_objective_dialog_shows_the_levels_objective_and_the_timer_gets_the_HUD_label()
    {
        var rig = new GameplayRig().WithSurvivors().Start(2);
        rig.RunGameSeconds(2f);
        Assert.Equal("Find Level2", rig.gsh.objText!.text);
        // The level's countdown must hold the HUD's own label object, not a copy with the same
        // text, for its time to show.
        Assert.Same(rig.gsh.timerText, rig.level.timerScript!.timerText);
    }
}
