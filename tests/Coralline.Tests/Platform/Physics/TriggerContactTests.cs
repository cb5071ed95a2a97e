/*
 * Checks when the engine sends trigger enter, stay and exit messages, and to whom. The tests place
 * colliders, call engine.Step and compare what logging components on the same objects recorded.
 * Contacts are judged from one step to the next, so the number of steps between two changes
 * decides the expected messages. The later tests check the exact shape tests behind a contact, and
 * compare a moving crowd with a check of all pairs.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// The expected logs count on one physics step for each engine.Step of this length; a length
    /// that ran two would add extra stay messages.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>Writes "enter:other", "stay:other", "exit:other" as the engine delivers them.</summary>
    private sealed class ContactLog : Component
    {
        /// <summary>
        /// The log is not cleared between steps, so an assertion compares the whole history,
        /// including order and repeats.
        /// </summary>
        public readonly List<string> log = new();
        public override void OnTriggerEnter(Collider other) => log.Add("enter:" + other.name);
        public override void OnTriggerStay(Collider other) => log.Add("stay:" + other.name);
        public override void OnTriggerExit(Collider other) => log.Add("exit:" + other.name);
    }

    /// <summary>
    /// Puts the log on the same object as the collider, since that is where messages are delivered.
    /// Two spheres of the default radius touch when their centres are less than 1 apart.
    /// </summary>
    private static (GameObject obj, ContactLog log) Sphere(string name, Vector3 at, bool trigger, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        s.isTrigger = trigger;
        return (go, go.AddComponent<ContactLog>());
    }

    [Fact]
    public void Entry_on_first_overlapping_step_stay_while_overlapping_exit_when_apart_for_every_component_on_both_sides()
    {
        var engine = Hosts.Bare(1).engine;
        var (zone, zoneLog) = Sphere("zone", Vector3.Zero, trigger: true);
        // A second log on the same object shows that each component gets the messages, not just
        // the first one found.
        var second = zone.AddComponent<ContactLog>();
        var (fish, fishLog) = Sphere("fish", new Vector3(5, 0, 0), trigger: false);

        engine.Step(Step);
        Assert.Empty(zoneLog.log);

        // At 0.8 apart the radii of 0.5 + 0.5 overlap. The three steps give one enter and two
        // stays; an enter step sends no stay as well.
        fish.transform.position = new Vector3(0.8f, 0, 0);
        engine.Step(Step);
        engine.Step(Step);
        engine.Step(Step);
        // The first step apart sends the exit, and the second shows that it is not sent again.
        fish.transform.position = new Vector3(5, 0, 0);
        engine.Step(Step);
        engine.Step(Step);

        var expectedZone = new[] { "enter:fish", "stay:fish", "stay:fish", "exit:fish" };
        Assert.Equal(expectedZone, zoneLog.log);
        Assert.Equal(expectedZone, second.log);
        Assert.Equal(new[] { "enter:zone", "stay:zone", "stay:zone", "exit:zone" }, fishLog.log);
    }

    [Fact]
    public void No_step_no_contact_news_at_time_scale_zero()
    {
        var engine = Hosts.Bare(1).engine;
        var (_, zoneLog) = Sphere("zone", Vector3.Zero, trigger: true);
        Sphere("fish", new Vector3(0.5f, 0, 0), trigger: false);
        // The spheres already overlap here, but with time stopped Step must not run contact
        // detection. The first step after time resumes therefore reports an enter, not a stay.
        engine.Time.timeScale = 0;
        for (int i = 0; i < 10; i++) engine.Step(Step);
        Assert.Empty(zoneLog.log);
        engine.Time.timeScale = 1;
        engine.Step(Step);
        Assert.Equal(new[] { "enter:fish" }, zoneLog.log);
    }

    public enum Ending { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Ending.DisableCollider, true, 0)]
    [InlineData(Ending.DeactivateObject, false, 0)]
    // Destruction takes effect at the end of the frame, so that frame's step still sees the pair.
    [InlineData(Ending.DestroyObject, false, 1)]
    public void A_contact_that_ends_mid_overlap_sends_one_exit_to_the_side_still_active(Ending ending, bool endedSideHears, int extraStays)
    {
        var engine = Hosts.Bare(1).engine;
        var (_, zoneLog) = Sphere("zone", Vector3.Zero, trigger: true);
        var (fish, fishLog) = Sphere("fish", new Vector3(0.5f, 0, 0), trigger: false);
        // Two steps bring the pair to enter and then stay, so the ending strikes a contact that is
        // already established.
        engine.Step(Step);
        engine.Step(Step);

        switch (ending)
        {
            // Disabling the collider leaves its object active, so its log can still hear the exit.
            // A deactivated or destroyed object hears nothing more.
            case Ending.DisableCollider: fish.GetComponent<SphereCollider>()!.enabled = false; break;
            case Ending.DeactivateObject: fish.SetActive(false); break;
            case Ending.DestroyObject: GameObject.Destroy(fish); break;
        }
        // Disabling and deactivating give the exit on this step. Destruction gives one more stay
        // here and the exit on the next; the remaining steps show that no second exit follows.
        engine.Step(Step);
        engine.Step(Step);
        engine.Step(Step);

        var zoneExpected = new List<string> { "enter:fish", "stay:fish" };
        var fishExpected = new List<string> { "enter:zone", "stay:zone" };
        // The extra stay goes to both sides, because the destroyed fish is still active during
        // that step.
        for (int i = 0; i < extraStays; i++) { zoneExpected.Add("stay:fish"); fishExpected.Add("stay:zone"); }
        zoneExpected.Add("exit:fish");
        if (endedSideHears) fishExpected.Add("exit:zone");
        Assert.Equal(zoneExpected, zoneLog.log);
        Assert.Equal(fishExpected, fishLog.log);
        // The ended pair must also leave the engine's own record, not merely fall silent.
        Assert.Equal(0, engine.Physics.contactCount);
    }

    [Fact]
    public void Re_enabling_a_collider_that_still_overlaps_enters_again()
    {
        var engine = Hosts.Bare(1).engine;
        var (_, zoneLog) = Sphere("zone", Vector3.Zero, trigger: true);
        var (fish, _) = Sphere("fish", new Vector3(0.5f, 0, 0), trigger: false);
        var col = fish.GetComponent<SphereCollider>()!;
        engine.Step(Step);
        // The step while disabled is what ends the contact. After it the pair counts as new, so
        // the fish enters again without having moved.
        col.enabled = false;
        engine.Step(Step);
        col.enabled = true;
        engine.Step(Step);
        Assert.Equal(new[] { "enter:fish", "exit:fish", "enter:fish" }, zoneLog.log);
    }

    [Fact]
    public void A_callback_that_disables_its_own_collider_gets_its_exit_on_the_next_step()
    {
        var engine = Hosts.Bare(1).engine;
        var (zone, zoneLog) = Sphere("zone", Vector3.Zero, trigger: true);
        zone.AddComponent<DisableOnEnter>();
        var (_, fishLog) = Sphere("fish", new Vector3(0.5f, 0, 0), trigger: false);
        // Both sides get their enter on this step even though the zone turns off its collider
        // inside the callback. The second step sends both exits and the third adds nothing.
        engine.Step(Step);
        engine.Step(Step);
        engine.Step(Step);
        Assert.Equal(new[] { "enter:fish", "exit:fish" }, zoneLog.log);
        Assert.Equal(new[] { "enter:zone", "exit:zone" }, fishLog.log);
    }

    private sealed class DisableOnEnter : Component
    {
        /// <summary>
        /// Turns off the collider but leaves the object active, so the log beside it can still
        /// receive the exit.
        /// </summary>
        public override void OnTriggerEnter(Collider other) => GetComponent<SphereCollider>()!.enabled = false;
    }

    [Fact]
    public void Two_solids_never_report_and_colliders_of_one_body_do_not_touch_each_other()
    {
        var engine = Hosts.Bare(1).engine;
        var (_, aLog) = Sphere("a", Vector3.Zero, trigger: false);
        // The centres are 0.5 apart, so these two overlap; they stay silent because neither is a
        // trigger.
        var (_, bLog) = Sphere("b", new Vector3(0.5f, 0, 0), trigger: false);

        var body = new GameObject("body");
        body.AddComponent<Rigidbody>().isKinematic = true;
        body.AddComponent<SphereCollider>();
        var bodyLog = body.AddComponent<ContactLog>();
        // The rod is a trigger that overlaps its parent's sphere. The pair is skipped because both
        // colliders belong to the one Rigidbody on the parent.
        var rod = new GameObject("rod", body.transform);
        rod.AddComponent<SphereCollider>().isTrigger = true;
        var rodLog = rod.AddComponent<ContactLog>();
        // Moved before the first step and carrying the rod along, so the rod's trigger does not
        // meet a and b near the origin.
        body.transform.position = new Vector3(0, 10, 0);

        engine.Step(Step);
        engine.Step(Step);
        Assert.Empty(aLog.log);
        Assert.Empty(bLog.log);
        Assert.Empty(bodyLog.log);
        Assert.Empty(rodLog.log);
    }

    [Fact]
    public void A_child_trigger_reports_to_its_own_object_not_to_its_parent()
    {
        var engine = Hosts.Bare(1).engine;
        var parent = new GameObject("parent");
        var parentLog = parent.AddComponent<ContactLog>();
        var child = new GameObject("child", parent.transform);
        // The parent has neither collider nor Rigidbody, so its log would fill only if messages
        // were passed up the hierarchy.
        child.AddComponent<SphereCollider>().isTrigger = true;
        var childLog = child.AddComponent<ContactLog>();
        Sphere("fish", new Vector3(0.5f, 0, 0), trigger: false);
        engine.Step(Step);
        Assert.Equal(new[] { "enter:fish" }, childLog.log);
        Assert.Empty(parentLog.log);
    }

    /// <summary>
    /// The order matters: the crowd test casts 0, 1 and 2 to these values to deal out the shapes
    /// evenly.
    /// </summary>
    public enum Shape { Sphere, Box, Capsule }

    /// <summary>
    /// The heading turns the object about Y, which swings a capsule lying along X round in the
    /// horizontal plane.
    /// </summary>
    private static Collider Make(Shape shape, Vector3 at, float headingDegrees, bool trigger)
    {
        var go = new GameObject(shape.ToString());
        go.transform.position = at;
        go.transform.rotation = Mathx.Euler(0, headingDegrees, 0);
        Collider c = shape switch
        {
            Shape.Sphere => go.AddComponent<SphereCollider>(),
            Shape.Box => go.AddComponent<BoxCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
        if (c is CapsuleCollider cap) { cap.direction = 0; cap.height = 3f; cap.radius = 0.5f; }
        c.isTrigger = trigger;
        return c;
    }

    // Unit sphere/box/capsule (capsule along its own X, 3 long, radius 0.5). Every "false" row has
    // overlapping bounds, so only the exact test can tell it apart.
    [Theory]
    [InlineData(Shape.Sphere, 0f, Shape.Sphere, 0.75f, 0.75f, 0f, 0f, false)]   // corners of the boxes around two balls
    [InlineData(Shape.Sphere, 0f, Shape.Sphere, 0.6f, 0.6f, 0f, 0f, true)]
    [InlineData(Shape.Box, 45f, Shape.Sphere, 0.8f, 0f, 0.8f, 0f, false)]      // ball beside the cut-off corner of a turned box
    [InlineData(Shape.Box, 45f, Shape.Sphere, 0.9f, 0f, 0f, 0f, true)]         // ball at the turned box's corner
    [InlineData(Shape.Box, 0f, Shape.Sphere, 0.9f, 0.9f, 0f, 0f, false)]     // ball off an edge
    [InlineData(Shape.Capsule, 0f, Shape.Sphere, 1.7f, 0.8f, 0f, 0f, false)]   // beside the rounded end
    [InlineData(Shape.Capsule, 0f, Shape.Sphere, 0.9f, 0.9f, 0f, 0f, true)]    // along the straight side
    [InlineData(Shape.Box, 45f, Shape.Box, 0.75f, 0f, 0.75f, 45f, false)]      // two turned boxes, faces parallel with a gap
    [InlineData(Shape.Box, 45f, Shape.Box, 1.1f, 0f, 0f, 0f, true)]            // diamond point into a face
    [InlineData(Shape.Box, 45f, Shape.Box, 1.05f, 0f, 0.75f, 0f, false)]       // box corner just off a diamond edge
    [InlineData(Shape.Capsule, 0f, Shape.Capsule, 1.75f, 0f, 1.75f, 90f, false)] // crossing capsules, round ends near
    [InlineData(Shape.Capsule, 0f, Shape.Capsule, 0f, 0.9f, 0f, 90f, true)]    // crossed, one above the other
    [InlineData(Shape.Capsule, 45f, Shape.Box, 0.9f, 0f, 0.9f, 0f, false)]     // turned capsule passing a box corner
    [InlineData(Shape.Capsule, 45f, Shape.Box, 0.8f, 0f, 0.8f, 0f, true)]
    public void Exact_shapes_decide_contact_not_bounds(Shape a, float aHeading, Shape b, float bx, float by, float bz, float bHeading, bool expected)
    {
        // Take the box turned 45 degrees and the ball at (0.8, 0, 0.8). The ball's centre is 1.131
        // out along the diagonal and the box's face is at 0.5, which leaves 0.631, more than the
        // ball's radius of 0.5. Yet the bounds overlap, since the box's reach 0.707 and the ball's
        // begin at 0.3.
        var engine = Hosts.Bare(1).engine;
        var ca = Make(a, Vector3.Zero, aHeading, trigger: true);
        var log = ca.gameObject.AddComponent<ContactLog>();
        var cb = Make(b, new Vector3(bx, by, bz), bHeading, trigger: false);
        // Guards the test data: a row whose bounds were apart would pass without reaching the
        // exact test.
        Assert.True(ca.worldBounds.Intersects(cb.worldBounds), "the case must overlap by bounds");
        engine.Step(Step);
        // One step can log at most the enter, so a count of 1 means contact. The direct Overlaps
        // call must agree with it.
        Assert.Equal(expected, log.log.Count == 1);
        Assert.Equal(expected, ca.Overlaps(cb));
    }

    [Theory]
    [InlineData(12f, 12f)]
    [InlineData(60f, 2f)]  // strung out along X
    [InlineData(2f, 60f)]  // strung out along Z
    public void Many_moving_triggers_report_the_same_pairs_as_a_brute_force_check(float spreadX, float spreadZ)
    {
        var engine = Hosts.Bare(3).engine;
        var rnd = new Random(7);
        var all = new List<Collider>();
        var counters = new Dictionary<Collider, CountContacts>();
        for (int i = 0; i < 120; i++)
        {
            var shape = (Shape)(i % 3);
            // Shape goes by i % 3 and trigger by i % 2, so each of the six combinations occurs 20
            // times. The small height range keeps the crowd dense enough to touch.
            var c = Make(shape, new Vector3(rnd.NextSingle() * spreadX, rnd.NextSingle() * 3, rnd.NextSingle() * spreadZ), rnd.NextSingle() * 360, trigger: i % 2 == 0);
            counters[c] = c.gameObject.AddComponent<CountContacts>();
            all.Add(c);
        }
        for (int frame = 0; frame < 70; frame++)
        {
            // Moves each collider by up to 0.3 on X and on Z, so pairs keep forming and parting
            // between steps.
            foreach (var c in all) c.transform.position += new Vector3(rnd.NextSingle() - 0.5f, 0, rnd.NextSingle() - 0.5f) * 0.6f;
            // Reset before the step, because a touching pair sends either an enter or a stay in
            // it. The count afterwards is then the number of current contacts.
            foreach (var k in counters.Values) k.touching = 0;
            engine.Step(Step);
            foreach (var c in all)
            {
                int expected = 0;
                // One trigger in the pair is enough for both sides to be told, so each collider
                // counts its partners from its own view.
                foreach (var o in all)
                    if (o != c && (c.isTrigger || o.isTrigger) && c.Overlaps(o)) expected++;
                Assert.Equal(expected, counters[c].touching);
            }
        }
    }

    private sealed class CountContacts : Component
    {
        /// <summary>
        /// Contacts reported since the last reset. Exits are not subtracted, so without a reset
        /// before each step the number would just grow.
        /// </summary>
        public int touching;
        public override void OnTriggerEnter(Collider other) => touching++;
        public override void OnTriggerStay(Collider other) => touching++;
    }
}
