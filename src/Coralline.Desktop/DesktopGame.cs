using System.Diagnostics;
using Coralline.Art;
using Coralline.Demo;
using Coralline.Desktop.Audio;
using Coralline.Desktop.Input;
using Coralline.Desktop.Rendering;
using Coralline.Desktop.Ui;
using Coralline.Platform.Audio;
using Coralline.Platform.Core;
using Coralline.Platform.Services;
using Coralline.Platform.Storage;
using Raylib_cs;

namespace Coralline.Desktop;

/// <summary>One run of the game in a window: the engine, the frame loop and the drawing order.</summary>
internal sealed class DesktopGame
{
    private readonly DesktopOptions _o;
    private readonly DebugLog _log;
    private readonly EarlyWork _early;
    private Engine _engine = null!;
    private GameWindow _window = null!;
    private SceneRenderer _renderer = null!;
    private MultiBufferedBatch _batch = null!;
    private FontLibrary _fonts = null!;
    private CanvasRenderer _canvases = null!;
    private readonly DesktopInput _input = new();
    private readonly FrameReport _report = new();
    private RaylibAudioBackend? _audioDevice;
    private DemoRunner? _demo;
    private ShadingCounter? _shading;
    private GameEntry _game = null!;
    private SessionDrill? _drill;
    private CommitJournal? _journal;
    /// <summary>Frames the ending of a demo stays on screen before the window closes.</summary>
    private const int DemoLingerFrames = 180;
    private long _demoEndsAt = -1;
    private volatile bool _quitRequested;
    /// <summary>The frame --test-crash fails in: the window is up and the first scene is running.</summary>
    private const int TestCrashFrame = 5;

    /// <summary>The time a frame has at the display's 60 frames a second; an adaptive render scale aims for it.</summary>
    private const float FrameBudgetSeconds = 1f / 60f;

    /// <summary>Where a crash report goes; null writes none.</summary>
    public string? crashFolder { get; init; }

    public DesktopGame(DesktopOptions options, DebugLog log, EarlyWork early)
    {
        _o = options;
        _early = early;
        _log = log;
        _report.gameTimeByFrames = options.fixedStep;
        if (options.fpsReport) _report.startup = new StartupTimes();
    }

