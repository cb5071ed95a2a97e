using Coralline.Art.Sound;

namespace Coralline.Tests.Art;

public class LoudnessTests
{
    private const int Rate = 48000;

    private static float[] Sine(float seconds, float amplitude, float hz = 997f) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * MathF.Sin(MathF.Tau * hz * i / Rate)).ToArray();

    /// <summary>The standard's own reference points: a full-scale 997 Hz tone in one channel reads -3.01 LUFS, in two 0.</summary>
    [Theory]
    [InlineData(1f, false, -3.01f)]
    [InlineData(1f, true, 0f)]
    [InlineData(0.1f, false, -23.01f)]
    public void A_tone_reads_what_the_standard_says(float amplitude, bool both, float lufs)
    {
        var x = Sine(5f, amplitude);
        var r = Loudness.Measure(x, both ? x : null, Rate);
        Assert.Equal(lufs, r.integrated, 1);
        Assert.Equal(Loudness.Db(amplitude), r.samplePeakDb, 1);
    }

    [Fact]
    public void Silence_and_quiet_stretches_are_gated_out()
    {
        // Half the time a tone at -20 dBFS, half silence: the integrated loudness is the tone's (less the few blocks that
        // straddle its end), not 3 dB under it as a plain average would be.
        var tone = Sine(4f, 0.1f);
        var gapped = tone.Concat(new float[4 * Rate]).ToArray();
        float drop = Loudness.Measure(tone, null, Rate).integrated - Loudness.Measure(gapped, null, Rate).integrated;
        Assert.InRange(drop, 0f, 0.3f);
        Assert.Equal(Loudness.Silence, Loudness.Measure(new float[Rate], null, Rate).integrated);
    }

    [Fact]
    public void The_true_peak_finds_what_lies_between_samples()
    {
        // A quarter of the sample rate at 45 degrees: every sample lands at 0.707 of the crest.
        var x = Enumerable.Range(0, 4800).Select(i => MathF.Sin(MathF.PI / 2f * i + MathF.PI / 4f)).ToArray();
        var r = Loudness.Measure(x, null, Rate);
        Assert.Equal(-3f, r.samplePeakDb, 0);
        Assert.InRange(r.truePeakDb, -0.6f, 0.3f);
    }

    [Fact]
    public void Every_envelope_ends_at_zero_after_its_release()
    {
        foreach (var env in new[] { new Envelope(0.01f, 0.2f, 0.7f, 0.3f), new Envelope(0.9f, 2f, 0.75f, 1.8f), new Envelope(0.5f, 0.1f, 1f, 0.01f) })
            foreach (float held in new[] { 0.05f, 0.5f, 3f })
            {
                Assert.True(env.At(env.Total(held), held) < 1e-12f);
                Assert.Equal(0f, env.At(env.Total(held) + 0.01f, held));
                Assert.True(env.At(env.Total(held) - 0.001f, held) < 1e-3f);
                Assert.True(env.At(held, held) > 0f);
            }
    }
}
