
namespace Coralline.Scenes;

/// <summary>The build list: the main menu is scene 0, the gameplay scene is scene 1.</summary>
public static class SceneCatalog
{
    public const string MenuSceneName = "MainMenu";
    public const string GameplaySceneName = "Gameplay";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(MenuSceneName, MenuScene.Build);
        engine.Scenes.Register(GameplaySceneName, GameplayScene.Build);
    }
}
