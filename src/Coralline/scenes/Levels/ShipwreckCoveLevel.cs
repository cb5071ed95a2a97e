using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Sculpt;
using Coralline.World;
using static Coralline.Scenes.Levels.LevelKit;
using static Coralline.Scenes.Levels.LevelRules;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The seventh level: a murky green cove round a sunken ship, where four drifting fishing boats
/// trail their nets through the water. Bite each boat apart (its planks burst; nothing inside swims
/// off) and grab the pearls its hold spills; the fourth boat ends the level. Jellies drift in the
/// wreck's shadow.
/// </summary>
public static class ShipwreckCoveLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.ShipwreckCove;

    public const int PearlsPerBoat = 3;
    public const int PearlValue = 10;
    public static readonly Vector3 Spawn = new(0, 20, -26);

    internal static readonly (string name, Vector3 at, float heading)[] Boats =
    {
        ("Boat1", new Vector3(-12, 16, -12), 30f),
        ("Boat2", new Vector3(13, 19, -4), -60f),
        ("Boat3", new Vector3(-14, 22, 12), 110f),
        ("Boat4", new Vector3(10, 15, 20), 200f),
    };

    private static readonly Vector3[] Jellies = { new(0, 19, -10), new(-4, 22, 4), new(6, 17, 10), new(-8, 18, 22) };

    public static readonly Template template = new("ShipwreckCove", Build);

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "ShipwreckCove",
            spawn = Spawn,
            objective = "Four fishermen's boats drag their nets through the cove. Bite each boat until it bursts apart, and grab the pearls it spills!",
            counts = SpriteNames.Boat,
            target = Boats.Length,
            colors = Colors, fogDensity = 0.032f, bubbles = 5f, arena = new(30, 30),
        }.Open(out var root);

        foreach (var (name, at, heading) in Boats)
        {
            var boat = LevelCreatures.Boat(root.transform, name, at, heading);
            var goal = CountsWhenStruck(boat, model, Palette.Map.Goal);
            ObjectiveGlint.Beacon(boat.gameObject, new ObjectiveGlint.Style(1.8f, 2.8f, Palette.Map.Goal));
            var spill = SpilledPearls(root.transform, name, at, model);
            Net(boat.transform);
            goal.onCounted.AddListener(() => spill.SetActive(true));
        }
        CompletesWhenAllCounted(model, 4f);

        for (int i = 0; i < Jellies.Length; i++)
            LevelCreatures.DriftingJelly(root.transform, "Jelly" + (i + 1), Jellies[i], 1.4f, 2.1f + i * 0.25f);

        Wreck(root.transform, new Vector3(4, FloorY, 4));

        var clear = Boats.Select(b => b.at).Concat(Jellies).Append(Spawn).Append(new Vector3(4, 12, 4)).ToList();
        Scatter(root.transform, 61, 22, 28, 28, (rng, parent, p) =>
            Rock(parent, p, 1.4f + (float)rng.NextDouble() * 2.2f, Colors.rock), clear, 6f);
        Scatter(root.transform, 62, 18, 28, 28, (rng, parent, p) =>
            KelpStalk(parent, p, 5f + (float)rng.NextDouble() * 8f), clear, 6f);
        Scatter(root.transform, 63, 16, 28, 28, (rng, parent, p) =>
            CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1f + (float)rng.NextDouble() * 1.4f), clear, 6f);
        return root;
    }

    /// <summary>The hold's pearls, hidden until the boat bursts, then hanging where it floated.</summary>
    private static GameObject SpilledPearls(Transform root, string boatName, Vector3 at, Coralline.Gameplay.LevelModel_Handler model)
    {
        var spill = new GameObject(boatName + "Spill", root);
        spill.transform.localPosition = at;
        for (int i = 0; i < PearlsPerBoat; i++)
        {
            float a = i * MathF.Tau / PearlsPerBoat;
            LevelParts.Pearl(spill.transform, $"{boatName}Pearl{i + 1}", new Vector3(MathF.Cos(a) * 2.2f, -1.2f + i * 0.4f, MathF.Sin(a) * 2.2f),
                () => model.RewardPlayer(PearlValue));
        }
        spill.SetActive(false);
        return spill;
    }

    /// <summary>A fishing net trailing below the boat; it bursts away with the planks.</summary>
    private static void Net(Transform boat)
    {
        var netSize = new Vector3(2.4f, 2.6f, 2.4f);
        var net = Sculpted(boat, "Net", FishingNet.Get(netSize), Palette.Landmarks.FishingNet, new Vector3(0, -1.6f, -0.4f), netSize);
        net.transform.localEulerAngles = new Vector3(180, 0, 0);
        net.GetComponent<ShapeRenderer>()!.sway = 6f;
        var ai = boat.gameObject.GetComponent<EnemyAIHandler>();
        if (ai != null) ai.Rig.Add(Creatures.TurtleCageTemplate.Kinematic(net));
    }

    /// <summary>The wreck's solid blocks, sized from the hull's measurements: she swims round it, or in over its broken side.</summary>
    private static void WreckSolids(Transform ship)
    {
        World.Solids.Box(ship, new Vector3(0, 0.6f, 0), new Vector3(3f, 1.2f, 16f));
        World.Solids.Box(ship, new Vector3(-2.2f, 2.4f, 0), new Vector3(0.5f, 4f, 15f), new Vector3(0, 0, -22));
        World.Solids.Box(ship, new Vector3(2.6f, 1.6f, -1), new Vector3(0.5f, 2.6f, 11f), new Vector3(0, 0, 30));
        World.Solids.Ball(ship, new Vector3(0, 2.2f, 9.4f), 1.7f);
        World.Solids.Box(ship, new Vector3(-4, 4.5f, 2), new Vector3(0.5f, 12f, 0.5f), new Vector3(0, 0, 58));
    }

    /// <summary>The sunken ship the cove is named for: a tilted hull, its ribs, a broken mast.</summary>
    private static void Wreck(Transform root, Vector3 at)
    {
        var ship = new GameObject("Wreck", root);
        ship.transform.localPosition = at;
        ship.transform.localEulerAngles = new Vector3(0, 25, 0);
        WreckSolids(ship.transform);
        var hull = Palette.Landmarks.ShipHull;
        var dark = Palette.Landmarks.ShipTimber;
        var keel = new Vector3(3f, 1.2f, 16f);
        Sculpted(ship.transform, "Keel", WreckTimbers.Bottom(keel), hull, new Vector3(0, 0.6f, 0), keel);
        var portSide = new Vector3(0.5f, 4f, 15f);
        var port = Sculpted(ship.transform, "HullPort", WreckTimbers.Side(portSide, 61), hull, new Vector3(-2.2f, 2.4f, 0), portSide);
        port.transform.localEulerAngles = new Vector3(0, 0, -22);
        var starboardSide = new Vector3(0.5f, 2.6f, 11f);
        var starboard = Sculpted(ship.transform, "HullStarboard", WreckTimbers.Side(starboardSide, 62), hull, new Vector3(2.6f, 1.6f, -1), starboardSide);
        starboard.transform.localEulerAngles = new Vector3(0, 0, 30);
        var bow = Part(ship.transform, "Bow", ShapeKind.Cone, hull, new Vector3(0, 2.2f, 9.2f), new Vector3(4.6f, 3.4f, 4.4f));
        bow.transform.localEulerAngles = new Vector3(90, 0, 0);
        // The ribs stand bare across the open hold, one arm of every other one snapped off.
        var ribSize = new Vector3(4.4f, 4.4f, 0.35f);
        for (int i = 0; i < 4; i++)
            Sculpted(ship.transform, "Rib", WreckTimbers.Rib(ribSize, snapped: i % 2 == 1), dark, new Vector3(0, 2.4f, -5 + i * 3f), ribSize);
        var mastSize = new Vector3(0.5f, 12f, 0.5f);
        var mast = Sculpted(ship.transform, "Mast", WreckTimbers.Mast(mastSize, 63), dark, new Vector3(-4, 4.5f, 2), mastSize);
        mast.transform.localEulerAngles = new Vector3(0, 0, 58);
        // Where the mast snapped: a splintered stump still stands on the keel.
        var stumpSize = new Vector3(0.6f, 2.2f, 0.6f);
        Sculpted(ship.transform, "MastStump", WreckTimbers.Mast(stumpSize, 64), dark, new Vector3(0, 2.1f, 2), stumpSize);
        var sail = Part(ship.transform, "Sail", ShapeKind.Box, Palette.Landmarks.ShipSail, new Vector3(-6.5f, 4f, 2.4f), new Vector3(4f, 0.05f, 3f));
        sail.transform.localEulerAngles = new Vector3(10, 0, 40);
        sail.GetComponent<ShapeRenderer>()!.sway = 5f;
        // A lantern still glows in the hold: it tells the player where the cove's heart is.
        var lamp = Part(ship.transform, "Lantern", ShapeKind.Sphere, Palette.Landmarks.ShipLantern, new Vector3(0.5f, 2.2f, 3), new Vector3(0.8f));
        Glow(lamp, 0.2f);
    }
}
