using static Coralline.Art.Sound.Instruments;

namespace Coralline.Art.Sound;

/// <summary>What a music stem is: the track's bed, or a layer that comes in over it.</summary>
public enum MusicLayer { Base, Hunt, Clock }

/// <summary>
/// The three pieces of music, each a loop of sixteen bars in three stems of one length: the bed, a layer for
/// when a creature hunts her and a layer for a running-out clock. The layers are written over the bed's own
/// chords, so they fit wherever they come in.
/// </summary>
public static class Music
{
    public sealed record Track(string name, string key, float bpm, int bars, int[][] chords, int[] roots)
    {
        public float beat => 60f / bpm;
        public float bar => 4f * beat;
        public float seconds => bars * bar;
        public float At(int barIndex, float beats) => barIndex * bar + beats * beat;
        public int[] Chord(int barIndex) => chords[barIndex % chords.Length];
        public int Root(int barIndex) => roots[barIndex % roots.Length];
    }

    // The menu: D major at 76, a slow tide of pads with a bell tune in D's pentatonic.
    public static readonly Track Lagoon = new("Lagoon", "D major", 76f, 16,
        new[]
        {
            new[] { 57, 61, 64, 66 }, new[] { 54, 57, 61, 62 }, new[] { 54, 59, 62, 66 }, new[] { 57, 61, 62, 64 },
            new[] { 57, 61, 64, 66 }, new[] { 54, 57, 61, 62 }, new[] { 55, 59, 62, 67 }, new[] { 55, 57, 61, 64 },
            new[] { 54, 59, 62, 66 }, new[] { 57, 61, 64, 66 }, new[] { 57, 61, 64, 66 }, new[] { 54, 57, 61, 62 },
            new[] { 54, 59, 62, 66 }, new[] { 57, 61, 62, 64 }, new[] { 57, 62, 64, 66 }, new[] { 57, 61, 64, 66 },
        },
        new[] { 38, 35, 31, 33, 38, 35, 40, 33, 31, 33, 42, 35, 31, 33, 38, 38 });

    // Calm play: F major at 100, marimba patterns over pads, a plucked bass and a shaker.
    public static readonly Track Reef = new("Reef", "F major", 100f, 16,
        new[]
        {
            new[] { 60, 64, 65, 69 }, new[] { 60, 62, 65, 69 }, new[] { 58, 62, 65, 69 }, new[] { 58, 60, 65, 67 },
            new[] { 60, 64, 65, 69 }, new[] { 60, 64, 67, 69 }, new[] { 58, 62, 65, 69 }, new[] { 58, 60, 64, 67 },
            new[] { 60, 62, 65, 69 }, new[] { 58, 62, 65, 69 }, new[] { 58, 62, 65, 67 }, new[] { 58, 60, 64, 67 },
            new[] { 60, 64, 67, 69 }, new[] { 60, 62, 65, 69 }, new[] { 58, 62, 65, 67 }, new[] { 58, 60, 65, 67 },
        },
        new[] { 41, 38, 46, 48, 41, 45, 46, 48, 38, 46, 43, 48, 45, 38, 43, 48 });

    // Night and the abyss: D minor (dorian colour) at 72, dark pads over a drone, glassy bells far off.
    public static readonly Track Deep = new("Deep", "D minor", 72f, 16,
        new[]
        {
            new[] { 53, 57, 60, 64 }, new[] { 53, 57, 60, 64 }, new[] { 53, 57, 62, 64 }, new[] { 53, 57, 62, 65 },
            new[] { 55, 58, 62, 65 }, new[] { 55, 58, 62, 69 }, new[] { 55, 57, 62, 64 }, new[] { 55, 57, 61, 64 },
            new[] { 53, 57, 60, 64 }, new[] { 53, 57, 60, 64 }, new[] { 55, 60, 62, 64 }, new[] { 55, 58, 62, 65 },
            new[] { 53, 57, 62, 65 }, new[] { 55, 58, 62, 67 }, new[] { 55, 57, 62, 64 }, new[] { 55, 57, 61, 64 },
        },
        new[] { 38, 38, 34, 34, 43, 43, 45, 45, 38, 38, 36, 43, 34, 43, 45, 45 });

    public static readonly Track[] Tracks = { Lagoon, Reef, Deep };

