using Coralline.Art.Sound;

namespace Coralline.Art;

/// <summary>
/// Every sound the game makes, synthesized by the recipes in <see cref="Sound"/>: the three pieces of music
/// with their layers, the sea's ambience and bubbles, and every effect in a few variants. A clip's length is
/// known at once and its samples are made the first time they are heard (or warmed on the splash), then kept.
/// Each clip is set to a loudness of its own, not to a peak: the music and the sea to their integrated
/// loudness, effects to their loudest moment, so the mix sits where a released game's does.
/// </summary>
public static class SoundLibrary
{
    public const int SampleRate = SynthBuffer.Rate;

    /// <summary>What one clip is: its length, whether it loops, is stereo, and the loudness it is set to.</summary>
    public sealed record Recipe(string name, float seconds, bool loop, bool stereo, float loudness, Action<SynthBuffer> paint, string group);

    /// <summary>The music's loudness on the clip: the mixes put it where it belongs (see the README's measurements).</summary>
    public const float MenuMusicLufs = -16.5f, PlayMusicLufs = -13.6f, SeaLufs = -23f;

    public const string MenuTuneName = "Lagoon", GameplayTuneName = "Reef", NightTuneName = "Deep", AmbienceName = "Sea",
        ClickName = "UiPress1", LevelCompleteName = "Win1", LevelFailedName = "Lose1", SparkleName = "Fanfare1",
        BiteName = "BiteHit1", JumpName = "Jump1";

    /// <summary>How many variants each effect has; a clip is named its effect and a number from 1.</summary>
    public static readonly IReadOnlyDictionary<string, int> Variants = new Dictionary<string, int>
    {
        ["BiteHit"] = 3, ["BiteMiss"] = 3, ["Eat"] = 2, ["Pickup"] = EffectRecipes.StreakSteps.Length,
        ["Pearl"] = EffectRecipes.StreakSteps.Length, ["CageBreak"] = 2, ["RockBreak"] = 2, ["PlankBreak"] = 2,
        ["BoardBreak"] = 2, ["TurtleFreed"] = 2, ["Hurt"] = 3, ["LowHealth"] = 1, ["CountdownTick"] = 2, ["Swim"] = 4,
        ["Jump"] = 2, ["UiMove"] = 1, ["UiPress"] = 1, ["UiBack"] = 1, ["Win"] = 1, ["Lose"] = 1, ["Fanfare"] = 1,
        ["Danger"] = 1, ["Bubble"] = 4,
    };

    private static readonly Dictionary<string, Recipe> _recipes = BuildRecipes();
    private static readonly Dictionary<string, AudioClip> _clips = new();
    private static readonly Dictionary<Music.Track, float> _trackGain = new();
    private static readonly object _gate = new();

    /// <summary>Every clip's name: the music first, then the sea, then the effects.</summary>
    public static readonly string[] Names = _recipes.Keys.ToArray();

    public static IReadOnlyDictionary<string, Recipe> Recipes => _recipes;

    public static AudioClip MenuTune => Get(MenuTuneName);
    public static AudioClip GameplayTune => Get(GameplayTuneName);
    public static AudioClip NightTune => Get(NightTuneName);
    public static AudioClip Ambience => Get(AmbienceName);
    public static AudioClip Click => Get(ClickName);
    public static AudioClip LevelComplete => Get(LevelCompleteName);
    public static AudioClip LevelFailed => Get(LevelFailedName);
    public static AudioClip Sparkle => Get(SparkleName);
    public static AudioClip Bite => Get(BiteName);
    public static AudioClip Jump => Get(JumpName);

    /// <summary>The name of a music track's layer: the track's own name for its bed.</summary>
    public static string LayerName(string track, MusicLayer layer) => layer == MusicLayer.Base ? track : track + layer;

