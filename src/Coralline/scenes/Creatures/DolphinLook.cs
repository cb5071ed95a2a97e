/*
 * Makes the dolphin from a skinned mesh and a tree of empty pivots that act as its bones. The mesh
 * is built on first use and shared by later dolphins, while each Build call creates its own pivots
 * and renderer. Names and rest positions are written twice, in the mesh description and in Build,
 * and the two must agree or the skin will not follow its pivots properly.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A friendly dolphin facing +Z: one smooth skin on "Body", "Tail" (kicks up and down) with "TailTip", "FinL"/"FinR".</summary>
public static class DolphinLook
{
    /// <summary>A short beak, a round melon, a curved dorsal fin, small flippers and broad flukes.</summary>
    private static readonly Lazy<SkinnedMesh> Skin = new(() => new SwimmerShape
    {
        z = new[] { 1.52f, 1.42f, 1.26f, 1.14f, 0.85f, 0.3f, -0.3f, -0.9f, -1.35f, -1.62f },
        width = new[] { 0.03f, 0.085f, 0.12f, 0.26f, 0.36f, 0.4f, 0.34f, 0.2f, 0.09f, 0.05f },
        height = new[] { 0.03f, 0.075f, 0.11f, 0.27f, 0.38f, 0.42f, 0.36f, 0.22f, 0.12f, 0.06f },
        lift = new[] { -0.07f, -0.06f, -0.05f, 0.04f, 0.05f, 0.02f, 0.01f, 0.02f, 0.02f, 0.02f },
        back = Palette.Dolphin.Body,
        belly = Palette.Dolphin.Belly,
        spine = new[] { "Body", "Tail", "TailTip" },
        spineZ = new[] { 0f, -0.95f, -1.6f },
        spineBlend = new[] { 0f, 0.35f, 0.2f },
        finBones = new[] { ("FinL", new Vector3(-0.33f, -0.22f, 0.45f)), ("FinR", new Vector3(0.33f, -0.22f, 0.45f)) },
        fins = new[]
        {
            new FinShape(new(0, 0.36f, 0f), new(0, 0.44f, -0.38f), 0.5f, 0.07f, 0.04f, "Body", Palette.Dolphin.Body, 0.22f),
            new FinShape(new(-0.3f, -0.2f, 0.5f), new(-0.42f, -0.22f, -0.2f), 0.28f, 0.08f, 0.03f, "FinL", Palette.Dolphin.Body, 0.1f),
            new FinShape(new(0.3f, -0.2f, 0.5f), new(0.42f, -0.22f, -0.2f), 0.28f, 0.08f, 0.03f, "FinR", Palette.Dolphin.Body, 0.1f),
            new FinShape(new(-0.02f, 0.01f, -1.56f), new(-0.52f, 0f, -0.24f), 0.32f, 0.1f, 0.035f, "TailTip", Palette.Dolphin.Body, 0.12f),
            new FinShape(new(0.02f, 0.01f, -1.56f), new(0.52f, 0f, -0.24f), 0.32f, 0.1f, 0.035f, "TailTip", Palette.Dolphin.Body, 0.12f),
        },
    }.Build());

    /// <summary>
    /// Returns the "Body" pivot, under which CreatureKit.Rig finds the tail and fins by name; the
    /// skin object sits beside it, under the parent.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Eyes(t, new(0, 0.14f, 1.02f), 0.26f, 0.1f, Palette.EyeDark);
        Part(t, "Smile", ShapeKind.Capsule, Palette.Dolphin.Smile, new(0, -0.06f, 1.3f), new(0.2f, 0.025f, 0.025f), new(0, 0, 90));
        // Gives x = -0.33 for FinL and 0.33 for FinR, the same points as finBones in the mesh.
        for (int side = -1; side <= 1; side += 2) Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.33f, -0.22f, 0.45f));
        var tail = Pivot(t, "Tail", new(0, 0, -0.95f)).transform;
        // Positions are local to the tail, so -0.95 - 0.65 = -1.6, which matches the last spineZ
        // entry.
        Pivot(tail, "TailTip", new(0, 0, -0.65f));
        var skin = new GameObject("Skin", parent);
        // Bound last, once the pivots named in the mesh exist under the parent.
        skin.AddComponent<SkinnedMeshRenderer>().Bind(Skin.Value, parent);
        return b;
    }
}
