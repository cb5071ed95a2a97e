/*
 * Sets the fill amount of a shark's health image and reads its world bar after a short step. One
 * shark goes through untouched, half and empty in turn. The backing must be hidden at both ends
 * and visible between.
 */
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Tests.World;

public class WorldBarTests
{
    [Fact]
    public void The_bar_shows_once_hurt_shrinks_with_the_fill_and_faces_the_camera()
    {
        var host = Hosts.Stepped();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(6, 20, -8);
        var shark = SharkTemplate.Build();
        shark.transform.position = new Vector3(0, 20, 0);
        var ai = shark.GetComponent<EnemyAIHandler>()!;
        var bar = shark.GetComponentInChildren<WorldBar>()!;
        var back = bar.fill!.parent!;
        host.StepSeconds(0.1f);
        Assert.False(back.gameObject.activeSelf);

        ai.healthImage!.fillAmount = 0.5f;
        host.StepSeconds(0.04f);
        Assert.True(back.gameObject.activeSelf);
        Assert.Equal(bar.width * 0.5f, bar.fill.localScale.X, 3);
        // The fill lies on the camera's side of the backing, so it is not hidden behind it.
        var towardCamera = Vector3.Normalize(cam.transform.position - back.position);
        // The dot product with a unit vector measures how far the fill sits in front of the
        // backing along the line to the camera, so sideways offset adds nothing.
        Assert.True(Vector3.Dot(bar.fill.position - back.position, towardCamera) > 0.005f);

        ai.healthImage.fillAmount = 0f;
        host.StepSeconds(0.04f);
        Assert.False(back.gameObject.activeSelf);
    }
}
