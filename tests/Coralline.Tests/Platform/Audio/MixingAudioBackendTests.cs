
/*
 * Renders real samples from a MixingAudioBackend and inspects them for gaps, clicks, wrong levels
 * and voices that linger. A test plays a generated sine through an AudioSource, then pulls blocks
 * from the backend with Render; the mix moves on by the frames asked for, with no engine steps in
 * between. Smoothness is judged by comparing the largest sample step with the steepest one the
 * sine itself makes.
 */
namespace Coralline.Tests.Platform.Audio;

public class MixingAudioBackendTests
{
    private const int Rate = 8000;

    /// <summary>A clip of whole sine periods at a constant level: its loop joins cleanly.</summary>
    private static AudioClip Tone(string name, float seconds, float level = 0.5f, float hz = 200f)
    {
        int n = (int)(seconds * Rate);
        // At 200 Hz and 8000 samples a second a period is 40 samples, so 0.1 s holds 20 whole
        // periods.
        return new AudioClip(name, Enumerable.Range(0, n).Select(i => (short)(level * 32767 * MathF.Sin(MathF.Tau * hz * i / Rate))).ToArray(), Rate);
    }

    private static (HeadlessHost host, MixingAudioBackend mix, AudioSource source) Rig(AudioClip clip, bool loop)
    {
        var mix = new MixingAudioBackend(Rate);
        // The backend must be handed to the host before the source is created, so that the source
        // plays into this mixer.
        var host = Hosts.Bare(audio: mix);
        var s = new GameObject("s").AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        return (host, mix, s);
    }

    /// <summary>
    /// The buffer is interleaved stereo, two floats a frame, and the left channel sits at the even
    /// indexes. Each call also advances the mix, so successive calls return consecutive sound.
    /// </summary>
    private static float[] Left(MixingAudioBackend mix, int frames)
    {
        var buf = new float[frames * 2];
        mix.Render(buf, frames);
        return Enumerable.Range(0, frames).Select(i => buf[2 * i]).ToArray();
    }

    /// <summary>The largest step between neighbouring samples beyond what the tone itself moves.</summary>
    private static float WorstJump(float[] x, float toneStep) =>
        Enumerable.Range(1, x.Length - 1).Max(i => MathF.Abs(x[i] - x[i - 1])) - toneStep;

    [Fact]
    public void A_loop_wraps_inside_the_mix_without_a_gap_or_a_step()
    {
        var (_, mix, s) = Rig(Tone("t", 0.1f), loop: true);
        s.Play();
        // Past the fade-in, then across three seams in one block.
        Left(mix, 400);
        var x = Left(mix, 2400);
        // A sine's steepest slope is amplitude × 2π × frequency / rate: 0.5 × 0.7071 × 0.157,
        // about 0.056 a sample. The 0.7071 is one side's share of a centred mono clip.
        float toneStep = 0.5f * 0.7071f * MathF.Tau * 200f / Rate;
        Assert.True(WorstJump(x, toneStep) < 0.01f);
        Assert.True(x.Skip(800).Take(800).Max(MathF.Abs) > 0.3f, "still sounding after its third time round");
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Starts_stops_and_volume_changes_ramp_and_a_stopped_voice_is_let_go()
    {
        var (_, mix, s) = Rig(Tone("t", 2f), loop: true);
        s.fadeSeconds = 0.1f;
        s.Play();
        // The 0.1 s fade takes 800 frames, so this block of 1600 contains the whole fade-in and
        // some steady tone.
        var start = Left(mix, 1600);
        Assert.True(MathF.Abs(start[10]) < 0.05f, "the first samples are still fading in");
        // Volume change and stop both land before the next block, so the mixer has to ramp them
        // together from the level last heard.
        s.volume = 0.2f;
        s.Stop();
        var tail = Left(mix, 1600);
        float toneStep = 0.5f * 0.7071f * MathF.Tau * 200f / Rate;
        // Joining the two blocks lets the check cover the boundary too, where an abrupt cut would
        // show.
        Assert.True(WorstJump(start.Concat(tail).ToArray(), toneStep) < 0.01f);
        Assert.Equal(0f, tail[^1]);
        Assert.False(s.isPlaying);
        Assert.Equal(0, mix.mixer.activeVoices);
    }

    [Fact]
    public void Music_started_again_crossfades_from_the_old_voice()
    {
        var (_, mix, s) = Rig(Tone("a", 2f), loop: true);
        s.fadeSeconds = 0.2f;
        s.Play();
        Left(mix, 2000);
        s.clip = Tone("b", 2f, hz: 300f);
        s.Play();
        // The old voice is still fading out beside the new one, hence two.
        Assert.Equal(2, mix.mixer.activeVoices);
        // 2000 frames are 0.25 s, longer than the 0.2 s fade, so the old voice must have been
        // released.
        Left(mix, 2000);
        Assert.Equal(1, mix.mixer.activeVoices);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_listener_volume_is_applied_once(float listener)
    {
        var (host, mix, s) = Rig(Tone("t", 2f, level: 0.5f), loop: true);
        host.engine.Audio.listenerVolume = listener;
        s.volume = 0.8f;
        s.Play();
        // This block is thrown away: it takes the mix past its ramps, so the peak is read at a
        // settled level.
        Left(mix, 2000);
        float peak = Left(mix, 400).Max(MathF.Abs);
        // A mono clip in the middle: 0.5 × 0.8 × listener × the equal-power share of one side.
        Assert.Equal(0.5f * 0.8f * listener * 0.7071f, peak, 2);
    }

    [Fact]
    public void One_shots_take_their_own_pitch_and_side_and_the_sum_stays_under_the_ceiling()
    {
        var (_, mix, s) = Rig(Tone("t", 0.5f, level: 1f), loop: false);
        // Six full-scale voices in step would add up to about 6, which forces the limiter to act.
        for (int i = 0; i < 6; i++) s.PlayOneShot(s.clip, 1f, 1f, 1f);
        var buf = new float[800];
        mix.Render(buf, 400);
        float left = Enumerable.Range(0, 400).Max(i => MathF.Abs(buf[2 * i]));
        float right = Enumerable.Range(0, 400).Max(i => MathF.Abs(buf[2 * i + 1]));
        Assert.True(left < 1e-3f, "hard right leaves the left side silent");
        Assert.InRange(right, 0.5f, AudioMixer.Ceiling + 1e-4f);
        // A value below 1 shows that gain was really reduced, not that the sum happened to stay
        // low.
        Assert.True(mix.mixer.deepestLimit < 1f);
    }
}
