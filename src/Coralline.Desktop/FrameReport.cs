using System.Globalization;
using Coralline.Desktop.Rendering;

namespace Coralline.Desktop;

/// <summary>
/// The figures `--fps-report` prints at exit: frame times, what a bare frame costs on this display,
/// where a frame's time goes, triangles, overdraw, the 3D render scale, the share of UI graphics drawn from kept
/// drawings, draw calls and allocation per steady frame, and how long the last level took from its load request to
/// play. The first frames (shader compiles, first uploads) are left out of the frame figures so they describe the
/// steady state.
/// </summary>
internal sealed class FrameReport
{
    private readonly LevelReadyClock _levelReady;

    public FrameReport() : this(new LevelReadyClock(() => Coralline.Gameplay.GameplayScript_Handler.LevelAnswersPlayer)) { }

    internal FrameReport(LevelReadyClock levelReady) { _levelReady = levelReady; }

    /// <summary>Frames before the split, draw and allocation figures start counting.</summary>
    public const int WarmUpFrames = 10;

    private FrameStats _frames = new();
    /// <summary>Frames since the run began or the scene last changed.</summary>
    private long _inScene;
    /// <summary>Every frame of the run, whatever the scene (the renderer's totals cover them all).</summary>
    private long _allFrames;
    /// <summary>Counts the pixels each frame shades; the renderers add to it while it is attached to them.</summary>
    public OverdrawMeter overdraw { get; } = new();
    /// <summary>The driver's own count of fragments shaded, where it has one.</summary>
    public ShadingCounter? shading { get; set; }
    private TimeSpan _cpuSteadyStart, _cpuEnd, _cpuStart;
    private double _emptyFrameMs;
    private double _stepMs, _drawMs, _presentMs;
    private int _split;
    private long _sumUiDrawn, _sumUiCached;
    private double _sumRenderScale;
    private int _pictures;
    private long _sumTriangles, _sumCalls, _sumInstanced, _sumSingle, _allocStart, _allocEnd, _allocSteadyStart;
    private int _steadyFrames;

    /// <summary>The allocation figure counts from here when the run is long enough (60 frames past it): by then the
    /// scene's opening (the loading cover going, the first dialog popping in) is over and the frames are steady.</summary>
    public const int SteadyFromFrame = 120;
    /// <summary>...and from this much game time into the scene: a machine that draws 200 frames a second reaches frame
    /// 120 while the loading cover is still up.</summary>
    public const float SteadyFromSeconds = 2f;

    private double _sceneSeconds;
    private bool _steadyStarted;

    /// <summary>
    /// Game time advances a fixed step per frame (--fixed-step): the loading cover's wait then passes in frames, not
    /// in the real time a player waits, so the level loading figure would mean nothing and is left out.
    /// </summary>
    public bool gameTimeByFrames { get; set; }

    /// <summary>When the first frame and the menu were shown, counted from the process's start; null leaves them out.</summary>
    public StartupTimes? startup { get; set; }

    /// <summary>The median cost of a frame that only clears the window, measured before the game starts.</summary>
    public double emptyFrameMs { get => _emptyFrameMs; set => _emptyFrameMs = value; }

    /// <summary>One frame's figures: its real time, the engine step, the drawing and the present.</summary>
    /// <param name="gameDt">The game time the frame advanced (the real time unless --fixed-step sets a step).</param>
    public void AddFrame(float dt, double stepMs, double drawMs, double presentMs, in RenderFigures drawn, float gameDt)
    {
        long frame = _inScene++;
        _allFrames++;
        _sceneSeconds += gameDt;
        overdraw.EndFrame();
        if (frame == WarmUpFrames)
        {
            _cpuStart = ProcessCpu();
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
            overdraw.ResetAverage();
            shading?.Reset();
        }
        if (_steadyStarted) _steadyFrames++;
        else if (frame >= SteadyFromFrame && _sceneSeconds >= SteadyFromSeconds)
        {
            _steadyStarted = true;
            // The CPU reading allocates: it goes before the allocation count starts.
            _cpuSteadyStart = ProcessCpu();
            _allocSteadyStart = GC.GetAllocatedBytesForCurrentThread();
            overdraw.MarkSteady();
            shading?.Reset();
        }
        if (frame > WarmUpFrames)
        {
            _stepMs += stepMs; _drawMs += drawMs; _presentMs += presentMs; _split++;
            _sumTriangles += drawn.triangles; _sumCalls += drawn.drawCalls;
            _sumInstanced += drawn.instancedShapes; _sumSingle += drawn.singleShapes;
            CountPicture();
        }
        if (frame > 0) _frames.Add(dt * 1000.0);
        _levelReady.FrameShown(stepMs + drawMs + presentMs);
    }

    /// <summary>What the picture was made of this frame: UI graphics drawn and how many came from kept drawings, and
    /// the 3D view's render scale. Called before <see cref="AddFrame"/>; counted past the warm-up like the rest.</summary>
    public void AddPicture(int uiDrawn, int uiCached, float renderScale) => _pending = (uiDrawn, uiCached, renderScale);

    private (int drawn, int cached, float scale) _pending;

    private void CountPicture()
    {
        _sumUiDrawn += _pending.drawn;
        _sumUiCached += _pending.cached;
        _sumRenderScale += _pending.scale;
        _pictures++;
    }

