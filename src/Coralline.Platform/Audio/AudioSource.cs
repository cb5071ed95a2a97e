namespace Coralline.Platform.Audio;

/// <summary>
/// Plays a clip on its object: volume, loop, one-shots. With <see cref="playOnAwake"/> it starts
/// whenever it becomes enabled on an active object; disabling it stops it. Sound runs on real time,
/// so pausing the game does not stop music.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? clip { get; set; }

    /// <summary>In [0, 1]; multiplied by the listener volume.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (IsAlive) Backend.OnVolumeChanged(this);
        }
    }

    /// <summary>Playback rate (and pitch); clamped to [0.1, 3].</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 3f); }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public bool mute { get; set; }

    private float _mix = 1f;

    /// <summary>The player's mix for this kind of sound (music, effects) in [0, 1], set apart from <see cref="volume"/>, which the game's own logic sets.</summary>
    public float mixVolume
    {
        get => _mix;
        set
        {
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (v == _mix) return;
            _mix = v;
            if (IsAlive) Backend.OnVolumeChanged(this);
        }
    }

    /// <summary>What the ear gets: 0 when muted, else volume × mix × listener volume.</summary>
    public float effectiveVolume => mute ? 0f : _volume * _mix * engine.Audio.listenerVolume;

    private IAudioBackend Backend => engine.Audio.backend;

    public override void OnEnable() { if (playOnAwake && clip != null) Play(); }

    /// <summary>Plays <see cref="clip"/> from its start (restarting it if it plays).</summary>
    public void Play() { if (clip != null && isActiveAndEnabled) Backend.Play(this); }

    public void Stop() { if (IsAlive) Backend.Stop(this); }

    /// <summary>Plays another clip once over whatever this source plays; volume scale in [0, 1].</summary>
    public void PlayOneShot(AudioClip? c, float volumeScale = 1f)
    {
        if (c == null || !isActiveAndEnabled) return;
        Backend.PlayOneShot(this, c, Math.Clamp(volumeScale, 0f, 1f));
    }

    public bool isPlaying => IsAlive && Backend.IsPlaying(this);

    public override void OnDisable() => Stop();
}
