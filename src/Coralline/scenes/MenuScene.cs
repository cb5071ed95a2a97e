using Coralline.Menus;
using Coralline.Platform;
using Coralline.Progress;

namespace Coralline.Scenes;

/// <summary>Builds the main menu scene (scene index 0), where the application starts.</summary>
public static class MenuScene
{
    public static void Build(Engine engine)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        new GameObject("Look").AddComponent<SceneLook>();

        var menuRoot = new GameObject("MainMenu");
        var mainPanel = new GameObject("MainMenuPanel", menuRoot.transform);
        var levelPanel = new GameObject("LevelSelection", menuRoot.transform);
        levelPanel.SetActive(false);
        var selection = new GameObject("SelectionScene", menuRoot.transform);
        selection.SetActive(false);
        var store = selection.AddComponent<SelectionStoreHandler>();
        store.cameraLookingAtPlayer = cam;

        var menu = menuRoot.AddComponent<MainMenuScriptHandler>();
        menu.mainMenu = mainPanel;
        menu.levelSelection = levelPanel;
        menu.selectionScene = selection;
        menu.ssh = store;
    }
}
