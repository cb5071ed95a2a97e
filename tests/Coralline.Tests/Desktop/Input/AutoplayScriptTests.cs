/*
 * Checks the scripted input that AutoplayScript.At gives for a frame number: which moves it
 * covers, how long a bite lasts and that it loops.
 */
using Coralline.Desktop.Input;

namespace Coralline.Tests.Desktop.Input;

public class AutoplayScriptTests
{
    [Fact]
    public void Within_a_smoke_run_the_script_swims_turns_both_ways_rises_dives_and_bites()
    {
        var steps = Enumerable.Range(0, 300).Select(f => AutoplayScript.At(f)).ToList();
        Assert.Contains(steps, s => s.forward > 0);
        Assert.Contains(steps, s => s.turn > 0);
        Assert.Contains(steps, s => s.turn < 0);
        Assert.Contains(steps, s => s.rise > 0);
        Assert.Contains(steps, s => s.rise < 0);
        Assert.True(steps.Count(s => s.bite) >= 6);
    }

    [Fact]
    public void Every_bite_is_held_for_more_than_one_frame()
    {
        // Starts at 1 because a bite's first frame is found by comparing with the frame before; at
        // the last frame, f + 1 reads into the next loop.
        for (int f = 1; f < AutoplayScript.LoopFrames; f++)
            if (AutoplayScript.At(f).bite && !AutoplayScript.At(f - 1).bite)
                Assert.True(AutoplayScript.At(f + 1).bite, $"bite at frame {f} lasts one frame");
    }

    [Fact]
    public void The_script_repeats_exactly()
    {
        // Shifting by three whole loops shows that nothing drifts from one loop to the next.
        for (int f = 0; f < AutoplayScript.LoopFrames; f++)
            Assert.Equal(AutoplayScript.At(f), AutoplayScript.At(f + AutoplayScript.LoopFrames * 3));
    }
}
