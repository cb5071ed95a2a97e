/*
 * Holds the generated sound clips to their recipes: duration, channel count, loudness and joins
 * free of clicks. The theories take their names from the library, so a new clip is tested without
 * a change here. Warm supplies the clip and Recipes the expected values, while Seams.Excess
 * measures a click in dBFS and is itself checked against a sine with a known step.
 */
using Coralline.Art;
using Coralline.Art.Sound;

namespace Coralline.Tests.Art;

public class SoundLibraryTests
{
    public static TheoryData<string> Names() => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_made_to_its_length_sounds_and_stays_off_full_scale(string name)
    {
        var recipe = SoundLibrary.Recipes[name];
        var clip = SoundLibrary.Warm(name);
        Assert.Equal(recipe.seconds, clip.length, 2);
        Assert.Equal(recipe.stereo ? 2 : 1, clip.channels);
        Assert.Equal(clip.frames * clip.channels, clip.samples.Length);
        // The widening to int matters, because Math.Abs on a short of -32768 throws. The ceiling
        // below works out at 29490.
        int loudest = clip.samples.Max(s => Math.Abs((int)s));
        Assert.InRange(loudest, 1000, (int)(0.9f * 32767));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void No_clip_clicks_where_it_wraps_or_ends(string name)
    {
        var clip = SoundLibrary.Warm(name);
        bool loop = SoundLibrary.Recipes[name].loop;
        for (int ch = 0; ch < clip.channels; ch++)
        {
            var x = new float[clip.frames];
            // Samples are interleaved, so frame 3 of a stereo clip's second channel is at 3 * 2 +
            // 1 = 7.
            for (int i = 0; i < x.Length; i++) x[i] = clip.samples[i * clip.channels + ch] / 32768f;
            Assert.True(Seams.Excess(x, loop) < -60f, $"{name} channel {ch}: {Seams.Excess(x, loop)} dBFS at its {(loop ? "seam" : "end")}");
            if (!loop) Assert.Equal(0f, x[^1]);
        }
    }

    [Fact]
    public void A_step_at_the_join_is_found_and_a_smooth_join_is_not()
    {
        // A sine of whole periods wraps cleanly; cut a quarter period short, its loop steps from the top to zero.
        var whole = Enumerable.Range(0, 44100).Select(i => 0.5f * MathF.Sin(MathF.Tau * 441f * i / 44100f)).ToArray();
        // At 441 Hz a period is 100 samples, so dropping 25 leaves the last sample close to 0.5 in
        // size, and the wrap to zero is a large step.
        var cut = whole.Take(44100 - 25).ToArray();
        Assert.True(Seams.Excess(whole, loop: true) < -60f);
        Assert.True(Seams.Excess(cut, loop: true) > -40f);
        Assert.True(Seams.Excess(cut, loop: false) > -40f, "a sine stopped at its crest clicks into the silence after it");
    }

    [Fact]
    public void Every_layer_matches_its_bed_and_names_are_checked()
    {
        foreach (var t in Music.Tracks)
            foreach (var layer in new[] { MusicLayer.Hunt, MusicLayer.Clock })
            {
                string name = SoundLibrary.LayerName(t.name, layer);
                // A track need not have both layers; one without a recipe is skipped.
                if (!SoundLibrary.Recipes.ContainsKey(name)) continue;
                Assert.Equal(SoundLibrary.Get(t.name).frames, SoundLibrary.Get(name).frames);
            }
        Assert.Same(SoundLibrary.Click, SoundLibrary.Get(SoundLibrary.ClickName));
        Assert.Throws<ArgumentException>(() => SoundLibrary.Get("Trumpet"));
    }

    [Fact]
    public void A_clip_knows_its_length_before_its_samples_are_made()
    {
        int made = 0;
        var clip = new AudioClip("lazy", 441, 44100, 2, () => { made++; return new short[882]; });
        // Length is read before isMade, which proves that asking for it does not run the factory:
        // 441 frames at 44100 Hz give 0.01 s.
        Assert.Equal(0.01f, clip.length, 4);
        Assert.False(clip.isMade);
        Assert.Equal(882, clip.samples.Length);
        _ = clip.samples;
        Assert.Equal(1, made);
    }
}
