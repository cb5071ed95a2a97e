/*
 * Assembles a starfish from plain shapes, a flattened core and five identical arms, all under one
 * scaled "Body" pivot that is returned for the caller to animate.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A five-armed starfish lying flat: "Body" pivot.</summary>
public static class StarfishLook
{
    public static GameObject Build(Transform parent, Color color, float size = 1f)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        b.transform.localScale = new Vector3(size);
        var t = b.transform;
        Part(t, "Core", ShapeKind.Sphere, color, Vector3.Zero, new(0.4f, 0.16f, 0.4f));
        for (int i = 0; i < 5; i++)
        {
            var arm = Pivot(t, "Arm" + i, Vector3.Zero).transform;
            // Turns of 0, 72, 144, 216 and 288 degrees; ray and dot are then placed along the
            // arm's own +Z.
            arm.localEulerAngles = new(0, i * 72f, 0);
            Part(arm, "Ray", ShapeKind.Cone, color, new(0, 0, 0.35f), new(0.22f, 0.55f, 0.1f), new(90, 0, 0));
            Part(arm, "Dot", ShapeKind.Sphere, Palette.Starfish.Dot, new(0, 0.06f, 0.28f), new(0.06f));
        }
        return b;
    }
}
