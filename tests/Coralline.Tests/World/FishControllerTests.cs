/*
 * Steps a mermaid built from a catalog template through a headless engine in 0.02 s frames and
 * checks how she swims, rises, bites, eats and takes part in camera flights. The nested fixture
 * owns the host and her controller. Tests set public fields or input axes, step, then read back
 * position, animator state and flags. What a step leaves behind carries into the next, so the
 * order of calls and the number of frames are part of each test.
 */
using System.Numerics;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

public class FishControllerTests
{
    private sealed class Mermaid
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the host exists by the time she
        /// is instantiated.
        /// </summary>
        public readonly HeadlessHost host = Hosts.Stepped();
        public readonly FishController fish;

        /// <summary>
        /// The speeds give round steps: walking covers 5 × 0.02 = 0.1 a frame, running 0.2. The
        /// default height of 20 lies well inside the limits of 0 and 100, so height clamping stays
        /// out of tests that aren't about it.
        /// </summary>
        public Mermaid(float y = 20f)
        {
            var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], new Vector3(0, y, 0), Quaternion.Identity);
            fish = go.GetComponent<FishController>()!;
            fish.minYLimit = 0f;
            fish.maxYLimit = 100f;
            fish.walkSpeed = 5f;
            fish.runSpeed = 10f;
            fish.smoothBlend = 0f;   // no damping, so "Velocity Y" shows the clamp of each step
        }

        public Vector3 position => fish.transform.position;
        public float velocityY => fish.characterAnimator!.GetFloat(FishController.VelocityParam);

        /// <summary>
        /// The axes hold their values over later steps until set again, so one call can drive many
        /// frames.
        /// </summary>
        public void Stick(float x, float y)
        {
            host.engine.Input.SetAxis("Horizontal", x);
            host.engine.Input.SetAxis("Vertical", y);
        }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) host.engine.Step(0.02f);
        }
    }

    [Fact]
    public void Forward_push_with_run_on_widens_the_band_only_from_the_next_step()
    {
        var m = new Mermaid();
        m.fish.startRunning();
        m.Stick(0, 1);
        m.Step();
        // This step still used the walking band of the template.
        Assert.Equal(0.5f, m.velocityY, 4);
        Assert.Equal(10f, m.fish.MovementSpeed);
        // The same step has already widened the band, but after the velocity was clamped to 0.5.
        // Only the next step lets the full push of 1 through.
        Assert.Equal((-1f, 1f), (m.fish.minY, m.fish.maxY));
        m.Step();
        Assert.Equal(1f, m.velocityY, 4);
    }

    [Fact]
    public void Pulling_back_changes_speed_but_never_the_band()
    {
        var m = new Mermaid();
        // Unlike the running band of -1 to 1, so any write to the band while she backs away would
        // show.
        m.fish.minY = -0.25f;
        m.fish.maxY = 0.25f;
        m.fish.startRunning();
        m.Stick(0, -1);
        m.Step(3);
        Assert.Equal(10f, m.fish.MovementSpeed);
        Assert.Equal((-0.25f, 0.25f), (m.fish.minY, m.fish.maxY));
        Assert.Equal(-0.25f, m.velocityY, 4);
        // Three steps at speed 10 cover up to 0.6, but at walking speed 5 only 0.3, so -0.5 tells
        // the two apart.
        Assert.True(m.position.Z < -0.5f);   // she backs away at running speed
    }

    [Fact]
    public void Speed_and_motion_follow_her_heading()
    {
        var m = new Mermaid();
        m.fish.transform.heading = 90f;   // facing +X
        m.Stick(0, 1);
        // 50 frames make one second, so walking speed 5 carries her 5 units, all of it along X at
        // this heading.
        m.Step(50);
        Assert.Equal(5f, m.position.X, 1);
        Assert.Equal(0f, m.position.Z, 2);
    }

    [Theory]
    [InlineData(10f, 2f, 10.4f)]   // 10 × 2 × 0.02
    [InlineData(20f, 2f, 20.8f)]   // twice as high, twice as fast
    [InlineData(20f, -1f, 19.6f)]
    [InlineData(0f, 2f, 0f)]       // at height 0 up/down input does nothing
    public void Rising_and_sinking_scale_with_her_height(float startY, float upDown, float expectedY)
    {
        var m = new Mermaid(startY);
        m.fish.movingUpdownSpeed = upDown;
        // One step only, because the rate depends on the current height and would compound: 10
        // goes to 10.4, then to 10.816.
        m.Step();
        Assert.Equal(expectedY, m.position.Y, 3);
    }

    [Fact]
    public void Height_is_clamped_into_the_band()
    {
        var m = new Mermaid(30f);
        m.fish.maxYLimit = 31f;
        m.fish.movingUpdownSpeed = 5f;
        // The first step alone would add 30 × 5 × 0.02 = 3 and overshoot 31. The others check that
        // she stays at the limit while still pushed.
        m.Step(10);
        Assert.Equal(31f, m.position.Y, 4);
        m.fish.movingUpdownSpeed = -5f;
        m.fish.minYLimit = 29f;
        m.Step(20);
        Assert.Equal(29f, m.position.Y, 4);
    }

    /// <summary>
    /// With the limits crossed the upper one wins: she starts at 35, between them, and must end at
    /// 30. Math.Clamp throws when its minimum exceeds its maximum, so it can't be given these
    /// limits as they stand.
    /// </summary>
    [Fact]
    public void A_band_set_upside_down_holds_her_at_its_top_instead_of_failing_every_step()
    {
        var m = new Mermaid(35f);
        m.fish.minYLimit = 40f;
        m.fish.maxYLimit = 30f;
        m.Stick(0, 1);
        m.Step(3);
        Assert.Equal(30f, m.position.Y, 4);
        // Holding her height must not stop the rest of her movement.
        Assert.True(m.position.Z > 0f);
        Assert.DoesNotContain(m.host.engine.Log.lines, l => l.Contains("Exception"));
    }

    /// <summary>
    /// With the limit at 40, the surface line lies 0.1 below it: 39.9 counts as surface and 39.8 as
    /// under water. Input on either axis counts as motion, and at rest neither effect shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, false, false)]    // at rest under water: nothing
    [InlineData(0f, 0f, 39.9f, false, false)]  // at rest at the surface: nothing
    [InlineData(1f, 0f, 20f, true, false)]     // moving under water: bubbles
    [InlineData(0f, 1f, 39.9f, false, true)]   // moving at exactly the surface line: surface effect
    [InlineData(0f, 1f, 39.8f, true, false)]   // just below it: bubbles
    public void Effects_follow_motion_and_the_surface(float x, float y, float height, bool bubbles, bool surface)
    {
        var m = new Mermaid(height);
        m.fish.maxYLimit = 40f;
        // The tested height is the one read at the start of the step.
        m.fish.transform.position = new Vector3(0, height, 0);
        m.Stick(x, y);
        m.Step();
        Assert.Equal(bubbles, m.fish.underWaterParticles!.activeSelf);
        Assert.Equal(surface, m.fish.upperParticles!.activeSelf);
    }

    [Fact]
    public void A_bite_freezes_her_for_exactly_its_length_and_a_second_one_meanwhile_is_dropped()
    {
        var m = new Mermaid();
        m.Step();
        // The stick stays forward during the whole bite, so an unchanged position proves the
        // freeze and not a lack of input.
        m.Stick(0, 1);
        m.fish.Attack();
        Assert.True(m.fish.attacking);
        Assert.Equal("Attack", m.fish.characterAnimator!.currentStateName);
        Assert.Equal(EnemyAIHandler.RodTag, m.fish.RodStick!.tag);
        var start = m.position;

        m.Step(20);                    // 0.4 s: a second bite is dropped
        m.fish.Attack();
        Assert.True(m.fish.HitParticles!.isPlaying);
        // The strike falls within the first 0.4 s, well before the bite ends. The count must still
        // be 1 at the end, or the second call struck too.
        Assert.Equal(1, m.fish.bitesStruck);
        // Nothing in reach: a miss, and the tooth stays in.
        Assert.Null(m.fish.lastBite);
        Assert.False(m.fish.RodStick.enabled);
        m.Step(50);                    // 1.4 s
        Assert.Equal(start, m.position);

        // A bite restarted at 0.4 s would run until about 1.9 s, so attacking would still be true
        // here.
        m.Step(6);                     // 1.52 s: the first bite is over and nothing restarted it
        Assert.False(m.fish.attacking);
        Assert.Equal(1, m.fish.bitesStruck);
        Assert.False(m.fish.HitParticles.isPlaying);
        m.Step(5);
        Assert.True(m.position.Z > start.Z);
    }

    /// <summary>
    /// The cases fit a search for "Star" anywhere in the name, which picks entry 0 of Fishes; the
    /// other names fall to entry 1.
    /// </summary>
    [Theory]
    [InlineData("Starfish", 0)]
    [InlineData("BigStar_02", 0)]
    [InlineData("starfish", 1)]   // the test is case-sensitive
    [InlineData("SmallFish", 1)]
    public void Eating_shows_the_prey_named_by_the_creature_and_hides_it_again(string preyName, int shown)
    {
        var m = new Mermaid();
        // Eating takes over this camera and switches its follower off, so both must be in the
        // scene before the call.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<CameraFollower>();
        follow.target = m.fish.camTarget;
        m.Step();

        m.fish.AssignFish(new GameObject(preyName));
        m.fish.Eating();
        Assert.True(m.fish.Fishes[shown]!.activeSelf);
        // Fishes is used as a pair here, so 1 - shown is the index of the other one.
        Assert.False(m.fish.Fishes[1 - shown]!.activeSelf);
        Assert.True(m.fish.disableInputs);
        Assert.False(follow.enabled);
        Assert.False(m.fish.characterController!.enabled);

        m.Step(101);                   // just past 2 s: both hidden while the camera still flies
        Assert.False(m.fish.Fishes[0]!.activeSelf || m.fish.Fishes[1]!.activeSelf);
        Assert.True(m.fish.disableInputs);

        // With the 101 steps before, this makes 4.22 s, a little past the 4 s the flight takes.
        // Input, follower and character controller must all be back by then.
        m.Step(110);                   // 3 s out and 1 s back are over
        Assert.False(m.fish.disableInputs);
        Assert.True(follow.enabled);
        Assert.True(m.fish.characterController.enabled);
        Assert.Equal("Movement", m.fish.characterAnimator!.currentStateName);
    }

    [Fact]
    public void Camera_tour_flies_out_and_back_then_hands_control_back()
    {
        var m = new Mermaid();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<CameraFollower>();
        follow.target = m.fish.camTarget;
        m.Step();
        m.fish.moveCamera();
        Assert.Equal("Swim Simple", m.fish.characterAnimator!.currentStateName);
        // Pushed forward during the flight to show that input is ignored: she must still be at her
        // starting point below.
        m.Stick(0, 1);
        m.Step(250);                   // 5 s out
        var far = m.fish.cutscenePath[^1].position;
        Assert.True(Vector3.Distance(cam.transform.position, far) < 0.5f);
        // Heading held, tilted toward her: she stays in view all the way.
        var toHer = Vector3.Normalize(m.fish.camTarget!.position - cam.transform.position);
        // A dot product above 0.9 means the view is within about 26 degrees of the direction to
        // her.
        Assert.True(Vector3.Dot(cam.transform.forward, toHer) > 0.9f);
        Assert.Equal(new Vector3(0, 20, 0), m.position);
        // 310 frames are 6.2 s, which leaves 0.2 s of margin over pause and return.
        m.Step(310);                   // 1 s pause and 5 s back
        Assert.False(m.fish.disableInputs);
        Assert.True(follow.enabled);
        Assert.Equal("Movement", m.fish.characterAnimator.currentStateName);
    }

    [Fact]
    public void The_wand_appears_on_request()
    {
        var m = new Mermaid();
        Assert.All(m.fish.wandObj.Take(2), w => Assert.False(w.activeSelf));
        m.fish.ActivateWand();
        Assert.All(m.fish.wandObj, w => Assert.True(w.activeSelf));
    }
}
