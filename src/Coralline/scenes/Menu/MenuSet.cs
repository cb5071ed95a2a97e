using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Mermaids;
using Coralline.Scenes.Sculpt;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The menu's underwater set: a lit sandy stage where the eight mermaids stand in a row on shell
/// pedestals, each with the camera station that looks at her. Everything sits well above y = 0, like
/// the levels, so the look of the sea (fog, light from above) matches the game.
/// </summary>
public static class MenuSet
{
    // Far enough apart that the camera on one mermaid never shows a neighbour half cut by the screen's edge.
    public const float Spacing = 8f;
    public const int StationCount = 8;

    private const float DisplayLift = 1.5f;
    private static readonly Vector3 CameraOffset = new(0f, 2.1f, -5.7f);
    private static readonly Vector3 LookOffset = new(0f, 0.85f, 0f);

    /// <summary>Where the model of store index <paramref name="index"/> stands (her feet on the pedestal).</summary>
    public static Vector3 Spot(int index) => new(index * Spacing, FloorY + 0.9f, 0f);

    /// <summary>The camera station for store index <paramref name="index"/>: in front of the spot, looking at her.</summary>
    public static (Vector3 position, Quaternion rotation) Station(int index)
    {
        var spot = Spot(index);
        var pos = spot + CameraOffset;
        var look = spot + LookOffset - pos;
        return (pos, Mathx.LookRotation(Vector3.Normalize(look)));
    }

    /// <summary>The environment root (the menu's <c>environmentGO</c>): floor, rocks, coral, kelp, pedestals.</summary>
    public static GameObject BuildEnvironment()
    {
        var root = new GameObject("MenuEnvironment");
        var look = SeaLook.Paint(root.AddComponent<SceneLook>(), Palette.OpenWater);
        look.floorHeight = FloorY;
        look.surfaceHeight = SurfaceY;
        look.fogDensity = 0.03f;
        look.ambientBubbles = 10f;

        float width = (StationCount - 1) * Spacing;
        Part(root.transform, "Sand", ShapeKind.Plane, Palette.SandUnderWater, new Vector3(width / 2, FloorY, 8f), new Vector3(width + 80f, 1f, 70f));

        for (int i = 0; i < StationCount; i++)
        {
            Pedestal(root.transform, i);
            CoralBank(root.transform, i);
        }
        Decorate(root.transform, width);
        return root;
    }

    private static void Pedestal(Transform parent, int index)
    {
        var spot = Spot(index);
        Part(parent, "Pedestal" + index, ShapeKind.Cylinder, Palette.MenuStage.Pedestal,
            new Vector3(spot.X, FloorY + 0.3f, spot.Z), new Vector3(1.7f, 0.6f, 1.7f));
        Part(parent, "PedestalTop" + index, ShapeKind.Cylinder, Palette.MenuStage.PedestalTop,
            new Vector3(spot.X, FloorY + 0.62f, spot.Z), new Vector3(1.5f, 0.08f, 1.5f));
        var glow = Part(parent, "PedestalGlow" + index, ShapeKind.Torus, Palette.MenuStage.PedestalGlow,
            new Vector3(spot.X, FloorY + 0.68f, spot.Z), new Vector3(1.4f, 0.4f, 1.4f));
        var r = glow.GetComponent<ShapeRenderer>()!;
        r.emissive = Palette.MenuStage.PedestalGlow.WithAlpha(0.6f);
        r.tubeRatio = 0.08f;
    }

    /// <summary>A bank of living coral on a worn stone behind each pedestal, so she stands in front of colour and not
    /// in empty water: the tall pieces to the sides, the low ones in the middle where her tail falls.</summary>
    private static void CoralBank(Transform parent, int index)
    {
        var spot = Spot(index);
        var bank = new GameObject("CoralBank" + index, parent);
        bank.transform.localPosition = new Vector3(spot.X, FloorY, 3.4f);
        Sculpted(bank.transform, "BankStone", StoneMesh.Get(new StoneRecipe(700 + index % 3, new Vector3(5.6f, 1.1f, 2.2f), 2.6f, 0.25f, cells: 3)),
            Palette.MenuStage.Rock, new Vector3(0, 0.1f, 0.5f), new Vector3(5.6f, 1.1f, 2.2f));
        var colours = Palette.MenuStage.BankCorals;
        (float x, float z, float size, CoralKind kind)[] pieces =
        [
            (-2.2f, 0.2f, 1.1f, CoralKind.Brain), (-0.7f, 0.6f, 1.2f, CoralKind.Fan), (1.7f, 0.1f, 1.1f, CoralKind.Tube),
        ];
        for (int k = 0; k < pieces.Length; k++)
        {
            var (x, z, size, kind) = pieces[k];
            float y = 0.3f + 0.25f * (1f - MathF.Abs(x) / 3f);
            CoralKit.KeepColour(CoralKit.Build(bank.transform, new Vector3(x, y, z), colours[(k + index) % colours.Count], size * 1.25f, kind));
        }
    }

