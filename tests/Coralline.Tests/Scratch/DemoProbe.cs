/*
 * Plays a few levels with DemoRunner on a headless host and writes each change in bite count or
 * bot step to the test output, then the result line. It asserts nothing, so a row fails only when
 * something throws.
 */
using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.Scenes;
using Xunit.Abstractions;

namespace Coralline.Tests.Scratch;

public class DemoProbe(ITestOutputHelper o)
{
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(6)] [InlineData(9)]
    public void Probe(int level)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register });
        var run = new DemoRunner(host.engine, level);
        run.Begin();
        int bites = 0, step = -1;
        // Stops after 18000 frames if the run has not finished by then.
        for (int i = 0; i < 60 * 300 && !run.finished; i++)
        {
            // The runner's turn comes after the host's frame, so the values read below belong to
            // the frame just played.
            host.Step(); run.AfterFrame();
            var f = GameplayScript_Handler.gsh?.currentFish;
            if (f == null) continue;
            if (f.bitesStruck != bites) { bites = f.bitesStruck; o.WriteLine($"L{level} frame {run.frames} bite -> {f.lastBite?.name ?? "MISS"} at {f.transform.position}"); }
            if (run.bot?.stepIndex != step) { step = run.bot?.stepIndex ?? -1; o.WriteLine($"L{level} frame {run.frames} step {step} {run.bot?.currentStep?.kind} {run.bot?.currentStep?.note}"); }
        }
        o.WriteLine(run.resultLine + " frames " + run.frames);
    }
}
