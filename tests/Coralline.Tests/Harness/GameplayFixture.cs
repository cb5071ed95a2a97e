using Coralline.Gameplay;

namespace Coralline.Tests.Harness;

/// <summary>A gameplay controller with an empty level and the HUD pieces the world objects touch.</summary>
internal sealed class GameplayFixture
{
    public readonly GameplayScript_Handler gsh;
    public readonly GameObject button;
    public readonly GameObject completeScreen;
    public readonly GameObject reviveScreen;
    public readonly Image healthImage;
    public readonly Image fadeImage;

    public GameplayFixture(int selectedLevel = 2)
    {
        var root = new GameObject("GameplayController");
        root.SetActive(false);
        gsh = root.AddComponent<GameplayScript_Handler>();
        gsh.Levels = Enumerable.Range(0, 10).Select(i => new Template($"Level{i}", () => new GameObject($"Level{i}"))).ToArray();
        gsh.loadingScreenDisplayTime = 0f;
        button = new GameObject("AttackButton");
        gsh.gpButtons = new[] { button };
        completeScreen = Inactive("Complete");
        reviveScreen = Inactive("Revive");
        gsh.completeScreen = completeScreen;
        gsh.ReviveScreen = reviveScreen;
        gsh.failedScreen = Inactive("Failed");
        healthImage = new GameObject("HealthFill").AddComponent<Image>();
        gsh.healthImage = healthImage;
        fadeImage = Inactive("Fade").AddComponent<Image>();
        gsh.fadeImage = fadeImage;
        root.engine.Saved.SetInt("SelectedLevel", selectedLevel);
        // As if the objective had been read already, so game time runs from the start.
        gsh.primaryObjectives = true;
        root.SetActive(true);
    }

    /// <summary>The first mermaid at <paramref name="at"/>, free of the level's height limits, as the one the controller plays.</summary>
    public Coralline.World.FishController Mermaid(System.Numerics.Vector3 at)
    {
        var go = GameObject.Instantiate(Coralline.Scenes.Mermaids.MermaidCatalog.fishControllers[0], at, System.Numerics.Quaternion.Identity);
        var her = go.GetComponent<Coralline.World.FishController>()!;
        her.minYLimit = -100f;
        her.maxYLimit = 100f;
        gsh.currentFish = her;
        return her;
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
