using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// The start-up screen: the quality evaluation, then the loading look with a bar that fills as the
/// music and sounds are made; the menu's cover, in the same look, takes the bar on to full.
/// </summary>
public static class SplashScene
{
    public static void Build(Engine _)
    {
        DeviceQuality.Place();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

        var canvas = UiKit.Canvas("SplashCanvas", 0);
        var look = LoadingLook.Build(canvas.transform, "Splash", LoadingLook.Tagline, "", splash_script.SkipHint);
        var root = look.root;
        var fill = look.fill;
        var caption = look.caption;
        var hint = look.hint;

        var splash = root.AddComponent<splash_script>();
        splash.nextScene = SceneCatalog.MenuSceneIndex;
        splash.fillImage = fill;
        splash.caption = caption;
        splash.hint = hint;
        splash.steps = StartupWork();
    }

    /// <summary>What the menu would otherwise make while it builds: the music first, then the smaller sounds.</summary>
    public static List<LoadingStep> StartupWork()
    {
        var steps = new List<LoadingStep>();
        foreach (var name in SoundLibrary.Names)
        {
            string caption = name switch
            {
                SoundLibrary.MenuTuneName or SoundLibrary.GameplayTuneName => "Tuning the music",
                SoundLibrary.AmbienceName => "Listening to the reef",
                _ => "Gathering the sounds",
            };
            string n = name;
            steps.Add(new LoadingStep(caption, () => SoundLibrary.Get(n)));
        }
        return steps;
    }
}
