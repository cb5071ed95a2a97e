using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The mermaid's body from primitives, shared by the playable templates and the menu's display models.
/// She is built upright (head up, tail down, facing +Z); the motion pitches the "Body" pivot forward to swim.
/// Pivots the motion drives: "Body", "HeadPivot", "TailPivot", "TailMidPivot", "TailTipPivot", "ArmL",
/// "ArmR", "HairBack". Accessories hang on the attachment pivots of <see cref="MermaidAttach"/>.
/// Proportions: the head is about a seventh of her height; the tail is as long again as her upper
/// body and tapers in three bending segments to a broad two-lobed fluke.
/// </summary>
public static class MermaidLook
{
    public static GameObject Build(Transform parent, MermaidStyle s)
    {
        var body = Pivot(parent, "Body", Vector3.Zero);
        var b = body.transform;
        Torso(b, s);
        Top(b, s);
        Arms(b, s);
        Head(b, s);
        Tail(b, s);
        Pivot(b, MermaidAttach.Neck, new(0, 0.6f, 0.035f));
        // A model on its own (the menu's display) idles by itself; a playable mermaid brings her own motion.
        var owner = parent.gameObject;
        if (owner.GetComponent<FishController>() == null && owner.GetComponent<MermaidMotion>() == null)
            owner.AddComponent<MermaidMotion>().display = true;
        return body;
    }

    /// <summary>A tapered torso: narrow waist, fuller ribcage, rounded shoulders, scales rising over the hips.</summary>
    private static void Torso(Transform b, MermaidStyle s)
    {
        Part(b, "Hip", ShapeKind.Sphere, s.tail, new(0, 0.06f, 0), new(0.3f, 0.27f, 0.245f));
        Skin(b, "Waist", ShapeKind.Sphere, s.skin, new(0, 0.26f, 0), new(0.25f, 0.32f, 0.19f));
        Skin(b, "Ribs", ShapeKind.Sphere, s.skin, new(0, 0.44f, 0.005f), new(0.29f, 0.27f, 0.21f));
        Skin(b, "Shoulders", ShapeKind.Capsule, s.skin, new(0, 0.575f, -0.005f), new(0.1f, 0.38f, 0.12f), new(0, 0, 90));
        Skin(b, "Collar", ShapeKind.Sphere, s.skin, new(0, 0.6f, 0.01f), new(0.16f, 0.07f, 0.11f));
    }

    private static void Top(Transform b, MermaidStyle s)
    {
        if (s.signature == Signature.ShellTop)
        {
            for (int side = -1; side <= 1; side += 2)
                Part(b, "Shell", ShapeKind.HemiSphere, s.fin, new(side * 0.07f, 0.46f, 0.085f), new(0.13f, 0.13f, 0.08f), new(90, side * 10, 0));
            Part(b, "Strap", ShapeKind.Torus, s.fin, new(0, 0.47f, 0.0f), new(0.3f, 0.035f, 0.22f));
        }
        else
        {
            for (int side = -1; side <= 1; side += 2)
                Part(b, "Cup", ShapeKind.Sphere, s.fin, new(side * 0.07f, 0.46f, 0.075f), new(0.13f, 0.11f, 0.09f));
            Part(b, "Band", ShapeKind.Torus, s.fin, new(0, 0.45f, 0.0f), new(0.3f, 0.04f, 0.22f));
        }
    }

