namespace Coralline.Platform.Audio;

/// <summary>Plays nothing; a source counts as playing until its clip would have ended, or for as long as it loops.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly PlaybackTracker _tracker = new();

    public void Play(AudioSource source) => _tracker.Play(source);
    public void Stop(AudioSource source) => _tracker.Stop(source);
    public bool IsPlaying(AudioSource source) => _tracker.IsPlaying(source);
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => _tracker.OneShot(source, clip, source.pitch);
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch, float pan) => _tracker.OneShot(source, clip, pitch);
    public void SetListenerVolume(float volume) { }
}
