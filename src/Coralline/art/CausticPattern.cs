namespace Coralline.Art;

/// <summary>The web of bright lines sunlight draws on the sea floor, as a square greyscale picture that tiles
/// seamlessly: every wave in it repeats a whole number of times across the square.</summary>
public static class CausticPattern
{
    public static byte[] Generate(int size)
    {
        if (size < 8) throw new ArgumentOutOfRangeException(nameof(size));
        var px = new byte[size * size];
        const float Tau = MathF.Tau;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                float a = MathF.Sin(Tau * (3 * u + 1 * v) + 1.6f * MathF.Sin(Tau * (2 * v - 1 * u)));
                float b = MathF.Sin(Tau * (-2 * u + 3 * v) + 1.4f * MathF.Sin(Tau * (3 * u + 1 * v)));
                float c = MathF.Sin(Tau * (4 * u - 2 * v) + 1.2f * MathF.Sin(Tau * (1 * u + 2 * v)));
                float w = (a + b + c) / 3f;
                float line = MathF.Pow(1f - MathF.Abs(w), 6f);
                px[y * size + x] = (byte)Math.Clamp(line * 255f + 0.5f, 0f, 255f);
            }
        return px;
    }
}
