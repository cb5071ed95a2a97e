using System.Numerics;

namespace Coralline.World;

/// <summary>Turns its object about the vertical at a steady rate in game time (a pause holds it): a ring of lights,
/// the faint shapes circling in them.</summary>
public sealed class SlowSpin : Component
{
    public float degreesPerSecond = 12f;

    public override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, (e.Y + degreesPerSecond * Time.deltaTime) % 360f, e.Z);
    }
}
