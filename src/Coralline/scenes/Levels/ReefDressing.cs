/*
 * Lays a square of sand under one "Reef" object, then scatters rocks, corals and kelp over it in
 * three loops. All loops draw from one seeded random sequence, so the order of draws decides the
 * layout.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>A patch of sea floor with rocks, coral and kelp, for a level that has no dressing of its own.</summary>
public static class ReefDressing
{
    /// <summary>A patch of sand with rocks, coral clusters and kelp, placed from a seed so it repeats exactly.</summary>
    public static GameObject Build(Transform parent, int seed, float halfSize = 60f)
    {
        var root = new GameObject("Reef", parent);
        var rng = new Random(seed);
        // Uniform from a up to but not including b; each call advances the shared sequence, so an
        // added or removed draw moves everything placed after it.
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        // One unit thick and centred half a unit down, so its top face lies exactly at FloorY.
        Part(root.transform, "Sand", ShapeKind.Box, Palette.Sand, new Vector3(0, FloorY - 0.5f, 0), new Vector3(halfSize * 2, 1f, halfSize * 2));
        var rock = Palette.Reef.PatchRock;
        Color[] coral = [Palette.CoralPink, Palette.CoralOrange, Palette.CoralPurple];
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.9f, FloorY, R(-halfSize, halfSize) * 0.9f);
            float s = R(2f, 5f);
            // The centre sits lower than half the height, which sinks the base: s = 4 gives height
            // 2.4, centre 1.0, bottom 0.2 under the sand.
            Sculpted(root.transform, "Rock", LevelKit.RockShape(at), rock, at + new Vector3(0, s * 0.25f, 0), new Vector3(s, s * 0.6f, s * 0.8f));
        }
        for (int i = 0; i < 18; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.85f, FloorY, R(-halfSize, halfSize) * 0.85f);
            var c = coral[i % coral.Length];
            float h = R(1.2f, 3f);
            Part(root.transform, "Coral", ShapeKind.Cone, c, at + new Vector3(0, h * 0.5f, 0), new Vector3(0.8f, h, 0.8f));
            Part(root.transform, "CoralTip", ShapeKind.Sphere, c, at + new Vector3(0.4f, h * 0.9f, 0), new Vector3(0.7f));
        }
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector3(R(-halfSize, halfSize) * 0.8f, FloorY, R(-halfSize, halfSize) * 0.8f);
            float h = R(4f, 9f);
            var frond = Sculpted(root.transform, "Kelp", Sculpt.KelpRibbon.Get(i), Palette.Kelp, at + new Vector3(0, h * 0.5f - 0.2f, 0),
                new Vector3(1.4f, h, 1.4f), new Vector3(0, i * 47f, 0));
            // Scales with height: 20 for a stalk of 4, nearly 45 towards 9.
            Sway(frond, 7f * h / 1.4f);
        }
        return root;
    }
}
