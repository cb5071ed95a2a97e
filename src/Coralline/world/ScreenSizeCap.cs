using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Keeps a marker floating in the world from filling the view when the camera comes close: nearer
/// than <see cref="fullSizeDistance"/> it shrinks with the distance, so on screen it never grows past
/// the size it has at that distance.
/// </summary>
public sealed class ScreenSizeCap : Component
{
    public float fullSizeDistance = 9f;
    /// <summary>The smallest share of its own size it shrinks to, so it stays visible right by her.</summary>
    public float smallest = 0.2f;
    private Vector3 _size;

    public override void Start() => _size = transform.localScale;

    public override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null || fullSizeDistance <= 0f) return;
        float d = Vector3.Distance(cam.transform.position, transform.position);
        transform.localScale = _size * Factor(d, fullSizeDistance, smallest);
    }

    /// <summary>The scale at camera distance <paramref name="distance"/>: 1 beyond full size, then in proportion.</summary>
    public static float Factor(float distance, float fullSizeDistance, float smallest) =>
        Math.Clamp(distance / fullSizeDistance, smallest, 1f);
}
