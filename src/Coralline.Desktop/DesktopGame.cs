using System.Diagnostics;
using Coralline.Desktop.Input;
using Coralline.Desktop.Rendering;
using Coralline.Desktop.Ui;
using Coralline.Platform.Core;
using Coralline.Platform.Routines;
using Coralline.Platform.Tweens;
using Coralline.Platform.Physics;
using Coralline.Platform.Animation;
using Coralline.Platform.Audio;
using Coralline.Platform.UI;
using Coralline.Platform.Input;
using Coralline.Platform.Storage;
using Coralline.Platform.Device;
using Coralline.Platform.Hosting;
using Coralline.Platform.Rendering;
using Coralline.Platform.Services;
using Coralline.Platform.Services.Ads;
using Coralline.Platform.Services.Analytics;
using Coralline.Platform.Services.Net;
using Coralline.Platform.Services.Review;
using Coralline.Platform.Services.Rewards;
using Raylib_cs;

namespace Coralline.Desktop;

/// <summary>One run of the game in a window: the frame loop, drawing, input, the exit figures.</summary>
internal sealed class DesktopGame
{
    private readonly DesktopOptions _o;
    private readonly DebugLog _log = new();
    private Engine _engine = null!;
    private SceneRenderer _renderer = null!;
    private FontLibrary _fonts = null!;
    private readonly DesktopInput _input = new();
    private Coralline.Scenes.Levels.DemoRunner? _demo;
    /// <summary>Frames the ending of a demo stays on screen before the window closes.</summary>
    private const int DemoLingerFrames = 180;
    private CanvasRenderer _canvases = null!;
    private readonly FrameStats _stats = new();
    private double _emptyFrameMs;
    private double _stepMs, _drawMs, _presentMs;
    private int _split;
    private readonly OverdrawMeter _overdraw = new();
    private long _sumUiDrawn, _sumUiCached;
    private long _sumTriangles, _sumCalls, _sumInstanced, _sumSingle, _allocStart, _allocEnd;

    public DesktopGame(DesktopOptions options) { _o = options; }

    public int Run()
    {
        NativeMemory.FixAllocatorThresholds();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var audio = Coralline.Desktop.Audio.RaylibAudioBackend.Open(_log);
        _engine = new Engine(new EngineOptions
        {
            audioBackend = audio,
            log = _log,
            seed = _o.autoplay ? 1 : null,
            // A demo writes the level choice and pays pearls: it plays on a throwaway store, never the player's.
            savedValues = _o.demo.HasValue ? new SavedValues() : SavedValues.Open(_o.dataDir, _log),
            // The same goes for the services' own state (daily rewards, the rating prompt): a demo keeps it in memory.
            services = CreateServices(),
        });
        _engine.Input.source = _input;
        _input.pointerOverUI = () => _engine.UI.pointerOverUI;
        if (audio is Coralline.Desktop.Audio.RaylibAudioBackend device) _engine.frameEnded += _ => device.Update();

        // The first scene is built before the window opens: its quality evaluator decides whether the
        // window asks for multisampling.
        _engine.UI.windowSize = new System.Numerics.Vector2(_o.width, _o.height);
        Coralline.Scenes.SceneCatalog.Register(_engine);
        if (_o.demo is int demoLevel)
        {
            _demo = new Coralline.Scenes.Levels.DemoRunner(_engine, demoLevel, passThrough: _input);
            _demo.Begin();
        }
        else OpenFirstScene();

        var settings = new RenderSettings();
        settings.Apply(_engine.Device.quality.renderProfile);
        settings.msaa = RenderSettings.UseMsaa(_engine.Device.quality.renderProfile);
        var flags = ConfigFlags.ResizableWindow;
        if (!_o.fpsReport) flags |= ConfigFlags.VSyncHint;
        if (settings.msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_o.width, _o.height, "Coralline");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Coralline could not open a window on this display.");
            return 1;
        }
        Raylib.SetWindowMinSize(640, 360);
        SetWindowIcon();
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Without pacing the figures measure what a frame costs rather than the display's rate.
        Raylib.SetTargetFPS(_o.fpsReport ? 0 : 60);
        if (_o.fullscreen) ToggleFullscreen();

