using System.Numerics;
using static Coralline.Scenes.Mermaids.MermaidHairline;

namespace Coralline.Scenes.Creatures;

/// <summary>One fin: a thin blade lofted across its span from a root on the body, its chord running back.</summary>
public readonly record struct FinShape(Vector3 root, Vector3 span, float rootChord, float tipChord, float thickness, string bone, Color color, float sweep = 0f);

/// <summary>
/// A sea creature's body as one smooth skin: a loft of oval rings from the nose back along its spine (+Z forward),
/// darker on the back than the belly, with fins lofted as thin blades and every part following its bones — the
/// spine's bones blend into one another by where each ring lies, so the creature's own swimming wave bends it as
/// one body instead of a row of stiff parts.
/// </summary>
public sealed class SwimmerShape
{
    /// <summary>Stations from the nose back: where along the body (z), half width, half height, and how high the ring's middle sits.</summary>
    public required float[] z, width, height, lift;
    public required Color back, belly;
    /// <summary>A ring of another colour round the body between two places along it (a fish's stripe), or none.</summary>
    public (float from, float to, Color color)? band;
    /// <summary>The spine's bones from the front, where each turns, and how wide a band each hands over across.</summary>
    public required string[] spine;
    public required float[] spineZ, spineBlend;
    /// <summary>Other bones the fins follow, with their places.</summary>
    public (string name, Vector3 place)[] finBones = Array.Empty<(string, Vector3)>();
    public FinShape[] fins = Array.Empty<FinShape>();
    /// <summary>How deep the lower half of each ring is, as a share of its height: 1 for round, less for a flat belly (a shell).</summary>
    public float bellyDepth = 1f;

    private const int RingPoints = 16, Rings = 26, FinStations = 11, FinPoints = 10;

    public SkinnedMesh Build()
    {
        var names = spine.Concat(finBones.Select(f => f.name)).ToArray();
        var places = spineZ.Select(z => new Vector3(0f, 0f, z)).Concat(finBones.Select(f => f.place)).ToArray();
        var b = new SkinnedMeshBuilder(names, places);
        Trunk(b);
        foreach (var fin in fins) Fin(b, fin);
        return b.Build(null);
    }

    private void Trunk(SkinnedMeshBuilder b)
    {
        var zs = z;
        var ascending = zs.Reverse().ToArray();
        var w = new MonotoneCurve(ascending, width.Reverse().ToArray());
        var h = new MonotoneCurve(ascending, height.Reverse().ToArray());
        var y = new MonotoneCurve(ascending, lift.Reverse().ToArray());
        float nose = zs[0], end = zs[^1];
        int first = b.vertexCount;
        for (int r = 0; r < Rings; r++)
        {
            // Rings crowd toward the nose, where the outline turns fastest.
            float k = r / (float)(Rings - 1);
            float at = nose + (end - nose) * (1f - MathF.Pow(1f - k, 1.4f));
            var (b0, b1, wt) = SpineWeights(b, at);
            for (int p = 0; p <= RingPoints; p++)
            {
                float a = p / (float)RingPoints * MathF.Tau;
                float up = MathF.Cos(a);
                var pos = new Vector3(w.At(at) * MathF.Sin(a), y.At(at) + h.At(at) * up * (up < 0f ? bellyDepth : 1f), at);
                b.Vertex(pos, Vector2.Zero, Shade(up, at), 0f, b0, b1, wt);
            }
        }
        b.Grid(first, Rings, RingPoints + 1, closed: true, poleStart: true, poleEnd: true);
    }

    /// <summary>Counter-shaded: the back's colour over the top, the belly's under it, meeting in a soft line along the flank.</summary>
    private Color Shade(float up, float at)
    {
        var c = Color.Lerp(belly, back, Smooth(-0.35f, 0.15f, up));
        if (band is var (from, to, colour)) c = Color.Lerp(c, colour, Smooth(from - 0.02f, from + 0.02f, at) * (1f - Smooth(to - 0.02f, to + 0.02f, at)));
        return c;
    }

    private (int, int, float) SpineWeights(SkinnedMeshBuilder b, float at)
    {
        // The spine's bones run front to back (falling z); each ring follows the two it lies between.
        if (spine.Length == 1) return (b.Bone(spine[0]), b.Bone(spine[0]), 1f);
        int i = 0;
        while (i + 2 < spine.Length && at < (spineZ[i + 1] + spineZ[i + 2]) * 0.5f) i++;
        float border = spineZ[i + 1], half = spineBlend[i + 1];
        float t = Smooth(border + half, border - half, at);
        return (b.Bone(spine[i]), b.Bone(spine[i + 1]), 1f - t);
    }

    private static void Fin(SkinnedMeshBuilder b, FinShape f)
    {
        int bone = b.Bone(f.bone);
        var spanDir = Vector3.Normalize(f.span);
        float length = f.span.Length();
        var chordDir = -Vector3.UnitZ - Vector3.Dot(-Vector3.UnitZ, spanDir) * spanDir;
        chordDir = chordDir.LengthSquared() < 1e-6f ? -Vector3.UnitY : Vector3.Normalize(chordDir);
        var thickDir = Vector3.Normalize(Vector3.Cross(spanDir, chordDir));
        int first = b.vertexCount;
        for (int j = 0; j < FinStations; j++)
        {
            // Stations crowd toward the tip, which closes round.
            float u = MathF.Sin(MathF.PI * 0.5f * j / (FinStations - 1));
            float chord = (f.rootChord + (f.tipChord - f.rootChord) * u) * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(u, 6f)));
            var lead = f.root + spanDir * (length * u) + chordDir * (f.sweep * u * u);
            float thick = f.thickness * (1f - 0.7f * u);
            for (int p = 0; p <= FinPoints; p++)
            {
                float th = p / (float)FinPoints * MathF.Tau;
                // Thick at the leading edge, thin at the trailing one.
                var pos = lead + chordDir * (chord * (1f - MathF.Cos(th)) * 0.5f)
                    + thickDir * (thick * (0.55f + 0.45f * MathF.Cos(th)) * MathF.Sin(th));
                b.Vertex(pos, Vector2.Zero, f.color, 0f, bone, bone, 1f);
            }
        }
        b.Grid(first, FinStations, FinPoints + 1, closed: true, poleEnd: true);
    }
}
