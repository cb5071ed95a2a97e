/*
 * Checks how the follow camera turns, rises and keeps its distance behind a target, and what may
 * pull it closer. Rig places a target and a camera in a bare engine, and each test steps that
 * engine and reads the camera's transform. The expected rest position is 10 units behind the
 * target, measured flat, and 5 above it. Obstacle tests start with the camera at its rest height,
 * so that the distance is what they measure.
 */
using System.Numerics;
using Coralline.World;

namespace Coralline.Tests.World;

public class CameraFollowerTests
{
    /// <summary>
    /// The target stands off the origin at (3, targetY, -4), so a camera that followed the origin
    /// instead would be caught.
    /// </summary>
    private static (Engine engine, CameraFollower follow, Transform target) Rig(float cameraHeading, float cameraY, float targetHeading, float targetY)
    {
        var engine = Hosts.Bare(1).engine;
        var target = new GameObject("target").transform;
        target.position = new Vector3(3, targetY, -4);
        target.heading = targetHeading;
        var cam = new GameObject("cam");
        cam.transform.position = new Vector3(0, cameraY, 0);
        cam.transform.heading = cameraHeading;
        var follow = cam.AddComponent<CameraFollower>();
        follow.target = target;
        return (engine, follow, target);
    }

    /// <summary>
    /// Wrapping gives one form to equal headings: -8.8 reads as 351.2.
    /// </summary>
    private static float Heading(Transform t) => Mathx.Wrap360(t.heading);

    [Fact]
    public void Default_dampings_close_six_and_four_percent_of_the_gap_per_50_hz_frame()
    {
        var (engine, follow, _) = Rig(cameraHeading: 0, cameraY: 0, targetHeading: 100, targetY: 20);
        engine.Step(0.02f);
        // The heading gap is 100 degrees, and 6 % of it is 6.
        Assert.Equal(6f, Heading(follow.transform), 2);
        // The wanted height is 20 + 5 = 25, and 4 % of that climb from 0 is 1.
        Assert.Equal(25f * 0.04f, follow.transform.position.Y, 3);
    }

    [Fact]
    public void Turning_through_north_takes_the_short_way()
    {
        // The long way round is 340 degrees; 6 % of that would leave the camera at 329.6.
        var (engine, follow, _) = Rig(cameraHeading: 350, cameraY: 0, targetHeading: 10, targetY: 0);
        engine.Step(0.02f);
        // 6 % of the 20 degree gap, through 0 rather than back through 180.
        Assert.Equal(351.2f, Heading(follow.transform), 1);
    }

    [Fact]
    public void A_fraction_above_one_snaps_to_the_wanted_heading_and_height()
    {
        var (engine, follow, _) = Rig(cameraHeading: 0, cameraY: 0, targetHeading: 120, targetY: 20);
        // 20 × 0.1 s gives a fraction of 2. Without a cap at 1 the camera would overshoot to
        // heading 240 and height 50.
        follow.rotationDamping = 20f;
        follow.heightDamping = 20f;
        engine.Step(0.1f);
        Assert.Equal(120f, Heading(follow.transform), 2);
        Assert.Equal(25f, follow.transform.position.Y, 3);
    }

