using System.Globalization;
using System.Numerics;
using Coralline.Menus;

namespace Coralline.Progress;

/// <summary>
/// The accessory panel of the mermaid store. It opens for the owned mermaid on show (the store hands
/// her over); the player picks a kind, picks an item to try it on her (marked as a try-on until it is
/// bought), buys it with pearls and wears it, or takes off what she wears. At most one item of a kind
/// is worn, and none is allowed. After a purchase Wear holds the focus, so that Enter wears the item
/// bought. While it is open the camera comes close to her.
/// </summary>
public sealed class CharacterCustomization : Component
{
    private static readonly EngineLocal<CharacterCustomization> _InstanceSlot = new();
    /// <summary>The running engine's one CharacterCustomization, if it has one.</summary>
    public static CharacterCustomization? Instance { get => _InstanceSlot.Value; set => _InstanceSlot.Value = value; }

    public GameObject? MaintainItem_Obj;
    public GameObject? MaintainItem_panel_Btn;
    /// <summary>One entry per kind, in the order of <see cref="ItemModels.Kinds"/>.</summary>
    public CustomizationPanels[] customizationPanels = Array.Empty<CustomizationPanels>();
    /// <summary>The accessory set of the owned mermaid on show; empty while a locked one is shown.</summary>
    public CustomizationItems? currentMermaid;
    public int currentMermaidID;
    public GameObject? BuyBtn;
    public GameObject? SelectBtn;
    public GameObject? CoastofItem;
    public Label? CoastofItemText;
    public Label? coinsTxt;
    public GameObject? notEnoughCoins;
    public ItemsType itemType;
    public int subSelectedItemID;

    /// <summary>The store screen's own controls, put away while the panel covers the screen.</summary>
    public GameObject[] hideWhileOpen = Array.Empty<GameObject>();
    /// <summary>What the panel says about the mermaid and the item tapped last.</summary>
    public Label? titleText;
    public Label? itemNameText;
    public Label? hintText;
    /// <summary>Per kind, per item: the line under the item's name (its price, "Owned" or "Worn").</summary>
    public Label[][] itemStateTexts = Array.Empty<Label[]>();
    /// <summary>Per kind, per item: the panel's item buttons, the ring round the tapped one and the name on it.</summary>
    public GameObject[][] itemButtons = Array.Empty<GameObject[]>();
    public GameObject[][] itemRings = Array.Empty<GameObject[]>();
    public Label[][] itemNameTexts = Array.Empty<Label[]>();
    /// <summary>Told which kind's list is open (its position), so the kind buttons can show it.</summary>
    public Action<int>? kindShown;
    /// <summary>The name of each store index, for the panel's title.</summary>
    public Func<int, string>? mermaidName;

    /// <summary>The camera that looks at the store's mermaids, and where it stands for a close look.</summary>
    public Transform? viewCamera;
    public Vector3 closeUpOffset = new(0.85f, 2.4f, -2.7f);
    public Vector3 closeUpLook = new(0.62f, 2.1f, 0f);
    public const float CameraSeconds = 0.6f;

    public const string WornWord = "Worn";
    public const string OwnedWord = "Owned";
    public const string TryOnWord = "Trying on";
    public const string WearWord = "Wear";
    public const string TakeOffWord = "Take off";

    /// <summary>The Wear button's own words ("Wear", or "Take off" for what she wears).</summary>
    public Label? wearLabel;

    private Tween? _cameraTween;
    private long _closedFrame = -1;
    private int _stickX;
    private int _stickY;
    private bool _wearHadFocus;
    private bool _focusWear;

    public override void LateUpdate()
    {
        if (!_focusWear) return;
        _focusWear = false;
        if (!IsOpen || !SelectBtn.Exists() || !SelectBtn!.activeInHierarchy || SelectBtn.GetComponent<Button>() is not { } wear) return;
        engine.UI.SetFocus(wear);
        _wearHadFocus = true;
    }

    public bool IsOpen => MaintainItem_Obj.Exists() && MaintainItem_Obj!.activeSelf;
    /// <summary>True while the panel is open or was closed this frame, so one Escape does not also leave the store.</summary>
    public bool HoldsEscape => IsOpen || _closedFrame == Time.frameCount;

