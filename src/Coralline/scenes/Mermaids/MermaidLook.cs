using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The mermaid's body from primitives, shared by the playable templates and the menu's display models.
/// She is built upright (head up, tail down, facing +Z); the motion pitches the "Body" pivot forward to swim.
/// Pivots the motion drives: "Body", "HeadPivot", "TailPivot", "TailTipPivot", "ArmL", "ArmR", "HairBack".
/// </summary>
public static class MermaidLook
{
    public static GameObject Build(Transform parent, MermaidStyle s)
    {
        var body = Pivot(parent, "Body", Vector3.Zero);
        var b = body.transform;
        Skin(b, "Waist", ShapeKind.Capsule, s.skin, new(0, 0.3f, 0), new(0.3f, 0.46f, 0.24f));
        Skin(b, "Chest", ShapeKind.Sphere, s.skin, new(0, 0.5f, 0.01f), new(0.38f, 0.28f, 0.27f));
        Skin(b, "Shoulders", ShapeKind.Capsule, s.skin, new(0, 0.6f, 0), new(0.14f, 0.4f, 0.14f), new(0, 0, 90));
        Part(b, "Hip", ShapeKind.Sphere, s.tail, new(0, 0.08f, 0), new(0.42f, 0.34f, 0.32f));
        Top(b, s);
        Arms(b, s);
        Head(b, s);
        Tail(b, s);
        // A model on its own (the menu's display) idles by itself; a playable mermaid brings her own motion.
        var owner = parent.gameObject;
        if (owner.GetComponent<FishController>() == null && owner.GetComponent<MermaidMotion>() == null)
            owner.AddComponent<MermaidMotion>().display = true;
        return body;
    }

    private static void Top(Transform b, MermaidStyle s)
    {
        if (s.signature == Mermaids.Signature.ShellTop)
        {
            for (int side = -1; side <= 1; side += 2)
                Part(b, "Shell", ShapeKind.HemiSphere, s.fin, new(side * 0.1f, 0.47f, 0.11f), new(0.17f, 0.17f, 0.1f), new(90, 0, 0));
        }
        else Part(b, "Top", ShapeKind.Sphere, s.fin, new(0, 0.47f, 0.01f), new(0.43f, 0.16f, 0.32f));
    }

