namespace Coralline.Platform.Audio;

/// <summary>
/// Mixes every sounding clip into interleaved stereo frames at one rate. Loops wrap inside the mix, sample by
/// sample, so a loop never waits for a frame to restart; gains only ever ramp; a finished voice is let go at
/// its last sample. The master stage applies the listener volume once and a peak limiter keeps the sum under
/// <see cref="Ceiling"/>. Allocates nothing once made.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultVoices = 48;
    /// <summary>The loudest a mixed sample may be: about -1 dBFS.</summary>
    public const float Ceiling = 0.891f;
    private const float LimiterReleaseSeconds = 0.25f;
    private const float ListenerFadeSeconds = 0.05f;

    private readonly MixVoice[] _voices;
    private long _starts;
    private float _master = 1f, _masterTarget = 1f, _masterRamp = 1f;
    private float _limit = 1f;
    private readonly float _limitRelease;

    public AudioMixer(int sampleRate = 44100, int voices = DefaultVoices)
    {
        this.sampleRate = Math.Clamp(sampleRate, 8000, 192000);
        _voices = new MixVoice[Math.Clamp(voices, 1, 256)];
        for (int i = 0; i < _voices.Length; i++) _voices[i] = new MixVoice();
        _limitRelease = 1f - MathF.Exp(-1f / (LimiterReleaseSeconds * this.sampleRate));
    }

    public int sampleRate { get; }

    /// <summary>Frames mixed so far.</summary>
    public long framesMixed { get; private set; }

    /// <summary>The quietest the limiter has had to make the mix, as a gain (1 = never touched).</summary>
    public float deepestLimit { get; private set; } = 1f;

    internal int voiceCount => _voices.Length;
    internal MixVoice Voice(int i) => _voices[i];

    public int activeVoices
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (v.active) n++;
            return n;
        }
    }

    /// <summary>The listener volume, reached over a few tens of milliseconds so a mute does not click.</summary>
    public void SetMaster(float volume)
    {
        _masterTarget = Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);
        _masterRamp = MathF.Max(MathF.Abs(_masterTarget - _master) / (ListenerFadeSeconds * sampleRate), 1e-7f);
    }

    /// <summary>
    /// A free voice, or the one-shot that matters least (the quietest, then the oldest), which is cut: the mix
    /// keeps a fixed number of voices. Null when every voice is some source's own clip.
    /// </summary>
    internal MixVoice? Take()
    {
        MixVoice? pick = null;
        foreach (var v in _voices)
        {
            if (!v.active) { pick = v; break; }
            if (v.isMain) continue;
            if (pick == null || v.gain * v.scale < pick.gain * pick.scale || (v.gain == pick.gain && v.started < pick.started)) pick = v;
        }
        return pick;
    }

    /// <summary>Starts <paramref name="clip"/> on <paramref name="v"/>, from silence up to <paramref name="gain"/>.</summary>
    internal void Start(MixVoice v, AudioClip clip, bool loop, float gain, float fadeSeconds, float pitch, float pan, float lowPassHz)
    {
        v.Clear();
        v.clip = clip;
        v.data = clip.samples;
        v.channels = clip.channels;
        v.frames = clip.frames;
        v.position = 0;
        v.step = clip.sampleRate / (double)sampleRate * pitch;
        v.loop = loop;
        v.active = v.frames > 1;
        v.gain = 0f;
        v.FadeTo(gain, fadeSeconds, sampleRate);
        v.Place(pan);
        v.filterTarget = v.filter = Coefficient(lowPassHz);
        v.started = ++_starts;
    }

    /// <summary>Fades the voice out over <paramref name="seconds"/>; it is let go at silence.</summary>
    internal void Release(MixVoice v, float seconds)
    {
        if (!v.active) return;
        v.releasing = true;
        v.owner = null;
        v.FadeTo(0f, seconds, sampleRate);
    }

    internal void Retune(MixVoice v, float gain, float fadeSeconds, float lowPassHz)
    {
        if (!v.active || v.releasing) return;
        if (gain != v.target) v.FadeTo(gain, fadeSeconds, sampleRate);
        v.filterTarget = Coefficient(lowPassHz);
    }

    /// <summary>One-pole coefficient for a corner frequency; 0 (or anything near the top) is open.</summary>
    private float Coefficient(float hz)
    {
        if (hz <= 0f || hz >= sampleRate * 0.45f) return 1f;
        return 1f - MathF.Exp(-MathF.Tau * hz / sampleRate);
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames into <paramref name="output"/> (left, right, left, ...), replacing what it held.</summary>
    public void Render(Span<float> output, int frames)
    {
        frames = Math.Min(frames, output.Length / 2);
        var o = output[..(frames * 2)];
        o.Clear();
        foreach (var v in _voices) if (v.active) Mix(v, o, frames);
        Master(o, frames);
        framesMixed += frames;
    }

    private void Mix(MixVoice v, Span<float> o, int frames)
    {
        var d = v.data;
        int n = v.frames, ch = v.channels;
        double pos = v.position, step = v.step;
        float gain = v.gain, target = v.target, ramp = v.ramp;
        float lpL = v.memoryL, lpR = v.memoryR;
        // The filter glides to its new corner over a block: fine for a depth that changes over seconds.
        float k = v.filter, kStep = (v.filterTarget - v.filter) / frames;
        bool filtered = k < 1f || v.filterTarget < 1f;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= n)
            {
                if (!v.loop) { v.Clear(); return; }
                pos -= n * Math.Floor(pos / n);
            }
            int i = (int)pos;
            float t = (float)(pos - i);
            // The sample after the last is the first again for a loop, silence for a one-shot.
            int j = i + 1;
            bool tail = j >= n;
            if (tail) j = 0;
            float l, r;
            if (ch == 1)
            {
                float a = d[i], b = tail && !v.loop ? 0f : d[j];
                l = r = (a + (b - a) * t) * (1f / 32768f);
            }
            else
            {
                float a = d[2 * i], b = tail && !v.loop ? 0f : d[2 * j];
                float c = d[2 * i + 1], e = tail && !v.loop ? 0f : d[2 * j + 1];
                l = (a + (b - a) * t) * (1f / 32768f);
                r = (c + (e - c) * t) * (1f / 32768f);
            }
            if (filtered)
            {
                k += kStep;
                lpL += (l - lpL) * k;
                lpR += (r - lpR) * k;
                l = lpL;
                r = lpR;
            }
            if (gain != target)
            {
                gain = gain < target ? MathF.Min(target, gain + ramp) : MathF.Max(target, gain - ramp);
                if (gain <= 0f && v.releasing) { v.Clear(); return; }
            }
            o[2 * f] += l * gain * v.left;
            o[2 * f + 1] += r * gain * v.right;
            pos += step;
        }
        v.position = pos;
        v.gain = gain;
        v.filter = v.filterTarget;
        v.memoryL = lpL;
        v.memoryR = lpR;
    }

    /// <summary>How far ahead the limiter looks (about 1.5 ms): it turns down before a peak arrives instead of on it.</summary>
    public const int LimiterLookahead = 64;
    private readonly float[] _aheadL = new float[LimiterLookahead], _aheadR = new float[LimiterLookahead];
    private readonly float[] _aheadNeed = Enumerable.Repeat(1f, LimiterLookahead).ToArray();
    private int _aheadAt;

    /// <summary>
    /// The listener volume, then the limiter: the mix runs a few samples late through a ring, and the gain glides
    /// down to what the loudest sample in the ring needs before that sample comes out (it never passes the ceiling),
    /// then recovers slowly. Gliding instead of stepping keeps a loud moment from crackling.
    /// </summary>
    private void Master(Span<float> o, int frames)
    {
        float m = _master, limit = _limit, deepest = deepestLimit;
        const float attack = 4f / LimiterLookahead;
        for (int f = 0; f < frames; f++)
        {
            if (m != _masterTarget) m = m < _masterTarget ? MathF.Min(_masterTarget, m + _masterRamp) : MathF.Max(_masterTarget, m - _masterRamp);
            float l = o[2 * f] * m, r = o[2 * f + 1] * m;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            int at = _aheadAt;
            float outL = _aheadL[at], outR = _aheadR[at], outNeed = _aheadNeed[at];
            _aheadL[at] = l;
            _aheadR[at] = r;
            _aheadNeed[at] = peak > Ceiling ? Ceiling / peak : 1f;
            _aheadAt = at + 1 == LimiterLookahead ? 0 : at + 1;
            float low = 1f;
            for (int k = 0; k < LimiterLookahead; k++) low = MathF.Min(low, _aheadNeed[k]);
            if (low < limit) limit = MathF.Max(low, limit - (limit - low) * attack - 1e-4f);
            else limit += (1f - limit) * _limitRelease;
            float applied = MathF.Min(limit, outNeed);
            if (applied < deepest) deepest = applied;
            o[2 * f] = outL * applied;
            o[2 * f + 1] = outR * applied;
        }
        _master = m;
        _limit = limit;
        deepestLimit = deepest;
    }
}
