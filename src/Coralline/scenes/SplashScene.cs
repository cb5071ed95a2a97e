using System.Numerics;
using Coralline.Art;
using Coralline.Menus;
using Coralline.Scenes.Menu;

namespace Coralline.Scenes;

/// <summary>
/// The start-up screen: the quality evaluation, then the game's title over deep water with a bar that
/// fills as the music and sounds are made, before the main menu opens.
/// </summary>
public static class SplashScene
{
    public static void Build(Engine engine)
    {
        DeviceQuality.Place();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

        var canvas = MenuUi.Canvas("SplashCanvas", null, 0);
        var root = MenuUi.Fill("Splash", canvas.transform);
        MenuUi.AddImage(root, UiKit.DeepWater);
        var glow = MenuUi.Element("Glow", root.transform, MenuUi.Middle, new Vector2(0f, -40f), new Vector2(900f, 380f));
        MenuUi.AddImage(glow, UiKit.MidWater.WithAlpha(0.22f), SpriteNames.Circle).raycastTarget = false;
        var pearl = MenuUi.Element("Pearl", root.transform, MenuUi.Middle, new Vector2(0f, -170f), new Vector2(72f, 72f));
        MenuUi.AddImage(pearl, UiKit.Pearl, SpriteNames.Pearl).preserveAspect = true;
        MenuUi.Text("Title", root.transform, "Coralline", 96f, MenuUi.Middle, new Vector2(0f, -70f), new Vector2(800f, 120f), UiKit.Reward, bold: true);
        MenuUi.Text("Tagline", root.transform, "A mermaid's reef adventure", UiKit.BodySize, MenuUi.Middle, new Vector2(0f, 6f),
            new Vector2(600f, 36f), UiKit.TextMuted);

        var bar = MenuUi.Element("Bar", root.transform, MenuUi.Bottom, new Vector2(0f, -110f), new Vector2(620f, 28f));
        MenuUi.AddImage(MenuUi.Fill("Track", bar.transform, -UiKit.BorderWidth), UiKit.PanelBorder, SpriteNames.Panel, 16f);
        MenuUi.AddImage(MenuUi.Fill("Back", bar.transform), UiKit.DeepWater, SpriteNames.Panel, 14f);
        var fill = MenuUi.AddImage(MenuUi.Fill("Fill", bar.transform, 4f), UiKit.Reward, SpriteNames.Panel, 10f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var caption = MenuUi.Text("Caption", root.transform, "", UiKit.BodySize, MenuUi.Bottom, new Vector2(0f, -58f),
            new Vector2(600f, 34f), UiKit.Text);
        var hint = MenuUi.Text("Skip", root.transform, splash_script.SkipHint, UiKit.PromptTextSize, MenuUi.Bottom, new Vector2(0f, -22f),
            new Vector2(600f, 26f), UiKit.TextMuted);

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
