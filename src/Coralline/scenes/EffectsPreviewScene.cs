using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Scenes;

/// <summary>
/// The effects preview, a stand-alone screen: open water seen straight on, the current effect's name
/// between two arrows at the bottom, the instructions at the top, and the water itself to click on.
/// </summary>
public static class EffectsPreviewScene
{
    /// <summary>How far the eye stands back from the plane the effects play in.</summary>
    public const float ViewDistance = 7f;

    public static void Build(Engine _)
    {
        DeviceQuality.Place();
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0f, 0f, -ViewDistance);
        eye.AddComponent<Camera>().fieldOfView = 50f;

        var look = SeaLook.Paint(new GameObject("Look").AddComponent<SceneLook>(), Palette.OpenWater);
        // Open water, no sand: the effects show against the blue, and the words against the deep.
        look.seaFloor = false;
        look.floorHeight = -40f;
        look.surfaceHeight = 16f;
        look.fogDensity = 0.018f;

        // The water itself is what a click lands on; the arrows and the instructions lie above it.
        var water = new GameObject(GameManager.Background);
        water.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);

        Arrow(GameManager.LeftArrow, -4.6f, pointsRight: false);
        Arrow(GameManager.RightArrow, 4.6f, pointsRight: true);

        var instructions = new GameObject(GameManager.Instructions);
        instructions.transform.position = new Vector3(0f, 2.4f, 0f);
        var box = instructions.AddComponent<BoxCollider2D>();
        box.size = new Vector2(9.4f, 1.1f);
        box.sortingOrder = 1;
        // A dark plate behind the words, so they read over the bright surface; it is also what a click hides.
        var plate = new GameObject("Plate", instructions.transform);
        plate.transform.localPosition = new Vector3(0f, 0f, 0.3f);
        plate.transform.localScale = new Vector3(9.4f, 1.1f, 0.05f);
        var plateShape = plate.AddComponent<ShapeRenderer>();
        plateShape.shape = ShapeKind.Box;
        plateShape.color = Palette.DeepWater;
        plateShape.unlit = true;
        plateShape.fogAmount = 0f;
        Line(instructions.transform, "Line1", "Click the water to place the effect there", 0.21f, 0.22f, Palette.Pearl);
        Line(instructions.transform, "Line2", "Left / Right or Z / X: next effect     Space: place it in the middle     click here to hide this",
            -0.21f, 0.14f, Palette.SurfaceWater);

        var name = Line(null, "EffectName", "", 0f, 0.3f, Palette.Reward);
        name.transform.position = new Vector3(0f, -2.5f, 0f);
        name.bold = true;

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.text_fx_name = name;
        manager.effects = EffectCatalog.All.ToList();
        manager.contentDepth = 0f;
    }

    private static GameObject Arrow(string name, float x, bool pointsRight)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, -2.5f, 0f);
        var tip = new GameObject("Tip", go.transform);
        tip.transform.localRotation = Mathx.Euler(0f, 0f, pointsRight ? -90f : 90f);
        tip.transform.localScale = new Vector3(0.5f, 0.56f, 0.5f);
        var shape = tip.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Cone;
        shape.color = Palette.Reward;
        shape.emissive = Palette.Reward * 0.5f;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.radius = 0.56f;
        hit.sortingOrder = 1;
        go.AddComponent<PreviewArrow>();
        return go;
    }

    private static TextMesh Line(Transform? parent, string name, string text, float y, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0f, y, 0f);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = size;
        t.color = color;
        return t;
    }
}
