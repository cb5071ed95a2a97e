using Coralline.Platform.Audio;
using Coralline.Platform.Core;
using Raylib_cs;

namespace Coralline.Desktop.Audio;

/// <summary>
/// Plays the engine's sources on the sound device. Each clip is uploaded once; each source plays through
/// its own alias of the clip, so sources keep their own volume and pitch; one-shots take a free alias
/// from a small pool per clip so they can overlap. Looping sources are restarted when they run out (raylib
/// sounds do not loop by themselves), checked once a frame.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 4;
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, (AudioClip clip, Sound voice)> _main = new();
    private readonly Dictionary<AudioClip, Sound[]> _oneShots = new();
    private readonly Dictionary<AudioSource, double> _oneShotEnds = new();
    private readonly List<AudioSource> _gone = new();

    /// <summary>Opens the device; null (after one log line) when the machine has none, and the game runs silent.</summary>
    public static IAudioBackend Open(DebugLog log)
    {
        AlsaQuiet.Apply();
        // The game reports a missing device itself, once; raylib's own warning would say it twice.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        log.Log("No sound device found: the game runs silent.");
        return new SilentAudioBackend();
    }

    private Sound Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        fixed (short* p = clip.samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = s;
        return s;
    }

    public void Play(AudioSource source)
    {
        var clip = source.clip;
        if (clip == null || clip.samples.Length == 0) return;
        if (_main.TryGetValue(source, out var cur))
        {
            Raylib.StopSound(cur.voice);
            if (cur.clip != clip) { Raylib.UnloadSoundAlias(cur.voice); _main.Remove(source); }
        }
        if (!_main.TryGetValue(source, out cur)) cur = (clip, Raylib.LoadSoundAlias(Upload(clip)));
        _main[source] = cur;
        Raylib.SetSoundVolume(cur.voice, source.effectiveVolume);
        Raylib.SetSoundPitch(cur.voice, source.pitch);
        Raylib.PlaySound(cur.voice);
    }

    public void Stop(AudioSource source)
    {
        if (_main.TryGetValue(source, out var cur)) Raylib.StopSound(cur.voice);
        _oneShotEnds.Remove(source);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (_main.TryGetValue(source, out var cur) && (Raylib.IsSoundPlaying(cur.voice) || (source.loop && cur.clip == source.clip && _looping.Contains(source))))
            return true;
        return _oneShotEnds.TryGetValue(source, out var end) && source.engine.Time.unscaledTime < end;
    }

    private readonly HashSet<AudioSource> _looping = new();

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (clip.samples.Length == 0) return;
        if (!_oneShots.TryGetValue(clip, out var voices))
        {
            var baseSound = Upload(clip);
            voices = new Sound[OneShotVoices];
            for (int i = 0; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(baseSound);
            _oneShots[clip] = voices;
        }
        var voice = voices[0];
        foreach (var v in voices) if (!Raylib.IsSoundPlaying(v)) { voice = v; break; }
        Raylib.SetSoundVolume(voice, source.effectiveVolume * volume);
        Raylib.SetSoundPitch(voice, source.pitch);
        Raylib.PlaySound(voice);
        double end = source.engine.Time.unscaledTime + clip.length / source.pitch;
        if (!_oneShotEnds.TryGetValue(source, out var cur) || cur < end) _oneShotEnds[source] = end;
    }

    public void SetListenerVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void OnVolumeChanged(AudioSource source)
    {
        if (_main.TryGetValue(source, out var cur)) Raylib.SetSoundVolume(cur.voice, source.effectiveVolume);
    }

    /// <summary>Once a frame: restart finished loops, follow mute changes, forget sources that are gone.</summary>
    public void Update()
    {
        _gone.Clear();
        foreach (var (source, cur) in _main)
        {
            if (!source.IsAlive) { _gone.Add(source); continue; }
            bool playing = Raylib.IsSoundPlaying(cur.voice);
            if (source.loop && cur.clip == source.clip && (playing || _looping.Contains(source)))
            {
                _looping.Add(source);
                if (!playing) Raylib.PlaySound(cur.voice);
            }
            else _looping.Remove(source);
            Raylib.SetSoundVolume(cur.voice, source.effectiveVolume);
        }
        foreach (var s in _gone)
        {
            Raylib.StopSound(_main[s].voice);
            Raylib.UnloadSoundAlias(_main[s].voice);
            _main.Remove(s);
            _looping.Remove(s);
            _oneShotEnds.Remove(s);
        }
    }

    public void Dispose()
    {
        foreach (var (_, v) in _main) Raylib.UnloadSoundAlias(v.voice);
        foreach (var voices in _oneShots.Values) foreach (var v in voices) Raylib.UnloadSoundAlias(v);
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _main.Clear();
        _oneShots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
