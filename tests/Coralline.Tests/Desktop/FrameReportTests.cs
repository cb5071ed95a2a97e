using System.Diagnostics;
using Coralline.Desktop;
using static Coralline.Tests.Desktop.FrameReportFixture;

namespace Coralline.Tests.Desktop;

/// <summary>The exit figures keep their names and order: the smoke run and the benchmark notes read them by name.</summary>
public class FrameReportTests
{
    private static readonly string[] Names =
    [
        "fps_mean", "frame_ms_p95", "frame_ms_max", "empty_frame_ms", "scene_frame_ms", "scene_over_empty",
        "scene_triangles", "overdraw", "overdraw_split", "render_scale", "ui_cached_ratio", "alloc_bytes_per_frame", "cpu_ms_per_frame", "frame_split_ms", "scene_draw_calls",
    ];

    [Fact]
    public void A_run_reports_every_figure_by_name_with_the_warm_up_left_out()
    {
        var report = new FrameReport(OutsideALevel()) { emptyFrameMs = 2 };
        for (int frame = 0; frame < 31; frame++)
        {
            // The warm-up frames are slow and heavy; the steady ones take 10 ms and draw 300 triangles.
            bool warm = frame <= FrameReport.WarmUpFrames;
            // Steady frames draw 40 UI graphics, 30 of them from kept drawings, with the 3D view at 0.75 or 0.85.
            report.AddPicture(warm ? 5 : 40, warm ? 0 : 30, warm ? 1f : frame % 2 == 0 ? 0.75f : 0.85f);
            report.AddFrame(warm ? 0.5f : 0.01f, 1, 2, 3, new RenderFigures(warm ? 9000 : 300, 40, 100, 7), warm ? 0.5f : 0.01f);
        }
        report.EndRun();
        var lines = report.Lines(collectMs: 31, submitMs: 62);

        Assert.Equal(Names, lines.Select(l => l[..l.IndexOf(':')]));
        Assert.Contains("scene_frame_ms: 10.00", lines);
        Assert.Contains("scene_over_empty: 5.00", lines);
        Assert.Contains("ui_cached_ratio: 0.75", lines);
        Assert.Contains("render_scale: 0.80", lines);
        Assert.Contains("fps_mean: 100.0", lines);
        Assert.Contains("frame_split_ms: step 1.00, draw 2.00 (collect 1.00, submit 2.00), present 3.00", lines);
        Assert.Contains("scene_draw_calls: 40 (shapes instanced 100, one by one 7)", lines);
    }

    [Fact]
    public void A_run_too_short_to_measure_gives_zeros_and_leaves_out_the_split()
    {
        var report = new FrameReport(OutsideALevel());
        report.AddFrame(0.016f, 1, 1, 1, default, 0.016f);
        report.EndRun();
        var lines = report.Lines(0, 0);
        Assert.DoesNotContain(lines, l => l.StartsWith("frame_split_ms") || l.StartsWith("alloc_bytes_per_frame"));
        Assert.Contains("empty_frame_ms: 0.00", lines);
        Assert.Contains("scene_over_empty: 0.00", lines);
        Assert.Contains("scene_triangles: 0", lines);
    }
}

public class FrameReportSteadyFrameTests
{
    /// <summary>A scene's one-off opening work (the cover going, a dialog popping in) allocates; the steady frames
    /// after it do not. The allocation figure must leave the opening out however fast frames come.</summary>
    [Theory]
    // 200 frames a second: frame 120 comes at 0.6 s, before an opening at 1 s.
    [InlineData(0.005f, 0.005f, 200, false)]
    // The same machine with a fixed 1/60 s step: the opening at frame 100 is 1.7 s of game time.
    [InlineData(0.005f, 1f / 60f, 100, false)]
    // 60 frames a second, an opening at 1 s.
    [InlineData(1f / 60f, 1f / 60f, 60, false)]
    // Work well into the scene counts.
    [InlineData(0.005f, 0.005f, 600, true)]
    public void The_allocation_figure_counts_from_past_the_scenes_opening(float realDt, float gameDt, int allocatesAt, bool counted)
    {
        var report = new FrameReport(OutsideALevel());
        byte[]? work = null;
        for (int frame = 0; frame < 1000; frame++)
        {
            if (frame == allocatesAt) work = new byte[100_000];
            report.AddFrame(realDt, 1, 1, 1, default, gameDt);
        }
        report.EndRun();
        GC.KeepAlive(work);
        var line = report.Lines(0, 0).Single(l => l.StartsWith("alloc_bytes_per_frame: "));
        long perFrame = long.Parse(line["alloc_bytes_per_frame: ".Length..]);
        if (counted) Assert.True(perFrame >= 100, line);
        else Assert.Equal(0, perFrame);
    }
}

