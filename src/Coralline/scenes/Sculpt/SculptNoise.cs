using System.Numerics;

namespace Coralline.Scenes.Sculpt;

/// <summary>Smooth 3D value noise and its layered sum, seeded, so a stone grows the same bumps every run.</summary>
public static class SculptNoise
{
    /// <summary>Smooth noise in about -1..1 with features one unit across.</summary>
    public static float Value(Vector3 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Fade(p.X - x0), fy = Fade(p.Y - y0), fz = Fade(p.Z - z0);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        float C(int dx, int dy, int dz) => Corner(x0 + dx, y0 + dy, z0 + dz, seed);
        float x00 = Lerp(C(0, 0, 0), C(1, 0, 0), fx), x10 = Lerp(C(0, 1, 0), C(1, 1, 0), fx);
        float x01 = Lerp(C(0, 0, 1), C(1, 0, 1), fx), x11 = Lerp(C(0, 1, 1), C(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong; about -1..1.</summary>
    public static float Layered(Vector3 p, int seed, int octaves = 3)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(p, seed + o * 7919) * amp;
            norm += amp;
            amp *= 0.5f;
            p = p * 2.03f + new Vector3(17.1f, 5.3f, 11.7f);
        }
        return sum / norm;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static float Corner(int x, int y, int z, int seed)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(z * 83492791) ^ (uint)(seed * 2654435761u);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xffff) / 32767.5f - 1f;
    }
}
