namespace Coralline.Platform.Audio;

/// <summary>
/// Remembers every request in order and simulates playback on the engine's real-time clock, so tests
/// can ask what played, how loud and whether a source still sounds. Requests are kept as plain values in
/// room set aside up front and turned into <see cref="AudioCall"/>s only when asked for, so recording a
/// frame's sounds allocates nothing (the frame allocation checks play through this backend).
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly PlaybackTracker _tracker = new();

    private readonly record struct Entry(string kind, AudioSource? source, string? clip, float volume, bool loop, double realTime, float pitch, float pan);

    private readonly List<Entry> _entries = new(4096);
    private readonly List<AudioCall> _calls = new();

    public IReadOnlyList<AudioCall> calls
    {
        get
        {
            for (int i = _calls.Count; i < _entries.Count; i++)
            {
                var e = _entries[i];
                _calls.Add(new AudioCall(e.kind, e.source?.name ?? "", e.clip, e.volume, e.loop, e.realTime, e.pitch, e.pan));
            }
            return _calls;
        }
    }

    public float listenerVolume { get; private set; } = 1f;

    public void Play(AudioSource source)
    {
        _tracker.Play(source);
        _entries.Add(new Entry("play", source, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime, source.pitch, source.pan));
    }

    public void Stop(AudioSource source)
    {
        bool was = _tracker.IsPlaying(source);
        _tracker.Stop(source);
        if (was) _entries.Add(new Entry("stop", source, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime, 1f, 0f));
    }

    public bool IsPlaying(AudioSource source) => _tracker.IsPlaying(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => PlayOneShot(source, clip, volume, source.pitch, 0f);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch, float pan)
    {
        _tracker.OneShot(source, clip, pitch);
        _entries.Add(new Entry("oneshot", source, clip.name, source.volume * volume, false, source.engine.Time.unscaledTime, pitch, pan));
    }

    public void SetListenerVolume(float volume)
    {
        listenerVolume = volume;
        _entries.Add(new Entry("listener", null, null, volume, false, Engine.Current?.Time.unscaledTime ?? 0, 1f, 0f));
    }

    public void OnVolumeChanged(AudioSource source) =>
        _entries.Add(new Entry("volume", source, source.clip?.name, source.volume, source.loop, source.engine.Time.unscaledTime, source.pitch, source.pan));

    /// <summary>How many times a clip was started, by play or one-shot.</summary>
    public int TimesPlayed(string clipName) => calls.Count(c => (c.kind == "play" || c.kind == "oneshot") && c.clip == clipName);

    public AudioCall? Last(string kind) => calls.LastOrDefault(c => c.kind == kind);

    public void Clear()
    {
        _entries.Clear();
        _calls.Clear();
    }
}
