using System.Numerics;
using Coralline.Platform;
using Coralline.World;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The creatures and pickups the levels place, each with its behaviour configured for level play:
/// a trigger volume for the rod, a kinematic body to fall when it dies, an attack volume where it stings.
/// The levels then set the per-level values (targets, health, hooks).
/// </summary>
public static class LevelCreatures
{
    public const string AttackTag = "AnimalAttack";

    private static GameObject Body(Transform parent, string name, Vector3 at, float hitRadius)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = hitRadius;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        return go;
    }

    private static EnemyAIHandler Ai(GameObject go, float health, float damage, float speed, float reach)
    {
        var ai = go.AddComponent<EnemyAIHandler>();
        ai.maxHealth = health;
        ai.health = health;
        ai.damageToTake = damage;
        ai.moveSpeed = speed;
        ai.maxAllowedDistance = reach;
        ai.constraint = AxisConstraint.None;
        return ai;
    }

    /// <summary>A small fish that swims up to the mermaid out of curiosity; two bites and it is hers to eat.</summary>
    public static EnemyAIHandler Fish(Transform parent, string name, Vector3 at, Color color)
    {
        var go = Body(parent, name, at, 0.7f);
        var ai = Ai(go, health: 50f, damage: 25f, speed: 1.6f, reach: 1.6f);
        ai.distanceToPlayer = 7f;
        CreatureLooks.Fish(go.transform, color);
        return ai;
    }

    /// <summary>A cage round a turtle; one bite bursts it and the turtle swims its loop.</summary>
    public static EnemyAIHandler TurtleCage(Transform parent, string name, Vector3 at, IReadOnlyList<Vector3> loop)
    {
        var go = Body(parent, name, at, 1.4f);
        var ai = Ai(go, health: 100f, damage: 0f, speed: 0f, reach: 1f);
        ai.TurtleCage = true;
        ai.speed = 5f;
        var turtle = new GameObject(name + "Turtle", parent);
        turtle.transform.localPosition = at;
        var agent = turtle.AddComponent<NavMeshAgent>();
        agent.speed = 2.5f;
        var patrol = turtle.AddComponent<Patrol>();
        var points = new GameObject(name + "Loop", parent).transform;
        foreach (var p in loop)
        {
            var pt = new GameObject("Point", points);
            pt.transform.localPosition = p;
            patrol.points.Add(pt.transform);
        }
        patrol.enabled = false;
        ai.turtleObject = turtle;
        CreatureLooks.Turtle(turtle.transform);
        ai.Rig.AddRange(CreatureLooks.CageBars(go.transform));
        return ai;
    }

    /// <summary>A friendly little creature that follows the mermaid once it has seen her.</summary>
    public static EnemyAIHandler Friend(Transform parent, string name, Vector3 at)
    {
        var go = Body(parent, name, at, 0.8f);
        var ai = Ai(go, health: 100f, damage: 0f, speed: 3.6f, reach: 2.5f);
        ai.FriendlyAi = true;
        ai.isOnce = true;  // the rod never hurts a friend
        ai.distanceToPlayer = 9f;
        CreatureLooks.Seahorse(go.transform);
        return ai;
    }

    /// <summary>A hunter that chases its prey, then the mermaid once she comes near; its jaws sting.</summary>
    public static EnemyAIHandler Hunter(Transform parent, string name, Vector3 at, float speed, float health, float damage)
    {
        var go = Body(parent, name, at, 1.2f);
        var ai = Ai(go, health, damage, speed, reach: 1.8f);
        ai.distanceToPlayer = 9f;
        var jaws = new GameObject("Jaws", go.transform) { tag = AttackTag };
        jaws.transform.localPosition = new Vector3(0, 0, 1.1f);
        var bite = jaws.AddComponent<SphereCollider>();
        bite.isTrigger = true;
        bite.radius = 0.6f;
        CreatureLooks.Shark(go.transform);
        return ai;
    }

    /// <summary>A stinging jellyfish that bobs in place; touching its glow costs health.</summary>
    public static GameObject Jelly(Transform parent, string name, Vector3 at, float bob)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var pulse = new GameObject("Pulse", go.transform);
        var sting = new GameObject("Sting", pulse.transform) { tag = AttackTag };
        var col = sting.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = 1.1f;
        var mover = pulse.AddComponent<Coralline.Gameplay.moveArrow>();
        mover.moveY = bob > 0f;
        mover.yUp = bob;
        mover.yDown = -bob;
        mover.time = 1.6f;
        mover.ease = Ease.InOutSine;
        CreatureLooks.Jelly(pulse.transform);
        return go;
    }

    public static GameObject Starfish(Transform parent, string name, Vector3 at, float radius, Action onTouch)
    {
        var relay = LevelKit.PlayerTrigger(parent, name, at, radius, onTouch);
        CreatureLooks.Starfish(relay.transform);
        return relay.gameObject;
    }

    public static GameObject PearlPickup(Transform parent, string name, Vector3 at, Action onTouch)
    {
        var relay = LevelKit.PlayerTrigger(parent, name, at, 1.3f, onTouch);
        CreatureLooks.Pearl(relay.transform);
        return relay.gameObject;
    }

    /// <summary>A rock cage that breaks after <paramref name="hits"/> bites.</summary>
    public static CageScript RockCage(Transform parent, string name, Vector3 at, int hits)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var col = go.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.radius = 1.5f;
        var cage = go.AddComponent<CageScript>();
        cage.maxCounter = hits;
        CreatureLooks.RockPile(go.transform);
        return cage;
    }

    public static TriggerWorking TreasureBox(Transform parent, string name, Vector3 at, float heading)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = new Vector3(0, heading, 0);
        var box = go.AddComponent<TriggerWorking>();
        box.Box = CreatureLooks.ClosedChest(go.transform);
        box.MyParticles = CreatureLooks.OpenChest(go.transform);
        box.MyParticles.SetActive(false);
        return box;
    }
}
