using System.Globalization;
using Coralline.Menus;
using Coralline.Services;

namespace Coralline.Progress;

/// <summary>
/// The mermaid selection store: the models stand side by side, each at its own camera station; the
/// player browses them while the camera glides between stations, buys locked ones with pearls and
/// selects an owned one, which moves on to the level selection.
/// </summary>
public sealed class SelectionStoreHandler : Component
{
    public const float CameraGlideSeconds = 1f;

    private static readonly EngineLocal<SelectionStoreHandler> _sshSlot = new();

    /// <summary>The running engine's one SelectionStoreHandler, if it has one.</summary>

    public static SelectionStoreHandler? ssh { get => _sshSlot.Value; set => _sshSlot.Value = value; }

    /// <summary>The mermaid models in store order; a model's position in the list is its store index.</summary>
    public List<GameObject> objectSelected = new();
    /// <summary>One camera station per store index, the claimable mermaids' included.</summary>
    public List<GameObject> camerapositions = new();
    public int currentSelected;
    public GameObject? cameraLookingAtPlayer;

    public GameObject? leftButton;
    public GameObject? rightButton;
    public GameObject? selectPlayer;
    public GameObject? buyPlayer;
    public GameObject? costOfPlayer;
    public Label? costOfPlayerText;
    public GameObject? notEnoughCoins;
    /// <summary>Claimable models not in the base list: entry 0 joins once "FinalMermaid" is set, entry 1 once "FinalMermaidNew" is.</summary>
    public GameObject?[] finalMermaid = new GameObject?[2];
    public GameObject? Customization_Btn;
    /// <summary>The balance left after the last purchase.</summary>
    public int temp;
    /// <summary>The accessory panel the store hands its owned mermaid on show to (else the live one, if any).</summary>
    public CharacterCustomization? customization;
    /// <summary>From a camera station to the spot where its mermaid stands.</summary>
    public System.Numerics.Vector3 stationToSpot;

    private Tween? _glide;

    public override void Start()
    {
        ssh = this;
        var saved = engine.Saved;
        if (SavedKeys.UnlockedPlayer(0).Get(saved) == 0) SavedKeys.UnlockedPlayer(0).Set(saved, 1);
        // Fixed order: the second-level mermaid first, so the first-level one moves to 7 once both are claimed.
        if (SavedKeys.FinalMermaid.Get(saved) == 1) AppendClaimed(finalMermaid[0], SavedKeys.newSkin);
        if (SavedKeys.FinalMermaidNew.Get(saved) == 1) AppendClaimed(finalMermaid[1], SavedKeys.newSkin2);
        delayedLeftRightState();
    }

    private void AppendClaimed(GameObject? model, IntKey indexKey)
    {
        if (model == null) return;
        objectSelected.Add(model);
        int index = objectSelected.Count - 1;
        var idle = model.GetComponent<Coralline.World.mermaidAnimationRandomizer>();
        if (idle != null) idle.mermaidNumber = index;
        indexKey.Set(engine.Saved, index);
        SavedKeys.UnlockedPlayer(index).Set(engine.Saved, 1);
    }

    /// <summary>Browse: true moves right, false left. The arrows are hidden at the ends, so the index stays in range.</summary>
    public void leftRightState(bool temp)
    {
        currentSelected += temp ? 1 : -1;
        delayedLeftRightState();
        var station = Station(currentSelected);
        if (station == null || cameraLookingAtPlayer == null) return;
        GlideTo(station);
        cameraLookingAtPlayer.transform.rotation = station.transform.rotation;
    }

    /// <summary>Shows the saved mermaid; the camera keeps its rotation and the arrows are left as they are.</summary>
    public void MoveCamera()
    {
        currentSelected = SavedKeys.currentSelectedPlayer.Get(engine.Saved);
        if (currentSelected < 0 || currentSelected >= objectSelected.Count)
        {
            // A saved index beyond the list would leave the store with no way back; the gameplay
            // scene plays the first mermaid for it, so the store shows her too.
            engine.Log.Error($"Store: saved mermaid {currentSelected} is not in the list of {objectSelected.Count}; showing the first.");
            currentSelected = 0;
        }
        var station = Station(currentSelected);
        if (station != null && cameraLookingAtPlayer != null) GlideTo(station);
        checkUnlockedState();
    }

