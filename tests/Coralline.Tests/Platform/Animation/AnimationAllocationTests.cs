
/*
 * Drives an Animator and a ClipAnimation on one object by hand, first for ten warm-up frames and
 * then for 500 measured ones. The host comes first so that the object has an engine to live in.
 * SteadyAllocation measures the second loop, which must come out at zero bytes.
 */
namespace Coralline.Tests.Platform.Animation;

[Collection(MeasuredAlone.Name)]
public class AnimationAllocationTests
{
    [Fact]
    public void Animators_and_clip_rigs_allocate_nothing_per_frame()
    {
        _ = Hosts.Bare();
        var go = new GameObject("Mermaid");
        var a = go.AddComponent<Animator>();
        a.AddState("Movement", 1f);
        a.AddState("Attack", 0.4f, loop: false, next: "Movement");
        a.AddTriggerTransition(null, "Hit", "Attack");
        var rig = go.AddComponent<ClipAnimation>();
        rig.AddClip("swim", 1f, loop: true);
        rig.AddClip("jump", 0.5f);
        a.Play("Movement");
        rig.Play("swim");
        // Work done only on first use happens here, so it is not charged to the measured frames.
        for (int i = 0; i < 10; i++) { a.SetFloat("Velocity Y", 1f, 0.2f, 0.02f); a.Advance(0.02f); rig.Advance(0.02f); }

        Assert.Equal(0, SteadyAllocation.QuietestBytes(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                a.SetFloat("Velocity Y", i % 2 == 0 ? 1f : -1f, 0.2f, 0.02f);
                a.Advance(0.02f);
                rig.Advance(0.02f);
                _ = rig.isPlaying;
                _ = a.currentStateName;
            }
        }));
    }
}
