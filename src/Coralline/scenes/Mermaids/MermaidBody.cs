using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.Mermaids.MermaidBones;
using static Coralline.Scenes.Mermaids.MermaidHairline;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Her one smooth skin, built once per mermaid and shared by every model of her: a loft of rings along her spine
/// from the neck through the shoulders, waist and hips down the tail into the fluke; arms lofted out of the
/// shoulders' sides, where the surfaces meet almost tangent and the arm's normals lean into the torso's; a closed
/// head wrapped in her painted face and hair; a two-lobed fluke lofted across its span, swallowing the tail's end;
/// and her hair in locks (<see cref="MermaidHair"/>). Each ring follows the spine bones by where it lies along her,
/// so no ring shears; the arms blend into the chest at the shoulder and bend at the elbow.
/// </summary>
public static class MermaidBody
{
    private static readonly Dictionary<MermaidStyle, SkinnedMesh> Built = new();

    /// <summary>Her skin, made on first asking (at a scene's build, never in a steady frame) and kept. The first
    /// asking makes all eight at once, side by side on the machine's cores: the menu shows them all anyway.</summary>
    public static SkinnedMesh For(MermaidStyle style)
    {
        lock (Built)
        {
            if (Built.Count == 0)
            {
                var all = new SkinnedMesh[MermaidStyles.All.Length];
                Parallel.For(0, all.Length, i => all[i] = Make(MermaidStyles.All[i]));
                for (int i = 0; i < all.Length; i++) Built[MermaidStyles.All[i]] = all[i];
            }
            if (!Built.TryGetValue(style, out var mesh)) Built[style] = mesh = Make(style);
            return mesh;
        }
    }

    private static SkinnedMesh Make(MermaidStyle style)
    {
        var b = new SkinnedMeshBuilder(Names, Places());
        Torso(b);
        for (int side = -1; side <= 1; side += 2) Arm(b, side);
        HeadSkin(b, style.hairStyle);
        FlukeSkin(b);
        MermaidHair.Build(b, style.hairStyle);
        return b.Build(MermaidPicture.Paint(style));
    }

    // ---- the torso and tail: one loft from the neck to inside the fluke ----------------------------------

    // Rows along her (s), with each ring's half width, half depth and the spine's depth offset, in lengths of her.
    private static readonly float[] RowS =
        { 0.095f, 0.125f, 0.143f, 0.155f, 0.167f, 0.178f, 0.190f, 0.205f, 0.225f, 0.255f, 0.290f, 0.320f, 0.355f, 0.395f, 0.430f, 0.470f, 0.530f, 0.600f, 0.680f, 0.750f, 0.800f, 0.835f, 0.860f, 0.880f };
    private static readonly float[] RowWidth =
        { 0.021f, 0.0205f, 0.025f, 0.040f, 0.056f, 0.064f, 0.065f, 0.061f, 0.058f, 0.053f, 0.045f, 0.043f, 0.050f, 0.064f, 0.068f, 0.064f, 0.054f, 0.044f, 0.034f, 0.026f, 0.021f, 0.017f, 0.013f, 0.009f };
    private static readonly float[] RowDepth =
        { 0.022f, 0.021f, 0.024f, 0.027f, 0.030f, 0.034f, 0.038f, 0.043f, 0.048f, 0.042f, 0.036f, 0.034f, 0.037f, 0.043f, 0.045f, 0.043f, 0.039f, 0.034f, 0.028f, 0.022f, 0.017f, 0.012f, 0.008f, 0.005f };
    private static readonly float[] RowOffset =
        { -0.004f, -0.006f, -0.006f, -0.005f, -0.004f, -0.002f, 0.000f, 0.005f, 0.009f, 0.008f, 0.003f, 0.001f, -0.001f, -0.005f, -0.007f, -0.006f, -0.002f, 0.002f, 0.004f, 0.002f, 0.000f, -0.002f, -0.003f, -0.004f };

    private static readonly MonotoneCurve Width = new(RowS, RowWidth), Depth = new(RowS, RowDepth), Offset = new(RowS, RowOffset);

    private const int TorsoPoints = 20;

