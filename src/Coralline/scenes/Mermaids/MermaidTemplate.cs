using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Creatures;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Builds a playable mermaid: controller, health, mover, animator and clip rig, turning, motion, camera
/// target, head, rod hit volumes, effects, the way-points of her two camera flights, the prey she
/// holds while eating and the hidden wand.
/// </summary>
public static class MermaidTemplate
{
    public const string PlayerTag = "Player";
    public const float PlayScale = 1.3f;

    /// <summary>Where the gameplay scene's follow camera rests behind and above her camera target:
    /// close enough that she fills a good part of the frame, high enough to see the reef ahead.</summary>
    public const float CameraDistance = 8.6f;
    public const float CameraHeight = 3.6f;
    private const float CamTargetHeight = 1.5f;

    public static Template For(MermaidStyle style) => new(style.name, () => Build(style));

    public static GameObject Build(MermaidStyle style)
    {
        var root = new GameObject(style.name) { tag = PlayerTag };
        var t = root.transform;
        var mover = root.AddComponent<CharacterController>();
        mover.radius = 0.55f;
        mover.height = 2.1f;
        var animator = Animator(root);
        var clips = Clips(root);
        var fish = root.AddComponent<FishController>();
        fish.characterAnimator = animator;
        fish.animalCharacter = clips;
        fish.walkSpeed = 6f;
        fish.runSpeed = 11f;
        fish.minYLimit = 11f;
        fish.maxYLimit = 38f;
        fish.smoothBlend = 0.15f;
        fish.delayTime = 0.25f;
        root.AddComponent<PlayerHealth>().maxHealth = 100f;
        root.AddComponent<TouchRotation>();

        var body = MermaidLook.Build(t, style);
        // A touch larger than the menu's models, so she reads well from the follow camera's distance.
        body.transform.localScale = new Vector3(PlayScale);
        Rod(body.transform.FindDeep(MermaidBones.HandR)!, style);
        // The same set under the same name as her model in the store, so what she wears there she wears here.
        AccessoryCatalog.Dress(root, style, MermaidStyles.IndexOf(style));
        root.AddComponent<MermaidMotion>();

        fish.camTarget = Pivot(t, "CamTarget", new(0, CamTargetHeight, 0)).transform;
        fish.head = Pivot(t, "HeadPoint", new(0, 1.1f, 0.4f)).transform;

        // The rod's tooth: a bite puts it into the target its reach finds, so each bite strikes once.
        fish.RodStick = RodVolume(t, "RodStick", new(0.2f, 0.8f, 1.4f), new(0.4f, 0.4f, 0.4f));
        fish.HitParticles = Effects.HitSparks(t, new(0.2f, 0.8f, 1.6f));
        fish.underWaterParticles = Effects.Bubbles(t, new(0, -0.3f, -0.9f));
        fish.upperParticles = Effects.Splash(t, new(0, 0.6f, 0));
        var hit = root.AddComponent<AudioSource>();
        hit.volume = 0.6f;
        fish.Hit = hit;
        fish.JumpSound = MermaidSounds.Jump;
        root.AddComponent<SwimWhoosh>();

        // The flights hold the camera's heading and only tilt it toward her, so every way-point stays
        // behind her: the tour pulls up and back to show the reef, the eating shot moves in close.
        // Both end where the follow camera rests, so handing back to it does not jump.
        var rest = new Vector3(0, CamTargetHeight + CameraHeight, -CameraDistance);
        fish.cutscenePath = Points(t, "CutscenePath", new(3, 7, -12), new(0, 11, -17), new(-3, 8, -13));
        fish.reversePath = Points(t, "ReversePath", new(-1, 6, -9.5f), rest);
        // The eating shot comes in over her shoulder, not onto her tail, and stops at arm's length
        // rather than filling the screen with her.
        fish.eatingCutScenePath = Points(t, "EatingPath", new(2.4f, 3f, -6f), new(2.2f, 2.6f, -4.6f));
        fish.reverseEatingPath = Points(t, "ReverseEatingPath", rest);

        var hand = body.transform.FindDeep(MermaidBones.HandL)!;
        fish.Fishes = new[] { HeldStarfish(hand), HeldFish(hand) };
        fish.wandObj = Wand(hand);
        return root;
    }

