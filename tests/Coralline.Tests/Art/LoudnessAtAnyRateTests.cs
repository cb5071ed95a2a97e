using Coralline.Art.Sound;

namespace Coralline.Tests.Art;

/// <summary>
/// The meter keeps its running power sum only where a 400 ms block or a 3 s window starts or ends. At rates where
/// those lengths are not whole numbers of the 100 ms hop, every sample is such a place; either way the readings
/// must be what summing every sample gives.
/// </summary>
public class LoudnessAtAnyRateTests
{
    [Theory]
    [InlineData(44100, 7f)]
    [InlineData(48000, 4.3f)]
    // A 1,102-sample hop: blocks and windows end between hops.
    [InlineData(11025, 5f)]
    // Shorter than one block: measured as one block of itself and silence.
    [InlineData(4410, 0.3f)]
    public void Readings_match_a_sum_over_every_sample(int rate, float seconds)
    {
        int n = (int)(seconds * rate);
        // A tone that swells and stops for a while, on two channels that differ: gating, blocks and windows all matter.
        var left = new float[n];
        var right = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float swell = t % 2f < 1.4f ? 0.2f + 0.6f * (t % 2f) : 0f;
            left[i] = swell * MathF.Sin(MathF.Tau * 440f * t);
            right[i] = 0.5f * swell * MathF.Sin(MathF.Tau * 1250f * t + 0.3f);
        }
        foreach (var r in new[] { right, null })
        {
            var got = Loudness.Measure(left, r, rate, truePeak: false);
            var (integrated, momentary, shortTerm) = EverySample(left, r, rate);
            Assert.Equal(integrated, got.integrated, 3);
            Assert.Equal(momentary, got.momentaryMax, 3);
            Assert.Equal(shortTerm, got.shortTermMax, 3);
        }
    }

    /// <summary>The plain way: the K-weighted signals whole, and a prefix sum of their power at every sample.</summary>
    private static (float, float, float) EverySample(float[] left, float[]? right, int rate)
    {
        var kl = Loudness.KWeighted(left, rate);
        var kr = right != null ? Loudness.KWeighted(right, rate) : null;
        int n = left.Length, block = (int)(0.4 * rate), hop = (int)(0.1 * rate), st = 3 * rate;
        var prefix = new double[n + 1];
        for (int i = 0; i < n; i++) prefix[i + 1] = prefix[i] + kl[i] * (double)kl[i] + (kr != null ? kr[i] * (double)kr[i] : 0);
        var powers = new List<double>();
        if (n <= block) powers.Add(prefix[n] / block);
        else for (int s = 0; s + block <= n; s += hop) powers.Add((prefix[s + block] - prefix[s]) / block);
        double shortTerm = 0;
        if (n <= st) shortTerm = prefix[n] / st;
        else for (int s = 0; s + st <= n; s += hop) shortTerm = Math.Max(shortTerm, (prefix[s + st] - prefix[s]) / st);
        static double Lufs(double p) => p <= 1e-13 ? Loudness.Silence : -0.691 + 10.0 * Math.Log10(p);
        var above = powers.Where(p => Lufs(p) > -70.0).ToList();
        double relative = Lufs(above.Average()) - 10.0;
        float integrated = (float)Lufs(above.Where(p => Lufs(p) > relative).Average());
        return (integrated, (float)Lufs(powers.Max()), (float)Lufs(shortTerm));
    }
}
