namespace Coralline.Art;

/// <summary>Small building blocks for synthesized sound: notes, soft envelopes and mixing into a float buffer.</summary>
public static class ToneSynth
{
    public const int SampleRate = 22050;

    public enum Wave { Sine, Triangle, SoftSquare, Bell }

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Adds a note with a gentle attack and an exponential fade; the write wraps round the end so loops stay seamless.</summary>
    public static void AddNote(float[] buffer, float startSeconds, float seconds, float hz, float volume, Wave wave,
        float attack = 0.01f, float release = 0.15f, bool wrap = false, float glideToHz = 0f)
    {
        int start = (int)(startSeconds * SampleRate);
        int length = (int)((seconds + release) * SampleRate);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            int at = start + i;
            if (at >= buffer.Length) { if (!wrap) break; at %= buffer.Length; }
            float t = i / (float)SampleRate;
            float env = t < attack ? t / attack : t < seconds ? 1f : MathF.Exp(-(t - seconds) / Math.Max(release * 0.35f, 1e-3f));
            if (wave == Wave.Bell) env *= MathF.Exp(-t * 3.5f);
            float f = glideToHz > 0 ? hz + (glideToHz - hz) * Math.Clamp(t / seconds, 0f, 1f) : hz;
            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float s = wave switch
            {
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Wave.SoftSquare => MathF.Tanh(MathF.Sin(p * MathF.Tau) * 2.5f) * 0.8f,
                _ => MathF.Sin(p * MathF.Tau) + 0.35f * MathF.Sin(p * MathF.Tau * 2.76f),
            };
            buffer[at] += s * env * volume;
        }
    }

    /// <summary>A soft echo, so notes bloom like they would under water; it wraps for loops.</summary>
    public static void Echo(float[] buffer, float delaySeconds, float feedback, bool wrap)
    {
        int d = (int)(delaySeconds * SampleRate);
        if (d <= 0) return;
        int passes = wrap ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < buffer.Length; i++)
            {
                int from = i - d;
                if (from < 0) { if (!wrap) continue; from += buffer.Length; }
                buffer[i] += buffer[from] * feedback / passes;
            }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and converts to 16-bit.</summary>
    public static short[] ToPcm(float[] buffer, float peak)
    {
        float max = 1e-6f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        float k = peak / max;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)Math.Clamp(buffer[i] * k * 32767f, -32767f, 32767f);
        return pcm;
    }
}
