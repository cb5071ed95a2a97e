/*
 * Pins down the order of callbacks within an engine frame and the number of physics steps a frame
 * may take. Recorder components write their callbacks to a list of their own and, if given one, to
 * a shared journal where the order across objects shows. Tests step an engine by explicit times,
 * often clearing the lists after the first step so that start-up entries do not mix with the frame
 * under test.
 */
using System.Collections;

namespace Coralline.Tests.Platform.Core;

public class FrameOrderTests
{
    /// <summary>Writes every callback it gets to a shared journal, tagged with its name.</summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Left null when only this component's own order matters; otherwise several components
        /// share one list and entries carry the object's name.
        /// </summary>
        public List<string>? journal;
        /// <summary>
        /// Lets a test run code in the middle of a frame, such as creating an object during Update.
        /// </summary>
        public Action<Recorder>? onUpdate;
        private void Note(string what) { log.Add(what); journal?.Add($"{name}.{what}"); }
        public override void Awake() => Note("awake");
        public override void OnEnable() => Note("enable");
        public override void Start() => Note("start");
        public override void FixedUpdate() => Note("fixed");
        public override void Update() { Note("update"); onUpdate?.Invoke(this); }
        public override void LateUpdate() => Note("late");
        public override void OnDisable() => Note("disable");
        public override void OnDestroy() => Note("destroy");
    }

    /// <summary>
    /// Keeps a coroutine, a repeating call and a tween running together, each leaving one word per
    /// frame, so their relative order can be read from the journal.
    /// </summary>
    private sealed class Sequencer : Component
    {
        public List<string> journal = new();
        public override void Start()
        {
            StartCoroutine(Loop());
            // The engine steps by 0.02 s, far longer than the 0.001 s interval, so the call is due
            // on each frame; the expected journal shows it firing only once per frame.
            InvokeRepeating(() => journal.Add("delayed"), 0f, 0.001f);
            // Ten seconds keep the tween alive well beyond the two frames tested.
            Tween.Value(0f, 1f, 10f, _ => journal.Add("tween"), gameObject);
        }

        private IEnumerator Loop()
        {
            while (true) { yield return null; journal.Add("routine"); }
        }
    }

    [Fact]
    public void One_frame_runs_callbacks_in_order()
    {
        var engine = Hosts.Bare(1).engine;
        var r = new GameObject("r").AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, r.log);
        engine.Step(0.02f);
        // One step of 0.02 s equals one physics step, so "fixed" appears exactly once, before
        // "update".
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, r.log);
        GameObject.Destroy(r.gameObject);
        engine.Step(0.02f);
        // Skipping the six earlier entries leaves the second frame. Destroy is deferred: the
        // object still gets a full frame of callbacks before it is disabled and destroyed.
        Assert.Equal(new[] { "fixed", "update", "late", "disable", "destroy" }, r.log.Skip(6));
        Assert.False(r.Exists());
    }

    [Fact]
    public void Routines_delayed_calls_and_tweens_run_after_the_frame_callbacks_and_before_the_late_ones()
    {
        var engine = Hosts.Bare(1).engine;
        var seq = new GameObject("s").AddComponent<Sequencer>();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.journal = seq.journal;
        engine.Step(0.02f);
        // The first frame contains Start and the set-up of the three timers, so only the second is
        // compared.
        seq.journal.Clear();
        engine.Step(0.02f);
        Assert.Equal(new[] { "r.fixed", "r.update", "routine", "delayed", "tween", "r.late" }, seq.journal);
    }

    [Theory]
    // frame seconds, time scale, frames -> physics steps
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.05f, 1f, 4, 10)]      // two or three steps a frame
    [InlineData(0.5f, 1f, 1, 5)]        // a stall is clamped to 0.1 s
    [InlineData(1f / 60f, 0f, 600, 0)]  // stopped clock: no steps
    [InlineData(1f / 60f, 0.01f, 600, 5)]  // one step every 120 frames
    public void Physics_steps_follow_game_time(float frame, float scale, int frames, int steps)
    {
        var engine = Hosts.Bare(1).engine;
        var r = new GameObject("r").AddComponent<Recorder>();
        // A zero-length step gets Start out of the way without adding game time that would shift
        // the physics count.
        engine.Step(0f);
        engine.Time.timeScale = scale;
        r.log.Clear();
        for (int i = 0; i < frames; i++) engine.Step(frame);
        Assert.Equal(steps, r.log.Count(x => x == "fixed"));
        // Updates follow frames, not game time, so they run even when the clock is stopped.
        Assert.Equal(frames, r.log.Count(x => x == "update"));
    }

    [Fact]
    public void A_stall_is_capped_at_eight_steps()
    {
        var engine = Hosts.Bare(1).engine;
        var r = new GameObject("r").AddComponent<Recorder>();
        engine.Time.fixedDeltaTime = 0.005f;
        // 0.1 s at 0.005 s a step would need 20 physics steps, and the cap allows 8.
        engine.Step(0.1f);
        Assert.Equal(8, r.log.Count(x => x == "fixed"));
    }

    [Fact]
    public void Objects_created_mid_frame_start_before_their_first_frame_and_get_no_callback_that_frame()
    {
        var engine = Hosts.Bare(1).engine;
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.journal = journal;
        Recorder? child = null;
        spawner.onUpdate = s =>
        {
            // Spawning on the second frame only keeps the first for the spawner's own start and
            // avoids a new child each frame.
            if (engine.Time.frameCount != 2) return;
            child = new GameObject("child").AddComponent<Recorder>();
            child.journal = journal;
        };
        engine.Step(0.02f);
        journal.Clear();
        engine.Step(0.02f);
        Assert.Equal(new[] { "spawner.fixed", "spawner.update", "spawner.late" }, journal);
        // Awake and OnEnable ran inside AddComponent, while Start waits for the next frame.
        Assert.Equal(new[] { "awake", "enable" }, child!.log);
        journal.Clear();
        engine.Step(0.02f);
        // The child's start precedes even the spawner's physics callback, so a new object is ready
        // before anything in its first full frame runs. Within each phase the older object goes
        // first.
        Assert.Equal(new[] { "child.start", "spawner.fixed", "child.fixed", "spawner.update", "child.update", "spawner.late", "child.late" }, journal);
    }
}
