using Coralline.Desktop.Input;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Performance;

/// <summary>The real scenes, run headless: once a screen has settled, its frames allocate nothing, so the collector
/// has nothing to interrupt play for. (The desktop renderer's share shows in the frame report's alloc_bytes_per_frame.)</summary>
[Collection(MeasuredAlone.Name)]
public class SteadyFrameAllocationTests
{
    private const int MeasuredFrames = 300;

    /// <summary>
    /// Steps until the screen's fetches (the promotion list and its pictures, read on workers in real time) have
    /// answered: on a busy machine — tests running side by side — an answer landing later would fall in a measured run.
    /// </summary>
    private static void LetFetchesFinish(HeadlessHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (host.engine.Services.Http.inFlight > 0 && clock.Elapsed.TotalSeconds < 60) host.Step(1);
        Assert.Equal(0, host.engine.Services.Http.inFlight);
    }

    /// <summary>
    /// How many frames of a window of <see cref="MeasuredFrames"/> allocated anything at all, in the quietest of a few
    /// windows. The screen's fetches (the promotion list and its pictures, read on workers, so in real time) are let
    /// finish first; whatever else a busy machine's timing brings lands in one window, while a cost paid frame after
    /// frame fills every one.
    /// </summary>
    private static long AllocatingFrames(HeadlessHost host)
    {
        LetFetchesFinish(host);
        return SteadyAllocation.Quietest(() =>
        {
            int allocating = 0;
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(1);
                if (GC.GetAllocatedBytesForCurrentThread() > before) allocating++;
            }
            return allocating;
        });
    }

    [Fact]
    public void The_main_menu_allocates_nothing_once_it_is_open()
    {
        var host = Hosts.Game();
        host.LoadScene(0);
        host.StepSeconds(6f);
        // Something now and then may allocate once (a service's answer, a clock's new second, the runtime warming a
        // method up); what is ruled out is any cost paid frame after frame.
        Assert.InRange(AllocatingFrames(host), 0, 5);
    }

    public static TheoryData<int> EveryLevel()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>In play, things still happen now and then (a creature sets off on a new leg, a label shows a new
    /// second), and those allocate a little; what must not happen is a frame-by-frame cost.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_level_in_play_allocates_on_few_frames_only(int level)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.LoadScene(1);
        var gsh = GameplayScript_Handler.gsh!;
        // Past the cover and any opening flight: the goal dialog comes up, and OK starts play.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30), "the goal dialog never showed");
        LetFetchesFinish(host);
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.StepSeconds(3f);
        Assert.InRange(AllocatingFrames(host), 0, MeasuredFrames / 10);
    }

    /// <summary>
    /// The frame report's own runs, headless: from the goal dialog on, the autoplay script swims, turns, rises, bites
    /// and runs. Its bites, the hits they land, the countdown's new second, a marker's or a jelly's next leg of
    /// bobbing and the tutorial hands' next slide come round again and again in play, so each must come without
    /// allocating: in a loop of the script nothing may allocate at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_level_played_by_the_autoplay_script_allocates_nothing(int level)
    {
        var host = Hosts.Game(seed: 1);
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.LoadScene(1);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30), "the goal dialog never showed");
        LetFetchesFinish(host);
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        long frame = 0;
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++, frame++)
            {
                var s = AutoplayScript.At(frame);
                host.SetAxis(AxisNames.Vertical, s.forward);
                host.SetAxis(AxisNames.Horizontal, s.sideways);
                host.SetAxis(AxisNames.HorizontalTouch, s.turn);
                host.SetAxis(AxisNames.Rise, s.rise);
                if (s.bite) host.HoldKey(Key.Space); else host.ReleaseKey(Key.Space);
                if (s.run) host.HoldKey(Key.LeftShift); else host.ReleaseKey(Key.LeftShift);
                host.Step(1);
            }
        }
        var runs = new List<long>();
        long bytes = SteadyAllocation.Quietest(() =>
        {
            // Each loop starts after a collection, as a loop in real play soon does: what the runtime keeps only
            // weakly (what it knows of a type's name, say) must not be made again in the middle of play.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play(AutoplayScript.LoopFrames);
            runs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            return runs[^1];
        });
        Assert.True(gsh.outcome == LevelOutcome.None, $"the level ended ({gsh.outcome}) within {frame} frames of play; runs allocated {string.Join(", ", runs)}");
        Assert.Equal(0, bytes);
    }
}
