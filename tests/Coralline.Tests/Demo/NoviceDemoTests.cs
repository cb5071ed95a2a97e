using Coralline.Demo;
using Coralline.Scenes;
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
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, seed = seed });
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
        int novice = 0, full = 0;
        foreach (int seed in Seeds)
        {
            var n = Play(level, seed, novice: true);
            var f = Play(level, seed, novice: false);
            output.WriteLine($"seed {seed}: novice {n.resultLine} ({n.frames} frames) {n.problem}; full {f.resultLine} ({f.frames} frames)");
            if (n.won) novice++;
            if (f.won) full++;
        }
        output.WriteLine($"level {level}: novice {novice}/5, full {full}/5");
        Assert.True(novice >= 4, $"level {level}: the novice won {novice} of 5");
        Assert.Equal(Seeds.Length, full);
    }
}
