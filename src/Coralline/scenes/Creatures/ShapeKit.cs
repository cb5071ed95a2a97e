using System.Numerics;

namespace Coralline.Scenes.Creatures;

/// <summary>Small helpers for building looks from primitives: one shape per child object, scaled to size.</summary>
public static class ShapeKit
{
    /// <summary>
    /// One shape; <paramref name="scale"/> is its size in the parent's units. The capsule mesh stands two
    /// units tall, so its height is halved here to keep every kind sized alike.
    /// </summary>
    public static GameObject Part(Transform parent, string name, ShapeKind shape, Color color, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = shape == ShapeKind.Capsule ? scale with { Y = scale.Y * 0.5f } : scale;
        if (euler.HasValue) go.transform.localEulerAngles = euler.Value;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.color = color;
        return go;
    }

    /// <summary>A glowing part that ignores light and most of the fog (eyes, jewels, jelly glow).</summary>
    public static GameObject Glow(Transform parent, string name, ShapeKind shape, Color color, Vector3 position, Vector3 scale)
    {
        var go = Part(parent, name, shape, color, position, scale);
        var r = go.GetComponent<ShapeRenderer>()!;
        r.emissive = color;
        r.fogAmount = 0.4f;
        return go;
    }

    /// <summary>An empty pivot to animate a group of parts about.</summary>
    public static GameObject Pivot(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A pair of eyes (white and a dark pupil) either side of a head centre.</summary>
    public static void Eyes(Transform parent, Vector3 centre, float spread, float size, Color iris)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var p = centre + new Vector3(side * spread, 0, 0);
            Part(parent, side < 0 ? "EyeL" : "EyeR", ShapeKind.Sphere, Color.FromHex("F4F1EA"), p, new Vector3(size));
            Part(parent, side < 0 ? "PupilL" : "PupilR", ShapeKind.Sphere, iris, p + new Vector3(side * size * 0.15f, 0, size * 0.35f), new Vector3(size * 0.55f));
        }
    }

    public static Color Hex(string hex) => Color.FromHex(hex);
}
