using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A sea turtle facing +Z: "Body" with shell, head, and four flippers "FlipperFL/FR/BL/BR" that paddle.</summary>
public static class TurtleLook
{
    public static GameObject Build(Transform parent, List<Transform> flippers)
    {
        var skin = Palette.Turtle.Skin;
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Part(t, "Shell", ShapeKind.HemiSphere, Palette.Turtle.Shell, new(0, 0, 0), new(1.2f, 0.55f, 1.4f));
        Part(t, "Plastron", ShapeKind.Sphere, Palette.Turtle.Plastron, new(0, -0.02f, 0), new(1.1f, 0.2f, 1.3f));
        for (int i = 0; i < 3; i++)
            Part(t, "Scute", ShapeKind.Sphere, Palette.Turtle.Scute, new(0, 0.42f, -0.35f + i * 0.35f), new(0.35f, 0.1f, 0.3f));
        Part(t, "Head", ShapeKind.Sphere, skin, new(0, 0.05f, 0.85f), new(0.38f, 0.32f, 0.45f));
        Eyes(t, new(0, 0.12f, 0.95f), 0.13f, 0.08f, Palette.EyeDark);
        string[] names = { "FlipperFL", "FlipperFR", "FlipperBL", "FlipperBR" };
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            bool front = i < 2;
            var p = Pivot(t, names[i], new(side * 0.5f, -0.02f, front ? 0.4f : -0.45f)).transform;
            Part(p, "Flipper", ShapeKind.Sphere, skin, new(side * 0.3f, 0, front ? 0.05f : -0.05f),
                front ? new(0.75f, 0.08f, 0.3f) : new(0.4f, 0.07f, 0.25f), new(0, side * (front ? -20 : 30), 0));
            flippers.Add(p);
        }
        return b;
    }
}
