using System.Numerics;

namespace Coralline.World;

/// <summary>
/// Marks something the player must find or reach. Every shown beacon is listed in the engine's
/// registry, where the HUD's edge arrow and the minimap look for what to point at. A beacon is a
/// child of (or sits on) its target, so it goes when the target is eaten, freed or hidden.
/// </summary>
public sealed class ObjectiveBeacon : Component
{
    /// <summary>The edge arrow may point here. Off for what comes to her (a friend, a shark) and for
    /// what is worth a detour but not the goal (healing starfish).</summary>
    public bool guide = true;
    /// <summary>It hurts her: the edge arrow's danger twin warns of it while it is near and out of view.</summary>
    public bool threat;
    /// <summary>Where on the target the player aims, in its own frame (the middle of a barrier, not its foot).</summary>
    public Vector3 aimOffset;

    public Vector3 point => transform.TransformPoint(aimOffset);

    public override void OnEnable() => engine.Registry<ObjectiveBeacon>().Add(this);
    public override void OnDisable() => engine.Registry<ObjectiveBeacon>().Remove(this);
    public override void OnDestroy() => engine.Registry<ObjectiveBeacon>().Remove(this);

    /// <summary>Switches the beacon off for good (its target is done: a cage burst, a boat sunk).</summary>
    public void Retire()
    {
        var marker = GetComponent<MinimapMarker>();
        marker?.Remove();
        enabled = false;
        var look = transform.Find(ObjectiveBeaconParts.LookName);
        look?.gameObject.SetActive(false);
    }

    /// <summary>The shown threat nearest to <paramref name="from"/> within <paramref name="range"/>, or null.</summary>
    public static ObjectiveBeacon? NearestThreat(Engine engine, Vector3 from, float range)
    {
        var all = engine.Registry<ObjectiveBeacon>();
        ObjectiveBeacon? best = null;
        float bestD = range * range;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!b.threat || !b.isActiveAndEnabled) continue;
            float d = Vector3.DistanceSquared(b.point, from);
            if (d <= bestD) { bestD = d; best = b; }
        }
        return best;
    }

    /// <summary>The shown guide beacon nearest to <paramref name="from"/>, or null.</summary>
    public static ObjectiveBeacon? NearestGuide(Engine engine, Vector3 from)
    {
        var all = engine.Registry<ObjectiveBeacon>();
        ObjectiveBeacon? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!b.guide || !b.isActiveAndEnabled) continue;
            float d = Vector3.DistanceSquared(b.point, from);
            if (d < bestD) { bestD = d; best = b; }
        }
        return best;
    }
}

/// <summary>Names the beacon's look shares with the code that builds it.</summary>
public static class ObjectiveBeaconParts
{
    /// <summary>The child holding the halo and sparks.</summary>
    public const string LookName = "Beacon";
}
