using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Coralline.World;

namespace Coralline.Tests.Scenes.Levels;

public class LevelGoalTests
{
    /// <summary>The level opened through the real gameplay scene, its objective accepted.</summary>
    private static (HeadlessHost host, GameplayScript_Handler gsh) Playing(int level)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.LoadScene(SceneCatalog.GameplaySceneIndex);
        host.Step();
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.Step(2);
        return (host, gsh);
    }

    [Theory]
    [InlineData(2, "Cage1", 0)]                                   // the coral garden's turtles
    [InlineData(6, "Boat1", 0)]                                   // the cove's boats (their pearls spill, to be picked up)
    [InlineData(8, "Cage1", MoonlitKelpLevel.PearlsPerTurtle)]    // the night's turtles pay their thanks
    public void A_target_struck_again_after_it_counted_neither_pays_nor_counts_again(int level, string target, int pays)
    {
        var (host, gsh) = Playing(level);
        var model = gsh.returnLevelModelHandler()!;
        var struck = host.engine.FindObject(target)!;
        int before = gsh.coinsEarned;

        // Three bites on the same target, the rod leaving it between them.
        var rod = new GameObject("Rod") { tag = EnemyAIHandler.RodTag }.AddComponent<SphereCollider>();
        rod.isTrigger = true;
        rod.radius = 0.6f;
        rod.transform.position = struck.transform.position;
        for (int bite = 0; bite < 3; bite++)
        {
            rod.enabled = true;
            host.StepSeconds(0.1f);
            rod.enabled = false;
            host.StepSeconds(0.1f);
            Assert.Equal(1, model.counter);
            Assert.Equal(before + pays, gsh.coinsEarned);
        }
    }
}
