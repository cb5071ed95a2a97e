namespace Coralline.Platform.Audio;

/// <summary>
/// One clip sounding in the mixer: where it is in the clip, its gain on its way to a target (every change is a
/// ramp, so nothing steps), its place in the stereo field and its own low-pass.
/// </summary>
internal sealed class MixVoice
{
    public AudioClip? clip;
    public short[] data = Array.Empty<short>();
    public int channels, frames;
    /// <summary>Position in clip frames, fractional: pitch and the clip's own rate step it.</summary>
    public double position, step;
    public bool loop, active, releasing;
    public float gain, target, ramp;
    public float left = 0.7071f, right = 0.7071f;
    /// <summary>The one-pole low-pass coefficient now and wanted (1 = open) and its memory per channel.</summary>
    public float filter = 1f, filterTarget = 1f, memoryL, memoryR;

    /// <summary>Who started it: the source, whether it is that source's own clip, and its one-shot scale.</summary>
    public AudioSource? owner;
    public bool isMain;
    public float scale = 1f;
    /// <summary>Counts starts, so the quietest or oldest one-shot can give its place up.</summary>
    public long started;

    /// <summary>Heads for <paramref name="to"/> in a straight line over <paramref name="seconds"/>.</summary>
    public void FadeTo(float to, float seconds, int sampleRate)
    {
        target = to;
        float n = MathF.Max(1f, seconds * sampleRate);
        ramp = MathF.Max(MathF.Abs(to - gain) / n, 1e-7f);
    }

    public void Place(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        if (channels == 2)
        {
            // A stereo clip keeps its own width: the far side is turned down, the near one left as it is.
            left = MathF.Min(1f, 1f - pan);
            right = MathF.Min(1f, 1f + pan);
            return;
        }
        // Equal power: a mono sound moved across keeps its loudness.
        float a = (pan + 1f) * MathF.PI / 4f;
        left = MathF.Cos(a);
        right = MathF.Sin(a);
    }

    public void Clear()
    {
        clip = null;
        data = Array.Empty<short>();
        owner = null;
        active = releasing = false;
        memoryL = memoryR = 0f;
    }
}
