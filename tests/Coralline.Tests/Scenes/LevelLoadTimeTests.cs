using System.Numerics;
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

/// <summary>
/// From a level button to the first frame the player's input does something: the cover is up from the level's
/// first frame, stays as long as the longer of reading its tip and building and first drawing the level, and the
/// whole way takes at most <see cref="PressToPlaySeconds"/> of engine time.
/// </summary>
public class LevelLoadTimeTests
{
    /// <summary>The most a level may take from its button to play.</summary>
    private const double PressToPlaySeconds = 1.5;

    [Theory]
    [InlineData(0)] // the tutorial reef
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_level_key_in_the_level_selection_leads_to_a_mermaid_that_swims_within_the_limit(int level)
    {
        var (host, gsh, pressedAt) = PressLevelKey(level);
        Assert.True(host.RunUntil(() => gsh.answersPlayer, 600));
        Assert.InRange(host.engine.Time.unscaledTime - pressedAt, GameplayScene.LoadingSeconds, PressToPlaySeconds);
        Assert.False(gsh.loadingScreen!.activeInHierarchy);
        // The goal dialog is what answers first: its OK (Enter) lets her swim in the very next frame.
        Assert.True(gsh.objDialoug!.activeInHierarchy);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(gsh.objDialoug.activeInHierarchy);
        AssertSwimMovesHer(host, gsh);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_level_opening_with_a_camera_flight_lifts_its_cover_as_quickly_and_keeps_her_still_under_the_flight(int level)
    {
        var (host, gsh, pressedAt) = PressLevelKey(level);
        Assert.True(host.RunUntil(() => !gsh.loadingScreen!.activeInHierarchy, 600));
        Assert.InRange(host.engine.Time.unscaledTime - pressedAt, GameplayScene.LoadingSeconds, PressToPlaySeconds);
        // The flight is the level's opening: the stick is down, so neither the player nor a loading time counts it
        // as play (the goal dialog at its end is what answers her first).
        Assert.True(gsh.Cutscene!.activeInHierarchy);
        host.Step();
        Assert.False(gsh.answersPlayer);
        var fish = gsh.currentFish!;
        var before = fish.transform.position;
        host.SetAxis(AxisNames.Vertical, 1f);
        host.Step(6);
        Assert.Equal(before, fish.transform.position);
    }

    /// <summary>The menu at its level selection, every level open, and the level's digit pressed: the host, the
    /// level's controller and the moment of the press.</summary>
    private static (HeadlessHost host, GameplayScript_Handler gsh, double pressedAt) PressLevelKey(int level)
    {
        var host = Hosts.Game();
        // A returning player: no first-run terms dialog over the menu.
        SavedKeys.FirstTimeComing_1.Set(host.saved, 1);
        SavedKeys.TC_Consent.Set(host.saved, 1);
        host.LoadScene(0);
        host.StepSeconds(3f);
        SavedKeys.TotalLevelsUnlocked.Set(host.saved, 9);
        MainMenuScriptHandler.mmsh!.showLevelSelection();
        host.Step(2);

        double pressedAt = host.engine.Time.unscaledTime;
        host.PressKey(level == 9 ? Key.Alpha0 : Key.Alpha1 + level);
        host.Step();
        Assert.Equal(1, host.engine.Scenes.activeScene.buildIndex);
        // The first frame of the level already shows the cover, not a bare sea with the HUD.
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.loadingScreen!.activeInHierarchy);
        Assert.False(gsh.answersPlayer);
        return (host, gsh, pressedAt);
    }

    private static void AssertSwimMovesHer(HeadlessHost host, GameplayScript_Handler gsh)
    {
        var fish = gsh.currentFish!;
        var before = fish.transform.position;
        // The swim keys reach the game as the "Vertical" axis (the desktop maps them; here the script holds it).
        host.SetAxis(AxisNames.Vertical, 1f);
        host.Step(6);
        host.SetAxis(AxisNames.Vertical, 0f);
        Assert.True(Vector3.Distance(before, fish.transform.position) > 0.05f, "swim input did not move her");
    }

    /// <summary>Frames after the cover comes up until it may go with no tip to read: the frame that builds the level
    /// and the ones that draw it under the cover.</summary>
    private const int WorkFrames = GameplayScript_Handler.FramesUnderCover + 1;

    [Theory]
    [InlineData(1f, 1f / 60f, 1.0)]   // a quick machine: the tip sets the time
    [InlineData(0f, 1f / 60f, WorkFrames / 60.0)]   // nothing to read: only the work
    [InlineData(0.2f, 0.1f, WorkFrames * 0.1)]      // slow frames: the work outlasts the tip
    [InlineData(0.5f, 0.1f, 0.5)]
    public void The_cover_stays_for_the_longer_of_its_tip_and_the_work(float tipSeconds, float step, double expected)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, frameSeconds = step });
        SavedKeys.SelectedLevel.Set(host.saved, 1);
        host.LoadScene(1);
        var gsh = GameplayScript_Handler.gsh!;
        gsh.loadingScreenDisplayTime = tipSeconds;
        double upAt = host.engine.Time.unscaledTime;
        Assert.True(gsh.loadingScreen!.activeInHierarchy);

        int drawnWithLevel = 0;
        Assert.True(host.RunUntil(() =>
        {
            if (!gsh.loadingScreen.activeInHierarchy) return true;
            if (gsh.returnLevelModelHandler() != null) drawnWithLevel++;
            return false;
        }, 600));
        Assert.Equal(expected, host.engine.Time.unscaledTime - upAt, 4);
        Assert.True(drawnWithLevel >= GameplayScript_Handler.FramesUnderCover, $"the level was drawn {drawnWithLevel} times under the cover");
        Assert.True(gsh.answersPlayer);
    }
}
