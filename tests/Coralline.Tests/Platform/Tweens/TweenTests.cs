/*
 * Plays tweens by stepping an engine by hand with a fixed frame time, so elapsed time is the
 * number of steps times that frame, and checks end values, the frame of completion, delays, kills,
 * paths and replays. Callbacks write to local variables that the assertions read after the steps.
 * GameObject and Tween are not handed the engine, so each test creates its own before anything
 * else. Changing a duration or a frame time means working out the step counts again.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Tweens;

public class TweenTests
{
    private static Engine NewEngine() => new(new EngineOptions { seed = 1 });

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void Tweens_land_exactly_on_their_target_and_complete_in_the_frame_their_time_runs_out(Ease ease)
    {
        var engine = NewEngine();
        var go = new GameObject("g");
        // Minus one stands for not completed yet, since no frame has that number.
        long completedAt = -1;
        Tween.Move(go.transform, new Vector3(3, 4, 5), 1f).SetEase(ease).OnComplete(() => completedAt = engine.Time.frameCount);
        // 59 steps come to about 0.983 s, just short of the 1 s duration; the next one reaches it.
        // Sixty additions of 1f / 60f need not give exactly 1, and completion must not slip to
        // frame 61 over that rounding.
        for (int i = 0; i < 59; i++) engine.Step(1f / 60f);
        Assert.Equal(-1, completedAt);
        engine.Step(1f / 60f);
        Assert.Equal(60, completedAt);
        // Compared without a tolerance: the last frame has to set the target itself and not a
        // value computed by the easing.
        Assert.Equal(new Vector3(3, 4, 5), go.transform.position);
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("lookat-y")]
    [InlineData("shake")]
    [InlineData("local")]
    [InlineData("yoyo")]
    public void Each_kind_of_tween_ends_on_its_own_end_value(string kind)
    {
        var engine = NewEngine();
        var parent = new GameObject("parent");
        // The offset makes local and world positions differ: the child's local (1, 2, 3) is (101,
        // 2, 3) in the world. Mixing up the two spaces would then fail.
        parent.transform.position = new Vector3(100, 0, 0);
        var go = new GameObject("g", parent.transform);
        go.transform.localPosition = new Vector3(1, 2, 3);
        float v = 0f;
        bool done = false;
        // Each kind takes 0.5 s in all, so one loop of steps serves them. The yoyo gets there with
        // two passes of 0.25 s, from 0 to 5 and back, which is why its end value is 0.
        Tween t = kind switch
        {
            "scale" => Tween.Scale(go.transform, new Vector3(2, 3, 4), 0.5f),
            "rotate" => Tween.Rotate(go.transform, Mathx.Euler(0, 90, 0), 0.5f),
            "lookat-y" => Tween.LookAt(go.transform, new Vector3(110, 50, 3), 0.5f, AxisConstraint.Y),
            "shake" => Tween.ShakePosition(go.transform, 0.5f, 2f, 20),
            "local" => Tween.MoveLocal(go.transform, new Vector3(-1, 0, 0), 0.5f),
            _ => Tween.Value(0f, 5f, 0.25f, x => v = x, go).SetLoops(2, LoopType.Yoyo),
        };
        t.OnComplete(() => done = true);
        float maxShake = 0f;
        // 25 steps of 0.02 s make exactly the 0.5 s that each kind lasts.
        for (int i = 0; i < 25; i++)
        {
            engine.Step(0.02f);
            // Measures the distance from the resting place during play, because a shake ends where
            // it began and its end value alone would not show that it moved.
            maxShake = MathF.Max(maxShake, Vector3.Distance(go.transform.localPosition, new Vector3(1, 2, 3)));
        }
        Assert.True(done);
        switch (kind)
        {
            case "scale": Assert.Equal(new Vector3(2, 3, 4), go.transform.localScale); break;
            case "rotate": Assert.Equal(90f, go.transform.heading, 2); break;
            // From (101, 2, 3) the point (110, 50, 3) lies 9 along X, 48 up and 0 along Z, so the
            // heading is 90 degrees and a free look would pitch steeply.
            case "lookat-y":
                // Only the heading turns: toward +X (90 degrees), no pitch although the point is high above.
                Assert.Equal(90f, go.transform.heading, 1);
                Assert.Equal(0f, Mathx.DeltaAngle(0f, go.transform.pitch), 2);
                break;
            case "shake":
                Assert.Equal(new Vector3(1, 2, 3), go.transform.localPosition);
                // The lower bound shows that the object did move; the upper one is the strength of
                // 2 with a little room for rounding.
                Assert.InRange(maxShake, 0.1f, 2.01f);
                break;
            case "local":
                Assert.Equal(new Vector3(-1, 0, 0), go.transform.localPosition);
                // The parent's 100 plus the local -1.
                Assert.Equal(new Vector3(99, 0, 0), go.transform.position);
                break;
            default: Assert.Equal(0f, v, 4); break;
        }
    }

    [Fact]
    public void A_delay_holds_the_start_value_and_the_default_easing_is_out_quad()
    {
        var engine = NewEngine();
        var go = new GameObject("g");
        // Starts outside the tween's range of 0 to 10, so a value that is still -1 shows that the
        // setter has not been called.
        float v = -1f;
        Tween.Value(0f, 10f, 1f, x => v = x, go).SetDelay(0.5f);
        // 24 steps make 0.48 s, just inside the 0.5 s delay.
        for (int i = 0; i < 24; i++) engine.Step(0.02f);
        Assert.Equal(-1f, v);
        engine.Step(0.02f); // the delay is over: the tween begins at its start value
        Assert.Equal(0f, v, 4);
        for (int i = 0; i < 25; i++) engine.Step(0.02f); // half way through
        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75, so 7.5 of 10. Linear easing would
        // give 5.
        Assert.Equal(7.5f, v, 3);
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_kill_with_complete_jumps_to_the_end()
    {
        var engine = NewEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        bool aDone = false, bDone = false;
        Tween.Scale(a.transform, 2f, 1f).OnComplete(() => aDone = true);
        var tb = Tween.MoveLocal(b.transform, new Vector3(0, 9, 0), 1f).OnComplete(() => bDone = true);
        engine.Step(0.02f);
        // Destroyed after one step, while its tween is running. The 61 steps that follow make 1.22
        // s, longer than the tween's 1 s, so a surviving tween would have completed and set aDone.
        GameObject.Destroy(a);
        engine.Step(0.02f);
        for (int i = 0; i < 60; i++) engine.Step(0.02f);
        Assert.False(aDone);

        var c = new GameObject("c");
        var tc = Tween.Move(c.transform, Vector3.One, 1f).OnComplete(() => bDone = true);
        engine.Step(0.02f);
        tc.Kill(complete: true);
        Assert.True(bDone);
        // Only 0.02 s of the 1 s had been played, so the object can be at the end only because the
        // kill put it there.
        Assert.Equal(Vector3.One, c.transform.position);
        // Nothing is left to kill for this target, so a killed tween is no longer found under it.
        Assert.Equal(0, engine.Tweens.Kill(c));
        _ = tb;
    }

    [Fact]
    public void A_path_passes_through_every_point_and_ends_on_the_last()
    {
        var engine = NewEngine();
        var cam = new GameObject("cam");
        var points = new[] { new Vector3(10, 0, 0), new Vector3(10, 5, 10), new Vector3(0, 8, 10), new Vector3(-5, 2, 0) };
        bool done = false;
        Tween.Path(cam.transform, points, 5f, PathSpace.World, 5).SetEase(Ease.Linear).OnComplete(() => done = true);
        var trail = new List<Vector3>();
        // Five seconds at 60 frames a second are about 300 frames. The limit of 1000 ends the loop
        // if completion never comes, and the test then fails on done.
        while (!done && trail.Count < 1000)
        {
            engine.Step(1f / 60f);
            trail.Add(cam.transform.position);
        }
        Assert.True(done);
        Assert.Equal(points[^1], trail[^1]);
        // One frame moves at most about 0.25 units here, so the trail must come that close to each point.
        foreach (var p in points)
            Assert.True(trail.Min(t => Vector3.Distance(t, p)) < 0.3f, $"the path missed {p}");
    }

    [Fact]
    public void A_path_can_look_at_a_target_with_its_roll_held()
    {
        var engine = NewEngine();
        var cam = new GameObject("cam");
        var target = new GameObject("target");
        target.transform.position = new Vector3(0, 0, 0);
        cam.transform.position = new Vector3(0, 5, -10);
        Tween.Path(cam.transform, new[] { new Vector3(10, 5, 0), new Vector3(0, 5, 10) }, 1f).SetLookAt(target.transform, AxisConstraint.Z);
        // Half of the 1 s path, so the aim is checked in mid-flight and not at an end point.
        for (int i = 0; i < 30; i++) engine.Step(1f / 60f);
        var toTarget = Vector3.Normalize(target.transform.position - cam.transform.position);
        // For unit vectors a dot product of 0.99 means an angle of about 8 degrees, so the camera
        // must closely face the target while it moves.
        Assert.True(Vector3.Dot(cam.transform.forward, toTarget) > 0.99f);
        // DeltaAngle takes the shortest way round, so a roll reported as 359.9 counts as 0.1
        // degrees off and not as nearly a full turn.
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, cam.transform.roll)) < 0.5f);
    }

    /// <summary>Two legs that replay each other, as a bobbing marker's do: each leg starts from where the last one
    /// left off, ends on its own target, and once running the loop makes no new objects (a leg that replays itself
    /// from its own completion stays listed once, so it is not advanced twice a frame).</summary>
    [Fact]
    public void Legs_that_replay_each_other_go_back_and_forth_without_allocating()
    {
        var engine = NewEngine();
        var go = new GameObject("g");
        int ups = 0, downs = 0, selfReplays = 0;
        // Declared before they are assigned because each callback refers to the other tween. The
        // callbacks run only during later steps, when both are set.
        Tween? up = null, down = null;
        up = Tween.MoveLocalY(go.transform, 1f, 0.25f).OnComplete(() => { ups++; down!.Replay(); });
        down = Tween.MoveLocalY(go.transform, -1f, 0.25f).OnComplete(() => { downs++; up.Replay(); });
        // A new tween starts playing by itself, so down would pull against up from the first
        // frame. A plain kill stops it without running its callback, and Replay can still start it
        // later.
        down.Kill();
        Tween? self = null;
        float v = 0f;
        self = Tween.Value(0f, 1f, 0.1f, x => v = x, go).OnComplete(() => { selfReplays++; self!.Replay(); });

        // 15 frames of 1/60 s are one leg of 0.25 s. The completion of up starts down, and the
        // next 15 frames bring down to its own end at -1.
        for (int i = 0; i < 15; i++) engine.Step(1f / 60f);
        Assert.Equal((1, 0), (ups, downs));
        Assert.Equal(1f, go.transform.localPosition.Y, 4);
        for (int i = 0; i < 15; i++) engine.Step(1f / 60f);
        Assert.Equal((1, 1), (ups, downs));
        Assert.Equal(-1f, go.transform.localPosition.Y, 4);

        // Both legs have run once by now, which keeps their first-time costs out of the
        // measurement. Sixty frames hold four legs, so completions and replays are measured along
        // with plain frames.
        long bytes = SteadyAllocation.QuietestBytes(() => { for (int i = 0; i < 60; i++) engine.Step(1f / 60f); });
        Assert.Equal(0, bytes);
        // The three tweens, nothing piling up (a finished leg leaves the list at the end of its pass).
        Assert.InRange(engine.Tweens.activeCount, 2, 3);
        // 30 + 4 * 60 frames of 0.1 s legs replayed from their own completion: one pass a frame, not two.
        Assert.InRange(selfReplays, 25, 28);
    }

    [Fact]
    public void Replay_leaves_a_playing_tween_alone_and_a_tween_of_a_destroyed_object_dead()
    {
        var engine = NewEngine();
        var go = new GameObject("g");
        var t = Tween.MoveLocalY(go.transform, 2f, 1f);
        for (int i = 0; i < 30; i++) engine.Step(1f / 60f);
        // Called half way, after 0.5 s. If it restarted the tween, the 30 frames that follow would
        // reach only the middle and isComplete would be false.
        t.Replay();
        for (int i = 0; i < 30; i++) engine.Step(1f / 60f);
        Assert.True(t.isComplete);
        Assert.Equal(2f, go.transform.localPosition.Y, 4);

        GameObject.Destroy(go);
        engine.Step(1f / 60f);
        // Replay brings a finished tween back to life, as the legs above rely on, but with its
        // object destroyed the tween must stay inactive.
        t.Replay();
        Assert.False(t.isActive);
    }
}