    /// <summary>Paints one stem of a track into a looping buffer of the track's length, reverb included.</summary>
    public static SynthBuffer Render(Track track, MusicLayer layer)
    {
        var b = new SynthBuffer(track.seconds, loop: true);
        if (track == Lagoon) LagoonStem(b, track, layer);
        else if (track == Reef) ReefStem(b, track, layer);
        else DeepStem(b, track, layer);
        new Reverb(room: track == Deep ? 0.92f : 0.85f, damping: track == Deep ? 0.5f : 0.35f).Apply(b, layer == MusicLayer.Base ? 0.9f : 0.5f);
        return b;
    }

    private static void LagoonStem(SynthBuffer b, Track t, MusicLayer layer)
    {
        if (layer == MusicLayer.Base)
        {
            for (int bar = 0; bar < t.bars; bar++)
            {
                foreach (var n in t.Chord(bar)) Pad(b, t.At(bar, 0), t.bar * 0.92f, n, 0.09f, 0.9f, (uint)bar);
                Bass(b, t.At(bar, 0), t.bar * 0.85f, t.Root(bar), 0.26f, snap: 300f, resonance: 0.1f);
            }
            // A tune that rises in the first eight bars and answers itself, falling home, in the second.
            int[] tune =
            {
                74, 0, 76, 78, 81, 0, 78, 76, 74, 0, 71, 74, 76, 0, 0, 0,
                78, 0, 81, 83, 81, 0, 78, 76, 79, 0, 78, 76, 73, 0, 0, 0,
                78, 0, 76, 74, 71, 0, 74, 76, 78, 0, 81, 78, 76, 0, 0, 0,
                74, 0, 76, 78, 76, 0, 74, 71, 73, 0, 76, 0, 74, 0, 0, 0,
            };
            for (int i = 0; i < tune.Length; i++)
                if (tune[i] > 0) Bell(b, t.At(i / 4, i % 4), tune[i], 0.11f, ring: 2.6f, pan: (i % 3 - 1) * 0.35f, ratio: 3.5f, index: 1.6f);
            for (int bar = 0; bar < t.bars; bar++)
                for (int k = 0; k < 4; k++)
                    Mallet(b, t.At(bar, k + 0.5f), t.Chord(bar)[(bar + k) % 4] + 12, 0.035f, pan: k % 2 == 0 ? -0.6f : 0.6f, ring: 0.9f);
        }
    }

    private static void ReefStem(SynthBuffer b, Track t, MusicLayer layer)
    {
        int[] arp = { 0, 2, 1, 3, 2, 1, 3, 2 };
        for (int bar = 0; bar < t.bars; bar++)
        {
            var chord = t.Chord(bar);
            int root = t.Root(bar);
            switch (layer)
            {
                case MusicLayer.Base:
                    foreach (var n in chord) Pad(b, t.At(bar, 0), t.bar * 0.9f, n, 0.06f, 0.7f, (uint)bar);
                    for (int e = 0; e < 8; e++)
                        Mallet(b, t.At(bar, e * 0.5f), chord[arp[e]] + 12, e % 2 == 0 ? 0.09f : 0.06f, pan: e % 2 == 0 ? -0.35f : 0.35f, ring: 0.6f);
                    Bass(b, t.At(bar, 0), t.beat * 1.3f, root, 0.34f);
                    Bass(b, t.At(bar, 1.5f), t.beat * 0.8f, root, 0.24f);
                    Bass(b, t.At(bar, 3f), t.beat * 0.8f, root + 7, 0.24f);
                    for (int s = 0; s < 16; s++)
                        NoiseBand(b, t.At(bar, s * 0.25f), 0.07f, 6500f, 5200f, s % 4 == 2 ? 0.05f : 0.025f, 0.2f, 0.15f, 0.3f, (uint)(bar * 16 + s + 1));
                    if (bar % 4 == 0)
                    {
                        // The answer in the second half comes down where the first went up.
                        int[] line = bar < 8 ? new[] { 81, 84, 86, 84, 81, 79, 77, 79 } : new[] { 86, 84, 81, 79, 77, 79, 81, 84 };
                        for (int i = 0; i < line.Length; i++)
                            Bell(b, t.At(bar + i / 2, (i % 2) * 2f), line[i], 0.07f, ring: 1.8f, pan: 0.2f, ratio: 3.5f, index: 1.4f);
                    }
                    break;
                case MusicLayer.Hunt:
                    // A driving eighth-note bass, kicks on the beat and a tom run into every fourth bar.
                    for (int e = 0; e < 8; e++) Bass(b, t.At(bar, e * 0.5f), t.beat * 0.35f, root - 12 + (e == 7 ? 7 : 0), 0.22f, snap: 1600f, resonance: 0.55f);
                    for (int q = 0; q < 4; q++) Kick(b, t.At(bar, q), q % 2 == 0 ? 0.4f : 0.28f);
                    if (bar % 4 == 3) for (int s = 0; s < 4; s++) Kick(b, t.At(bar, 3f + s * 0.25f), 0.3f, 220f - s * 30f, 110f - s * 12f, 0.25f, s % 2 == 0 ? -0.4f : 0.4f);
                    Tremolo(b, t.At(bar, 0), t.bar * 0.95f, chord[3] + 12, 0.028f, 8f * t.bpm / 60f / 4f * 2f, 2600f, 0.5f);
                    Tremolo(b, t.At(bar, 0), t.bar * 0.95f, chord[1] + 12, 0.028f, 8f * t.bpm / 60f / 4f * 2f, 2600f, -0.5f);
                    break;
                case MusicLayer.Clock:
                    // The clock: a tick-tock on every beat, a sixteenth-note shimmer and the top note pinging on the off-beats.
                    for (int q = 0; q < 4; q++) Tick(b, t.At(bar, q), q % 2 == 0 ? 1900f : 1500f, 0.18f, q % 2 == 0 ? -0.3f : 0.3f);
                    for (int s = 0; s < 16; s++) NoiseBand(b, t.At(bar, s * 0.25f), 0.04f, 9000f, 8000f, 0.035f, 0.1f, 0.05f, s % 2 == 0 ? 0.5f : -0.5f, (uint)(900 + bar * 16 + s), highPass: true);
                    for (int q = 0; q < 4; q++) Bell(b, t.At(bar, q + 0.5f), chord[3] + 24, 0.04f, ring: 0.5f, pan: 0.6f, ratio: 2f, index: 0.8f);
                    break;
            }
        }
    }

