using System.Numerics;
using Coralline.Gameplay;
using Coralline.Scenes.Levels;
using Coralline.Tests.Menus;
using Coralline.World;

namespace Coralline.Tests.Gameplay;

/// <summary>At a level's end the camera shows her: a clear line to her, and she stands at the left of the frame, beside the dialog.</summary>
public class EndingShotTests
{
    [Theory]
    [InlineData(3, true)]   // Twilight Canyon, the dolphin home among the grotto's boulders
    [InlineData(4, true)]   // Jelly Grotto, near its walls
    [InlineData(3, false)]
    public void The_ending_frames_her_clear_of_stone_beside_the_dialog(int level, bool complete)
    {
        var host = BindingsAndPromptsTests.InPlay(level);
        var gsh = GameplayScript_Handler.gsh!;
        var her = gsh.currentFish!.transform;
        // Where the follow camera came to grief: deep among the level's rocks.
        her.position = level == 3 ? TwilightCanyonLevel.Home + new Vector3(0f, 3f, -2f) : her.position;
        host.StepSeconds(1f);
        gsh.levelFail_CompleteStatusEvent(complete);
        host.StepSeconds(3f);

        var cam = host.engine.FindObjectOfType<CameraFollower>()!;
        Assert.False(cam.enabled, "the follow camera still has the camera");
        var eye = cam.transform.position;
        var toHer = her.position - eye;
        Assert.False(host.engine.Physics.Raycast(eye, toHer, out var hit, toHer.Length(), false, c => c.attachedBody == null && c.GetComponent<ShapeRenderer>() != null && !c.transform.IsChildOf(her.root)),
            $"stone between the camera and her: {hit.collider?.gameObject.name}");
        // In view, in the left quarter of the picture (the ending dialog takes the middle), near mid-height.
        var local = Vector3.Transform(toHer, Quaternion.Inverse(cam.transform.rotation));
        Assert.True(local.Z > 3f, $"she is {local.Z} m in front of the camera");
        float tanV = MathF.Tan(30f * Mathx.Deg2Rad), tanH = tanV * 16f / 9f;
        float across = 0.5f + 0.5f * local.X / local.Z / tanH;
        float down = -local.Y / local.Z / tanV;
        Assert.InRange(across, 0.04f, 0.22f);
        Assert.InRange(down, -0.4f, 0.4f);
    }
}
