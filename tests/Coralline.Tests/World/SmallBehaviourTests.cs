/*
 * Covers small behaviours that run on time: pearls flying to a counter, objects that pause the
 * HUD, hide or remove themselves, and the idle animation of display mermaids. The tests build bare
 * objects, step a headless host by chosen amounts and look just before and just after a deadline.
 * Where a behaviour starts on being shown, its object is kept inactive until its settings are in,
 * then activated. CoinMovement sits on a root and drives the CoinsMove pearls below it, so showing
 * the root starts or replays the whole flight.
 */
using System.Numerics;
using Coralline.World;

namespace Coralline.Tests.World;

public class PearlFlyInTests
{
    /// <summary>A fly-in in the world: <paramref name="count"/> pearls at <paramref name="start"/>, flying to <paramref name="to"/>.</summary>
    private static (CoinMovement effect, List<CoinsMove> pearls) FlyIn(int count, Vector3 start, Vector3 to)
    {
        var target = new GameObject("Counter");
        target.transform.position = to;
        var root = new GameObject("PearlFlyIn");
        // The root stays hidden while it is filled, so the effect starts only once the pearls,
        // their destinations and the list are complete.
        root.SetActive(false);
        var pearls = new List<CoinsMove>();
        for (int i = 0; i < count; i++)
        {
            var p = new GameObject("Pearl" + i, root.transform);
            p.transform.position = start;
            var move = p.AddComponent<CoinsMove>();
            move.destination = target.transform;
            pearls.Add(move);
        }
        var effect = root.AddComponent<CoinMovement>();
        effect.coins = pearls;
        root.SetActive(true);
        return (effect, pearls);
    }

    [Fact]
    public void Each_following_pearl_flies_faster_by_the_added_speed()
    {
        var host = Hosts.Stepped();
        var (effect, pearls) = FlyIn(4, Vector3.Zero, new Vector3(1000, 0, 0));
        // Pearl i gets 500 + 50 × i. The running value is left in startSpeed, so after four pearls
        // it stands at 500 + 4 × 50 = 700.
        Assert.Equal(new[] { 500f, 550f, 600f, 650f }, pearls.Select(p => p.moveSpeed));
        Assert.Equal(700f, effect.startSpeed);
        pearls[2].ChangeSpeed(42f);
        Assert.Equal(42f, pearls[2].moveSpeed);
    }

    [Fact]
    public void A_pearl_pops_in_from_nothing_then_flies_straight_and_hides_on_arrival()
    {
        var host = Hosts.Stepped();
        var (_, pearls) = FlyIn(1, Vector3.Zero, new Vector3(300, 0, 0));
        var p = pearls[0];
        Assert.Equal(Vector3.Zero, p.transform.localScale);
        // 0.06 s is shorter than the shortest pop, so the pearl must still be waiting at its
        // start.
        host.StepSeconds(0.06f);
        Assert.False(p._isMove);
        Assert.Equal(Vector3.Zero, p.transform.position);

        host.StepSeconds(0.22f); // the pop lasts 0.1 to 0.25 s
        Assert.True(p._isMove);
        Assert.Equal(Vector3.One, p.transform.localScale);
        // The pop has a varying length, so the distance is a range. With the shortest pop of 0.1
        // s, 0.18 s of flight at 500 a second gives at most 90 units; even the longest, 0.25 s,
        // leaves some time to have moved.
        Assert.InRange(p.transform.position.X, 1f, 500f * (0.28f - CoinsMove.PopMinSeconds));
        Assert.Equal(0f, p.transform.position.Y);

        host.StepSeconds(0.6f); // 300 units at 500 a second
        Assert.False(p.gameObject.activeSelf);
        Assert.False(p._isMove);
        Assert.Equal(300f, p.transform.position.X, 2);
    }

