using static Coralline.Art.Sound.Instruments;

namespace Coralline.Art.Sound;

/// <summary>
/// How each effect is made. A recipe takes its variant number, which moves its seed and nudges its pitches and
/// timings, so the same moment never sounds exactly the same twice in a row.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>The climbing steps of a streak: F major's pentatonic, two octaves up from F5.</summary>
    public static readonly int[] StreakSteps = { 77, 79, 81, 84, 86, 89, 91, 93 };

    private static float Nudge(int variant, float amount) => 1f + amount * ((variant * 37 % 7) / 3f - 1f);

    public static void BiteHit(SynthBuffer b, int v)
    {
        // A thump of the jaws landing, the crunch of what they hit and a short bright snap on top.
        Kick(b, 0f, 0.5f, 160f * Nudge(v, 0.06f), 55f, 0.26f);
        NoiseBand(b, 0.004f, 0.07f, 2200f * Nudge(v, 0.12f), 900f, 1.4f, 0.45f, 0.08f, seed: (uint)(11 + v));
        NoiseBand(b, 0f, 0.012f, 6000f, 6000f, 0.8f, 0.2f, 0.1f, seed: (uint)(29 + v), highPass: true);
        NoiseBand(b, 0.05f, 0.1f, 700f, 400f, 0.5f, 0.5f, 0.1f, seed: (uint)(41 + v));
        // The chomp's body: a short, gritty mid-band tail that carries the bite over the music.
        NoiseBand(b, 0.02f, 0.18f, 1300f * Nudge(v, 0.1f), 650f, 1.1f, 0.55f, 0.12f, seed: (uint)(53 + v));
    }

    public static void BiteMiss(SynthBuffer b, int v)
    {
        // The swish of a fast lunge through water, ending in the jaws' empty clack.
        NoiseBand(b, 0f, 0.2f, 500f * Nudge(v, 0.1f), 2600f, 0.9f, 0.55f, 0.6f, seed: (uint)(3 + v));
        Tick(b, 0.17f, 1200f * Nudge(v, 0.05f), 0.35f);
    }

    public static void Eat(SynthBuffer b, int v)
    {
        float[] at = { 0f, 0.13f, 0.29f };
        for (int i = 0; i < at.Length; i++)
            NoiseBand(b, at[i] * Nudge(v + i, 0.08f), 0.08f, 1500f * Nudge(v + i, 0.15f), 800f, 0.9f, 0.6f, 0.1f, seed: (uint)(v * 10 + i + 5));
        Glide(b, 0.38f, 0.16f, 320f * Nudge(v, 0.05f), 170f, 0.5f);
    }

    /// <summary>A wooden chime with an octave sparkle: the step's pitch climbs through a streak of pickups.</summary>
    public static void Pickup(SynthBuffer b, int step)
    {
        int n = StreakSteps[Math.Clamp(step, 0, StreakSteps.Length - 1)];
        Mallet(b, 0f, n, 0.7f, ring: 0.5f);
        Bell(b, 0.01f, n + 12, 0.25f, ring: 0.45f, ratio: 2f, index: 0.6f);
    }

    /// <summary>A glassy bell and its fifth, a pearl's shine; climbs in a streak like the pickup.</summary>
    public static void Pearl(SynthBuffer b, int step)
    {
        int n = StreakSteps[Math.Clamp(step, 0, StreakSteps.Length - 1)] + 7;
        Bell(b, 0f, n, 0.6f, ring: 0.8f, pan: -0.25f, ratio: 3.5f, index: 1.8f);
        Bell(b, 0.05f, n + 7, 0.35f, ring: 0.7f, pan: 0.3f, ratio: 3.5f, index: 1.2f);
        Bell(b, 0.1f, n + 12, 0.2f, ring: 0.6f, pan: 0f, ratio: 2f, index: 0.5f);
    }

    public static void CageBreak(SynthBuffer b, int v)
    {
        // Bars clanging apart: inharmonic metal strikes, then their rattle settling.
        Bell(b, 0f, 62f * Nudge(v, 0.02f), 0.5f, ring: 0.6f, pan: -0.3f, ratio: 2.71f, index: 3f);
        Bell(b, 0.06f, 67f * Nudge(v, 0.02f), 0.4f, ring: 0.5f, pan: 0.3f, ratio: 2.71f, index: 3f);
        NoiseBand(b, 0f, 0.1f, 3000f, 1200f, 0.8f, 0.4f, 0.05f, seed: (uint)(60 + v));
        for (int i = 0; i < 5; i++) Tick(b, 0.18f + i * 0.07f * Nudge(v + i, 0.2f), 2400f - i * 150f, 0.18f - i * 0.025f, (i % 2) * 0.6f - 0.3f);
    }

    public static void RockBreak(SynthBuffer b, int v)
    {
        // A heavy thud and the crumble of stone after it.
        Kick(b, 0f, 0.9f, 95f * Nudge(v, 0.05f), 40f, 0.5f);
        for (int i = 0; i < 7; i++)
            NoiseBand(b, 0.02f + i * 0.07f * Nudge(v + i, 0.25f), 0.12f, 900f - i * 60f, 300f, 0.7f - i * 0.07f, 0.5f, 0.05f, (i % 3 - 1) * 0.4f, (uint)(70 + v * 8 + i));
    }

    public static void PlankBreak(SynthBuffer b, int v)
    {
        // Wood giving way: two cracks, a ringing split and a creak of the torn board.
        NoiseBand(b, 0f, 0.05f, 1900f * Nudge(v, 0.1f), 1200f, 1.2f, 0.8f, 0.04f, seed: (uint)(80 + v));
        NoiseBand(b, 0.09f, 0.06f, 1400f * Nudge(v, 0.1f), 900f, 1f, 0.85f, 0.04f, seed: (uint)(90 + v));
        Glide(b, 0.12f, 0.35f, 140f * Nudge(v, 0.08f), 95f, 0.25f, square: true, attack: 0.05f);
        Kick(b, 0f, 0.45f, 130f, 70f, 0.25f);
    }

    public static void BoardBreak(SynthBuffer b, int v)
    {
        // A bigger barrier: a deep knock, a long crack and splinters flying.
        Kick(b, 0f, 0.85f, 120f * Nudge(v, 0.05f), 48f, 0.45f);
        NoiseBand(b, 0f, 0.18f, 2400f * Nudge(v, 0.1f), 700f, 1.1f, 0.75f, 0.05f, seed: (uint)(100 + v));
        for (int i = 0; i < 6; i++) Tick(b, 0.12f + i * 0.06f * Nudge(v + i, 0.3f), 900f + i * 170f, 0.16f, (i % 3 - 1) * 0.5f);
    }

    public static void TurtleFreed(SynthBuffer b, int v)
    {
        // A glad rising arpeggio, F major, crowned by a bell.
        int[] up = { 65, 69, 72, 77, 81 };
        for (int i = 0; i < up.Length; i++) Mallet(b, i * 0.09f, up[i] + (v % 2) * 2, 0.5f, (i - 2) * 0.25f, ring: 0.7f);
        Bell(b, 0.45f, 84 + (v % 2) * 2, 0.4f, ring: 1.2f, ratio: 3.5f, index: 1.4f);
    }

    public static void Hurt(SynthBuffer b, int v)
    {
        // A dull blow with two tones a tritone apart sliding down: it should feel wrong.
        Kick(b, 0f, 0.8f, 130f * Nudge(v, 0.05f), 45f, 0.35f);
        Glide(b, 0f, 0.35f, 330f * Nudge(v, 0.06f), 180f, 0.35f, square: true);
        Glide(b, 0f, 0.35f, 466f * Nudge(v, 0.06f), 250f, 0.25f, square: true);
        NoiseBand(b, 0f, 0.06f, 1200f, 600f, 0.6f, 0.4f, 0.05f, seed: (uint)(120 + v));
    }

    public static void LowHealth(SynthBuffer b, int v)
    {
        _ = v;
        // A heartbeat: lub, dub.
        Kick(b, 0f, 0.8f, 75f, 42f, 0.25f);
        Kick(b, 0.22f, 0.6f, 70f, 40f, 0.28f);
        Glide(b, 0f, 0.45f, 220f, 200f, 0.05f);
    }

    /// <summary>Variant 0 ticks, variant 1 is the brighter tick of the last three seconds.</summary>
    public static void CountdownTick(SynthBuffer b, int v)
    {
        Tick(b, 0f, v == 0 ? 1500f : 2100f, 0.7f);
        if (v == 1) Bell(b, 0f, 93, 0.2f, ring: 0.25f, ratio: 2f, index: 0.5f);
    }

    public static void Swim(SynthBuffer b, int v)
    {
        // One stroke: water pushed aside, rising and falling.
        NoiseBand(b, 0f, 0.45f * Nudge(v, 0.1f), 280f * Nudge(v, 0.15f), 1300f, 0.9f, 0.35f, 0.45f, seed: (uint)(140 + v));
        NoiseBand(b, 0.05f, 0.35f, 900f, 500f, 0.3f, 0.2f, 0.5f, seed: (uint)(150 + v));
    }

    public static void Jump(SynthBuffer b, int v)
    {
        Glide(b, 0f, 0.3f, 260f * Nudge(v, 0.05f), 620f, 0.45f);
        NoiseBand(b, 0f, 0.3f, 800f, 3000f, 0.5f, 0.3f, 0.3f, seed: (uint)(160 + v));
    }

    public static void UiMove(SynthBuffer b, int v) => Glide(b, 0f, 0.06f, v == 0 ? 1320f : 1480f, v == 0 ? 1320f : 1480f, 0.6f, attack: 0.002f);

    public static void UiPress(SynthBuffer b, int v)
    {
        Glide(b, 0f, 0.09f, 900f * Nudge(v, 0.03f), 620f, 0.7f, attack: 0.001f);
        NoiseBand(b, 0f, 0.01f, 4000f, 4000f, 0.25f, 0.3f, 0.1f, seed: (uint)(170 + v));
    }

    public static void UiBack(SynthBuffer b, int v) => Glide(b, 0f, 0.12f, 700f * Nudge(v, 0.03f), 440f, 0.7f, attack: 0.002f);

    public static void Win(SynthBuffer b, int v)
    {
        _ = v;
        // F major: a run up the scale to a held, bright chord with a bell on top.
        int[] run = { 65, 67, 69, 72 };
        for (int i = 0; i < run.Length; i++) Mallet(b, i * 0.11f, run[i] + 12, 0.45f, (i - 1.5f) * 0.3f, ring: 0.5f);
        foreach (var n in new[] { 65, 69, 72, 77 }) Pad(b, 0.44f, 0.9f, n, 0.18f, 1.6f, 5);
        Bell(b, 0.44f, 84, 0.35f, ring: 1.6f, pan: -0.3f, ratio: 3.5f, index: 1.6f);
        Bell(b, 0.6f, 89, 0.25f, ring: 1.4f, pan: 0.3f, ratio: 3.5f, index: 1.2f);
        Kick(b, 0.44f, 0.5f);
    }

    public static void Lose(SynthBuffer b, int v)
    {
        _ = v;
        // D minor, falling: A, G, F, then a low D under a dim chord.
        int[] down = { 69, 67, 65, 62 };
        for (int i = 0; i < down.Length; i++) Mallet(b, i * 0.22f, down[i], 0.5f, (1.5f - i) * 0.25f, ring: 0.8f);
        foreach (var n in new[] { 50, 53, 57 }) Pad(b, 0.66f, 0.9f, n, 0.2f, 0.6f, 9);
        Bass(b, 0.66f, 0.9f, 38, 0.5f, snap: 200f, resonance: 0.1f);
    }

    public static void Fanfare(SynthBuffer b, int v)
    {
        _ = v;
        // The reward: a quick brassy call in C, a held major chord and a shower of bells.
        int[] call = { 67, 72, 76 };
        for (int i = 0; i < call.Length; i++) Pad(b, i * 0.12f, 0.1f, call[i], 0.25f, 2.2f, (uint)(20 + i));
        foreach (var n in new[] { 60, 64, 67, 72 }) Pad(b, 0.36f, 0.8f, n, 0.15f, 2f, 30);
        int[] shower = { 84, 88, 91, 96, 91, 96, 100 };
        for (int i = 0; i < shower.Length; i++) Bell(b, 0.36f + i * 0.07f, shower[i], 0.18f, ring: 0.8f, pan: (i % 3 - 1) * 0.6f, ratio: 3.5f, index: 1.2f);
        Kick(b, 0.36f, 0.45f);
    }

    public static void Danger(SynthBuffer b, int v)
    {
        _ = v;
        // Something coming: a low hit and two close strings swelling up a semitone apart.
        Kick(b, 0f, 0.7f, 90f, 38f, 0.6f);
        Tremolo(b, 0f, 0.8f, 50, 0.3f, 7f, 700f, -0.4f);
        Tremolo(b, 0f, 0.8f, 51, 0.25f, 7.5f, 700f, 0.4f);
    }

    public static void Bubble(SynthBuffer b, int v)
    {
        // One to three bubbles rising: each a quick upward chirp.
        var rng = new Noise((uint)(200 + v));
        int count = 1 + v % 3;
        for (int i = 0; i < count; i++)
        {
            float hz = 420f + 500f * rng.Unit();
            Glide(b, i * (0.06f + 0.05f * rng.Unit()), 0.045f + 0.03f * rng.Unit(), hz, hz * 1.9f, 0.5f - i * 0.1f, attack: 0.003f);
        }
    }

    /// <summary>
    /// The sea itself: two bands of noise between 200 Hz and 2 kHz whose centres wander slowly (their periods
    /// divide the loop's length, so it loops), a deep swell under them, different on each side.
    /// </summary>
    public static void Sea(SynthBuffer b)
    {
        var nl = new Noise(501);
        var nr = new Noise(502);
        var lowL = new ResonantFilter();
        var lowR = new ResonantFilter();
        var midL = new ResonantFilter();
        var midR = new ResonantFilter();
        var deepL = new ResonantFilter();
        var deepR = new ResonantFilter();
        for (int i = 0; i < b.length; i++)
        {
            float u = i / (float)b.length;
            float a = 480f * MathF.Pow(1.6f, MathF.Sin(MathF.Tau * u * 2f));
            float c = 1300f * MathF.Pow(1.35f, MathF.Sin(MathF.Tau * u * 3f + 1f));
            float swell = 0.75f + 0.25f * MathF.Sin(MathF.Tau * u * 4f);
            float pl = nl.Pink(), pr = nr.Pink();
            midL.Run(pl, a, 0.45f);
            midR.Run(pr, a * 1.07f, 0.45f);
            lowL.Run(pl, c, 0.5f);
            lowR.Run(pr, c * 0.94f, 0.5f);
            float dl = deepL.Run(pl, 160f, 0.2f), dr = deepR.Run(pr, 160f, 0.2f);
            b.left[i] = (midL.band * 1.1f + lowL.band * 0.6f * (1.2f - swell) + dl * 0.22f) * swell;
            b.right[i] = (midR.band * 1.1f + lowR.band * 0.6f * (1.2f - swell) + dr * 0.22f) * swell;
        }
    }
}
