using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Coralline.Demo.Routes;

namespace Coralline.Demo;

/// <summary>
/// Runs one level with the demo bot at the controls and reports how it ended. The host creates the
/// engine (a window or headless), calls <see cref="Begin"/>, steps frames, and calls
/// <see cref="AfterFrame"/> after each; when <see cref="finished"/> it prints <see cref="resultLine"/>.
/// </summary>
public sealed class DemoRunner
{
    /// <summary>About six minutes at 60 frames a second: longer than any level's route.</summary>
    public const int DefaultFrameCap = 60 * 60 * 6;

    private readonly Engine _engine;
    private readonly IInputSource? _passThrough;
    private int _frames;

    public DemoRunner(Engine engine, int level, IInputSource? passThrough = null)
    {
        _engine = engine;
        this.level = level;
        _passThrough = passThrough;
    }

    public int level { get; }
    public int frameCap { get; init; } = DefaultFrameCap;
    /// <summary>Play like someone new to the game (see <see cref="DemoNovice"/>); null plays the route as well as it can.</summary>
    public DemoNovice? novice { get; init; }
    public DemoBot? bot { get; private set; }
    public DemoOutcome outcome { get; private set; } = DemoOutcome.Running;
    public bool finished => outcome != DemoOutcome.Running;
    public int frames => _frames;
    /// <summary>Why the run failed, when the level itself did not say (no such level, out of time).</summary>
    public string? problem { get; private set; }

    /// <summary>The stars the ending dialog gave, once the level has ended well.</summary>
    public int stars { get; private set; }

    /// <summary>The level ended well and earned at least a star: it did what it was about.</summary>
    public bool won => outcome is DemoOutcome.Complete or DemoOutcome.BonusComplete && stars > 0;

    public string resultLine => $"demo level {level}: " + outcome switch
    {
        DemoOutcome.Complete => "complete" + StarsText,
        DemoOutcome.BonusComplete => "bonus complete" + StarsText,
        DemoOutcome.Stopped => $"stopped after {_frames} frames, before the level ended",
        _ => "failed",
    };

    /// <summary>The process's exit code for this run: only a failure is an error; a run cut short is not.</summary>
    public int exitCode => outcome == DemoOutcome.Failed ? 1 : 0;

    /// <summary>The run is over before the level ended (the frame limit was reached, the window closed).</summary>
    public void Stop()
    {
        if (!finished) outcome = DemoOutcome.Stopped;
    }

    /// <summary>Chooses the level the way the menu does and opens the gameplay scene with the bot at the controls.</summary>
    public void Begin()
    {
        var route = level < LevelCatalog.Count ? DemoRoutes.For(level) : null;
        if (route == null)
        {
            problem = $"there is no level {level} (levels are 0 to {LevelCatalog.Count - 1})";
            outcome = DemoOutcome.Failed;
            return;
        }
        var saved = _engine.Saved;
        SceneCatalog.ChooseLevel(saved, level);
        if (SavedKeys.TotalLevelsUnlocked.Get(saved) < level) SavedKeys.TotalLevelsUnlocked.Set(saved, level);
        bot = new DemoBot(_engine, route, _passThrough, novice);
        _engine.Input.source = bot;
        // Straight into the level, as the menu's level button would take the player there.
        var scene = _engine.Scenes.buildList.FirstOrDefault(x => x.name == SceneCatalog.GameplaySceneName);
        if (scene == null)
        {
            problem = "the gameplay scene is not registered";
            outcome = DemoOutcome.Failed;
            return;
        }
        _engine.MakeCurrent();
        SceneCatalog.PlaceLevelCompanions();
        _engine.Scenes.LoadSceneImmediately(scene.buildIndex);
    }

    /// <summary>Looks at the screen after a frame: which ending, if any, is showing.</summary>
    public void AfterFrame()
    {
        if (finished) return;
        _frames++;
        var c = GameplayScript_Handler.gsh;
        if (c.Exists())
        {
            if (Shown(c!.completeScreen)) { outcome = DemoOutcome.Complete; stars = StarsOn(c.completeScreen!); return; }
            if (Shown(c.bonusCompleteScreen)) { outcome = DemoOutcome.BonusComplete; stars = StarsOn(c.bonusCompleteScreen!); return; }
            if (Shown(c.ReviveScreen) || Shown(c.failedScreen)) { outcome = DemoOutcome.Failed; return; }
        }
        if (_frames >= frameCap)
        {
            problem = $"out of time after {_frames} frames at step {bot?.stepIndex}: {bot?.currentStep}";
            outcome = DemoOutcome.Failed;
        }
    }

    private string StarsText => stars == 1 ? ", 1 star" : $", {stars} stars";

    private static int StarsOn(GameObject dialog) => dialog.GetComponent<OutcomeText>()?.earnedStars ?? 0;

    private static bool Shown(GameObject? go) => go.Exists() && go!.activeInHierarchy;

    /// <summary>Plays the level headless at a fixed frame time until it ends or the cap is reached.</summary>
    public static DemoRunner RunHeadless(Engine engine, int level, float frameSeconds = 1f / 60f, int frameCap = DefaultFrameCap, DemoNovice? novice = null)
    {
        var runner = new DemoRunner(engine, level) { frameCap = frameCap, novice = novice };
        runner.Begin();
        while (!runner.finished)
        {
            engine.Step(frameSeconds);
            runner.AfterFrame();
        }
        return runner;
    }
}
