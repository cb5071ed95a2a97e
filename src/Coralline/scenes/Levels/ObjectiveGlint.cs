using System.Numerics;
using Coralline.Art;
using Coralline.World;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The one beacon every objective target carries, so what the player must find reads at a glance
/// through the fog: a soft ring of light breathing above it, a slow twinkle of sparks round it, a
/// minimap dot that says whether it lies above or below her, and the HUD's edge arrow while it is out
/// of view (<see cref="ObjectiveBeacon"/>). The look is a child, so it goes when the thing is eaten or
/// freed; a target that is done early calls <see cref="ObjectiveBeacon.Retire"/>.
/// </summary>
public sealed class ObjectiveGlint : Component
{
    /// <summary>How far the halo grows and shrinks about its size, and how fast (breaths a second).</summary>
    public const float Breath = 0.14f, BreathsPerSecond = 0.7f;
    /// <summary>Nearer the camera than this the halo shrinks with the distance, so it never fills the view.</summary>
    public const float HaloFullSizeDistance = 14f;
    /// <summary>Closer to the camera than this the halo is not drawn: seen from beside it, it would be a bright streak across the view.</summary>
    public const float HaloHiddenWithin = 4.5f;

    public Transform? halo;
    private ShapeRenderer? _haloLook;
    public Transform? ring;
    private Vector3 _haloSize, _ringSize;
    private float _clock;

    /// <summary>What a beacon shows besides its minimap dot and edge arrow.</summary>
    public readonly record struct Style(float radius, float haloHeight, Color map, bool guide = true, bool sparks = true,
        bool halo = true, bool ringOnSand = false, Vector3 aim = default);

    /// <summary>Puts the beacon on <paramref name="target"/>; a minimap marker it already has takes the beacon's colour.</summary>
    public static ObjectiveBeacon Beacon(GameObject target, Style style)
    {
        var beacon = target.GetComponent<ObjectiveBeacon>() ?? target.AddComponent<ObjectiveBeacon>();
        beacon.guide = style.guide;
        beacon.aimOffset = style.aim;
        var marker = target.GetComponent<MinimapMarker>() ?? target.AddComponent<MinimapMarker>();
        marker.color = style.map;
        marker.showHeight = true;

        var look = new GameObject(ObjectiveBeaconParts.LookName, target.transform);
        var glint = look.AddComponent<ObjectiveGlint>();
        if (style.sparks) Sparks(look.transform, style.radius);
        if (style.halo)
        {
            var halo = Part(look.transform, "Halo", ShapeKind.Torus, Palette.Effects.Beacon, new Vector3(0, style.haloHeight, 0), new Vector3(style.radius * 1.6f));
            var r = halo.GetComponent<ShapeRenderer>()!;
            r.tubeRatio = 0.09f;
            r.style = ShapeStyle.Glow;
            r.fogAmount = 0.35f;
            glint.halo = halo.transform;
            glint._haloLook = r;
            glint._haloSize = halo.transform.localScale;
        }
        if (style.ringOnSand)
        {
            var ring = Part(look.transform, "GlintRing", ShapeKind.Torus, Palette.Effects.Sparkle, new Vector3(0, 0.05f, 0), new Vector3(style.radius * 2f));
            var r = ring.GetComponent<ShapeRenderer>()!;
            r.tubeRatio = 0.07f;
            r.style = ShapeStyle.Glow;
            glint.ring = ring.transform;
            glint._ringSize = ring.transform.localScale;
        }
        return beacon;
    }

    /// <summary>Something that hurts her and must be driven off: its threat marker is its beacon in the
    /// world, so it only joins the minimap (with its height); the edge arrow leaves it alone, it comes to her.</summary>
    public static ObjectiveBeacon Threat(GameObject target)
    {
        var beacon = Beacon(target, new Style(0f, 0f, Palette.Map.Hunter, guide: false, sparks: false, halo: false));
        beacon.threat = true;
        return beacon;
    }

    /// <summary>A friend she leads: a small halo and its minimap dot; it follows her, so no edge arrow.</summary>
    public static ObjectiveBeacon Friend(GameObject target) =>
        Beacon(target, new Style(0.7f, 1.4f, Palette.Map.Friend, guide: false, sparks: false));

    private static void Sparks(Transform parent, float radius)
    {
        var sparks = new GameObject("GlintSparks", parent);
        var e = sparks.AddComponent<ParticleEmitter>();
        e.rate = 6f; e.lifetime = 1.3f; e.speed = 0.45f; e.size = 0.16f; e.endSizeFactor = 0.3f;
        e.color = Palette.Effects.Sparkle; e.endColor = Palette.Effects.SparkleGone;
        e.direction = Vector3.UnitY; e.spreadDegrees = 70f; e.shapeRadius = radius; e.maxParticles = 12;
    }

    public override void Update()
    {
        if (halo == null && ring == null) return;
        _clock = (_clock + Time.deltaTime * BreathsPerSecond) % 1f;
        float breath = 1f + Breath * MathF.Sin(_clock * MathF.Tau);
        if (ring != null) ring.localScale = _ringSize * breath;
        if (halo != null)
        {
            var cam = Camera.main;
            float d = cam == null ? float.MaxValue : Vector3.Distance(cam.transform.position, halo.position);
            bool shown = d >= HaloHiddenWithin;
            if (_haloLook != null && _haloLook.enabled != shown) _haloLook.enabled = shown;
            halo.localScale = _haloSize * (breath * ScreenSizeCap.Factor(d, HaloFullSizeDistance, 0.01f));
        }
    }
}
