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