        _fonts = new FontLibrary();
        _renderer = new SceneRenderer(settings, _log);
        _canvases = new CanvasRenderer(_fonts);
        if (_o.fpsReport)
        {
            _emptyFrameMs = MeasureEmptyFrames(180);
            _renderer.meter = _overdraw;
            _canvases.meter = _overdraw;
        }

        // Ctrl+C in the terminal ends the run like closing the window, so saved values are written.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; _quitRequested = true; };
        int exit;
        try { exit = Loop(); }
        catch (Exception e)
        {
            // Whatever went wrong, the player's progress is still written before the window goes.
            _log.Error($"The game stopped unexpectedly: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            exit = 1;
        }

        _engine.Quit();
        _engine.Services.State.Flush();
        _renderer.Dispose();
        _canvases.Dispose();
        _fonts.Dispose();
        (_engine.Audio.backend as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        if (_o.fpsReport) PrintReport();
        return exit;
    }

    /// <summary>The desktop's services; a demo keeps their state in memory, and scripted runs get a fixed seed and
    /// never open the browser, so a smoke run repeats and leaves nothing behind on the desktop.</summary>
    private PlatformServices CreateServices()
    {
        if (_o.demo.HasValue) return new PlatformServices(new PlatformServicesOptions { offline = _o.offline, log = _log });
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

    /// <summary>The start-up splash (which opens the menu), or the level asked for.</summary>
    private void OpenFirstScene()
    {
        if (_o.level is int level)
        {
            // As the menu's level button would: pick the level, fresh (no bonus round, no revive), then the gameplay scene.
            var saved = _engine.Saved;
            Coralline.Progress.SavedKeys.SelectedLevel.Set(saved, level);
            Coralline.Progress.SavedKeys.BonusLevel.Set(saved, 0);
            Coralline.Progress.SavedKeys.isRevive.Set(saved, 0);
        }
        _engine.Scenes.LoadSceneImmediately(_o.level.HasValue
            ? Coralline.Scenes.SceneCatalog.GameplaySceneIndex : Coralline.Scenes.SceneCatalog.SplashSceneIndex);
    }

    private int Loop()
    {
        long frame = 0;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !_quitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            last = now;
            float realDt = frame == 0 ? 1f / 60f : dt;
            if (frame == 0 || _o.fixedStep) dt = 1f / 60f;

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            // Keys held while the window loses focus never report their release: let go of everything instead.
            bool focused = Raylib.IsWindowFocused();
            if (_wasFocused && !focused && !_o.autoplay) _engine.Input.ReleaseAll();
            _wasFocused = focused;
            _input.script = _o.autoplay ? AutoplayScript.At(frame) : null;
            _engine.UI.windowSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            double t0 = clock.Elapsed.TotalMilliseconds;
            _engine.Step(Math.Clamp(dt, 0f, GameTime.MaxFrameSeconds));
            UpdateCursor();
            double t1 = clock.Elapsed.TotalMilliseconds;

            bool lastFrame = _o.frames is int n && frame + 1 >= n;
            if (_demo != null && DemoFinished(frame)) lastFrame = true;
            Draw(dt);
            if (lastFrame && _o.screenshot != null) SaveScreenshot(_o.screenshot);

            double t2 = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            double t3 = clock.Elapsed.TotalMilliseconds;
            _overdraw.EndFrame();
            if (frame == 10) { _allocStart = GC.GetAllocatedBytesForCurrentThread(); _overdraw.ResetAverage(); }
            if (frame > 10)
            {
                _stepMs += t1 - t0; _drawMs += t2 - t1; _presentMs += t3 - t2; _split++;
                _sumTriangles += _renderer.triangles; _sumCalls += _renderer.drawCalls;
                _sumInstanced += _renderer.instancedShapes; _sumSingle += _renderer.singleShapes;
                _sumUiDrawn += _canvases.drawnGraphics; _sumUiCached += _canvases.cachedGraphics;
            }
            if (frame > 0) _stats.Add(realDt * 1000.0);
            frame++;
            if (lastFrame) break;
        }
        _allocEnd = GC.GetAllocatedBytesForCurrentThread();
        if (_demo != null && !_demo.finished) Console.WriteLine(_demo.resultLine);
        return _demo != null && _demo.outcome != Coralline.Scenes.Levels.DemoOutcome.Complete
            && _demo.outcome != Coralline.Scenes.Levels.DemoOutcome.BonusComplete ? 1 : 0;
    }

    private long _demoEndsAt = -1;
    private bool _wasFocused = true;
    private volatile bool _quitRequested;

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
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        _overdraw.BeginFrame(w, h);
        Raylib.ClearBackground(ColorConvert.ToRaylib(SceneRenderer.BackgroundFor(SceneLook.current)));
        _renderer.Draw(_engine, w, h, Math.Min(dt, 0.1f));
        _renderer.DrawTexts(_fonts, w, h);
        _canvases.Draw(_engine, w, h);
    }

