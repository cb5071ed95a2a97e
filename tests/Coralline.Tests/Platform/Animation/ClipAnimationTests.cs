
/*
 * Checks that a ClipAnimation starts its first clip by itself, plays one clip at a time, and ends
 * or wraps clips according to length and speed. A shared helper builds a rig with two looping
 * clips and one that ends, on a host stepping 0.1 s a frame.
 */
namespace Coralline.Tests.Platform.Animation;

public class ClipAnimationTests
{
    private static (HeadlessHost, ClipAnimation) Rig()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.1f });
        var go = new GameObject("Rig");
        // The object stays inactive until its clips are added, so that activation finds "idle" and
        // can start it.
        go.SetActive(false);
        var rig = go.AddComponent<ClipAnimation>();
        rig.AddClip("idle", 2f, loop: true);
        rig.AddClip("swim", 1f, loop: true);
        rig.AddClip("jump", 0.8f);
        go.SetActive(true);
        return (host, rig);
    }

    [Fact]
    public void The_first_clip_plays_automatically_and_play_stops_the_others()
    {
        var (host, rig) = Rig();
        Assert.True(rig.IsPlaying("idle"));

        Assert.True(rig.Play("jump"));
        Assert.False(rig.IsPlaying("idle"));
        Assert.True(rig.IsPlaying("jump"));
        Assert.Equal(0.8f, rig["jump"]!.length);

        // Seven frames reach 0.7 s of the 0.8 s clip; the eighth ends it, and no other clip takes
        // over.
        host.Step(7);
        Assert.True(rig.isPlaying);
        host.Step(1);
        Assert.False(rig.IsPlaying("jump"));
        Assert.False(rig.isPlaying);
    }

    [Fact]
    public void Speed_stretches_playing_time_and_loops_wrap()
    {
        var (host, rig) = Rig();
        rig["jump"]!.speed = 0.5f;
        rig.Play("jump");
        // At half speed the 0.8 s clip lasts 1.6 s, so it still plays after 15 frames and ends on
        // the 16th.
        host.Step(15);
        Assert.True(rig.IsPlaying("jump"));
        host.Step(1);
        Assert.False(rig.IsPlaying("jump"));

        rig.Play("swim");
        // 2.5 s into a one-second loop leaves a clip time of 0.5.
        host.Step(25);
        Assert.True(rig.IsPlaying("swim"));
        Assert.Equal(0.5f, rig["swim"]!.time, 3);
    }

    [Fact]
    public void Stop_and_missing_clips()
    {
        var (host, rig) = Rig();
        rig.Stop();
        Assert.False(rig.isPlaying);
        Assert.False(rig.Play("attackrod"));
        Assert.Null(rig["attackrod"]);
        Assert.True(host.log.Contains("attackrod"));
    }
}