    /// <summary>
    /// A scene change during the run starts the count again, so the figures describe the scene the run
    /// ends in: the start-up splash and the building of the menu stay out of the menu's figures.
    /// </summary>
    public void SceneChanged()
    {
        _levelReady.SceneLoaded();
        _inScene = 0;
        _frames = new FrameStats();
        _stepMs = _drawMs = _presentMs = 0;
        _split = 0;
        _sumUiDrawn = _sumUiCached = 0;
        _sumRenderScale = 0;
        _pictures = 0;
        _sumTriangles = _sumCalls = _sumInstanced = _sumSingle = 0;
        _steadyFrames = 0;
        _sceneSeconds = 0;
        _steadyStarted = false;
    }

    /// <summary>Closes the allocation count once the last frame is done.</summary>
    public void EndRun()
    {
        _allocEnd = GC.GetAllocatedBytesForCurrentThread();
        _cpuEnd = ProcessCpu();
    }

    /// <summary>The CPU time of every thread of the process (the software renderer's among them). Read twice a run:
    /// it moves little from run to run where the wall clock swings with the machine's load.</summary>
    private static TimeSpan ProcessCpu()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>The report's lines, "name: value" each; <paramref name="collectMs"/> and <paramref name="submitMs"/>
    /// are the renderer's totals over every frame of the run.</summary>
    public List<string> Lines(double collectMs, double submitMs)
    {
        var inv = CultureInfo.InvariantCulture;
        var lines = new List<string>();
        double scene = _frames.mean;
        lines.Add(string.Create(inv, $"fps_mean: {_frames.fpsMean:0.0}"));
        lines.Add(string.Create(inv, $"frame_ms_p95: {_frames.Percentile(95):0.00}"));
        lines.Add(string.Create(inv, $"frame_ms_max: {_frames.max:0.00}"));
        lines.Add(string.Create(inv, $"empty_frame_ms: {_emptyFrameMs:0.00}"));
        lines.Add(string.Create(inv, $"scene_frame_ms: {scene:0.00}"));
        lines.Add(string.Create(inv, $"scene_over_empty: {(_emptyFrameMs > 0 ? scene / _emptyFrameMs : 0):0.00}"));
        int frames = Math.Max(1, _split);
        lines.Add(string.Create(inv, $"scene_triangles: {_sumTriangles / frames}"));
        lines.Add(string.Create(inv, $"overdraw: {overdraw.averageOverdraw:0.00}"));
        var split = new System.Text.StringBuilder("overdraw_split:");
        for (int i = 0; i < OverdrawMeter.LayerNames.Length; i++)
            split.Append(inv, $" {OverdrawMeter.LayerNames[i]} {overdraw.AverageOf(i):0.00}");
        lines.Add(split.ToString());
        lines.Add(string.Create(inv, $"render_scale: {(_pictures > 0 ? _sumRenderScale / _pictures : 1):0.00}"));
        lines.Add(string.Create(inv, $"ui_cached_ratio: {(_sumUiDrawn > 0 ? (double)_sumUiCached / _sumUiDrawn : 0):0.00}"));
        if (_split > 0)
        {
            long perFrame = _steadyFrames >= 60 ? (_allocEnd - _allocSteadyStart) / _steadyFrames : (_allocEnd - _allocStart) / _split;
            lines.Add(string.Create(inv, $"alloc_bytes_per_frame: {perFrame}"));
            bool steady = _steadyFrames >= 60;
            double cpuMs = ((steady ? _cpuEnd - _cpuSteadyStart : _cpuEnd - _cpuStart).TotalMilliseconds) / (steady ? _steadyFrames : _split);
            lines.Add(string.Create(inv, $"cpu_ms_per_frame: {cpuMs:0.00}"));
            if (shading is { pixels: > 0 } s) lines.Add(string.Create(inv, $"shaded_per_pixel: {(double)s.shaded / s.pixels:0.00}"));
            // The renderer's totals cover every frame of the run, warm-ups and earlier scenes included.
            long all = Math.Max(1, _allFrames);
            lines.Add(string.Create(inv, $"frame_split_ms: step {_stepMs / _split:0.00}, draw {_drawMs / _split:0.00} (collect {collectMs / all:0.00}, submit {submitMs / all:0.00}), present {_presentMs / _split:0.00}"));
        }
        lines.Add(string.Create(inv, $"scene_draw_calls: {_sumCalls / frames} (shapes instanced {_sumInstanced / frames}, one by one {_sumSingle / frames})"));
        if (!gameTimeByFrames && _levelReady.readyMs is double ready)
            lines.Add(string.Create(inv, $"level_ready_ms: {ready:0}{(_levelReady.countedFromFirstFrame ? " (from the first frame: the level was built before the window opened)" : "")}"));
        if (startup?.firstFrameMs is double first) lines.Add(string.Create(inv, $"first_frame_ms: {first:0}"));
        if (startup?.menuMs is double menu) lines.Add(string.Create(inv, $"menu_ms: {menu:0}"));
        return lines;
    }
}

/// <summary>What the renderer drew in one frame.</summary>
internal readonly record struct RenderFigures(int triangles, int drawCalls, int instancedShapes, int singleShapes);
