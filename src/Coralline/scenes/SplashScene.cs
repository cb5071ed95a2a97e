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

    private const int EffectsPerStep = 8;

    private static LoadingStep EffectsStep(string[] names) => new(SoundLibrary.EffectsGroup, () =>
    {
        foreach (var n in names) SoundLibrary.Warm(n);
    });

    /// <summary>What the menu would otherwise make while it builds: the music first, then the smaller sounds.</summary>
    public static List<LoadingStep> StartupWork()
    {
        var steps = new List<LoadingStep>();
        // The effects a handful at a time and the sea; the music takes seconds, so it is made on a worker meanwhile.
        steps.Add(new LoadingStep(SoundLibrary.MusicGroup, SoundLibrary.WarmInBackground));
        var batch = new List<string>();
        foreach (var name in SoundLibrary.Names)
        {
            var recipe = SoundLibrary.Recipes[name];
            if (recipe.group == SoundLibrary.MusicGroup) continue;
            if (recipe.group == SoundLibrary.SeaGroup)
            {
                string n = name;
                steps.Add(new LoadingStep(recipe.group, () => SoundLibrary.Warm(n)));
                continue;
            }
            batch.Add(name);
            if (batch.Count < EffectsPerStep) continue;
            steps.Add(EffectsStep(batch.ToArray()));
            batch.Clear();
        }
        if (batch.Count > 0) steps.Add(EffectsStep(batch.ToArray()));
        return steps;
    }
}
