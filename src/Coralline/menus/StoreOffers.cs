using System.Globalization;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// What the store's tabs offer, kept up to date each time a tab shows: pearls (a video, the daily
/// gift, a level to play), popular mermaids (her price or "yours") and beauty (accessories for the
/// mermaid you play, with her standing on each). Every offer's button leads somewhere real.
/// </summary>
public sealed class StoreOffers : Component
{
    public MainMenuScriptHandler? menu;
    public SelectionStoreHandler? store;
    public CharacterCustomization? customization;
    public GameObject? panel;
    public Label? pearlsText;

    /// <summary>Per tab, per offer: the offer's words and button.</summary>
    public Label[][] titles = Array.Empty<Label[]>();
    public Label[][] bodies = Array.Empty<Label[]>();
    public Label[][] states = Array.Empty<Label[]>();
    public Button[][] actions = Array.Empty<Button[]>();
    public Image[][] pictures = Array.Empty<Image[]>();

    /// <summary>Store indices of the mermaids on the popular tab, with their names and colours.</summary>
    public int[] popular = Array.Empty<int>();
    /// <summary>The accessories the beauty tab shows off, and their pictures.</summary>
    public (ItemsType kind, int item)[] beauty = Array.Empty<(ItemsType, int)>();
    /// <summary>The name of each store index.</summary>
    public Func<int, string>? mermaidName;

    public const string OwnedMermaid = "Yours to play";

    public void Refresh(int tab)
    {
        if (pearlsText != null) pearlsText.text = SavedKeys.TotalCoinsEarned.Get(engine.Saved).ToString(CultureInfo.InvariantCulture);
        if (tab == StoreTabBar.PopularTab) RefreshPopular();
        else if (tab == StoreTabBar.BeautyTab) RefreshBeauty();
    }

    private void RefreshPopular()
    {
        var saved = engine.Saved;
        var wallet = StoreScriptHandler.storeScript;
        for (int i = 0; i < popular.Length && i < states[StoreTabBar.PopularTab].Length; i++)
        {
            int index = popular[i];
            bool owned = SavedKeys.UnlockedPlayer(index).Get(saved) == 1;
            int price = wallet.Exists() ? wallet!.returnCostOfProduct(index) : 0;
            states[StoreTabBar.PopularTab][i].text = owned ? OwnedMermaid : Pearls(price);
            if (actions[StoreTabBar.PopularTab][i].label != null)
                actions[StoreTabBar.PopularTab][i].label!.text = owned ? "Show me" : "See her";
        }
    }

    private void RefreshBeauty()
    {
        var set = PlayedSet(out int index);
        string who = mermaidName?.Invoke(index) ?? "";
        var saved = engine.Saved;
        for (int i = 0; i < beauty.Length && i < titles[StoreTabBar.BeautyTab].Length; i++)
        {
            var list = set?.itemModels.ListOf(beauty[i].kind);
            var item = list != null && beauty[i].item < list.Length ? list[beauty[i].item] : null;
            titles[StoreTabBar.BeautyTab][i].text = item?.itemName ?? "";
            bodies[StoreTabBar.BeautyTab][i].text = who.Length > 0 ? "Made for " + who + ", the mermaid you play" : "For the mermaid you play";
            states[StoreTabBar.BeautyTab][i].text = item == null ? "" : CharacterCustomization.StateOf(item, saved);
        }
    }

    /// <summary>The accessory set of the mermaid the player plays, and her store index.</summary>
    private CustomizationItems? PlayedSet(out int index)
    {
        index = SavedKeys.currentSelectedPlayer.Get(engine.Saved);
        if (!store.Exists() || index < 0 || index >= store!.objectSelected.Count) index = 0;
        return store.Exists() && store!.objectSelected.Count > 0 ? store.objectSelected[index].GetComponent<CustomizationItems>() : null;
    }

    /// <summary>The button of one offer.</summary>
    public void Act(int tab, int offer)
    {
        switch (tab)
        {
            case StoreTabBar.PearlsTab:
                // The first offer is a video button of its own; the others lead to the gift and to play.
                if (offer == 1) menu?.ShowDailyRewardCanvas();
                else if (offer == 2) { Close(); menu?.showSelectionScene(); }
                break;
            case StoreTabBar.PopularTab:
                if (offer < popular.Length) { Close(); menu?.showSelectionScene(); store?.ShowMermaid(popular[offer]); }
                break;
            case StoreTabBar.BeautyTab:
                if (offer < beauty.Length) TryOn(beauty[offer].kind, beauty[offer].item);
                break;
        }
    }

    private void TryOn(ItemsType kind, int item)
    {
        PlayedSet(out int index);
        Close();
        menu?.showSelectionScene();
        store?.ShowMermaid(index);
        if (customization == null) return;
        customization.MaintainItemPanel();
        int k = Array.IndexOf(ItemModels.Kinds, kind);
        customization.SubItems_Back();
        customization.OnMainItemClick(k);
        customization.OnClickItem(kind, item);
    }

    private void Close() => panel?.SetActive(false);

    public static string Pearls(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture) + " pearls";

    public StoreTabBar? bar;

    public override void Update()
    {
        if (panel == null || !panel.activeInHierarchy) return;
        // The pearls offer's video pays while the store is up: the label follows the balance.
        int balance = SavedKeys.TotalCoinsEarned.Get(engine.Saved);
        if (pearlsText != null && balance != _shownBalance)
        {
            _shownBalance = balance;
            pearlsText.text = balance.ToString(CultureInfo.InvariantCulture);
        }
        Pad();
    }

    /// <summary>
    /// The gamepad: the stick moves between the open tab's offers (left, right) and the tabs (up,
    /// down), A presses the offer chosen. The arrow keys keep their own focus moves.
    /// </summary>
    private void Pad()
    {
        var input = engine.Input;
        if (bar == null || input.GetKey(Key.Left) || input.GetKey(Key.Right) || input.GetKey(Key.Up) || input.GetKey(Key.Down))
        {
            _stickX = _stickY = 0;
            return;
        }
        int tab = bar.StoreVal;
        if (tab < 0 || tab >= actions.Length) return;
        var row = actions[tab];
        int y = Step(input.GetAxis(AxisNames.Vertical), ref _stickY);
        if (y != 0)
        {
            bar.ShowTab(((tab - y) % actions.Length + actions.Length) % actions.Length);
            engine.UI.SetFocus(actions[bar.StoreVal].Length > 0 ? actions[bar.StoreVal][0] : null);
            return;
        }
        int at = Array.IndexOf(row, engine.UI.focusedControl as Button);
        int x = Step(input.GetAxis(AxisNames.Horizontal), ref _stickX);
        if (x != 0 && row.Length > 0)
            engine.UI.SetFocus(row[at < 0 ? (x > 0 ? 0 : row.Length - 1) : ((at + x) % row.Length + row.Length) % row.Length]);
        else if (at >= 0 && input.GetKeyDown(Key.Space)) engine.UI.Click(row[at]);
    }

    private static int Step(float value, ref int held)
    {
        int now = value > 0.5f ? 1 : value < -0.5f ? -1 : 0;
        int step = now != 0 && now != held ? now : 0;
        held = now;
        return step;
    }

    private int _shownBalance = int.MinValue;
    private int _stickX;
    private int _stickY;
}