    private static void DeepStem(SynthBuffer b, Track t, MusicLayer layer)
    {
        for (int bar = 0; bar < t.bars; bar++)
        {
            var chord = t.Chord(bar);
            int root = t.Root(bar);
            switch (layer)
            {
                case MusicLayer.Base:
                    foreach (var n in chord) Pad(b, t.At(bar, 0), t.bar * 0.95f, n - 12, 0.06f, 0.6f, (uint)(bar + 40));
                    foreach (var n in chord) Pad(b, t.At(bar, 0), t.bar * 0.95f, n, 0.05f, 0.5f, (uint)(bar + 90));
                    if (bar % 2 == 0) Bass(b, t.At(bar, 0), t.bar * 1.85f, root - 12, 0.18f, snap: 160f, resonance: 0.05f);
                    // Far-off glass: a slow bell on the chord's colour note every other bar, answered an octave up.
                    if (bar % 2 == 1)
                    {
                        Bell(b, t.At(bar, 0.5f), chord[3] + 12, 0.08f, ring: 4f, pan: -0.5f, ratio: 1.414f, index: 1.8f);
                        Bell(b, t.At(bar, 2.5f), chord[2] + 24, 0.05f, ring: 3.5f, pan: 0.55f, ratio: 1.414f, index: 1.2f);
                    }
                    break;
                case MusicLayer.Hunt:
                    // A heartbeat under low trembling strings that swell every bar.
                    for (int q = 0; q < 4; q += 2)
                    {
                        Kick(b, t.At(bar, q), 0.45f, 90f, 40f, 0.45f);
                        Kick(b, t.At(bar, q + 0.4f), 0.3f, 80f, 38f, 0.4f);
                    }
                    Tremolo(b, t.At(bar, 0), t.bar * 0.95f, root, 0.09f, t.bpm / 60f * 3f, 900f, -0.4f);
                    Tremolo(b, t.At(bar, 0), t.bar * 0.95f, root + 7, 0.07f, t.bpm / 60f * 3f, 900f, 0.4f);
                    if (bar % 4 == 3) for (int s = 0; s < 3; s++) Kick(b, t.At(bar, 2.5f + s * 0.5f), 0.35f, 180f, 90f, 0.3f, s - 1f);
                    break;
                case MusicLayer.Clock:
                    for (int e = 0; e < 8; e++) Tick(b, t.At(bar, e * 0.5f), e % 2 == 0 ? 1700f : 1300f, e % 2 == 0 ? 0.16f : 0.1f, e % 2 == 0 ? -0.35f : 0.35f);
                    for (int q = 0; q < 4; q++) Bell(b, t.At(bar, q + 0.5f), chord[3] + 24, 0.035f, ring: 0.6f, pan: 0.5f, ratio: 1.414f, index: 0.6f);
                    break;
            }
        }
    }
}
