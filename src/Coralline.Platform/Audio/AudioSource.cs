namespace Coralline.Platform.Audio;

/// <summary>
/// Plays a clip on its object: volume, loop, one-shots. With <see cref="playOnAwake"/> it starts
/// whenever it becomes enabled on an active object; disabling it stops it. Sound runs on real time,
/// so pausing the game does not stop music. A mixing backend fades every start, stop and volume change
/// over <see cref="fadeSeconds"/>, so nothing clicks and music crossfades.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private float _pan;
    private float _lowPass;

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
            Changed();
        }
    }

    /// <summary>Playback rate (and pitch); clamped to [0.1, 3].</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 3f); }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            Changed();
        }
    }

    /// <summary>Where the source's own clip sits, from left (-1) to right (1).</summary>
    public float pan
    {
        get => _pan;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
            if (v == _pan) return;
            _pan = v;
            Changed();
        }
    }

    /// <summary>
    /// A low-pass on everything the source plays, its corner in hertz; 0 leaves the sound open. What a
    /// mixing backend hears; the others ignore it.
    /// </summary>
    public float lowPassHz
    {
        get => _lowPass;
        set
        {
            float v = float.IsNaN(value) || value <= 0f ? 0f : Math.Clamp(value, 20f, 20000f);
            if (v == _lowPass) return;
            _lowPass = v;
            Changed();
        }
    }

    private float _fade = DeclickSeconds;

    /// <summary>The shortest fade a mixing backend gives a start, a stop or a volume step: enough to keep it from clicking.</summary>
    public const float DeclickSeconds = 0.008f;

    /// <summary>How long starts, stops, mutes and volume changes take to fade, in seconds (at least <see cref="DeclickSeconds"/>).</summary>
    public float fadeSeconds { get => _fade; set => _fade = float.IsNaN(value) ? DeclickSeconds : Math.Clamp(value, DeclickSeconds, 30f); }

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
            Changed();
        }
    }

    /// <summary>The source's own gain before the listener volume: 0 when muted, else volume × mix.</summary>
    public float sourceGain => _mute ? 0f : _volume * _mix;

    /// <summary>What the ear gets: 0 when muted, else volume × mix × listener volume.</summary>
    public float effectiveVolume => sourceGain * engine.Audio.listenerVolume;

    private IAudioBackend Backend => engine.Audio.backend;

    private void Changed() { if (IsAlive) Backend.OnVolumeChanged(this); }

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

    /// <summary>A one-shot at its own pitch (a rate in [0.1, 3]) and place from left (-1) to right (1).</summary>
    public void PlayOneShot(AudioClip? c, float volumeScale, float oneShotPitch, float oneShotPan)
    {
        if (c == null || !isActiveAndEnabled) return;
        float p = float.IsNaN(oneShotPitch) ? 1f : Math.Clamp(oneShotPitch, 0.1f, 3f);
        float side = float.IsNaN(oneShotPan) ? 0f : Math.Clamp(oneShotPan, -1f, 1f);
        Backend.PlayOneShot(this, c, Math.Clamp(volumeScale, 0f, 1f), p, side);
    }

    public bool isPlaying => IsAlive && Backend.IsPlaying(this);

    public override void OnDisable() => Stop();
}
