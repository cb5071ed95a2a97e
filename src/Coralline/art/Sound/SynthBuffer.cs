namespace Coralline.Art.Sound;

/// <summary>
/// A stereo float buffer a sound is painted into. A looping buffer wraps: what is written past its end lands
/// at its start, so a note held over the loop point sounds on into the next time round.
/// </summary>
public sealed class SynthBuffer
{
    public const int Rate = 44100;

    public SynthBuffer(float seconds, bool loop = false) : this((int)MathF.Round(seconds * Rate), loop) { }

    public SynthBuffer(int frames, bool loop)
    {
        length = Math.Max(1, frames);
        left = new float[length];
        right = new float[length];
        this.loop = loop;
    }

    public readonly float[] left, right;
    public readonly int length;
    public readonly bool loop;

    public float seconds => length / (float)Rate;

    /// <summary>Where a frame lands, or -1 past the end of a buffer that does not loop.</summary>
    public int At(long frame)
    {
        if (frame >= 0 && frame < length) return (int)frame;
        if (!loop) return -1;
        long m = frame % length;
        return (int)(m < 0 ? m + length : m);
    }

    public void Add(long frame, float l, float r)
    {
        int i = At(frame);
        if (i < 0) return;
        left[i] += l;
        right[i] += r;
    }

    /// <summary>Adds a mono sample placed from left (-1) to right (1) with equal power.</summary>
    public void AddPanned(long frame, float v, float pan)
    {
        float a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        Add(frame, v * MathF.Cos(a) * 1.4142f, v * MathF.Sin(a) * 1.4142f);
    }

    public void Mix(SynthBuffer other, float gain)
    {
        int n = Math.Min(length, other.length);
        for (int i = 0; i < n; i++)
        {
            left[i] += other.left[i] * gain;
            right[i] += other.right[i] * gain;
        }
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < length; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }
    }

    public float Peak()
    {
        float m = 0f;
        for (int i = 0; i < length; i++) m = MathF.Max(m, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        return m;
    }

    /// <summary>Interleaved 16-bit stereo, or the mid channel alone for a mono clip.</summary>
    public short[] ToPcm(bool stereo)
    {
        var pcm = new short[stereo ? length * 2 : length];
        for (int i = 0; i < length; i++)
        {
            if (stereo)
            {
                pcm[2 * i] = Quantize(left[i]);
                pcm[2 * i + 1] = Quantize(right[i]);
            }
            else pcm[i] = Quantize((left[i] + right[i]) * 0.5f);
        }
        return pcm;
    }

    private static short Quantize(float v) => (short)Math.Clamp(MathF.Round(v * 32767f), -32767f, 32767f);
}