    [Fact]
    public void A_pearl_already_at_its_destination_hides_on_the_first_frame_after_its_pop()
    {
        var host = Hosts.Stepped();
        // 0.05 units away already counts as arrived. The pearl hides without being moved onto the
        // target, which is why its position is still zero at the end.
        var (_, pearls) = FlyIn(1, Vector3.Zero, new Vector3(0.05f, 0, 0));
        var p = pearls[0];
        while (!p._isMove) host.engine.Step(0.02f);
        // The frame that ends the pop does not also test for arrival, so the pearl is still
        // visible here.
        Assert.True(p.gameObject.activeSelf);
        host.engine.Step(0.02f);
        Assert.False(p.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, p.transform.position);
    }

    [Fact]
    public void Showing_the_effect_again_after_the_pearls_arrived_replays_it_from_their_start()
    {
        var host = Hosts.Stepped();
        var start = new Vector3(5, 2, 0);
        var (effect, pearls) = FlyIn(3, start, new Vector3(105, 2, 0));
        // 100 units at 500 a second take 0.2 s, and the pop at most 0.25 s, so one second is ample
        // even for the first and slowest pearl.
        host.StepSeconds(1f);
        Assert.All(pearls, p => Assert.False(p.gameObject.activeSelf));

        // Hiding and showing the root is the replay trigger. The pearls ended hidden near X = 105,
        // so they must be shown again, put back at X = 5 and shrunk to zero.
        effect.gameObject.SetActive(false);
        effect.gameObject.SetActive(true);
        Assert.All(pearls, p =>
        {
            Assert.True(p.gameObject.activeSelf);
            Assert.Equal(start, p.transform.position);
            Assert.Equal(Vector3.Zero, p.transform.localScale);
        });
        host.StepSeconds(1f);
        Assert.All(pearls, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void On_a_canvas_pearls_fly_in_canvas_units_to_the_counter_and_keep_their_place_for_the_next_time()
    {
        var host = Hosts.Stepped();
        host.engine.UI.windowSize = new Vector2(1280, 720);
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        RectTransform.Of(canvas.gameObject).Stretch();
        var counter = new GameObject("PearlChip", canvas.transform);
        RectTransform.Of(counter).SetAnchor(Vector2.Zero).anchoredPosition = new Vector2(1000, 100);
        RectTransform.Of(counter).pivot = new Vector2(0.5f, 0.5f);

        var root = new GameObject("PearlFlyIn", canvas.transform);
        RectTransform.Of(root).Stretch();
        root.SetActive(false);
        var pearlGo = new GameObject("Pearl", root.transform);
        var rect = RectTransform.Of(pearlGo);
        rect.SetAnchor(Vector2.Zero);
        // From (400, 500) to (1000, 100) is 600 across and 400 down, √520000 ≈ 721 units. That
        // takes about 1.44 s, and with the longest pop about 1.7 s, inside the two seconds stepped
        // below.
        rect.anchoredPosition = new Vector2(400, 500);
        var pearl = pearlGo.AddComponent<CoinsMove>();
        pearl.destination = counter.transform;
        root.AddComponent<CoinMovement>().coins = new List<CoinsMove> { pearl };
        root.SetActive(true);

        host.StepSeconds(2f); // 721 units at 500 a second, after the pop
        Assert.False(pearlGo.activeSelf);
        // Centres are compared in canvas units, with a little slack because a pearl may stop just
        // short of its target.
        Assert.Equal(new Vector2(1000, 100), rect.GetReferenceRect().center, new Vector2Comparer(0.11f));
        root.SetActive(false);
        root.SetActive(true);
        // The flight moved the pearl, so showing the root again has to restore the anchored
        // position it was laid out with.
        Assert.Equal(new Vector2(400, 500), rect.anchoredPosition);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two points within the tolerance count as equal, and equal values must share a hash code.
        /// A constant is the simple way to keep that rule for any pair.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

public class TimedBehaviourTests
{
    /// <summary>A level in play with its HUD up.</summary>
    private static GameplayFixture Showing()
    {
        var hud = new GameplayFixture();
        // The flag is set before showButtons is called, so the level counts as past its dialogue
        // and the buttons come up.
        hud.gsh.showAfterDialogue = true;
        hud.gsh.showButtons();
        return hud;
    }

    [Fact]
    public void The_timed_hud_pause_hides_the_buttons_for_its_time_then_lets_them_back_and_hides_itself()
    {
        var host = Hosts.Stepped();
        var hud = Showing();
        host.StepSeconds(0.1f);
        Assert.True(hud.button.activeSelf);
        var banner = new GameObject("Banner");
        banner.SetActive(false);
        var pause = banner.AddComponent<TimedHudPause>();
        pause.pauseOnShow = true;
        pause.time = 2f;
        // Cleared on purpose, so that finding it true at the end proves the pause set it.
        hud.gsh.showAfterDialogue = false;

        banner.SetActive(true);
        Assert.False(hud.button.activeSelf);
        // 1.96 s and then 0.06 s straddle the two-second pause, with the extra 0.02 s leaving room
        // for the frame that notices the time is up.
        host.StepSeconds(1.96f);
        Assert.False(hud.button.activeSelf);
        Assert.True(banner.activeSelf);
        host.StepSeconds(0.06f);
        Assert.True(hud.button.activeSelf);
        Assert.True(hud.gsh.showAfterDialogue);
        Assert.False(banner.activeSelf);
    }

    [Fact]
    public void Without_pause_on_show_the_hud_is_left_alone()
    {
        var host = Hosts.Stepped();
        var hud = Showing();
        host.StepSeconds(0.1f);
        var banner = new GameObject("Banner");
        // pauseOnShow is left at its default. After 1.5 s the one-second time has run out, yet
        // neither the buttons nor the banner have changed.
        banner.AddComponent<TimedHudPause>().time = 1f;
        host.StepSeconds(1.5f);
        Assert.True(hud.button.activeSelf);
        Assert.True(banner.activeSelf);
    }

    [Fact]
    public void Disable_me_hides_its_object_after_five_seconds_each_time_it_shows()
    {
        var host = Hosts.Stepped();
        var burst = new GameObject("Burst");
        var d = burst.AddComponent<DisableMe>();
        Assert.Equal(5f, d.timeToDisable);
        host.StepSeconds(4.9f);
        Assert.True(burst.activeSelf);
        host.StepSeconds(0.14f);
        Assert.False(burst.activeSelf);

        burst.SetActive(true);
        host.StepSeconds(3f);
        // If the first wait survived being hidden, it would end two seconds after the second
        // showing and fail the 4.9 s check below.
        burst.SetActive(false);  // hidden early: that wait is over
        burst.SetActive(true);
        host.StepSeconds(4.9f);
        Assert.True(burst.activeSelf);
        host.StepSeconds(0.14f);
        Assert.False(burst.activeSelf);
    }

    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void Self_destruct_removes_its_object_after_its_time_and_zero_keeps_it(float seconds, float gone)
    {
        var host = Hosts.Stepped();
        var fx = new GameObject("Effect");
        fx.AddComponent<SelfDestruct>().selfdestruct_in = seconds;
        // For 4 s this looks at 3.9 s and then at 4.04 s. For zero the infinite time is cut to 10,
        // so the object must be alive at 9.9 s and still at 19.9 s.
        host.StepSeconds(MathF.Min(gone, 10f) - 0.1f);
        Assert.True(fx.IsAlive);
        host.StepSeconds(float.IsInfinity(gone) ? 10f : 0.14f);
        Assert.Equal(float.IsInfinity(gone), fx.IsAlive);
    }

    [Fact]
    public void The_list_activator_shows_every_object_in_order_and_passes_over_removed_ones()
    {
        var host = Hosts.Stepped();
        var order = new List<string>();
        var objects = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var o = new GameObject("Thing" + i);
            o.SetActive(false);
            // Added while the object is inactive, so OnEnable cannot run before the shared log is
            // assigned.
            o.AddComponent<EnableRecorder>().log = order;
            objects.Add(o);
        }
        // The list keeps its reference to the destroyed object, so ActivateAll meets a dead entry
        // between two live ones.
        GameObject.Destroy(objects[1]);
        host.StepSeconds(0.02f);
        var activator = new GameObject("Activator").AddComponent<ObjectActivatorScript>();
        activator.objects = objects;
        activator.ActivateAll();
        Assert.Equal(new[] { "Thing0", "Thing2" }, order);
    }

    private sealed class EnableRecorder : Component
    {
        public List<string> log = new();
        public override void OnEnable() => log.Add(gameObject.name);
    }
}

public class DisplayMermaidIdleTests
{
    [Fact]
    public void The_special_mermaids_idle_at_half_speed_and_know_their_place_in_the_store()
    {
        // Both special mermaids are marked in the saved data before the menu opens, and exactly
        // two idles are expected from that.
        var rig = new MenuRig(s => { Coralline.Progress.SavedKeys.FinalMermaid.Set(s, 1); Coralline.Progress.SavedKeys.FinalMermaidNew.Set(s, 1); }).Opened();
        var idles = rig.engine.FindObjectsOfType<mermaidAnimationRandomizer>().ToList();
        Assert.Equal(2, idles.Count);
        foreach (var idle in idles)
        {
            Assert.Equal(0.5f, idle.anim![mermaidAnimationRandomizer.ClipName]!.speed);
            // mermaidNumber doubles as an index into the store's objectSelected, so a wrong number
            // would select a different mermaid.
            Assert.Same(idle.gameObject, rig.store.objectSelected[idle.mermaidNumber]);
        }
        Assert.Equal(new[] { 6, 7 }, idles.Select(i => i.mermaidNumber).OrderBy(n => n));
    }

    [Fact]
    public void A_display_mermaid_whose_idle_runs_at_half_speed_moves_her_tail_half_as_far_in_a_moment()
    {
        // How far the fluke's bone turns, all told, over two seconds of idling.
        float Travel(float speed)
        {
            // Each run has its own host and model, so the two speeds are compared from the same
            // starting state.
            var host = Hosts.Stepped();
            var model = new GameObject("Display");
            // The tail's chain of bones; the fluke's end of it swings the most.
            var tail = model;
            // Each bone becomes the child of the one before it, so after the loop tail holds the
            // last bone in the chain.
            foreach (var bone in MermaidMotion.TailChain) tail = new GameObject(bone, tail.transform);
            new GameObject("Body", model.transform);
            model.SetActive(false);
            model.AddComponent<ClipAnimation>().AddClip(mermaidAnimationRandomizer.ClipName, 4f, loop: true);
            model.AddComponent<MermaidMotion>().display = true;
            model.SetActive(true);
            model.GetComponent<ClipAnimation>()![mermaidAnimationRandomizer.ClipName]!.speed = speed;
            // One step poses the bones first, so the jump from the unposed model is not counted as
            // travel.
            host.engine.Step(0.02f);
            float travel = 0f, last = tail.transform.localEulerAngles.X;
            for (int i = 0; i < 100; i++)
            {
                host.engine.Step(0.02f);
                float now = tail.transform.localEulerAngles.X;
                // DeltaAngle takes the short way round, so a swing from 359° to 1° adds 2° and not
                // 358°.
                travel += MathF.Abs(Mathx.DeltaAngle(last, now));
                last = now;
            }
            return travel;
        }
        float full = Travel(1f), half = Travel(0.5f);
        // A tail that barely moves would make the ratio below meaningless, so the full-speed run
        // must first show real movement.
        Assert.True(full > 3f, $"full {full}");
        Assert.InRange(half / full, 0.35f, 0.65f);
    }
}
