using Coralline.Demo;

namespace Coralline.Tests.Progress;

/// <summary>Commits happen at the moments progress changes, not every frame: a level played through writes its file a handful of times.</summary>
public class CommitCostTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(5)] // gathering pearls against the countdown
    [InlineData(4)] // starting hurt and healing
    public void A_level_played_through_writes_its_progress_a_few_times_not_every_frame(int level)
    {
        var saved = SavedValues.Open(_dir.path, new DebugLog(echo: false));
        int writes = 0;
        saved.file!.afterStep = written => { if (written == saved.filePath) writes++; };
        var host = Hosts.Game(saved);
        var run = DemoRunner.RunHeadless(host.engine, level, host.frameSeconds, 60 * 60 * 4);
        host.Step(600); // the outcome dialog counts up and pays

        Assert.NotEqual(DemoOutcome.Failed, run.outcome);
        Assert.InRange(writes, 1, 25);
        Assert.True(run.frames > 10 * writes, $"{writes} writes in {run.frames} frames");
    }
}
