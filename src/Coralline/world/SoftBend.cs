using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Something soft rooted on the sand (a kelp stalk): it leans away from the mermaid's body as she swims
/// through it, far enough that no part of it shows through her, and sways back up once she has passed.
/// The lean is a turn about its foot, so whatever model the stalk carries leans with it.
/// </summary>
public sealed class SoftBend : Component
{
    /// <summary>How tall the stalk stands, and how far its leaves spread from the stem.</summary>
    public float height = 8f;
    public float reach = 0.75f;
    /// <summary>The lean now: the direction the top moves and the angle, degrees.</summary>
    public Vector3 leanAway { get; private set; }
    public float leanDegrees { get; private set; }

    public const float MaxLean = 65f;
    /// <summary>Room kept between her skin and the leaves.</summary>
    public const float Margin = 0.15f;
    // It gives way quickly and rises back slowly.
    private const float GiveRate = 10f, RiseRate = 1.6f;

    private Quaternion _upright;

    public override void Start() => _upright = transform.localRotation;

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float want = 0f;
        var fish = Hud.gsh?.currentFish;
        if (fish.Exists() && fish!.characterController != null && LeanFor(fish.transform, fish.characterController, out var away, out float degrees))
        {
            leanAway = away;
            want = degrees;
        }
        float rate = want > leanDegrees ? GiveRate : RiseRate;
        float lean = Mathx.Approach(leanDegrees, want, rate, dt);
        if (lean < 0.01f && want == 0f) lean = 0f;
        if (lean == leanDegrees && lean == 0f) return;
        leanDegrees = lean;
        var axis = Vector3.Cross(Vector3.UnitY, leanAway);
        var tilt = axis.LengthSquared() > 1e-8f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), lean * Mathx.Deg2Rad) : Quaternion.Identity;
        var parent = transform.parent;
        var parentTurn = parent != null ? parent.rotation : Quaternion.Identity;
        // The tilt is about a world axis through its foot; the stalk's own turn stays as it was built.
        transform.localRotation = Quaternion.Conjugate(parentTurn) * tilt * parentTurn * _upright;
    }

    /// <summary>
    /// Whether her body comes within the stalk's reach, and if so which way (flat, away from her) and how far it
    /// must lean so that, at the height where she meets it, it clears her skin.
    /// </summary>
    private bool LeanFor(Transform her, CharacterController body, out Vector3 away, out float degrees)
    {
        away = Vector3.Zero;
        degrees = 0f;
        var foot = transform.position;
        var at = her.TransformPoint(body.center);
        float clear = body.radius * MaxAbs(her.lossyScale) + reach + Margin;
        var flat = new Vector2(at.X - foot.X, at.Z - foot.Z);
        if (flat.LengthSquared() > clear * clear + 4f) return false;
        // Her body as a segment along her up axis; the stalk stands straight up from its foot.
        float half = MathF.Max(0f, body.height * 0.5f * MathF.Abs(her.lossyScale.Y) - body.radius);
        var up = Vector3.Transform(Vector3.UnitY, her.rotation) * half;
        var a = at - up;
        var b = at + up;
        float bestGap = float.MaxValue, bestY = 0f;
        Vector2 bestFlat = default;
        for (int i = 0; i <= 4; i++)
        {
            var p = Vector3.Lerp(a, b, i / 4f);
            float y = p.Y - foot.Y;
            if (y < 0f || y > height + reach) continue;
            var f = new Vector2(p.X - foot.X, p.Z - foot.Z);
            float gap = f.Length();
            if (gap < bestGap) { bestGap = gap; bestY = MathF.Max(y, 0.5f); bestFlat = f; }
        }
        if (bestGap >= clear) return false;
        // Away from her: she is at bestFlat from the foot, so the stalk leans the other way.
        away = bestFlat.LengthSquared() > 1e-6f ? new Vector3(-bestFlat.X, 0f, -bestFlat.Y) / bestGap : Vector3.Transform(Vector3.UnitX, her.rotation);
        // Leaning by θ moves the stalk at height y sideways by y·sin θ, and it must move clear − gap there.
        degrees = MathF.Min(MaxLean, MathF.Asin(Math.Clamp((clear - bestGap) / bestY, 0f, 1f)) * Mathx.Rad2Deg);
        return true;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
