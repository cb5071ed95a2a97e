using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// The timbers of a sunken ship, each shaped for the part it stands in for: a side of curved planks with gaps and
/// broken-off ends, the bottom as planks round a keel, the U of a rib with one arm snapped, and a mast splintered
/// where it broke. Planks alternate between two shades of the wood's grain.
/// </summary>
public static class WreckTimbers
{
    /// <summary>A hull side of <paramref name="size"/> (thickness, height, length): strakes of planks along z, bowed in
    /// toward the ends, some short of the end and a few missing.</summary>
    public static SculptedMesh Side(Vector3 size, int seed) => SculptCache.Get(("HullSide", size, seed), () => BuildSide(size, seed));

    private static SculptedMesh BuildSide(Vector3 size, int seed)
    {
        var s = new Sculptor(size);
        var rng = new Random(seed);
        const int strakes = 6;
        float rowH = size.Y / strakes, half = size.Z * 0.5f;
        for (int row = 0; row < strakes; row++)
        {
            float y = -size.Y * 0.5f + rowH * (row + 0.5f);
            // The top strakes are the ones the sea has broken most.
            float from = -half + (float)rng.NextDouble() * half * 0.25f * (row + 1) / strakes;
            float to = half - (float)rng.NextDouble() * half * (row >= strakes - 2 ? 0.7f : 0.2f);
            float gapAt = rng.NextDouble() < 0.45 ? from + (to - from) * (0.3f + 0.4f * (float)rng.NextDouble()) : float.NaN;
            float gap = size.Z * 0.08f;
            if (float.IsNaN(gapAt)) Plank(s, size, y, from, to, rowH, row);
            else
            {
                Plank(s, size, y, from, gapAt - gap * 0.5f, rowH, row);
                Plank(s, size, y, gapAt + gap * 0.5f, to, rowH, row + 1);
            }
        }
        return new SculptedMesh("HullSide", s.Build());
    }

    private static void Plank(Sculptor s, Vector3 size, float y, float from, float to, float rowH, int shade)
    {
        if (to - from < 0.3f) return;
        var path = new List<Vector3>();
        var sides = new List<Vector3>();
        const int stations = 5;
        for (int i = 0; i <= stations; i++)
        {
            float z = from + (to - from) * i / stations;
            float t = z / (size.Z * 0.5f);
            // Bowed in toward bow and stern; the plank keeps the side's thickness for its own.
            float x = size.X * 0.5f * (0.55f - 0.55f * t * t) - size.X * 0.2f;
            path.Add(new Vector3(x, y, z));
            sides.Add(Vector3.UnitY);
        }
        s.Beam(path, sides, rowH * 0.43f, size.X * 0.2f, shade % 2 == 0 ? Color.white : Palette.Sculpt.Grain);
    }

    /// <summary>The ship's bottom of <paramref name="size"/>: a keel beam with planks curving up either side of it,
    /// narrowing to bow and stern.</summary>
    public static SculptedMesh Bottom(Vector3 size) => SculptCache.Get(("HullBottom", size), () => BuildBottom(size));

    private static SculptedMesh BuildBottom(Vector3 size)
    {
        var s = new Sculptor(size);
        float hx = size.X * 0.5f, hy = size.Y * 0.5f, hz = size.Z * 0.5f;
        Line(s, new Vector3(0, -hy + size.Y * 0.12f, -hz), new Vector3(0, -hy + size.Y * 0.12f, hz), Vector3.UnitX, size.X * 0.1f, size.Y * 0.12f, Palette.Sculpt.Grain);
        const int planks = 6;
        for (int k = 0; k < planks; k++)
        {
            float a = (k + 0.5f) / planks * MathF.PI;
            float x0 = -MathF.Cos(a) * hx * 0.86f, y0 = -hy + size.Y * 0.2f + MathF.Sin(MathF.Abs(a - MathF.PI * 0.5f)) * size.Y * 0.62f;
            var path = new List<Vector3>();
            var sides = new List<Vector3>();
            for (int i = 0; i <= 6; i++)
            {
                float z = -hz * 0.96f + hz * 1.92f * i / 6f;
                float narrow = 1f - MathF.Pow(MathF.Abs(z / hz), 3f) * 0.55f;
                path.Add(new Vector3(x0 * narrow, y0, z));
                sides.Add(new Vector3(MathF.Sin(a), MathF.Cos(a) * (x0 < 0 ? 1f : -1f), 0));
            }
            s.Beam(path, sides, hx * 0.15f, size.Y * 0.06f, k % 2 == 0 ? Color.white : Palette.Sculpt.Grain);
        }
        return new SculptedMesh("HullBottom", s.Build());
    }

