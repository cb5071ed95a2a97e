using System.Numerics;
using Coralline.Platform;
using Coralline.World;
using static Coralline.Scenes.Creatures.ShapeKit;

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
        root.AddComponent<MinimapMarker>().color = Hex("FFD166");

        var wood = Hex("8A5C35");
        var gold = Hex("FFD166");
        var closed = new GameObject("Box", root.transform);
        Part(closed.transform, "Chest", ShapeKind.Box, wood, new(0, 0.45f, 0), new(1.6f, 0.9f, 1f));
        Part(closed.transform, "Lid", ShapeKind.Cylinder, wood, new(0, 0.9f, 0), new(1f, 1.6f, 1f), new(0, 0, 90));
        Part(closed.transform, "Band", ShapeKind.Box, gold, new(0, 0.6f, 0), new(1.65f, 0.1f, 1.05f));
        Glow(closed.transform, "Lock", ShapeKind.Box, gold, new(0, 0.75f, 0.52f), new(0.2f, 0.25f, 0.06f));
        chest.Box = closed;

        var open = new GameObject("MyParticles", root.transform);
        Part(open.transform, "Chest", ShapeKind.Box, wood, new(0, 0.45f, 0), new(1.6f, 0.9f, 1f));
        Part(open.transform, "LidOpen", ShapeKind.Cylinder, wood, new(0, 1.2f, -0.6f), new(1f, 1.6f, 1f), new(-70, 0, 90));
        for (int i = 0; i < 5; i++)
            Glow(open.transform, "Pearl" + i, ShapeKind.Sphere, Hex("F4F1EA"), new(-0.5f + i * 0.25f, 0.95f, (i % 2) * 0.2f - 0.1f), new(0.22f));
        var shine = Effects.Burst(open.transform, "Shine", new(0, 1.1f, 0), gold, 0.2f);
        var e = shine.GetComponent<ParticleEmitter>()!;
        e.loop = true;
        e.rate = 14f;
        shine.SetActive(true);
        open.SetActive(false);
        chest.MyParticles = open;
        return root;
    }
}