    /// <summary>The ring's squareness: round at the neck, a little boxy over the ribs, round again by the hips.</summary>
    private static float Squareness(float s) => 2f + 0.4f * Smooth(0.19f, 0.23f, s) - 0.4f * Smooth(0.30f, 0.45f, s);

    private static float Bust(float s) => Smooth(0.19f, 0.215f, s) * (1f - Smooth(0.24f, 0.27f, s));

    /// <summary>Ring stations: close together over the shoulders, where the outline turns fastest.</summary>
    private static List<float> TorsoStations()
    {
        var s = new List<float>();
        for (float x = 0.095f; x < 0.13f; x += 0.0175f) s.Add(x);
        for (float x = 0.13f; x < 0.22f; x += 0.01f) s.Add(x);
        for (float x = 0.22f; x < 0.88f - 1e-4f; x += 0.0275f) s.Add(x);
        s.Add(0.88f);
        return s;
    }

    /// <summary>A point of the torso's ring at s, round it by <paramref name="around"/> (0 at the spine, 0.5 at the front).</summary>
    private static Vector3 TorsoPoint(float s, float around)
    {
        float a = around * MathF.Tau, e = 2f / Squareness(s);
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        float rx = Width.At(s) * Length, rz = Depth.At(s) * Length, zc = Offset.At(s) * Length;
        float x = rx * SignedPow(sin, e);
        float z = zc - rz * SignedPow(cos, e);
        if (cos < 0f) z += rz * 0.1f * Bust(s) * -(cos * cos * cos);
        return new Vector3(x, Y(s), z);
    }

