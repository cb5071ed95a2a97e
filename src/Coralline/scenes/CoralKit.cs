using System.Numerics;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes;

/// <summary>The coral kinds of the reef, so a patch of sea floor reads as a living mix and not one clump copied.</summary>
public enum CoralKind { Branching, Brain, Fan, Tube }

/// <summary>Builds each coral kind from a few primitives, rooted on the sand at its local origin.</summary>
public static class CoralKit
{
    private static readonly CoralKind[] Kinds = Enum.GetValues<CoralKind>();

    /// <summary>A kind picked from the spot, so the same scene always grows the same reef.</summary>
    public static CoralKind KindAt(Vector3 floorPoint)
    {
        int h = (int)MathF.Floor(floorPoint.X * 7.3f) * 73856093 ^ (int)MathF.Floor(floorPoint.Z * 5.1f) * 19349663;
        return Kinds[(h & 0x7fffffff) % Kinds.Length];
    }

    public static GameObject Build(Transform parent, Vector3 floorPoint, Color color, float size, CoralKind kind)
    {
        var coral = new GameObject("Coral", parent);
        coral.transform.localPosition = floorPoint;
        coral.transform.localEulerAngles = new Vector3(0, (floorPoint.X * 41f + floorPoint.Z * 17f) % 360f, 0);
        var t = coral.transform;
        switch (kind)
        {
            case CoralKind.Branching: Branching(t, color, size); break;
            case CoralKind.Brain: Brain(t, color, size); break;
            case CoralKind.Fan: Fan(t, color, size); break;
            case CoralKind.Tube: Tube(t, color, size); break;
        }
        Solid(t, size, kind);
        return coral;
    }

    /// <summary>Lets a coral keep some of its own colour in the shade (a share of it as glow), so its sides read
    /// saturated, not brown, through blue water.</summary>
    public static GameObject KeepColour(GameObject coral, float share = 0.28f)
    {
        foreach (var r in coral.GetComponentsInChildren<ShapeRenderer>()) r.emissive = r.color * share;
        return coral;
    }

    /// <summary>
    /// The coral heads are solid, sized from the kind's own measurements (her tail no longer passes through
    /// them); a fan is soft and sways, so she brushes through it.
    /// </summary>
    private static void Solid(Transform t, float size, CoralKind kind)
    {
        switch (kind)
        {
            case CoralKind.Branching: World.Solids.Capsule(t, new Vector3(0, size * 0.75f, 0), size * 0.4f, size * 1.5f); break;
            case CoralKind.Brain: World.Solids.Box(t, new Vector3(0, size * 0.22f, 0), new Vector3(size * 1.3f, size * 0.45f, size * 1.1f)); break;
            case CoralKind.Tube: World.Solids.Capsule(t, new Vector3(0, size * 0.8f, 0), size * 0.55f, size * 1.6f); break;
        }
    }

    /// <summary>Antler coral: a low base and forking arms of unequal length leaning out.</summary>
    private static void Branching(Transform t, Color color, float size)
    {
        Part(t, "Base", ShapeKind.HemiSphere, color, Vector3.Zero, new Vector3(size * 0.8f, size * 0.45f, size * 0.8f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.2f;
            float len = size * (1.1f + (i % 3) * 0.35f);
            var arm = Part(t, "Branch", ShapeKind.Capsule, color,
                new Vector3(MathF.Cos(a) * size * 0.22f, len * 0.42f, MathF.Sin(a) * size * 0.22f),
                new Vector3(size * 0.17f, len, size * 0.17f), new Vector3(MathF.Sin(a) * 24f, 0, MathF.Cos(a) * 24f));
            if (i == 0)
                Part(arm.transform.parent!, "Twig", ShapeKind.Capsule, color,
                    new Vector3(MathF.Cos(a) * size * 0.45f, len * 0.7f, MathF.Sin(a) * size * 0.45f),
                    new Vector3(size * 0.12f, len * 0.45f, size * 0.12f), new Vector3(MathF.Sin(a) * 48f, 0, MathF.Cos(a) * 48f));
        }
    }

    /// <summary>Brain coral: a broad low dome ringed with ridges.</summary>
    private static void Brain(Transform t, Color color, float size)
    {
        Part(t, "Dome", ShapeKind.HemiSphere, color, Vector3.Zero, new Vector3(size * 1.5f, size * 0.85f, size * 1.3f));
        Part(t, "Ridge", ShapeKind.Torus, color * 0.82f, new Vector3(0, size * 0.42f, 0), new Vector3(size * 0.95f, size * 0.16f, size * 0.82f));
    }

    /// <summary>Sea fan: a wide, thin lace held up on a short stalk, swaying in the current.</summary>
    private static void Fan(Transform t, Color color, float size)
    {
        Part(t, "Stalk", ShapeKind.Cylinder, color * 0.8f, new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.1f, size * 0.6f, size * 0.1f));
        // A thin standing half-disc: the flat edge rests on the stalk, the round edge spreads like a fan.
        var fan = Part(t, "Fan", ShapeKind.HemiSphere, color, new Vector3(0, size * 0.55f, 0), new Vector3(size * 1.9f, size * 1.3f, size * 0.07f));
        Sway(fan, 7f);
    }

    /// <summary>Tube coral: a cluster of open pipes of different heights, darker inside.</summary>
    private static void Tube(Transform t, Color color, float size)
    {
        var inside = (color * 0.45f).WithAlpha(1f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.4f;
            float h = size * (0.8f + (i % 3) * 0.45f);
            float r = size * (0.34f - i * 0.03f);
            var at = new Vector3(MathF.Cos(a) * size * 0.3f * (i == 0 ? 0f : 1f), 0, MathF.Sin(a) * size * 0.3f * (i == 0 ? 0f : 1f));
            Part(t, "Tube", ShapeKind.Cylinder, color, at + new Vector3(0, h * 0.5f, 0), new Vector3(r, h, r));
            Part(t, "Mouth", ShapeKind.Cylinder, inside, at + new Vector3(0, h, 0), new Vector3(r * 0.72f, 0.02f, r * 0.72f));
        }
    }
}