    private static Animator Animator(GameObject root)
    {
        var a = root.AddComponent<Animator>();
        a.AddState(MermaidStates.Movement, 1f, true);
        a.AddState(MermaidStates.SwimSimple, 1f, true);
        a.AddState(MermaidStates.Attack, 1.5f, false, MermaidStates.Movement);
        a.AddState(MermaidStates.Eating, 1f, true);
        a.AddState(MermaidStates.Death, 2f, false);
        a.defaultState = MermaidStates.Movement;
        return a;
    }

    private static ClipAnimation Clips(GameObject root)
    {
        var c = root.AddComponent<ClipAnimation>();
        c.AddClip(MermaidStates.IdleClip, 2f, true);
        c.AddClip(MermaidStates.SwimClip, 1f, true);
        c.AddClip(MermaidStates.AttackClip, 0.8f);
        c.AddClip(MermaidStates.RodClip, 1.0f);
        c.AddClip(MermaidStates.JumpClip, 0.9f);
        c.clip = MermaidStates.IdleClip;
        return c;
    }

    private static BoxCollider RodVolume(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent) { tag = EnemyAIHandler.RodTag };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.enabled = false;
        return box;
    }

    private static void Rod(Transform arm, MermaidStyle s)
    {
        var rod = Pivot(arm, "Rod", new(0f, -0.02f, 0f)).transform;
        Part(rod, "Shaft", ShapeKind.Cylinder, Palette.Mermaids.RodShaft, new(0, 0, 0.3f), new(0.04f, 0.8f, 0.04f), new(90, 0, 0));
        Part(rod, "Prong", ShapeKind.Cone, Palette.Mermaids.RodProng, new(0, 0, 0.75f), new(0.08f, 0.18f, 0.08f), new(90, 0, 0));
        Glow(rod, "Pearl", ShapeKind.Sphere, s.fin, new(0, 0, 0.66f), new(0.07f));
    }

    private static List<Transform> Points(Transform parent, string name, params Vector3[] at)
    {
        var holder = Pivot(parent, name, Vector3.Zero).transform;
        var list = new List<Transform>();
        for (int i = 0; i < at.Length; i++) list.Add(Pivot(holder, $"{name}{i}", at[i]).transform);
        return list;
    }

    private static GameObject HeldStarfish(Transform hand)
    {
        var star = Pivot(hand, "HeldStarfish", new(0.02f, -0.06f, 0.08f));
        StarfishLook.Build(star.transform, Palette.Starfish.Body, 0.28f);
        star.SetActive(false);
        return star;
    }

    private static GameObject HeldFish(Transform hand)
    {
        var fish = Pivot(hand, "HeldFish", new(0.02f, -0.06f, 0.08f));
        SmallFishLook.Build(fish.transform, Palette.SmallFish.Coat.body, Palette.SmallFish.Coat.fin, 0.35f);
        fish.SetActive(false);
        return fish;
    }

    private static List<GameObject> Wand(Transform hand)
    {
        var staff = Part(hand, "WandStaff", ShapeKind.Cylinder, Palette.Mermaids.WandStaff, new(0f, -0.03f, 0.1f), new(0.035f, 0.6f, 0.035f), new(70, 0, 0));
        var star = Glow(hand, "WandStar", ShapeKind.Sphere, Palette.Mermaids.WandStar, new(0f, 0.07f, 0.4f), new(0.14f));
        var sparkle = Effects.Burst(hand, "WandSparkle", new(0f, 0.07f, 0.4f), Palette.Effects.WandSparkle, 0.08f, hidesItself: false);
        var e = sparkle.GetComponent<ParticleEmitter>()!;
        e.loop = true; e.rate = 12f; e.burstCount = 0;
        staff.SetActive(false);
        star.SetActive(false);
        return new List<GameObject> { staff, star, sparkle };
    }
}