    /// <summary>Slim arms with a soft bend at the elbow and a hand with a thumb; the rod and held prey sit at the hand.</summary>
    private static void Arms(Transform b, MermaidStyle s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = Pivot(b, side < 0 ? "ArmL" : "ArmR", new(side * 0.19f, 0.57f, 0)).transform;
            Skin(arm, "UpperArm", ShapeKind.Capsule, s.skin, new(side * 0.018f, -0.1f, 0.005f), new(0.082f, 0.25f, 0.082f), new(5, 0, side * 8));
            Skin(arm, "Elbow", ShapeKind.Sphere, s.skin, new(side * 0.035f, -0.215f, 0.012f), new(0.07f));
            Skin(arm, "Forearm", ShapeKind.Capsule, s.skin, new(side * 0.05f, -0.3f, 0.035f), new(0.068f, 0.21f, 0.068f), new(-12, 0, side * 4));
            Pivot(arm, side < 0 ? MermaidAttach.WristL : MermaidAttach.WristR, new(side * 0.06f, -0.37f, 0.05f));
            Skin(arm, "Palm", ShapeKind.Sphere, s.skin, new(side * 0.065f, -0.42f, 0.055f), new(0.045f, 0.085f, 0.03f), new(0, side * 20, 0));
            Skin(arm, "Thumb", ShapeKind.Capsule, s.skin, new(side * 0.045f, -0.405f, 0.075f), new(0.018f, 0.05f, 0.018f), new(-30, 0, side * -25));
            if (s.signature == Signature.FinFrill)
                Part(arm, "Frill", ShapeKind.Cone, s.fin, new(side * 0.09f, -0.27f, -0.02f), new(0.04f, 0.2f, 0.12f), new(0, 0, side * 60));
        }
    }

    private static void Head(Transform b, MermaidStyle s)
    {
        var head = Pivot(b, "HeadPivot", new(0, 0.64f, 0)).transform;
        Skin(head, "Neck", ShapeKind.Cylinder, s.skin, new(0, 0.04f, 0), new(0.085f, 0.12f, 0.085f));
        Skin(head, "Head", ShapeKind.Sphere, s.skin, new(0, 0.2f, 0.005f), new(0.27f, 0.31f, 0.28f));
        Skin(head, "Jaw", ShapeKind.Sphere, s.skin, new(0, 0.135f, 0.035f), new(0.19f, 0.15f, 0.19f));
        Face(head, s);
        Part(head, "HairCap", ShapeKind.Sphere, s.hair, new(0, 0.245f, -0.03f), new(0.3f, 0.32f, 0.3f));
        Part(head, "Fringe", ShapeKind.Sphere, s.hair, new(0.02f, 0.315f, 0.07f), new(0.26f, 0.1f, 0.17f), new(-22, 0, -6));
        Pivot(head, MermaidAttach.Head, new(0, 0.39f, -0.01f));
        Pivot(head, MermaidAttach.Face, new(0, 0.21f, 0.145f));
        Hair(head, s);
        SignatureDetail(head, s);
    }

    /// <summary>
    /// Eyes about a fifth of the face wide, set at its middle, with an iris, a lid line and lashes;
    /// brows, a small nose, a smile and a touch of blush.
    /// </summary>
    private static void Face(Transform head, MermaidStyle s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string suffix = side < 0 ? "L" : "R";
            var eye = Pivot(head, "Eye" + suffix, new(side * 0.058f, 0.205f, 0.122f)).transform;
            eye.localEulerAngles = new(0, side * 14f, 0);
            Part(eye, "White", ShapeKind.Sphere, Palette.EyeWhite, Vector3.Zero, new(0.056f, 0.036f, 0.026f));
            Part(eye, "Iris", ShapeKind.Sphere, Palette.Mermaids.Iris, new(0, -0.002f, 0.01f), new(0.03f, 0.032f, 0.014f));
            Part(eye, "Pupil", ShapeKind.Sphere, Palette.Mermaids.Eye, new(0, -0.002f, 0.016f), new(0.014f, 0.016f, 0.006f));
            Part(eye, "Lid", ShapeKind.Capsule, Palette.Mermaids.Lash, new(0, 0.017f, 0.008f), new(0.011f, 0.064f, 0.011f), new(0, 0, 90 - side * 10));
            Part(eye, "Lash", ShapeKind.Capsule, Palette.Mermaids.Lash, new(side * 0.03f, 0.02f, 0.004f), new(0.008f, 0.026f, 0.008f), new(0, 0, side * -50));
            Part(head, "Brow" + suffix, ShapeKind.Capsule, s.hair, new(side * 0.06f, 0.252f, 0.127f), new(0.011f, 0.058f, 0.011f), new(0, side * 14, 90 + side * 12));
            Part(head, "Blush" + suffix, ShapeKind.Sphere, Palette.Mermaids.Blush, new(side * 0.08f, 0.152f, 0.108f), new(0.045f, 0.022f, 0.02f));
        }
        Skin(head, "Nose", ShapeKind.Sphere, s.skin, new(0, 0.168f, 0.14f), new(0.026f, 0.034f, 0.03f));
        Part(head, "Smile", ShapeKind.Capsule, Palette.Mermaids.Smile, new(0, 0.115f, 0.122f), new(0.014f, 0.05f, 0.012f), new(0, 0, 90));
    }

    private static void Hair(Transform head, MermaidStyle s)
    {
        var back = Pivot(head, "HairBack", new(0, 0.25f, -0.1f)).transform;
        switch (s.hairStyle)
        {
            case HairStyle.Long:
                Flow(back, s, "Flow", new(0, -0.28f, -0.05f), new(0.28f, 0.62f, 0.12f), 4f);
                Flow(back, s, "FlowL", new(-0.1f, -0.36f, -0.02f), new(0.13f, 0.58f, 0.1f), -8f);
                Flow(back, s, "FlowR", new(0.1f, -0.36f, -0.02f), new(0.13f, 0.58f, 0.1f), 8f);
                Part(back, "Ends", ShapeKind.Sphere, s.hair, new(0, -0.6f, -0.06f), new(0.24f, 0.12f, 0.1f));
                SideLocks(head, s, 0.36f);
                break;
            case HairStyle.Bun:
                Part(back, "Bun", ShapeKind.Sphere, s.hair, new(0, 0.13f, -0.03f), new(0.19f));
                Part(back, "BunTie", ShapeKind.Torus, s.fin, new(0, 0.06f, -0.01f), new(0.14f, 0.04f, 0.14f), new(-30, 0, 0));
                Part(back, "Nape", ShapeKind.Sphere, s.hair, new(0, -0.08f, 0.02f), new(0.24f, 0.14f, 0.16f));
                SideLocks(head, s, 0.16f);
                break;
            case HairStyle.Braid:
                Part(back, "Nape", ShapeKind.Sphere, s.hair, new(0, -0.04f, 0.01f), new(0.26f, 0.16f, 0.18f));
                for (int i = 0; i < 6; i++)
                    Part(back, "Braid" + i, ShapeKind.Sphere, s.hair, new(0, -0.14f - i * 0.1f, -0.04f - i * 0.012f), new(0.12f - i * 0.012f, 0.12f - i * 0.01f, 0.1f - i * 0.01f));
                Part(back, "BraidTie", ShapeKind.Torus, s.fin, new(0, -0.72f, -0.1f), new(0.06f, 0.03f, 0.06f));
                break;
            case HairStyle.Short:
                Part(back, "Bob", ShapeKind.Sphere, s.hair, new(0, -0.04f, 0.04f), new(0.36f, 0.26f, 0.32f));
                SideLocks(head, s, 0.16f);
                break;
            case HairStyle.Wavy:
                for (int side = -1; side <= 1; side += 2)
                {
                    string n = side < 0 ? "L" : "R";
                    Flow(back, s, "Wave" + n + "1", new(side * 0.09f, -0.18f, -0.01f), new(0.15f, 0.34f, 0.12f), side * -12f);
                    Flow(back, s, "Wave" + n + "2", new(side * 0.13f, -0.42f, -0.02f), new(0.13f, 0.3f, 0.1f), side * 10f);
                    Part(back, "Curl" + n, ShapeKind.Sphere, s.hair, new(side * 0.1f, -0.58f, -0.02f), new(0.1f));
                }
                Flow(back, s, "WaveMid", new(0, -0.3f, -0.05f), new(0.18f, 0.5f, 0.1f), 0f);
                SideLocks(head, s, 0.3f);
                break;
            case HairStyle.Ponytail:
                Part(back, "Tie", ShapeKind.Torus, s.fin, new(0, 0.07f, -0.05f), new(0.09f, 0.04f, 0.09f), new(60, 0, 0));
                Flow(back, s, "PonyTop", new(0, -0.05f, -0.13f), new(0.13f, 0.3f, 0.12f), 0f, pitch: -40f);
                Flow(back, s, "PonyEnd", new(0, -0.3f, -0.2f), new(0.1f, 0.3f, 0.09f), 0f, pitch: -12f);
                break;
        }
    }

    /// <summary>A fall of hair: a capsule leaning out by <paramref name="roll"/> degrees.</summary>
    private static void Flow(Transform back, MermaidStyle s, string name, Vector3 at, Vector3 size, float roll, float pitch = 6f) =>
        Part(back, name, ShapeKind.Capsule, s.hair, at, size, new(pitch, 0, roll));

    /// <summary>Locks either side of the face, so the hair frames it rather than sitting on top like a cap.</summary>
    private static void SideLocks(Transform head, MermaidStyle s, float length)
    {
        for (int side = -1; side <= 1; side += 2)
            Part(head, side < 0 ? "LockL" : "LockR", ShapeKind.Capsule, s.hair,
                new(side * 0.14f, 0.24f - length * 0.45f, 0.02f), new(0.075f, length, 0.085f), new(4, 0, side * 8));
    }

    /// <summary>Skin with a little warmth of its own, so the blue water does not turn it grey.</summary>
    private static GameObject Skin(Transform parent, string name, ShapeKind shape, Color skin, Vector3 at, Vector3 scale, Vector3? euler = null)
    {
        var go = Part(parent, name, shape, skin, at, scale, euler);
        go.GetComponent<ShapeRenderer>()!.emissive = Palette.SkinWarmth(skin);
        return go;
    }

    /// <summary>The pivot holding a mermaid's own head piece, which a worn crown puts away.</summary>
    public const string SignatureHeadPiece = "SignatureHead";

    private static void SignatureDetail(Transform headPivot, MermaidStyle s)
    {
        // Ear fins belong to her face; everything worn on top of the head shares one pivot.
        var head = s.signature == Signature.FinFrill ? headPivot : Pivot(headPivot, SignatureHeadPiece, Vector3.Zero).transform;
        switch (s.signature)
        {
            case Signature.PearlCrown:
                Part(head, "Crown", ShapeKind.Torus, Palette.Mermaids.Crown, new(0, 0.4f, -0.015f), new(0.22f, 0.05f, 0.22f));
                for (int i = -1; i <= 1; i++)
                    Glow(head, "Pearl", ShapeKind.Sphere, Palette.Mermaids.CrownPearl, new(i * 0.07f, 0.425f, 0.085f - MathF.Abs(i) * 0.03f), new(0.05f));
                break;
            case Signature.StarClip:
                var clip = Pivot(head, "StarClip", new(0.13f, 0.33f, 0.06f)).transform;
                Part(clip, "Core", ShapeKind.Sphere, Palette.Mermaids.StarClip, Vector3.Zero, new(0.045f));
                for (int i = 0; i < 5; i++)
                    Part(clip, "Arm" + i, ShapeKind.Cone, Palette.Mermaids.StarClip, Vector3.Zero, new(0.045f, 0.1f, 0.025f), new(0, 0, i * 72));
                break;
            case Signature.FinFrill:
                for (int side = -1; side <= 1; side += 2)
                    Part(head, "EarFin", ShapeKind.Cone, s.fin, new(side * 0.15f, 0.22f, -0.02f), new(0.04f, 0.17f, 0.12f), new(0, 0, side * -70));
                break;
            case Signature.CoralHorns:
                for (int side = -1; side <= 1; side += 2)
                {
                    Part(head, "Coral", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.09f, 0.42f, 0), new(0.05f, 0.16f, 0.05f), new(0, 0, side * -20));
                    Part(head, "Twig", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.14f, 0.41f, 0), new(0.035f, 0.09f, 0.035f), new(0, 0, side * -55));
                }
                break;
            case Signature.KelpWreath:
                Part(head, "Wreath", ShapeKind.Torus, Palette.Mermaids.Wreath, new(0, 0.36f, -0.01f), new(0.29f, 0.06f, 0.29f), new(12, 0, 0));
                for (int i = -1; i <= 1; i += 2)
                    Part(head, "Leaf", ShapeKind.Sphere, Palette.Mermaids.WreathLeaf, new(i * 0.13f, 0.38f, 0.08f), new(0.045f, 0.11f, 0.03f), new(0, 0, i * 30));
                break;
            case Signature.GlowTiara:
                Glow(head, "Tiara", ShapeKind.Torus, Palette.Mermaids.Tiara, new(0, 0.37f, 0.02f), new(0.25f, 0.05f, 0.25f));
                Glow(head, "Gem", ShapeKind.Sphere, Palette.Mermaids.TiaraGem, new(0, 0.4f, 0.14f), new(0.06f));
                break;
            case Signature.GlowFins:
                Glow(head, "Circlet", ShapeKind.Torus, s.fin, new(0, 0.37f, 0.02f), new(0.25f, 0.04f, 0.25f));
                break;
        }
    }

    /// <summary>
    /// One long tapering curve in three segments, each on its own pivot so the kick travels down it,
    /// ending in a broad two-lobed fluke tilted a little forward so it shows from the side as well.
    /// </summary>
    private static void Tail(Transform b, MermaidStyle s)
    {
        var upper = Pivot(b, "TailPivot", new(0, -0.02f, 0)).transform;
        Part(upper, "Tail1", ShapeKind.Capsule, s.tail, new(0, -0.26f, 0.005f), new(0.285f, 0.66f, 0.23f));
        var mid = Pivot(upper, "TailMidPivot", new(0, -0.5f, 0)).transform;
        // Joints between the segments, as wide as the taper there, so the curve reads as one tail.
        Part(mid, "Knee", ShapeKind.Sphere, s.tail, Vector3.Zero, new(0.245f, 0.2f, 0.2f));
        Part(mid, "Tail2", ShapeKind.Capsule, s.tail, new(0, -0.22f, -0.005f), new(0.215f, 0.56f, 0.175f));
        for (int side = -1; side <= 1; side += 2)
            Part(mid, side < 0 ? "FrillL" : "FrillR", ShapeKind.Sphere, s.fin, new(side * 0.1f, -0.16f, -0.01f), new(0.05f, 0.22f, 0.12f), new(0, 0, side * -18));
        var tip = Pivot(mid, "TailTipPivot", new(0, -0.44f, 0)).transform;
        Part(tip, "Ankle", ShapeKind.Sphere, s.tail, Vector3.Zero, new(0.175f, 0.15f, 0.145f));
        Part(tip, "Tail3", ShapeKind.Capsule, s.tail, new(0, -0.15f, -0.01f), new(0.145f, 0.42f, 0.12f));
        Part(tip, "Wrist", ShapeKind.Sphere, s.fin, new(0, -0.33f, -0.01f), new(0.12f, 0.09f, 0.09f));
        bool glow = s.signature == Signature.GlowFins;
        for (int side = -1; side <= 1; side += 2)
        {
            var lobe = Pivot(tip, side < 0 ? "FlukeL" : "FlukeR", new(side * 0.04f, -0.35f, -0.01f)).transform;
            lobe.localEulerAngles = new(-20f, 0, side * 62f);
            var fin = Part(lobe, "Fluke", ShapeKind.Sphere, s.fin, new(0, -0.19f, 0), new(0.24f, 0.42f, 0.05f));
            var edge = Part(lobe, "FlukeEdge", ShapeKind.Sphere, s.fin, new(side * -0.035f, -0.34f, 0), new(0.13f, 0.16f, 0.04f));
            if (glow) { Glow(fin); Glow(edge); }
        }
    }
}
