using System.Numerics;
using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>
/// The common frame of a sea creature: its behaviour, animator (<see cref="CreatureStates"/>), a kinematic
/// body that falls when it dies, the trigger volume the rod strikes, a health bar, a blood cloud and motion.
/// </summary>
public static class CreatureKit
{
    public const string EnemyTag = "Enemy";

    public static (GameObject root, EnemyAIHandler ai, CreatureMotion motion) Creature(string name, float hitRadius, float barHeight, CreatureGait gait)
    {
        var root = new GameObject(name) { tag = EnemyTag };
        var animator = root.AddComponent<Animator>();
        animator.AddState(CreatureStates.Swim, 1f, true);
        animator.AddState(CreatureStates.Attack, 0.8f, true);
        animator.AddState(CreatureStates.Dead, 1f, false);
        animator.defaultState = CreatureStates.Swim;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var hit = root.AddComponent<SphereCollider>();
        hit.isTrigger = true;
        hit.radius = hitRadius;
        var ai = root.AddComponent<EnemyAIHandler>();
        ai.healthImage = HealthBar.Build(root.transform, barHeight);
        ai.BloodParticles = Effects.Blood(root.transform, new Vector3(0, 0.2f, 0.3f));
        var motion = root.AddComponent<CreatureMotion>();
        motion.gait = gait;
        motion.animator = animator;
        root.AddComponent<BiteTarget>().body = hit;
        return (root, ai, motion);
    }

    /// <summary>The volume that hurts the mermaid while it touches her.</summary>
    /// <summary>
    /// The volume that hurts the mermaid, and the threat marker that goes with it: whatever can hurt her
    /// carries a shape that says so, not only a colour — a glowing downward point over its head, in a ring.
    /// </summary>
    public static BoxCollider AttackVolume(Transform parent, Vector3 at, Vector3 size, float markerHeight)
    {
        ThreatMarker(parent, markerHeight);
        var go = new GameObject("AttackVolume", parent) { tag = PlayerHealth.AttackTag };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return box;
    }

    private static void ThreatMarker(Transform parent, float height)
    {
        var marker = new GameObject("ThreatMarker", parent);
        marker.transform.localPosition = new Vector3(0f, height, 0f);
        ShapeKit.Glow(marker.transform, "Point", ShapeKind.Cone, Palette.Threat, Vector3.Zero, new Vector3(0.4f, 0.5f, 0.4f));
        marker.transform.Find("Point")!.localEulerAngles = new Vector3(180f, 0f, 0f);
        ShapeKit.Glow(marker.transform, "Ring", ShapeKind.Torus, Palette.Threat, new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        var cue = marker.AddComponent<ThreatCue>();
        cue.marker = marker;
    }

    /// <summary>
    /// The creature's solid body: a capsule along its length (its +Z) that the mermaid, the rocks and the other
    /// creatures push against, and that it slides round as it swims.
    /// </summary>
    public static CharacterController Body(GameObject root, float radius, float length, Vector3 center = default)
    {
        var body = root.AddComponent<CharacterController>();
        body.radius = radius;
        body.height = length;
        body.direction = 2;
        body.center = center;
        return body;
    }

    /// <summary>A prop the bite lands on: its hit volume takes the tooth, and a hit knocks a few chips off it.</summary>
    public static BiteTarget BiteProp(GameObject root, Collider hit, Vector3 chipsAt)
    {
        var bite = root.AddComponent<BiteTarget>();
        bite.body = hit;
        bite.chips = Effects.Burst(root.transform, "BiteChips", chipsAt, Palette.Effects.BiteChips, 0.12f);
        return bite;
    }

    /// <summary>Wires the motion to the look's named pivots.</summary>
    public static void Rig(CreatureMotion motion, GameObject look, params string[] segmentNames)
    {
        var t = look.transform;
        motion.body = t;
        motion.tail = t.FindDeep("Tail");
        motion.jaw = t.FindDeep("Jaw");
        foreach (var n in segmentNames)
        {
            var s = t.FindDeep(n);
            if (s != null) motion.segments.Add(s);
        }
        foreach (var n in new[] { "FinL", "FinR" })
        {
            var f = t.FindDeep(n);
            if (f != null) motion.fins.Add(f);
        }
    }
}
