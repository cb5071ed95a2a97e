using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A hunter shark facing +Z: "Body", "Tail" (with "TailTip"), "Jaw", "FinL"/"FinR".</summary>
public static class SharkLook
{
    public static GameObject Build(Transform parent)
    {
        var grey = Palette.Shark.Body;
        var belly = Palette.Shark.Belly;
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Part(t, "Torso", ShapeKind.Capsule, grey, Vector3.Zero, new(0.9f, 2.6f, 0.95f), new(90, 0, 0));
        Part(t, "Belly", ShapeKind.Capsule, belly, new(0, -0.2f, 0.15f), new(0.75f, 2.0f, 0.55f), new(90, 0, 0));
        Part(t, "Snout", ShapeKind.Sphere, grey, new(0, 0.05f, 1.2f), new(0.7f, 0.55f, 0.8f));
        Eyes(t, new(0, 0.18f, 1.15f), 0.3f, 0.12f, Palette.Shark.Eye);
        var jaw = Pivot(t, "Jaw", new(0, -0.22f, 1.0f)).transform;
        Part(jaw, "Mouth", ShapeKind.Sphere, Palette.Shark.Mouth, new(0, 0, 0.22f), new(0.5f, 0.12f, 0.35f));
        for (int i = -2; i <= 2; i++)
            Part(jaw, "Tooth", ShapeKind.Cone, Palette.Shark.Tooth, new(i * 0.08f, 0.06f, 0.35f - MathF.Abs(i) * 0.04f), new(0.05f, 0.1f, 0.05f));
        Part(t, "Dorsal", ShapeKind.Cone, grey, new(0, 0.65f, 0.1f), new(0.12f, 0.75f, 0.6f), new(-18, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            var fin = Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.42f, -0.25f, 0.4f)).transform;
            Part(fin, "Pectoral", ShapeKind.Cone, grey, new(side * 0.3f, 0, -0.1f), new(0.1f, 0.7f, 0.35f), new(-20, 0, side * -75));
        }
        var tail = Pivot(t, "Tail", new(0, 0, -1.15f)).transform;
        Part(tail, "Stock", ShapeKind.Cone, grey, new(0, 0, -0.35f), new(0.45f, 0.8f, 0.45f), new(-90, 0, 0));
        var tip = Pivot(tail, "TailTip", new(0, 0, -0.75f)).transform;
        Part(tip, "Upper", ShapeKind.Cone, grey, new(0, 0.35f, -0.15f), new(0.08f, 0.8f, 0.35f), new(-35, 0, 0));
        Part(tip, "Lower", ShapeKind.Cone, grey, new(0, -0.25f, -0.1f), new(0.08f, 0.5f, 0.3f), new(-145, 0, 0));
        return b;
    }
}
