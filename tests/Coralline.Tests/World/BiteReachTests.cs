using System.Numerics;
using Coralline.Menus;
using Coralline.World;

namespace Coralline.Tests.World;

/// <summary>Where her bite lands, and how the aim assist helps it there.</summary>
public class BiteReachTests
{
    private const float TargetRadius = 0.8f;

    private sealed class Reef
    {
        public readonly HeadlessHost host = Hosts.Stepped();
        public readonly GameplayFixture hud = new();
        public readonly FishController her;

        public Reef(bool assist)
        {
            her = hud.Mermaid(new Vector3(0, 20, 0));
            PlayerSettings.Of(host.engine).Set(PlayerSettings.AimAssist, assist ? 1 : 0);
            host.Step();
        }

        public Vector3 mouth => her.transform.TransformPoint(BiteReach.Mouth);

        /// <summary>A rock pile's worth of target: a ball of hit volume that counts the rod's strikes.</summary>
        public CageScript Target(Vector3 at)
        {
            var go = new GameObject("Target");
            go.transform.position = at;
            var hit = go.AddComponent<SphereCollider>();
            hit.isTrigger = true;
            hit.radius = TargetRadius;
            var cage = go.AddComponent<CageScript>();
            cage.maxCounter = 10;
            go.AddComponent<BiteTarget>().body = hit;
            host.Step();
            return cage;
        }

        public void Bite()
        {
            her.Attack();
            host.StepSeconds(her.delayTime + 0.1f);
        }
    }

    [Theory]
    // where the target's middle is from her mouth: ahead, to her right, up (units); whether the bite lands
    [InlineData(BiteReach.Reach + TargetRadius - 0.05f, 0f, 0f, true)]          // at the edge of the reach
    [InlineData(BiteReach.Reach + TargetRadius + 0.1f, 0f, 0f, false)]          // just beyond it
    [InlineData(1.2f, 0f, -(BiteReach.Below + TargetRadius) + 0.05f, true)]    // low, where the camera shows it ahead of her
    [InlineData(1.2f, 0f, -(BiteReach.Below + TargetRadius) - 0.1f, false)]
    [InlineData(1.2f, 0f, BiteReach.Above + TargetRadius - 0.05f, true)]       // above: the band is shorter that way
    [InlineData(1.2f, 0f, BiteReach.Above + TargetRadius + 0.1f, false)]
    [InlineData(1.8f, 2.1f, 0f, true)]                                          // off to the side, its near edge in the cone
    [InlineData(1.0f, 2.6f, 0f, false)]                                         // beside her, out of the cone
    [InlineData(-0.2f, 0.5f, 0.8f, true)]                                       // on top of her (a fish on her head)
    [InlineData(-2.5f, 0f, 0f, false)]                                          // behind her
    public void A_bite_lands_within_the_reach_cone_and_band_and_misses_beyond(float ahead, float right, float up, bool lands)
    {
        var reef = new Reef(assist: false);
        var target = reef.Target(reef.mouth + new Vector3(right, up, ahead));
        reef.Bite();
        Assert.Equal(lands ? 1 : 0, target.counter);
        Assert.Equal(lands, reef.her.lastBite == target.GetComponent<BiteTarget>());
        reef.host.StepSeconds(FishController.BiteSeconds);
        Assert.Equal(lands ? 1 : 0, target.counter);   // one strike per bite, however long the tooth was in
    }

    [Fact]
    public void The_nearest_target_in_reach_takes_the_bite_and_a_broken_one_is_looked_past()
    {
        var reef = new Reef(assist: false);
        var far = reef.Target(reef.mouth + new Vector3(0.3f, 0f, 2.5f));
        var near = reef.Target(reef.mouth + new Vector3(-0.3f, -0.5f, 1.6f));
        reef.Bite();
        Assert.Equal((0, 1), (far.counter, near.counter));
        near.maxCounter = 2;
        reef.host.StepSeconds(FishController.BiteSeconds);
        reef.Bite();                                      // breaks the near one
        Assert.True(near.broken);
        reef.host.StepSeconds(FishController.BiteSeconds);
        reef.Bite();
        Assert.Equal(1, far.counter);
    }

    [Theory]
    // where the target stands (degrees off her heading), with the assist on or off; whether she turns to it
    [InlineData(30f, true, true)]
    [InlineData(-45f, true, true)]
    [InlineData(BiteReach.AssistDegrees + 30f, true, false)]   // outside the assist's cone (widened by the target's size): she keeps her heading
    [InlineData(150f, true, false)]
    [InlineData(30f, false, false)]                            // switched off on the Assists page
    public void Aim_assist_turns_her_toward_a_target_in_its_cone_only(float bearing, bool assist, bool turns)
    {
        var reef = new Reef(assist);
        float rad = bearing * Mathx.Deg2Rad;
        reef.Target(reef.mouth + new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * 2.2f);
        float before = reef.her.transform.heading;
        reef.Bite();
        float turned = Mathx.DeltaAngle(before, reef.her.transform.heading);
        if (!turns)
        {
            Assert.Equal(0f, turned, 3);
            return;
        }
        // Toward it, and by no more than the assist's gentle limit.
        Assert.Equal(MathF.Sign(bearing), MathF.Sign(turned));
        Assert.InRange(MathF.Abs(turned), 5f, FishController.AssistMaxTurn + 0.01f);
        Assert.NotNull(reef.her.lastBite);
    }
}
