/*
 * Exercises the menu's store panel with its three tabs of offers, by click, by key and by stick.
 * The tests seed the saved tab, open the panel from the main menu and check which page is active,
 * what its offers say and where they lead: the selection screen, the accessory panel or the daily
 * calendar. The chosen tab lives in the StoreVal key, which is how it outlasts both closing the
 * panel and starting again.
 */
using Coralline.Progress;

namespace Coralline.Tests.Progress;

/// <summary>The menu's store panel: it reopens on the tab chosen last, and every tab offers something that leads somewhere.</summary>
public class StoreTabTests
{
    /// <summary>
    /// The callback runs last, so a test can replace these defaults. They stand for a player who
    /// has consented and finished the first run.
    /// </summary>
    private static MenuRig Open(Action<SavedValues>? before = null) =>
        new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.FirstTimeComing_1.Set(s, 1); before?.Invoke(s); }).Opened();

    private static StoreTabBar OpenStore(MenuRig rig)
    {
        Assert.True(rig.Click(rig.Button("Store")));
        var bar = rig.engine.FindObjectOfType<StoreTabBar>()!;
        Assert.True(bar.gameObject.activeSelf);
        return bar;
    }

    /// <summary>
    /// The order of the array must match the tab constants: pearls, popular, beauty. Single throws
    /// when no page or more than one is active, so each use also checks that exactly one page is
    /// showing.
    /// </summary>
    private static int ShownTab(StoreTabBar bar) =>
        new[] { bar.pearls!, bar.popular!, bar.beauty! }.Select((page, i) => (page, i)).Single(x => x.page.activeSelf).i;

    [Fact]
    public void A_fresh_install_opens_the_store_on_the_pearls_tab()
    {
        var rig = Open();
        var bar = OpenStore(rig);
        Assert.Equal(StoreTabBar.PearlsTab, ShownTab(bar));
        Assert.Equal(bar.selectedTint, bar.pearlsImage!.color);
        Assert.Equal(bar.unselectedTint, bar.beautyImage!.color);
    }

    [Fact]
    public void The_store_reopens_on_the_tab_chosen_last_even_after_a_restart()
    {
        var rig = Open();
        var bar = OpenStore(rig);
        Assert.True(rig.Click(rig.Button("TabBeauty")));
        Assert.Equal(StoreTabBar.BeautyTab, ShownTab(bar));
        Assert.True(rig.Click(rig.Button("CloseStore")));
        Assert.False(bar.gameObject.activeSelf);
        // Reopening within the same rig could pass on what the panel still holds in memory, so the
        // restart below is needed as well.
        OpenStore(rig);
        Assert.Equal(StoreTabBar.BeautyTab, ShownTab(bar));

        // A second rig built on the first one's saved values acts as the restart: the saved values
        // are all that is handed over.
        var again = new MenuRig(saved: rig.saved).Opened();
        Assert.Equal(StoreTabBar.BeautyTab, ShownTab(OpenStore(again)));
    }

    /// <summary>
    /// Valid tabs are 0 to 2, so -1 and 3 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_saved_value_that_is_no_tab_leaves_the_panels_as_they_are(int saved)
    {
        // Starting on the middle tab makes a wrong fallback to the first or last tab visible.
        var rig = Open(s => SavedKeys.StoreVal.Set(s, StoreTabBar.PopularTab));
        var bar = OpenStore(rig);
        bar.SetVal(saved);
        bar.ShowSaved();
        Assert.Equal(StoreTabBar.PopularTab, ShownTab(bar));
    }

    [Fact]
    public void SetVal_remembers_without_switching_and_the_tab_keys_switch()
    {
        var rig = Open();
        var bar = OpenStore(rig);
        // SetVal only stores the choice, so the pearls page stays up. The number key 3 then
        // switches the page and overwrites the stored value with the beauty tab.
        bar.SetVal(StoreTabBar.PopularTab);
        Assert.Equal(StoreTabBar.PearlsTab, ShownTab(bar));
        rig.host.PressKey(Key.Alpha3);
        rig.host.Step();
        Assert.Equal(StoreTabBar.BeautyTab, ShownTab(bar));
        Assert.Equal(StoreTabBar.BeautyTab, rig.Get(SavedKeys.StoreVal));
        rig.host.PressKey(Key.Escape);
        rig.host.Step();
        Assert.False(bar.gameObject.activeSelf);
        Assert.True(rig.menu.mainMenu!.activeSelf); // the store closes; the game does not ask to quit
        Assert.False(rig.Find("QuitDialog").activeSelf);
    }

    [Theory]
    [InlineData(StoreTabBar.PearlsTab)]
    [InlineData(StoreTabBar.PopularTab)]
    [InlineData(StoreTabBar.BeautyTab)]
    public void No_tab_is_empty(int tab)
    {
        var rig = Open(s => SavedKeys.StoreVal.Set(s, tab));
        var bar = OpenStore(rig);
        var page = new[] { bar.pearls!, bar.popular!, bar.beauty! }[tab];
        var offers = page.GetComponentsInChildren<Button>().Where(b => b.IsInteractable()).ToList();
        // The count guards the loop below, which would pass without checking anything on a page
        // that had no usable offers.
        Assert.Equal(3, offers.Count);
        foreach (var b in offers) Assert.False(string.IsNullOrWhiteSpace(b.label!.text), b.name + " has no word");
        foreach (var l in page.GetComponentsInChildren<Label>().Where(l => l.name == "Name"))
            Assert.False(string.IsNullOrWhiteSpace(l.text));
    }

    [Fact]
    public void A_popular_mermaid_leads_to_her_in_the_store_with_her_price()
    {
        var rig = Open(s => SavedKeys.StoreVal.Set(s, StoreTabBar.PopularTab));
        var bar = OpenStore(rig);
        // The second tile on the popular page offers mermaid 3. The tests rely on tile order here
        // and in the stick test, so reordering the tiles means changing both.
        var tile = bar.popular!.transform.GetChild(1);
        Assert.Equal(StoreOffersPrice(rig, 3), tile.FindDeep("Standing")!.gameObject.GetComponent<Label>()!.text);
        Assert.True(rig.Click(tile.FindDeep("Action")!.gameObject.GetComponent<Button>()!));
        Assert.False(bar.gameObject.activeSelf);
        Assert.True(rig.menu.inSelectionScene);
        Assert.Equal(3, rig.store.currentSelected);
        // She is not owned in this save, so the store must show Buy when it lands on her.
        Assert.True(rig.store.buyPlayer!.activeSelf);
    }

    /// <summary>
    /// The expected text goes through the wallet's price and the store's own formatter, so a
    /// changed price or number format does not break the test.
    /// </summary>
    private static string StoreOffersPrice(MenuRig rig, int index) => Coralline.Menus.StoreOffers.Pearls(rig.wallet.returnCostOfProduct(index));

    [Fact]
    public void A_beauty_offer_opens_the_panel_on_the_played_mermaid_with_the_item_on_her()
    {
        var rig = Open(s =>
        {
            SavedKeys.StoreVal.Set(s, StoreTabBar.BeautyTab);
            // Mermaid 2 is played rather than the default 0, so a panel that ignored the saved
            // choice would be caught.
            SavedKeys.UnlockedPlayer(2).Set(s, 1);
            SavedKeys.currentSelectedPlayer.Set(s, 2);
        });
        var bar = OpenStore(rig);
        var tile = bar.beauty!.transform.GetChild(1);
        Assert.True(rig.Click(tile.FindDeep("Action")!.gameObject.GetComponent<Button>()!));
        var c = CharacterCustomization.Instance!;
        Assert.True(c.IsOpen);
        Assert.Equal(2, c.currentMermaidID);
        Assert.Equal(ItemsType.Glasses, c.itemType);
        Assert.True(c.Current!.IsShown);
        // The key joins identifier, index and kind: "Coralie", 2 and "Glasses". It proves that the
        // item on show belongs to the played mermaid.
        Assert.Equal("Coralie2Glasses", c.Current.itemPrefKey);
    }

    [Fact]
    public void The_daily_gift_offer_opens_the_calendar_over_the_store()
    {
        var rig = Open();
        var bar = OpenStore(rig);
        var tile = bar.pearls!.transform.GetChild(1);
        Assert.True(rig.Click(tile.FindDeep("Action")!.gameObject.GetComponent<Button>()!));
        Assert.True(rig.Find("DailyRewardCanvas").activeSelf);
    }
}

