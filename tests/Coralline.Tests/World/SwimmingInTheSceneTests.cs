/*
 * Plays the real gameplay scene through the input layer and checks swimming, turning, the follow
 * camera and biting. Play saves the level and mermaid, loads the scene, waits for the objective
 * dialogue and dismisses it, then returns the host, her controller and the camera. The tests then
 * set axes or press keys and step time before reading the result.
 */
using System.Numerics;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Tests.World;

/// <summary>The mermaid in the real gameplay scene, driven the way the desktop drives her.</summary>
public class SwimmingInTheSceneTests
{
    private static (HeadlessHost host, FishController fish, CameraFollower cam) Play(int mermaid)
    {
        var host = Hosts.Game();
        // Level and mermaid are saved before the scene loads, so that it starts with this choice.
        SavedKeys.SelectedLevel.Set(host.saved, 0);
        host.saved.SetInt("currentSelectedPlayer", mermaid);
        host.LoadScene(1);
        host.Step();
        var gsh = GameplayScript_Handler.gsh!;
        // The wait is bounded, so a dialogue that never opens fails the test instead of hanging
        // it.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        Assert.True(host.ClickNamed("ObjectiveOk"));
        host.Step();
        var cam = gsh.cameraController!;
        return (host, gsh.currentFish!, cam);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void She_swims_where_she_faces_turns_rises_and_the_camera_stays_behind_her(int mermaid)
    {
        var (host, fish, cam) = Play(mermaid);
        Assert.Same(fish.camTarget, cam.target);
        var start = fish.transform.position;

        host.input.SetAxis("Vertical", 1f);
        host.StepSeconds(1f);
        var moved = fish.transform.position - start;
        // The dot product measures only movement along her facing, so drifting sideways would not
        // pass.
        Assert.True(Vector3.Dot(moved, fish.transform.forward) > 3f);
        Assert.True(fish.underWaterParticles!.activeSelf);

        host.input.SetAxis("Vertical", 0f);
        host.input.SetAxis(TouchRotation.Axis, 1f);
        host.StepSeconds(1f);
        host.input.SetAxis(TouchRotation.Axis, 0f);
        float heading = Mathx.Wrap360(fish.transform.heading);
        Assert.InRange(heading, 45f, 130f);
        host.StepSeconds(2f);                       // the camera settles behind her new heading
        Assert.InRange(Mathx.DeltaAngle(cam.transform.heading, fish.transform.heading), -8f, 8f);
        var behind = fish.camTarget!.position - cam.transform.position;
        // Height is zeroed, so this is how far the camera trails her along her heading, whatever
        // its elevation.
        Assert.True(Vector3.Dot(new Vector3(behind.X, 0, behind.Z), fish.transform.forward) > 8f);

        float y = fish.transform.position.Y;
        host.input.SetAxis(AxisNames.Rise, 1f);
        host.StepSeconds(0.5f);
        Assert.True(fish.transform.position.Y > y + 1f);
        host.input.SetAxis(AxisNames.Rise, 0f);
    }

    [Fact]
    public void Space_bites_with_the_rod_and_shift_toggles_running()
    {
        var (host, fish, _) = Play(2);
        host.PressKey(Key.Space);
        host.Step();
        Assert.True(fish.attacking);
        // The strike is counted after delayTime, not at the key press.
        host.StepSeconds(fish.delayTime);
        Assert.Equal(1, fish.bitesStruck);
        host.PressKey(Key.LeftShift);
        host.Step();
        Assert.True(fish.toggleRun);
        host.StepSeconds(1.6f);
        Assert.False(fish.attacking);
    }

    [Fact]
    public void A_held_bite_key_keeps_biting_one_bite_after_another()
    {
        var (host, fish, _) = Play(2);
        host.HoldKey(Key.Space);
        // Bites start at 0, 1, 2 and 3 bite lengths, and the extra half second lets the fourth one
        // strike.
        host.StepSeconds(FishController.BiteSeconds * 3f + 0.5f);
        // A bite every bite's length, none skipped, none doubled.
        Assert.Equal(4, fish.bitesStruck);
        host.ReleaseKey(Key.Space);
        // Two more bite lengths would show any bite still queued after the key is released.
        host.StepSeconds(FishController.BiteSeconds * 2f);
        Assert.Equal(4, fish.bitesStruck);
    }
}
