using System.Numerics;
using Coralline.Art;
using Coralline.World;

namespace Coralline.Scenes.Gameplay;

/// <summary>
/// Builds a pearl fly-in on a canvas layer: a ring of pearls around a point (an offset from the
/// layer's centre) that pop in and stream into <c>destination</c>. It is built hidden; showing it
/// plays it, and showing it again replays it.
/// </summary>
public static class PearlFlyIn
{
    public const int PearlCount = 6;
    public const float PearlSize = 36f;

    public static CoinMovement Build(Transform layer, string name, Vector2 from, float spread, Transform destination, int count = PearlCount,
        float size = PearlSize)
    {
        var root = UiKit.Group(layer, name, Anchor.Center, Vector2.Zero, Vector2.One);
        root.Stretch();
        var pearls = new List<CoinsMove>();
        for (int i = 0; i < count; i++)
        {
            // A ring, every other pearl a little further out, so they leave as a scattered handful.
            float angle = i * MathF.Tau / count + 0.4f;
            float reach = spread * (i % 2 == 0 ? 1f : 0.6f);
            var at = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            var pearl = UiKit.Image(root.transform, "FlyingPearl" + i, UiKit.IconPearl, Anchor.Center, at, new Vector2(size, size), Palette.Pearl);
            pearl.raycastTarget = false;
            pearl.preserveAspect = true;
            var move = pearl.gameObject.AddComponent<CoinsMove>();
            move.destination = destination;
            move.MakePop();
            pearls.Add(move);
        }
        var effect = root.gameObject.AddComponent<CoinMovement>();
        effect.coins = pearls;
        root.gameObject.SetActive(false);
        return effect;
    }
}
