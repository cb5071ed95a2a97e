using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Scenes;
using Coralline.Services;

namespace Coralline;

/// <summary>How a run of the game opens: the start screen, straight into a level, a demo, or one of the previews.</summary>
public sealed record GameOpening
{
    /// <summary>Straight into this level, as the menu would take the player there.</summary>
    public int? level { get; init; }
    /// <summary>The demo bot plays this level.</summary>
    public int? demo { get; init; }
    /// <summary>The demo bot plays like a newcomer, from this seed.</summary>
    public int? noviceSeed { get; init; }
    public bool effectsPreview { get; init; }
    public bool adTest { get; init; }
    /// <summary>The --promo-feed option of this run.</summary>
    public string? promoFeed { get; init; }
    /// <summary>The player's settings file, for the promotion list's address; null reads none.</summary>
    public string? settingsFile { get; init; }
    /// <summary>A scripted session from the start screen on, drawn from this seed (the kill test's).</summary>
    public int? drillSeed { get; init; }
}

/// <summary>What the player chose for the window: its mode, its size and vertical sync.</summary>
public readonly record struct DisplayChoice(string mode, int width, int height, bool vsync);

/// <summary>
/// The game as a host sees it: one place that opens a run, says what the player chose for the window and
/// hears what the host has to tell (the window lost focus). The host makes the engine and draws; everything
/// it needs of the game goes through here.
/// </summary>
public sealed class GameEntry
{
    private readonly Engine _engine;

    public GameEntry(Engine engine) => _engine = engine;

    /// <summary>The demo run, when the opening asked for one.</summary>
    public DemoRunner? demo { get; private set; }

    /// <summary>The scripted session, when the opening asked for one; the host calls its AfterFrame.</summary>
    public SessionDrill? drill { get; private set; }

    /// <summary>True while the main menu is the scene shown.</summary>
    public bool onMainMenu => _engine.Scenes.activeScene.buildIndex == SceneCatalog.MenuSceneIndex;

    /// <summary>Registers the game's scenes and opens the first one; a demo takes its input from <paramref name="passThrough"/> too.</summary>
    public void Open(GameOpening how, IInputSource? passThrough = null)
    {
        PromotionFeedSetting.commandLineFeed = how.promoFeed;
        PromotionFeedSetting.settingsFile = how.settingsFile;
        SceneCatalog.Register(_engine);
        if (how.demo is int demoLevel)
        {
            demo = new DemoRunner(_engine, demoLevel, passThrough)
            {
                novice = how.noviceSeed is int seed ? new DemoNovice(seed) : null,
            };
            demo.Begin();
        }
        else if (how.level is int level) SceneCatalog.OpenLevel(_engine, level);
        else if (how.effectsPreview) _engine.Scenes.LoadSceneImmediately(SceneCatalog.EffectsPreviewSceneIndex);
        else if (how.adTest) _engine.Scenes.LoadSceneImmediately(SceneCatalog.AdTestSceneIndex);
        else SceneCatalog.OpenStart(_engine);
        if (how.drillSeed is int drillSeed)
        {
            drill = new SessionDrill(_engine, drillSeed, passThrough);
            drill.Begin();
        }
    }

    /// <summary>The player's settings (bindings, display, sound), as the game checks them.</summary>
    public PlayerSettings settings => PlayerSettings.Of(_engine);

    /// <summary>The window the player chose.</summary>
    public DisplayChoice display
    {
        get
        {
            var s = settings;
            var size = s.Word(PlayerSettings.Resolution).Split('x');
            return new DisplayChoice(s.Word(PlayerSettings.DisplayMode),
                int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture),
                s.On(PlayerSettings.VSync));
        }
    }

    /// <summary>Changes whenever one of the display's own choices does (a volume change leaves it alone).</summary>
    public int displayVersion
    {
        get
        {
            var s = settings;
            return s.Index(PlayerSettings.DisplayMode) * 100 + s.Index(PlayerSettings.Resolution) * 10 + s.Index(PlayerSettings.VSync);
        }
    }

    /// <summary>Whether the settings file holds a display choice at all (else the window keeps its first size).</summary>
    public bool displayChosen => _engine.Settings.Has(PlayerSettings.DisplayMode.key) || _engine.Settings.Has(PlayerSettings.Resolution.key);

    /// <summary>The window lost focus: in play the game pauses itself (a setting), so nothing runs on while the player is away.</summary>
    public void WindowLostFocus() => HudInput.WindowLostFocus(_engine);
}
