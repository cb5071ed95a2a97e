using System.Numerics;
using Palette = Coralline.Art.Palette;
using Coralline.Scenes;

namespace Coralline.Scenes.Levels;

/// <summary>Sea floor, rocks, coral and kelp shared by the level templates. Floor top at y = 10.</summary>
public static class ReefDressing
{
    public const float FloorY = 10f;
    public const float SurfaceY = 40f;

    public static GameObject Shape(Transform parent, string name, ShapeKind kind, Vector3 at, Vector3 scale, Color color, float sway = 0f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = kind;
        r.color = color;
        r.sway = sway;
        return go;
    }

    /// <summary>A patch of sand with rocks, coral clusters and kelp, placed from a seed so it repeats exactly.</summary>
    public static GameObject Build(Transform parent, int seed, float halfSize = 60f)
    {
        var root = new GameObject("Reef", parent);
        var rng = new Random(seed);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        Shape(root.transform, "Sand", ShapeKind.Box, new Vector3(0, FloorY - 0.5f, 0), new Vector3(halfSize * 2, 1f, halfSize * 2), Palette.Sand);
        var rock = Color.FromHex("7A6F8E");
        Color[] coral = [Palette.CoralPink, Palette.CoralOrange, Palette.CoralPurple];
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.9f, FloorY, R(-halfSize, halfSize) * 0.9f);
            float s = R(2f, 5f);
            Shape(root.transform, "Rock", ShapeKind.Sphere, at + new Vector3(0, s * 0.25f, 0), new Vector3(s, s * 0.6f, s * 0.8f), rock);
        }
        for (int i = 0; i < 18; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.85f, FloorY, R(-halfSize, halfSize) * 0.85f);
            var c = coral[i % coral.Length];
            float h = R(1.2f, 3f);
            Shape(root.transform, "Coral", ShapeKind.Cone, at + new Vector3(0, h * 0.5f, 0), new Vector3(0.8f, h, 0.8f), c);
            Shape(root.transform, "CoralTip", ShapeKind.Sphere, at + new Vector3(0.4f, h * 0.9f, 0), new Vector3(0.7f), c);
        }
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.8f, FloorY, R(-halfSize, halfSize) * 0.8f);
            float h = R(4f, 9f);
            Shape(root.transform, "Kelp", ShapeKind.Capsule, at + new Vector3(0, h * 0.5f, 0), new Vector3(0.35f, h, 0.35f), Palette.Kelp, sway: 8f);
        }
        return root;
    }
}
