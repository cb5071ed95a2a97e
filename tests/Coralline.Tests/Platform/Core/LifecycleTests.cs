/*
 * Checks the life of objects and components: waking, activation through a hierarchy, templates,
 * deferred destruction, and survival of a callback that throws. Tests build a new engine, which
 * becomes the home of objects created after it, then toggle or destroy them and step by 0.02 s. A
 * Recorder lists its callbacks, and the assertions compare that list with the expected order.
 */
using System.Collections;

namespace Coralline.Tests.Platform.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> log = new();
        public int routineTicks;
        public override void Awake() => log.Add("awake");
        public override void OnEnable() => log.Add("enable");
        public override void Start() => log.Add("start");
        public override void Update() => log.Add("update");
        public override void OnDisable() => log.Add("disable");
        public override void OnDestroy() => log.Add("destroy");
        /// <summary>
        /// Counts before yielding, so the first tick happens on the call that starts the routine
        /// and one more follows for each resumed frame.
        /// </summary>
        public IEnumerator Tick() { while (true) { routineTicks++; yield return null; } }
    }

    private static Engine NewEngine() => new(new EngineOptions { seed = 1 });

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated_and_starts_once()
    {
        var engine = NewEngine();
        var go = new GameObject("panel");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        engine.Step(0.02f);
        // Even a full frame brings no callback, not even Awake, while the object has never been
        // active.
        Assert.Empty(r.log);

        go.SetActive(true);
        engine.Step(0.02f);
        go.SetActive(false);
        go.SetActive(true);
        engine.Step(0.02f);
        // The second activation adds only "enable": Awake and Start belong to the first one and
        // are not repeated.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "update" }, r.log);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_own_flag()
    {
        _ = NewEngine();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        var r = child.AddComponent<Recorder>();
        child.SetActive(false);
        // The child is already off by its own flag, so switching the parent off and on changes
        // nothing for it and must leave no entries in its log.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(child.activeInHierarchy);
        child.SetActive(true);
        Assert.True(child.activeInHierarchy);
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf keeps the child's own wish while activeInHierarchy also takes in the parent,
        // so it can be true on an object that is not active.
        Assert.True(child.activeSelf);
        Assert.Equal(new[] { "awake", "enable", "disable", "enable", "disable" }, r.log);
    }

    [Fact]
    public void A_hierarchy_built_as_a_template_wakes_after_it_is_whole()
    {
        var engine = NewEngine();
        Recorder? seenParent = null;
        var template = new Template("pair", () =>
        {
            var root = new GameObject("root");
            // Finder is added before the leaf exists. Only if Awake is held back until the builder
            // has returned can it find the Recorder below it.
            root.AddComponent<Finder>();
            new GameObject("leaf", root.transform).AddComponent<Recorder>();
            return root;
        });
        var copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        seenParent = copy.GetComponent<Finder>()!.found;
        Assert.NotNull(seenParent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.transform.position);
    }

    private sealed class Finder : Component
    {
        public Recorder? found;
        /// <summary>
        /// Searches once, at Awake, so the field records what the hierarchy held at that moment.
        /// </summary>
        public override void Awake() => found = GetComponentInChildren<Recorder>();
    }

    [Fact]
    public void Deactivating_stops_routines_and_destroying_stops_routines_and_delayed_calls()
    {
        var engine = NewEngine();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.StartCoroutine(r.Tick());
        int calls = 0;
        r.InvokeRepeating(() => calls++, 0.02f, 0.02f);
        engine.Step(0.02f);
        // One tick came from StartCoroutine itself and one from the step.
        Assert.Equal(2, r.routineTicks);
        Assert.Equal(1, calls);

        r.gameObject.SetActive(false);
        engine.Step(0.02f);
        r.gameObject.SetActive(true);
        engine.Step(0.02f);
        // Reactivating does not resume the routine, so the count stays at 2; a caller wanting it
        // back has to start it again.
        Assert.Equal(2, r.routineTicks);

        int before = calls;
        // The delay runs in game time: two steps reach 0.04 s and leave the object alive, the
        // third reaches 0.06 s and destroys it.
        GameObject.Destroy(r.gameObject, 0.05f);
        engine.Step(0.02f);
        engine.Step(0.02f);
        Assert.True(r.Exists());
        engine.Step(0.02f);
        Assert.False(r.Exists());
        int atDeath = calls;
        engine.Step(0.02f);
        Assert.Equal(atDeath, calls);
        // Calls went on during the delay, which shows that destruction ended them and not the
        // earlier deactivation.
        Assert.True(atDeath > before);
        Assert.Equal(new[] { "disable", "destroy" }, r.log.TakeLast(2));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_their_callbacks()
    {
        var engine = NewEngine();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform).AddComponent<Recorder>();
        engine.Step(0.02f);
        GameObject.Destroy(parent);
        engine.Step(0.02f);
        Assert.False(child.Exists());
        Assert.False(child.gameObject.Exists());
        // The child was never passed to Destroy, yet it gets the same closing callbacks in the
        // same order as an object destroyed directly.
        Assert.Equal(new[] { "disable", "destroy" }, child.log.TakeLast(2));
        Assert.DoesNotContain(parent, engine.objects);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        var engine = NewEngine();
        // The throwing object is created first, so its Update comes before the good one's and an
        // escaping exception would keep "update" out of the log.
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Recorder>();
        engine.Step(0.02f);
        Assert.Contains("update", good.log);
        Assert.True(engine.Log.Contains("kaput"));
    }

    private sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("kaput");
    }
}
