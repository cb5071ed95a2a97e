namespace Coralline.Platform.Physics;

/// <summary>A ball; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public float worldRadius => radius * MaxAbs(transform.lossyScale);

    internal override WorldShape ComputeShape()
    {
        var c = worldCenter;
        return WorldShape.Round(c, c, worldRadius);
    }
}
