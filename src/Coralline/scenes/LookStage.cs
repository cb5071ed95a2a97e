using System.Numerics;
using Coralline.Art;
using Coralline.Progress;
using Coralline.Scenes.Creatures;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Scenes;

/// <summary>
/// The review stage the look sheets are photographed on: open water lit as the menu is, a camera, and one
/// subject at a time at the origin — a mermaid as the menu shows her, a creature as a level places it, or a
/// mermaid wearing one accessory. Only the desktop's look-sheet option opens it.
/// </summary>
public static class LookStage
{
    public const string SceneName = "LookStage";

    /// <summary>How far the eye stands from a mermaid: the menu camera's distance from her.</summary>
    public const float MenuDistance = 6.1f;
    /// <summary>The height on her model the menu camera looks at.</summary>
    public const float MermaidLookHeight = 0.85f;

    public static void Build(Engine _)
    {
        DeviceQuality.Place();
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.AddComponent<Camera>().fieldOfView = 50f;
        var look = SeaLook.Paint(new GameObject("Look").AddComponent<SceneLook>(), Palette.OpenWater);
        look.floorHeight = -6f;
        look.surfaceHeight = 14f;
        look.fogDensity = 0.03f;
        look.ambientBubbles = 0f;
    }

    public static Camera? camera => Camera.main;

    /// <summary>Puts the eye at <paramref name="position"/>, looking at <paramref name="target"/>.</summary>
    public static void Aim(Vector3 position, Vector3 target)
    {
        var cam = camera;
        if (cam == null) return;
        cam.transform.position = position;
        cam.transform.rotation = Mathx.LookRotation(Vector3.Normalize(target - position));
    }

    /// <summary>A display mermaid at the origin facing +Z, idling as on her pedestal.</summary>
    public static GameObject Mermaid(MermaidStyle style)
    {
        var root = new GameObject("Look_" + style.name);
        MermaidLook.Build(root.transform, style);
        AccessoryCatalog.Dress(root, style, MermaidStyles.IndexOf(style));
        return root;
    }

    /// <summary>
    /// Sets a model swimming as hard as a player at full stick, so her lean, tail wave and strokes show. Her
    /// motion is given an animator of its own to read the effort from, since a display model has none.
    /// </summary>
    public static void Swim(GameObject model, float effort)
    {
        var motion = model.GetComponent<MermaidMotion>();
        if (motion == null) return;
        var animator = model.GetComponent<Animator>() ?? model.AddComponent<Animator>();
        animator.SetFloat(FishController.VelocityParam, effort * 0.5f);
        motion.animator = animator;
        motion.display = false;
    }

    /// <summary>Shows one design of one kind on a dressed model, and nothing else she could wear.</summary>
    public static string Wear(GameObject model, ItemsType kind, int design)
    {
        var set = model.GetComponent<CustomizationItems>();
        if (set == null) return "";
        foreach (var k in ItemModels.Kinds)
        {
            var items = set.itemModels.ListOf(k);
            for (int i = 0; i < items.Length; i++)
                foreach (var part in items[i].itemMesh) part.SetActive(k == kind && i == design);
        }
        set.RefreshHeadPiece();
        return AccessoryCatalog.DesignsOf(kind)[design].name;
    }

    /// <summary>The creatures as the levels place them, each with how far away to stand to see it whole.</summary>
    public static IReadOnlyList<(string name, Template template, float distance)> Creatures { get; } = new[]
    {
        ("Small fish", CreatureCatalog.SmallFish, 1.9f),
        ("Starfish", CreatureCatalog.Starfish, 2.6f),
        ("Shark", CreatureCatalog.Shark, 5.6f),
        ("Dolphin", CreatureCatalog.Dolphin, 4.8f),
        ("Jellyfish", CreatureCatalog.Jellyfish, 4f),
        ("Turtle", CreatureCatalog.TurtleCage, 5f),
    };

    /// <summary>A creature at the origin, swimming in place: its behaviour is held, only its own motion runs.</summary>
    public static GameObject Creature(Engine engine, Template template)
    {
        var go = engine.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        foreach (var ai in go.GetComponentsInChildren<EnemyAIHandler>(true)) ai.enabled = false;
        foreach (var agent in go.GetComponentsInChildren<NavMeshAgent>(true)) agent.enabled = false;
        return go;
    }
}
