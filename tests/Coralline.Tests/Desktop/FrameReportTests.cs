using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

/// <summary>The exit figures keep their names and order: the smoke run and the benchmark notes read them by name.</summary>
public class FrameReportTests
{
    private static readonly string[] Names =
    [
        "fps_mean", "frame_ms_p95", "frame_ms_max", "empty_frame_ms", "scene_frame_ms", "scene_over_empty",
        "scene_triangles", "overdraw", "overdraw_split", "render_scale", "ui_cached_ratio", "alloc_bytes_per_frame", "frame_split_ms", "scene_draw_calls",
    ];

    [Fact]
    public void A_run_reports_every_figure_by_name_with_the_warm_up_left_out()
    {
        var report = new FrameReport { emptyFrameMs = 2 };
        for (int frame = 0; frame < 31; frame++)
        {
            // The warm-up frames are slow and heavy; the steady ones take 10 ms and draw 300 triangles.
            bool warm = frame <= FrameReport.WarmUpFrames;
            // Steady frames draw 40 UI graphics, 30 of them from kept drawings, with the 3D view at 0.75 or 0.85.
            report.AddPicture(warm ? 5 : 40, warm ? 0 : 30, warm ? 1f : frame % 2 == 0 ? 0.75f : 0.85f);
            report.AddFrame(warm ? 0.5f : 0.01f, 1, 2, 3, new RenderFigures(warm ? 9000 : 300, 40, 100, 7));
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
        var report = new FrameReport();
        report.AddFrame(0.016f, 1, 1, 1, default);
        report.EndRun();
        var lines = report.Lines(0, 0);
        Assert.DoesNotContain(lines, l => l.StartsWith("frame_split_ms") || l.StartsWith("alloc_bytes_per_frame"));
        Assert.Contains("empty_frame_ms: 0.00", lines);
        Assert.Contains("scene_over_empty: 0.00", lines);
        Assert.Contains("scene_triangles: 0", lines);
    }
}

public class FrameReportSceneChangeTests
{
    [Fact]
    public void A_scene_change_starts_the_figures_again_so_the_splash_stays_out_of_the_menus()
    {
        var report = new FrameReport { emptyFrameMs = 2 };
        // A quick splash: 5 ms frames with no triangles.
        for (int i = 0; i < 40; i++) report.AddFrame(0.005f, 1, 1, 1, new RenderFigures(0, 2, 0, 0));
        report.SceneChanged();
        // The menu: its warm-up, then steady 20 ms frames of 500 triangles.
        for (int i = 0; i < 31; i++)
        {
            bool warm = i <= FrameReport.WarmUpFrames;
            report.AddFrame(warm ? 0.5f : 0.02f, 2, 4, 6, new RenderFigures(warm ? 9000 : 500, 30, 0, 0));
        }
        report.EndRun();
        var lines = report.Lines(collectMs: 71, submitMs: 142);
        Assert.Contains("scene_frame_ms: 20.00", lines);
        Assert.Contains("scene_triangles: 500", lines);
        Assert.Contains("frame_split_ms: step 2.00, draw 4.00 (collect 1.00, submit 2.00), present 6.00", lines);
    }
}
