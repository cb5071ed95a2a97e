namespace Coralline.Platform.Audio;

/// <summary>
/// Remembers every request in order and simulates playback on the engine's real-time clock, so tests
/// can ask what played, how loud and whether a source still sounds.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly PlaybackTracker _tracker = new();
    private readonly List<AudioCall> _calls = new();

    public IReadOnlyList<AudioCall> calls => _calls;
    public float listenerVolume { get; private set; } = 1f;

    public void Play(AudioSource source)
    {
        _tracker.Play(source);
        _calls.Add(new AudioCall("play", source.name, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime));
    }

    public void Stop(AudioSource source)
    {
        bool was = _tracker.IsPlaying(source);
        _tracker.Stop(source);
        if (was) _calls.Add(new AudioCall("stop", source.name, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime));
    }

    public bool IsPlaying(AudioSource source) => _tracker.IsPlaying(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => PlayOneShot(source, clip, volume, source.pitch, 0f);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch, float pan)
    {
        _tracker.OneShot(source, clip, pitch);
        _calls.Add(new AudioCall("oneshot", source.name, clip.name, source.volume * volume, false, source.engine.Time.unscaledTime, pitch, pan));
    }

    public void SetListenerVolume(float volume)
    {
        listenerVolume = volume;
        _calls.Add(new AudioCall("listener", "", null, volume, false, Engine.Current?.Time.unscaledTime ?? 0));
    }

    public void OnVolumeChanged(AudioSource source) =>
        _calls.Add(new AudioCall("volume", source.name, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime));

    /// <summary>How many times a clip was started, by play or one-shot.</summary>
    public int TimesPlayed(string clipName) => _calls.Count(c => (c.kind == "play" || c.kind == "oneshot") && c.clip == clipName);

    public AudioCall? Last(string kind) => _calls.LastOrDefault(c => c.kind == kind);

    public void Clear() => _calls.Clear();
}