    /// <summary>A rib of <paramref name="size"/> (width, height, thickness): a U from the keel up both sides, curving
    /// in at the top; <paramref name="snapped"/> leaves one arm broken short.</summary>
    public static SculptedMesh Rib(Vector3 size, bool snapped) => SculptCache.Get(("Rib", size, snapped), () => BuildRib(size, snapped));

    private static SculptedMesh BuildRib(Vector3 size, bool snapped)
    {
        var s = new Sculptor(size);
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        float beam = MathF.Min(size.X, size.Y) * 0.045f;
        var path = new List<Vector3>();
        var sides = new List<Vector3>();
        const int steps = 12;
        int last = snapped ? steps - 4 : steps;
        for (int i = 0; i <= last; i++)
        {
            // From the top of one arm down round the keel and up the other: a U that leans in at its tips.
            float t = i / (float)steps;
            float a = MathF.PI * (1.15f + 0.7f * t);
            var p = new Vector3(MathF.Cos(a) * (hx - beam), hy * 0.15f + MathF.Sin(a) * (hy * 1.15f - beam), 0);
            p.Y = MathF.Max(p.Y, -hy + beam);
            path.Add(p);
            sides.Add(Vector3.UnitZ);
        }
        s.Beam(path, sides, size.Z * 0.5f, beam, Palette.Sculpt.Grain);
        return new SculptedMesh("Rib", s.Build());
    }

    /// <summary>A mast of <paramref name="size"/> (thickness, length, thickness): an eight-sided pole, tapering, its top
    /// end splintered where it broke.</summary>
    public static SculptedMesh Mast(Vector3 size, int seed) => SculptCache.Get(("Mast", size, seed), () => BuildMast(size, seed));

    private static SculptedMesh BuildMast(Vector3 size, int seed)
    {
        var s = new Sculptor(size);
        var rng = new Random(seed);
        const int sides = 8, rows = 4;
        float r0 = size.X * 0.5f, hy = size.Y * 0.5f;
        var ring = new int[rows + 1, sides];
        for (int j = 0; j <= rows; j++)
        {
            float t = j / (float)rows;
            float r = r0 * (1f - 0.3f * t);
            for (int k = 0; k < sides; k++)
            {
                float a = MathF.Tau * k / sides;
                float y = -hy + size.Y * t;
                // The broken end: jagged splinters of uneven length.
                if (j == rows) y -= (float)rng.NextDouble() * size.Y * 0.06f;
                var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                ring[j, k] = s.Vertex(new Vector3(n.X * r, y, n.Z * r), n, j == rows ? Palette.Sculpt.Grain : Color.white);
            }
        }
        for (int j = 0; j < rows; j++)
            for (int k = 0; k < sides; k++)
            {
                int k2 = (k + 1) % sides;
                s.Quad(ring[j, k], ring[j + 1, k], ring[j + 1, k2], ring[j, k2]);
            }
        int top = s.Vertex(new Vector3(0, hy - size.Y * 0.05f, 0), Vector3.UnitY, Palette.Sculpt.Grain);
        int bottom = s.Vertex(new Vector3(0, -hy, 0), -Vector3.UnitY, Color.white);
        for (int k = 0; k < sides; k++)
        {
            int k2 = (k + 1) % sides;
            s.Triangle(top, ring[rows, k2], ring[rows, k]);
            s.Triangle(bottom, ring[0, k], ring[0, k2]);
        }
        return new SculptedMesh("Mast", s.Build());
    }

    private static void Line(Sculptor s, Vector3 a, Vector3 b, Vector3 side, float halfWidth, float halfThick, Color tint) =>
        s.Beam([a, b], [side, side], halfWidth, halfThick, tint);
}
