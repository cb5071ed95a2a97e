using Coralline.Platform;

namespace Coralline.Progress;

/// <summary>
/// The mermaid selection store: browse the models with a gliding camera, buy locked ones with pearls,
/// select an owned one and move on to the level selection.
/// </summary>
public sealed class SelectionStoreHandler : Component
{
    public static SelectionStoreHandler? ssh;

    /// <summary>The mermaid models in store order; a model's position is its store index.</summary>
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
    public GameObject? notEnoughCoins;
    /// <summary>Entry 0 joins the list once "FinalMermaid" is claimed, entry 1 once "FinalMermaidNew" is.</summary>
    public GameObject?[] finalMermaid = new GameObject?[2];
    public GameObject? Customization_Btn;
    public int temp;

    public override void Start()
    {
        ssh = this;
        if (engine.Saved.GetInt("UnlockedPlayer0") == 0) engine.Saved.SetInt("UnlockedPlayer0", 1);
        delayedLeftRightState();
    }

    public void leftRightState(bool temp)
    {
        currentSelected += temp ? 1 : -1;
        delayedLeftRightState();
    }

    public void buyProduct() { }

    public void selectedPlayer()
    {
        engine.Saved.SetInt("currentSelectedPlayer", currentSelected);
        if (Coralline.Menus.MainMenuScriptHandler.mmsh.Exists())
            Coralline.Menus.MainMenuScriptHandler.mmsh!.showLevelSelection();
    }

    public void MoveCamera()
    {
        currentSelected = engine.Saved.GetInt("currentSelectedPlayer");
        checkUnlockedState();
    }

    public void delayedLeftRightState()
    {
        int last = objectSelected.Count - 1;
        if (currentSelected < last) { leftButton?.SetActive(true); rightButton?.SetActive(true); }
        if (currentSelected == 0) leftButton?.SetActive(false);
        if (currentSelected == last) { leftButton?.SetActive(true); rightButton?.SetActive(false); }
        checkUnlockedState();
    }

    public void checkUnlockedState() { }
}