    private static float SignedPow(float v, float e) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), e);

    private static void Torso(SkinnedMeshBuilder b)
    {
        var stations = TorsoStations();
        int first = b.vertexCount;
        foreach (float s in stations)
        {
            var (bone0, bone1, w) = SpineWeights(b, s);
            for (int p = 0; p <= TorsoPoints; p++)
            {
                float around = p / (float)TorsoPoints;
                b.Vertex(TorsoPoint(s, around), MermaidSkinLayout.Body(around, s), Color.white, 1f, bone0, bone1, w);
            }
        }
        b.Grid(first, stations.Count, TorsoPoints + 1, closed: true);
    }

    // The spine's bones in order from the head down, where each hands over to the next, and over how wide a band
    // (each under half the shorter segment beside it, so no ring follows more than two bones).
    private static readonly string[] SpineChain = { Head, Chest, Body, Tail1, Tail2, Tail3, Tail4, Fluke };
    private static readonly float[] SpineBorders = { 0.144f, 0.30f, 0.46f, 0.56f, 0.66f, 0.76f, 0.85f };
    private static readonly float[] SpineBlend = { 0.02f, 0.04f, 0.04f, 0.045f, 0.045f, 0.04f, 0.03f };

    private static (int, int, float) SpineWeights(SkinnedMeshBuilder b, float s)
    {
        int nearest = 0;
        for (int i = 1; i < SpineBorders.Length; i++)
            if (MathF.Abs(s - SpineBorders[i]) < MathF.Abs(s - SpineBorders[nearest])) nearest = i;
        float t = Smooth(SpineBorders[nearest] - SpineBlend[nearest], SpineBorders[nearest] + SpineBlend[nearest], s);
        return (b.Bone(SpineChain[nearest]), b.Bone(SpineChain[nearest + 1]), 1f - t);
    }

    /// <summary>How far outside the torso a point lies, as a share of its ring's size (0 on the surface).</summary>
    private static float TorsoField(Vector3 p)
    {
        float s = (Crown - p.Y) / Length;
        float n = Squareness(s);
        float rx = Width.At(s) * Length, rz = Depth.At(s) * Length, zc = Offset.At(s) * Length;
        return MathF.Pow(MathF.Pow(MathF.Abs(p.X / rx), n) + MathF.Pow(MathF.Abs((p.Z - zc) / rz), n), 1f / n) - 1f;
    }

    private static Vector3 TorsoNormal(Vector3 p)
    {
        const float h = 0.004f;
        return new Vector3(
            TorsoField(p + Vector3.UnitX * h) - TorsoField(p - Vector3.UnitX * h),
            TorsoField(p + Vector3.UnitY * h) - TorsoField(p - Vector3.UnitY * h),
            TorsoField(p + Vector3.UnitZ * h) - TorsoField(p - Vector3.UnitZ * h));
    }

    // ---- the arms: lofted from inside the shoulder to the fingertips ----------------------------------

    private const float ArmRoot = -0.075f;
    private static readonly float[] ArmRow = { ArmRoot, 0f, 0.12f, 0.30f, 0.375f, 0.45f, 0.58f, 0.675f, 0.71f, 0.76f, 0.81f, 0.845f };
    // Front-to-back and side-to-side half sizes: round at the shoulder, slimmer to the wrist, a flat hand.
    private static readonly MonotoneCurve ArmDepth = new(ArmRow,
        new[] { 0.04f, 0.052f, 0.051f, 0.044f, 0.04f, 0.044f, 0.034f, 0.025f, 0.032f, 0.036f, 0.026f, 0.001f });
    private static readonly MonotoneCurve ArmSide = new(ArmRow,
        new[] { 0.04f, 0.052f, 0.05f, 0.042f, 0.038f, 0.041f, 0.031f, 0.02f, 0.014f, 0.013f, 0.009f, 0.001f });
    private const int ArmRings = 28, ArmPoints = 16;
    private const float ArmEnd = 0.845f;

    /// <summary>The arm's centre line: in from the shoulder joint, down the upper arm, a soft bend, the forearm and hand.</summary>
    private static Vector3 ArmLine(int side, float a)
    {
        var joint = Shoulder(side);
        if (a <= 0f)
        {
            var root = joint + new Vector3(-side * 0.065f, 0.01f, 0f);
            return Vector3.Lerp(joint, root, a / ArmRoot);
        }
        var d1 = UpperArmDirection(side);
        var d2 = ForearmDirection(side);
        var elbow = Elbow(side);
        const float round = 0.05f;
        if (a < UpperArm - round) return joint + d1 * a;
        if (a > UpperArm + round) return elbow + d2 * (a - UpperArm);
        // Across the elbow, a curve from one segment's line onto the other's.
        float t = (a - (UpperArm - round)) / (2f * round);
        var p0 = elbow - d1 * round;
        var p2 = elbow + d2 * round;
        return (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * elbow + t * t * p2;
    }

    private static void Arm(SkinnedMeshBuilder b, int side)
    {
        int chest = b.Bone(Chest), upper = b.Bone(side < 0 ? ArmL : ArmR), fore = b.Bone(side < 0 ? ForearmL : ForearmR);
        int first = b.vertexCount;
        for (int r = 0; r < ArmRings; r++)
        {
            float k = r / (float)(ArmRings - 1);
            // More rings near the shoulder, where the arm meets the torso.
            float a = ArmRoot + (ArmEnd - ArmRoot) * MathF.Pow(k, 1.25f);
            var centre = ArmLine(side, a);
            var tangent = Vector3.Normalize(ArmLine(side, a + 0.005f) - ArmLine(side, a - 0.005f));
            // Frames from a fixed forward axis: no limb turns through it, so the rings never flip.
            var front = Vector3.Normalize(Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, tangent) * tangent);
            var across = Vector3.Normalize(Vector3.Cross(tangent, front));
            float rd = ArmDepth.At(a), rs = ArmSide.At(a);
            (int b0, int b1, float w) = a < UpperArm - 0.06f
                ? (chest, upper, 1f - Smooth(-0.05f, 0.09f, a))
                : (upper, fore, 1f - Smooth(UpperArm - 0.06f, UpperArm + 0.06f, a));
            for (int p = 0; p <= ArmPoints; p++)
            {
                float phi = p / (float)ArmPoints * MathF.Tau;
                var pos = centre + front * (rd * MathF.Cos(phi)) + across * (rs * MathF.Sin(phi));
                int v = b.Vertex(pos, MermaidSkinLayout.Skin, Color.white, 1f, b0, b1, w);
                if (a < 0.2f)
                {
                    // Near the torso the arm shades as the torso does, so the join shows no crease; over a wide band,
                    // so the turn from one to the other does not catch the light as a ridge.
                    float field = TorsoField(pos);
                    b.BlendNormal(v, TorsoNormal(pos), 1f - Smooth(0f, 0.7f, field));
                }
            }
        }
        b.Grid(first, ArmRings, ArmPoints + 1, closed: true, poleEnd: true);
    }

    // ---- the head ---------------------------------------------------------------------------------------

    public static readonly Vector3 HeadCentre = new(0f, 0.845f, 0.005f);
    public static readonly Vector3 HeadHalf = new(0.118f, 0.15f, 0.128f);
    private const int HeadRings = 22, HeadPoints = 24;

    /// <summary>A point of her head (before the hair's swell) at a place of its picture.</summary>
    public static Vector3 HeadPoint(float around, float down)
    {
        float lat = down * MathF.PI, lon = around * MathF.Tau;
        float ring = MathF.Sin(lat);
        float cos = MathF.Cos(lon);
        // The jaw narrows toward a chin a little forward; the back of the skull is fuller than the face.
        float width = HeadHalf.X * (1f - 0.3f * Smooth(0.55f, 1f, down));
        float depth = HeadHalf.Z * (cos > 0f ? 1f + 0.1f * cos * (1f - Smooth(0.5f, 0.9f, down)) : 1f);
        float chin = 0.02f * Smooth(0.6f, 1f, down) * MathF.Max(0f, -cos);
        return HeadCentre + new Vector3(width * ring * MathF.Sin(lon), HeadHalf.Y * MathF.Cos(lat), -depth * ring * cos + chin);
    }

    /// <summary>A point on her hair's surface over the head: the head swelled where hair covers it.</summary>
    public static Vector3 ScalpPoint(HairStyle style, float around, float down, float lift = 0f)
    {
        var p = HeadPoint(around, down);
        float swell = 1f + 0.07f * Mask(style, around, down) + lift;
        return HeadCentre + (p - HeadCentre) * swell;
    }

    private static void HeadSkin(SkinnedMeshBuilder b, HairStyle style)
    {
        int head = b.Bone(Head);
        int first = b.vertexCount;
        for (int r = 0; r < HeadRings; r++)
        {
            float down = r / (float)(HeadRings - 1);
            for (int p = 0; p <= HeadPoints; p++)
            {
                float around = p / (float)HeadPoints;
                b.Vertex(ScalpPoint(style, around, down), MermaidSkinLayout.Head(around, down), Color.white, 1f, head, head, 1f);
            }
        }
        b.Grid(first, HeadRings, HeadPoints + 1, closed: true, poleStart: true, poleEnd: true);
    }

    // ---- the fluke: lofted across its span -------------------------------------------------------------

    private const int FlukeStations = 27, FlukePoints = 14;
    private const float FlukeHalfSpan = 0.155f;

    private static void FlukeSkin(SkinnedMeshBuilder b)
    {
        int tail = b.Bone(Tail4), fluke = b.Bone(Fluke);
        int first = b.vertexCount;
        for (int j = 0; j < FlukeStations; j++)
        {
            // Stations crowd toward the tips, where the outline turns.
            float u = -MathF.Cos(MathF.PI * j / (FlukeStations - 1));
            float au = MathF.Abs(u), across = MathF.Max(0f, 1f - u * u);
            float lead = 0.852f + 0.085f * MathF.Pow(au, 1.7f);
            // Long at mid-span, short at the middle (the notch) and closing into round tips.
            float chord = MathF.Sqrt(across) * (0.07f + 0.07f * MathF.Sin(0.95f * MathF.PI * au));
            float thick = 0.011f * MathF.Pow(across, 0.8f) + 0.0012f;
            for (int p = 0; p <= FlukePoints; p++)
            {
                float th = p / (float)FlukePoints * MathF.Tau;
                float s = lead + chord * (1f - MathF.Cos(th)) * 0.5f;
                // Thick along the leading edge, a thin trailing edge; the tips curl back a little.
                float z = thick * (0.55f + 0.45f * MathF.Cos(th)) * MathF.Sin(th) - 0.010f * u * u - 0.004f;
                var pos = new Vector3(u * FlukeHalfSpan * Length, Y(s), z * Length);
                float w = 1f - Smooth(0.8f, 0.87f, s);
                b.Vertex(pos, MermaidSkinLayout.Body((u + 1f) * 0.5f, s), Color.white, 1f, tail, fluke, w);
            }
        }
        b.Grid(first, FlukeStations, FlukePoints + 1, closed: true, poleStart: true, poleEnd: true);
    }
}
