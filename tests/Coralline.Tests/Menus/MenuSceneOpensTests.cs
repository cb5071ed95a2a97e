/*
 * Opens the menu scene on a bare engine and checks its index, its statically published controller
 * and the clearing of a saved bonus mark.
 */
using Coralline.Menus;
using Coralline.Platform;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Menus;

public class MenuSceneOpensTests
{
    [Fact]
    public void Menu_scene_is_scene_zero_and_publishes_its_controllers()
    {
        var engine = new Engine(new EngineOptions { seed = 1 });
        SceneCatalog.Register(engine);
        // Set beforehand, so the zero read at the end must come from the menu clearing it.
        engine.Saved.SetInt("BonusLevel", 1);
        engine.Scenes.LoadSceneImmediately(0);
        for (int i = 0; i < 3; i++) engine.Step(0.02f);

        Assert.Equal(0, engine.Scenes.activeScene.buildIndex);
        Assert.True(MainMenuScriptHandler.mmsh.Exists());
        Assert.Equal(0, engine.Saved.GetInt("BonusLevel"));
    }
}
