/*
 * Checks the controller's dialogs and screen buttons: objective, cutscene skip, pause, completion,
 * next, restart, home and revive. Each test builds a GameplayRig, starts a level and, where play
 * must be running, calls IntoPlay before pressing anything. Results are read from timeScale, from
 * which objects are active, from the level hooks the rig records and from the saved values. Scene
 * changes take effect in a later step, so the tests step the rig before looking at the new scene,
 * and rig.gsh then gives the new controller.
 */
using Coralline.Services;

namespace Coralline.Tests.Gameplay;

public class ControllerDialogTests
{
    /// <summary>
    /// Shared with the rig, so a direct engine step in the pause test is as long as one of the
    /// rig's own.
    /// </summary>
    private const float Frame = GameplayRig.Frame;

    [Fact]
    public void The_objective_opens_once_per_scene_but_info_reopens_it_every_time()
    {
        var rig = new GameplayRig().WithSurvivors().Start(0);
        rig.IntoPlay();
        var gsh = rig.gsh;
        Assert.Equal(1f, rig.timeScale);

        // IntoPlay has used up this scene's one opening, so the call must leave the dialog shut
        // and time running.
        gsh.ObjectiveDialoug();
        Assert.False(gsh.objDialoug!.activeSelf);
        Assert.Equal(1f, rig.timeScale);

        for (int i = 0; i < 3; i++)
        {
            gsh.infoDialoug();
            Assert.True(gsh.objDialoug.activeSelf);
            Assert.Equal(0f, rig.timeScale);
            gsh.OkB();
            // The dialog is hidden by hand so each pass starts with it shut; otherwise activeSelf
            // could not prove that infoDialoug opened it again.
            gsh.objDialoug.SetActive(false);
            Assert.Equal(1f, rig.timeScale);
        }
    }

    [Fact]
    public void Only_the_first_OK_starts_the_levels_opening()
    {
        var rig = new GameplayRig().WithSurvivors().Start(0);
        // Two game seconds carry the level past its loading screen, and OkB is pressed directly so
        // that both presses are the test's own.
        rig.RunGameSeconds(2f);
        rig.gsh.OkB();
        rig.gsh.infoDialoug();
        rig.gsh.OkB();
        Assert.Equal(["start"], rig.levelHooks);
        Assert.Equal(1f, rig.timeScale);
        Assert.True(rig.gsh.okBtnDone);
    }

    [Fact]
    public void A_cutscene_level_hides_the_HUD_shows_skip_at_half_time_and_shows_the_HUD_at_the_end()
    {
        // notContainCut opens the HUD gate at start-up, which is why the buttons may appear once
        // the cutscene ends.
        var rig = new GameplayRig(new LevelSetup(containsCutScene: true, cutSceneDuration: 4f, notContainCut: true));
        rig.WithSurvivors().Start(0);
        var gsh = rig.gsh;
        rig.RunGameSeconds(2f);
        Assert.False(gsh.objDialoug!.activeSelf);
        Assert.False(gsh.gpButtons[0].activeSelf);
        Assert.False(gsh.skipCutScene!.activeSelf);
        // The checks bracket the times: skip appears between 2 and 4 s of game time, and the end
        // hook comes between 4 and 6 s.
        rig.RunGameSeconds(2f);
        Assert.True(gsh.skipCutScene.activeSelf);
        Assert.Empty(rig.levelHooks);
        rig.RunGameSeconds(2f);
        Assert.Equal(["end"], rig.levelHooks);
        Assert.True(gsh.gpButtons[0].activeSelf);
    }

    /// <summary>
    /// LevelsSkip calls the level's skipCutSceneHandler, SkipButtonAlone the controller's
    /// skipButtonPressed.
    /// </summary>
    public enum SkipWay { LevelsSkip, SkipButtonAlone }

    /// <summary>The level's skip ends the cutscene at once and opens the objective; the HUD's skip button on
    /// its own only marks the skip, which still silences the cutscene routine's end.</summary>
    [Theory]
    [InlineData(SkipWay.LevelsSkip, 3f, 0f, true, new[] { "end" })]
    [InlineData(SkipWay.SkipButtonAlone, 4f, 3f, false, new string[0])]
    public void Skipping_the_cutscene_marks_the_skip_and_only_the_levels_skip_opens_the_objective(
        SkipWay way, float pressAt, float thenRun, bool objectiveOpens, string[] hooks)
    {
        var rig = new GameplayRig(new LevelSetup(containsCutScene: true, cutSceneDuration: 4f));
        rig.WithSurvivors().Start(0);
        rig.RunGameSeconds(pressAt);
        if (way == SkipWay.LevelsSkip) rig.level.skipCutSceneHandler();
        else rig.gsh.skipButtonPressed();
        // The button-only case plays 4 + 3 = 7 s, longer than the 6 s by which the same cutscene
        // ends unskipped, so an empty hook list shows the routine's end was silenced.
        if (thenRun > 0) rig.RunGameSeconds(thenRun);

        Assert.True(rig.level.skipCutScene);
        Assert.Equal(objectiveOpens, rig.gsh.objDialoug!.activeSelf);
        Assert.Equal(hooks, rig.levelHooks);
        // With the button alone no dialog is open, so there is nothing to accept.
        if (!objectiveOpens) return;
        Assert.Equal(0f, rig.timeScale);
        rig.gsh.OkB();
        // Five more seconds outlast the skipped cutscene; a routine still running would add a
        // second "end" to the list.
        rig.RunGameSeconds(5f);
        Assert.Equal(["end", "start"], rig.levelHooks);
    }

