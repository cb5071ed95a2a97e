/*
 * Pins the order in which the engine calls a component's callbacks, using a Recorder that logs
 * each one. Awake and OnEnable run inside AddComponent, before any step, and the rest follow as
 * the engine is stepped.
 */
using Coralline.Platform;

namespace Coralline.Tests.Core;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> log = new();
        public override void Awake() => log.Add("awake");
        public override void OnEnable() => log.Add("enable");
        public override void Start() => log.Add("start");
        public override void FixedUpdate() => log.Add("fixed");
        public override void Update() => log.Add("update");
        public override void LateUpdate() => log.Add("late");
        public override void OnDisable() => log.Add("disable");
        public override void OnDestroy() => log.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_callbacks_in_order()
    {
        var engine = new Engine(new EngineOptions { seed = 1 });
        var r = new GameObject("r").AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, r.log);
        engine.Step(0.02f);
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, r.log);
        GameObject.Destroy(r.gameObject);
        engine.Step(0.02f);
        // Skip(6) drops the entries checked above. Destroy is deferred: the object still gets a
        // full frame of updates, then is disabled and destroyed before Step returns.
        Assert.Equal(new[] { "fixed", "update", "late", "disable", "destroy" }, r.log.Skip(6));
        Assert.False(r.Exists());
    }
}