    public void buyProduct()
    {
        var wallet = StoreScriptHandler.storeScript;
        if (!wallet.Exists()) return;
        if (!wallet!.buyCurrentProduct(currentSelected))
        {
            notEnoughCoins?.SetActive(true);
            return;
        }
        temp = wallet.getTotalEarnedCoins() - wallet.returnCostOfProduct(currentSelected);
        wallet.setTotalEarnedCoins(temp);
        costOfPlayer?.SetActive(false);
        buyPlayer?.SetActive(false);
        selectPlayer?.SetActive(true);
        SavedKeys.UnlockedPlayer(currentSelected).Set(engine.Saved, 1);
        if (MainMenuScriptHandler.mmsh.Exists()) MainMenuScriptHandler.mmsh!.updateCoins();
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.ShowAd();
    }

    public void selectedPlayer()
    {
        SavedKeys.currentSelectedPlayer.Set(engine.Saved, currentSelected);
        if (MainMenuScriptHandler.mmsh.Exists()) MainMenuScriptHandler.mmsh!.showLevelSelection();
    }

    public void delayedLeftRightState()
    {
        int last = objectSelected.Count - 1;
        if (currentSelected < last) { leftButton?.SetActive(true); rightButton?.SetActive(true); }
        if (currentSelected == 0) leftButton?.SetActive(false);
        if (currentSelected == last) { leftButton?.SetActive(true); rightButton?.SetActive(false); }
        checkUnlockedState();
    }

    public void checkUnlockedState()
    {
        bool owned = SavedKeys.UnlockedPlayer(currentSelected).Get(engine.Saved) == 1;
        var panel = Customization;
        if (owned)
        {
            costOfPlayer?.SetActive(false);
            buyPlayer?.SetActive(false);
            selectPlayer?.SetActive(true);
            if (panel != null)
            {
                panel.currentMermaid = AccessoriesOf(currentSelected);
                panel.currentMermaidID = currentSelected;
                // An owned mermaid with accessories shows the way to them; while the panel is open it stays put away.
                Customization_Btn?.SetActive(panel.currentMermaid != null && !panel.IsOpen);
            }
        }
        else
        {
            costOfPlayer?.SetActive(true);
            buyPlayer?.SetActive(true);
            selectPlayer?.SetActive(false);
            Customization_Btn?.SetActive(false);
            if (panel != null) panel.currentMermaid = null;
            if (costOfPlayerText != null && StoreScriptHandler.storeScript.Exists())
                costOfPlayerText.text = StoreScriptHandler.storeScript!.returnCostOfProduct(currentSelected).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Jumps the store to one mermaid (a store tab's "show me"), as the arrows would get there.</summary>
    public void ShowMermaid(int index)
    {
        if (index < 0 || index >= objectSelected.Count) return;
        currentSelected = index;
        delayedLeftRightState();
        var station = Station(index);
        if (station == null || cameraLookingAtPlayer == null) return;
        GlideTo(station);
        cameraLookingAtPlayer.transform.rotation = station.transform.rotation;
    }

    /// <summary>The camera station of the mermaid on show.</summary>
    public GameObject? CurrentStation => Station(currentSelected);

    private CharacterCustomization? Customization =>
        customization.Exists() ? customization : CharacterCustomization.Instance.Exists() ? CharacterCustomization.Instance : null;

    private CustomizationItems? AccessoriesOf(int index) =>
        index >= 0 && index < objectSelected.Count && objectSelected[index].Exists() ? objectSelected[index].GetComponent<CustomizationItems>() : null;

    private void GlideTo(GameObject station)
    {
        _glide?.Kill();
        _glide = Tween.Move(cameraLookingAtPlayer!.transform, station.transform.position, CameraGlideSeconds).SetEase(Ease.Linear);
    }

    private GameObject? Station(int index) => index >= 0 && index < camerapositions.Count ? camerapositions[index] : null;
}
