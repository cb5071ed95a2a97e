/*
 * Renders the game's sounds to WAV files without a sound card and tabulates measurements of them.
 * Run first writes and measures each clip, then each track's layers mixed by Together, then two
 * one-minute scenes played by Mix, and last the endings that NoteEnds paints voice by voice. Each
 * sound becomes a Row, which Report turns into Markdown tables. Stereo audio travels as
 * interleaved floats and is taken apart by Split before it is measured.
 */
using System.Globalization;
using System.Text;
using Coralline.Art;
using Coralline.Art.Sound;
using Coralline.Demo;
using Coralline.Platform.Audio;
using Coralline.Platform.Hosting;
using Coralline.Scenes;

namespace Coralline.Desktop.Audio;

/// <summary>
/// <c>--render-audio DIR</c>: writes every clip, each piece of music with its layers and one-minute mixes of the menu
/// and of the tutorial played by its demo (through the game's own mixer, headless) to WAV files, measures each and
/// writes the figures to <c>DIR/measurements.md</c>. For checking loudness, clicks and loops without a sound card.
/// </summary>
internal static class AudioRender
{
    public const float MixSeconds = 60f;

    /// <summary>
    /// One line of a table. A seam at Loudness.Silence prints as "none", and a note that starts
    /// with "loop" also decides which effects table the row lands in.
    /// </summary>
    private sealed record Row(string name, float seconds, int channels, Loudness.Reading reading, float seam, string note);

    /// <summary>
    /// Returns 0 when everything is written; a failure to write a file is not caught here and
    /// reaches the caller.
    /// </summary>
    public static int Run(string dir, TextWriter output)
    {
        Directory.CreateDirectory(Path.Combine(dir, "clips"));
        Directory.CreateDirectory(Path.Combine(dir, "music"));
        var clips = new List<Row>();
        var music = new List<Row>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var name in SoundLibrary.Names)
        {
            var recipe = SoundLibrary.Recipes[name];
            var clip = SoundLibrary.Warm(name);
            bool isMusic = recipe.group == SoundLibrary.MusicGroup;
            WavFile.Write(Path.Combine(dir, isMusic ? "music" : "clips", name + ".wav"), clip.samples, clip.sampleRate, clip.channels);
            var (l, r) = Split(clip.samples, clip.channels);
            var row = new Row(name, clip.length, clip.channels, Loudness.Measure(l, r, clip.sampleRate),
                MathF.Max(Seams.Excess(l, recipe.loop), r != null ? Seams.Excess(r, recipe.loop) : Loudness.Silence), recipe.loop ? "loop; " + Bands(l, r) : "");
            (isMusic ? music : clips).Add(row);
        }
        // Each piece with every layer in: what a hunt against the clock sounds like.
        foreach (var t in Music.Tracks)
        {
            // Layers are found by name: every sound whose name starts with the track's. A track
            // whose name begins with another track's name would therefore have its sounds gathered
            // into both. With fewer than two there is nothing to mix.
            var layers = SoundLibrary.Names.Where(n => n.StartsWith(t.name, StringComparison.Ordinal)).Select(SoundLibrary.Get).ToList();
            if (layers.Count < 2) continue;
            var sum = Together(layers, Coralline.Menus.SettingsScript.GameplayMusicVolume);
            WavFile.Write(Path.Combine(dir, "music", t.name + "AllLayers.wav"), WavFile.Pcm(sum), SoundLibrary.SampleRate, 2);
            var (l, r) = Split(sum);
            music.Add(new Row(t.name + "AllLayers", layers[0].length, 2, Loudness.Measure(l, r, SoundLibrary.SampleRate),
                MathF.Max(Seams.Excess(l, true), Seams.Excess(r!, true)), "loop, every layer in, at the music's level in play"));
        }
        float synthSeconds = (float)clock.Elapsed.TotalSeconds;