    public int Run()
    {
        NativeMemory.FixAllocatorThresholds();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window's MSAA waits on the first scene's quality level, except where no level gets it: there the window
        // opens while a worker builds the engine and the first scene, and the two waits overlap.
        GameWindow? window;
        if (RenderSettings.DrawsInSoftware())
        {
            var build = Task.Factory.StartNew(BuildEngine, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            window = GameWindow.Open(_o.width, _o.height, _o.fullscreen, paced: !_o.fpsReport, msaa: false, _early.windowIcons);
            // A failed build is the same error it would be on this thread.
            build.GetAwaiter().GetResult();
            _engine.MakeCurrent();
        }
        else
        {
            BuildEngine();
            window = GameWindow.Open(_o.width, _o.height, _o.fullscreen, paced: !_o.fpsReport, RenderSettings.UseMsaa(_engine.Device.quality.renderProfile), _early.windowIcons);
        }
        if (window == null) return 1;
        _window = window;
        var settings = new RenderSettings();
        settings.Apply(_engine.Device.quality.renderProfile);
        settings.msaa = _window.multisampled;
        if (_engine.Device.quality.renderProfile.msaa && !settings.msaa)
            _log.Log("MSAA left off: this machine draws in software, where it would cost several milliseconds a frame.");

        _fonts = new FontLibrary();
        // Text the game lays out itself (long scrolling texts) is measured with the font that draws it.
        var fonts = _fonts;
        _engine.UI.textWidth = (text, size, bold) => NativeText.Measure(fonts.Get(size, bold), text, size, 0).X;
        _batch = new MultiBufferedBatch();
        _renderer = new SceneRenderer(settings, _log);
        _canvases = new CanvasRenderer(_fonts, _early.sprites);
        _renderer.fixedScale = _o.renderScale;
        if (_o.fpsReport)
        {
            // One frame in three is counted, so the count's own work hardly shows in the frame times reported beside it
            // (an odd stride: one in four fell in step with something that repeats every other frame, and read high).
            _report.overdraw.sampleEvery = 3;
            _renderer.meter = _report.overdraw;
            _canvases.meter = _report.overdraw;
            _shading = ShadingCounter.TryCreate();
            _report.shading = _shading;
        }


        // Ctrl+C, SIGTERM and SIGHUP end the run like closing the window, so saved values are written.
        using var signals = new QuitSignals(() => _quitRequested = true);
        int exit;
        try { exit = Loop(); }
        catch (Exception e)
        {
            // Whatever went wrong, the player's progress is still written before the window goes.
            _log.Error($"The game stopped unexpectedly: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            if (crashFolder != null && CrashReport.Write(crashFolder, e, _log) is string report) _log.Log($"Crash report: {report}");
            exit = 1;
        }

        // The bare frame's cost is measured once the run is over, so the wait for the first frame stays what a player sees.
        if (_o.fpsReport && !_window.closeRequested)
            _report.emptyFrameMs = _window.MeasureEmptyFrames(180, ColorConvert.ToRaylib(SceneRenderer.BackgroundFor(null)));
        _engine.Quit();
        _engine.Services.State.Flush();
        _shading?.Dispose();
        _renderer.Dispose();
        _batch.Dispose();
        _canvases.Dispose();
        _fonts.Dispose();
        _audioDevice?.Dispose();
        _window.Dispose();
        _journal?.Dispose();
        if (_o.fpsReport)
            foreach (var line in _report.Lines(_renderer.collectMs, _renderer.submitMs)) Console.WriteLine(line);
        return exit;
    }

    /// <summary>The engine with its saved values, settings, services and sound, and the run's first scene built.</summary>
    private void BuildEngine()
    {
        var audio = RaylibAudioBackend.Open(_log, out _audioDevice);
        if (audio is SilentAudioBackend) SoundLibrary.StopWarming();
        _engine = new Engine(new EngineOptions
        {
            audioBackend = audio,
            log = _log,
            seed = _o.seed ?? (_o.autoplay || _o.novice ? 1 : null),
            // A demo writes the level choice and pays pearls: it plays on a throwaway store, never the player's.
            savedValues = _o.demo.HasValue ? new SavedValues() : SavedValues.Open(_o.dataDir, _log),
            // The player's settings file; a demo plays with the defaults and leaves it alone.
            settings = _o.demo.HasValue ? new SettingsStore() : SettingsStore.Open(ConfigFolder.SettingsFile(), _log),
            // The same goes for the services' own state (daily rewards, the rating prompt): a demo keeps it in memory.
            services = CreateServices(),
        });
        _engine.Input.source = _input;
        _game = new GameEntry(_engine);
        _input.settings = _game.settings;
        _input.pointerOverUI = () => _engine.UI.pointerOverUI;
        if (_audioDevice != null) _engine.frameEnded += _ => _audioDevice.Update();
        if (_o.commitJournal != null) FollowCommits(_o.commitJournal);

        _engine.UI.windowSize = new System.Numerics.Vector2(_o.width, _o.height);
        _game.Open(new GameOpening
        {
            level = _o.level,
            demo = _o.demo,
            noviceSeed = _o.novice ? _o.seed ?? 1 : null,
            effectsPreview = _o.effectsPreview,
            adTest = _o.adTest,
            // Where the "More games" list comes from; a demo plays on throwaway state and reads none of the player's settings.
            promoFeed = _o.promoFeed,
            settingsFile = _o.demo.HasValue ? null : ConfigFolder.SettingsFile(),
            drillSeed = _o.drill,
        }, passThrough: _input);
        _demo = _game.demo;
        _drill = _game.drill;
    }

    /// <summary>The desktop's services; a demo keeps their state in memory, and scripted runs get a fixed seed and
    /// never open the browser, so a smoke run repeats and leaves nothing behind on the desktop.</summary>
    private PlatformServices CreateServices()
    {
        if (_o.demo.HasValue) return new PlatformServices(new PlatformServicesOptions { offline = _o.offline, log = _log });
        if (_o.drill.HasValue) return DrillServices();
        if (_o.autoplay)
            return new PlatformServices(new PlatformServicesOptions
            {
                dataFolder = DataFolder.Resolve(_o.dataDir),
                offline = _o.offline,
                askOperatingSystemForReachability = true,
                launchBrowser = false,
                log = _log,
                seed = 1,
            });
        return PlatformServices.ForDesktop(_o.dataDir, _o.offline, _log);
    }

    /// <summary>
    /// A drilled session's services: its calendar stands on the day after the last claim, so every claim the
    /// script makes is a real one, however fast it plays.
    /// </summary>
    private PlatformServices DrillServices()
    {
        PlatformServices? made = null;
        DateTime DayAfterLastClaim()
        {
            int last = made?.State.GetInt("daily.lastClaimDay", int.MinValue) ?? int.MinValue;
            var now = DateTime.Now;
            return last == int.MinValue ? now : DateOnly.FromDayNumber(last + 1).ToDateTime(TimeOnly.FromDateTime(now));
        }
        made = new PlatformServices(new PlatformServicesOptions
        {
            dataFolder = DataFolder.Resolve(_o.dataDir),
            offline = true,
            launchBrowser = false,
            log = _log,
            seed = _o.drill!.Value,
            localClock = DayAfterLastClaim,
            utcClock = DayAfterLastClaim,
        });
        return made;
    }

    /// <summary>Journals every committed frame and every write of the two stores (the kill test's opt-in).</summary>
    private void FollowCommits(string path)
    {
        try
        {
            _journal = new CommitJournal(path);
            _journal.Follow(_engine.Saved);
            _journal.Follow(_engine.Services.State);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Commit journal: could not open {path} ({e.Message}); running without it.");
        }
    }

    private int _displayVersion = -1;

    /// <summary>
    /// The window follows the player's display settings whenever they change. At start it takes them
    /// only when the settings file holds them and the command line asked for no size of its own.
    /// </summary>
    private void FollowDisplaySettings(bool atStart)
    {
        // Only the display's own choices count: a volume change leaves a resized window alone.
        int version = _game.displayVersion;
        if (version == _displayVersion) return;
        _displayVersion = version;
        if (atStart && (_o.width != 1280 || _o.height != 720 || _o.fullscreen || _o.demo.HasValue || !_game.displayChosen))
            return;
        var display = _game.display;
        _window.ApplyDisplay(display.mode, display.width, display.height, display.vsync);
    }

    private int Loop()
    {
        long frame = 0;
        _engine.Scenes.sceneLoaded += _ => _report.SceneChanged();
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        while (!_window.closeRequested && !_quitRequested && !_engine.quitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            last = now;
            if (frame == 0) dt = 1f / 60f;
            float realDt = dt;
            if (_o.fixedStep) dt = 1f / 60f;

            // Keys held while the window loses focus never report their release: let go of everything instead.
            if (_window.PollLostFocus() && !_o.autoplay && _drill == null)
            {
                _engine.Input.ReleaseAll();
                // In play the game pauses itself (a setting), so nothing runs on while the player is away.
                _game.WindowLostFocus();
            }
            FollowDisplaySettings(frame == 0);
            _input.script = _o.autoplay ? AutoplayScript.At(frame) : null;
            _engine.UI.windowSize = _window.size;
            double t0 = clock.Elapsed.TotalMilliseconds;
            if (_o.testCrash && frame == TestCrashFrame) throw new InvalidOperationException("The run was asked to fail (--test-crash).");
            _engine.Step(Math.Clamp(dt, 0f, GameTime.MaxFrameSeconds));
            var hovered = _engine.UI.hoveredControl;
            _window.ShowHandCursor(hovered != null && hovered.IsAlive && hovered.IsInteractable());
            double t1 = clock.Elapsed.TotalMilliseconds;

            bool lastFrame = _o.frames is int n && frame + 1 >= n;
            if (_demo != null && DemoFinished(frame)) lastFrame = true;
            _drill?.AfterFrame();
            Draw(dt);
            if (lastFrame && _o.screenshot != null && !GameWindow.SaveScreenshot(_o.screenshot))
                _log.Error($"Could not save the screenshot to '{_o.screenshot}'.");
            double t2 = clock.Elapsed.TotalMilliseconds;
            if (_shading != null)
            {
                // Everything of the frame goes to the driver inside its count.
                Rlgl.DrawRenderBatchActive();
                _shading.EndFrame();
            }
            Raylib.EndDrawing();
            _journal?.FrameShown();
            double t3 = clock.Elapsed.TotalMilliseconds;
            _report.startup?.FrameShown(_game.onMainMenu);
            _report.AddPicture(_canvases.drawnGraphics, _canvases.cachedGraphics, _renderer.pixelScale);
            _report.AddFrame(realDt, t1 - t0, t2 - t1, t3 - t2, _renderer.figures, dt);
            if (frame > 0) _renderer.ObserveFrame(realDt, FrameBudgetSeconds);
            frame++;
            if (lastFrame) break;
        }
        _report.EndRun();
        if (_demo != null && !_demo.finished)
        {
            _demo.Stop();
            Console.WriteLine(_demo.resultLine);
        }
        return _demo?.exitCode ?? 0;
    }

    /// <summary>Watches the demo's level; once it ends, prints its line and lets the ending show a moment.</summary>
    private bool DemoFinished(long frame)
    {
        if (_demoEndsAt < 0)
        {
            _demo!.AfterFrame();
            if (!_demo.finished) return false;
            Console.WriteLine(_demo.resultLine);
            if (_demo.problem != null) Console.Error.WriteLine(_demo.problem);
            _demoEndsAt = frame + DemoLingerFrames;
        }
        return frame >= _demoEndsAt;
    }

    private void Draw(float dt)
    {
        int w = _window.width, h = _window.height;
        // Portraits the game asked for are drawn apart, before the frame: each only once.
        _renderer.DrawPortraits(_engine);
        Raylib.BeginDrawing();
        _shading?.BeginFrame((long)w * h);
        _report.overdraw.BeginFrame(w, h);
        // The canvases are read first: a dialog's dimmer is drawn into the picture beneath it rather than over it.
        _canvases.Prepare(_engine, w, h);
        var veil = _canvases.sceneVeil;
        Raylib.ClearBackground(ColorConvert.ToRaylib(veil.Apply(SceneRenderer.BackgroundFor(_engine.Views.look))));
        if (!veil.hidesAll)
        {
            _renderer.veil = veil;
            _renderer.Draw(_engine, w, h, Math.Min(dt, 0.1f));
            _canvases.BeginSceneVeil();
            _renderer.DrawTexts(_fonts, w, h);
            _canvases.EndSceneVeil();
        }
        _canvases.Draw();
    }
}
