/*
 * Plays the coral garden to its third rescue and follows the HUD through the celebration. The
 * count is driven by calling the level's counter directly, so no cage has to be struck. Time is
 * then stepped to just before and just after the HUD pause ends, and on to the complete screen.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes.Levels;

public class CoralGardenCelebrationTests
{
    [Fact]
    public void The_last_rescue_lights_every_cage_and_the_hud_steps_aside_until_just_before_the_dialog()
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, 2);
        host.LoadScene(SceneCatalog.GameplaySceneIndex);
        host.Step();
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.Step(2);
        var attack = host.engine.FindObject("AttackButton")!;
        Assert.True(attack.activeInHierarchy);

        var level = gsh.returnLevelModelHandler()!;
        // Two rescues must not start the celebration; the third call below completes the count and
        // does.
        level.CheckCounterForObjects();
        level.CheckCounterForObjects();
        Assert.Null(host.engine.FindObject("RescueBanner"));
        level.CheckCounterForObjects();

        Assert.NotNull(host.engine.FindObject("RescueBanner"));
        Assert.All(new[] { "Cage1Celebration", "Cage2Celebration", "Cage3Celebration" }, n => Assert.NotNull(host.engine.FindObject(n)));
        Assert.False(attack.activeSelf);

        // Checks 0.1 s before the pause ends, then 0.2 s later, about 0.1 s after it, so the HUD's
        // return is pinned to a narrow window around CelebrationHudPause.
        host.StepSeconds(CoralGardenLevel.CelebrationHudPause - 0.1f);
        Assert.False(attack.activeSelf);
        Assert.False(gsh.completeScreen!.activeSelf);
        host.StepSeconds(0.2f);
        Assert.True(attack.activeSelf);
        Assert.Null(host.engine.FindObject("RescueBanner"));
        Assert.True(host.RunUntil(() => gsh.completeScreen!.activeSelf, 120));
    }
}