    public override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
    }

    public override void OnEnable() => UpdateCoins();

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // ---- tap: preview an item ------------------------------------------------------------------

    public void OnClickCrown(int _index) => Tap(ItemsType.Crown, _index);
    public void OnClickGlasses(int _index) => Tap(ItemsType.Glasses, _index);
    public void OnClickNeckless(int _index) => Tap(ItemsType.Necklace, _index);
    public void OnClickBrecelet(int _index) => Tap(ItemsType.Bracelets, _index);

    /// <summary>The tap operation of a kind.</summary>
    public void OnClickItem(ItemsType kind, int index)
    {
        switch (kind)
        {
            case ItemsType.Crown: OnClickCrown(index); break;
            case ItemsType.Glasses: OnClickGlasses(index); break;
            case ItemsType.Necklace: OnClickNeckless(index); break;
            case ItemsType.Bracelets: OnClickBrecelet(index); break;
        }
    }

    private void Tap(ItemsType kind, int index)
    {
        if (!currentMermaid.Exists()) return;
        var list = currentMermaid!.itemModels.ListOf(kind);
        if (index < 0 || index >= list.Length) return;
        itemType = kind;
        subSelectedItemID = index;
        bool bought = list[index].isItemPurchased(engine.Saved);
        BuyBtn?.SetActive(!bought);
        CoastofItem?.SetActive(!bought);
        ShowWearFor(list[index]);
        for (int i = 0; i < list.Length; i++)
        {
            var item = list[i];
            if (i == index)
            {
                item.HoverButton?.SetActive(true);
                if (CoastofItemText != null) CoastofItemText.text = item.itemPrice.ToString(CultureInfo.InvariantCulture);
                item.ShowItem(true);
            }
            else
            {
                item.HoverButton?.SetActive(false);
                item.SimpleButton?.SetActive(true);
                item.ShowItem(false);
            }
        }
        currentMermaid.RefreshHeadPiece();
        hintText?.gameObject.SetActive(false);
        RefreshItemStates();
    }

    /// <summary>Wear for a bought item she does not wear, Take off for the one she wears, nothing for an item not bought.</summary>
    private void ShowWearFor(ItemAttributes item)
    {
        bool bought = item.isItemPurchased(engine.Saved);
        SelectBtn?.SetActive(bought);
        if (wearLabel != null) wearLabel.text = item.isItemSelected(engine.Saved) ? TakeOffWord : WearWord;
    }

    // ---- buy and wear --------------------------------------------------------------------------

    public void PurchaseThisItem()
    {
        var item = Current;
        if (item == null) return;
        if (SavedKeys.TotalCoinsEarned.Get(engine.Saved) < item.itemPrice)
        {
            notEnoughCoins?.SetActive(true);
            BuyBtn?.SetActive(true);
            SelectBtn?.SetActive(false);
            return;
        }
        item.PurchaseThisItem();
        BuyBtn?.SetActive(false);
        CoastofItem?.SetActive(false);
        ShowWearFor(item);
        // Bought is not yet worn: the next step is Wear, and the next Enter presses it. The focus moves at the
        // frame's end: given now, the Enter that bought would go on to press Wear in the same frame.
        _focusWear = true;
        RefreshItemStates();
        if (MainMenuScriptHandler.mmsh.Exists()) MainMenuScriptHandler.mmsh!.updateCoins();
    }

    /// <summary>
    /// Wears the item picked when it is bought, or takes it off when she wears it already (she then
    /// wears none of that kind); an item not bought changes nothing.
    /// </summary>
    public void SelectThisItem()
    {
        var item = Current;
        if (item == null || !item.isItemPurchased(engine.Saved)) { SelectBtn?.SetActive(false); RefreshItemStates(); return; }
        var models = currentMermaid!.itemModels;
        if (item.isItemSelected(engine.Saved))
        {
            models.TakeOff(itemType);
            item.ShowItem(false);
            currentMermaid.RefreshHeadPiece();
        }
        else
        {
            models.WearOf(itemType, subSelectedItemID);
            item.ShowItem(true);
            currentMermaid.RefreshHeadPiece();
        }
        ShowWearFor(item);
        RefreshItemStates();
    }

    /// <summary>The item tapped last, or null before a tap or with no mermaid.</summary>
    public ItemAttributes? Current
    {
        get
        {
            if (itemType == ItemsType.none || !currentMermaid.Exists()) return null;
            var list = currentMermaid!.itemModels.ListOf(itemType);
            return subSelectedItemID >= 0 && subSelectedItemID < list.Length ? list[subSelectedItemID] : null;
        }
    }

    // ---- opening and closing -------------------------------------------------------------------

    public void MaintainItemPanel()
    {
        if (!currentMermaid.Exists()) return;
        MaintainItem_Obj?.SetActive(true);
        MaintainItem_panel_Btn?.SetActive(false);
        var store = SelectionStoreHandler.ssh;
        if (store.Exists())
        {
            store!.leftButton?.SetActive(false);
            store.rightButton?.SetActive(false);
        }
        foreach (var g in hideWhileOpen) g?.SetActive(false);
        BindFaces();
        if (titleText != null) titleText.text = "Accessories for " + (mermaidName?.Invoke(currentMermaidID) ?? currentMermaid!.mermaidID);
        UpdateCoins();
        SubItems_Back();
        MaintainItem_Obj?.SetActive(true);
        OnMainItemClick(0);
        CloseUp(true);
    }

    public void MaintainItemPanelBack()
    {
        MaintainItem_Obj?.SetActive(false);
        MaintainItem_panel_Btn?.SetActive(true);
    }

    public void MainItem_Back()
    {
        bool wasOpen = IsOpen;
        foreach (var g in hideWhileOpen) g?.SetActive(true);
        // Out of the dressing room she wears what she owns: a preview never bought goes away.
        if (currentMermaid.Exists())
        {
            currentMermaid!.itemModels.GetAllSelectedItems(engine.Saved);
            currentMermaid.RefreshHeadPiece();
        }
        if (SelectionStoreHandler.ssh.Exists()) SelectionStoreHandler.ssh!.delayedLeftRightState();
        MaintainItem_panel_Btn?.SetActive(true);
        MaintainItem_Obj?.SetActive(false);
        notEnoughCoins?.SetActive(false);
        if (wasOpen) { CloseUp(false); _closedFrame = Time.frameCount; }
    }

    public void OnMainItemClick(int _index)
    {
        for (int i = 0; i < customizationPanels.Length; i++)
            customizationPanels[i].subitemPanel?.SetActive(i == _index);
        kindShown?.Invoke(_index);
        RefreshItemStates();
    }

    public void SubItems_Back()
    {
        MaintainItem_Obj?.SetActive(true);
        foreach (var p in customizationPanels) p.subitemPanel?.SetActive(false);
        BuyBtn?.SetActive(false);
        CoastofItem?.SetActive(false);
        SelectBtn?.SetActive(false);
        itemType = ItemsType.none;
        if (itemNameText != null) itemNameText.text = "";
        hintText?.gameObject.SetActive(true);
    }

    public void UpdateCoins()
    {
        if (coinsTxt != null) coinsTxt.text = SavedKeys.TotalCoinsEarned.Get(engine.Saved).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The panel's buttons become this mermaid's items' faces: her items' names, one button per item.</summary>
    private void BindFaces()
    {
        for (int k = 0; k < ItemModels.Kinds.Length; k++)
        {
            var list = currentMermaid!.itemModels.ListOf(ItemModels.Kinds[k]);
            var buttons = k < itemButtons.Length ? itemButtons[k] : Array.Empty<GameObject>();
            for (int i = 0; i < buttons.Length; i++)
            {
                bool has = i < list.Length;
                buttons[i].SetActive(has);
                if (k < itemRings.Length && i < itemRings[k].Length) itemRings[k][i].SetActive(false);
                if (!has) continue;
                list[i].SimpleButton = buttons[i];
                list[i].HoverButton = k < itemRings.Length && i < itemRings[k].Length ? itemRings[k][i] : null;
                if (k < itemNameTexts.Length && i < itemNameTexts[k].Length) itemNameTexts[k][i].text = list[i].itemName;
            }
        }
    }

    /// <summary>The kind whose list is open, by its position, or -1.</summary>
    public int OpenKind
    {
        get
        {
            for (int i = 0; i < customizationPanels.Length; i++)
                if (customizationPanels[i].subitemPanel.Exists() && customizationPanels[i].subitemPanel!.activeSelf) return i;
            return -1;
        }
    }

    /// <summary>
    /// Each item's line: its price until bought, then "Owned", or "Worn"; the one on her only as a
    /// try-on says so, and so does the name over Buy, so what she wears and what she only tries differ.
    /// </summary>
    public void RefreshItemStates()
    {
        if (!currentMermaid.Exists()) return;
        var saved = engine.Saved;
        var tried = Current;
        for (int k = 0; k < itemStateTexts.Length && k < ItemModels.Kinds.Length; k++)
        {
            var list = currentMermaid!.itemModels.ListOf(ItemModels.Kinds[k]);
            var labels = itemStateTexts[k];
            for (int i = 0; i < labels.Length && i < list.Length; i++)
                labels[i].text = StateOf(list[i], saved, tryingOn: ReferenceEquals(list[i], tried));
        }
        if (itemNameText != null) itemNameText.text = tried == null ? "" : NameLine(tried, saved);
    }

    public static string StateOf(ItemAttributes item, SavedValues saved, bool tryingOn = false) =>
        item.isItemSelected(saved) ? WornWord
        : item.isItemPurchased(saved) ? OwnedWord
        : (tryingOn ? TryOnWord + " \u00b7 " : "") + item.itemPrice.ToString(CultureInfo.InvariantCulture) + " pearls";

    /// <summary>The line over Buy and Wear: the item's name, marked as a try-on while it is not bought.</summary>
    public static string NameLine(ItemAttributes item, SavedValues saved) =>
        item.isItemPurchased(saved) ? item.itemName : TryOnWord + ": " + item.itemName;

    // ---- keys and the stick --------------------------------------------------------------------

    public override void Update()
    {
        if (!IsOpen) return;
        var input = engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            if (notEnoughCoins.Exists() && notEnoughCoins!.activeSelf) notEnoughCoins.SetActive(false);
            else MainItem_Back();
            return;
        }
        if (notEnoughCoins.Exists() && notEnoughCoins!.activeSelf) return;
        // The stick and the arrow keys step through the items and the kinds while no button is focused;
        // the focus a purchase gave Wear is only there for Enter, so an arrow still steps the items.
        bool arrow = input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down);
        if (_wearHadFocus && (arrow || MathF.Abs(input.GetAxis(AxisNames.Horizontal)) > 0.5f || MathF.Abs(input.GetAxis(AxisNames.Vertical)) > 0.5f))
            engine.UI.SetFocus(null);
        _wearHadFocus = SelectBtn.Exists() && engine.UI.focusedControl == SelectBtn!.GetComponent<Button>();
        if (engine.UI.focusedControl != null) { _stickX = _stickY = 0; return; }
        int x = Step(input.GetAxis(AxisNames.Horizontal), ref _stickX);
        int y = Step(input.GetAxis(AxisNames.Vertical), ref _stickY);
        if (y != 0 && OpenKind >= 0) OnMainItemClick(Wrap(OpenKind - y, customizationPanels.Length));
        if (x != 0 && OpenKind >= 0)
        {
            var kind = ItemModels.Kinds[OpenKind];
            int count = currentMermaid.Exists() ? currentMermaid!.itemModels.ListOf(kind).Length : 0;
            if (count == 0) return;
            int from = itemType == kind ? subSelectedItemID : (x > 0 ? -1 : count);
            OnClickItem(kind, Wrap(from + x, count));
        }
    }

    /// <summary>+1 or -1 on the frame a stick or key crosses half-way, else 0.</summary>
    private static int Step(float value, ref int held)
    {
        int now = value > 0.5f ? 1 : value < -0.5f ? -1 : 0;
        int step = now != 0 && now != held ? now : 0;
        held = now;
        return step;
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private void CloseUp(bool near)
    {
        if (viewCamera == null) return;
        _cameraTween?.Kill();
        Vector3 target;
        Quaternion rotation;
        var store = SelectionStoreHandler.ssh;
        if (near && currentMermaid.Exists())
        {
            var spot = ModelSpot();
            target = spot + closeUpOffset;
            rotation = Mathx.LookRotation(Vector3.Normalize(spot + closeUpLook - target));
        }
        else if (store.Exists() && store!.CurrentStation != null)
        {
            target = store.CurrentStation.transform.position;
            rotation = store.CurrentStation.transform.rotation;
        }
        else return;
        viewCamera.rotation = rotation;
        _cameraTween = Tween.Move(viewCamera, target, CameraSeconds).SetEase(Ease.OutQuad);
    }

    /// <summary>Where the model on show stands: her station's spot when the store knows it, else her own position.</summary>
    private Vector3 ModelSpot()
    {
        var store = SelectionStoreHandler.ssh;
        if (store.Exists() && store!.CurrentStation != null)
            return store.CurrentStation.transform.position + store.stationToSpot;
        return currentMermaid!.transform.position;
    }
}
