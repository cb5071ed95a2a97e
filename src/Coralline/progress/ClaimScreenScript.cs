using Coralline.Gameplay;

namespace Coralline.Progress;

/// <summary>
/// The end-of-level offer of a claimable mermaid: 500 pearls after the first level, 1000 after any
/// other. While it is up the level is put away; closing it, by any means, brings back the outcome dialog.
/// </summary>
public sealed class ClaimScreenScript : Component
{
    public const int FirstLevelPrice = 500;
    public const int LaterLevelPrice = 1000;
    public const float NoThanksDelaySeconds = 5f;

    public GameObject[] objectsToDeactivate = Array.Empty<GameObject>();
    public GameObject?[] fish = new GameObject?[2];
    public GameObject? noThanks;
    /// <summary>Stands where "No thanks" will be, counting down, so the panel looks whole while it waits.</summary>
    public GameObject? noThanksWait;
    public Label? noThanksWaitText;
    private double _noThanksAt;
    private int _shownWait = -1;
    public GameplayScript_Handler? gsh;

    private GameObject? _shown;
    private GameObject? _restore;

    private GameplayScript_Handler? Controller => gsh.Exists() ? gsh : GameplayScript_Handler.gsh;
    private bool FirstLevel => Controller?.selectedLevel == 0;

    public static int PriceFor(int levelIndex) => levelIndex == 0 ? FirstLevelPrice : LaterLevelPrice;

    public override void OnEnable()
    {
        var c = Controller;
        // The offer also follows a failed level; closing it must then bring back the failure, never a
        // "level complete", and the level stays in place so a revive can still follow.
        bool afterFailure = c != null && (IsUp(c.ReviveScreen) || IsUp(c.failedScreen));
        _restore = c == null || afterFailure ? null : IsUp(c.bonusCompleteScreen) ? c.bonusCompleteScreen : c.completeScreen;
        foreach (var o in objectsToDeactivate) o?.SetActive(false);
        if (!afterFailure) c?.returnLevelModelHandler()?.gameObject.SetActive(false);
        int entry = FirstLevel ? 0 : 1;
        _shown = entry < fish.Length ? fish[entry] : null;
        _shown?.SetActive(true);
        noThanks?.SetActive(false);
        noThanksWait?.SetActive(true);
        _noThanksAt = Time.time + NoThanksDelaySeconds;
        _shownWait = -1;
        Invoke(ActiveNoThanks, NoThanksDelaySeconds);
    }

    public override void OnDisable()
    {
        CancelInvoke(ActiveNoThanks);
        _shown?.SetActive(false);
        _shown = null;
        _restore?.SetActive(true);
        _restore = null;
    }

    private static bool IsUp(GameObject? screen) => screen != null && screen.activeSelf;

    public void ActiveNoThanks()
    {
        noThanksWait?.SetActive(false);
        noThanks?.SetActive(true);
    }

    public override void Update()
    {
        if (noThanksWait == null || !noThanksWait.activeSelf || noThanksWaitText == null) return;
        int left = Math.Max(1, (int)Math.Ceiling(_noThanksAt - Time.time - 1e-4));
        if (left == _shownWait) return;
        _shownWait = left;
        noThanksWaitText.text = WaitText(left);
    }

    public static string WaitText(int seconds) => "No thanks in " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void BuyFish()
    {
        var c = Controller;
        var wallet = StoreScriptHandler.storeScript;
        if (c == null || !wallet.Exists()) return;
        int balance = wallet!.getTotalEarnedCoins();
        int price = PriceFor(c.selectedLevel);
        if (balance < price)
        {
            c.notEnoughBalance?.SetActive(true);
            return;
        }
        (FirstLevel ? SavedKeys.FinalMermaidNew : SavedKeys.FinalMermaid).Set(engine.Saved, 1);
        wallet.setTotalEarnedCoins(balance - price);
        c.totalCoins = balance - price;
        c.ShowTotalCoins();
        gameObject.SetActive(false);
    }
}
