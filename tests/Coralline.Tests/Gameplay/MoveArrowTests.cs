/*
 * Steps a bare engine at 0.02 s a frame to check the marker's vertical bob and the yaw it holds
 * once a leg has ended. The first test samples height over several legs, and the second leaves
 * moveY unset.
 */
using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class MoveArrowTests
{
    [Fact]
    public void The_marker_bobs_between_its_heights_and_each_leg_leaves_it_at_the_fixed_yaw()
    {
        var engine = Hosts.Bare(1).engine;
        var go = new GameObject("Arrow");
        go.transform.localPosition = new Vector3(3f, 15f, 4f);
        var arrow = go.AddComponent<moveArrow>();
        arrow.moveY = true;
        arrow.yUp = 16f;
        arrow.yDown = 14f;
        arrow.time = 1f;
        arrow.ease = Ease.Linear;

        float maxY = float.MinValue, minY = float.MaxValue;
        // These 49 frames make 0.98 s, just short of the 1 s leg, so the heading must still be
        // untouched.
        for (int i = 0; i < 49; i++) { engine.Step(0.02f); }
        Assert.Equal(0f, go.transform.heading, 3);  // no turn before the first leg ends (at 1 s, frame 50)
        // Another 250 frames are 5 s, enough for the marker to meet both heights.
        for (int i = 0; i < 250; i++)
        {
            engine.Step(0.02f);
            maxY = MathF.Max(maxY, go.transform.localPosition.Y);
            minY = MathF.Min(minY, go.transform.localPosition.Y);
        }
        Assert.InRange(maxY, 15.95f, 16.001f);
        Assert.InRange(minY, 13.999f, 14.05f);
        Assert.Equal(3f, go.transform.localPosition.X);
        Assert.Equal(4f, go.transform.localPosition.Z);
        // The yaw is 45 taken as radians: about 2578.31 degrees, less seven full turns (2520),
        // leaves 58.31.
        float expectedYaw = Mathx.Wrap360(45f * 180f / MathF.PI);
        Assert.Equal(58.31f, expectedYaw, 1);
        Assert.Equal(expectedYaw, Mathx.Wrap360(go.transform.heading), 1);
        Assert.Equal(0f, go.transform.pitch, 2);
    }

    [Fact]
    public void Without_moveY_the_marker_stands_still()
    {
        var engine = Hosts.Bare(1).engine;
        var go = new GameObject("Arrow");
        go.transform.localPosition = new Vector3(0f, 15f, 0f);
        var arrow = go.AddComponent<moveArrow>();
        arrow.yUp = 20f;
        arrow.yDown = 10f;
        for (int i = 0; i < 200; i++) engine.Step(0.02f);
        Assert.Equal(15f, go.transform.localPosition.Y);
    }
}
