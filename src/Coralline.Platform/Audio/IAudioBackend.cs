namespace Coralline.Platform.Audio;

/// <summary>What plays sound: the desktop's audio device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning, replacing what the source played.</summary>
    void Play(AudioSource source);
    /// <summary>Stops the source's clip and its one-shots.</summary>
    void Stop(AudioSource source);
    /// <summary>The source's clip or one of its one-shots is still sounding.</summary>
    bool IsPlaying(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    /// <summary>A one-shot at its own pitch, placed from left (-1) to right (1).</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch, float pan) => PlayOneShot(source, clip, volume);
    void SetListenerVolume(float volume);
    /// <summary>The source's volume, mute, place or filter changed while it may be playing.</summary>
    void OnVolumeChanged(AudioSource source) { }
}
