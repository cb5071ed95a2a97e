/*
 * Exercises the accessory panel through the menu, with saved values as the measure of what was
 * bought or worn and the models as the measure of what is shown. Open prepares the saved values
 * and the menu, and Dressing goes on to the store and opens the panel. Choosing an item only
 * previews it; buying and wearing are separate steps, stored under separate keys for a mermaid, an
 * item and its kind. Leaving the panel drops the preview and returns the model to what is stored
 * as worn. The last test loads the gameplay scene directly, to see the same keys take effect
 * there.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Mermaids;

namespace Coralline.Tests.Progress;

/// <summary>The accessory panel in the real menu scene: try on, buy, wear, one per kind, per mermaid, and what each model shows.</summary>
public class CustomizationTests
{
    /// <summary>
    /// `before` runs after the default values are stored, so a test can add to them or replace them
    /// before the menu opens.
    /// </summary>
    private static MenuRig Open(int balance = 0, Action<SavedValues>? before = null, SavedValues? saved = null) =>
        new MenuRig(s =>
        {
            SavedKeys.TC_Consent.Set(s, 1);
            SavedKeys.FirstTimeComing_1.Set(s, 1);
            SavedKeys.TotalCoinsEarned.Set(s, balance);
            before?.Invoke(s);
        }, saved).Opened();

    /// <summary>The store on its first mermaid with the accessory panel open.</summary>
    private static CharacterCustomization Dressing(MenuRig rig)
    {
        // The Customize button belongs to the store, so Play has to come first.
        rig.Click(rig.Button("Play"));
        Assert.True(rig.Click(rig.Button("Customize")));
        var c = CharacterCustomization.Instance!;
        Assert.True(c.IsOpen);
        return c;
    }

    /// <summary>
    /// The index is the store's order, in which 0 is Marina and 1 is Perla.
    /// </summary>
    private static CustomizationItems SetOf(MenuRig rig, int storeIndex) => rig.store.objectSelected[storeIndex].GetComponent<CustomizationItems>()!;

    /// <summary>
    /// The kind's enum name goes into the key, so item 1 of Marina's crowns is "Marina1Crown".
    /// Renaming an enum member would change the key.
    /// </summary>
    private static IntKey Bought(string mermaid, int item, ItemsType kind) => SavedKeys.ItemPrefKey(mermaid, item, kind.ToString());
    /// <summary>
    /// The same key with "IsSelected" at its end. It is stored apart from the bought key, so one
    /// can be set without the other.
    /// </summary>
    private static IntKey Worn(string mermaid, int item, ItemsType kind) => SavedKeys.ItemSelectedPrefKey(mermaid, item, kind.ToString());

    [Fact]
    public void A_fresh_install_shows_no_accessory_and_every_item_for_sale()
    {
        var rig = Open();
        foreach (var model in rig.store.objectSelected)
        {
            var set = model.GetComponent<CustomizationItems>()!;
            foreach (var kind in ItemModels.Kinds)
            {
                var list = set.itemModels.ListOf(kind);
                Assert.True(list.Length >= 3, $"{set.mermaidID} has {list.Length} of {kind}");
                Assert.All(list, i => Assert.False(i.IsShown));
            }
        }
        var c = Dressing(rig);
        foreach (var kind in ItemModels.Kinds)
            for (int i = 0; i < 3; i++)
            {
                // A click makes the item current, and the buttons and price then follow from its
                // saved state. On a fresh install that means buy and price, and no wear button.
                c.OnClickItem(kind, i);
                Assert.True(c.BuyBtn!.activeSelf);
                Assert.True(c.CoastofItem!.activeSelf);
                Assert.False(c.SelectBtn!.activeSelf);
                Assert.Equal(c.Current!.itemPrice.ToString(), c.CoastofItemText!.text);
            }
    }

    [Theory]
    [InlineData(0, true)]   // exactly the price: 0 left, bought, not worn
    [InlineData(-1, false)] // one pearl short: the notice, nothing written
    public void Buying_needs_the_whole_price_and_does_not_wear_the_item(int overPrice, bool bought)
    {
        int price = AccessoryCatalog.Glasses[1].price;
        var rig = Open(price + overPrice);
        var c = Dressing(rig);
        // Opens a kind by its index: 0 for crowns, 1 for glasses, 2 for necklaces. The item texts
        // use the same index first and the item second.
        c.OnMainItemClick(1);
        Assert.True(rig.Click(rig.Button("GlassesItem1")));
        Assert.True(rig.Click(rig.Button("BuyItem")));

        // In the failing case price - 1 is the starting balance, so this also shows that nothing
        // was taken.
        Assert.Equal(bought ? 0 : price - 1, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.Equal(bought ? 1 : 0, rig.Get(Bought("Marina", 1, ItemsType.Glasses)));
        Assert.Equal(0, rig.Get(Worn("Marina", 1, ItemsType.Glasses)));
        Assert.Equal(!bought, c.notEnoughCoins!.activeSelf);
        Assert.Equal(!bought, c.BuyBtn!.activeSelf);
        Assert.Equal(bought, c.SelectBtn!.activeSelf);
        Assert.Equal(bought ? "0" : (price - 1).ToString(), c.coinsTxt!.text);
        if (bought) Assert.Equal(CharacterCustomization.OwnedWord, c.itemStateTexts[1][1].text);
    }

    [Fact]
    public void Wearing_the_third_crown_after_the_first_leaves_one_crown_worn_and_the_other_kinds_alone()
    {
        var rig = Open(0, s =>
        {
            // Crowns 0 and 2 are owned but not worn. The worn glasses are there to show that
            // changing crowns leaves another kind alone.
            foreach (var i in new[] { 0, 2 }) SavedKeys.ItemPrefKey("Marina", i, "Crown").Set(s, 1);
            SavedKeys.ItemSelectedPrefKey("Marina", 0, "Glasses").Set(s, 1);
        });
        var c = Dressing(rig);
        c.OnClickCrown(0);
        Assert.False(c.CoastofItem!.activeSelf); // bought: no price plate
        c.SelectThisItem();
        // Choosing crown 2 does not yet touch crown 0. The press on Wear sets the new key to 1 and
        // the other crown's key back to 0.
        c.OnClickCrown(2);
        Assert.True(rig.Click(rig.Button("WearItem")));

        Assert.Equal(0, rig.Get(Worn("Marina", 0, ItemsType.Crown)));
        Assert.Equal(0, rig.Get(Worn("Marina", 1, ItemsType.Crown)));
        Assert.Equal(1, rig.Get(Worn("Marina", 2, ItemsType.Crown)));
        Assert.Equal(1, rig.Get(Worn("Marina", 0, ItemsType.Glasses)));
        // What she wears offers to come off.
        Assert.True(c.SelectBtn!.activeSelf);
        Assert.Equal(CharacterCustomization.TakeOffWord, c.wearLabel!.text);
        Assert.Equal(CharacterCustomization.WornWord, c.itemStateTexts[0][2].text);
        Assert.Equal(CharacterCustomization.OwnedWord, c.itemStateTexts[0][0].text);
    }

    [Fact]
    public void Buy_is_dressed_down_while_short_of_pearls_and_a_press_still_says_why()
    {
        int price = AccessoryCatalog.Glasses[1].price;
        // One pearl short of item 1 is still enough for the cheaper item 0, so the same balance
        // shows both looks of the button.
        var rig = Open(price - 1);
        var c = Dressing(rig);
        c.OnMainItemClick(1);
        var buy = rig.Button("BuyItem");
        rig.Click(rig.Button("GlassesItem0")); // cheaper: affordable
        rig.host.Step();
        Assert.Equal(Coralline.Art.Palette.PrimaryButton, buy.targetGraphic!.color);
        rig.Click(rig.Button("GlassesItem1"));
        rig.host.Step();
        Assert.Equal(Coralline.Art.Palette.ShortOfPearlsButton, buy.targetGraphic!.color);
        // The duller colour does not disable the button: the click must still arrive, because it
        // opens the notice.
        Assert.True(rig.Click(buy));
        Assert.True(c.notEnoughCoins!.activeSelf);
    }

    [Fact]
    public void After_a_purchase_Wear_holds_the_focus_Enter_wears_and_pressing_again_takes_it_off()
    {
        int price = AccessoryCatalog.Crowns[0].price;
        var rig = Open(price);
        var c = Dressing(rig);
        rig.Click(rig.Button("CrownsItem0"));
        // Enter buys; that same press does not go on to wear it.
        rig.host.PressKey(Key.Enter);
        // The second step would show a press that carried over: focus has moved to Wear by then,
        // and the same Enter must not act on it.
        rig.host.Step(2);
        Assert.Equal(1, rig.Get(Bought("Marina", 0, ItemsType.Crown)));
        Assert.Equal(0, rig.Get(Worn("Marina", 0, ItemsType.Crown)));
        var wear = rig.Button("WearItem");
        Assert.Same(wear, rig.engine.UI.focusedControl);
        Assert.Equal(CharacterCustomization.WearWord, c.wearLabel!.text);
        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.Equal(1, rig.Get(Worn("Marina", 0, ItemsType.Crown)));
        Assert.Equal(CharacterCustomization.TakeOffWord, c.wearLabel.text);

        // Taking it off leaves her with no crown at all, and her own head piece back.
        Assert.True(rig.Click(wear));
        Assert.Equal(0, rig.Get(Worn("Marina", 0, ItemsType.Crown)));
        Assert.Equal(CharacterCustomization.OwnedWord, c.itemStateTexts[0][0].text);
        // The crown is still the current item, but taking it off also ends its preview on the
        // model.
        Assert.False(c.Current!.IsShown);
        Assert.True(SetOf(rig, 0).signatureHeadPiece!.activeSelf);
        // Leaving the panel rebuilds her look from the saved keys, so no crown may come back here
        // either.
        c.MainItem_Back();
        Assert.All(SetOf(rig, 0).itemModels.Crowns, i => Assert.False(i.IsShown));
    }

    [Fact]
    public void After_a_purchase_an_arrow_still_steps_to_the_next_item()
    {
        var rig = Open(AccessoryCatalog.Crowns[0].price);
        var c = Dressing(rig);
        rig.Click(rig.Button("CrownsItem0"));
        rig.Click(rig.Button("BuyItem"));
        // An arrow key arrives both as a key press and as an axis, so both are given. The choice
        // must move from 0 to 1 and not to 2, and the focus that the purchase put on Wear must be
        // gone.
        rig.host.PressKey(Key.Right);
        rig.host.SetAxis(AxisNames.Horizontal, 1f);
        rig.host.Step();
        rig.host.SetAxis(AxisNames.Horizontal, 0f);
        rig.host.Step();
        Assert.Equal(1, c.subSelectedItemID);
        Assert.Null(rig.engine.UI.focusedControl);
    }

    [Fact]
    public void An_item_only_tried_on_is_marked_as_a_try_on_until_it_is_bought()
    {
        int price = AccessoryCatalog.Necklaces[2].price;
        var rig = Open(price);
        var c = Dressing(rig);
        c.OnMainItemClick(2);
        rig.Click(rig.Button("NecklacesItem2"));
        Assert.StartsWith(CharacterCustomization.TryOnWord, c.itemNameText!.text, StringComparison.Ordinal);
        Assert.StartsWith(CharacterCustomization.TryOnWord, c.itemStateTexts[2][2].text, StringComparison.Ordinal);
        // Only the chosen item carries the mark; its neighbour of the same kind does not.
        Assert.DoesNotContain(CharacterCustomization.TryOnWord, c.itemStateTexts[2][0].text, StringComparison.Ordinal);
        rig.Click(rig.Button("BuyItem"));
        // Owning it is enough to end the try-on, even though she does not wear it yet.
        Assert.DoesNotContain(CharacterCustomization.TryOnWord, c.itemNameText.text, StringComparison.Ordinal);
        Assert.Equal(CharacterCustomization.OwnedWord, c.itemStateTexts[2][2].text);
    }

    [Fact]
    public void Wearing_an_item_not_bought_writes_nothing()
    {
        var rig = Open(5000);
        var c = Dressing(rig);
        c.OnClickNeckless(1);
        // Calls the method directly, because the Wear button is hidden for an item that is not
        // owned. The method itself has to refuse.
        c.SelectThisItem();
        Assert.Equal(0, rig.Get(Worn("Marina", 1, ItemsType.Necklace)));
        Assert.Equal(5000, rig.Get(SavedKeys.TotalCoinsEarned));
    }

    [Fact]
    public void A_preview_shows_on_the_model_until_she_leaves_the_panel_and_then_only_what_she_wears_stays()
    {
        // Stored before the menu opens, so the model wears the bracelet from its first appearance.
        var rig = Open(0, s => { SavedKeys.ItemPrefKey("Marina", 1, "Bracelets").Set(s, 1); SavedKeys.ItemSelectedPrefKey("Marina", 1, "Bracelets").Set(s, 1); });
        var set = SetOf(rig, 0);
        var bracelets = set.itemModels.Brecelets;
        Assert.True(bracelets[1].IsShown);
        Assert.All(bracelets[1].itemMesh, part => Assert.True(part.activeSelf)); // both wrists

        var c = Dressing(rig);
        // A kind has one place on the model, so previewing item 2 hides the worn item 1 until the
        // panel is left.
        c.OnClickBrecelet(2);
        Assert.True(bracelets[2].IsShown);
        Assert.False(bracelets[1].IsShown);

        // Escape leaves the panel, not the store.
        rig.host.PressKey(Key.Escape);
        rig.host.Step();
        Assert.False(c.IsOpen);
        Assert.True(rig.menu.inSelectionScene);
        Assert.False(bracelets[2].IsShown);
        Assert.True(bracelets[1].IsShown);

        // A model that becomes active again shows exactly what she wears.
        c.OnClickItem(ItemsType.Bracelets, 0);
        // Item 0 is being previewed at this point. Switching the model off and on drops that
        // preview and shows item 1 from the saved keys.
        rig.store.objectSelected[0].SetActive(false);
        rig.store.objectSelected[0].SetActive(true);
        Assert.False(bracelets[0].IsShown);
        Assert.True(bracelets[1].IsShown);
    }

    [Fact]
    public void Each_mermaid_has_her_own_purchases_under_her_own_keys()
    {
        // Perla is unlocked beforehand, since a locked mermaid gets no panel. The balance covers
        // far more than one crown.
        var rig = Open(10_000, s => SavedKeys.UnlockedPlayer(1).Set(s, 1));
        var c = Dressing(rig);
        c.OnClickCrown(1);
        c.PurchaseThisItem();
        Assert.Equal("Marina1Crown", c.Current!.itemPrefKey);
        Assert.Equal("Marina1CrownIsSelected", c.Current.itemSelectedPrefKey);
        c.MainItem_Back();

        // True steps to the next mermaid and false steps back.
        rig.store.leftRightState(true);
        // The panel's mermaid follows the store's choice while the panel is closed, before
        // MaintainItemPanel opens it again.
        Assert.Same(SetOf(rig, 1), c.currentMermaid);
        Assert.Equal(1, c.currentMermaidID);
        c.MaintainItemPanel();
        c.OnClickCrown(1);
        // The item index is the same, but the key now starts with her own name, so the crown is
        // for sale again although Marina owns hers.
        Assert.Equal("Perla1Crown", c.Current!.itemPrefKey);
        Assert.True(c.BuyBtn!.activeSelf);
        Assert.Equal(1, rig.Get(Bought("Marina", 1, ItemsType.Crown)));
        Assert.Equal(0, rig.Get(Bought("Perla", 1, ItemsType.Crown)));
        Assert.Equal(10_000 - AccessoryCatalog.Crowns[1].price, rig.Get(SavedKeys.TotalCoinsEarned));
    }

    [Fact]
    public void A_locked_mermaid_shows_no_accessories_and_the_panel_does_nothing_for_her()
    {
        // Plenty of pearls, so a refusal below comes from the lock and not from the balance.
        var rig = Open(10_000);
        rig.Click(rig.Button("Play"));
        var button = rig.store.Customization_Btn!;
        Assert.True(button.activeSelf);
        rig.store.leftRightState(true);
        Assert.False(button.activeSelf);
        var c = CharacterCustomization.Instance!;
        Assert.Null(c.currentMermaid);
        c.MaintainItemPanel();
        Assert.False(c.IsOpen);
        // Direct calls skip the hidden button. With no current mermaid they must do nothing,
        // neither failing nor taking pearls.
        c.OnClickCrown(0);
        c.PurchaseThisItem();
        Assert.Equal(10_000, rig.Get(SavedKeys.TotalCoinsEarned));
        rig.store.leftRightState(false);
        Assert.True(button.activeSelf);
    }

    [Fact]
    public void A_crown_takes_the_place_of_her_own_head_piece()
    {
        var rig = Open(0, s => SavedKeys.UnlockedPlayer(1).Set(s, 1));
        var perla = SetOf(rig, 1); // her pearl crown is her signature
        Assert.NotNull(perla.signatureHeadPiece);
        Assert.True(perla.signatureHeadPiece!.activeSelf);
        var c = Dressing(rig);
        c.MainItem_Back();
        rig.store.leftRightState(true);
        c.MaintainItemPanel();
        c.OnClickCrown(0);
        Assert.False(perla.signatureHeadPiece.activeSelf);
        // Choosing glasses keeps the crown preview, as previews of different kinds stay on
        // together. Her own head piece therefore remains hidden.
        c.OnClickGlasses(0);
        Assert.False(perla.signatureHeadPiece.activeSelf);
        c.MainItem_Back();
        // Nothing was bought or worn, so leaving the panel takes off the crown and gives her own
        // piece back.
        Assert.True(perla.signatureHeadPiece.activeSelf);
    }

    [Fact]
    public void Keys_and_the_stick_drive_the_panel()
    {
        var rig = Open(1000);
        rig.Click(rig.Button("Play"));
        rig.host.PressKey(Key.C);
        rig.host.Step();
        var c = CharacterCustomization.Instance!;
        Assert.True(c.IsOpen);
        // The number keys count from 1, so this one opens index 2, the necklaces.
        rig.host.PressKey(Key.Alpha3);
        rig.host.Step();
        Assert.Equal(2, c.OpenKind);
        // With no item chosen yet, the first push selects item 0. Letting the axis return to zero
        // ends that push.
        rig.host.SetAxis(AxisNames.Horizontal, 1f);
        rig.host.Step();
        rig.host.SetAxis(AxisNames.Horizontal, 0f);
        rig.host.Step();
        Assert.Equal(ItemsType.Necklace, c.itemType);
        Assert.Equal(0, c.subSelectedItemID);
        rig.host.PressKey(Key.Space); // the gamepad's A
        rig.host.Step();
        Assert.Equal(1, rig.Get(Bought("Marina", 0, ItemsType.Necklace)));
        // The necklace is owned now, so the confirming key wears it where Space, just before,
        // bought it.
        rig.host.PressKey(Key.Enter);
        rig.host.Step();
        Assert.Equal(1, rig.Get(Worn("Marina", 0, ItemsType.Necklace)));
    }

    [Fact]
    public void A_purchase_is_on_disk_when_its_frame_ends()
    {
        using var dir = new TempFolder();
        var log = new DebugLog(echo: false);
        var rig = Open(400, saved: SavedValues.Open(dir.path, log));
        var c = Dressing(rig);
        c.OnClickCrown(0);
        Assert.True(rig.Click(rig.Button("BuyItem")));
        // Opened without another step after the click, so both the item and the new balance must
        // already be in the file. 400 less the crown's price leaves 100.
        var disk = SavedValues.Open(dir.path, new DebugLog(echo: false));
        Assert.Equal(1, Bought("Marina", 0, ItemsType.Crown).Get(disk));
        Assert.Equal(100, SavedKeys.TotalCoinsEarned.Get(disk));
    }

    [Fact]
    public void What_she_wears_in_the_store_she_wears_in_play()
    {
        var host = Hosts.Game();
        SavedKeys.currentSelectedPlayer.Set(host.saved, 2);
        SavedKeys.UnlockedPlayer(2).Set(host.saved, 1);
        // Only the worn key is stored, not the bought one, so the gameplay scene must go by the
        // worn key alone.
        SavedKeys.ItemSelectedPrefKey("Coralie", 1, "Necklace").Set(host.saved, 1);
        SavedKeys.ItemSelectedPrefKey("Marina", 0, "Crown").Set(host.saved, 1);
        SavedKeys.SelectedLevel.Set(host.saved, 2);
        host.LoadScene(1);
        host.Step(2);
        // The set is read from the fish in play, which has to be the saved choice, Coralie, and
        // not the default mermaid.
        var set = GameplayScript_Handler.gsh!.currentFish!.GetComponent<CustomizationItems>()!;
        Assert.Equal("Coralie", set.mermaidID);
        Assert.True(set.itemModels.Neckless[1].IsShown);
        Assert.False(set.itemModels.Neckless[0].IsShown);
        Assert.All(set.itemModels.Crowns, i => Assert.False(i.IsShown)); // another mermaid's crown stays hers
    }
}
