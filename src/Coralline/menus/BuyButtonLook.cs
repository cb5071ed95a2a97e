using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// A Buy button looks like the main action only when what it buys can be afforded (the mermaid on
/// show in the store, or what <see cref="affordNow"/> says); otherwise it is dressed down, still
/// pressable, and a press says there are not enough pearls.
/// </summary>
public sealed class BuyButtonLook : Component
{
    public SelectionStoreHandler? store;
    public Button? button;
    /// <summary>Whether the pearls cover the price now; when set, it answers instead of the store.</summary>
    public Func<bool>? affordNow;

    /// <summary>1 affordable, 0 not, -1 not yet known.</summary>
    public int affordable { get; private set; } = -1;

    public override void Update()
    {
        if (button == null) return;
        int can;
        if (affordNow != null) can = affordNow() ? 1 : 0;
        else
        {
            var wallet = StoreScriptHandler.storeScript;
            if (store == null || !wallet.Exists()) return;
            can = wallet!.getTotalEarnedCoins() >= wallet.returnCostOfProduct(store.currentSelected) ? 1 : 0;
        }
        if (can == affordable) return;
        affordable = can;
        var face = can == 1 ? Palette.PrimaryButton : Palette.ShortOfPearlsButton;
        var text = can == 1 ? Palette.PrimaryButtonText : Palette.ShortOfPearlsText;
        if (button.targetGraphic != null) button.targetGraphic.color = face;
        if (button.label != null) button.label.color = text;
        if (button.icon != null) button.icon.color = can == 1 ? Palette.Pearl : Palette.ShortOfPearlsText;
    }
}
