using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The store's Buy button looks like the main action only when the mermaid on show can be afforded;
/// otherwise it is dressed down, still pressable, and a press says there are not enough pearls.
/// </summary>
public sealed class BuyButtonLook : Component
{
    public SelectionStoreHandler? store;
    public Button? button;

    /// <summary>1 affordable, 0 not, -1 not yet known.</summary>
    public int affordable { get; private set; } = -1;

    public override void Update()
    {
        var wallet = StoreScriptHandler.storeScript;
        if (button == null || store == null || !wallet.Exists()) return;
        int can = wallet!.getTotalEarnedCoins() >= wallet.returnCostOfProduct(store.currentSelected) ? 1 : 0;
        if (can == affordable) return;
        affordable = can;
        var face = can == 1 ? Palette.PrimaryButton : Palette.ShortOfPearlsButton;
        var text = can == 1 ? Palette.PrimaryButtonText : Palette.ShortOfPearlsText;
        if (button.targetGraphic != null) button.targetGraphic.color = face;
        if (button.label != null) button.label.color = text;
        if (button.icon != null) button.icon.color = can == 1 ? Palette.Pearl : Palette.ShortOfPearlsText;
    }
}
