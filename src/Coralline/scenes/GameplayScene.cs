using Coralline.Platform;

namespace Coralline.Scenes;

/// <summary>Builds the gameplay scene.</summary>
public static class GameplayScene
{
    public static void Build(Engine engine)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        new GameObject("Look").AddComponent<SceneLook>();
    }
}
