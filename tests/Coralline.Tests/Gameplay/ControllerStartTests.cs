/*
 * Checks what the controller and the level set up when a gameplay scene starts, before the player
 * does anything. Each test writes its saves and LevelSetup first and calls Start last, because
 * start-up reads them once to choose the level, the mermaid, the revive path and the panels. The
 * results are read from the rig's objects, its recorded design events and the saved values. Two
 * tests give saved indexes beyond their lists and expect a playable level with one logged error.
 */
using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class ControllerStartTests
{
    [Fact]
    public void A_normal_start_places_the_selected_level_reports_it_and_opens_the_objective_after_loading()
    {
        var rig = new GameplayRig().WithSurvivors().Start(selectedLevel: 2);
        var gsh = rig.gsh;

        Assert.Equal(2, gsh.selectedLevel);
        Assert.Equal("Level2", rig.level.gameObject.name);
        // The event numbers levels from one, so selected index 2 is reported as level_3.
        Assert.Equal(["mode_1:level_3:started"], rig.designEvents);
        Assert.Equal(1, rig.saved.GetInt("ComingFromGP"));
        Assert.True(rig.Obj("Environment").activeSelf);
        Assert.True(gsh.loadingScreen!.activeSelf);
        Assert.False(gsh.objDialoug!.activeSelf);
        Assert.True(gsh.counterUI!.activeSelf);

        // The objective waits for the loading screen: after exactly its display time the screen
        // goes, the dialog opens and time stops.
        rig.RunGameSeconds(gsh.loadingScreenDisplayTime);
        Assert.False(gsh.loadingScreen.activeSelf);
        Assert.True(gsh.objDialoug.activeSelf);
        Assert.True(gsh.primaryObjectives);
        Assert.Equal(0f, rig.timeScale);
    }

    [Fact]
    public void The_bonus_level_reports_two_starts_hides_pause_and_skips_the_tutorial()
    {
        var rig = new GameplayRig().WithSurvivors();
        // Set before the start to show that a bonus level leaves a pending revive alone, while a
        // normal level clears it.
        rig.saved.SetInt("isRevive", 1);
        rig.Start(selectedLevel: 0, bonus: true);

        // The order counts: the bonus start is reported first, then the normal one for the
        // selected level.
        Assert.Equal(["mode_100:level_1:started", "mode_1:level_1:started"], rig.designEvents);
        Assert.Equal("Bonus", rig.level.gameObject.name);
        Assert.False(rig.gsh.pauseBtn!.activeSelf);
        Assert.False(TutorialManager._instance!.tutorialInitialized);
        Assert.Equal(1, rig.saved.GetInt("isRevive"));
        Assert.True(rig.gsh.timerParent!.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_the_first_level_starts_the_tutorial(int level, bool started)
    {
        _ = new GameplayRig().WithSurvivors().Start(level);
        Assert.Equal(started, TutorialManager._instance!.tutorialInitialized);
    }

    [Fact]
    public void ComingFromGP_is_set_once_and_left_alone_after()
    {
        var rig = new GameplayRig().WithSurvivors();
        // Any value but the one start-up writes would do. From an empty save it writes 1, so a
        // surviving 5 shows it does not overwrite.
        rig.saved.SetInt("ComingFromGP", 5);
        rig.Start();
        Assert.Equal(5, rig.saved.GetInt("ComingFromGP"));
    }

    /// <summary>
    /// Row by row: without a revive the cutscene plays; with one the shark takes its place; with no
    /// shark child neither is active; and with no cutscene child there is nothing to swap.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool> RevivePaths => new()
    {
        // cutScene child, PA_Shark child, isRevive → cutscene active, shark active
        { true, true, false, true, false },
        { true, true, true, false, true },
        { true, false, true, false, false },
        { false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(RevivePaths))]
    public void Level_placement_takes_the_revive_path_only_with_a_cutscene_child(
        bool cutChild, bool sharkChild, bool revive, bool cutActive, bool sharkActive)
    {
        var rig = new GameplayRig(new LevelSetup(cutSceneChild: cutChild, sharkChild: sharkChild, notContainCut: false));
        rig.WithSurvivors();
        rig.saved.SetInt("isRevive", revive ? 1 : 0);
        rig.Start(0);
        var levelRoot = rig.level.transform;

        // A normal start consumes the flag in all four cases, even where the level has no cutscene
        // child and nothing is swapped.
        Assert.Equal(0, rig.saved.GetInt("isRevive"));
        // A child the level lacks is not found and counts as inactive.
        Assert.Equal(cutActive, levelRoot.Find("CutScene")?.gameObject.activeSelf ?? false);
        Assert.Equal(sharkActive, levelRoot.Find("PA_Shark")?.gameObject.activeSelf ?? false);
        // On the revive path the controller's Cutscene refers to the shark object in place of the
        // level's own cutscene.
        if (sharkActive) Assert.Same(levelRoot.Find("PA_Shark")!.gameObject, rig.gsh.Cutscene);
        // A revive over a cutscene lets the HUD show at once; the level's own start-up then
        // writes its flag, as on every level.
        bool revivedOverCut = cutChild && revive;
        // notContainCut is false here, so the HUD would stay hidden; only the rows with both a
        // cutscene child and a revive show it.
        Assert.Equal(revivedOverCut, rig.gsh.gpButtons[0].activeSelf);
    }

    /// <summary>
    /// In these cases the dummy list is used only when newSkin2 is 6 and newSkin is not: (6, 7)
    /// gives true, (6, 6) and (0, 6) false.
    /// </summary>
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(6, 7, true)]
    [InlineData(6, 6, false)]
    [InlineData(0, 6, false)]
    [InlineData(7, 6, false)]
    [InlineData(0, 0, false)]
    public void The_mermaid_list_follows_the_claimable_places(int newSkin2, int newSkin, bool dummy)
    {
        // The rule is checked alone, then through a real start: the same saved choice, 6, must
        // pick Dummy6 or Mermaid6 according to the list in use.
        Assert.Equal(dummy, GameplayScript_Handler.UsesDummyMermaidOrder(newSkin2, newSkin));
        var rig = new GameplayRig().WithSurvivors();
        rig.saved.SetInt("newSkin2", newSkin2);
        rig.saved.SetInt("newSkin", newSkin);
        rig.saved.SetInt("currentSelectedPlayer", 6);
        rig.Start(1);
        Assert.Equal(dummy ? "Dummy6" : "Mermaid6", rig.gsh.currentFish!.gameObject.name);
    }

    [Fact]
    public void The_mermaid_enters_at_the_spawn_points_local_position_and_world_rotation()
    {
        // The spawn point's parent is moved 50 along X, so local and world positions differ.
        // Without the offset the test could not tell which of them is used.
        var rig = new GameplayRig(new LevelSetup(spawnParentOffset: new Vector3(50, 0, 0))).WithSurvivors().Start(0);
        var fish = rig.gsh.currentFish!;
        var spawn = rig.level.spawnPoint!;

        Assert.Equal(new Vector3(1, 20, 2), fish.transform.position);
        Assert.NotEqual(spawn.position, fish.transform.position);
        Assert.True(Quaternion.Dot(spawn.rotation, fish.transform.rotation) > 0.9999f);
        Assert.Same(fish.camTarget, rig.gsh.cameraController!.target);
    }

    /// <summary>
    /// Indexes count from zero, so 3 is the fourth level; its neighbours 2 and 4 keep the usual 6.
    /// </summary>
    [Theory]
    [InlineData(3, 4f)]
    [InlineData(2, 6f)]
    [InlineData(4, 6f)]
    public void The_fourth_level_slows_the_mermaid(int level, float walkSpeed)
    {
        var rig = new GameplayRig().WithSurvivors().Start(level);
        Assert.Equal(walkSpeed, rig.gsh.currentFish!.walkSpeed);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void The_level_start_up_shows_only_its_own_panels(bool timer, bool health, bool notContainCut)
    {
        // counterUI is off in both rows, so each panel's state can come only from its own flag.
        var rig = new GameplayRig(new LevelSetup(timerLevel: timer, healthLevel: health, notContainCut: notContainCut, counterUI: false));
        rig.WithSurvivors().Start(0);
        var gsh = rig.gsh;
        Assert.Equal(timer, gsh.timerParent!.activeSelf);
        Assert.Equal(health, gsh.healthParent!.activeSelf);
        Assert.False(gsh.counterUI!.activeSelf);
        Assert.Equal(notContainCut, gsh.showAfterDialogue);
        // Every level hands its time to its countdown, timer level or not.
        Assert.Equal(30f, rig.level.timerScript!.time);
        Assert.False(rig.level.timerScript.gameObject.activeSelf);
    }

    [Fact]
    public void The_HUD_gate_shows_only_while_allowed()
    {
        // With notContainCut false, start-up leaves the gate shut, so the first showButtons must
        // do nothing. Setting showAfterDialogue opens the gate for the next call.
        var rig = new GameplayRig(new LevelSetup(notContainCut: false)).WithSurvivors().Start(0);
        var gsh = rig.gsh;
        gsh.showButtons();
        Assert.False(gsh.gpButtons[0].activeSelf);
        gsh.showAfterDialogue = true;
        gsh.showButtons();
        Assert.All(gsh.gpButtons, b => Assert.True(b.activeSelf));
        gsh.hideButtons();
        Assert.All(gsh.gpButtons, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void A_saved_level_beyond_the_list_plays_the_last_level_instead_of_failing()
    {
        // Two levels exist, so the last index is 1; a saved 7 is brought down to it, with one
        // logged error.
        var rig = new GameplayRig(new LevelSetup(), new LevelSetup()).WithSurvivors().Start(selectedLevel: 7);
        Assert.Equal(1, rig.gsh.selectedLevel);
        Assert.Equal("Level1", rig.level.gameObject.name);
        Assert.NotNull(rig.gsh.currentFish);
        Assert.Equal(1, rig.engine.Log.errorCount);
    }

    [Fact]
    public void A_saved_mermaid_beyond_the_list_plays_the_first_mermaid()
    {
        var rig = new GameplayRig().WithSurvivors();
        // Unlike a level index, which falls back to the last entry, a mermaid index past the list
        // falls back to the first.
        rig.saved.SetInt("currentSelectedPlayer", 12);
        rig.Start(1);
        Assert.Equal("Mermaid0", rig.gsh.currentFish!.gameObject.name);
        Assert.Equal(1, rig.engine.Log.errorCount);
    }

    [Fact]
    public void The_level_places_the_mermaid_after_the_controllers_whole_start_up()
    {
        var rig = new GameplayRig().WithSurvivors().Start(selectedLevel: 1, bonus: true);
        Assert.Equal((2, true, true), rig.atMermaidPlacement);
    }
}
