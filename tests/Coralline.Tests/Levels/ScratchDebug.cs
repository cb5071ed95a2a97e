/*
 * Plays one level with the demo runner on the headless host and writes the game's state to the
 * test output every 60 frames, then the result line and the first 40 log lines. It asserts
 * nothing, so the text is what there is to read.
 */
using Coralline.Gameplay;
using Coralline.Platform;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Xunit.Abstractions;

namespace Coralline.Tests.Levels;

public class ScratchDebug(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    public void Trace(int level)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register });
        // The cap is 7200 frames, two minutes at 60 frames a second.
        var run = new DemoRunner(host.engine, level) { frameCap = 60 * 120 };
        run.Begin();
        int f = 0;
        while (!run.finished)
        {
            // AfterFrame follows the engine's step, so the runner looks at a completed frame.
            host.engine.Step(host.frameSeconds);
            run.AfterFrame();
            f++;
            if (f % 60 == 0)
            {
                var m = GameplayScript_Handler.gsh?.currentFish;
                output.WriteLine($"{f / 60}s step {run.bot!.stepIndex} {run.bot.currentStep} pos {m?.transform.position} hd {m?.transform.heading:F0} att {m?.attacking} dis {m?.disableInputs} ts {host.engine.Time.timeScale} ok {GameplayScript_Handler.gsh?.okBtnDone} btn {GameplayScript_Handler.gsh?.gpButtons[1].activeSelf} counter {run.bot.context.counter}");
            }
        }
        output.WriteLine(run.resultLine + " " + run.problem);
        foreach (var l in host.log.lines.Take(40)) output.WriteLine(l);
    }
}
