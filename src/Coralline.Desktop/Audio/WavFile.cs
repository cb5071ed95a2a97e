/*
 * Builds a plain 44-byte header followed by the samples, and converts floats to the 16-bit form
 * that Write takes.
 */
namespace Coralline.Desktop.Audio;

/// <summary>Writes 16-bit PCM WAV files: mono or interleaved stereo.</summary>
internal static class WavFile
{
    public static void Write(string path, short[] samples, int sampleRate, int channels)
    {
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(f);
        int data = samples.Length * 2;
        w.Write("RIFF"u8);
        // The size field leaves out the first 8 bytes of the file: 1000 samples make 2000 data
        // bytes and 2036 here.
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples) w.Write(s);
    }

    /// <summary>Interleaved stereo floats in [-1, 1] to 16 bits.</summary>
    public static short[] Pcm(float[] interleaved)
    {
        var pcm = new short[interleaved.Length];
        // Clamping comes before the cast, so 1.2 becomes 32767 instead of wrapping round.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(interleaved[i] * 32767f), -32767f, 32767f);
        return pcm;
    }
}
