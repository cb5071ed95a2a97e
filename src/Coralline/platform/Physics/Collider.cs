using System.Numerics;

namespace Coralline.Platform;

/// <summary>A volume on an object: solid (blocks movers) or a trigger (reports entry, stay and exit).</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
    public Vector3 center { get; set; }

    /// <summary>Set by the physics world; the slot of this collider in its tables.</summary>
    internal int physicsIndex = -1;

    /// <summary>Takes part in contacts: enabled, on a live, active object.</summary>
    public bool isLive => enabled && !isDestroyed && gameObject.activeInHierarchy;

    /// <summary>World-space bounds, for the broad phase.</summary>
    public abstract Bounds worldBounds { get; }

    public Vector3 worldCenter => transform.TransformPoint(center);
}
