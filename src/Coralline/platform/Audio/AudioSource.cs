/*
 * Keeps one object's playback settings and passes itself to the engine's current audio backend for
 * every play, stop and query, holding no playing state itself.
 */
namespace Coralline.Platform;

/// <summary>Plays a clip on its object: volume, loop, play-on-create, one-shots.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public bool mute { get; set; }

    private IAudioBackend Backend => engine.Audio.backend;

    public override void Awake() { if (playOnAwake && clip != null) Play(); }
    /// <summary>
    /// Without a clip this does nothing, not even stop an earlier sound, so callers clearing the
    /// clip must call Stop too.
    /// </summary>
    public void Play() { if (clip != null) Backend.Play(this); }
    public void Stop() => Backend.Stop(this);
    public void PlayOneShot(AudioClip c, float volumeScale = 1f) => Backend.PlayOneShot(this, c, volumeScale);
    public bool isPlaying => Backend.IsPlaying(this);
    /// <summary>
    /// No OnEnable here resumes the sound; after re-enabling, something must call Play.
    /// </summary>
    public override void OnDisable() => Stop();
}
