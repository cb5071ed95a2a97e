using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A small round reef fish facing +Z: "Body" pivot, "Tail" pivot, "FinL"/"FinR".</summary>
public static class SmallFishLook
{
    public static GameObject Build(Transform parent, Color body, Color fin, float size = 1f)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        b.transform.localScale = new Vector3(size);
        var t = b.transform;
        Part(t, "Belly", ShapeKind.Sphere, body, Vector3.Zero, new(0.42f, 0.55f, 0.8f));
        Part(t, "Stripe", ShapeKind.Sphere, Palette.SmallFish.Stripe, new(0, 0, 0.05f), new(0.44f, 0.5f, 0.12f));
        Part(t, "Dorsal", ShapeKind.Cone, fin, new(0, 0.3f, -0.05f), new(0.05f, 0.25f, 0.35f), new(-20, 0, 0));
        Eyes(t, new(0, 0.08f, 0.26f), 0.16f, 0.1f, Palette.EyeDark);
        var tail = Pivot(t, "Tail", new(0, 0, -0.36f)).transform;
        Part(tail, "Fin", ShapeKind.Cone, fin, new(0, 0, -0.16f), new(0.06f, 0.42f, 0.32f), new(-90, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            var p = Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.2f, -0.05f, 0.05f)).transform;
            Part(p, "Pectoral", ShapeKind.Sphere, fin, new(side * 0.06f, 0, -0.04f), new(0.14f, 0.04f, 0.18f));
        }
        return b;
    }
}
