namespace Coralline.Progress;

/// <summary>
/// One accessory: the parts of the model that show it, its price, its two button faces in the panel,
/// and the two saved keys (bought, worn) built from the mermaid's identifier, its index and its kind.
/// </summary>
public sealed class ItemAttributes
{
    /// <summary>What the filled-in fields hold until <see cref="INIT"/> has run.</summary>
    public const string AutoAssigned = "Dont Add Anything here. It will be auto Assigned";

    public string _MermaidID = AutoAssigned;
    public string _itemID = AutoAssigned;
    public ItemsType type;
    public GameObject[] itemMesh = Array.Empty<GameObject>();
    public int itemPrice;
    /// <summary>A copy of the purchase, kept by <see cref="PurchaseThisItem"/>; the saved key is the truth.</summary>
    public bool itemPurchased;
    public GameObject? SimpleButton;
    public GameObject? HoverButton;
    public string itemPrefKey = AutoAssigned;
    public string itemSelectedPrefKey = AutoAssigned;
    /// <summary>The name the panel shows ("Shell tiara").</summary>
    public string itemName = "";

    private IntKey _bought;
    private IntKey _worn;

    public void INIT(string _mID, string _iID, ItemsType _type)
    {
        type = _type;
        _MermaidID = _mID;
        _itemID = _iID;
        _bought = SavedKeys.ItemPrefKey(_mID, _iID, _type.ToString());
        _worn = SavedKeys.ItemSelectedPrefKey(_bought);
        itemPrefKey = _bought.name;
        itemSelectedPrefKey = _worn.name;
    }

    public IntKey SelectionKey => Ready ? _worn : throw new InvalidOperationException("The item's keys are built by INIT.");
    private bool Ready => _bought.name != null;

    public bool isItemPurchased() => isItemPurchased(Saved);
    public bool isItemPurchased(SavedValues saved) => Ready && _bought.Get(saved) == 1;
    public bool isItemSelected(SavedValues saved) => Ready && _worn.Get(saved) == 1;

    /// <summary>
    /// Pays for the item straight from the saved balance and marks it bought; it is not worn yet. Too few
    /// pearls shows the store's own notice and changes nothing.
    /// </summary>
    public void PurchaseThisItem()
    {
        var saved = Saved;
        int balance = SavedKeys.TotalCoinsEarned.Get(saved);
        if (balance < itemPrice)
        {
            itemPurchased = false;
            if (SelectionStoreHandler.ssh.Exists()) SelectionStoreHandler.ssh!.notEnoughCoins?.SetActive(true);
            return;
        }
        // Both keys commit in the same frame's one write, so a kill never leaves one without the other.
        _bought.Set(saved, 1);
        itemPurchased = true;
        SavedKeys.TotalCoinsEarned.Set(saved, balance - itemPrice);
        if (CharacterCustomization.Instance.Exists()) CharacterCustomization.Instance!.UpdateCoins();
    }

    public void ShowItem(bool val)
    {
        foreach (var part in itemMesh)
            if (part.Exists()) part.SetActive(val);
    }

    /// <summary>Whether the item's parts are on show right now (worn or previewed).</summary>
    public bool IsShown => itemMesh.Length > 0 && itemMesh[0].Exists() && itemMesh[0].activeSelf;

    private static SavedValues Saved => Engine.Require.Saved;
}
