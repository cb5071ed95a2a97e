/*
 * Loads levels through the gameplay scene and checks what the catalog builds: rewards, heights,
 * counter icons, cutscenes, sharks and the changes a revive makes. Most tests call Start, which
 * writes the saved keys and loads the scene, and then read the level through the static
 * GameplayScript_Handler.gsh. That handler belongs to the scene loaded last, so it has to be
 * fetched again after another Start. The last test lets DemoRunner play the tutorial level from
 * start to finish.
 */
using Coralline.Art;
using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Coralline.World;

namespace Coralline.Tests.Scenes.Levels;

public class LevelCatalogTests
{
    /// <summary>
    /// The saved keys must be set before LoadScene, because the scene picks its level and its
    /// revive state from them. The single step lets the level's first frame run before a test looks
    /// at it.
    /// </summary>
    private static HeadlessHost Start(int level, bool revive = false)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        if (revive) SavedKeys.isRevive.Set(host.saved, 1);
        host.LoadScene(1);
        host.Step();
        return host;
    }

    [Fact]
    public void The_first_three_levels_pay_for_the_second_mermaid()
    {
        var rewards = LevelCatalog.Rewards;
        Assert.Equal(LevelCatalog.Count, rewards.Length);
        Assert.Equal(rewards, WalletTemplate.RewardPerLevels);
        // Levels 0, 1 and 2 plus the tutorial's chest must add up to exactly the second mermaid's
        // price, so changing one reward means changing another or the price.
        int firstThree = rewards[0] + TriggerWorking.BoxReward + rewards[1] + rewards[2];
        Assert.Equal(LevelCatalog.SecondMermaidPrice, firstThree);
        Assert.Equal(LevelCatalog.SecondMermaidPrice, WalletTemplate.CostOfProduct[1]);
        Assert.True(rewards[0] + TriggerWorking.BoxReward + rewards[1] < WalletTemplate.CostOfProduct[1], "not after two levels");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_level_places_the_mermaid_well_above_the_sea_floor_and_keeps_play_in_the_band(int level)
    {
        _ = Start(level);
        var gsh = GameplayScript_Handler.gsh!;
        var model = gsh.returnLevelModelHandler()!;
        var fish = gsh.currentFish!;
        // Leaves at least 1 unit of water under her and 2 above her at the start.
        Assert.InRange(fish.transform.position.Y, SeaHeights.FloorY + 1f, SeaHeights.SurfaceY - 2f);
        Assert.True(fish.minYLimit >= SeaHeights.FloorY, "her lowest height stays on or above the floor");
        Assert.False(string.IsNullOrWhiteSpace(model.primaryObjective));
        // The flag and the hierarchy have to agree both ways: a level that declares a cutscene has
        // a "CutScene" child, and one that does not has none.
        Assert.Equal(model.containsCutScene, model.transform.Find("CutScene") != null);
        // Every object the level places stays inside the water, clear of height 0.
        int checkedCount = 0;
        foreach (var t in Below(model.transform))
        {
            // Empty holders may sit at the level's origin; what is drawn or touched must not.
            if (t.gameObject.GetComponent<ShapeRenderer>() == null && t.gameObject.GetComponent<Collider>() == null) continue;
            // Positions may pass the floor or the surface by up to 2 units. The object's own
            // origin is tested, not the extent of its shape.
            Assert.True(t.position.Y >= SeaHeights.FloorY - 2f && t.position.Y <= SeaHeights.SurfaceY + 2f, $"{t.name} at {t.position}");
            checkedCount++;
        }
        // Guards against an empty walk: a level that placed nothing would otherwise pass the
        // height check.
        Assert.True(checkedCount > 50);
    }

    [Theory]
    [InlineData(1, SpriteNames.Fish)]
    [InlineData(2, SpriteNames.Cage)]
    [InlineData(6, SpriteNames.Boat)]
    [InlineData(7, SpriteNames.Barrier)]
    [InlineData(8, SpriteNames.Cage)]
    public void A_counting_level_shows_what_it_counts_on_the_counter_chip(int level, string icon)
    {
        _ = Start(level);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.counterUI!.activeSelf);
        Assert.Equal(icon, gsh.counterIcon!.sprite);
        // A matching name is not enough; the library must also be able to render that sprite.
        Assert.NotNull(SpriteLibrary.Render(icon));
    }

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform root)
    {
        foreach (var c in root.children)
        {
            yield return c;
            foreach (var d in Below(c)) yield return d;
        }
    }

    [Fact]
    public void The_pearl_reef_comes_back_after_a_revive_with_the_shark_and_without_the_opening()
    {
        var host = Start(5, revive: true);
        var gsh = GameplayScript_Handler.gsh!;
        var level = gsh.returnLevelModelHandler()!;
        Assert.False(level.transform.Find("CutScene")!.gameObject.activeSelf);
        Assert.True(level.transform.Find("PA_Shark")!.gameObject.activeSelf);
        // The revive flag is already cleared after the first frame, so it serves a single load and
        // the next start of the level is a normal one.
        Assert.Equal(0, SavedKeys.isRevive.Get(host.saved));
        // Straight back to the objective (the loading screen only), then the clock and the shark start.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 4));
        // As its button does: OK, and the dialog closes (the countdown holds while it is up).
        gsh.OkB();
        gsh.objDialoug!.SetActive(false);
        host.Step(90);
        Assert.True(level.timerScript!.gameObject.activeSelf);
        Assert.True(level.timerScript.time < PearlReefLevel.TimeAllowed);
        // The enemy handler sits on the first child of "PA_Shark", and its target must be the head
        // of the current mermaid, not the mermaid's root object.
        var shark = level.transform.Find("PA_Shark")!.GetChild(0).gameObject.GetComponent<EnemyAIHandler>()!;
        Assert.Same(gsh.currentFish!.head!.gameObject, shark.player);
        // A second start without the flag shows the contrast: the opening is active and the shark
        // is not. The handler is read again because the static now points to the new scene.
        var normal = Start(5);
        var fresh = GameplayScript_Handler.gsh!.returnLevelModelHandler()!;
        Assert.True(fresh.transform.Find("CutScene")!.gameObject.activeSelf);
        Assert.False(fresh.transform.Find("PA_Shark")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_escort_level_after_a_revive_skips_its_flight()
    {
        var host = Start(3, revive: true);
        var gsh = GameplayScript_Handler.gsh!;
        // The limit here is 240, against 1800 in the test that sits through the flight, so the
        // objective has to come up soon after the load.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 4));
        Assert.False(gsh.returnLevelModelHandler()!.transform.Find("CutScene")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_escort_level_slows_the_mermaid_and_its_shark_waits_for_the_objective()
    {
        var host = Start(3);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.Equal(4f, gsh.currentFish!.walkSpeed);
        var shark = gsh.returnLevelModelHandler()!.transform.Find("Shark")!.gameObject;
        Assert.False(shark.activeSelf);
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30));
        // Accepting the objective is what wakes the shark; it is checked straight after the call,
        // with no frame stepped between.
        gsh.OkB();
        Assert.True(shark.activeSelf);
    }

    [Fact]
    public void Playing_the_first_level_through_finishes_the_tutorial_and_pays_the_chest()
    {
        var host = Hosts.Game();
        // The demo gets at most 10800 (60 × 60 × 3) to finish level 0; running out would show as
        // an outcome other than Complete.
        var run = DemoRunner.RunHeadless(host.engine, 0, host.frameSeconds, 60 * 60 * 3);
        Assert.Equal(DemoOutcome.Complete, run.outcome);
        var tutorial = TutorialManager._instance!;
        Assert.Equal(6, tutorial.SwipeCounters);
        Assert.Equal(TutorialPanel.Texts[11], tutorial.mytext!.text);
        Assert.Equal(1, SavedKeys.Tutorial.Get(host.saved));
        Assert.Equal(2, SavedKeys.SessionNo.Get(host.saved));
        // Exact equality means the chest is the sole amount in coinsEarned at this point; the
        // level's own reward is not part of it.
        Assert.Equal(TriggerWorking.BoxReward, GameplayScript_Handler.gsh!.coinsEarned);
    }
}