    /// <summary>The clip, its samples not necessarily made yet.</summary>
    public static AudioClip Get(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var c)) return c;
            if (!_recipes.TryGetValue(name, out var r)) throw new ArgumentException($"No sound is called '{name}'.", nameof(name));
            int frames = (int)MathF.Round(r.seconds * SampleRate);
            c = new AudioClip(name, frames, SampleRate, r.stereo ? 2 : 1, () => Make(r).ToPcm(r.stereo));
            _clips[name] = c;
            return c;
        }
    }

    /// <summary>The clip with its samples made (what the splash does while it shows).</summary>
    public static AudioClip Warm(string name)
    {
        var c = Get(name);
        _ = c.samples;
        return c;
    }

    private static int _warming;
    private static volatile bool _unheard;

    /// <summary>
    /// Nothing will be heard this run (no sound device): the worker stops after the clip it is making, so the music
    /// (some 60 MB of samples, and several times that while it is made) is not made for nobody. A clip asked for by
    /// name is still made when read.
    /// </summary>
    public static void StopWarming() => _unheard = true;

    /// <summary>
    /// Makes every clip on a worker, once per run: the effects first (they are small), then the sea and the music in
    /// the order the game wants it (the menu's, then calm play's, then the night's). The music takes seconds to
    /// make; the game plays on meanwhile and starts a piece once it is made.
    /// </summary>
    public static void WarmInBackground()
    {
        if (Interlocked.Exchange(ref _warming, 1) == 1) return;
        var order = Names.Where(n => _recipes[n].group == EffectsGroup)
            .Concat(Names.Where(n => _recipes[n].group != EffectsGroup)).ToArray();
        Task.Run(() =>
        {
            foreach (var n in order)
            {
                if (_unheard) return;
                try { Warm(n); }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or OutOfMemoryException) { return; }
            }
        });
    }

    /// <summary>The clip's sound before it is turned to 16 bits, at the loudness it is set to.</summary>
    public static SynthBuffer Make(Recipe r)
    {
        var b = r.loop ? Seamless(r) : Painted(r);
        if (!r.stereo) ToMono(b);
        if (!r.loop) EaseOut(b);
        float gain = GainFor(r, b, out bool saturate);
        if (saturate) Saturate(b, gain);
        else b.Scale(gain);
        return b;
    }

    private static SynthBuffer Painted(Recipe r)
    {
        var b = new SynthBuffer(r.seconds, r.loop);
        r.paint(b);
        return b;
    }

    /// <summary>
    /// A loop made of something that does not wrap by itself (noise through filters): painted a second longer and
    /// the extra second crossfaded, with equal power, into the start, so its last sample leads into its first.
    /// Music paints into a wrapping buffer and is seamless already.
    /// </summary>
    private static SynthBuffer Seamless(Recipe r)
    {
        if (r.group == MusicGroup) return Painted(r);
        var b = new SynthBuffer(r.seconds, loop: true);
        var longer = new SynthBuffer(b.length + SampleRate, loop: false);
        r.paint(longer);
        int x = SampleRate;
        for (int i = 0; i < b.length; i++)
        {
            if (i < x)
            {
                float u = i / (float)x;
                float fadeIn = MathF.Sin(u * MathF.PI / 2f), fadeOut = MathF.Cos(u * MathF.PI / 2f);
                b.left[i] = longer.left[i] * fadeIn + longer.left[b.length + i] * fadeOut;
                b.right[i] = longer.right[i] * fadeIn + longer.right[b.length + i] * fadeOut;
            }
            else
            {
                b.left[i] = longer.left[i];
                b.right[i] = longer.right[i];
            }
        }
        return b;
    }

    /// <summary>A mono clip is measured as what it plays: its middle, heard the same on both sides.</summary>
    private static void ToMono(SynthBuffer b)
    {
        for (int i = 0; i < b.length; i++) b.left[i] = b.right[i] = (b.left[i] + b.right[i]) * 0.5f;
    }

    /// <summary>
    /// A hit too peaky to reach its loudness under the ceiling is rounded off instead of turned down: a soft
    /// saturation that leaves quiet parts as they are and bends the peaks under the ceiling.
    /// </summary>
    private static void Saturate(SynthBuffer b, float gain)
    {
        for (int i = 0; i < b.length; i++)
        {
            b.left[i] = Ceiling * MathF.Tanh(b.left[i] * gain / Ceiling);
            b.right[i] = Ceiling * MathF.Tanh(b.right[i] * gain / Ceiling);
        }
    }

    private const float Ceiling = 0.89f;

    /// <summary>The last 40 ms of a one-shot fall smoothly to nothing: the reverb's tail never stops on a step.</summary>
    private static void EaseOut(SynthBuffer b)
    {
        int n = Math.Min(b.length, SampleRate / 25);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * u);
            b.left[b.length - 1 - i] *= g;
            b.right[b.length - 1 - i] *= g;
        }
    }

    /// <summary>
    /// The gain that sets a clip to its loudness: a loop by its integrated loudness (a track's layers take the gain of
    /// its bed, so the layers keep their balance), an effect by its loudest 400 ms. Never so much that a sample passes
    /// -1 dBFS.
    /// </summary>
    private static float GainFor(Recipe r, SynthBuffer b, out bool saturate)
    {
        saturate = false;
        float gain;
        var track = Array.Find(Music.Tracks, t => r.name.StartsWith(t.name, StringComparison.Ordinal));
        if (r.group == MusicGroup && track != null)
        {
            lock (_trackGain)
            {
                if (!_trackGain.TryGetValue(track, out gain))
                {
                    var bed = r.name == track.name ? b : Music.Render(track, MusicLayer.Base);
                    gain = Boost(Loudness.Measure(bed.left, bed.right, SampleRate, truePeak: false).integrated, r.loudness);
                    _trackGain[track] = gain;
                }
            }
        }
        else
        {
            var reading = r.stereo ? Loudness.Measure(b.left, b.right, SampleRate, truePeak: false) : Loudness.Measure(b.left, null, SampleRate, truePeak: false);
            gain = Boost(r.loop ? reading.integrated : reading.momentaryMax, r.loudness);
            // An effect may be rounded off by up to about 12 dB (a bite is mostly attack); past that it is turned down.
            float over = b.Peak() * gain / Ceiling;
            if (!r.loop && over > 1f && over <= 4f) { saturate = true; return gain; }
        }
        float peak = b.Peak() * gain;
        return peak > Ceiling ? gain * Ceiling / peak : gain;
    }

    private static float Boost(float measured, float wanted) => measured <= Loudness.Silence ? 1f : MathF.Pow(10f, (wanted - measured) / 20f);

    public const string MusicGroup = "Tuning the music", SeaGroup = "Listening to the reef", EffectsGroup = "Gathering the sounds";

    private static Dictionary<string, Recipe> BuildRecipes()
    {
        var d = new Dictionary<string, Recipe>();
        void Add(Recipe r) => d[r.name] = r;
        foreach (var t in Music.Tracks)
        {
            float lufs = t == Music.Lagoon ? MenuMusicLufs : PlayMusicLufs;
            var track = t;
            var layers = t == Music.Lagoon ? new[] { MusicLayer.Base } : new[] { MusicLayer.Base, MusicLayer.Hunt, MusicLayer.Clock };
            foreach (var layer in layers)
            {
                var l = layer;
                Add(new Recipe(LayerName(t.name, layer), t.seconds, true, true, lufs, b => Music.Paint(b, track, l), MusicGroup));
            }
        }
        Add(new Recipe(AmbienceName, 16f, true, true, SeaLufs, EffectRecipes.Sea, SeaGroup));

        void Effect(string name, float seconds, float lufs, Action<SynthBuffer, int> paint, bool stereo = false, float reverb = 0.2f)
        {
            for (int v = 0; v < Variants[name]; v++)
            {
                int variant = v;
                Add(new Recipe(name + (v + 1), seconds, false, stereo, lufs, b =>
                {
                    paint(b, variant);
                    if (reverb > 0f) new Reverb(0.6f, 0.5f).Apply(b, reverb);
                }, EffectsGroup));
            }
        }
        Effect("BiteHit", 0.45f, -11f, EffectRecipes.BiteHit, reverb: 0.15f);
        Effect("BiteMiss", 0.4f, -15f, EffectRecipes.BiteMiss);
        Effect("Eat", 0.7f, -15f, EffectRecipes.Eat);
        Effect("Pickup", 0.8f, -15f, EffectRecipes.Pickup, reverb: 0.35f);
        Effect("Pearl", 1.1f, -14f, EffectRecipes.Pearl, stereo: true, reverb: 0.4f);
        Effect("CageBreak", 0.9f, -12f, EffectRecipes.CageBreak);
        Effect("RockBreak", 0.9f, -12f, EffectRecipes.RockBreak);
        Effect("PlankBreak", 0.8f, -12f, EffectRecipes.PlankBreak);
        Effect("BoardBreak", 0.9f, -12f, EffectRecipes.BoardBreak);
        Effect("TurtleFreed", 1.8f, -13f, EffectRecipes.TurtleFreed, stereo: true, reverb: 0.4f);
        Effect("Hurt", 0.55f, -12f, EffectRecipes.Hurt);
        Effect("LowHealth", 0.6f, -16f, EffectRecipes.LowHealth, reverb: 0f);
        Effect("CountdownTick", 0.3f, -17f, EffectRecipes.CountdownTick);
        Effect("Swim", 0.6f, -19f, EffectRecipes.Swim);
        Effect("Jump", 0.45f, -16f, EffectRecipes.Jump);
        Effect("UiMove", 0.12f, -21f, EffectRecipes.UiMove, reverb: 0f);
        Effect("UiPress", 0.15f, -19f, EffectRecipes.UiPress, reverb: 0f);
        Effect("UiBack", 0.18f, -20f, EffectRecipes.UiBack, reverb: 0f);
        Effect("Win", 2.8f, -12f, EffectRecipes.Win, stereo: true, reverb: 0.6f);
        Effect("Lose", 2.8f, -13f, EffectRecipes.Lose, stereo: true, reverb: 0.6f);
        Effect("Fanfare", 2.4f, -12f, EffectRecipes.Fanfare, stereo: true, reverb: 0.6f);
        Effect("Danger", 1.6f, -15f, EffectRecipes.Danger, stereo: true, reverb: 0.4f);
        Effect("Bubble", 0.35f, -26f, EffectRecipes.Bubble, reverb: 0.3f);
        return d;
    }
}
