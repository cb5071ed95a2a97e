
namespace Coralline.Progress;

/// <summary>
/// The pearl wallet. Every credit and debit of the balance goes through it, and it holds the two
/// price tables the scene sets: what each level pays and what each mermaid costs. It lives for the
/// whole run; a copy that arrives with a later load of its scene removes itself.
/// </summary>
public sealed class StoreScriptHandler : Component
{
    /// <summary>The balance as last read or written here; a mirror only, the saved value is the truth.</summary>
    public int totalEarnedCoins;
    /// <summary>Pearls paid for completing the level of each zero-based index.</summary>
    public int[] rewardPerLevels = [];
    /// <summary>Price in pearls of the mermaid at each selection-store index.</summary>
    public int[] costOfProduct = [];

    private static readonly EngineLocal<StoreScriptHandler> _storeScriptSlot = new();

    /// <summary>The running engine's one StoreScriptHandler, if it has one.</summary>

    public static StoreScriptHandler? storeScript { get => _storeScriptSlot.Value; set => _storeScriptSlot.Value = value; }

    public override void Awake()
    {
        if (!storeScript.Exists()) storeScript = this;
        else GameObject.Destroy(gameObject);
        gameObject.DontDestroyOnLoad();
    }

    public int getTotalEarnedCoins()
    {
        totalEarnedCoins = SavedKeys.TotalCoinsEarned.Get(engine.Saved);
        return totalEarnedCoins;
    }

    public void setTotalEarnedCoins(int temp)
    {
        totalEarnedCoins = temp;
        SavedKeys.TotalCoinsEarned.Set(engine.Saved, temp);
    }

    public void AddToTotalCoins(int amount) => setTotalEarnedCoins(Sum(getTotalEarnedCoins(), amount));

    /// <summary>Adds pearl amounts without wrapping: a balance past the top stays at the top instead of turning negative.</summary>
    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Runs once per install: the first call starts the balance at <paramref name="temp"/>.</summary>
    public void firstTimeComing(int temp)
    {
        if (SavedKeys.FirstTimeComing_1.Get(engine.Saved) != 0) return;
        SavedKeys.FirstTimeComing_1.Set(engine.Saved, 1);
        setTotalEarnedCoins(temp);
    }

    public int getRewardOfLevel(int temp) => Entry(rewardPerLevels, temp, nameof(rewardPerLevels));

    /// <summary>Whether the balance covers the mermaid's price; nothing is debited here.</summary>
    public bool buyCurrentProduct(int temp) => getTotalEarnedCoins() >= returnCostOfProduct(temp);

    public int returnCostOfProduct(int temp) => Entry(costOfProduct, temp, nameof(costOfProduct));

    /// <summary>Whether the balance covers an accessory's price; nothing is debited here.</summary>
    public bool buyCurrentSubProduct(int ItemPrice) => getTotalEarnedCoins() >= ItemPrice;

    public int returnCostOfSubProduct(int ItemPrice) => ItemPrice;

    // A table shorter than the level or store list is a scene-data slip; paying nothing and saying
    // so keeps the player's game going, and an unpriced mermaid must never read as free.
    private int Entry(int[] table, int index, string tableName)
    {
        if ((uint)index < (uint)table.Length) return table[index];
        engine.Log.Error($"Wallet: {tableName} has no entry {index} (it has {table.Length}).");
        return ReferenceEquals(table, costOfProduct) ? int.MaxValue : 0;
    }
}
