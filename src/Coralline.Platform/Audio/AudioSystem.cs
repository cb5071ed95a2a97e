namespace Coralline.Platform.Audio;

/// <summary>The global listener volume and the backend that plays sound.</summary>
public sealed class AudioSystem
{
    private float _volume = 1f;

    public AudioSystem(IAudioBackend backend) { this.backend = backend; }

    public IAudioBackend backend { get; set; }

    /// <summary>Global listener volume in [0, 1]; 0 mutes everything.</summary>
    public float listenerVolume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); backend.SetListenerVolume(_volume); }
    }
}
