namespace Coralline.Gameplay;

/// <summary>
/// The turn step's chevron: of its two marks it shows the one on the side where the tutorial's
/// current target lies from the mermaid's heading, and neither once she faces it.
/// </summary>
public sealed class TurnChevron : Component
{
    /// <summary>Within this many degrees either side she faces the target and needs no hint.</summary>
    public const float AheadDegrees = 12f;

    public GameObject? right, left;

    /// <summary>-1 left, +1 right, 0 straight ahead (or nothing to point at).</summary>
    public int side { get; private set; }

    public override void Update()
    {
        var gsh = GameplayScript_Handler.gsh;
        var fish = gsh.Exists() ? gsh!.currentFish : null;
        var target = TutorialManager._instance.Exists() ? TutorialManager._instance!.pointTo : null;
        int wanted = 0;
        if (fish != null && target != null && target.gameObject.activeInHierarchy)
            wanted = SideOf(fish.transform.position, fish.transform.heading, target.position);
        if (wanted == side && (right == null || right.activeSelf == (wanted > 0))) return;
        side = wanted;
        right?.SetActive(wanted > 0);
        left?.SetActive(wanted < 0);
    }

    /// <summary>Which way to turn from <paramref name="heading"/> (degrees, 0 faces +Z, 90 faces +X) to face <paramref name="target"/>.</summary>
    public static int SideOf(System.Numerics.Vector3 from, float heading, System.Numerics.Vector3 target)
    {
        float dx = target.X - from.X, dz = target.Z - from.Z;
        if (dx * dx + dz * dz < 1e-6f) return 0;
        float bearing = MathF.Atan2(dx, dz) * Mathx.Rad2Deg;
        float delta = Mathx.DeltaAngle(heading, bearing);
        return delta > AheadDegrees ? 1 : delta < -AheadDegrees ? -1 : 0;
    }
}