    private static void Arms(Transform b, MermaidStyle s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = Pivot(b, side < 0 ? "ArmL" : "ArmR", new(side * 0.22f, 0.6f, 0));
            Skin(arm.transform, "Arm", ShapeKind.Capsule, s.skin, new(side * 0.04f, -0.17f, 0.03f), new(0.09f, 0.38f, 0.09f), new(0, 0, side * 10));
            Skin(arm.transform, "Hand", ShapeKind.Sphere, s.skin, new(side * 0.07f, -0.37f, 0.05f), new(0.09f));
            if (s.signature == Mermaids.Signature.FinFrill)
                Part(arm.transform, "Frill", ShapeKind.Cone, s.fin, new(side * 0.1f, -0.22f, -0.03f), new(0.05f, 0.22f, 0.14f), new(0, 0, side * 60));
        }
    }

    private static void Head(Transform b, MermaidStyle s)
    {
        var head = Pivot(b, "HeadPivot", new(0, 0.72f, 0)).transform;
        Skin(head, "Neck", ShapeKind.Cylinder, s.skin, new(0, 0.02f, 0), new(0.11f, 0.14f, 0.11f));
        Skin(head, "Head", ShapeKind.Sphere, s.skin, new(0, 0.23f, 0.02f), new(0.38f, 0.4f, 0.36f));
        Eyes(head, new(0, 0.24f, 0.17f), 0.08f, 0.075f, Palette.Mermaids.Eye);
        Part(head, "Blush", ShapeKind.Sphere, Palette.Mermaids.Blush, new(0, 0.17f, 0.15f), new(0.26f, 0.05f, 0.06f));
        Part(head, "Smile", ShapeKind.Capsule, Palette.Mermaids.Smile, new(0, 0.12f, 0.185f), new(0.025f, 0.08f, 0.02f), new(0, 0, 90));
        Part(head, "HairCap", ShapeKind.Sphere, s.hair, new(0, 0.28f, -0.05f), new(0.42f, 0.4f, 0.38f));
        Part(head, "Fringe", ShapeKind.Sphere, s.hair, new(0, 0.38f, 0.06f), new(0.36f, 0.14f, 0.24f), new(-15, 0, 0));
        Hair(head, s);
        SignatureDetail(head, s);
    }

    private static void Hair(Transform head, MermaidStyle s)
    {
        var back = Pivot(head, "HairBack", new(0, 0.26f, -0.12f)).transform;
        switch (s.hairStyle)
        {
            case HairStyle.Long:
                Part(back, "Flow", ShapeKind.Capsule, s.hair, new(0, -0.3f, -0.04f), new(0.36f, 0.78f, 0.14f));
                SideLocks(head, s, 0.42f);
                break;
            case HairStyle.Bun:
                Part(back, "Bun", ShapeKind.Sphere, s.hair, new(0, 0.14f, -0.04f), new(0.2f));
                break;
            case HairStyle.Braid:
                for (int i = 0; i < 4; i++)
                    Part(back, "Braid" + i, ShapeKind.Sphere, s.hair, new(0, -0.08f - i * 0.13f, -0.05f - i * 0.01f), new(0.13f - i * 0.015f));
                break;
            case HairStyle.Short:
                Part(back, "Crop", ShapeKind.Sphere, s.hair, new(0, -0.02f, 0.02f), new(0.42f, 0.28f, 0.3f));
                break;
            case HairStyle.Wavy:
                for (int side = -1; side <= 1; side += 2)
                    Part(back, side < 0 ? "WaveL" : "WaveR", ShapeKind.Capsule, s.hair, new(side * 0.1f, -0.24f, -0.02f), new(0.16f, 0.6f, 0.12f), new(0, 0, side * -10));
                SideLocks(head, s, 0.32f);
                break;
            case HairStyle.Ponytail:
                Part(back, "Tie", ShapeKind.Torus, s.fin, new(0, 0.06f, -0.06f), new(0.1f), new(90, 0, 0));
                Part(back, "Tail", ShapeKind.Capsule, s.hair, new(0, -0.12f, -0.14f), new(0.13f, 0.5f, 0.13f), new(-35, 0, 0));
                break;
        }
    }

    /// <summary>Locks either side of the face, so long hair frames it rather than sitting on top like a cap.</summary>
    private static void SideLocks(Transform head, MermaidStyle s, float length)
    {
        for (int side = -1; side <= 1; side += 2)
            Part(head, side < 0 ? "LockL" : "LockR", ShapeKind.Capsule, s.hair, new(side * 0.17f, 0.2f - length * 0.3f, 0.02f), new(0.09f, length, 0.1f), new(0, 0, side * 6));
    }

    /// <summary>Skin with a little warmth of its own, so the blue water does not turn it grey.</summary>
    private static GameObject Skin(Transform parent, string name, ShapeKind shape, Color skin, Vector3 at, Vector3 scale, Vector3? euler = null)
    {
        var go = Part(parent, name, shape, skin, at, scale, euler);
        go.GetComponent<ShapeRenderer>()!.emissive = Palette.SkinWarmth(skin);
        return go;
    }

    private static void SignatureDetail(Transform head, MermaidStyle s)
    {
        switch (s.signature)
        {
            case Mermaids.Signature.PearlCrown:
                Part(head, "Crown", ShapeKind.Torus, Palette.Mermaids.Crown, new(0, 0.44f, -0.01f), new(0.26f, 0.26f, 0.26f));
                for (int i = -1; i <= 1; i++)
                    Glow(head, "Pearl", ShapeKind.Sphere, Palette.Mermaids.CrownPearl, new(i * 0.08f, 0.48f, 0.1f - MathF.Abs(i) * 0.03f), new(0.06f));
                break;
            case Mermaids.Signature.StarClip:
                var clip = Pivot(head, "StarClip", new(0.16f, 0.36f, 0.06f)).transform;
                Part(clip, "Core", ShapeKind.Sphere, Palette.Mermaids.StarClip, Vector3.Zero, new(0.05f));
                for (int i = 0; i < 5; i++)
                    Part(clip, "Arm" + i, ShapeKind.Cone, Palette.Mermaids.StarClip, Vector3.Zero, new(0.05f, 0.11f, 0.03f), new(0, 0, i * 72));
                break;
            case Mermaids.Signature.FinFrill:
                for (int side = -1; side <= 1; side += 2)
                    Part(head, "EarFin", ShapeKind.Cone, s.fin, new(side * 0.19f, 0.24f, -0.02f), new(0.05f, 0.2f, 0.14f), new(0, 0, side * -70));
                break;
            case Mermaids.Signature.CoralHorns:
                for (int side = -1; side <= 1; side += 2)
                {
                    Part(head, "Coral", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.11f, 0.48f, 0), new(0.06f, 0.18f, 0.06f), new(0, 0, side * -20));
                    Part(head, "Twig", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.17f, 0.47f, 0), new(0.04f, 0.1f, 0.04f), new(0, 0, side * -55));
                }
                break;
            case Mermaids.Signature.KelpWreath:
                Part(head, "Wreath", ShapeKind.Torus, Palette.Mermaids.Wreath, new(0, 0.4f, -0.01f), new(0.34f, 0.3f, 0.34f), new(12, 0, 0));
                for (int i = -1; i <= 1; i += 2)
                    Part(head, "Leaf", ShapeKind.Sphere, Palette.Mermaids.WreathLeaf, new(i * 0.15f, 0.42f, 0.1f), new(0.05f, 0.12f, 0.03f), new(0, 0, i * 30));
                break;
            case Mermaids.Signature.GlowTiara:
                Glow(head, "Tiara", ShapeKind.Torus, Palette.Mermaids.Tiara, new(0, 0.41f, 0.02f), new(0.3f, 0.24f, 0.3f));
                Glow(head, "Gem", ShapeKind.Sphere, Palette.Mermaids.TiaraGem, new(0, 0.45f, 0.17f), new(0.07f));
                break;
            case Mermaids.Signature.GlowFins:
                Glow(head, "Circlet", ShapeKind.Torus, s.fin, new(0, 0.41f, 0.02f), new(0.3f, 0.2f, 0.3f));
                break;
        }
    }

    private static void Tail(Transform b, MermaidStyle s)
    {
        var tail = Pivot(b, "TailPivot", new(0, -0.05f, 0)).transform;
        Part(tail, "Tail1", ShapeKind.Capsule, s.tail, new(0, -0.4f, 0), new(0.36f, 0.9f, 0.28f));
        Part(tail, "Band", ShapeKind.Torus, s.fin, new(0, -0.22f, 0), new(0.37f, 0.3f, 0.3f));
        var tip = Pivot(tail, "TailTipPivot", new(0, -0.78f, 0)).transform;
        Part(tip, "Tail2", ShapeKind.Cone, s.tail, new(0, -0.28f, 0), new(0.28f, 0.6f, 0.22f), new(180, 0, 0));
        bool glow = s.signature == Mermaids.Signature.GlowFins;
        for (int side = -1; side <= 1; side += 2)
        {
            var fin = glow
                ? Glow(tip, "Fluke", ShapeKind.Sphere, s.fin, new(side * 0.17f, -0.62f, 0), new(0.24f, 0.48f, 0.08f))
                : Part(tip, "Fluke", ShapeKind.Sphere, s.fin, new(side * 0.17f, -0.62f, 0), new(0.24f, 0.48f, 0.08f));
            fin.transform.localEulerAngles = new(0, 0, side * 40);
        }
    }
}
