using System.Numerics;
using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Creatures;

/// <summary>
/// Every effect of the game as a placeable copy, for the effects preview: each is built by the same
/// recipe the mermaid, the creatures and the props use, starts playing at once and removes itself.
/// </summary>
public static class EffectCatalog
{
    /// <summary>Seconds a previewed copy stays before it removes itself (long enough for a loop to show).</summary>
    public const float PreviewSeconds = 3f;

    public static readonly IReadOnlyList<Template> All = new[]
    {
        Entry("Bubble trail", p => Effects.Bubbles(p, Vector3.Zero).SetActive(true)),
        Entry("Surface splash", p => Effects.Splash(p, Vector3.Zero).SetActive(true)),
        Entry("Bite sparks", p => Effects.HitSparks(p, Vector3.Zero).Play()),
        Entry("Struck creature", p => Effects.Blood(p, Vector3.Zero).SetActive(true)),
        Entry("Turtle set free", p => Effects.Burst(p, "ReleaseBurst", Vector3.Zero, Palette.Effects.Release, 0.22f).SetActive(true)),
        Entry("Splinters", p => Effects.Burst(p, "SplinterBurst", Vector3.Zero, Palette.Splinter, 0.2f).SetActive(true)),
        Entry("Rock pile dust", p => Effects.Burst(p, "Dust", Vector3.Zero, Palette.Effects.Dust, 0.3f).SetActive(true)),
        Entry("Fish cage breaks", p => Effects.PlayedBurst(p, "BreakBurst", Vector3.Zero, Palette.Foam).Play()),
        Entry("Treasure shine", p => Effects.Burst(p, "Shine", Vector3.Zero, Palette.Props.ChestGold, 0.2f).SetActive(true)),
        Entry("Wand sparkle", p => Effects.Burst(p, "WandSparkle", Vector3.Zero, Palette.Effects.WandSparkle, 0.08f, hidesItself: false).SetActive(true)),
        Effects.PearlGlint,
    };

    private static Template Entry(string name, Action<Transform> build) => new(name, () =>
    {
        var root = new GameObject(name);
        build(root.transform);
        root.AddComponent<SelfDestruct>().selfdestruct_in = PreviewSeconds;
        return root;
    });
}
