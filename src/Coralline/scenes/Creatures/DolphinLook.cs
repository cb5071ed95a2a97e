using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A friendly dolphin facing +Z: "Body", "Tail" (kicks up and down) with "TailTip", "FinL"/"FinR".</summary>
public static class DolphinLook
{
    public static GameObject Build(Transform parent)
    {
        var blue = Palette.Dolphin.Body;
        var belly = Palette.Dolphin.Belly;
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Part(t, "Torso", ShapeKind.Capsule, blue, Vector3.Zero, new(0.75f, 2.1f, 0.8f), new(90, 0, 0));
        Part(t, "Belly", ShapeKind.Capsule, belly, new(0, -0.18f, 0.1f), new(0.6f, 1.6f, 0.45f), new(90, 0, 0));
        Part(t, "Melon", ShapeKind.Sphere, blue, new(0, 0.1f, 0.95f), new(0.62f, 0.6f, 0.65f));
        Part(t, "Beak", ShapeKind.Capsule, belly, new(0, -0.05f, 1.3f), new(0.22f, 0.45f, 0.2f), new(90, 0, 0));
        Eyes(t, new(0, 0.15f, 1.05f), 0.27f, 0.1f, Palette.EyeDark);
        Part(t, "Smile", ShapeKind.Capsule, Palette.Dolphin.Smile, new(0, -0.08f, 1.2f), new(0.25f, 0.03f, 0.03f), new(0, 0, 90));
        Part(t, "Dorsal", ShapeKind.Cone, blue, new(0, 0.5f, -0.1f), new(0.1f, 0.5f, 0.45f), new(-30, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            var fin = Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.35f, -0.25f, 0.45f)).transform;
            Part(fin, "Flipper", ShapeKind.Sphere, blue, new(side * 0.2f, 0, -0.1f), new(0.45f, 0.06f, 0.22f), new(0, side * 25, 0));
        }
        var tail = Pivot(t, "Tail", new(0, 0, -0.95f)).transform;
        Part(tail, "Stock", ShapeKind.Cone, blue, new(0, 0, -0.3f), new(0.4f, 0.7f, 0.35f), new(-90, 0, 0));
        var tip = Pivot(tail, "TailTip", new(0, 0, -0.65f)).transform;
        for (int side = -1; side <= 1; side += 2)
            Part(tip, "Fluke", ShapeKind.Sphere, blue, new(side * 0.22f, 0, -0.1f), new(0.45f, 0.05f, 0.22f), new(0, side * -30, 0));
        return b;
    }
}
