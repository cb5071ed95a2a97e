using System.Numerics;
using Coralline.World;

namespace Coralline.Scenes.Mermaids;

/// <summary>
/// Her bone chain: the pivots her motion turns and her skin follows. Every place is in the "Body" pivot's frame
/// as she is built (upright, facing +Z, her "L" side at -X); each bone hangs from
/// the bone before it in <see cref="Parent"/>. Lengths along her come from <see cref="Y"/>: she is
/// <see cref="Length"/> from crown to fluke tip, and s runs 0 at the crown to 1 at the tip.
/// </summary>
public static class MermaidBones
{
    public const float Length = 2.5f, Crown = 1f;

    /// <summary>Height in the body's frame of the point s of the way from crown to fluke tip.</summary>
    public static float Y(float s) => Crown - Length * s;

    public const string Body = "Body", Chest = "Chest", Head = "HeadPivot";
    public const string ArmL = "UpperArmL", ArmR = "UpperArmR", ForearmL = "ForearmL", ForearmR = "ForearmR";
    public const string Tail1 = "TailPivot", Tail2 = "TailMidPivot", Tail3 = "TailLowPivot", Tail4 = "TailTipPivot", Fluke = "FlukePivot";
    public const string HairBack = "HairBack", HairEnd = "HairEnd";
    /// <summary>Pivots at the palms, for what she holds (not bones: the hands follow the forearms).</summary>
    public const string HandL = "HandL", HandR = "HandR";

    /// <summary>The tail's bones from the hips down, the wave's chain.</summary>
    public static readonly string[] TailChain = MermaidMotion.TailChain;
    /// <summary>Where along her each tail bone turns (s), and the hips' pivot above them.</summary>
    public static readonly float[] TailChainS = MermaidMotion.TailChainAt;
    public const float PelvisS = 0.4f;

    // The shoulder joint sits inside the torso, where its side is nearly upright, so the arm leaves it almost tangent.
    public const float ShoulderX = 0.1275f, ShoulderS = 0.192f;
    public const float UpperArm = 0.375f, Forearm = 0.3f, Hand = 0.17f;
    /// <summary>The arms hang this far out from straight down, the forearms this far forward (radians).</summary>
    public const float ArmOut = 0.22f, ForearmForward = 0.22f;

    public static Vector3 UpperArmDirection(int side) => Vector3.Normalize(new Vector3(side * MathF.Sin(ArmOut), -MathF.Cos(ArmOut), 0f));

    public static Vector3 ForearmDirection(int side)
    {
        var d = UpperArmDirection(side);
        return Vector3.Normalize(new Vector3(d.X * MathF.Cos(ForearmForward), d.Y * MathF.Cos(ForearmForward), MathF.Sin(ForearmForward)));
    }

    public static Vector3 Shoulder(int side) => new(side * ShoulderX, Y(ShoulderS), 0f);
    public static Vector3 Elbow(int side) => Shoulder(side) + UpperArmDirection(side) * UpperArm;
    public static Vector3 Wrist(int side) => Elbow(side) + ForearmDirection(side) * Forearm;

    public static readonly string[] Names =
    {
        Body, Chest, Head, ArmL, ArmR, ForearmL, ForearmR, Tail1, Tail2, Tail3, Tail4, Fluke, HairBack, HairEnd,
    };

    /// <summary>Each bone's place in the body's frame as built.</summary>
    public static Vector3 Place(string bone) => bone switch
    {
        Body => Vector3.Zero,
        Chest => new(0f, Y(0.30f), 0f),
        Head => new(0f, 0.64f, 0f),
        ArmL => Shoulder(-1),
        ArmR => Shoulder(1),
        ForearmL => Elbow(-1),
        ForearmR => Elbow(1),
        HairBack => new(0f, 0.82f, -0.08f),
        HairEnd => new(0f, 0.45f, -0.17f),
        _ => new(0f, Y(TailChainS[Array.IndexOf(TailChain, bone)]), 0f),
    };

    public static string? Parent(string bone) => bone switch
    {
        Body => null,
        Chest or Tail1 => Body,
        Head or ArmL or ArmR => Chest,
        ForearmL => ArmL,
        ForearmR => ArmR,
        HairBack => Head,
        HairEnd => HairBack,
        _ => TailChain[Array.IndexOf(TailChain, bone) - 1],
    };

    public static Vector3[] Places() => Names.Select(Place).ToArray();
}
