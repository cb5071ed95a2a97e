/*
 * Pins down the exact frame on which coroutines, delayed calls and tween waits go on, by stepping
 * a bare engine by hand and comparing frame counts. Setup gives each test an engine and a
 * component to own its routines; a routine runs up to its first yield inside StartCoroutine, and
 * after that moves only when the engine steps. The tests cover game and real seconds under a time
 * scale, nested routines, cancelling, and handles kept after their routine has ended.
 */
using System.Collections;

namespace Coralline.Tests.Platform.Routines;

public class RoutineTimingTests
{
    private sealed class Host : Component { }

    private static (Engine, Host) Setup()
    {
        var engine = Hosts.Bare(1).engine;
        var h = new GameObject("h").AddComponent<Host>();
        return (engine, h);
    }

    /// <summary>
    /// Steps at 60 frames a second and returns the number of the step after which the condition
    /// held, or -1 when the cap runs out. The condition is tested after a step, so one that is
    /// already true still gives 1.
    /// </summary>
    private static int FramesUntil(Engine engine, Func<bool> done, int cap = 100000)
    {
        for (int i = 1; i <= cap; i++)
        {
            engine.Step(1f / 60f);
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>
    /// Yields one wait and then reports. Its name hides the platform's Wait class inside this
    /// class, which is why the kept waits below are written with their full namespace.
    /// </summary>
    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    // time scale, wait kind, seconds -> frames at 60 a second until it resumes
    [InlineData(1f, "game", 1f, 60)]
    [InlineData(1f, "real", 1f, 60)]
    [InlineData(0f, "real", 1f, 60)]
    [InlineData(0.01f, "real", 0.5f, 30)]
    [InlineData(0.01f, "game", 0.01f, 60)]
    [InlineData(0.5f, "game", 1f, 120)]
    public void Waits_resume_after_their_own_kind_of_seconds(float scale, string kind, float seconds, int frames)
    {
        var (engine, h) = Setup();
        engine.Time.timeScale = scale;
        bool done = false;
        // Game seconds shrink with the time scale: at 0.01 a frame adds 0.01/60 of a game second,
        // so a wait of 0.01 takes 60 frames. Real seconds ignore the scale, so half a second is 30
        // frames even then.
        object wait = kind == "game" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        h.StartCoroutine(Wait(wait, () => done = true));
        Assert.Equal(frames, FramesUntil(engine, () => done));
    }

    [Fact]
    public void A_stopped_clock_holds_game_waits_delayed_calls_and_game_tweens_but_not_real_ones()
    {
        var (engine, h) = Setup();
        engine.Time.timeScale = 0f;
        bool game = false, delayed = false, realDone = false;
        float gameTween = 0f, realTween = 0f;
        h.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => game = true));
        h.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        h.Invoke(() => delayed = true, 0.1f);
        Tween.Value(0f, 1f, 0.5f, v => gameTween = v, h.gameObject);
        // SetUpdate(true) puts this tween on real time; the one above keeps the default and must
        // not move.
        Tween.Value(0f, 1f, 0.5f, v => realTween = v, h.gameObject).SetUpdate(true).SetEase(Ease.Linear);
        // 120 frames are two real seconds, well past every duration used here, so whatever is
        // still waiting is held by the clock and not by a lack of frames.
        for (int i = 0; i < 120; i++) engine.Step(1f / 60f);
        Assert.False(game);
        Assert.False(delayed);
        Assert.Equal(0f, gameTween);
        Assert.True(realDone);
        Assert.Equal(1f, realTween);

        engine.Time.timeScale = 1f;
        // 0.1 s at 60 frames a second is 6 frames. The full wait is still owed, so none of the 120
        // stopped frames counted toward it.
        Assert.Equal(6, FramesUntil(engine, () => game && delayed));
    }

