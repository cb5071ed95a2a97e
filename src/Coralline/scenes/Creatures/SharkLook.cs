/*
 * Builds a shark as a tree of pivots under the given parent, with one skinned mesh following them.
 * The mesh is lofted once, on first use, and shared by later sharks, while the pivots belong to
 * each shark alone. Pivot names and places in Build repeat the bone names and places in the skin's
 * data, so the two must change together or the skin turns about the wrong points. Eyes, jaw and
 * teeth are separate shapes hung on the pivots.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A hunter shark facing +Z: one smooth skin on "Body", "Tail" (with "TailTip"), "FinL"/"FinR"; "Jaw" with its teeth.</summary>
public static class SharkLook
{
    /// <summary>A long torpedo with a pointed snout, a tall dorsal fin, broad pectorals and a tall crescent tail.</summary>
    private static readonly Lazy<SkinnedMesh> Skin = new(() => new SwimmerShape
    {
        z = new[] { 1.5f, 1.38f, 1.15f, 0.7f, 0.15f, -0.45f, -1.05f, -1.55f, -1.95f },
        width = new[] { 0.02f, 0.19f, 0.34f, 0.45f, 0.47f, 0.39f, 0.23f, 0.11f, 0.045f },
        height = new[] { 0.02f, 0.15f, 0.3f, 0.44f, 0.47f, 0.4f, 0.26f, 0.14f, 0.08f },
        lift = new[] { -0.04f, -0.03f, 0f, 0.02f, 0.02f, 0.02f, 0.02f, 0.02f, 0.02f },
        back = Palette.Shark.Body,
        belly = Palette.Shark.Belly,
        spine = new[] { "Body", "Tail", "TailTip" },
        spineZ = new[] { 0f, -1.15f, -1.9f },
        spineBlend = new[] { 0f, 0.4f, 0.25f },
        finBones = new[] { ("FinL", new Vector3(-0.4f, -0.22f, 0.45f)), ("FinR", new Vector3(0.4f, -0.22f, 0.45f)) },
        fins = new[]
        {
            new FinShape(new(0, 0.4f, 0.35f), new(0, 0.68f, -0.3f), 0.75f, 0.1f, 0.05f, "Body", Palette.Shark.Body, 0.25f),
            new FinShape(new(-0.34f, -0.22f, 0.5f), new(-0.62f, -0.3f, -0.25f), 0.46f, 0.1f, 0.04f, "FinL", Palette.Shark.Body, 0.2f),
            new FinShape(new(0.34f, -0.22f, 0.5f), new(0.62f, -0.3f, -0.25f), 0.46f, 0.1f, 0.04f, "FinR", Palette.Shark.Body, 0.2f),
            new FinShape(new(0, 0.04f, -1.85f), new(0, 0.72f, -0.55f), 0.34f, 0.09f, 0.035f, "TailTip", Palette.Shark.Body, 0.15f),
            new FinShape(new(0, -0.03f, -1.85f), new(0, -0.46f, -0.3f), 0.3f, 0.08f, 0.03f, "TailTip", Palette.Shark.Body, 0.1f),
        },
    }.Build());

    /// <summary>
    /// Returns the "Body" pivot rather than the skin, because the caller rigs the swimming motion
    /// on it.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Eyes(t, new(0, 0.18f, 1.15f), 0.29f, 0.12f, Palette.Shark.Eye);
        var jaw = Pivot(t, "Jaw", new(0, -0.22f, 1.0f)).transform;
        Part(jaw, "Mouth", ShapeKind.Sphere, Palette.Shark.Mouth, new(0, 0, 0.22f), new(0.46f, 0.1f, 0.32f));
        // Five teeth from x -0.16 to 0.16. The row is curved: z is 0.33 in the middle, 0.29 beside
        // it and 0.25 at the ends.
        for (int i = -2; i <= 2; i++)
            Part(jaw, "Tooth", ShapeKind.Cone, Palette.Shark.Tooth, new(i * 0.08f, 0.05f, 0.33f - MathF.Abs(i) * 0.04f), new(0.05f, 0.1f, 0.05f));
        for (int side = -1; side <= 1; side += 2) Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.4f, -0.22f, 0.45f));
        var tail = Pivot(t, "Tail", new(0, 0, -1.15f)).transform;
        // Local to "Tail", so along the body it lies at -1.15 - 0.75 = -1.9, the last spineZ of
        // the skin.
        Pivot(tail, "TailTip", new(0, 0, -0.75f));
        var skin = new GameObject("Skin", parent);
        skin.AddComponent<SkinnedMeshRenderer>().Bind(Skin.Value, parent);
        return b;
    }
}
