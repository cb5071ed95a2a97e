
namespace Coralline.Scenes;

/// <summary>
/// The build list: the main menu is scene 0, the gameplay scene is scene 1. The start-up splash and
/// the two stand-alone screens (the effects preview and the ad test) follow; only the desktop's
/// options open them.
/// </summary>
public static class SceneCatalog
{
    public const string MenuSceneName = "MainMenu";
    public const string GameplaySceneName = "Gameplay";
    public const string SplashSceneName = "Splash";

    public const int MenuSceneIndex = 0;
    public const int GameplaySceneIndex = 1;
    public const int SplashSceneIndex = 2;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(MenuSceneName, MenuScene.Build);
        engine.Scenes.Register(GameplaySceneName, GameplayScene.Build);
        engine.Scenes.Register(SplashSceneName, SplashScene.Build);
    }
}
