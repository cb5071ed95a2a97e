namespace Coralline.Art.Sound;

/// <summary>
/// The voices the music and the effects are played on. Each paints one note into a buffer from a start in
/// seconds; each note's envelope reaches zero before it stops. Pitches are MIDI note numbers (60 = middle C).
/// </summary>
public static class Instruments
{
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    private static long Frame(float seconds) => (long)MathF.Round(seconds * SynthBuffer.Rate);

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * SynthBuffer.Rate);

    /// <summary>
    /// A warm pad: three detuned band-limited saws a side (different detunes left and right, so it is wide),
    /// through a low-pass that opens as the note swells and closes as it fades.
    /// </summary>
    public static void Pad(SynthBuffer b, float start, float held, float midi, float gain, float brightness = 1f, uint seed = 1)
    {
        var env = new Envelope(0.9f, 2f, 0.75f, 1.8f);
        float hz = Hz(midi);
        var noise = new Noise(seed * 7919u + (uint)(midi * 13f));
        float h0 = hz * 0.9948f, h1 = hz * 1.0041f, h2 = hz * 0.9977f, h3 = hz * 1.0063f;
        var o0 = new Oscillator(noise.Unit());
        var o1 = new Oscillator(noise.Unit());
        var o2 = new Oscillator(noise.Unit());
        var o3 = new Oscillator(noise.Unit());
        var fl = new ResonantFilter();
        var fr = new ResonantFilter();
        long at = Frame(start);
        int n = Frames(env.Total(held));
        float corner = 220f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float te = env.At(t, held);
            // The corner follows the swell every 32 samples: often enough to be smooth, rarely enough to be cheap.
            if ((i & 31) == 0) corner = (220f + 1400f * brightness * te) * (1f + 0.08f * MathF.Sin(MathF.Tau * 0.21f * t));
            float l = (o0.Saw(h0) + o1.Saw(h1)) * 0.5f;
            float r = (o2.Saw(h2) + o3.Saw(h3)) * 0.5f;
            b.Add(at + i, fl.Run(l, corner, 0.25f) * te * gain, fr.Run(r, corner * 1.03f, 0.25f) * te * gain);
        }
    }

    /// <summary>
    /// A frequency-modulated bell: a sine carrier whose phase a second sine pushes, the push (the index) dying
    /// faster than the tone, so it strikes bright and rings pure. Ratios off the whole numbers ring like metal.
    /// </summary>
    public static void Bell(SynthBuffer b, float start, float midi, float gain, float ring = 2f, float pan = 0f, float ratio = 3.5f, float index = 2.2f)
    {
        float hz = Hz(midi);
        var carrier = new Oscillator();
        var mod = new Oscillator();
        long at = Frame(start);
        int n = Frames(ring);
        float attack = 0.003f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float u = t / ring;
            float e = (t < attack ? t / attack : 1f) * MathF.Exp(-5f * u) * (1f - u) * (1f - u);
            float m = mod.Sine(hz * ratio) * index * MathF.Exp(-9f * u);
            b.AddPanned(at + i, carrier.SineWith(hz, m) * e * gain, pan);
        }
    }

    /// <summary>A wooden mallet (a marimba's bar): a short, woody FM strike over a sine that rings a moment.</summary>
    public static void Mallet(SynthBuffer b, float start, float midi, float gain, float pan = 0f, float ring = 0.7f)
    {
        float hz = Hz(midi);
        var carrier = new Oscillator();
        var mod = new Oscillator();
        long at = Frame(start);
        int n = Frames(ring);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float u = t / ring;
            float e = MathF.Min(1f, t / 0.002f) * MathF.Exp(-7f * u) * (1f - u);
            float m = mod.Sine(hz * 4f) * 1.6f * MathF.Exp(-t * 40f);
            b.AddPanned(at + i, carrier.SineWith(hz, m) * e * gain, pan);
        }
    }

    /// <summary>A plucked bass: saw and a sine an octave down through a resonant low-pass that snaps open and settles.</summary>
    public static void Bass(SynthBuffer b, float start, float held, float midi, float gain, float snap = 900f, float resonance = 0.35f)
    {
        var env = new Envelope(0.006f, 0.25f, 0.7f, 0.18f);
        float hz = Hz(midi);
        var saw = new Oscillator();
        var sub = new Oscillator();
        var f = new ResonantFilter();
        long at = Frame(start);
        int n = Frames(env.Total(held));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float e = env.At(t, held);
            float corner = 140f + snap * MathF.Exp(-t * 9f);
            float v = f.Run(saw.Saw(hz), corner, resonance) * 0.8f + sub.Sine(hz) * 0.6f;
            b.Add(at + i, v * e * gain, v * e * gain);
        }
    }

    /// <summary>A soft kick: a sine falling from a knock to a low hum.</summary>
    public static void Kick(SynthBuffer b, float start, float gain, float from = 120f, float to = 45f, float seconds = 0.4f, float pan = 0f)
    {
        var osc = new Oscillator();
        long at = Frame(start);
        int n = Frames(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float u = t / seconds;
            float hz = to + (from - to) * MathF.Exp(-t * 30f);
            float e = MathF.Min(1f, t / 0.002f) * (1f - u) * (1f - u) * MathF.Exp(-3f * u);
            b.AddPanned(at + i, osc.Sine(hz) * e * gain, pan);
        }
    }

    /// <summary>
    /// Filtered noise: a band around <paramref name="fromHz"/> sweeping to <paramref name="toHz"/>, swelling to
    /// its peak at <paramref name="peakAt"/> (a share of its length): shakers, whooshes, crunches and splashes.
    /// </summary>
    public static void NoiseBand(SynthBuffer b, float start, float seconds, float fromHz, float toHz, float gain,
        float resonance = 0.3f, float peakAt = 0.05f, float pan = 0f, uint seed = 1, bool highPass = false)
    {
        var noise = new Noise(seed);
        var f = new ResonantFilter();
        long at = Frame(start);
        int n = Frames(seconds);
        peakAt = Math.Clamp(peakAt, 0.001f, 0.999f);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float e = u < peakAt ? u / peakAt : MathF.Pow(1f - (u - peakAt) / (1f - peakAt), 2f);
            float corner = fromHz * MathF.Pow(toHz / fromHz, u);
            f.Run(noise.White(), corner, resonance);
            float v = highPass ? f.high : f.band;
            b.AddPanned(at + i, v * e * gain, pan);
        }
    }

    /// <summary>A tone that glides, shaped by a plain attack and a fall to zero: blips, gulps, bubbles and hurt cries.</summary>
    public static void Glide(SynthBuffer b, float start, float seconds, float fromHz, float toHz, float gain, float pan = 0f,
        bool square = false, float attack = 0.004f)
    {
        var osc = new Oscillator();
        var f = new ResonantFilter();
        long at = Frame(start);
        int n = Frames(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float u = i / (float)n;
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            float e = MathF.Min(1f, t / attack) * (1f - u) * (1f - u);
            float v = square ? f.Run(osc.Square(hz), hz * 3f, 0.1f) : osc.Sine(hz);
            b.AddPanned(at + i, v * e * gain, pan);
        }
    }

    /// <summary>A woodblock tick: a short sine strike with a click of band-passed noise on top.</summary>
    public static void Tick(SynthBuffer b, float start, float hz, float gain, float pan = 0f)
    {
        Glide(b, start, 0.09f, hz, hz * 0.96f, gain, pan, attack: 0.0008f);
        NoiseBand(b, start, 0.02f, hz * 2f, hz * 2f, gain * 0.8f, 0.6f, 0.02f, pan);
    }

    /// <summary>A bowed string held over many beats, trembling: a filtered saw pair whose level shakes at <paramref name="tremoloHz"/>.</summary>
    public static void Tremolo(SynthBuffer b, float start, float held, float midi, float gain, float tremoloHz, float corner = 1400f, float pan = 0f)
    {
        var env = new Envelope(0.25f, 1f, 0.9f, 0.5f);
        float hz = Hz(midi);
        var a = new Oscillator(0.1);
        var c = new Oscillator(0.6);
        var f = new ResonantFilter();
        long at = Frame(start);
        int n = Frames(env.Total(held));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SynthBuffer.Rate;
            float e = env.At(t, held) * (0.65f + 0.35f * MathF.Sin(MathF.Tau * tremoloHz * t));
            float v = f.Run((a.Saw(hz * 0.997f) + c.Saw(hz * 1.004f)) * 0.5f, corner, 0.3f);
            b.AddPanned(at + i, v * e * gain, pan);
        }
    }
}
