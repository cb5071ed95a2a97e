using System.Collections.Concurrent;
using static Coralline.Art.ToneSynth;

namespace Coralline.Art;

/// <summary>
/// The game's sounds, synthesized on first use from small recipes: a calm menu tune and a livelier gameplay
/// tune (both loop seamlessly), under-water ambience, the interface click, the level jingles, the reward
/// sparkle, the bite and the jump. All mono 16-bit at 22 050 Hz, and quiet: peaks stay at about half scale.
/// </summary>
public static class SoundLibrary
{
    // Each sound is made once, however many threads ask at the same time; different sounds may be made side by side
    // (the desktop makes them on worker threads while its window opens).
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> _made = new();

    public const string MenuTuneName = "MenuTune", GameplayTuneName = "GameplayTune", AmbienceName = "UnderWater",
        ClickName = "Click", LevelCompleteName = "LevelComplete", LevelFailedName = "LevelFailed",
        SparkleName = "RewardSparkle", BiteName = "Bite", JumpName = "Jump";

    public static readonly string[] Names =
        { MenuTuneName, GameplayTuneName, AmbienceName, ClickName, LevelCompleteName, LevelFailedName, SparkleName, BiteName, JumpName };

    public static AudioClip MenuTune => Get(MenuTuneName);
    public static AudioClip GameplayTune => Get(GameplayTuneName);
    public static AudioClip Ambience => Get(AmbienceName);
    public static AudioClip Click => Get(ClickName);
    public static AudioClip LevelComplete => Get(LevelCompleteName);
    public static AudioClip LevelFailed => Get(LevelFailedName);
    public static AudioClip Sparkle => Get(SparkleName);
    public static AudioClip Bite => Get(BiteName);
    public static AudioClip Jump => Get(JumpName);

