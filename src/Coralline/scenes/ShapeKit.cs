using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes;

/// <summary>
/// The one way the scenes build a look from primitives: one shape per child object. A part's scale is
/// its size in the parent's units for every kind, so a capsule of scale (0.3, 4, 0.3) is 4 long, caps
/// included (the capsule mesh itself stands two units tall, so its height is halved here).
/// </summary>
public static class ShapeKit
{
    /// <summary>One shape at a local position, sized and (optionally) turned under its parent.</summary>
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

    /// <summary>A part drawn with a sculpted mesh (a worn stone, a kelp ribbon); like a box, its scale is its size.</summary>
    public static GameObject Sculpted(Transform parent, string name, SculptedMesh mesh, Color color, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var go = Part(parent, name, ShapeKind.Sculpted, color, position, scale, euler);
        go.GetComponent<ShapeRenderer>()!.mesh = mesh;
        return go;
    }

    /// <summary>A glowing part that ignores light and most of the fog (eyes, jewels, jelly glow).</summary>
    public static GameObject Glow(Transform parent, string name, ShapeKind shape, Color color, Vector3 position, Vector3 scale)
    {
        var go = Part(parent, name, shape, color, position, scale);
        Glow(go);
        return go;
    }

    /// <summary>Lets an existing part glow in its own colour; <paramref name="fog"/> is how much of the fog still covers it.</summary>
    public static void Glow(GameObject go, float fog = 0.4f)
    {
        var r = go.GetComponent<ShapeRenderer>();
        if (r == null) return;
        r.emissive = r.color;
        r.fogAmount = fog;
    }

    /// <summary>Lets a part sway in the current: <paramref name="degrees"/> of bend at the tip, from <paramref name="phase"/>
    /// (NaN lets the renderer pick one from the part's place).</summary>
    public static void Sway(GameObject go, float degrees, float phase = float.NaN)
    {
        var r = go.GetComponent<ShapeRenderer>()!;
        r.sway = degrees;
        r.swayPhase = phase;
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
            Part(parent, side < 0 ? "EyeL" : "EyeR", ShapeKind.Sphere, Palette.EyeWhite, p, new Vector3(size));
            Part(parent, side < 0 ? "PupilL" : "PupilR", ShapeKind.Sphere, iris, p + new Vector3(side * size * 0.15f, 0, size * 0.35f), new Vector3(size * 0.55f));
        }
    }
}