    [Fact]
    public void Stands_exactly_distance_behind_the_target_and_looks_at_it()
    {
        var (engine, follow, target) = Rig(cameraHeading: 90, cameraY: 0, targetHeading: 90, targetY: 15);
        engine.Step(0.02f);
        var p = follow.transform.position;
        // Flat distance, because the height is still damped: after one frame the camera has
        // climbed 0.8 of the 20 units it wants.
        var flat = new Vector2(p.X - target.position.X, p.Z - target.position.Z);
        Assert.Equal(10f, flat.Length(), 3);
        // Heading 90 faces +X, so "behind" is -X.
        Assert.True(p.X < target.position.X);
        var toTarget = Vector3.Normalize(target.position - p);
        // A dot product above 0.999 means the view is within about 2.6 degrees of the target.
        Assert.True(Vector3.Dot(follow.transform.forward, toTarget) > 0.999f);
        Assert.Equal(0f, follow.transform.roll, 2);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_put()
    {
        var (engine, follow, _) = Rig(cameraHeading: 30, cameraY: 7, targetHeading: 0, targetY: 0);
        follow.target = null;
        var before = follow.transform.position;
        engine.Step(0.02f);
        Assert.Equal(before, follow.transform.position);
        Assert.Equal(30f, Heading(follow.transform), 3);
    }

    [Fact]
    public void A_wall_behind_her_pulls_the_camera_in_before_it_without_a_jump_and_it_eases_back_once_clear()
    {
        var (engine, follow, target) = Rig(cameraHeading: 0, cameraY: 25, targetHeading: 0, targetY: 20);
        // Her own body and a creature beside her never count as obstacles.
        target.gameObject.AddComponent<SphereCollider>().radius = 0.8f;
        var shark = new GameObject("shark");
        // A line from her to a camera 5 up and 10 back passes about 0.45 from this centre, well
        // inside the radius of 1, so the shark would pull the camera in if creatures counted.
        shark.transform.position = target.position + new Vector3(0, 1, -3);
        shark.AddComponent<SphereCollider>().radius = 1f;
        shark.AddComponent<Rigidbody>().isKinematic = true;
        float Flat() => new Vector2(follow.transform.position.X - target.position.X, follow.transform.position.Z - target.position.Z).Length();
        for (int i = 0; i < 20; i++) engine.Step(0.02f);
        Assert.Equal(10f, Flat(), 3);

        var wall = new GameObject("wall");
        wall.transform.position = target.position + new Vector3(0, 0, -6);
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 20, 1);
        // The renderer is what makes this wall an obstacle; the edge wall in the last test has a
        // collider alone.
        wall.AddComponent<Coralline.Platform.Rendering.ShapeRenderer>(); // a rock face she can see
        var steps = new List<float>();
        var last = follow.transform.position;
        for (int i = 0; i < 60; i++)
        {
            engine.Step(0.02f);
            steps.Add(Vector3.Distance(last, follow.transform.position));
            last = follow.transform.position;
        }
        // In front of the wall's face (5.5 from her along the slanted line, minus the margin), never through it.
        Assert.True(follow.transform.position.Z > wall.transform.position.Z + 0.5f, $"camera at z {follow.transform.position.Z}");
        Assert.InRange(follow.reach, follow.minDistance, 6.5f);
        // The camera may move at most its pull-in speed times the frame, plus 0.05 of slack.
        Assert.True(steps.Max() <= follow.pullInSpeed * 0.02f + 0.05f, $"largest step {steps.Max()} {string.Join(",", steps.Take(15))}");

        GameObject.Destroy(wall);
        // One frame without the wall comes first, so the next one measures pure easing out.
        engine.Step(0.02f);
        float after = follow.reach;
        engine.Step(0.02f);
        Assert.True(follow.reach - after < 1f, "eases out, no snap");
        // Four seconds of easing; the check is to one decimal because the camera nears 10
        // gradually.
        for (int i = 0; i < 200; i++) engine.Step(0.02f);
        Assert.Equal(10f, Flat(), 1);
    }

    [Fact]
    public void Taking_her_while_game_time_stands_still_puts_the_camera_straight_at_rest_behind_her()
    {
        var (engine, follow, _) = Rig(cameraHeading: 0, cameraY: 0, targetHeading: 120, targetY: 20);
        // With the time scale at 0 a damped fraction would be 0 too and the camera would not move,
        // so the first placing must skip the damping.
        engine.Time.timeScale = 0f; // the objective dialog is up
        engine.Step(0.02f);
        Assert.Equal(120f, Heading(follow.transform), 2);
        Assert.Equal(25f, follow.transform.position.Y, 3);
    }

    [Fact]
    public void An_invisible_edge_wall_keeps_her_in_but_does_not_pull_the_camera_in()
    {
        var (engine, follow, target) = Rig(cameraHeading: 0, cameraY: 25, targetHeading: 0, targetY: 20);
        var edge = new GameObject("EdgeS");
        // Stands between her and the camera's place 10 behind, and is 40 wide and high, so the
        // view line cannot miss it.
        edge.transform.position = target.position + new Vector3(0, 0, -5);
        edge.AddComponent<BoxCollider>().size = new Vector3(40, 40, 1);
        for (int i = 0; i < 30; i++) engine.Step(0.02f);
        var p = follow.transform.position;
        Assert.Equal(10f, new Vector2(p.X - target.position.X, p.Z - target.position.Z).Length(), 3);
    }
}
