namespace Coralline.Platform;

/// <summary>What plays sound: the desktop's audio device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    void SetListenerVolume(float volume);
}
