
/*
 * Checks how a level's model counts towards its target, relays calls to the gameplay controller
 * and runs timed steps. A GameplayRig builds the scene with a LevelSetup, records level hooks and
 * design events, and advances frames or game seconds. Tests that depend on the outcome screen or
 * on timing call IntoPlay first; the plain counting tests act straight after Start.
 */
namespace Coralline.Tests.Gameplay;

public class LevelModelTests
{
    [Fact]
    public void The_completing_count_starts_the_outcome_on_the_third_and_again_on_a_fourth()
    {
        var rig = new GameplayRig(new LevelSetup(maxCounter: 3)).WithSurvivors().Start(0);
        rig.IntoPlay();
        var level = rig.level;
        var complete = rig.gsh.completeScreen!;

        level.CheckCounterWillCompleteLevel();
        level.CheckCounterWillCompleteLevel();
        rig.Steps(2);
        Assert.False(complete.activeSelf);
        Assert.Equal("2/3", level.counterLabelText);

        level.CheckCounterWillCompleteLevel();
        Assert.False(complete.activeSelf); // the outcome waits for the next frame
        rig.Steps(1);
        Assert.True(complete.activeSelf);
        Assert.Single(rig.designEvents, e => e.EndsWith(":cleared"));

        level.CheckCounterWillCompleteLevel();
        rig.Steps(1);
        Assert.Equal(2, rig.designEvents.Count(e => e.EndsWith(":cleared")));
    }

    [Fact]
    public void Counting_objects_shows_the_full_count_when_the_completion_hook_fires()
    {
        var rig = new GameplayRig(new LevelSetup(maxCounter: 3)).WithSurvivors().Start(0);
        var level = rig.level;
        string? labelAtHook = null;
        // The label is copied inside the listener, so the test proves that the text is already 3/3
        // when the hook runs, not merely afterwards.
        level.onLevelCompleteEvent.AddListener(() => labelAtHook = level.counterLabelText);

        level.CheckCounterForObjects();
        level.CheckCounterForObjects();
        Assert.Null(labelAtHook);
        level.CheckCounterForObjects();
        Assert.Equal("3/3", labelAtHook);
        level.CheckCounterForObjects();
        // The third and the fourth count both fire the hook: reaching the target does not close
        // the counter.
        Assert.Equal(["complete", "complete"], rig.levelHooks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_target_of_zero_or_less_completes_at_the_first_count(int max)
    {
        // One count brings the counter to 1, which is already past a target of 0 or -2, so the
        // comparison cannot be plain equality.
        var rig = new GameplayRig(new LevelSetup(maxCounter: max)).WithSurvivors().Start(0);
        rig.level.CheckCounterForObjects();
        Assert.Equal(["complete"], rig.levelHooks);
    }

    [Fact]
    public void Showing_an_object_behind_the_fade_takes_two_seconds_and_leaves_the_cover_clear()
    {
        var rig = new GameplayRig().WithSurvivors().Start(0);
        rig.IntoPlay();
        var shown = new GameObject("Gift");
        shown.SetActive(false);
        var fade = rig.gsh.fadeImage!;

        rig.level.ActivateAnyObjWithFade(shown);
        Assert.True(fade.gameObject.activeSelf);
        // The checks fall at 1.05, 1.90 and 2.10 s: the object appears about halfway, and the
        // tween hook must come between the last two.
        rig.RunGameSeconds(1.05f);
        Assert.True(shown.activeSelf);
        Assert.DoesNotContain("tween", rig.levelHooks);
        rig.RunGameSeconds(0.85f);
        Assert.DoesNotContain("tween", rig.levelHooks);
        rig.RunGameSeconds(0.2f);
        Assert.Contains("tween", rig.levelHooks);
        // The cover object stays active and only its alpha returns to zero.
        Assert.True(fade.gameObject.activeSelf);
        Assert.Equal(0f, fade.color.a, 3);
    }

    [Fact]
    public void Level_relays_reach_the_controller_and_the_mermaid()
    {
        var rig = new GameplayRig().WithSurvivors().Start(0);
        var level = rig.level;
        level.RewardPlayer(30);
        level.RewardPlayer(12);
        Assert.Equal(42, rig.gsh.coinsEarned);
        level.activateGamePlayCoinsCanvas();
        Assert.True(rig.gsh.CoinsPanel!.activeSelf);
        var prey = new GameObject("Prey");
        level.AssignFish(prey);
        // Two different members share a name here: the controller's currentFish is the mermaid,
        // and her own currentFish is the prey assigned to her.
        Assert.Same(prey, rig.gsh.currentFish!.currentFish);
        level.FinishTutorial();
        Assert.Equal(2, rig.saved.GetInt("SessionNo"));
    }

    [Fact]
    public void Deactivating_the_level_stops_a_delayed_completion()
    {
        var rig = new GameplayRig().WithSurvivors().Start(0);
        rig.IntoPlay();
        // The completion is due after 1 s, and running 2 s shows that deactivation cancelled it
        // rather than postponed it.
        rig.level.CompleteLevel(1f);
        rig.level.gameObject.SetActive(false);
        rig.RunGameSeconds(2f);
        Assert.False(rig.gsh.completeScreen!.activeSelf);
    }
}
