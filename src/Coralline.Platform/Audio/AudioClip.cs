namespace Coralline.Platform.Audio;

/// <summary>
/// A named sound: 16-bit samples at a sample rate, mono or interleaved stereo. A clip may be made on first
/// hearing: its length is known from the start, its samples are worked out the first time they are read.
/// </summary>
public sealed class AudioClip
{
    private short[]? _samples;
    private Func<short[]>? _make;
    private readonly object _gate = new();

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = Math.Clamp(channels, 1, 2);
        _samples = samples;
        frames = samples.Length / this.channels;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="make"/> works out when first read.</summary>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<short[]> make)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = Math.Clamp(channels, 1, 2);
        this.frames = Math.Max(0, frames);
        _make = make;
    }

    public string name { get; }
    public int sampleRate { get; }
    /// <summary>1 (mono) or 2 (stereo, left sample first).</summary>
    public int channels { get; }
    /// <summary>Samples per channel.</summary>
    public int frames { get; }

    public short[] samples
    {
        get
        {
            if (_samples != null) return _samples;
            lock (_gate)
            {
                if (_samples != null) return _samples;
                var made = _make!();
                int want = frames * channels;
                if (made.Length != want) Array.Resize(ref made, want);
                _make = null;
                _samples = made;
                return made;
            }
        }
    }

    /// <summary>The samples are there without making them.</summary>
    public bool isMade => _samples != null;

    public float length => sampleRate <= 0 ? 0f : frames / (float)sampleRate;
}
