/*
 * Checks that CharacterController.Move slides along solids, stops at walls and floors, and reports
 * what it hit through its flags, grounded state and velocity. Mover builds a capsule of radius 0.5
 * and height 2, and Solid builds a box collider to meet it. Driver calls Move from FixedUpdate for
 * repeated motion, while other tests call Move directly to look at a single one. No gravity is
 * applied here, so the mover goes only where its motion asks.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

public class CharacterControllerTests
{
    private const float Step = 0.02f;

    /// <summary>Moves its mover by a fixed motion every physics step, as the mermaid does.</summary>
    private sealed class Driver : Component
    {
        public Vector3 motion;
        public CollisionFlags lastFlags;
        public override void FixedUpdate() => lastFlags = GetComponent<CharacterController>()!.Move(motion);
    }

    private static CharacterController Mover(Vector3 at)
    {
        var go = new GameObject("mover");
        go.transform.position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.5f;
        cc.height = 2f;
        return cc;
    }

    /// <summary>
    /// The size is the full extent, so faces lie half of it from the centre, and the heading turns
    /// the box about the vertical axis.
    /// </summary>
    private static BoxCollider Solid(Vector3 at, Vector3 size, float headingDegrees = 0)
    {
        var go = new GameObject("solid");
        go.transform.position = at;
        go.transform.rotation = Mathx.Euler(0, headingDegrees, 0);
        var b = go.AddComponent<BoxCollider>();
        b.size = size;
        return b;
    }

    [Fact]
    public void Slides_along_a_wall_keeping_the_motion_along_it()
    {
        var engine = Hosts.Bare(1).engine;
        Solid(new Vector3(2, 0, 0), new Vector3(1, 10, 40)); // face at x = 1.5
        var cc = Mover(Vector3.Zero);
        var d = cc.gameObject.AddComponent<Driver>();
        d.motion = new Vector3(0.1f, 0, 0.1f);
        for (int i = 0; i < 50; i++) engine.Step(Step);

        var p = cc.transform.position;
        // The centre must stop one radius short of the face, 1.5 - 0.5 = 1, with up to 0.01 of gap
        // allowed. Z still gets its whole 50 * 0.1 = 5, since only the part of the motion into the
        // wall is lost.
        Assert.InRange(p.X, 0.99f, 1.0f);
        Assert.Equal(5f, p.Z, 2);
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(CollisionFlags.Sides, d.lastFlags);
        Assert.False(cc.isGrounded);
    }

    [Theory]
    [InlineData(0f, 0.05f)]   // thin wall, one long move
    [InlineData(30f, 0.05f)]  // thin wall turned
    [InlineData(0f, 1f)]
    public void A_long_move_never_passes_through_a_wall(float wallHeading, float thickness)
    {
        var engine = Hosts.Bare(1).engine;
        var wall = Solid(new Vector3(3, 0, 0), new Vector3(thickness, 10, 60), wallHeading);
        var cc = Mover(Vector3.Zero);
        engine.Step(Step);
        // One move of 20 units ends far beyond a wall 0.05 thick, so testing only the end position
        // for overlap would miss it.
        var flags = cc.Move(new Vector3(20, 0, 0));
        // It may slide along a turned wall, but stays on its own side, a radius off the face.
        float side = Vector3.Dot(cc.transform.position - wall.transform.position, wall.transform.right);
        Assert.True(side <= -0.5f - thickness / 2 + 1e-3f, $"ended at {cc.transform.position}, {side} from the wall");
        // The flags are tested by mask, so other bits may be set alongside Sides.
        Assert.True((flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Falling_onto_a_floor_stops_on_it_and_reads_grounded()
    {
        var engine = Hosts.Bare(1).engine;
        Solid(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)); // top at y = 0
        var cc = Mover(new Vector3(0, 3, 0));
        var d = cc.gameObject.AddComponent<Driver>();
        // Falling 0.2 a step, the mover needs 10 steps from y = 3 to its rest at y = 1. The other
        // 20 push it into the floor while X keeps its 0.05 a step, reaching 30 * 0.05 = 1.5.
        d.motion = new Vector3(0.05f, -0.2f, 0);
        for (int i = 0; i < 30; i++) engine.Step(Step);
        // The capsule's bottom (centre - 1) rests on the floor.
        Assert.Equal(1f, cc.transform.position.Y, 2);
        Assert.Equal(1.5f, cc.transform.position.X, 3);
        Assert.True(cc.isGrounded);
        Assert.Equal(CollisionFlags.Below, d.lastFlags);
        // Velocity reflects the distance really covered, 0.05 / 0.02 = 2.5 across. Downwards it is
        // about 0, not the -10 that the blocked 0.2 would suggest.
        Assert.Equal(2.5f, cc.velocity.X, 2);
        Assert.Equal(0f, cc.velocity.Y, 1);
    }

    [Fact]
    public void Ignores_triggers_its_own_parts_and_moves_nothing_while_disabled()
    {
        var engine = Hosts.Bare(1).engine;
        Solid(new Vector3(1, 0, 0), Vector3.One).isTrigger = true;
        var cc = Mover(Vector3.Zero);
        // This child sphere of radius 1 encloses the capsule's middle, so it would hinder the
        // mover from the start if its own parts counted as obstacles.
        new GameObject("rod", cc.transform).AddComponent<SphereCollider>().radius = 1f;
        engine.Step(Step);

        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(2, 0, 0)));
        // The trigger box spans x = 0.5 to 1.5, right across the path, yet the full 2 units are
        // covered.
        Assert.Equal(2f, cc.transform.position.X, 4);

        cc.enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(2, 0, 0)));
        Assert.Equal(2f, cc.transform.position.X, 4);
    }

    [Fact]
    public void A_trigger_reports_contact_with_the_mover()
    {
        var engine = Hosts.Bare(1).engine;
        var zone = Solid(new Vector3(3, 0, 0), Vector3.One);
        zone.isTrigger = true;
        var seen = zone.gameObject.AddComponent<Seen>();
        var cc = Mover(Vector3.Zero);
        cc.gameObject.AddComponent<Driver>().motion = new Vector3(0.2f, 0, 0);
        // Ten moves of 0.2 bring the centre to x = 2 and the capsule's side to 2.5, where the
        // zone's face lies; fewer steps would end short of it.
        for (int i = 0; i < 10; i++) engine.Step(Step);
        // The mover is itself a Collider, so the trigger's object receives the controller directly
        // as the other party.
        Assert.Equal(cc, seen.other);
    }

    private sealed class Seen : Component
    {
        public Collider? other;
        public override void OnTriggerEnter(Collider o) => other = o;
    }
}