    [Fact]
    public void Pause_slows_time_to_a_hundredth_and_resume_restores_it()
    {
        var rig = new GameplayRig().WithSurvivors().Start(4);
        new GameObject("Ads").AddComponent<AdsManager>();
        rig.IntoPlay();
        rig.gsh.pauseGameDialoug();
        // The interstitial's countdown holds the game at 0 for a moment, then gives the pause back.
        for (int i = 0; i < 200 && rig.timeScale == 0f; i++) rig.engine.Step(Frame);
        Assert.Equal(0.01f, rig.timeScale);
        Assert.True(rig.gsh.pauseScreen!.activeSelf);
        // Levels are counted from zero in the game and from one in the log, so index 4 is reported
        // as 5.
        Assert.Contains(rig.engine.Services.AnalyticsLog.recent, l => l.Contains("\"Level Paused: 5\""));
        rig.gsh.resumeGameplay();
        Assert.Equal(1f, rig.timeScale);
        Assert.False(rig.gsh.pauseScreen.activeSelf);
    }

    [Fact]
    public void A_delayed_completion_counts_game_time_so_a_pause_stretches_it()
    {
        var rig = new GameplayRig().WithSurvivors().Start(1);
        rig.IntoPlay();
        rig.level.CompleteLevel(2f);
        Assert.False(rig.gsh.gpButtons[0].activeSelf);
        rig.gsh.pauseGameDialoug();
        rig.Steps(150 * 50); // 150 s real = 1.5 s of game time
        Assert.False(rig.gsh.completeScreen!.activeSelf);
        // 55 more real seconds at a hundredth speed add 0.55 s: 1.5 + 0.55 = 2.05 s, just past the
        // 2 s delay.
        rig.Steps(55 * 50);
        Assert.True(rig.gsh.completeScreen.activeSelf);
    }

    [Fact]
    public void Next_on_the_last_level_goes_home_and_leaves_the_selection()
    {
        int last = GameplayRig.DefaultLevelCount - 1;
        var rig = new GameplayRig().WithSurvivors().Start(last);
        rig.IntoPlay();
        rig.gsh.next();
        rig.Steps(1);
        Assert.Equal(0, rig.engine.Scenes.activeScene.buildIndex);
        // The saved selection stays on the last index, so it does not run past the end of the
        // level list.
        Assert.Equal(last, rig.saved.GetInt("SelectedLevel"));
    }

    [Fact]
    public void Next_reloads_the_scene_on_the_following_level()
    {
        var rig = new GameplayRig().WithSurvivors().Start(2);
        // Kept because rig.gsh gives the new scene's controller after the reload; the old one must
        // then be gone, not just replaced.
        var old = rig.gsh;
        rig.IntoPlay();
        rig.gsh.pauseGameDialoug();
        rig.gsh.next();
        // Time has to run again as soon as next returns, before the reload, or the new level would
        // begin at the pause's hundredth speed.
        Assert.Equal(1f, rig.timeScale);
        rig.Steps(2);
        Assert.Equal(1, rig.engine.Scenes.activeScene.buildIndex);
        Assert.NotSame(old, rig.gsh);
        Assert.Equal(3, rig.gsh.selectedLevel);
        Assert.False(old.Exists());
    }

    [Fact]
    public void Restart_and_home_run_time_again_and_show_the_loading_screen()
    {
        var rig = new GameplayRig().WithSurvivors().Start(1);
        rig.IntoPlay();
        rig.gsh.pauseGameDialoug();
        rig.gsh.restartGame();
        Assert.Equal(1f, rig.timeScale);
        Assert.True(rig.gsh.loadingScreen!.activeSelf);
        rig.Steps(2);
        Assert.Equal(1, rig.gsh.selectedLevel);
        Assert.Equal(1, rig.engine.Scenes.activeScene.buildIndex);

        // The restart built a new scene with its own loading screen and objective, so play must be
        // entered again before pausing.
        rig.IntoPlay();
        rig.gsh.pauseGameDialoug();
        rig.gsh.home();
        Assert.Equal(1f, rig.timeScale);
        rig.Steps(1);
        Assert.Equal(0, rig.engine.Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void A_revive_reload_inside_the_bonus_level_carries_over_to_the_next_normal_level()
    {
        var rig = new GameplayRig(new LevelSetup(cutSceneChild: true, sharkChild: true)).WithSurvivors();
        rig.Start(0, bonus: true);
        // ReviveFunc saves isRevive and reloads. The bonus start does not consume the flag, so it
        // is still 1 after the reload.
        rig.gsh.ReviveFunc();
        rig.Steps(2);
        Assert.Equal(1, rig.saved.GetInt("isRevive"));
        // With the bonus turned off, the restart places a normal level, which takes the revive
        // path (shark instead of cutscene) and clears the flag.
        rig.saved.SetInt("BonusLevel", 0);
        rig.gsh.restartGame();
        rig.Steps(2);
        Assert.False(rig.level.transform.Find("CutScene")!.gameObject.activeSelf);
        Assert.True(rig.level.transform.Find("PA_Shark")!.gameObject.activeSelf);
        Assert.Equal(0, rig.saved.GetInt("isRevive"));
    }

    [Fact]
    public void The_native_panels_open_once_an_ad_is_ready()
    {
        var rig = new GameplayRig().WithSurvivors().Start(1);
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        rig.Steps(1);
        Assert.False(rig.gsh.Pause_Native_Panel!.activeSelf);
        // The flag is a one-shot signal: the step that sees it opens all three panels and sets it
        // back to false.
        ads.unifiedNativeAdLoaded = true;
        rig.Steps(1);
        Assert.False(ads.unifiedNativeAdLoaded);
        Assert.True(rig.gsh.Pause_Native_Panel.activeSelf);
        Assert.True(rig.gsh.Level_Complete_Native_Panel!.activeSelf);
        Assert.True(rig.gsh.Level_Fail_Native_Panel!.activeSelf);
    }
}
