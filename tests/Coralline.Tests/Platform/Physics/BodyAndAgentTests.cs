/*
 * Checks how Rigidbody and NavMeshAgent move over fixed steps of 0.02 s. The body tests cover
 * gravity, kinematic bodies, resting on a floor, and pausing by time scale or inactivity. The
 * agent tests cover speeding up, braking, stopping distance, patrols and being held. Each test
 * builds its own engine first, then its objects, and movement happens only through engine.Step, so
 * step counts convert directly to seconds.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

public class BodyAndAgentTests
{
    private const float Step = 0.02f;

    [Fact]
    public void A_body_falls_under_gravity_each_step_and_a_kinematic_one_stays_put()
    {
        var engine = Hosts.Bare(1).engine;
        engine.Physics.gravity = new Vector3(0, -10, 0);
        var falling = new GameObject("falling").AddComponent<Rigidbody>();
        falling.velocity = new Vector3(1, 0, 0);
        var held = new GameObject("held").AddComponent<Rigidbody>();
        // A kinematic body ignores its velocity as well as gravity, which is why it is given a
        // speed of 5 and still expected at the origin.
        held.isKinematic = true;
        held.velocity = new Vector3(5, 0, 0);
        var floating = new GameObject("floating").AddComponent<Rigidbody>();
        floating.useGravity = false;
        floating.velocity = new Vector3(0, 0, 2);

        for (int i = 0; i < 50; i++) engine.Step(Step);

        Assert.Equal(-10f, falling.velocity.Y, 3);
        Assert.Equal(1f, falling.transform.position.X, 3);
        // Velocity first, then position: sum of 10 * 0.02 * k * 0.02 for k = 1..50.
        Assert.Equal(-5.1f, falling.transform.position.Y, 3);
        Assert.Equal(Vector3.Zero, held.transform.position);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), floating.transform.position) < 1e-4f);

        // A dying creature's body stops being kinematic and drops from there.
        held.isKinematic = false;
        // Clearing the sideways 5 leaves gravity alone: one step moves the body by -10 * 0.02 *
        // 0.02 = -0.004.
        held.velocity = Vector3.Zero;
        engine.Step(Step);
        Assert.True(held.transform.position.Y < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_body_comes_to_rest_on_a_solid_floor(bool boxBody)
    {
        var engine = Hosts.Bare(1).engine;
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        // The floor is centred at -0.5 and 1 thick, so its top lies at y = 0. A resting piece then
        // sits at half its height: 0.4 / 2 = 0.2 for the box, or the radius 0.5 for the sphere.
        floor.AddComponent<BoxCollider>().size = new Vector3(50, 1, 50);
        var go = new GameObject("piece");
        go.transform.position = new Vector3(0, 4, 0);
        if (boxBody) go.AddComponent<BoxCollider>().size = new Vector3(2f, 0.4f, 1f);
        else go.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.velocity = new Vector3(3, 0, 0);

        for (int i = 0; i < 200; i++) engine.Step(Step);

        Assert.Equal(boxBody ? 0.2f : 0.5f, go.transform.position.Y, 2);
        Assert.True(body.velocity.Length() < 0.05f, $"still moving at {body.velocity}");
        // Unslowed, 3 units a second over 200 steps (4 s) would carry it 12 units, so the upper
        // bound proves that contact with the floor takes speed away.
        Assert.InRange(go.transform.position.X, 1f, 6f); // slid a little after landing, then stopped
    }

    [Fact]
    public void Bodies_stand_still_at_time_scale_zero_and_while_their_object_is_inactive()
    {
        var engine = Hosts.Bare(1).engine;
        var body = new GameObject("b").AddComponent<Rigidbody>();
        // The step still receives 0.02 s, but a scale of zero leaves no game time for physics.
        engine.Time.timeScale = 0;
        engine.Step(Step);
        Assert.Equal(Vector3.Zero, body.transform.position);
        engine.Time.timeScale = 1;
        body.gameObject.SetActive(false);
        engine.Step(Step);
        Assert.Equal(Vector3.Zero, body.transform.position);
        body.gameObject.SetActive(true);
        engine.Step(Step);
        Assert.True(body.transform.position.Y < 0);
    }

    /// <summary>
    /// Speed 4 at acceleration 10 takes 0.4 s, or 20 steps, and about 0.8 units to reach; braking
    /// from it needs the same 4 * 4 / (2 * 10) = 0.8 units. The tests' distances and step counts
    /// rest on these figures.
    /// </summary>
    private static NavMeshAgent Agent(bool braking, float stopping = 0f)
    {
        var a = new GameObject("agent").AddComponent<NavMeshAgent>();
        a.speed = 4;
        a.acceleration = 10;
        a.autoBraking = braking;
        a.stoppingDistance = stopping;
        return a;
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, 1.5f)]
    public void An_agent_swims_straight_to_its_destination_and_stops(bool braking, float stopping)
    {
        var engine = Hosts.Bare(1).engine;
        var agent = Agent(braking, stopping);
        var target = new Vector3(6, 3, 8); // 10.44 units away
        agent.SetDestination(target);
        Assert.True(agent.pathPending);
        // Before any step the remaining distance already reads as the straight line to the target,
        // although the path is still pending.
        Assert.Equal(target.Length(), agent.remainingDistance, 3);

        float topSpeed = 0, speedNearEnd = 0;
        int frames = 0;
        // The agent has no velocity until it has been stepped once, so the loop below would
        // otherwise end immediately.
        engine.Step(Step);
        Assert.False(agent.pathPending);
        while (agent.velocity != Vector3.Zero && frames++ < 500)
        {
            float v = agent.velocity.Length();
            topSpeed = MathF.Max(topSpeed, v);
            // Distance is measured to the stopping point, not the target. A step at full speed
            // covers 0.08 units, so at least two samples fall within the last 0.2.
            if (agent.remainingDistance - stopping < 0.2f) speedNearEnd = MathF.Max(speedNearEnd, v);
            var p = agent.transform.position;
            // Straight line from the start: no sideways drift.
            Assert.True(Vector3.Cross(Vector3.Normalize(target), p).Length() < 1e-3f);
            engine.Step(Step);
        }

        // The 500-frame cap only stops an endless loop; an agent that never settled would fail
        // here.
        Assert.Equal(stopping, agent.remainingDistance, 3);
        Assert.Equal(stopping, Vector3.Distance(agent.transform.position, target), 3);
        Assert.InRange(topSpeed, 3.99f, 4.001f);
        // Braking at 10 from 0.2 units out allows sqrt(2 * 10 * 0.2) = 2 units a second, and 2.5
        // leaves room for the step size. Without braking the agent arrives at its full 4.
        if (braking) Assert.True(speedNearEnd < 2.5f, $"came in at {speedNearEnd}");
        else Assert.Equal(4f, speedNearEnd, 3);
        // Faces the way it swam.
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.Normalize(target)) > 0.99f);
    }

    [Fact]
    public void A_patrol_style_loop_picks_the_next_point_without_stopping()
    {
        var engine = Hosts.Bare(1).engine;
        var agent = Agent(braking: false);
        var points = new[] { new Vector3(5, 0, 0), new Vector3(5, 0, 5), new Vector3(0, 0, 0) };
        int next = 0, reached = 0;
        agent.SetDestination(points[next++]);
        for (int f = 0; f < 600; f++)
        {
            engine.Step(Step);
            if (!agent.pathPending && agent.remainingDistance < 0.5f)
            {
                reached++;
                // The first destination used index 0, so next is 1 here; the modulo sends the
                // agent back to the first point after the third.
                agent.SetDestination(points[next++ % points.Length]);
            }
        }
        // 600 steps are 12 s, or about 48 units at speed 4, and one round is 5 + 5 + 7.07 units.
        // That leaves room for more than six points even with time lost in turning.
        Assert.True(reached >= 6, $"reached {reached}");
    }

    [Fact]
    public void A_stopped_agent_brakes_and_resumes_when_released()
    {
        var engine = Hosts.Bare(1).engine;
        var agent = Agent(braking: true);
        agent.SetDestination(new Vector3(0, 0, 20));
        for (int i = 0; i < 30; i++) engine.Step(Step);
        agent.isStopped = true;
        // Stopping from speed 4 takes 0.4 s, or 20 steps, so 30 are enough to come to rest.
        for (int i = 0; i < 30; i++) engine.Step(Step);
        Assert.Equal(Vector3.Zero, agent.velocity);
        float held = agent.transform.position.Z;
        engine.Step(Step);
        Assert.Equal(held, agent.transform.position.Z);
        // The destination is kept while the agent is held, so it sets off again without a new
        // SetDestination.
        agent.isStopped = false;
        engine.Step(Step);
        Assert.True(agent.transform.position.Z > held);
    }
}
