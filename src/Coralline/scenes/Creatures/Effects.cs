using System.Numerics;
using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>The particle looks shared by the mermaid, the creatures and the props.</summary>
public static class Effects
{
    private static ParticleEmitter Emitter(Transform parent, string name, Vector3 at, bool active)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var e = go.AddComponent<ParticleEmitter>();
        go.SetActive(active);
        return e;
    }

    /// <summary>The bubble trail that streams behind her while she swims under water (switched by activation).</summary>
    public static GameObject Bubbles(Transform parent, Vector3 at)
    {
        var e = Emitter(parent, "UnderWaterBubbles", at, false);
        e.rate = 18f; e.lifetime = 1.6f; e.speed = 0.8f; e.size = 0.09f; e.endSizeFactor = 1.8f;
        e.color = Palette.Effects.Bubble; e.endColor = Palette.Effects.BubbleGone;
        e.direction = Vector3.UnitY; e.spreadDegrees = 35f; e.shapeRadius = 0.25f; e.gravity = -0.6f;
        return e.gameObject;
    }

    /// <summary>White water where she breaks the surface.</summary>
    public static GameObject Splash(Transform parent, Vector3 at)
    {
        var e = Emitter(parent, "SurfaceSplash", at, false);
        e.rate = 30f; e.lifetime = 0.7f; e.speed = 2.2f; e.size = 0.14f; e.endSizeFactor = 0.4f;
        e.color = Palette.Effects.Splash; e.endColor = Palette.Effects.SplashGone;
        e.direction = Vector3.UnitY; e.spreadDegrees = 50f; e.shapeRadius = 0.4f; e.gravity = 4f;
        return e.gameObject;
    }

    /// <summary>Sparks at the rod's tip while a bite lands; played and stopped by the controller.</summary>
    public static ParticleEmitter HitSparks(Transform parent, Vector3 at)
    {
        var e = Emitter(parent, "HitParticles", at, true);
        // Small puffs that burst from the bite and spread as they fade, not beads flying off.
        e.playOnAwake = false; e.rate = 24f; e.burstCount = 8; e.lifetime = 0.45f; e.speed = 1.8f; e.drag = 3f;
        e.size = 0.16f; e.endSizeFactor = 2.6f; e.color = Palette.Effects.Sparkle.WithAlpha(0.75f); e.endColor = Palette.Effects.SparkleGone;
        e.direction = Vector3.UnitZ; e.spreadDegrees = 70f; e.soft = true;
        return e;
    }

    /// <summary>A cloud that blooms when a creature is struck; the creature shows and hides the object.</summary>
    public static GameObject Blood(Transform parent, Vector3 at)
    {
        // A few soft puffs that swell, drift up a little and thin out in the water, not a handful of red balls.
        var go = Cloud(parent, "Blood", at, Palette.Effects.Blood, 0.3f);
        var e = go.GetComponent<ParticleEmitter>()!;
        e.soft = true; e.burstCount = 9; e.rate = 10f; e.speed = 1.3f; e.drag = 2.6f; e.gravity = -0.2f;
        e.lifetime = 1.3f; e.endSizeFactor = 3.2f; e.color = Palette.Effects.Blood.WithAlpha(0.38f); e.shapeRadius = 0.25f;
        return go;
    }

    /// <summary>How long a burst shown by activation stays up before it hides, ready to be shown again.</summary>
    public const float BurstSeconds = 2.5f;

    /// <summary>A one-shot burst shown by activation (cage release, box opening); it hides itself once spent,
    /// so the next strike shows it again. A looping sparkle passes <paramref name="hidesItself"/> false.</summary>
    public static GameObject Burst(Transform parent, string name, Vector3 at, Color color, float size = 0.18f, bool hidesItself = true)
    {
        var cloud = Cloud(parent, name, at, color, size);
        if (hidesItself) cloud.AddComponent<DisableMe>().timeToDisable = BurstSeconds;
        return cloud;
    }

    /// <summary>Seconds a placed one-shot effect lives before it removes itself.</summary>
    public const float PlacedEffectSeconds = 2f;

    /// <summary>The glint where a pearl was picked up, as a placed copy that removes itself (the effects preview).</summary>
    public static readonly Template PearlGlint = new("Pearl glint", () =>
    {
        var root = new GameObject("PearlGlint");
        Glint(root.transform);
        root.AddComponent<SelfDestruct>().selfdestruct_in = PlacedEffectSeconds;
        return root;
    });

    /// <summary>The glint of one pearl, made with it and hidden: showing it plays it, and it hides itself once spent.
    /// Placing a copy at the pickup built a whole object in the middle of play.</summary>
    public static GameObject PearlGlintAt(Transform parent, Vector3 at)
    {
        var root = new GameObject("PearlGlint", parent);
        root.transform.localPosition = at;
        Glint(root.transform);
        root.AddComponent<DisableMe>().timeToDisable = PlacedEffectSeconds;
        root.SetActive(false);
        return root;
    }

    private static void Glint(Transform root)
    {
        var e = Emitter(root, "Glint", Vector3.Zero, true);
        e.loop = false; e.duration = 0.2f; e.rate = 0f; e.burstCount = 18; e.lifetime = 0.7f;
        e.speed = 2.4f; e.size = 0.14f; e.endSizeFactor = 0.2f; e.drag = 2.5f;
        e.color = Palette.Effects.PearlGlint; e.endColor = Palette.Effects.PearlGlintGone; e.spreadDegrees = 180f;
    }

    /// <summary>A burst the owner plays (a breaking fish cage).</summary>
    public static ParticleEmitter PlayedBurst(Transform parent, string name, Vector3 at, Color color)
    {
        var e = Emitter(parent, name, at, true);
        e.playOnAwake = false; e.loop = false; e.duration = 0.3f; e.rate = 0f; e.burstCount = 40;
        e.lifetime = 1.1f; e.speed = 3f; e.size = 0.16f; e.endSizeFactor = 0.3f;
        e.color = color; e.endColor = color.WithAlpha(0f); e.spreadDegrees = 180f; e.drag = 1.5f;
        return e;
    }

    private static GameObject Cloud(Transform parent, string name, Vector3 at, Color color, float size)
    {
        var e = Emitter(parent, name, at, false);
        e.loop = false; e.duration = 0.4f; e.rate = 20f; e.burstCount = 24; e.lifetime = 0.9f;
        e.speed = 1.6f; e.size = size; e.endSizeFactor = 2.2f; e.drag = 2f;
        e.color = color.WithAlpha(0.9f); e.endColor = color.WithAlpha(0f); e.spreadDegrees = 180f;
        return e.gameObject;
    }
}
