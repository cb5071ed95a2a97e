using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// What one stone looks like: the size it is shaped for (so its bumps are the same size on a pebble as on a
/// cliff bed), how round it is (2 is a ball, 4 a pillowy block, 8 nearly a box before the noise wears it), how deep
/// the wear goes as a share of its smallest side, and whether it shows the bands of layered rock;
/// </summary>
/// <paramref name="cells"/> is how many grid cells an average side gets near (half that far): fewer for the stones a
/// wall repeats by the hundred.
/// <paramref name="open"/> leaves out the side no camera can see (a wall bed's back, a roof slab's top), which
/// saves its triangles.
public readonly record struct StoneRecipe(int seed, Vector3 size, float roundness = 2.4f, float wear = 0.18f, bool strata = false, int cells = 4,
    StoneSide open = StoneSide.None);

/// <summary>A side of a stone's grid, by the axis it faces.</summary>
public enum StoneSide { None, PlusX, MinusX, PlusY, MinusY, PlusZ, MinusZ }

/// <summary>
/// Noise-worn stones: a rounded box (a superellipsoid) grid pushed in and out by layered noise and fitted back
/// into the unit box, so the part's scale is still its size. Hollows are baked darker and crests lighter; layered
/// rock also gets fine bands. Each recipe is built once per run and shared.
/// </summary>
public static class StoneMesh
{
    /// <summary>The stone for a recipe, built the first time it is asked for.</summary>
    public static SculptedMesh Get(StoneRecipe recipe) =>
        SculptCache.Get(recipe, () => new SculptedMesh("Stone", Build(recipe, near: true), Build(recipe, near: false)));

    /// <summary>One level of detail: a grid of about four cells a side near, two far.</summary>
    public static MeshData Build(StoneRecipe recipe, bool near)
    {
        var size = Vector3.Max(recipe.size, new Vector3(0.05f));
        float mean = (size.X + size.Y + size.Z) / 3f;
        float perSide = Math.Clamp(recipe.cells, 2, 8) * (near ? 1f : 0.5f);
        int Cells(float side) => Math.Clamp((int)MathF.Round(perSide * side / mean), near && recipe.cells > 3 ? 3 : 2, near ? 8 : 4);
        var cells = (X: Cells(size.X), Y: Cells(size.Y), Z: Cells(size.Z));
        float e = Math.Clamp(recipe.roundness, 1.5f, 12f);
        float depth = Math.Clamp(recipe.wear, 0f, 0.45f) * MathF.Min(size.X, MathF.Min(size.Y, size.Z));

        var points = new List<Vector3>();
        var wearAt = new List<float>();
        var index = new Dictionary<(int, int, int), int>();
        var tris = new List<int>();
        int Point(Vector3 c)
        {
            var key = ((int)MathF.Round(c.X * 1000), (int)MathF.Round(c.Y * 1000), (int)MathF.Round(c.Z * 1000));
            if (index.TryGetValue(key, out int i)) return i;
            // On the superellipsoid through this cube point, at the stone's size, then pushed along its radius.
            float norm = MathF.Pow(MathF.Pow(MathF.Abs(c.X), e) + MathF.Pow(MathF.Abs(c.Y), e) + MathF.Pow(MathF.Abs(c.Z), e), 1f / e);
            var q = c / norm * size * 0.5f;
            var dir = q.LengthSquared() > 1e-12f ? Vector3.Normalize(q) : Vector3.UnitY;
            float lumps = SculptNoise.Layered(q / MathF.Max(mean * 0.55f, 0.3f), recipe.seed, 2);
            float grit = SculptNoise.Layered(q / MathF.Max(mean * 0.18f, 0.15f), recipe.seed + 101, 2);
            float w = lumps * 0.75f + grit * 0.25f;
            points.Add(q + dir * (w * depth));
            wearAt.Add(w);
            index[key] = points.Count - 1;
            return points.Count - 1;
        }
        // Six faces of a cube grid; each quad is given counter-clockwise seen from outside.
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                if (recipe.open == (StoneSide)(1 + axis * 2 + (sign > 0 ? 0 : 1))) continue;
                int ua = (axis + 1) % 3, va = (axis + 2) % 3;
                int nu = Count(cells, ua), nv = Count(cells, va);
                var grid = new int[nu + 1, nv + 1];
                for (int i = 0; i <= nu; i++)
                    for (int j = 0; j <= nv; j++)
                    {
                        var c = new float[3];
                        c[axis] = sign;
                        c[ua] = -1f + 2f * i / nu;
                        c[va] = -1f + 2f * j / nv;
                        grid[i, j] = Point(new Vector3(c[0], c[1], c[2]));
                    }
                for (int i = 0; i < nu; i++)
                    for (int j = 0; j < nv; j++)
                    {
                        int a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], d = grid[i, j + 1];
                        // u × v points along +axis, so the quad a-b-c-d turns counter-clockwise seen from outside on
                        // the + face and clockwise on the − face.
                        if (sign > 0) { tris.Add(a); tris.Add(b); tris.Add(c); tris.Add(a); tris.Add(c); tris.Add(d); }
                        else { tris.Add(a); tris.Add(c); tris.Add(b); tris.Add(a); tris.Add(d); tris.Add(c); }
                    }
            }
        return Finish(points, wearAt, tris, recipe);
    }

    private static int Count((int X, int Y, int Z) cells, int axis) => axis == 0 ? cells.X : axis == 1 ? cells.Y : cells.Z;

    /// <summary>Fits the stone into the unit box, gives it smooth normals and its baked shading.</summary>
    private static MeshData Finish(List<Vector3> points, List<float> wearAt, List<int> tris, StoneRecipe recipe)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in points) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        var centre = (lo + hi) * 0.5f;
        var extent = Vector3.Max(hi - lo, new Vector3(1e-4f));
        var unit = points.Select(p => (p - centre) / extent).ToArray();
        var normals = new Vector3[unit.Length];
        for (int t = 0; t < tris.Count; t += 3)
        {
            var n = Vector3.Cross(unit[tris[t + 1]] - unit[tris[t]], unit[tris[t + 2]] - unit[tris[t]]);
            normals[tris[t]] += n; normals[tris[t + 1]] += n; normals[tris[t + 2]] += n;
        }
        var b = new Platform.Rendering.MeshBuilder();
        for (int i = 0; i < unit.Length; i++)
            b.Vertex(unit[i], normals[i], Shade(points[i] - centre, wearAt[i], recipe));
        for (int t = 0; t < tris.Count; t += 3) b.Triangle(tris[t], tris[t + 1], tris[t + 2]);
        return b.Build();
    }

    /// <summary>Darker in the hollows and lighter on the crests; layered rock adds a thin dark line between beds.</summary>
    private static Color Shade(Vector3 p, float wear, StoneRecipe recipe)
    {
        float t = Math.Clamp(wear * 1.4f + 0.5f, 0f, 1f);
        var c = Color.Lerp(Palette.Sculpt.Crevice, Palette.Sculpt.Crest, t * t * (3f - 2f * t));
        if (!recipe.strata) return c;
        // Beds about 0.8 apart, their lines wavering with the stone's own grain.
        float y = p.Y + SculptNoise.Value(p * 0.5f, recipe.seed + 7) * 0.35f;
        float band = MathF.Abs(MathF.Sin(y * MathF.PI / 0.8f));
        float line = MathF.Pow(1f - band, 6f);
        return Color.Lerp(c, Times(c, Palette.Sculpt.BandLine), line);
    }

    internal static Color Times(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
