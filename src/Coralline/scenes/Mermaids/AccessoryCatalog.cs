using System.Numerics;
using Coralline.Art;
using Coralline.Progress;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The accessories every mermaid can wear: three of each kind, each its own little model built from
/// primitives on the pivot it belongs to, at a price that grows with the piece. Each mermaid's set is
/// cast in her own metal with gems in her own fin colour, and bought and worn for her alone.
/// </summary>
public static class AccessoryCatalog
{
    /// <summary>What one accessory is called, what it costs and how it is built on its pivot.</summary>
    public sealed record Design(string name, int price, Action<Transform, Trim, int> build);

    /// <summary>The metal and gem of one mermaid's set.</summary>
    public readonly record struct Trim(Color metal, Color gem);

    // The first of each kind is within one level's pay; a mermaid's whole wardrobe costs about a run of all ten levels.
    public static readonly Design[] Crowns =
    {
        new("Shell tiara", 300, ShellTiara),
        new("Star crown", 600, StarCrown),
        new("Coral diadem", 1000, CoralDiadem),
    };

    public static readonly Design[] Glasses =
    {
        new("Round frames", 200, RoundFrames),
        new("Sun shades", 400, SunShades),
        new("Diving goggles", 700, DivingGoggles),
    };

    public static readonly Design[] Necklaces =
    {
        new("Pearl string", 250, PearlString),
        new("Shell pendant", 500, ShellPendant),
        new("Gem choker", 800, GemChoker),
    };

    public static readonly Design[] Bracelets =
    {
        new("Pearl bangles", 150, PearlBangle),
        new("Golden cuffs", 300, Cuff),
        new("Starfish charms", 500, StarfishCharm),
    };

    public static Design[] DesignsOf(ItemsType kind) => kind switch
    {
        ItemsType.Crown => Crowns,
        ItemsType.Glasses => Glasses,
        ItemsType.Necklace => Necklaces,
        ItemsType.Bracelets => Bracelets,
        _ => Array.Empty<Design>(),
    };


    private static readonly Color[] Metals = { Palette.Accessories.Gold, Palette.Accessories.Silver, Palette.Accessories.RoseGold };

    /// <summary>The set's trim for the mermaid at that place among the eight: metals take turns, gems are her fin colour.</summary>
    public static Trim TrimFor(MermaidStyle style, int index) => new(Metals[((index % Metals.Length) + Metals.Length) % Metals.Length], style.fin);

    /// <summary>
    /// Hangs the whole set on a mermaid model (hidden until worn or tried on) and gives the model its
    /// accessory set under her name. Returns null when the model lacks the pivots.
    /// </summary>
    public static CustomizationItems? Dress(GameObject model, MermaidStyle style, int index)
    {
        var t = model.transform;
        var head = MermaidAttach.Find(t, MermaidAttach.Head);
        var face = MermaidAttach.Find(t, MermaidAttach.Face);
        var neck = MermaidAttach.Find(t, MermaidAttach.Neck);
        var wristL = MermaidAttach.Find(t, MermaidAttach.WristL);
        var wristR = MermaidAttach.Find(t, MermaidAttach.WristR);
        if (head == null || face == null || neck == null || wristL == null || wristR == null) return null;
        var trim = TrimFor(style, index);
        var set = model.AddComponent<CustomizationItems>();
        set.mermaidID = style.name;
        set.signatureHeadPiece = t.FindDeep(MermaidLook.SignatureHeadPiece)?.gameObject;
        set.itemModels = new ItemModels
        {
            Crowns = Items(Crowns, "Crown", trim, head),
            Glasses = Items(Glasses, "Glasses", trim, face),
            Neckless = Items(Necklaces, "Necklace", trim, neck),
            Brecelets = Items(Bracelets, "Bracelets", trim, wristL, wristR),
        };
        // Added to a live model, the set woke before it was filled in.
        if (set.isActiveAndEnabled) set.ShowWorn();
        return set;
    }

