namespace Coralline.Platform.Audio;

/// <summary>
/// Plays the engine's sources through an <see cref="AudioMixer"/>: each source's own clip is one voice, each
/// one-shot another. Starting a source's clip again fades the old voice out as the new one fades in (over
/// the source's <see cref="AudioSource.fadeSeconds"/>), so a change of music is a crossfade and a stop is a
/// fade. The device (or an offline render) pulls frames with <see cref="Render"/>, possibly from its own
/// thread: every call takes the one lock.
/// </summary>
public sealed class MixingAudioBackend : IAudioBackend
{
    /// <summary>How long a one-shot stopped with its source takes to fall silent.</summary>
    public const float OneShotStopSeconds = 0.03f;

    private readonly object _gate = new();

    public MixingAudioBackend(int sampleRate = 44100, int voices = AudioMixer.DefaultVoices) { mixer = new AudioMixer(sampleRate, voices); }

    public AudioMixer mixer { get; }

    public void Play(AudioSource source)
    {
        var clip = source.clip;
        if (clip == null) return;
        // A clip made on first hearing is made here, not while the device waits on the lock.
        _ = clip.samples;
        lock (_gate)
        {
            var old = MainOf(source);
            if (old != null) mixer.Release(old, source.fadeSeconds);
            var v = mixer.Take();
            if (v == null) return;
            mixer.Start(v, clip, source.loop, source.sourceGain, source.fadeSeconds, source.pitch, source.pan, source.lowPassHz);
            v.owner = source;
            v.isMain = true;
        }
    }

    public void Stop(AudioSource source)
    {
        lock (_gate)
        {
            for (int i = 0; i < mixer.voiceCount; i++)
            {
                var v = mixer.Voice(i);
                if (v.active && v.owner == source) mixer.Release(v, v.isMain ? source.fadeSeconds : OneShotStopSeconds);
            }
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        lock (_gate)
        {
            for (int i = 0; i < mixer.voiceCount; i++)
            {
                var v = mixer.Voice(i);
                if (v.active && v.owner == source) return true;
            }
            return false;
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => PlayOneShot(source, clip, volume, source.pitch, source.pan);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch, float pan)
    {
        _ = clip.samples;
        lock (_gate)
        {
            var v = mixer.Take();
            if (v == null) return;
            mixer.Start(v, clip, false, source.sourceGain * volume, AudioSource.DeclickSeconds * 0.25f, pitch, pan, source.lowPassHz);
            v.owner = source;
            v.isMain = false;
            v.scale = volume;
        }
    }

    public void SetListenerVolume(float volume)
    {
        lock (_gate) mixer.SetMaster(volume);
    }

    public void OnVolumeChanged(AudioSource source)
    {
        lock (_gate)
        {
            for (int i = 0; i < mixer.voiceCount; i++)
            {
                var v = mixer.Voice(i);
                if (!v.active || v.owner != source) continue;
                mixer.Retune(v, source.sourceGain * (v.isMain ? 1f : v.scale), v.isMain ? source.fadeSeconds : AudioSource.DeclickSeconds, source.lowPassHz);
                if (v.isMain) v.Place(source.pan);
            }
        }
    }

    /// <summary>Mixes the next <paramref name="frames"/> stereo frames.</summary>
    public void Render(Span<float> output, int frames)
    {
        lock (_gate) mixer.Render(output, frames);
    }

    /// <summary>Once a frame, on the game's thread: a source that is gone lets its voices fade.</summary>
    public void Sweep()
    {
        lock (_gate)
        {
            for (int i = 0; i < mixer.voiceCount; i++)
            {
                var v = mixer.Voice(i);
                if (v.active && v.owner != null && !v.owner.IsAlive) mixer.Release(v, AudioSource.DeclickSeconds);
            }
        }
    }

    private MixVoice? MainOf(AudioSource source)
    {
        for (int i = 0; i < mixer.voiceCount; i++)
        {
            var v = mixer.Voice(i);
            if (v.active && v.isMain && v.owner == source) return v;
        }
        return null;
    }
}
