using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Where the mermaid's bite lands: a cone in front of her and a height band that reaches further down
/// than up, because the follow camera looks down on her and a player aims at what shows in front of
/// her on screen, which is often a little below her. Targets are measured to their surface, so a wide
/// cage is reached as soon as its near side is; anything touching her body counts whatever its side.
/// </summary>
public static class BiteReach
{
    /// <summary>How far across the water, from her mouth to the target's near side, a bite reaches.</summary>
    public const float Reach = 2f;
    /// <summary>Half the cone's opening, degrees either side of her heading.</summary>
    public const float ConeDegrees = 40f;
    /// <summary>How far above and below her mouth a target's near side may be.</summary>
    public const float Above = 1.2f, Below = 2.4f;
    /// <summary>Nearer than this across, a target is on top of her: any side counts.</summary>
    public const float Touching = 0.6f;
    /// <summary>Her mouth, in her own frame: up from her root and a little ahead.</summary>
    public static readonly Vector3 Mouth = new(0f, 0.6f, 0.3f);

    /// <summary>The aim assist's wider cone and longer reach: a target there turns her a little to it.</summary>
    public const float AssistDegrees = 55f;
    public const float AssistReach = Reach + 0.8f;

    /// <summary>The nearest target a bite from <paramref name="her"/> lands on, or null for a miss.</summary>
    public static BiteTarget? Find(Engine engine, Transform her) => Nearest(engine, her, Reach, ConeDegrees, out _);

    /// <summary>The nearest target in the assist's cone and the heading error to it (degrees, + is to her right).</summary>
    public static BiteTarget? ForAssist(Engine engine, Transform her, out float turnDegrees) =>
        Nearest(engine, her, AssistReach, AssistDegrees, out turnDegrees);

    private static BiteTarget? Nearest(Engine engine, Transform her, float reach, float cone, out float turnDegrees)
    {
        turnDegrees = 0f;
        var targets = engine.Registry<BiteTarget>();
        var mouth = her.TransformPoint(Mouth);
        var forward = Flat(Vector3.Transform(Vector3.UnitZ, her.rotation));
        if (forward == Vector3.Zero) return null;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        BiteTarget? best = null;
        float bestGap = float.MaxValue;
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var t = targets[i];
            if (!t.IsAlive) { targets.RemoveAt(i); continue; }
            if (!t.biteable) continue;
            if (!Reaches(mouth, forward, right, t.center, t.radius, reach, cone, out float gap, out float yaw)) continue;
            if (gap < bestGap) { bestGap = gap; best = t; turnDegrees = yaw; }
        }
        return best;
    }

    /// <summary>
    /// Whether a target of <paramref name="radius"/> around <paramref name="center"/> is in reach: its near side
    /// within <paramref name="reach"/> across, inside the cone (widened by the target's own size) and the
    /// height band. <paramref name="gap"/> is the distance across to its near side.
    /// </summary>
    public static bool Reaches(Vector3 mouth, Vector3 forward, Vector3 right, Vector3 center, float radius, float reach, float cone,
        out float gap, out float yawDegrees)
    {
        var d = center - mouth;
        float along = Vector3.Dot(d, forward), side = Vector3.Dot(d, right);
        float across = MathF.Sqrt(along * along + side * side);
        gap = across - radius;
        yawDegrees = across > 1e-4f ? MathF.Atan2(side, along) * Mathx.Rad2Deg : 0f;
        float rise = d.Y;
        if (rise - radius > Above || -rise - radius > Below) return false;
        if (gap > reach) return false;
        if (gap < Touching) return true;
        float widen = MathF.Asin(Math.Clamp(radius / across, 0f, 1f)) * Mathx.Rad2Deg;
        return MathF.Abs(yawDegrees) <= cone + widen;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }
}
