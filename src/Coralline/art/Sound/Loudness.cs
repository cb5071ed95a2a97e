namespace Coralline.Art.Sound;

/// <summary>
/// Loudness as broadcast and released games measure it: the K-weighting filter (a high shelf for the head, a
/// high-pass for the low end), power summed over the channels in 400 ms blocks stepped by 100 ms, gated at
/// -70 LUFS and then 10 LU under the ungated mean; plus the loudest momentary block, the sample peak and the
/// true peak (four times oversampled). Works at any sample rate.
/// </summary>
public static class Loudness
{
    public readonly record struct Reading(float integrated, float momentaryMax, float shortTermMax, float samplePeakDb, float truePeakDb);

    /// <summary>Below any sound: what a silent buffer reads.</summary>
    public const float Silence = -120f;

    public static Reading Measure(float[] left, float[]? right, int sampleRate, bool truePeak = true)
    {
        int n = left.Length;
        int block = (int)(0.4 * sampleRate), hop = (int)(0.1 * sampleRate), st = 3 * sampleRate;
        // The running sum of K-weighted power is kept only where a block starts or ends (every hop, at most),
        // not for every sample: a piece of music's worth of doubles and filtered copies is not held to measure it.
        int stride = Math.Max(1, Gcd(Gcd(hop, block), st));
        var sampled = new double[n / stride + 1];
        var shelfL = Shelf(sampleRate);
        var highPassL = HighPass(sampleRate);
        var shelfR = Shelf(sampleRate);
        var highPassR = HighPass(sampleRate);
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            if (i % stride == 0) sampled[i / stride] = sum;
            float l = (float)highPassL.Run(shelfL.Run(left[i]));
            float r = right != null ? (float)highPassR.Run(shelfR.Run(right[i])) : 0f;
            sum = sum + l * (double)l + (right != null ? r * (double)r : 0);
        }
        double total = sum;
        double Prefix(int k) => k == n ? total : sampled[k / stride];
        // A sound shorter than one block is measured as one block of itself and silence.
        var powers = new List<double>();
        if (n <= block) powers.Add(Prefix(n) / block);
        else for (int s = 0; s + block <= n; s += hop) powers.Add((Prefix(s + block) - Prefix(s)) / block);

        double momentary = powers.Max();
        double shortTerm = 0;
        if (n <= st) shortTerm = Prefix(n) / st;
        else for (int s = 0; s + st <= n; s += hop) shortTerm = Math.Max(shortTerm, (Prefix(s + st) - Prefix(s)) / st);

        var above = powers.Where(p => Lufs(p) > -70.0).ToList();
        float integrated = Silence;
        if (above.Count > 0)
        {
            double relative = Lufs(above.Average()) - 10.0;
            var gated = above.Where(p => Lufs(p) > relative).ToList();
            if (gated.Count > 0) integrated = (float)Lufs(gated.Average());
        }
        float sp = MathF.Max(Peak(left), right != null ? Peak(right) : 0f);
        float tp = truePeak ? MathF.Max(TruePeak(left), right != null ? TruePeak(right) : 0f) : sp;
        return new Reading(integrated, (float)Lufs(momentary), (float)Lufs(shortTerm), Db(sp), Db(MathF.Max(tp, sp)));
    }

    public static Reading Measure(SynthBuffer b) => Measure(b.left, b.right, SynthBuffer.Rate);

    private static double Lufs(double meanSquare) => meanSquare <= 1e-13 ? Silence : -0.691 + 10.0 * Math.Log10(meanSquare);

    public static float Db(float amplitude) => amplitude <= 1e-6f ? Silence : 20f * MathF.Log10(amplitude);

    private static float Peak(float[] x)
    {
        float m = 0f;
        foreach (var v in x) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }

    /// <summary>The two K-weighting stages, their analogue shapes brought to this sample rate.</summary>
    public static float[] KWeighted(float[] x, int sampleRate)
    {
        var shelf = Shelf(sampleRate);
        var highPass = HighPass(sampleRate);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)highPass.Run(shelf.Run(x[i]));
        return y;
    }

    private static Biquad Shelf(int sampleRate) => Biquad.HighShelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);

    private static Biquad HighPass(int sampleRate) => Biquad.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>The highest peak between samples too: four-times oversampled with a windowed-sinc interpolator.</summary>
    public static float TruePeak(float[] x)
    {
        const int taps = 12, phases = 4;
        var kernel = new double[phases, 2 * taps];
        for (int p = 0; p < phases; p++)
            for (int k = -taps + 1; k <= taps; k++)
            {
                double t = k - p / (double)phases;
                double sinc = Math.Abs(t) < 1e-9 ? 1.0 : Math.Sin(Math.PI * t) / (Math.PI * t);
                double w = 0.5 + 0.5 * Math.Cos(Math.PI * t / (taps + 1));
                kernel[p, k + taps - 1] = sinc * w;
            }
        float peak = 0f;
        for (int i = 0; i < x.Length; i++)
            for (int p = 1; p < phases; p++)
            {
                double s = 0;
                for (int k = -taps + 1; k <= taps; k++)
                {
                    int j = i + k;
                    if (j >= 0 && j < x.Length) s += x[j] * kernel[p, k + taps - 1];
                }
                peak = MathF.Max(peak, (float)Math.Abs(s));
            }
        return peak;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Run(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }

        public static Biquad HighShelf(int rate, double f0, double gainDb, double q)
        {
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(int rate, double f0, double q)
        {
            double k = Math.Tan(Math.PI * f0 / rate);
            double a0 = 1 + k / q + k * k;
            // The standard's own form: the numerator is left unscaled.
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }
    }
}

/// <summary>
/// Finds clicks where a sound is joined: at a loop's seam (its end running into its start) or a one-shot's end
/// (running into silence). The high end (a second difference, which passes little below a few kilohertz) is
/// measured over a short window across the join and over the windows just before and after it; a step at the join
/// shows as high-frequency energy across it that neither side has. The reading is that excess in dBFS, or
/// <see cref="Loudness.Silence"/> when there is none.
/// </summary>
public static class Seams
{
    public const int Window = 88;

    public static float Excess(float[] x, bool loop)
    {
        int n = x.Length, w = Window;
        if (n < 2 * w) return Loudness.Silence;
        var joined = new float[4 * w];
        for (int i = 0; i < 2 * w; i++)
        {
            joined[i] = x[n - 2 * w + i];
            joined[2 * w + i] = loop ? x[i] : 0f;
        }
        float before = High(joined, 0, 2 * w), after = High(joined, 2 * w, 4 * w), across = High(joined, w, 3 * w);
        float excess = across - MathF.Max(before, after);
        return excess <= 1e-7f ? Loudness.Silence : Loudness.Db(excess);
    }

    public static float Excess(SynthBuffer b) => MathF.Max(Excess(b.left, b.loop), Excess(b.right, b.loop));

    /// <summary>Root-mean-square of the second difference of the samples in [from, to) alone.</summary>
    public static float High(float[] x, int from, int to)
    {
        double sum = 0;
        int count = 0;
        for (int i = Math.Max(from, 0) + 2; i < to; i++)
        {
            float d = x[i] - 2f * x[i - 1] + x[i - 2];
            sum += d * d;
            count++;
        }
        return count == 0 ? 0f : (float)Math.Sqrt(sum / count);
    }
}