    [Fact]
    public void Next_frame_until_and_nested_waits()
    {
        var (engine, h) = Setup();
        var steps = new List<long>();
        bool gate = false;
        IEnumerator Inner()
        {
            yield return null;
            steps.Add(engine.Time.frameCount);
        }
        IEnumerator Outer()
        {
            steps.Add(engine.Time.frameCount);
            yield return null;
            steps.Add(engine.Time.frameCount);
            yield return new WaitUntil(() => gate);
            steps.Add(engine.Time.frameCount);
            // Yielding the enumerator itself and yielding a started routine's handle must cost the
            // same. The first Inner begins in frame 4 and records 5; the second begins in 5 and
            // records 6, and Outer goes on within that same frame, which gives the second 6.
            yield return Inner();
            yield return h.StartCoroutine(Inner());
            steps.Add(engine.Time.frameCount);
        }
        h.StartCoroutine(Outer());
        for (int i = 0; i < 3; i++) engine.Step(0.02f);
        gate = true;
        for (int i = 0; i < 6; i++) engine.Step(0.02f);
        // Starts at once (frame 0), next frame 1, the gate opens on frame 4, each nested step a frame.
        Assert.Equal(new long[] { 0, 1, 4, 5, 6, 6 }, steps);
    }

    private sealed class StartsInUpdate : Component
    {
        public readonly List<long> steps = new();
        public override void Update()
        {
            // The equality lets the routine start once, from inside frame 2's Update. Its first
            // part runs right there and records 2.
            if (engine.Time.frameCount == 2) StartCoroutine(Run());
        }

        private IEnumerator Run()
        {
            steps.Add(engine.Time.frameCount);
            yield return null;
            steps.Add(engine.Time.frameCount);
            // A wait of zero seconds still gives up the frame: the step after it records 4, not 3.
            yield return new WaitForSeconds(0f);
            steps.Add(engine.Time.frameCount);
        }
    }

    [Fact]
    public void A_routine_started_during_a_frame_takes_its_next_step_on_the_next_frame()
    {
        var (engine, _) = Setup();
        var c = new GameObject("c").AddComponent<StartsInUpdate>();
        for (int i = 0; i < 5; i++) engine.Step(0.02f);
        Assert.Equal(new long[] { 2, 3, 4 }, c.steps);
    }

    [Fact]
    public void Delayed_calls_run_once_repeat_and_cancel()
    {
        var (engine, h) = Setup();
        int once = 0, repeat = 0;
        // Kept in a variable because IsInvoking and CancelInvoke find the call by its delegate; a
        // lambda written again at each call would be a different one.
        Action tick = () => repeat++;
        h.Invoke(() => once++, 0.1f);
        h.InvokeRepeating(tick, 0.1f, 0.2f);
        Assert.True(h.IsInvoking(tick));
        for (int i = 0; i < 30; i++) engine.Step(0.02f); // 0.6 s: due at 0.1, 0.3, 0.5
        Assert.Equal(1, once);
        Assert.Equal(3, repeat);
        h.CancelInvoke(tick);
        Assert.False(h.IsInvoking(tick));
        // Another 0.6 s would have brought calls at 0.7, 0.9 and 1.1 had the cancel not taken
        // hold.
        for (int i = 0; i < 30; i++) engine.Step(0.02f);
        Assert.Equal(3, repeat);

        // A delayed call is due in the frame its time is reached, not one later.
        int frame = -1;
        h.Invoke(() => frame = (int)engine.Time.frameCount, 0.1f);
        long start = engine.Time.frameCount;
        for (int i = 0; i < 10; i++) engine.Step(0.02f);
        Assert.Equal(start + 5, frame);
    }

    [Fact]
    public void Stopping_a_routine_and_its_handle_afterwards_are_harmless()
    {
        var (engine, h) = Setup();
        int n = 0;
        IEnumerator Count() { while (true) { n++; yield return null; } }
        var r = h.StartCoroutine(Count());
        engine.Step(0.02f);
        h.StopCoroutine(r);
        engine.Step(0.02f);
        // One count comes from the start itself and one from the first step; the step after the
        // stop adds none.
        Assert.Equal(2, n);
        Assert.False(r.isRunning);
        h.StopCoroutine(r);
        h.StopAllCoroutines();
    }

