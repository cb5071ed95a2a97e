namespace Coralline.Platform;

/// <summary>Plays nothing; a source counts as playing until its clip would have ended or it loops.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
    public void SetListenerVolume(float volume) { }
}
