using System.Numerics;

namespace Coralline.World;

/// <summary>
/// The little room a friendly animal keeps from the mermaid's body (the segment from her root to her
/// head), so it never swims through her or fills the camera's view with the two of them overlapped.
/// It drifts out rather than jumping.
/// </summary>
public static class PersonalSpace
{
    public const float Distance = 1.8f;
    public const float DriftAwaySpeed = 4f;

    public static void Keep(Transform animal, FishController fish, float dt)
    {
        if (dt <= 0f) return;
        var a = fish.transform.position;
        var b = fish.head != null ? fish.head.position : a;
        var pos = animal.position;
        var ab = b - a;
        float t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector3.Dot(pos - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        var nearest = a + ab * t;
        var away = pos - nearest;
        float d = away.Length();
        if (d >= Distance) return;
        var dir = d > 1e-4f ? away / d : Vector3.Transform(-Vector3.UnitZ, fish.transform.rotation);
        // A little sideways too, so an animal whose way runs straight through her slides round her
        // instead of being held at her tail for ever.
        var side = Vector3.Cross(Vector3.UnitY, dir);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        animal.position = nearest + dir * MathF.Min(Distance, d + DriftAwaySpeed * dt) + side * (DriftAwaySpeed * 0.5f * dt);
    }
}
