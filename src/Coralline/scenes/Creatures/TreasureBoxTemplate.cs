using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A treasure chest: when the mermaid swims into it, it bursts open, pays the level's pearls and completes the level.</summary>
public static class TreasureBoxTemplate
{
    public static readonly Template TreasureBox = new("TreasureBox", Build);

    public static GameObject Build()
    {
        var root = new GameObject("TreasureBox");
        var hit = root.AddComponent<BoxCollider>();
        hit.isTrigger = true;
        hit.size = new Vector3(2.2f, 1.8f, 1.6f);
        hit.center = new Vector3(0, 0.8f, 0);
        var chest = root.AddComponent<TriggerWorking>();
        var relay = root.AddComponent<SimpleTriggerHandler>();
        relay.withTag = true;
        relay.isInRoot = true;
        relay.collisionTag = "Player";
        // One opening per box: the first touch opens it, later touches find it already on its way.
        void Open()
        {
            relay.onContactEnter.RemoveListener(Open);
            chest.BoxOpen();
        }
        relay.onContactEnter.AddListener(Open);
        root.AddComponent<MinimapMarker>().color = Palette.Map.Goal;
        // The chest is solid inside its trigger, which stands a little proud of it so she still touches it open.
        Solids.Box(root.transform, new(0, 0.65f, 0), new(1.9f, 1.3f, 1.3f));

        var closed = new GameObject("Box", root.transform);
        ChestBase(closed.transform);
        var lid = Pivot(closed.transform, "Lid", new(0, 0.95f, 0)).transform;
        ChestLid(lid);
        Glow(closed.transform, "Lock", ShapeKind.Box, Gold, new(0, 0.86f, 0.62f), new(0.24f, 0.3f, 0.08f));
        Part(closed.transform, "Keyhole", ShapeKind.Sphere, Palette.Props.ChestKeyhole, new(0, 0.84f, 0.67f), new(0.07f, 0.09f, 0.03f));
        chest.Box = closed;

        var open = new GameObject("MyParticles", root.transform);
        ChestBase(open.transform);
        // The lid swings back on its hinge and the heap of pearls catches the light.
        var openLid = Pivot(open.transform, "LidOpen", new(0, 0.95f, -0.56f)).transform;
        openLid.localEulerAngles = new(-105, 0, 0);
        ChestLid(Pivot(openLid, "Lid", new(0, 0, 0.56f)).transform);
        Part(open.transform, "Heap", ShapeKind.HemiSphere, Palette.Props.ChestHeap, new(0, 0.9f, 0), new(1.6f, 0.35f, 0.9f));
        for (int i = 0; i < 7; i++)
            Glow(open.transform, "Pearl" + i, ShapeKind.Sphere, Palette.Props.ChestPearl,
                new(-0.6f + i * 0.2f, 1.02f + (i % 3) * 0.06f, (i % 2) * 0.24f - 0.12f), new(0.2f));
        var shine = Effects.Burst(open.transform, "Shine", new(0, 1.2f, 0), Gold, 0.2f);
        var e = shine.GetComponent<ParticleEmitter>()!;
        e.loop = true;
        e.rate = 14f;
        shine.SetActive(true);
        open.SetActive(false);
        chest.MyParticles = open;
        return root;
    }

    // Warm wood and bright gold, with a little light of their own so the chest still reads as
    // treasure through the blue water and the fog.
    private static readonly Color Wood = Palette.Props.ChestWood;
    private static readonly Color DarkWood = Palette.Props.ChestWoodDark;
    private static readonly Color Gold = Palette.Props.ChestGold;

    private static void ChestBase(Transform parent)
    {
        Warm(Part(parent, "Chest", ShapeKind.Box, Wood, new(0, 0.48f, 0), new(1.8f, 0.95f, 1.2f)));
        Warm(Part(parent, "Rim", ShapeKind.Box, DarkWood, new(0, 0.93f, 0), new(1.86f, 0.08f, 1.26f)));
        Warm(Part(parent, "Foot", ShapeKind.Box, DarkWood, new(0, 0.05f, 0), new(1.9f, 0.1f, 1.3f)));
        for (int side = -1; side <= 1; side += 2)
            Warm(Part(parent, "Strap", ShapeKind.Box, Gold, new(side * 0.6f, 0.5f, 0), new(0.12f, 0.98f, 1.24f)));
    }

    private static void ChestLid(Transform lid)
    {
        Warm(Part(lid, "Dome", ShapeKind.Cylinder, Wood, new(0, 0, 0), new(0.7f, 1.8f, 1.2f), new(0, 0, 90)));
        for (int side = -1; side <= 1; side += 2)
            Warm(Part(lid, "LidStrap", ShapeKind.Cylinder, Gold, new(side * 0.6f, 0, 0), new(0.76f, 0.12f, 1.26f), new(0, 0, 90)));
    }

    private static void Warm(GameObject part)
    {
        var r = part.GetComponent<ShapeRenderer>()!;
        r.emissive = Palette.WoodWarmth(r.color);
        r.fogAmount = 0.8f;
    }
}
