using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>
/// A turtle trapped in a cage of bars. A rod strike bursts the bars apart and the turtle swims a loop
/// of way-points around the cage; the cage itself stays a stationary object.
/// </summary>
public static class TurtleCageTemplate
{
    public static readonly Template TurtleCage = new("TurtleCage", Build);

    public static GameObject Build()
    {
        var root = new GameObject("TurtleCage") { tag = CreatureKit.EnemyTag };
        var hit = root.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = 1.7f;
        var ai = root.AddComponent<EnemyAIHandler>();
        ai.TurtleCage = true;
        ai.speed = 6f;
        ai.particles = Effects.Burst(root.transform, "ReleaseBurst", new(0, 0.6f, 0), Palette.Effects.Release, 0.22f);
        CreatureKit.BiteProp(root, hit, new(0, 1f, 0));
        CageSolid(root.transform);

        var turtle = new GameObject("Turtle", root.transform);
        turtle.transform.localPosition = new(0, 0.6f, 0);
        var flippers = new List<Transform>();
        var look = TurtleLook.Build(turtle.transform, flippers);
        // Freed, it swims with a solid body: round her, not through her.
        var shell = turtle.AddComponent<CharacterController>();
        shell.radius = 0.5f;
        shell.height = 1.6f;
        shell.direction = 2;
        var agent = turtle.AddComponent<NavMeshAgent>();
        agent.speed = 2.2f;
        var clips = turtle.AddComponent<ClipAnimation>();
        clips.AddClip("SwimInPlace", 2f, true);
        clips.playAutomatically = false;
        var motion = turtle.AddComponent<CreatureMotion>();
        motion.gait = CreatureGait.Turtle;
        motion.body = look.transform;
        motion.fins.AddRange(flippers);
        motion.idleRate = 0.5f;
        motion.swimRate = 0.9f;
        var patrol = turtle.AddComponent<Patrol>();
        patrol.Swimmer = clips;
        patrol.points = Loop(root.transform, 7f, 1.5f);
        patrol.enabled = false;
        ai.turtleObject = turtle;

        Bars(root.transform, ai.Rig, Palette.Props.CageBars);
        return root;
    }

    /// <summary>Way-points on a ring around the cage, so the freed animal circles where it was held.</summary>
    internal static List<Transform> Loop(Transform parent, float radius, float rise)
    {
        var holder = Pivot(parent, "PatrolPoints", Vector3.Zero).transform;
        var list = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            list.Add(Pivot(holder, "Point" + i, new(MathF.Cos(a) * radius, rise + (i % 2) * 1.2f, MathF.Sin(a) * radius)).transform);
        }
        return list;
    }

    /// <summary>Upright bars and two rings, each a kinematic body that the burst throws apart.</summary>
    internal static void Bars(Transform parent, List<Rigidbody> rig, Color metal)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var bar = Part(parent, "Bar" + i, ShapeKind.Cylinder, metal, new(MathF.Cos(a) * 1.3f, 0.9f, MathF.Sin(a) * 1.3f), new(0.09f, 1.9f, 0.09f));
            rig.Add(Kinematic(bar));
        }
        for (int i = 0; i < 2; i++)
        {
            var ring = Part(parent, i == 0 ? "RingLow" : "RingTop", ShapeKind.Torus, metal, new(0, i == 0 ? 0 : 1.85f, 0), new(2.7f, 2.7f, 2.7f));
            ring.GetComponent<ShapeRenderer>()!.tubeRatio = 0.05f;
            rig.Add(Kinematic(ring));
        }
    }

    /// <summary>The bars' ring, as one upright round block (the bars stand on a circle of 1.3).</summary>
    internal static void CageSolid(Transform cage) => Solids.Capsule(cage, new(0, 0.95f, 0), 1.4f, 2.9f);

    internal static Rigidbody Kinematic(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.drag = 0.8f;
        return rb;
    }
}