    private static ItemAttributes[] Items(Design[] designs, string kind, Trim trim, params Transform[] pivots)
    {
        var items = new ItemAttributes[designs.Length];
        for (int i = 0; i < designs.Length; i++)
        {
            var parts = new GameObject[pivots.Length];
            for (int p = 0; p < pivots.Length; p++)
            {
                // Zero local place on the pivot: each design sets itself where it sits.
                var root = Pivot(pivots[p], kind + i, Vector3.Zero);
                int side = pivots[p].name == MermaidAttach.WristL ? -1 : 1;
                designs[i].build(root.transform, trim, side);
                root.SetActive(false);
                parts[p] = root;
            }
            items[i] = new ItemAttributes { itemMesh = parts, itemPrice = designs[i].price, itemName = designs[i].name };
        }
        return items;
    }

    // ---- crowns: on the head pivot, at the top of her hair -----------------------------------------

    private static GameObject Band(Transform at, Color metal, float y, float size, float thickness)
    {
        var band = Part(at, "Band", ShapeKind.Torus, metal, new(0, y, -0.01f), new(size, thickness, size), new(-8, 0, 0));
        band.GetComponent<ShapeRenderer>()!.tubeRatio = 0.16f;
        return band;
    }

    private static void ShellTiara(Transform at, Trim t, int _)
    {
        Band(at, t.metal, -0.01f, 0.23f, 0.04f);
        // A scallop fan across the front, tallest in the middle.
        for (int i = -2; i <= 2; i++)
        {
            float a = i * 28f * MathF.PI / 180f;
            float h = 0.1f - MathF.Abs(i) * 0.02f;
            Part(at, "Rib" + (i + 2), ShapeKind.Capsule, Palette.Accessories.Shell,
                new(MathF.Sin(a) * 0.1f, 0.03f + h * 0.3f, MathF.Cos(a) * 0.09f - 0.01f), new(0.032f, h, 0.022f), new(12, 0, -i * 14f));
        }
        Glow(at, "Pearl", ShapeKind.Sphere, Palette.Accessories.Pearl, new(0, 0.02f, 0.1f), new(0.04f));
    }

    private static void StarCrown(Transform at, Trim t, int _)
    {
        Band(at, t.metal, -0.03f, 0.24f, 0.05f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            var p = new Vector3(MathF.Sin(a) * 0.11f, 0.03f, MathF.Cos(a) * 0.11f - 0.01f);
            Part(at, "Point" + i, ShapeKind.Cone, t.metal, p, new(0.045f, 0.12f, 0.045f), new(MathF.Cos(a) * 12f, 0, -MathF.Sin(a) * 12f));
            Glow(at, "Gem" + i, ShapeKind.Sphere, t.gem, p + new Vector3(0, 0.07f, 0), new(0.03f));
        }
    }

