/*
 * Builds a turtle whose shell and flippers are one skinned mesh, with head, neck and eyes as
 * separate shapes on the "Body" pivot. The mesh is lofted on first use and shared by later
 * turtles. FlipperNames and FlipperPlace feed both the mesh's bones and the pivots made in Build,
 * which keeps the two in step.
 */
using System.Numerics;
using Coralline.Art;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A sea turtle facing +Z: "Body" with one smooth skin (a domed shell over a flat belly and four flippers
/// "FlipperFL/FR/BL/BR" that paddle), and its head.</summary>
public static class TurtleLook
{
    private static readonly string[] FlipperNames = { "FlipperFL", "FlipperFR", "FlipperBL", "FlipperBR" };

    /// <summary>
    /// Even indexes are on the -X side and the first two in front, in the order of FlipperNames: 0
    /// gives (-0.5, -0.02, 0.4), 3 gives (0.5, -0.02, -0.45).
    /// </summary>
    private static Vector3 FlipperPlace(int i) => new((i % 2 == 0 ? -1f : 1f) * 0.5f, -0.02f, i < 2 ? 0.4f : -0.45f);

    private static readonly Lazy<SkinnedMesh> Shell = new(() =>
    {
        var fins = new FinShape[4];
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            bool front = i < 2;
            // The front flippers are long paddles swept back; the back ones short and splayed.
            fins[i] = front
                ? new FinShape(FlipperPlace(i) + new Vector3(-side * 0.08f, 0f, 0.06f), new(side * 0.78f, -0.06f, -0.28f), 0.3f, 0.1f, 0.05f, FlipperNames[i], Palette.Turtle.Skin, 0.12f)
                : new FinShape(FlipperPlace(i) + new Vector3(-side * 0.08f, 0f, 0f), new(side * 0.36f, -0.04f, -0.26f), 0.24f, 0.1f, 0.045f, FlipperNames[i], Palette.Turtle.Skin, 0.04f);
        }
        // With bellyDepth 0.28 the middle ring rises 0.46 above its centre but drops only about
        // 0.13 below it. The single spine bone takes the trunk's whole weight, so the shell stays
        // rigid while the flippers move.
        return new SwimmerShape
        {
            z = new[] { 0.74f, 0.62f, 0.35f, 0f, -0.35f, -0.62f, -0.78f },
            width = new[] { 0.12f, 0.42f, 0.58f, 0.61f, 0.53f, 0.3f, 0.08f },
            height = new[] { 0.06f, 0.28f, 0.42f, 0.46f, 0.38f, 0.2f, 0.05f },
            lift = new[] { 0.02f, 0.02f, 0.02f, 0.02f, 0.02f, 0.02f, 0.02f },
            bellyDepth = 0.28f,
            back = Palette.Turtle.Shell,
            belly = Palette.Turtle.Plastron,
            spine = new[] { "Body" },
            spineZ = new[] { 0f },
            spineBlend = new[] { 0f },
            finBones = Enumerable.Range(0, 4).Select(i => (FlipperNames[i], FlipperPlace(i))).ToArray(),
            fins = fins,
        }.Build();
    });

    public static GameObject Build(Transform parent, List<Transform> flippers)
    {
        var skin = Palette.Turtle.Skin;
        var b = Pivot(parent, "Body", Vector3.Zero);
        var t = b.transform;
        Part(t, "Head", ShapeKind.Sphere, skin, new(0, 0.05f, 0.85f), new(0.36f, 0.3f, 0.44f));
        Part(t, "Neck", ShapeKind.Sphere, skin, new(0, 0.03f, 0.62f), new(0.3f, 0.24f, 0.36f));
        Eyes(t, new(0, 0.12f, 0.95f), 0.13f, 0.08f, Palette.EyeDark);
        // Appended to the caller's list in FlipperNames order, without clearing what it already
        // holds.
        for (int i = 0; i < 4; i++) flippers.Add(Pivot(t, FlipperNames[i], FlipperPlace(i)).transform);
        var shell = new GameObject("Skin", parent);
        shell.AddComponent<SkinnedMeshRenderer>().Bind(Shell.Value, parent);
        return b;
    }
}
