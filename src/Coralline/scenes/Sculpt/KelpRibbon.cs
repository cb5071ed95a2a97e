using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// A frond of kelp as one ribbon: a narrow stipe at the foot (y = -0.5 of the unit box) that widens into a blade
/// and tapers to a point at the tip (y = 0.5), twisting as it rises, with a raised midrib and a ruffled edge. Both
/// faces are built, since a ribbon is seen from either side. The renderer's sway bends it from the foot.
/// </summary>
public static class KelpRibbon
{
    /// <summary>How many different fronds the kelp shares.</summary>
    public const int Shapes = 3;

    private static readonly Lazy<SculptedMesh>[] Meshes = Enumerable.Range(0, Shapes)
        .Select(i => new Lazy<SculptedMesh>(() => new SculptedMesh("KelpRibbon", Build(i, 14), Build(i, 6)))).ToArray();

    public static SculptedMesh Get(int shape) => Meshes[(shape % Shapes + Shapes) % Shapes].Value;

    /// <summary>The blade's width at <paramref name="t"/> (0 foot, 1 tip), as a share of the unit box: a stipe,
    /// a blade at its widest a third of the way up, a point at the tip.</summary>
    public static float Width(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float blade = MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
        // Never quite nothing: a tip of no width would leave triangles of no area.
        return MathF.Max(0.08f * (1f - t) + 0.02f * t, blade * (1f - 0.2f * t));
    }

    public static MeshData Build(int shape, int rows)
    {
        float turns = 0.55f + 0.2f * shape;
        float ruffle = 0.05f + 0.02f * shape;
        var b = new Platform.Rendering.MeshBuilder();
        for (int face = 0; face < 2; face++)
        {
            int start = b.count;
            for (int r = 0; r <= rows; r++)
            {
                float t = r / (float)rows;
                float angle = turns * MathF.Tau * t;
                var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                var facing = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
                // The frond leans and comes back as it rises, so it is not a plumb line.
                var centre = new Vector3(0.12f * MathF.Sin(MathF.PI * t * 1.3f), t - 0.5f, 0.06f * MathF.Sin(MathF.PI * t * 2f));
                float half = Width(t) * 0.42f;
                float wave = MathF.Sin(t * 31f + shape * 1.7f) * ruffle * Width(t);
                var n = facing * (face == 0 ? 1f : -1f);
                // Darker toward the foot, where the light through the canopy is least.
                var tint = Color.Lerp(Palette.Sculpt.KelpFoot, Color.white, MathF.Min(1f, t * 1.6f + 0.15f));
                var rib = Color.Lerp(tint, Palette.Sculpt.KelpRib, 0.35f);
                b.Vertex(Clamp(centre - across * half + facing * wave), n, tint);
                b.Vertex(Clamp(centre + facing * (0.03f * Width(t))), n, rib);
                b.Vertex(Clamp(centre + across * half - facing * wave), n, tint);
            }
            for (int r = 0; r < rows; r++)
            {
                int a = start + r * 3, up = a + 3;
                if (face == 0)
                {
                    b.Quad(a, a + 1, up + 1, up);
                    b.Quad(a + 1, a + 2, up + 2, up + 1);
                }
                else
                {
                    b.Quad(a, up, up + 1, a + 1);
                    b.Quad(a + 1, up + 1, up + 2, a + 2);
                }
            }
        }
        return b.Build();
    }

    private static Vector3 Clamp(Vector3 p) => Vector3.Clamp(p, new Vector3(-0.5f), new Vector3(0.5f));
}
