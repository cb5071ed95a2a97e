using System.Numerics;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

/// <summary>Her tail, read bone by bone over whole strokes: one wave running from the hips to the fluke.</summary>
public class TailWaveTests
{
    private const float Step = 0.02f;

    /// <summary>Each tail bone's bend (degrees about her side-to-side axis), sampled every step for some seconds.</summary>
    private static float[][] Record(HeadlessHost host, Transform[] bones, float seconds)
    {
        int n = (int)(seconds / Step);
        var angles = bones.Select(_ => new float[n]).ToArray();
        for (int t = 0; t < n; t++)
        {
            host.engine.Step(Step);
            for (int b = 0; b < bones.Length; b++) angles[b][t] = Mathx.DeltaAngle(0f, Mathx.ToEuler(bones[b].localRotation).X);
        }
        return angles;
    }

    /// <summary>Beats per second: half the number of times the bend crosses its middle, per second.</summary>
    private static float Frequency(float[] a)
    {
        float mean = a.Average();
        int crossings = 0;
        for (int t = 1; t < a.Length; t++)
            if (MathF.Sign(a[t] - mean) != MathF.Sign(a[t - 1] - mean)) crossings++;
        return crossings / 2f / (a.Length * Step);
    }

    /// <summary>How long after <paramref name="a"/> the bone <paramref name="b"/> makes the same move, as a share of a beat.</summary>
    private static float Lag(float[] a, float[] b, float frequency)
    {
        int period = (int)MathF.Round(1f / frequency / Step);
        float ma = a.Average(), mb = b.Average();
        int best = 0;
        float bestScore = float.MinValue;
        for (int k = 0; k < period; k++)
        {
            float score = 0;
            for (int t = 0; t + k < a.Length; t++) score += (a[t] - ma) * (b[t + k] - mb);
            score /= a.Length - k;
            if (score > bestScore) { bestScore = score; best = k; }
        }
        return best / (float)period;
    }

    private static float Widest(float[] a) => a.Max(MathF.Abs);

    [Fact]
    public void A_wave_travels_down_her_tail_to_the_fluke_and_beats_faster_the_faster_she_swims()
    {
        var host = Hosts.Stepped();
        var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], new Vector3(0, 20, 0), Quaternion.Identity);
        var fish = go.GetComponent<FishController>()!;
        fish.minYLimit = 0; fish.maxYLimit = 100;
        var bones = MermaidMotion.TailChain.Select(n => go.transform.FindDeep(n)!).ToArray();
        Assert.True(bones.Length >= 4);

        host.StepSeconds(1f);
        var idle = Record(host, bones, 4f);
        host.engine.Input.SetAxis("Vertical", 1f);
        host.StepSeconds(1.5f);
        var swim = Record(host, bones, 4f);
        fish.startRunning();
        host.StepSeconds(1.5f);
        var run = Record(host, bones, 4f);

        float fIdle = Frequency(idle[^1]), fSwim = Frequency(swim[^1]), fRun = Frequency(run[^1]);
        Assert.True(fIdle > 0.5f, $"idle {fIdle}");
        Assert.True(fSwim > fIdle * 1.3f, $"swim {fSwim} idle {fIdle}");
        Assert.True(fRun > fSwim * 1.1f, $"run {fRun} swim {fSwim}");

        foreach (var (stroke, f) in new[] { (idle, fIdle), (swim, fSwim), (run, fRun) })
        {
            // Every bone beats at the stroke's rate...
            foreach (var bone in stroke) Assert.InRange(Frequency(bone), f * 0.8f, f * 1.2f);
            // ...each a little after the bone above it (a travelling wave, not the whole tail flapping as one)...
            for (int b = 1; b < stroke.Length; b++)
                Assert.InRange(Lag(stroke[b - 1], stroke[b], f), 0.03f, 0.45f);
            // ...and the wave grows toward the fluke.
            Assert.True(Widest(stroke[^1]) > Widest(stroke[0]) * 1.5f);
        }
        // Swimming harder swings the tail wider as well as faster.
        Assert.True(Widest(swim[^1]) > Widest(idle[^1]) * 1.5f);
    }
}
