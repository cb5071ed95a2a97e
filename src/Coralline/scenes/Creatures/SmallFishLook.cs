/*
 * Makes a small fish from a few pivots and a skinned mesh in the caller's colours. Build sets up
 * the pivots, then gets the mesh from SkinFor, which lofts it on the first request for a coat and
 * reuses it afterwards. Size is left out of the mesh and put on the "Body" pivot, so fish of
 * different sizes can share a skin.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A small round reef fish facing +Z: "Body" pivot, "Tail" pivot, "FinL"/"FinR".</summary>
public static class SmallFishLook
{
    /// <summary>
    /// Keyed by body colour, then fin colour. Entries are never removed, so each new pair keeps one
    /// more mesh in memory.
    /// </summary>
    private static readonly Dictionary<(Color, Color), SkinnedMesh> Skins = new();

    /// <summary>A round little body with a stripe, a forked tail fin, a dorsal fin and two pectorals; one skin per coat.</summary>
    private static SkinnedMesh SkinFor(Color body, Color fin)
    {
        // Lookup, loft and store share one lock, so two threads asking for the same new coat can't
        // both build it.
        lock (Skins)
        {
            if (Skins.TryGetValue((body, fin), out var mesh)) return mesh;
            // The stripe fades over 0.02 either side of its borders, so it has its full colour
            // from z 0.02 to 0.08.
            mesh = new SwimmerShape
            {
                z = new[] { 0.42f, 0.36f, 0.22f, 0.02f, -0.16f, -0.28f, -0.36f },
                width = new[] { 0.03f, 0.12f, 0.2f, 0.21f, 0.15f, 0.07f, 0.035f },
                height = new[] { 0.04f, 0.17f, 0.27f, 0.28f, 0.2f, 0.09f, 0.05f },
                lift = new[] { -0.02f, -0.01f, 0f, 0f, 0.01f, 0.01f, 0.01f },
                back = body,
                belly = Color.Lerp(body, Palette.SmallFish.Stripe, 0.35f),
                band = (0.0f, 0.1f, Palette.SmallFish.Stripe),
                spine = new[] { "Body", "Tail" },
                spineZ = new[] { 0f, -0.3f },
                spineBlend = new[] { 0f, 0.16f },
                finBones = new[] { ("FinL", new Vector3(-0.19f, -0.05f, 0.06f)), ("FinR", new Vector3(0.19f, -0.05f, 0.06f)) },
                fins = new[]
                {
                    new FinShape(new(0, 0.02f, -0.33f), new(0, 0.26f, -0.22f), 0.17f, 0.1f, 0.02f, "Tail", fin, 0.02f),
                    new FinShape(new(0, -0.02f, -0.33f), new(0, -0.26f, -0.22f), 0.17f, 0.1f, 0.02f, "Tail", fin, 0.02f),
                    new FinShape(new(0, 0.25f, 0.06f), new(0, 0.14f, -0.1f), 0.28f, 0.06f, 0.015f, "Body", fin, 0.06f),
                    new FinShape(new(-0.18f, -0.05f, 0.07f), new(-0.13f, -0.04f, -0.06f), 0.11f, 0.05f, 0.012f, "FinL", fin),
                    new FinShape(new(0.18f, -0.05f, 0.07f), new(0.13f, -0.04f, -0.06f), 0.11f, 0.05f, 0.012f, "FinR", fin),
                },
            }.Build();
            Skins[(body, fin)] = mesh;
            return mesh;
        }
    }

    public static GameObject Build(Transform parent, Color body, Color fin, float size = 1f)
    {
        var b = Pivot(parent, "Body", Vector3.Zero);
        b.transform.localScale = new Vector3(size);
        var t = b.transform;
        Eyes(t, new(0, 0.08f, 0.25f), 0.15f, 0.1f, Palette.EyeDark);
        // Matches the skin's second spineZ. As a child of the scaled body it moves in with size:
        // at 0.8 it lies 0.24 back.
        Pivot(t, "Tail", new(0, 0, -0.3f));
        for (int side = -1; side <= 1; side += 2) Pivot(t, side < 0 ? "FinL" : "FinR", new(side * 0.19f, -0.05f, 0.06f));
        // Hung on parent, beside "Body", so its own transform does not take on the body's scale.
        var skin = new GameObject("Skin", parent);
        skin.AddComponent<SkinnedMeshRenderer>().Bind(SkinFor(body, fin), parent);
        return b;
    }
}
