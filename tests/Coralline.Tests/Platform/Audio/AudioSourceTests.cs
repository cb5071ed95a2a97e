
/*
 * Checks when an AudioSource counts as playing and what it passes to its audio backend. Most tests
 * step a headless host whose backend records calls, then compare isPlaying with the clip length
 * and the recorded calls; the last one uses SilentAudioBackend instead. Two small helpers make
 * clips of a chosen length and sources that are configured before activation.
 */
namespace Coralline.Tests.Platform.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the sample count is the length in milliseconds: 0.5 s gives 500
    /// samples. Only the length matters to these tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1000);

    private static AudioSource Source(string name, AudioClip? clip, bool loop = false, bool playOnAwake = false, bool active = true)
    {
        var go = new GameObject(name);
        // Setting clip, loop and playOnAwake while inactive lets activation see them; with active
        // false the source simply never wakes here.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        s.playOnAwake = playOnAwake;
        go.SetActive(active);
        return s;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_even_while_the_game_is_stopped()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.1f });
        var s = Source("Click", Clip("click", 0.5f));
        // Stopping game time must not hold the sound: it still ends between 0.4 s and 0.6 s of
        // real frames, around its 0.5 s length.
        host.engine.Time.timeScale = 0f;
        s.Play();
        Assert.True(s.isPlaying);
        host.Step(4);
        Assert.True(s.isPlaying);
        host.Step(2);
        Assert.False(s.isPlaying);
        Assert.Equal(1, host.audio.TimesPlayed("click"));
    }

    [Fact]
    public void Looping_music_plays_until_stopped_and_play_restarts_it()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.1f });
        var music = Source("Music", Clip("menu", 1f), loop: true, playOnAwake: true);
        Assert.True(music.isPlaying);
        // Five seconds is five times the clip's length, so only looping can keep it playing.
        host.Step(50);
        Assert.True(music.isPlaying);
        music.Play();
        music.Stop();
        Assert.False(music.isPlaying);
        // The restart is recorded as a second "play" with no "stop" between, so a backend has to
        // replace the old voice on its own.
        Assert.Equal(new[] { "play", "play", "stop" }, host.audio.calls.Select(c => c.kind));
    }

    [Fact]
    public void One_shots_count_as_playing_and_stop_with_their_source()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.1f });
        var s = Source("Hit", null);
        s.volume = 0.5f;
        s.PlayOneShot(Clip("jump", 0.3f), 0.5f);
        Assert.True(s.isPlaying);
        // The source's volume and the one-shot's own scale multiply: 0.5 × 0.5.
        Assert.Equal(0.25f, host.audio.Last("oneshot")!.volume);
        host.Step(4);
        Assert.False(s.isPlaying);

        s.PlayOneShot(Clip("jump", 0.3f));
        s.Stop();
        Assert.False(s.isPlaying);
        s.PlayOneShot(null);
        // The count stays at two, so the null clip was ignored instead of being sent on or
        // throwing.
        Assert.Equal(2, host.audio.TimesPlayed("jump"));
    }

    [Fact]
    public void Inactive_sources_do_not_play_and_deactivating_stops_them()
    {
        var host = Hosts.Bare();
        var s = Source("Sfx", Clip("bite", 5f), active: false);
        s.Play();
        Assert.False(s.isPlaying);
        // Play on an inactive source must not even reach the backend, where it would sound
        // although isPlaying says no.
        Assert.Equal(0, host.audio.TimesPlayed("bite"));

        s.gameObject.SetActive(true);
        s.Play();
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// The three cases lie inside, above and below the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_listener_volume_is_clamped_passed_on_and_scales_every_source(float set, float expected)
    {
        var host = Hosts.Bare();
        var s = Source("Music", Clip("menu", 1f));
        s.volume = 0.8f;
        host.engine.Audio.listenerVolume = set;
        Assert.Equal(expected, host.engine.Audio.listenerVolume);
        Assert.Equal(expected, host.audio.listenerVolume);
        // With the listener set to 2, clamping gives 0.8 × 1 and not 1.6.
        Assert.Equal(0.8f * expected, s.effectiveVolume, 4);
    }

    [Fact]
    public void The_silent_backend_also_knows_what_would_be_playing()
    {
        var engine = Hosts.Bare(audio: new SilentAudioBackend()).engine;
        var s = Source("Click", Clip("click", 0.2f));
        s.Play();
        Assert.True(s.isPlaying);
        // Three steps of 0.1 s pass the 0.2 s clip length, so this backend has to track time
        // without producing sound.
        for (int i = 0; i < 3; i++) engine.Step(0.1f);
        Assert.False(s.isPlaying);
    }
}
