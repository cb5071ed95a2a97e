using System.Numerics;
using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// The start-up screen: the quality evaluation, then the game's title over deep water with a bar that
/// fills as the music and sounds are made, before the main menu opens.
/// </summary>
public static class SplashScene
{
    public static void Build(Engine _)
    {
        DeviceQuality.Place();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

        var canvas = UiKit.Canvas("SplashCanvas", 0);
        var root = UiKit.Fill(canvas.transform, "Splash").gameObject;
        root.AddComponent<Image>().color = Palette.DeepWater;
        var t = root.transform;
        UiKit.Image(t, "Glow", SpriteNames.Circle, Anchor.Center, new Vector2(0f, -40f), new Vector2(900f, 380f), Palette.MidWater.WithAlpha(0.22f)).raycastTarget = false;
        UiKit.Image(t, "Pearl", SpriteNames.Pearl, Anchor.Center, new Vector2(0f, -170f), new Vector2(72f, 72f), Palette.Pearl).preserveAspect = true;
        UiKit.Text(t, "Title", "Coralline", 96f, Anchor.Center, new Vector2(0f, -70f), new Vector2(800f, 120f), Palette.Reward, bold: true);
        UiKit.Text(t, "Tagline", "A mermaid's reef adventure", UiKit.BodySize, Anchor.Center, new Vector2(0f, 6f),
            new Vector2(600f, 36f), Palette.MutedText);

        var fill = UiKit.FramedBar(t, "Bar", Anchor.Bottom, new Vector2(0f, -110f), new Vector2(620f, 28f));
        var caption = UiKit.Text(t, "Caption", "", UiKit.BodySize, Anchor.Bottom, new Vector2(0f, -58f), new Vector2(600f, 34f));
        var hint = UiKit.Text(t, "Skip", splash_script.SkipHint, UiKit.PromptTextSize, Anchor.Bottom, new Vector2(0f, -22f),
            new Vector2(600f, 26f), Palette.MutedText);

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