    [Fact]
    public void A_routine_waiting_on_a_tween_goes_on_in_the_frame_it_ends_like_its_on_complete_and_a_killed_one_lets_go_too()
    {
        var (engine, h) = Setup();
        long completedAt = -1, resumedAt = -1, afterKill = -1;
        var tween = Tween.Value(0f, 1f, 0.1f, _ => { }, h.gameObject).OnComplete(() => completedAt = engine.Time.frameCount);
        IEnumerator WaitOn(Tween t, Action done)
        {
            yield return t;
            done();
        }
        h.StartCoroutine(WaitOn(tween, () => resumedAt = engine.Time.frameCount));
        var killed = Tween.Value(0f, 1f, 10f, _ => { }, h.gameObject);
        h.StartCoroutine(WaitOn(killed, () => afterKill = engine.Time.frameCount));
        // 0.24 s is enough for the 0.1 s tween to end and far too short for the 10 s one, which
        // must still hold its routine.
        for (int i = 0; i < 12; i++) engine.Step(0.02f);
        Assert.True(completedAt > 0);
        Assert.Equal(completedAt, resumedAt);
        Assert.Equal(-1, afterKill);

        killed.Kill();
        long killedAt = engine.Time.frameCount;
        engine.Step(0.02f);
        // Kill doesn't resume the routine from within the call: that would have recorded killedAt.
        // It goes on in the next step.
        Assert.Equal(killedAt + 1, afterKill);

        // A tween already over is no wait at all.
        bool straightOn = false;
        h.StartCoroutine(WaitOn(tween, () => straightOn = true));
        Assert.True(straightOn);
    }

    [Fact]
    public void A_handle_kept_past_its_routines_end_reads_stopped_and_cannot_stop_the_routine_that_reuses_its_place()
    {
        var (engine, h) = Setup();
        IEnumerator Frames(int n)
        {
            for (int i = 0; i < n; i++) yield return null;
        }
        var first = h.StartCoroutine(Frames(1));
        for (int i = 0; i < 3; i++) engine.Step(0.02f);
        Assert.False(first.isRunning);

        // Started after the first has ended, so it may take over the first one's place. The old
        // handle is then used both ways, by its own Stop and through the component, and neither
        // may reach the new routine.
        var second = h.StartCoroutine(Frames(100));
        first.Stop();
        h.StopCoroutine(first);
        engine.Step(0.02f);
        Assert.True(second.isRunning);
        Assert.False(first.isRunning);
        Assert.NotEqual(first, second);
        second.Stop();
        Assert.False(second.isRunning);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f, 60)]     // game seconds stretch at half speed
    [InlineData(true, 1f, 0.5f, 30)]      // real seconds do not
    public void Kept_waits_count_their_own_kind_of_seconds_and_can_be_handed_out_again_at_once(bool real, float scale, float seconds, int frames)
    {
        var (engine, h) = Setup();
        // The scale becomes 0.5, so half a game second lasts one real second, or 60 frames, while
        // half a real second stays at 30.
        engine.Time.timeScale = scale * 0.5f;
        var resumed = new List<int>();
        // Measures two equal waits one after the other, each from its own starting frame, so a
        // kept wait that carried over time from its first use would shorten the second count.
        IEnumerator Twice()
        {
            int start = (int)engine.Time.frameCount;
            yield return real ? Coralline.Platform.Routines.Wait.ForRealSeconds(seconds) : Coralline.Platform.Routines.Wait.ForSeconds(seconds);
            resumed.Add((int)engine.Time.frameCount - start);
            start = (int)engine.Time.frameCount;
            yield return real ? Coralline.Platform.Routines.Wait.ForRealSeconds(seconds) : Coralline.Platform.Routines.Wait.ForSeconds(seconds);
            resumed.Add((int)engine.Time.frameCount - start);
        }
        h.StartCoroutine(Twice());
        // A second routine takes a kept wait of a different length in between: the first keeps its own.
        h.StartCoroutine(Wait(Coralline.Platform.Routines.Wait.ForSeconds(100f), () => { }));
        FramesUntil(engine, () => resumed.Count == 2, 1000);
        Assert.Equal(new[] { frames, frames }, resumed);
    }
}