    public static AudioClip Get(string name) =>
        _made.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, Make(n), SampleRate), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static short[] Make(string name) => name switch
    {
        MenuTuneName => Tune(bpm: 84, lively: false),
        GameplayTuneName => Tune(bpm: 112, lively: true),
        AmbienceName => UnderWater(),
        ClickName => Short(0.05f, b => AddNote(b, 0, 0.02f, 1100f, 1f, Wave.Sine, 0.002f, 0.03f, glideToHz: 800f), 0.35f),
        LevelCompleteName => Short(1.3f, b =>
        {
            int[] up = { -9, -5, -2, 3 };
            for (int i = 0; i < up.Length; i++) AddNote(b, i * 0.12f, 0.14f, Note(up[i]), 1f, Wave.Triangle, 0.005f, 0.35f);
            AddNote(b, 0.5f, 0.5f, Note(3), 0.7f, Wave.Bell, 0.005f, 0.5f);
            AddNote(b, 0.5f, 0.5f, Note(7), 0.5f, Wave.Bell, 0.005f, 0.5f);
            Echo(b, 0.11f, 0.3f, false);
        }, 0.5f),
        LevelFailedName => Short(1.4f, b =>
        {
            int[] down = { -2, -6, -9, -14 };
            for (int i = 0; i < down.Length; i++) AddNote(b, i * 0.2f, 0.2f, Note(down[i]), 1f, Wave.Triangle, 0.01f, 0.4f, glideToHz: Note(down[i]) * 0.98f);
            Echo(b, 0.15f, 0.25f, false);
        }, 0.45f),
        SparkleName => Short(0.9f, b =>
        {
            var rng = new Random(5);
            int[] pent = { 3, 5, 7, 10, 12, 15, 17, 19 };
            for (int i = 0; i < 7; i++) AddNote(b, i * 0.06f, 0.05f, Note(pent[rng.Next(pent.Length)] + 12), 0.8f, Wave.Bell, 0.002f, 0.3f);
            Echo(b, 0.09f, 0.3f, false);
        }, 0.4f),
        BiteName => Short(0.22f, b =>
        {
            AddNote(b, 0, 0.05f, 160f, 1f, Wave.Sine, 0.002f, 0.1f, glideToHz: 70f);
            var rng = new Random(3);
            for (int i = 0; i < (int)(0.06f * SampleRate) && i < b.Length; i++) b[i] += ((float)rng.NextDouble() * 2 - 1) * 0.5f * (1 - i / (0.06f * SampleRate));
        }, 0.5f),
        JumpName => Short(0.35f, b => AddNote(b, 0, 0.22f, 260f, 1f, Wave.Sine, 0.01f, 0.1f, glideToHz: 620f), 0.4f),
        _ => throw new ArgumentException($"No sound is called '{name}'.", nameof(name)),
    };

    private static short[] Short(float seconds, Action<float[]> paint, float peak)
    {
        var b = new float[(int)(seconds * SampleRate)];
        paint(b);
        // Fade the last few milliseconds so nothing clicks when the buffer ends.
        int fade = Math.Min(b.Length, SampleRate / 100);
        for (int i = 0; i < fade; i++) b[b.Length - 1 - i] *= i / (float)fade;
        return ToPcm(b, peak);
    }

    /// <summary>Eight bars over I–vi–IV–V with a pentatonic melody; the lively one adds a bass line and arpeggios.</summary>
    private static short[] Tune(int bpm, bool lively)
    {
        float beat = 60f / bpm;
        const int bars = 8;
        var b = new float[(int)(bars * 4 * beat * SampleRate)];
        int[][] chords = { new[] { -9, -5, -2 }, new[] { -12, -9, -5 }, new[] { -16, -12, -9 }, new[] { -14, -10, -7 } };
        int[] roots = { -21, -24, -28, -26 };
        int[] melodyA = { 3, 5, 7, 10, 7, 5, 3, 0, 3, 5, 10, 12, 10, 7, 5, 7 };
        int[] melodyB = { 12, 10, 7, 5, 7, 10, 12, 15, 12, 10, 7, 10, 7, 5, 3, 5 };
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            float t0 = bar * 4 * beat;
            foreach (var n in chord) AddNote(b, t0, 4 * beat * 0.95f, Note(n), 0.16f, Wave.Sine, 0.25f, 0.6f, wrap: true);
            if (lively)
            {
                for (int q = 0; q < 4; q++) AddNote(b, t0 + q * beat, beat * 0.5f, Note(roots[bar % 4]), 0.34f, Wave.Triangle, 0.005f, 0.08f, wrap: true);
                for (int e = 0; e < 8; e++) AddNote(b, t0 + e * beat * 0.5f, beat * 0.25f, Note(chord[e % 3] + 12), 0.1f, Wave.SoftSquare, 0.004f, 0.08f, wrap: true);
            }
            var melody = bar < 4 ? melodyA : melodyB;
            int per = lively ? 4 : 2;
            for (int k = 0; k < per; k++)
            {
                int idx = ((bar % 4) * per + k) % melody.Length;
                float len = 4 * beat / per;
                AddNote(b, t0 + k * len, len * 0.8f, Note(melody[idx]), lively ? 0.22f : 0.26f, lively ? Wave.Triangle : Wave.Bell, 0.01f, 0.3f, wrap: true);
            }
        }
        Echo(b, beat * 0.75f, 0.28f, wrap: true);
        return ToPcm(b, lively ? 0.42f : 0.38f);
    }

    /// <summary>A low rolling wash with a slow swell and now and then a bubble; eight seconds that loop.</summary>
    private static short[] UnderWater()
    {
        const float seconds = 8f;
        int n = (int)(seconds * SampleRate), fade = SampleRate / 2, warm = SampleRate;
        var wash = new float[n + fade];
        var rng = new Random(11);
        float lp = 0, lp2 = 0;
        for (int i = -warm; i < n + fade; i++)
        {
            float white = (float)rng.NextDouble() * 2 - 1;
            lp += (white - lp) * 0.02f;
            lp2 += (lp - lp2) * 0.05f;
            if (i >= 0) wash[i] = lp2 * 6f;
        }
        // The wash runs on past the end; blending that run-on into the start makes the last sample lead into the first.
        var b = new float[n];
        for (int i = 0; i < n; i++)
        {
            float v = i < fade ? wash[i] * (i / (float)fade) + wash[n + i] * (1f - i / (float)fade) : wash[i];
            b[i] = v * (0.7f + 0.3f * MathF.Sin(MathF.Tau * i / n * 2f));
        }
        for (int k = 0; k < 9; k++)
        {
            float at = (float)rng.NextDouble() * (seconds - 0.3f);
            float hz = 500f + (float)rng.NextDouble() * 700f;
            AddNote(b, at, 0.04f, hz, 0.08f, Wave.Sine, 0.003f, 0.06f, glideToHz: hz * 1.8f);
        }
        return ToPcm(b, 0.3f);
    }
}
