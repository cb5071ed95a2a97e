using Coralline.Art;

namespace Coralline.Tests.Art;

public class SoundLibraryTests
{
    public static TheoryData<string> Names() => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_mono_16_bit_at_the_library_rate_and_quiet(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(ToneSynth.SampleRate, clip.sampleRate);
        Assert.True(clip.samples.Length > 0);
        int peak = clip.samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 32767 / 10, 32767 * 6 / 10);
    }

    [Theory]
    [InlineData(SoundLibrary.ClickName, 0.02, 0.2)]
    [InlineData(SoundLibrary.BiteName, 0.1, 0.5)]
    [InlineData(SoundLibrary.JumpName, 0.1, 0.6)]
    [InlineData(SoundLibrary.SparkleName, 0.3, 1.5)]
    [InlineData(SoundLibrary.LevelCompleteName, 0.6, 2.5)]
    [InlineData(SoundLibrary.LevelFailedName, 0.6, 2.5)]
    [InlineData(SoundLibrary.AmbienceName, 4, 20)]
    [InlineData(SoundLibrary.MenuTuneName, 8, 40)]
    [InlineData(SoundLibrary.GameplayTuneName, 8, 40)]
    public void Lengths_suit_what_each_sound_is_for(string name, double min, double max)
    {
        Assert.InRange(SoundLibrary.Get(name).length, min, max);
    }

    [Theory]
    [InlineData(SoundLibrary.MenuTuneName)]
    [InlineData(SoundLibrary.GameplayTuneName)]
    [InlineData(SoundLibrary.AmbienceName)]
    public void Loops_join_without_a_click(string name)
    {
        var s = SoundLibrary.Get(name).samples;
        // The jump from the last sample to the first must be no bigger than ordinary steps inside the clip.
        double typical = 0;
        for (int i = 1; i < s.Length; i++) typical = Math.Max(typical, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= typical, $"seam {Math.Abs(s[0] - s[^1])}, largest step {typical}");
    }

    [Fact]
    public void The_two_tunes_differ_and_clips_are_made_once()
    {
        Assert.NotEqual(SoundLibrary.MenuTune.length, SoundLibrary.GameplayTune.length);
        Assert.Same(SoundLibrary.Click, SoundLibrary.Get(SoundLibrary.ClickName));
        Assert.Throws<ArgumentException>(() => SoundLibrary.Get("Trumpet"));
    }

    [Fact]
    public void Short_sounds_end_in_silence()
    {
        foreach (var name in new[] { SoundLibrary.ClickName, SoundLibrary.BiteName, SoundLibrary.LevelCompleteName })
            Assert.Equal(0, SoundLibrary.Get(name).samples[^1]);
    }
}