    private static void CoralDiadem(Transform at, Trim t, int _)
    {
        Band(at, t.metal, -0.01f, 0.23f, 0.035f);
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 0.065f;
            float h = i == 0 ? 0.16f : 0.12f;
            Part(at, "Branch" + (i + 1), ShapeKind.Capsule, Palette.Accessories.Coral, new(x, 0.05f, 0.085f - MathF.Abs(i) * 0.02f), new(0.03f, h, 0.03f), new(10, 0, -i * 18f));
            Part(at, "Twig" + (i + 1), ShapeKind.Capsule, Palette.Accessories.Coral, new(x + 0.025f, 0.07f, 0.085f - MathF.Abs(i) * 0.02f), new(0.02f, 0.07f, 0.02f), new(10, 0, -35 - i * 10f));
            Glow(at, "Pearl" + (i + 1), ShapeKind.Sphere, Palette.Accessories.BlushPearl, new(x * 1.3f, 0.13f + (i == 0 ? 0.03f : 0f), 0.08f), new(0.032f));
        }
        Glow(at, "Gem", ShapeKind.Sphere, t.gem, new(0, 0.0f, 0.118f), new(0.05f, 0.06f, 0.03f));
    }

    // ---- glasses: on the face pivot, in front of the eyes ------------------------------------------

    private const float LensX = 0.058f;

    private static void Rims(Transform at, Color color, float size, float thickness)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var rim = Part(at, side < 0 ? "RimL" : "RimR", ShapeKind.Torus, color, new(side * LensX, -0.004f, 0.004f), new(size, thickness, size), new(90, 0, 0));
            rim.GetComponent<ShapeRenderer>()!.tubeRatio = 0.14f;
        }
    }

    private static void BridgeAndArms(Transform at, Color color, float halfWidth)
    {
        Part(at, "Bridge", ShapeKind.Capsule, color, new(0, 0.004f, 0.006f), new(0.01f, 0.04f, 0.01f), new(0, 0, 90));
        for (int side = -1; side <= 1; side += 2)
            Part(at, side < 0 ? "ArmL" : "ArmR", ShapeKind.Capsule, color, new(side * halfWidth, 0.0f, -0.07f), new(0.01f, 0.15f, 0.01f), new(90, 0, 0));
    }

    private static void RoundFrames(Transform at, Trim t, int _)
    {
        Rims(at, t.metal, 0.066f, 0.014f);
        BridgeAndArms(at, t.metal, 0.094f);
    }

    private static void SunShades(Transform at, Trim t, int _)
    {
        for (int side = -1; side <= 1; side += 2)
            Part(at, side < 0 ? "LensL" : "LensR", ShapeKind.Sphere, Palette.Accessories.DarkLens, new(side * LensX, -0.004f, 0.006f), new(0.074f, 0.052f, 0.014f), new(0, 0, side * -8f));
        for (int side = -1; side <= 1; side += 2)
            Part(at, side < 0 ? "BrowL" : "BrowR", ShapeKind.Capsule, t.gem, new(side * LensX, 0.026f, 0.01f), new(0.014f, 0.08f, 0.014f), new(0, 0, 90 + side * 8f));
        BridgeAndArms(at, Palette.Accessories.Frame, 0.096f);
    }

    private static void DivingGoggles(Transform at, Trim t, int _)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(at, side < 0 ? "CupL" : "CupR", ShapeKind.Cylinder, t.metal, new(side * LensX, -0.004f, 0.006f), new(0.074f, 0.03f, 0.074f), new(90, 0, 0));
            Glow(Part(at, side < 0 ? "GlassL" : "GlassR", ShapeKind.Cylinder, Palette.Accessories.GoggleGlass, new(side * LensX, -0.004f, 0.022f), new(0.058f, 0.006f, 0.058f), new(90, 0, 0)), 0.5f);
        }
        var strap = Part(at, "Strap", ShapeKind.Torus, Palette.Accessories.Strap, new(0, 0.0f, -0.135f), new(0.305f, 0.03f, 0.3f), new(-6, 0, 0));
        strap.GetComponent<ShapeRenderer>()!.tubeRatio = 0.12f;
    }

    // ---- necklaces: on the neck pivot, at the base of the neck -------------------------------------

    /// <summary>A point on the necklace's curve: round the neck at the back, dipping onto the chest in front.</summary>
    private static Vector3 Drape(float t, float dip)
    {
        float a = t * 105f * MathF.PI / 180f;
        float front = MathF.Max(0f, MathF.Cos(a));
        return new(MathF.Sin(a) * 0.1f, -dip * front * front, -0.025f + MathF.Cos(a) * 0.08f);
    }

    private static void PearlString(Transform at, Trim t, int _)
    {
        for (int i = 0; i <= 12; i++)
        {
            var p = Drape(i / 6f - 1f, 0.05f);
            bool gem = i == 6;
            var pearl = Part(at, "Pearl" + i, ShapeKind.Sphere, gem ? t.gem : (i % 2 == 0 ? Palette.Accessories.Pearl : Palette.Accessories.BlushPearl), p, new(gem ? 0.036f : 0.026f));
            if (gem) Glow(pearl);
        }
    }

    private static void ShellPendant(Transform at, Trim t, int _)
    {
        for (int i = 0; i <= 16; i++)
            Part(at, "Link" + i, ShapeKind.Sphere, t.metal, Drape(i / 8f - 1f, 0.06f), new(0.014f));
        var shell = Drape(0f, 0.06f) + new Vector3(0, -0.035f, 0.012f);
        Part(at, "Shell", ShapeKind.HemiSphere, Palette.Accessories.Shell, shell, new(0.06f, 0.05f, 0.025f), new(-80, 0, 0));
        for (int i = -1; i <= 1; i++)
            Part(at, "Ridge" + (i + 1), ShapeKind.Capsule, t.metal, shell + new Vector3(i * 0.014f, 0.0f, 0.013f), new(0.006f, 0.045f, 0.006f), new(0, 0, -i * 22f));
        Glow(at, "Pearl", ShapeKind.Sphere, Palette.Accessories.Pearl, shell + new Vector3(0, 0.02f, 0.01f), new(0.02f));
    }

    private static void GemChoker(Transform at, Trim t, int _)
    {
        var band = Part(at, "Choker", ShapeKind.Torus, t.metal, new(0, 0.055f, -0.035f), new(0.11f, 0.03f, 0.11f), new(-6, 0, 0));
        band.GetComponent<ShapeRenderer>()!.tubeRatio = 0.2f;
        Glow(at, "Gem", ShapeKind.Sphere, t.gem, new(0, 0.04f, 0.024f), new(0.038f, 0.046f, 0.024f));
        Glow(at, "Drop", ShapeKind.Sphere, t.gem, new(0, 0.006f, 0.026f), new(0.02f, 0.028f, 0.016f));
    }

    // ---- bracelets: one on each wrist pivot ----------------------------------------------------------

    /// <summary>The bracelet's own frame, lined up with the forearm it closes round.</summary>
    private static Transform Wrist(Transform at, int side)
    {
        var p = Pivot(at, "OnArm", Vector3.Zero).transform;
        p.localEulerAngles = new(-12, 0, side * 4);
        return p;
    }

    private static void PearlBangle(Transform at, Trim t, int side)
    {
        var w = Wrist(at, side);
        var ring = Part(w, "Bangle", ShapeKind.Torus, t.metal, Vector3.Zero, new(0.086f, 0.02f, 0.086f));
        ring.GetComponent<ShapeRenderer>()!.tubeRatio = 0.16f;
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f + 36f) * MathF.PI / 180f;
            Part(w, "Pearl" + i, ShapeKind.Sphere, Palette.Accessories.Pearl, new(MathF.Sin(a) * 0.043f, 0, MathF.Cos(a) * 0.043f), new(0.022f));
        }
    }

    private static void Cuff(Transform at, Trim t, int side)
    {
        var w = Wrist(at, side);
        Part(w, "Cuff", ShapeKind.Cylinder, t.metal, new(0, 0.012f, 0), new(0.082f, 0.05f, 0.082f));
        var band = Part(w, "Inlay", ShapeKind.Torus, t.gem, new(0, 0.012f, 0), new(0.088f, 0.012f, 0.088f));
        band.GetComponent<ShapeRenderer>()!.tubeRatio = 0.12f;
        Glow(band);
    }

    private static void StarfishCharm(Transform at, Trim t, int side)
    {
        var w = Wrist(at, side);
        var ring = Part(w, "Chain", ShapeKind.Torus, t.metal, Vector3.Zero, new(0.082f, 0.012f, 0.082f));
        ring.GetComponent<ShapeRenderer>()!.tubeRatio = 0.12f;
        var charm = Pivot(w, "Charm", new(side * 0.03f, -0.03f, 0.035f)).transform;
        charm.localEulerAngles = new(0, side * 30f, 0);
        Part(charm, "Core", ShapeKind.Sphere, Palette.Accessories.Starfish, Vector3.Zero, new(0.02f, 0.02f, 0.01f));
        for (int i = 0; i < 5; i++)
            Part(charm, "Arm" + i, ShapeKind.Cone, Palette.Accessories.Starfish, Vector3.Zero, new(0.016f, 0.045f, 0.008f), new(0, 0, i * 72f));
        Glow(w, "Bead", ShapeKind.Sphere, t.gem, new(side * -0.04f, 0, 0.02f), new(0.018f));
    }
}