/// <summary>
/// Walks the store without a pointer: one push down goes from pearls to popular, one push right
/// moves the focus to the second tile, and a key press then follows that offer to mermaid 3.
/// </summary>
public class StorePadTests
{
    [Fact]
    public void The_stick_moves_between_offers_and_tabs_and_A_presses_the_offer()
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.FirstTimeComing_1.Set(s, 1); }).Opened();
        Assert.True(rig.Click(rig.Button("Store")));
        var bar = rig.engine.FindObjectOfType<StoreTabBar>()!;
        // The axis goes back to zero with a step of its own, so each call is one complete push and
        // release and the next starts from a centred stick.
        void Push(string axis, float v)
        {
            rig.host.SetAxis(axis, v);
            rig.host.Step();
            rig.host.SetAxis(axis, 0f);
            rig.host.Step();
        }
        Push(AxisNames.Vertical, -1f); // down: the next tab
        Assert.Equal(StoreTabBar.PopularTab, bar.StoreVal);
        Assert.True(bar.popular!.activeSelf);
        Push(AxisNames.Horizontal, 1f);
        var focused = rig.engine.UI.focusedControl as Button;
        Assert.NotNull(focused);
        // The focus may sit on any control inside the tile, so the check asks for a descendant of
        // the tile and not for a particular button.
        Assert.True(focused!.transform.IsChildOf(bar.popular.transform.GetChild(1)));
        rig.host.PressKey(Key.Space);
        rig.host.Step();
        Assert.True(rig.menu.inSelectionScene);
        Assert.Equal(3, rig.store.currentSelected);
    }
}
