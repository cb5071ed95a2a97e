using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Scenes;

/// <summary>
/// The pearl wallet with its two price tables. Every scene that may be the first to load places one,
/// so the tables are written once, here; a copy arriving after the first removes itself.
/// </summary>
public static class WalletTemplate
{
    /// <summary>Pearls paid per level, by zero-based level index: the level list's own rewards.</summary>
    public static int[] RewardPerLevels => LevelCatalog.Rewards;

    /// <summary>Mermaid prices by selection-store index; 0 is owned from the start, 6 and 7 are the claimable two.</summary>
    public static readonly int[] CostOfProduct = [0, LevelCatalog.SecondMermaidPrice, 2000, 2500, 3000, 3500, 1000, 500];

    public static readonly Template Template = new("Wallet", Build);

    public static GameObject Build()
    {
        var go = new GameObject("Wallet");
        var wallet = go.AddComponent<StoreScriptHandler>();
        wallet.rewardPerLevels = RewardPerLevels;
        wallet.costOfProduct = (int[])CostOfProduct.Clone();
        return go;
    }
}
