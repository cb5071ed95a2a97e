/*
 * Checks which scenes count as having content, and that the demo reef is populated and runs
 * without logged errors. Each test creates its engine first, because the GameObjects that follow
 * are made without naming one and are still expected to be found through it. The seed is fixed so
 * that runs repeat.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class SceneChoiceTests
{
    [Fact]
    public void A_scene_with_only_a_camera_and_the_water_look_counts_as_empty()
    {
        var engine = new Engine(new EngineOptions { seed = 1, log = new DebugLog(echo: false) });
        new GameObject("Main Camera").AddComponent<Camera>();
        new GameObject("Look").AddComponent<SceneLook>();
        Assert.False(DesktopGame.HasContent(engine));
        // One ShapeRenderer is the only difference between the two checks, so it alone tips the
        // answer.
        new GameObject("Rock").AddComponent<ShapeRenderer>();
        Assert.True(DesktopGame.HasContent(engine));
    }

    [Fact]
    public void The_game_s_own_menu_scene_has_content_so_it_opens_instead_of_the_demo_reef()
    {
        var engine = new Engine(new EngineOptions { seed = 1, log = new DebugLog(echo: false) });
        Coralline.Scenes.SceneCatalog.Register(engine);
        engine.Scenes.LoadSceneImmediately(0);
        Assert.True(DesktopGame.HasContent(engine));
    }

    [Fact]
    public void The_demo_reef_holds_at_least_two_hundred_creatures_and_a_camera()
    {
        var engine = new Engine(new EngineOptions { seed = 1, log = new DebugLog(echo: false) });
        int index = engine.Scenes.Register(Coralline.Desktop.Demo.DemoReef.SceneName, Coralline.Desktop.Demo.DemoReef.Build).buildIndex;
        engine.Scenes.LoadSceneImmediately(index);
        // Creatures are counted by exact name, so renaming one kind in the reef lowers this total.
        int creatures = engine.objects.Count(o => o.name is "Fish" or "Shark" or "Turtle" or "Jellyfish");
        Assert.True(creatures >= 200, $"{creatures} creatures");
        Assert.NotNull(Camera.main);
        // Thirty steps of 1/60 make half a second of play, enough for errors raised while updating
        // to reach the log.
        for (int i = 0; i < 30; i++) engine.Step(1f / 60f);
        Assert.Equal(0, engine.Log.errorCount);
    }
}
