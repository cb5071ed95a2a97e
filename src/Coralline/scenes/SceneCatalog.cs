using Coralline.Progress;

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
    public const string EffectsPreviewSceneName = "EffectsPreview";
    public const string AdTestSceneName = "AdTest";

    public const int MenuSceneIndex = 0;
    public const int GameplaySceneIndex = 1;
    public const int SplashSceneIndex = 2;
    public const int EffectsPreviewSceneIndex = 3;
    public const int AdTestSceneIndex = 4;

    /// <summary>Adds the scenes in build-list order, so they get the indices above.</summary>
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(MenuSceneName, MenuScene.Build);
        engine.Scenes.Register(GameplaySceneName, GameplayScene.Build);
        engine.Scenes.Register(SplashSceneName, SplashScene.Build);
        engine.Scenes.Register(EffectsPreviewSceneName, EffectsPreviewScene.Build);
        engine.Scenes.Register(AdTestSceneName, AdTestScene.Build);
    }

    /// <summary>Picks a level as the menu's level button would: fresh, no bonus round, no revive.</summary>
    public static void ChooseLevel(SavedValues saved, int level)
    {
        SavedKeys.SelectedLevel.Set(saved, level);
        SavedKeys.BonusLevel.Set(saved, 0);
        SavedKeys.isRevive.Set(saved, 0);
    }

    /// <summary>Starts a run straight in a level, skipping the menu (the command line's level choice).</summary>
    public static void OpenLevel(Engine engine, int level)
    {
        // The wallet's first run (a balance of 0) belongs before any play; done later, by the first
        // menu, it would wipe out what this level pays.
        if (SavedKeys.FirstTimeComing_1.Get(engine.Saved) == 0)
        {
            SavedKeys.FirstTimeComing_1.Set(engine.Saved, 1);
            SavedKeys.TotalCoinsEarned.Set(engine.Saved, 0);
        }
        ChooseLevel(engine.Saved, level);
        PlaceLevelCompanions();
        engine.Scenes.LoadSceneImmediately(GameplaySceneIndex);
    }

    /// <summary>
    /// A level opened without the menu still has the level analytics the menu would have left running,
    /// so its start and ending are reported as in a normal run.
    /// </summary>
    public static void PlaceLevelCompanions()
    {
        if (!Coralline.Services.GAScript.Instance.Exists()) new GameObject("GAScript").AddComponent<Coralline.Services.GAScript>();
    }

    /// <summary>Starts a run the normal way: the start-up splash, which opens the main menu.</summary>
    public static void OpenStart(Engine engine) => engine.Scenes.LoadSceneImmediately(SplashSceneIndex);
}
