using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The mermaid, shared by the playable templates and the menu's display models: one smooth skin
/// (<see cref="MermaidBody"/>) on her bone chain (<see cref="MermaidBones"/>), her signature detail, and the
/// pivots worn items hang on (<see cref="MermaidAttach"/>). She is built upright (head up, tail down, facing +Z);
/// the motion pitches the "Body" pivot forward to swim and turns the other bones.
/// </summary>
public static class MermaidLook
{
    /// <summary>The object that draws her skin, beside the "Body" pivot under her model's root.</summary>
    public const string SkinName = "Skin";

    public static GameObject Build(Transform parent, MermaidStyle s)
    {
        var bones = new Dictionary<string, Transform>();
        foreach (var name in MermaidBones.Names)
        {
            var up = MermaidBones.Parent(name);
            var under = up == null ? parent : bones[up];
            var place = MermaidBones.Place(name) - (up == null ? Vector3.Zero : MermaidBones.Place(up));
            bones[name] = Pivot(under, name, place).transform;
        }
        var body = bones[MermaidBones.Body].gameObject;
        var skin = new GameObject(SkinName, parent);
        skin.AddComponent<SkinnedMeshRenderer>().Bind(MermaidBody.For(s), parent);

        var head = bones[MermaidBones.Head];
        var chest = bones[MermaidBones.Chest];
        At(head, MermaidAttach.Head, new(0, 0.965f, -0.01f));
        At(head, MermaidAttach.Face, new(0, 0.85f, 0.145f));
        At(chest, MermaidAttach.Neck, new(0, 0.6f, 0.035f));
        for (int side = -1; side <= 1; side += 2)
        {
            var fore = bones[side < 0 ? MermaidBones.ForearmL : MermaidBones.ForearmR];
            var wrist = MermaidBones.Wrist(side);
            At(fore, side < 0 ? MermaidAttach.WristL : MermaidAttach.WristR, wrist - MermaidBones.ForearmDirection(side) * 0.02f);
            At(fore, side < 0 ? MermaidBones.HandL : MermaidBones.HandR, wrist + MermaidBones.ForearmDirection(side) * 0.09f);
            if (s.signature == Signature.FinFrill)
                Part(fore, "Frill", ShapeKind.Cone, s.fin, Local(fore, MermaidBones.Elbow(side) + new Vector3(side * 0.05f, -0.1f, -0.03f)),
                    new(0.03f, 0.2f, 0.1f), new(0, 0, side * 60));
        }
        SignatureDetail(head, s);
        // A model on its own (the menu's display) idles by itself; a playable mermaid brings her own motion.
        var owner = parent.gameObject;
        if (owner.GetComponent<FishController>() == null && owner.GetComponent<MermaidMotion>() == null)
            owner.AddComponent<MermaidMotion>().display = true;
        return body;
    }

    /// <summary>A pivot under a bone at a place given in her body's frame as built.</summary>
    private static void At(Transform bone, string name, Vector3 bodyPlace) => Pivot(bone, name, Local(bone, bodyPlace));

    /// <summary>A place in her body's frame as built, seen from a bone (every bone is built unturned).</summary>
    private static Vector3 Local(Transform bone, Vector3 bodyPlace) => bodyPlace - MermaidBones.Place(bone.gameObject.name);

    /// <summary>The pivot holding a mermaid's own head piece, which a worn crown puts away.</summary>
    public const string SignatureHeadPiece = "SignatureHead";

    private static void SignatureDetail(Transform headPivot, MermaidStyle s)
    {
        // Ear fins belong to her face; everything worn on top of the head shares one pivot.
        var head = s.signature == Signature.FinFrill ? headPivot : Pivot(headPivot, SignatureHeadPiece, Vector3.Zero).transform;
        switch (s.signature)
        {
            case Signature.PearlCrown:
                Part(head, "Crown", ShapeKind.Torus, Palette.Mermaids.Crown, new(0, 0.315f, -0.012f), new(0.22f, 0.05f, 0.22f));
                for (int i = -1; i <= 1; i++)
                    Glow(head, "Pearl", ShapeKind.Sphere, Palette.Mermaids.CrownPearl, new(i * 0.07f, 0.34f, 0.09f - MathF.Abs(i) * 0.03f), new(0.05f));
                break;
            case Signature.StarClip:
                var clip = Pivot(head, "StarClip", new(0.12f, 0.3f, 0.05f)).transform;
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
                    Part(head, "Coral", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.08f, 0.36f, 0), new(0.05f, 0.16f, 0.05f), new(0, 0, side * -20));
                    Part(head, "Twig", ShapeKind.Cone, Palette.Mermaids.CoralHorn, new(side * 0.125f, 0.35f, 0), new(0.035f, 0.09f, 0.035f), new(0, 0, side * -55));
                }
                break;
            case Signature.KelpWreath:
                Part(head, "Wreath", ShapeKind.Torus, Palette.Mermaids.Wreath, new(0, 0.3f, -0.01f), new(0.27f, 0.06f, 0.27f), new(12, 0, 0));
                for (int i = -1; i <= 1; i += 2)
                    Part(head, "Leaf", ShapeKind.Sphere, Palette.Mermaids.WreathLeaf, new(i * 0.12f, 0.32f, 0.08f), new(0.045f, 0.11f, 0.03f), new(0, 0, i * 30));
                break;
            case Signature.GlowTiara:
                Glow(head, "Tiara", ShapeKind.Torus, Palette.Mermaids.Tiara, new(0, 0.28f, 0.01f), new(0.225f, 0.05f, 0.225f));
                Glow(head, "Gem", ShapeKind.Sphere, Palette.Mermaids.TiaraGem, new(0, 0.305f, 0.12f), new(0.06f));
                break;
            case Signature.GlowFins:
                Glow(head, "Circlet", ShapeKind.Torus, s.fin, new(0, 0.28f, 0.01f), new(0.225f, 0.04f, 0.225f));
                break;
        }
    }
}
