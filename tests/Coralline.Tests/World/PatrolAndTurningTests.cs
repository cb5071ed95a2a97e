/*
 * Checks a patrolling swimmer and the turning of a mermaid in a stepped headless engine. Patrol
 * tests build the swimmer from bare components and follow its destination index. Turning tests
 * hold or flick the turn axis and compare headings, with pauses between them for the eased turn
 * rate to settle.
 */
using System.Numerics;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

public class PatrolAndTurningTests
{
    /// <summary>
    /// Points are filled in before the first step, when the patrol picks its first destination.
    /// Without arguments the list stays empty.
    /// </summary>
    private static Patrol Swimmer(params Vector3[] points)
    {
        var go = new GameObject("Turtle");
        go.transform.position = new Vector3(0, 10, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        var patrol = go.AddComponent<Patrol>();
        foreach (var p in points)
        {
            var pt = new GameObject("pt");
            pt.transform.position = p;
            patrol.points.Add(pt.transform);
        }
        return patrol;
    }

    [Fact]
    public void Patrol_loops_its_points_for_ever()
    {
        var host = Hosts.Stepped();
        var patrol = Swimmer(new Vector3(4, 10, 0), new Vector3(4, 10, 4));
        host.StepSeconds(0.02f);
        Assert.False(patrol.agent!.autoBraking);
        Assert.Equal(new Vector3(4, 10, 0), patrol.agent.destination);
        // The index names the point to visit next: the agent is heading for point 0, yet it
        // already reads 1.
        Assert.Equal(1, patrol.destPoint);
        var visited = new HashSet<int>();
        // Six seconds at speed 4 allow up to 24 units, and each leg is 4 long. The index starts at
        // 1, so seeing 0 takes a wrap.
        for (int i = 0; i < 300; i++)
        {
            host.engine.Step(0.02f);
            visited.Add(patrol.destPoint);
        }
        Assert.Equal(new HashSet<int> { 0, 1 }, visited);   // wrapped round at least once
    }

    [Fact]
    public void Patrol_without_points_stays_put()
    {
        var host = Hosts.Stepped();
        var patrol = Swimmer();
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(0, 10, 0), patrol.transform.position);
        Assert.Equal(0, patrol.destPoint);
    }

    [Fact]
    public void Turning_axis_turns_her_smoothly_and_not_during_a_flight_or_when_dead()
    {
        var host = Hosts.Stepped();
        var go = GameObject.Instantiate(MermaidCatalog.fishControllers[3], new Vector3(0, 20, 0), Quaternion.Identity);
        var fish = go.GetComponent<FishController>()!;
        var turn = go.GetComponent<TouchRotation>()!;
        host.engine.Input.SetAxis(TouchRotation.Axis, 1f);
        host.StepSeconds(0.04f);
        Assert.InRange(turn.turnRate, 1f, turn.turnSpeed - 1f);   // eases in
        host.StepSeconds(1f);
        Assert.Equal(turn.turnSpeed, turn.turnRate);
        float heading = Mathx.Wrap360(go.transform.heading);
        // The axis has been held for 1.04 s, so full speed throughout is the upper bound; easing
        // in keeps her below it.
        Assert.InRange(heading, 60f, turn.turnSpeed * 1.04f);

        fish.disableInputs = true;
        // The turn rate gets a second to die down before the heading is taken. The axis is still
        // at 1, so only the block can hold her.
        host.StepSeconds(1f);
        float held = go.transform.heading;
        host.StepSeconds(0.5f);
        Assert.Equal(held, go.transform.heading, 3);

        // Input is allowed again, so the disabled controller alone must stop her now.
        fish.disableInputs = false;
        fish.enabled = false;
        host.StepSeconds(1f);
        held = go.transform.heading;
        host.StepSeconds(0.5f);
        Assert.Equal(held, go.transform.heading, 3);
    }

    [Fact]
    public void A_one_frame_flick_turns_her_as_far_as_it_asked_only_spread_out()
    {
        var host = Hosts.Stepped();
        var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], new Vector3(0, 20, 0), Quaternion.Identity);
        var turn = go.GetComponent<TouchRotation>()!;
        host.StepSeconds(0.1f);
        host.engine.Input.SetAxis(TouchRotation.Axis, 1f);
        host.engine.Step(0.02f);
        host.engine.Input.SetAxis(TouchRotation.Axis, 0f);
        float afterOne = Mathx.Wrap360(go.transform.heading);
        host.StepSeconds(1f);
        float total = Mathx.Wrap360(go.transform.heading);
        // A full-speed frame would turn her turnSpeed × 0.02. Less than half of that may show at
        // once, and the rest must follow after the axis is released.
        Assert.True(afterOne < turn.turnSpeed * 0.02f * 0.5f);
        Assert.Equal(turn.turnSpeed * 0.02f, total, 1);
    }
}