        var mixes = new List<Row>
        {
            Mix(dir, "MenuMix", host => host.LoadScene(SceneCatalog.MenuSceneName), null),
            Mix(dir, "TutorialMix", host => { }, host => new DemoRunner(host.engine, 0)),
        };
        var notes = NoteEnds();

        var md = Report(clips, music, mixes, notes, synthSeconds);
        File.WriteAllText(Path.Combine(dir, "measurements.md"), md);
        output.WriteLine(md);
        return 0;
    }

    /// <summary>
    /// The layers played together through the game's mixer at the level the game plays them (its music volume in play),
    /// limiter and all: the second time round the loop, so the start's fade-in is behind it.
    /// </summary>
    private static float[] Together(List<AudioClip> layers, float level)
    {
        // The host is never stepped here: the sources are started and the mixer is then rendered
        // directly.
        var mixer = new MixingAudioBackend(SoundLibrary.SampleRate);
        var host = new HeadlessHost(new HeadlessHostOptions { audioBackend = mixer });
        foreach (var clip in layers)
        {
            var s = new Coralline.Platform.Core.GameObject(clip.name).AddComponent<AudioSource>();
            s.clip = clip;
            s.loop = true;
            s.volume = level;
            s.Play();
        }
        // The first layer sets the length. A layer of another length would not come round at the
        // end of the buffer, and the seam measured there would mean nothing for it.
        int frames = layers[0].frames;
        var once = new float[frames * 2];
        // Both passes fill the same buffer, so the first, with the fade-in, is overwritten by the
        // second.
        mixer.Render(once, frames);
        mixer.Render(once, frames);
        _ = host;
        return once;
    }

    /// <summary>A minute of a scene through the game's mixer, one frame's share of samples after each frame.</summary>
    private static Row Mix(string dir, string name, Action<HeadlessHost> open, Func<HeadlessHost, DemoRunner>? demo)
    {
        var mixer = new MixingAudioBackend(SoundLibrary.SampleRate);
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, audioBackend = mixer });
        open(host);
        var run = demo?.Invoke(host);
        run?.Begin();
        int frames = (int)(MixSeconds * SoundLibrary.SampleRate);
        var all = new float[frames * 2];
        // Room for 2048 stereo frames; a larger share is rendered in several pieces.
        var step = new float[4096];
        int done = 0;
        // Carries the fraction of a sample from one frame to the next, so sound and game time do
        // not drift apart. At 735.5 samples a frame the shares would be 735, 736, 735 and so on.
        double owed = 0;
        var mixing = new System.Diagnostics.Stopwatch();
        while (done < frames)
        {
            host.Step();
            run?.AfterFrame();
            owed += host.frameSeconds * SoundLibrary.SampleRate;
            // The last share is cut to what is still missing, so the copy below cannot run past
            // the end of the minute.
            int n = Math.Min((int)owed, frames - done);
            owed -= n;
            while (n > 0)
            {
                int k = Math.Min(n, step.Length / 2);
                // Only the rendering is timed; the game's own steps stay out of the figure.
                mixing.Start();
                mixer.Render(step, k);
                mixing.Stop();
                // Offsets and lengths double because each frame holds a left and a right float.
                Array.Copy(step, 0, all, done * 2, k * 2);
                done += k;
                n -= k;
            }
        }
        run?.Stop();
        WavFile.Write(Path.Combine(dir, name + ".wav"), WavFile.Pcm(all), SoundLibrary.SampleRate, 2);
        var (l, r) = Split(all);
        // Milliseconds of mixing over seconds of sound: 120 ms for the 60 s mix reads as 2.0.
        string note = $"limiter at most {Loudness.Db(mixer.mixer.deepestLimit):0.0} dB; mixing took {mixing.Elapsed.TotalMilliseconds / MixSeconds:0.0} ms a second of sound"
            + (run != null ? $"; {run.resultLine}" : "");
        // A mix is not a loop, so its seam is given as Silence and prints as "none".
        return new Row(name, MixSeconds, 2, Loudness.Measure(l, r, SoundLibrary.SampleRate), Loudness.Silence, note + "; " + Bands(l, r));
    }

    /// <summary>Each voice's note alone, with room after it: how much high end its end leaves (a cut-off note clicks).</summary>
    private static List<(string voice, float excess)> NoteEnds()
    {
        var list = new List<(string, float)>();
        void Try(string voice, float noteSeconds, Action<SynthBuffer> paint)
        {
            // The extra half second leaves silence after the note to compare its end with.
            var b = new SynthBuffer(noteSeconds + 0.5f);
            paint(b);
            // The sample at which the note should be over: at 44100 samples a second, a 2 s note
            // ends at 88200.
            int at = (int)(noteSeconds * SynthBuffer.Rate);
            // The note's own last moment against the silence after it.
            var trimmed = new float[Math.Min(b.length, at + Seams.Window)];
            // Only the left channel is examined.
            Array.Copy(b.left, trimmed, trimmed.Length);
            list.Add((voice, Seams.Excess(trimmed, loop: false)));
        }
        // The length given must take in the voice's tail as well as the held note, as in 1 + 1.8
        // here. If an instrument's tail grows, raise its figure too, or the check lands in the
        // middle of the sound.
        Try("pad", 1f + 1.8f, b => Instruments.Pad(b, 0f, 1f, 57, 0.3f));
        Try("bell", 2f, b => Instruments.Bell(b, 0f, 81, 0.5f, ring: 2f));
        Try("mallet", 0.7f, b => Instruments.Mallet(b, 0f, 72, 0.5f, ring: 0.7f));
        Try("bass", 0.5f + 0.18f, b => Instruments.Bass(b, 0f, 0.5f, 41, 0.5f));
        Try("kick", 0.4f, b => Instruments.Kick(b, 0f, 0.8f));
        Try("noise band", 0.3f, b => Instruments.NoiseBand(b, 0f, 0.3f, 600f, 2000f, 0.8f));
        Try("glide", 0.2f, b => Instruments.Glide(b, 0f, 0.2f, 500f, 900f, 0.6f));
        Try("tremolo strings", 1f + 0.5f, b => Instruments.Tremolo(b, 0f, 1f, 50, 0.4f, 6f));
        return list;
    }

    /// <summary>
    /// Must rise from left to right, since Bands subtracts each edge's energy from the next one's.
    /// The labels in its result are written out by hand, so change them together with these.
    /// </summary>
    private static readonly float[] BandEdges = { 150f, 800f, 2000f, 8000f };

    /// <summary>
    /// Where the energy lies: the share under 150 Hz, 150-800 Hz, 0.8-2 kHz, 2-8 kHz and over 8 kHz (each edge two
    /// gentle low-passes in a row), the mid channel measured. Small speakers give little under about 200 Hz.
    /// </summary>
    private static string Bands(float[] l, float[]? r)
    {
        // Energy below each edge, so cumulative: the second entry includes the first.
        var below = new double[BandEdges.Length];
        double total = 0;
        // Two filters per edge, at 2b and 2b + 1. They are run in place in the array so that each
        // keeps its own state between samples; a copy in a local would lose it.
        var filters = new ResonantFilter[BandEdges.Length * 2];
        for (int i = 0; i < l.Length; i++)
        {
            // Parts that are opposite in the two channels cancel out here and are not counted.
            float x = r != null ? (l[i] + r[i]) * 0.5f : l[i];
            total += x * (double)x;
            for (int b = 0; b < BandEdges.Length; b++)
            {
                float y = filters[2 * b + 1].Run(filters[2 * b].Run(x, BandEdges[b], 0f), BandEdges[b], 0f);
                below[b] += y * (double)y;
            }
        }
        // Covers empty input as well as zeros, and keeps the divisions below from dividing by
        // zero.
        if (total <= 0) return "silent";
        var share = new double[BandEdges.Length + 1];
        double prev = 0;
        // A band is what its edge adds to the highest sum so far. The filters overlap, so a sum
        // may come out lower than the one before, and that band then gets 0. Sums of 10, 40, 35
        // and 80 out of 100 give 10, 30, 0 and 40 percent, with 20 left for the top band.
        for (int b = 0; b < BandEdges.Length; b++) { share[b] = Math.Max(0, below[b] - prev) / total; prev = Math.Max(prev, below[b]); }
        share[^1] = Math.Max(0, total - prev) / total;
        return string.Create(CultureInfo.InvariantCulture,
            $"energy <150 Hz {share[0]:P0}, 150-800 {share[1]:P0}, 0.8-2k {share[2]:P0}, 2-8k {share[3]:P0}, >8k {share[4]:P0}");
    }

    /// <summary>
    /// Channels of 1 gives a null right side; anything else is read as interleaved stereo. Dividing
    /// by 32768 maps -32768 to exactly -1.
    /// </summary>
    private static (float[] left, float[]? right) Split(short[] s, int channels)
    {
        if (channels == 1) return (s.Select(v => v / 32768f).ToArray(), null);
        var l = new float[s.Length / 2];
        var r = new float[s.Length / 2];
        for (int i = 0; i < l.Length; i++) { l[i] = s[2 * i] / 32768f; r[i] = s[2 * i + 1] / 32768f; }
        return (l, r);
    }

    /// <summary>
    /// Always yields both channels; the right one is nullable only to match the overload above.
    /// </summary>
    private static (float[] left, float[]? right) Split(float[] interleaved)
    {
        var l = new float[interleaved.Length / 2];
        var r = new float[interleaved.Length / 2];
        for (int i = 0; i < l.Length; i++) { l[i] = interleaved[2 * i]; r[i] = interleaved[2 * i + 1]; }
        return (l, r);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string F(float v) => v <= Loudness.Silence ? "none" : v.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Report(List<Row> clips, List<Row> music, List<Row> mixes, List<(string voice, float excess)> notes, float synthSeconds)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Sound measurements");
        sb.AppendLine();
        sb.AppendLine("Loudness in LUFS (K-weighted, gated), peaks in dBFS (true peak 4x oversampled); seam: high-frequency excess at a loop's");
        sb.AppendLine("seam or a one-shot's end, in dBFS (none = no step there). Synthesis of every clip took " + synthSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s.");
        // With integrated false the column stays but its cells are empty, so all tables share one
        // header.
        void Table(string title, List<Row> rows, bool integrated)
        {
            sb.AppendLine();
            sb.AppendLine("## " + title);
            sb.AppendLine();
            sb.AppendLine("| sound | length s | ch | integrated | loudest 400 ms | sample peak | true peak | seam/end | |");
            sb.AppendLine("|---|---|---|---|---|---|---|---|---|");
            foreach (var r in rows)
                sb.AppendLine($"| {r.name} | {r.seconds.ToString("0.00", CultureInfo.InvariantCulture)} | {r.channels} | {(integrated ? F(r.reading.integrated) : "")} | {F(r.reading.momentaryMax)} | {F(r.reading.samplePeakDb)} | {F(r.reading.truePeakDb)} | {F(r.seam)} | {r.note} |");
        }
        Table("Mixes (one minute each)", mixes, true);
        Table("Music and the sea", music, true);
        // Sorts on the note's first word, which Run writes for looping recipes; rewording that
        // note would move the loops into this table.
        Table("Effects", clips.Where(c => !c.note.StartsWith("loop", StringComparison.Ordinal)).ToList(), false);
        Table("Loops among the effects", clips.Where(c => c.note.StartsWith("loop", StringComparison.Ordinal)).ToList(), true);
        sb.AppendLine();
        sb.AppendLine("## Note ends, one note of each voice");
        sb.AppendLine();
        sb.AppendLine("| voice | high end at the note's end |");
        sb.AppendLine("|---|---|");
        foreach (var (voice, excess) in notes) sb.AppendLine($"| {voice} | {F(excess)} |");
        return sb.ToString();
    }
}