    private double MeasureEmptyFrames(int count)
    {
        var times = new FrameStats(skipFirst: 60);
        var sw = new Stopwatch();
        for (int i = 0; i < count && !Raylib.WindowShouldClose(); i++)
        {
            sw.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(27, 111, 143, 255));
            Raylib.EndDrawing();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times.median;
    }

    private void SaveScreenshot(string path)
    {
        // Flush the 2D batch first so the picture holds the HUD too.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) _log.Error($"Could not save the screenshot to '{path}'.");
    }

    private bool _handCursor;

    /// <summary>A pointing hand over anything that can be clicked, the arrow elsewhere.</summary>
    private void UpdateCursor()
    {
        var c = _engine.UI.hoveredControl;
        bool hand = c != null && c.IsAlive && c.IsInteractable();
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private static unsafe void SetWindowIcon()
    {
        var pic = Coralline.Art.SpriteLibrary.Render(SpriteNames.Pearl, 64);
        if (pic == null) return;
        fixed (byte* p = pic.rgba)
        {
            var img = new Raylib_cs.Image { Data = p, Width = pic.width, Height = pic.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(img);
        }
    }

    private int _windowedWidth = 1280, _windowedHeight = 720;

    /// <summary>Fullscreen at the monitor's size; back to the window's last size on the way out.</summary>
    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        }
    }

    private void PrintReport()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        double scene = _stats.mean;
        Console.WriteLine(string.Create(inv, $"fps_mean: {_stats.fpsMean:0.0}"));
        Console.WriteLine(string.Create(inv, $"frame_ms_p95: {_stats.Percentile(95):0.00}"));
        Console.WriteLine(string.Create(inv, $"frame_ms_max: {_stats.max:0.00}"));
        Console.WriteLine(string.Create(inv, $"empty_frame_ms: {_emptyFrameMs:0.00}"));
        Console.WriteLine(string.Create(inv, $"scene_frame_ms: {scene:0.00}"));
        Console.WriteLine(string.Create(inv, $"scene_over_empty: {(_emptyFrameMs > 0 ? scene / _emptyFrameMs : 0):0.00}"));
        int frames = Math.Max(1, _split);
        Console.WriteLine(string.Create(inv, $"scene_triangles: {_sumTriangles / frames}"));
        Console.WriteLine(string.Create(inv, $"overdraw: {_overdraw.averageOverdraw:0.00}"));
        Console.WriteLine(string.Create(inv, $"ui_cached_ratio: {(_sumUiDrawn > 0 ? (double)_sumUiCached / _sumUiDrawn : 0):0.00}"));
        if (_split > 0)
            Console.WriteLine(string.Create(inv, $"alloc_bytes_per_frame: {(_allocEnd - _allocStart) / _split}"));
        if (_split > 0)
            Console.WriteLine(string.Create(inv, $"frame_split_ms: step {_stepMs / _split:0.00}, draw {_drawMs / _split:0.00} (collect {_renderer.collectMs / (_split + 11):0.00}, submit {_renderer.submitMs / (_split + 11):0.00}), present {_presentMs / _split:0.00}"));
        Console.WriteLine(string.Create(inv, $"scene_draw_calls: {_sumCalls / frames} (shapes instanced {_sumInstanced / frames}, one by one {_sumSingle / frames})"));
    }
}
