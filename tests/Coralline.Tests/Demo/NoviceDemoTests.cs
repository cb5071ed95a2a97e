using Coralline.Demo;
using Coralline.Scenes.Levels;
using Xunit.Abstractions;

namespace Coralline.Tests.Demo;

/// <summary>
/// A newcomer wins every level: the novice bot — late, with wandering hands, going only by the screen —
/// wins each level on at least four of five seeds, and the full-skill bot on all five.
/// </summary>
public class NoviceDemoTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];
    private const int FrameCap = DemoRunner.DefaultFrameCap;

    private static DemoRunner Play(int level, int seed, bool novice)
    {
        var host = Hosts.Game(seed: seed);
        return DemoRunner.RunHeadless(host.engine, level, host.frameSeconds, FrameCap, novice ? new DemoNovice(seed) : null);
    }

    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Count; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_novice_wins_four_seeds_in_five_and_the_full_bot_all_five(int level)
    {
        // Each run has an engine of its own, so the ten play side by side.
        var runs = new DemoRunner[Seeds.Length * 2];
        Parallel.For(0, runs.Length, i => runs[i] = Play(level, Seeds[i / 2], novice: i % 2 == 0));
        int novice = 0, full = 0;
        for (int s = 0; s < Seeds.Length; s++)
        {
            var n = runs[s * 2];
            var f = runs[s * 2 + 1];
            output.WriteLine($"seed {Seeds[s]}: novice {n.resultLine} ({n.frames} frames) {n.problem}; full {f.resultLine} ({f.frames} frames)");
            if (n.won) novice++;
            if (f.won) full++;
        }
        output.WriteLine($"level {level}: novice {novice}/5, full {full}/5");
        Assert.True(novice >= 4, $"level {level}: the novice won {novice} of 5");
        Assert.Equal(Seeds.Length, full);
    }
}
