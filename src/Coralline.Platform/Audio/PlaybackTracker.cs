namespace Coralline.Platform.Audio;

/// <summary>
/// Works out which sources would still be sounding from when they started, their clips' lengths and
/// the engine's real-time clock: for backends that play nothing themselves.
/// </summary>
internal sealed class PlaybackTracker
{
    private readonly Dictionary<AudioSource, (double endsAt, bool loop)> _main = new();
    private readonly Dictionary<AudioSource, double> _oneShotsEnd = new();

    private static double Now(AudioSource s) => s.engine.Time.unscaledTime;

    public void Play(AudioSource s)
    {
        if (s.clip == null) return;
        _main[s] = (Now(s) + s.clip.length / s.pitch, s.loop);
    }

    public void OneShot(AudioSource s, AudioClip clip, float pitch)
    {
        double end = Now(s) + clip.length / pitch;
        if (!_oneShotsEnd.TryGetValue(s, out var cur) || cur < end) _oneShotsEnd[s] = end;
    }

    public void Stop(AudioSource s)
    {
        _main.Remove(s);
        _oneShotsEnd.Remove(s);
    }

    public bool IsPlaying(AudioSource s)
    {
        if (!s.IsAlive) { Stop(s); return false; }
        double now = Now(s);
        if (_main.TryGetValue(s, out var m))
        {
            // The loop flag is read live: turning looping off lets the clip run out.
            if (s.loop && m.loop) return true;
            if (now < m.endsAt) return true;
        }
        return _oneShotsEnd.TryGetValue(s, out var end) && now < end;
    }
}
