/*
 * Plays each level headless with its scripted route and checks the verdict that DemoRunner
 * reports. RunHeadless does the whole run in one call, whereas the stopped-run test drives Begin,
 * host.Step and AfterFrame by hand, so that it can end the run midway. The remaining tests cover
 * the route table's bounds and a level number that does not exist.
 */
using Coralline.Demo;
using Coralline.Demo.Routes;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Demo;

public class DemoRouteTests
{
    // Six minutes of play at 60 frames a second: far more than any route needs.
    private const int FrameCap = 60 * 60 * 6;

    [Theory]
    [InlineData(0, DemoOutcome.Complete)]
    [InlineData(1, DemoOutcome.Complete)]
    [InlineData(2, DemoOutcome.Complete)]
    [InlineData(3, DemoOutcome.Complete)]
    [InlineData(4, DemoOutcome.Complete)]
    [InlineData(5, DemoOutcome.BonusComplete)]
    [InlineData(6, DemoOutcome.Complete)]
    [InlineData(7, DemoOutcome.Complete)]
    [InlineData(8, DemoOutcome.BonusComplete)]
    [InlineData(9, DemoOutcome.Complete)]
    public void Each_level_is_beaten_by_its_demo_route(int level, DemoOutcome expected)
    {
        var host = Hosts.Game();
        var run = DemoRunner.RunHeadless(host.engine, level, host.frameSeconds, FrameCap);
        // The log filter looks for "rror" so that it matches both "Error" and "error"; at most
        // three such lines go into the message.
        Assert.True(run.outcome == expected,
            $"{run.resultLine} after {run.frames} frames; {run.problem}; log: {string.Join(" | ", host.log.lines.Where(l => l.Contains("rror") || l.Contains("Exception")).Take(3))}");
        Assert.StartsWith($"demo level {level}: " + (expected == DemoOutcome.Complete ? "complete, " : "bonus complete, "), run.resultLine);
        // Winning is checked apart from the outcome, because a level can reach its ending without
        // earning a star.
        Assert.True(run.won, $"{run.resultLine}: an ending without a star is not a win");
    }

    [Fact]
    public void Every_level_has_a_route_and_there_is_none_past_the_last()
    {
        Assert.Equal(LevelCatalog.Count, DemoRoutes.Count);
        Assert.All(Enumerable.Range(0, LevelCatalog.Count), l => Assert.NotEmpty(DemoRoutes.For(l)!));
        // Levels count from 0, so Count is the first number past the end; it and -1 both give null
        // instead of throwing.
        Assert.Null(DemoRoutes.For(LevelCatalog.Count));
        Assert.Null(DemoRoutes.For(-1));
    }

    [Fact]
    public void A_level_that_does_not_exist_fails_at_once_with_a_reason()
    {
        var host = Hosts.Game();
        var run = DemoRunner.RunHeadless(host.engine, LevelCatalog.Count, host.frameSeconds, 10);
        Assert.Equal(DemoOutcome.Failed, run.outcome);
        Assert.Equal($"demo level {LevelCatalog.Count}: failed", run.resultLine);
        Assert.Contains("no level", run.problem);
        // Zero frames shows that the run was refused before play, not stopped by the cap of 10.
        Assert.Equal(0, run.frames);
    }

    [Fact]
    public void A_run_cut_short_says_it_was_stopped_and_is_no_error_while_a_failure_is()
    {
        var host = Hosts.Game();
        var run = new DemoRunner(host.engine, 1);
        run.Begin();
        // AfterFrame follows each step, which is how the runner comes to count the 30 frames named
        // in the result line.
        for (int i = 0; i < 30; i++) { host.Step(); run.AfterFrame(); }
        Assert.False(run.finished);
        run.Stop();
        Assert.Equal(DemoOutcome.Stopped, run.outcome);
        Assert.Equal("demo level 1: stopped after 30 frames, before the level ended", run.resultLine);
        Assert.Equal(0, run.exitCode);

        var missing = DemoRunner.RunHeadless(host.engine, LevelCatalog.Count, host.frameSeconds, 10);
        // Stop turns only an unfinished run into Stopped; this one has already failed, so its
        // outcome and its exit code of 1 remain.
        missing.Stop(); // a verdict stands
        Assert.Equal(DemoOutcome.Failed, missing.outcome);
        Assert.Equal(1, missing.exitCode);
    }
}
