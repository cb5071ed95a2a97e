
/*
 * Synthesizes a short sine sweep on the first read of the property, then returns that same clip.
 */
namespace Coralline.Scenes.Mermaids;

/// <summary>The mermaid's own small sounds, synthesized once.</summary>
public static class MermaidSounds
{
    private static AudioClip? _jump;

    /// <summary>A soft rising bloop.</summary>
    public static AudioClip Jump => _jump ??= Chirp("MermaidJump", 0.28f, 260f, 620f, 0.35f);

    private static AudioClip Chirp(string name, float seconds, float fromHz, float toHz, float volume)
    {
        const int rate = 22050;
        int n = (int)(seconds * rate);
        var samples = new short[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // Squaring t delays the rise: halfway from 260 to 620 Hz is only 350.
            double hz = fromHz + (toHz - fromHz) * t * t;
            // Accumulating phase keeps the wave continuous as the pitch changes.
            phase += hz / rate * Math.PI * 2;
            // Fades in over the first thirtieth, then decays towards zero, avoiding clicks at
            // either end.
            float env = MathF.Min(1f, t * 30f) * MathF.Pow(1f - t, 2f);
            samples[i] = (short)(Math.Sin(phase) * env * volume * short.MaxValue);
        }
        return new AudioClip(name, samples, rate);
    }
}
