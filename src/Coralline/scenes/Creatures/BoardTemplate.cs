/*
 * Builds one static barrier as a single object tree: the root carries the trigger that strikes
 * land on, the handler that keeps its health, and a separate solid box that blocks movement. The
 * boards, posts and kelp are only drawn shapes, so changing them leaves both collision volumes as
 * they were.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Creatures;

/// <summary>A wooden barrier of boards: it stands still, takes rod hits and falls apart when broken.</summary>
public static class BoardTemplate
{
    public static readonly Template Board = new("Board", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Board") { tag = CreatureKit.EnemyTag };
        var animator = root.AddComponent<Animator>();
        animator.AddState(CreatureStates.Swim, 1f, true);
        animator.AddState(CreatureStates.Dead, 1f, false);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var hit = root.AddComponent<BoxCollider>();
        hit.isTrigger = true;
        // Depth 1 reaches past the 0.45-deep solid box on both faces, so a striker stopped by the
        // solid is already inside the trigger.
        hit.size = new Vector3(3f, 2.4f, 1f);
        hit.center = new Vector3(0, 1.2f, 0);
        var ai = root.AddComponent<EnemyAIHandler>();
        ai.boards = true;
        ai.maxHealth = 75f;
        ai.damageToTake = 25f;
        ai.healthImage = HealthBar.Build(root.transform, 2.8f);
        ai.BloodParticles = Effects.Burst(root.transform, "Splinters", new(0, 1.2f, 0.4f), Palette.Splinter, 0.16f);
        root.AddComponent<BiteTarget>().body = hit;
        Solids.Box(root.transform, new(0, 1.25f, 0.05f), new(3.1f, 2.5f, 0.45f));
        var wood = Palette.Props.BoardLight;
        // Centres sit 0.6 apart and boards are 0.5 tall, leaving gaps of about 0.1: i = 3 gives y
        // = 2.1 and a top near 2.35, just under the solid's 2.5.
        for (int i = 0; i < 4; i++)
            Part(root.transform, "Board" + i, ShapeKind.Box, i % 2 == 0 ? wood : Palette.Props.BoardDark, new(0, 0.3f + i * 0.6f, 0), new(3f, 0.5f, 0.15f), new(0, 0, (i % 2 == 0 ? 2 : -3)));
        for (int side = -1; side <= 1; side += 2)
            Part(root.transform, "Post", ShapeKind.Cylinder, Palette.WoodDark, new(side * 1.4f, 1.2f, 0.15f), new(0.18f, 2.6f, 0.18f));
        Part(root.transform, "Kelp", ShapeKind.Capsule, Palette.Kelp, new(0.9f, 0.8f, 0.2f), new(0.1f, 1.6f, 0.1f)).GetComponent<ShapeRenderer>()!.sway = 8f;
        return root;
    }
}
