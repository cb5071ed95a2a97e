using System.Numerics;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// A fishing net hanging in a sagging bag: a rope round its mouth (at y = -0.5 of the unit box, which its part
/// turns to the top) and a diamond mesh of cords crossing down to the closed bottom, which drags a little behind.
/// Cords, not a sheet, so the water shows through the holes.
/// </summary>
public static class FishingNet
{
    public static SculptedMesh Get(Vector3 size) =>
        SculptCache.Get(("FishingNet", size), () => new SculptedMesh("FishingNet", Build(size, 6, 5, 12), Build(size, 4, 4, 8)));

    /// <summary>Where the bag's surface is at <paramref name="t"/> down it (0 the mouth, 1 the bottom) and
    /// <paramref name="angle"/> round it, in the part's units.</summary>
    public static Vector3 Surface(Vector3 size, float t, float angle)
    {
        // Round-bottomed: full width for the first third, then closing in; the bottom sags back, away from the boat's way.
        float r = 0.5f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(t, 2.4f)));
        return new Vector3(MathF.Cos(angle) * r * size.X, (t - 0.5f) * size.Y, (MathF.Sin(angle) * r - 0.08f * t * t) * size.Z);
    }

    /// <summary>The net with <paramref name="cords"/> cords each way, bent at <paramref name="stations"/> points, and a
    /// mouth rope of <paramref name="rimSegments"/>.</summary>
    private static Platform.Rendering.MeshData Build(Vector3 size, int cords, int stations, int rimSegments)
    {
        var s = new Sculptor(size);
        float cord = MathF.Min(size.X, size.Y) * 0.014f;
        var tint = Color.white;
        // Two families of cords winding opposite ways make the diamonds.
        for (int dir = -1; dir <= 1; dir += 2)
            for (int c = 0; c < cords; c++)
            {
                var path = new List<Vector3>();
                var sides = new List<Vector3>();
                for (int i = 0; i <= stations; i++)
                {
                    float t = i / (float)stations * 0.97f;
                    float a = MathF.Tau * c / cords + dir * t * MathF.PI * 0.9f;
                    var p = Surface(size, t, a);
                    path.Add(p);
                    sides.Add(new Vector3(p.X, 0, p.Z + 1e-3f));
                }
                s.Beam(path, sides, cord, cord, tint);
            }
        // The rope round the mouth, a little thicker.
        var rim = new List<Vector3>();
        var up = new List<Vector3>();
        for (int i = 0; i <= rimSegments; i++)
        {
            float a = MathF.Tau * i / rimSegments;
            rim.Add(Surface(size, 0.01f, a));
            up.Add(Vector3.UnitY);
        }
        s.Beam(rim, up, cord * 1.8f, cord * 1.8f, tint);
        return s.Build();
    }
}
