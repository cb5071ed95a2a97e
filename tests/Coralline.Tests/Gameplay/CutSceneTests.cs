/*
 * Checks the cutscene's camera flight, its event hooks and its optional closing fade on a bare
 * engine without a real level. Make builds the camera, way points, fade image and HUD button and
 * returns them in a Rig with the cutscene still inactive. Activating its object starts the flight,
 * and Run then steps time. The hooks write the engine time into the Rig, so the tests check when
 * each fired, or by null that it did not.
 */
using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class CutSceneTests
{
    private sealed class Rig
    {
        public Engine engine = null!;
        public GameplayScript_Handler gsh = null!;
        public CutScene cut = null!;
        public Camera cam = null!;
        public Transform[] points = null!;
        public Transform target = null!;
        public GameObject hudButton = null!;
        /// <summary>
        /// Engine times of the three hooks, null until they fire. A second firing overwrites the
        /// first, so a test that counts endings needs its own listener.
        /// </summary>
        public double? opened, covered, completed;
    }

    private static Rig Make(bool performAction, float timeToEnd)
    {
        var r = new Rig { engine = Hosts.Bare(1).engine };
        var ctl = new GameObject("Controller");
        r.gsh = ctl.AddComponent<GameplayScript_Handler>();
        r.gsh.enabled = false; // only its HUD gate and fade image take part here
        r.hudButton = new GameObject("Button");
        r.gsh.gpButtons = new[] { r.hudButton };
        var fade = new GameObject("Fade");
        r.gsh.fadeImage = fade.AddComponent<Image>();
        // The fade starts black, fully transparent and inactive, so any later change to it comes
        // from the cutscene.
        r.gsh.fadeImage.color = Color.black.WithAlpha(0f);
        fade.SetActive(false);

        r.cam = new GameObject("CutCam").AddComponent<Camera>();
        r.cam.transform.position = new Vector3(0, 20, -10);
        r.target = new GameObject("Target").transform;
        r.target.position = new Vector3(0, 15, 10);
        r.points = new[] { new Vector3(10, 25, 0), new Vector3(0, 30, 20), new Vector3(-10, 22, 5) }
            .Select((p, i) => { var t = new GameObject("P" + i).transform; t.position = p; return t; }).ToArray();

        var holder = new GameObject("CutScene");
        // The holder is inactive before the component is added, so nothing starts until the way
        // points, timings and listeners below are set.
        holder.SetActive(false);
        r.cut = holder.AddComponent<CutScene>();
        r.cut.cameraObj = r.cam;
        r.cut.lookAtObject = r.target;
        r.cut.SetWaypoints(r.points);
        r.cut.performAction = performAction;
        r.cut.timeToEndCutScene = timeToEnd;
        r.cut.openingEvent.AddListener(() => r.opened = r.engine.Time.time);
        r.cut.eventToCall.AddListener(() => r.covered = r.engine.Time.time);
        r.cut.eventOnComplete.AddListener(() => r.completed = r.engine.Time.time);
        return r;
    }

    private static void Run(Rig r, float seconds)
    {
        // Rounding keeps the step count right where the division lands just under a whole number:
        // 9.9 s must give 495 steps, not 494.
        for (int i = 0, n = (int)MathF.Round(seconds / 0.02f); i < n; i++) r.engine.Step(0.02f);
    }

    [Fact]
    public void Without_the_fade_the_end_hook_fires_after_the_ten_second_flight()
    {
        // The 3 s end time must have no effect without the fade: completion is expected at 10 s,
        // not 13.
        var r = Make(performAction: false, timeToEnd: 3f);
        r.cut.gameObject.SetActive(true);
        // The opening hook fires inside SetActive, before any step has moved the clock.
        Assert.Equal(0.0, r.opened);
        Assert.False(r.hudButton.activeSelf);
        Run(r, 9.9f);
        Assert.Null(r.completed);
        Run(r, 0.2f);
        Assert.InRange(r.completed!.Value, 9.98, 10.04);
        Assert.Equal(r.points[^1].position, r.cam.transform.position);
        // Ten more seconds are run to show that no late fade starts and that the HUD gate stays
        // shut.
        Run(r, 10f);
        Assert.Null(r.covered);
        Assert.False(r.gsh.fadeImage!.gameObject.activeSelf);
        Assert.Equal(0f, r.gsh.fadeImage.color.a);
        Assert.False(r.gsh.showAfterDialogue);
    }

    /// <summary>
    /// The screen is covered after the ten-second flight, the wait and 2 s more, and clear 2 s
    /// later: a wait of 1 gives 10 + 1 + 2 = 13 and then 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 13.0, 15.0)]
    [InlineData(0f, 12.0, 14.0)]
    public void With_the_fade_the_hooks_fire_when_covered_and_when_clear(float wait, double coveredAt, double doneAt)
    {
        var r = Make(performAction: true, timeToEnd: wait);
        float alphaWhenCovered = -1f;
        // The alpha is taken inside the hook, because by the time Run returns the image may
        // already be clearing.
        r.cut.eventToCall.AddListener(() => alphaWhenCovered = r.gsh.fadeImage!.color.a);
        r.cut.gameObject.SetActive(true);
        Run(r, (float)coveredAt - 0.1f);
        Assert.Null(r.covered);
        Run(r, 0.2f);
        Assert.InRange(r.covered!.Value, coveredAt - 0.03, coveredAt + 0.05);
        Assert.True(r.gsh.fadeImage!.gameObject.activeSelf);
        Assert.Equal(1f, alphaWhenCovered, 3);
        Run(r, (float)(doneAt - coveredAt));
        Assert.InRange(r.completed!.Value, doneAt - 0.03, doneAt + 0.08);
        // The fade's end opens the HUD gate itself, so the HUD is shown even where the level held it back.
        Assert.True(r.gsh.showAfterDialogue);
        Assert.True(r.hudButton.activeSelf);
        Assert.False(r.gsh.fadeImage.gameObject.activeSelf);
    }

    [Fact]
    public void The_camera_looks_at_its_target_without_rolling()
    {
        var r = Make(performAction: false, timeToEnd: 0f);
        r.cut.gameObject.SetActive(true);
        // The loop makes eight passes of one second, so every check falls within the ten-second
        // flight.
        for (int i = 0; i < 400; i += 50)
        {
            Run(r, 1f);
            var toTarget = Vector3.Normalize(r.target.position - r.cam.transform.position);
            // A dot product above 0.999 allows an error of about two and a half degrees.
            Assert.True(Vector3.Dot(r.cam.transform.forward, toTarget) > 0.999f);
            Assert.Equal(0f, r.cam.transform.roll, 2);
        }
    }

    [Fact]
    public void Activating_again_mid_flight_restarts_the_flight_and_ends_once()
    {
        var r = Make(performAction: false, timeToEnd: 0f);
        int ends = 0;
        r.cut.eventOnComplete.AddListener(() => ends++);
        r.cut.gameObject.SetActive(true);
        Run(r, 4f);
        r.cut.gameObject.SetActive(false);
        r.cut.gameObject.SetActive(true);
        // The first flight would have ended 6 s after the restart. None by 9.8 s and one by 10.2 s
        // show that it was dropped and the new one ran in full.
        Run(r, 9.8f);
        Assert.Equal(0, ends);
        Run(r, 0.4f);
        Assert.Equal(1, ends);
        // Five more seconds would catch a second ending from a routine left running.
        Run(r, 5f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_second_activation_flies_through_the_moved_way_points()
    {
        var r = Make(performAction: false, timeToEnd: 0f);
        r.cut.gameObject.SetActive(true);
        Run(r, 10.2f);
        r.cut.gameObject.SetActive(false);
        // Moved while the cutscene is inactive. The camera must end exactly here, so the path has
        // to be built from the points again at each activation.
        r.points[^1].position = new Vector3(40, 35, 40);
        // Cleared so that the check below can be met only by the second flight.
        r.completed = null;
        r.cut.gameObject.SetActive(true);
        Run(r, 10.2f);
        Assert.NotNull(r.completed);
        Assert.Equal(new Vector3(40, 35, 40), r.cam.transform.position);
    }
}