    private static void Decorate(Transform parent, float width)
    {
        var coralColors = new[] { Palette.CoralPink, Palette.CoralOrange, Palette.CoralPurple };
        for (int i = -1; i <= StationCount; i++)
        {
            float x = i * Spacing + Spacing / 2;
            var c = coralColors[(i + 3) % 3];
            Coral(parent, new Vector3(x, FloorY, 4.5f + (i & 1) * 1.5f), c, 0.8f + (i & 1) * 0.4f);
            Kelp(parent, new Vector3(x - 1.4f, FloorY, 7f + (i % 3)), 3.5f + (i % 3));
            Part(parent, "Rock" + i, ShapeKind.Sphere, Palette.MenuStage.Rock,
                new Vector3(x + 1.2f, FloorY + 0.2f, 9f), new Vector3(2.4f, 1.4f, 1.8f));
        }
        for (int i = 0; i < StationCount; i++)
        {
            float x = i * Spacing + Spacing / 2;
            Part(parent, "Shell" + i, ShapeKind.HemiSphere, Palette.MenuStage.Shell,
                new Vector3(x, FloorY + 0.05f, 1.2f), new Vector3(0.5f, 0.25f, 0.45f));
            if ((i & 1) == 0)
                Part(parent, "Starfish" + i, ShapeKind.Cone, Palette.MenuStage.Starfish,
                    new Vector3(x - 0.8f, FloorY + 0.05f, 2.2f), new Vector3(0.5f, 0.08f, 0.5f));
        }
        School(parent, new Vector3(width * 0.3f, FloorY + 5.5f, 6f), 7, Palette.CoralOrange, Palette.CoralPink, 7f, 10f);
        School(parent, new Vector3(width * 0.75f, FloorY + 7f, 9f), 6, Palette.SurfaceWater, Palette.CoralPurple, 9f, -8f);
        // Light shafts and the glow of the surface are the renderer's; a soft lamp keeps the faces lit.
        var lamp = Part(parent, "SurfaceGlow", ShapeKind.Plane, Palette.MenuStage.SurfaceGlow,
            new Vector3(width / 2, SurfaceY, 8f), new Vector3(width + 120f, 1f, 120f));
        var lr = lamp.GetComponent<ShapeRenderer>()!;
        lr.unlit = true;
        lr.fogAmount = 0.2f;
    }

    private static void Coral(Transform parent, Vector3 at, Color color, float size) =>
        CoralKit.Build(parent, at, color, size * 1.2f, CoralKit.KindAt(at));

    /// <summary>A clump of twisting kelp fronds, like the reef's, swaying from the foot.</summary>
    private static void Kelp(Transform parent, Vector3 at, float height)
    {
        var stalk = new GameObject("Kelp", parent);
        stalk.transform.localPosition = at;
        for (int i = 0; i < 2; i++)
        {
            float h = height * (i == 0 ? 1f : 0.7f), width = i == 0 ? 1.1f : 1.4f;
            var frond = Sculpted(stalk.transform, i == 0 ? "Stem" : "Leaf", KelpRibbon.Get((int)at.X + i), i == 0 ? Palette.Kelp : Palette.MenuStage.KelpLeaf,
                new Vector3(0, h * 0.5f - 0.2f, 0), new Vector3(width, h, width), new Vector3(i * 8f, i * 140f + at.X * 13f, 0));
            Sway(frond, 7f * h / width);
        }
    }

    /// <summary>A school of small fish circling above the reef.</summary>
    public static GameObject School(Transform parent, Vector3 centre, int count, Color body, Color fin, float radius, float speed)
    {
        var school = new GameObject("FishSchool", parent);
        school.transform.localPosition = centre;
        for (int i = 0; i < count; i++)
        {
            var fish = new GameObject("Fish" + i, school.transform);
            Part(fish.transform, "Body", ShapeKind.Sphere, body, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.5f));
            var tail = Part(fish.transform, "Tail", ShapeKind.Cone, fin, new Vector3(0f, 0f, -0.3f), new Vector3(0.05f, 0.22f, 0.22f), new Vector3(90f, 0f, 0f));
            Sway(tail, 20f);
        }
        var drift = school.AddComponent<Coralline.Menus.DriftingSchool>();
        drift.radius = radius;
        drift.degreesPerSecond = speed;
        return school;
    }

    /// <summary>One display mermaid standing at her spot, turned a little toward the camera.</summary>
    public static GameObject BuildDisplayModel(Transform parent, MermaidStyle style, int spotIndex)
    {
        var root = new GameObject("Display_" + style.name, parent);
        // High enough over the pedestal that her fluke floats clear of it in every idle pose.
        root.transform.position = Spot(spotIndex) + new Vector3(0f, DisplayLift, 0f);
        root.transform.rotation = Mathx.Euler(0f, 180f + 15f, 0f);
        MermaidLook.Build(root.transform, style);
        AccessoryCatalog.Dress(root, style, MermaidStyles.IndexOf(style));
        root.AddComponent<Coralline.Menus.DisplayIdle>().phase = spotIndex * 1.3f;
        return root;
    }
}