public class FrameReportSceneChangeTests
{
    [Fact]
    public void A_scene_change_starts_the_figures_again_so_the_splash_stays_out_of_the_menus()
    {
        var report = new FrameReport(OutsideALevel()) { emptyFrameMs = 2 };
        // A quick splash: 5 ms frames with no triangles.
        for (int i = 0; i < 40; i++) report.AddFrame(0.005f, 1, 1, 1, new RenderFigures(0, 2, 0, 0), 0.005f);
        report.SceneChanged();
        // The menu: its warm-up, then steady 20 ms frames of 500 triangles.
        for (int i = 0; i < 31; i++)
        {
            bool warm = i <= FrameReport.WarmUpFrames;
            report.AddFrame(warm ? 0.5f : 0.02f, 2, 4, 6, new RenderFigures(warm ? 9000 : 500, 30, 0, 0), warm ? 0.5f : 0.02f);
        }
        report.EndRun();
        var lines = report.Lines(collectMs: 71, submitMs: 142);
        Assert.Contains("scene_frame_ms: 20.00", lines);
        Assert.Contains("scene_triangles: 500", lines);
        Assert.Contains("frame_split_ms: step 2.00, draw 4.00 (collect 1.00, submit 2.00), present 6.00", lines);
    }
}

/// <summary>The last figure: real time from a level's load request to the first frame shown in which it answers the player.</summary>
public class FrameReportLevelReadyTests
{
    /// <summary>A run on a fake clock: each frame is shown at the given millisecond and is playable or not; a scene
    /// load may come in the frame before it is shown. A frame takes at most 300 ms from its start to being shown.</summary>
    private static List<string> Run(params (double shownAtMs, bool playable, bool loadsScene)[] frames) => Run(false, frames);

    private static List<string> Run(bool gameTimeByFrames, params (double shownAtMs, bool playable, bool loadsScene)[] frames)
    {
        double nowMs = 0;
        bool playable = false;
        var report = new FrameReport(new LevelReadyClock(() => playable, () => (long)(nowMs * Stopwatch.Frequency / 1000.0)))
        {
            gameTimeByFrames = gameTimeByFrames,
        };
        double last = 0;
        foreach (var (at, play, loads) in frames)
        {
            if (loads) { nowMs = (last + at) / 2; report.SceneChanged(); }
            nowMs = at;
            playable = play;
            report.AddFrame(0.05f, 10, 10, Math.Min(at - last, 300) - 20, default, 0.05f);
            last = at;
        }
        report.EndRun();
        return report.Lines(0, 0);
    }

    [Fact]
    public void A_level_started_from_the_menu_counts_from_the_frame_whose_input_pressed_its_button()
    {
        var lines = Run((50, false, false), (100, false, false), (220, false, true), (700, false, false), (1250, true, false), (1300, true, false));
        // The button press was read as the frame at 100 ms was shown; the level answered in the frame shown at 1250 ms.
        Assert.Equal("level_ready_ms: 1150", lines[^1]);
    }

    [Fact]
    public void The_latest_level_start_is_reported_and_a_menu_after_it_leaves_it_standing()
    {
        var lines = Run((100, false, false), (200, false, true), (1300, true, false), (1400, true, false),
            (1500, false, true), (2500, true, false), (2600, false, true), (2700, false, false));
        Assert.Equal("level_ready_ms: 1100", lines[^1]);
    }

    [Fact]
    public void A_level_opened_before_the_window_counts_from_the_first_frames_start_and_says_so()
    {
        // The first frame took 300 ms (its step, draw and present), so it began at 100 ms.
        var lines = Run((400, false, false), (900, false, false), (1500, true, false));
        Assert.Equal("level_ready_ms: 1400 (from the first frame: the level was built before the window opened)", lines[^1]);
    }

    [Fact]
    public void A_run_whose_game_time_goes_by_frames_reports_no_level_figure()
    {
        // The cover's wait passed in frames, so how long it took in real time is not what a player would wait.
        var lines = Run(true, (100, false, false), (200, false, true), (1300, true, false));
        Assert.DoesNotContain(lines, l => l.StartsWith("level_ready_ms"));
    }

    [Fact]
    public void A_run_that_never_reaches_play_reports_no_level_figure()
    {
        var lines = Run((100, false, false), (200, false, true), (300, false, false));
        Assert.DoesNotContain(lines, l => l.StartsWith("level_ready_ms"));
    }
}

internal static class FrameReportFixture
{
    /// <summary>A report whose level clock never sees a level: the plain one reads the running game's level, which a
    /// test playing a level headless in parallel would make answer.</summary>
    public static LevelReadyClock OutsideALevel() => new(() => false);
}
