/*
 * Tests the wallet component that holds the pearl balance, prices and level rewards. Most tests
 * build one on a bare engine with small known tables, call it and compare the result with the
 * saved balance. That saved balance is the authority and totalEarnedCoins is a mirror of it. The
 * checks cover first-run set-up, price checks that take nothing, credits that stop at the integer
 * limits, and the rule that one wallet survives a scene reload.
 */
using Coralline.Progress;

namespace Coralline.Tests.Progress;

public class WalletTests
{
    /// <summary>
    /// The balance is saved before the component is added, so it is there when the wallet starts. A
    /// balance of 0 writes nothing, which leaves the key absent as on a fresh install.
    /// </summary>
    private static (Engine engine, StoreScriptHandler wallet) NewWallet(int balance = 0)
    {
        var engine = Hosts.Bare(1).engine;
        if (balance != 0) SavedKeys.TotalCoinsEarned.Set(engine.Saved, balance);
        var go = new GameObject("Wallet");
        var wallet = go.AddComponent<StoreScriptHandler>();
        wallet.rewardPerLevels = [100, 150, 200];
        wallet.costOfProduct = [0, 500, 1000];
        return (engine, wallet);
    }

    [Fact]
    public void A_fresh_install_starts_at_zero_and_marks_the_first_run()
    {
        var (engine, wallet) = NewWallet();
        Assert.Equal(0, wallet.getTotalEarnedCoins());
        wallet.firstTimeComing(0);
        Assert.Equal(1, engine.Saved.GetInt("FirstTimeComing_1"));
        Assert.Equal(0, engine.Saved.GetInt("TotalCoinsEarned"));
        // A missing key also reads 0, so only HasKey proves that the set-up wrote the balance.
        Assert.True(engine.Saved.HasKey("TotalCoinsEarned"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    public void The_first_run_set_up_never_touches_a_balance_again(int passed)
    {
        var (engine, wallet) = NewWallet(balance: 730);
        SavedKeys.FirstTimeComing_1.Set(engine.Saved, 1);
        wallet.firstTimeComing(passed);
        Assert.Equal(730, wallet.getTotalEarnedCoins());
    }

    [Fact]
    public void The_first_run_sets_the_balance_it_is_given()
    {
        // The set-up replaces the balance and does not add to it: 40 becomes 300, not 340. It also
        // sets the flag, so the second call with 999 changes nothing.
        var (_, wallet) = NewWallet(balance: 40);
        wallet.firstTimeComing(300);
        Assert.Equal(300, wallet.getTotalEarnedCoins());
        wallet.firstTimeComing(999);
        Assert.Equal(300, wallet.getTotalEarnedCoins());
    }

    /// <summary>
    /// The comparison includes equality: 1000 buys product 2 at 1000 and 999 does not. Product 0
    /// costs nothing, so an empty wallet can afford it.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, true)]
    [InlineData(999, 2, false)]
    [InlineData(500, 1, true)]
    [InlineData(0, 0, true)]
    public void A_price_check_compares_without_debiting(int balance, int product, bool affordable)
    {
        var (_, wallet) = NewWallet(balance);
        Assert.Equal(affordable, wallet.buyCurrentProduct(product));
        Assert.Equal(balance, wallet.getTotalEarnedCoins());
        Assert.Equal(balance, wallet.totalEarnedCoins);
    }

    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(299, 300, false)]
    public void An_accessory_price_check_compares_without_debiting(int balance, int price, bool affordable)
    {
        var (_, wallet) = NewWallet(balance);
        Assert.Equal(affordable, wallet.buyCurrentSubProduct(price));
        Assert.Equal(balance, wallet.getTotalEarnedCoins());
        // For accessories the caller passes the price itself, not an index, and gets the same
        // number back.
        Assert.Equal(price, wallet.returnCostOfSubProduct(price));
    }

    [Fact]
    public void Credits_go_through_the_saved_balance_not_the_mirror()
    {
        var (engine, wallet) = NewWallet(balance: 100);
        // Another writer (the accessory purchase) changes the saved balance behind the mirror's back.
        SavedKeys.TotalCoinsEarned.Set(engine.Saved, 60);
        wallet.AddToTotalCoins(250);
        // 60 + 250 gives 310. Adding to the earlier balance of 100 would give 350 and undo the
        // other writer's change.
        Assert.Equal(310, engine.Saved.GetInt("TotalCoinsEarned"));
        Assert.Equal(310, wallet.totalEarnedCoins);
    }

    [Fact]
    public void Tables_answer_by_index_and_a_missing_entry_pays_nothing_and_sells_nothing()
    {
        var (engine, wallet) = NewWallet(balance: 5000);
        Assert.Equal(150, wallet.getRewardOfLevel(1));
        Assert.Equal(1000, wallet.returnCostOfProduct(2));
        Assert.Equal(0, wallet.getRewardOfLevel(9));
        Assert.False(wallet.buyCurrentProduct(9));
        Assert.False(wallet.buyCurrentProduct(-1));
        // Both tables have three entries, so 9 and -1 fall outside. Each of the three bad lookups
        // logs one error and gives 0 or false instead of throwing.
        Assert.Equal(3, engine.Log.errorCount);
    }

    [Fact]
    public void Loading_the_wallet_scene_again_keeps_only_the_first_wallet()
    {
        var engine = Hosts.Bare(1).engine;
        // The scene builds a new wallet on each load, so the second load brings in a rival that
        // has to give way to the first.
        engine.Scenes.Register("WithWallet", _ => new GameObject("Wallet").AddComponent<StoreScriptHandler>());
        engine.Scenes.LoadSceneImmediately(0);
        var first = StoreScriptHandler.storeScript;
        Assert.True(first.Exists());

        engine.Scenes.LoadScene(0);
        engine.Step(0.02f);
        engine.Step(0.02f);

        Assert.Same(first, StoreScriptHandler.storeScript);
        Assert.True(first.Exists());
        Assert.Single(engine.FindObjectsOfType<StoreScriptHandler>());
    }

    /// <summary>
    /// Sums beyond the range stop at the limit: int.MaxValue - 10 plus 250 stays at int.MaxValue
    /// instead of turning negative. A negative amount is allowed and debits, so 100 with -40 gives
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 250, int.MaxValue)]
    [InlineData(100, -40, 60)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void Credits_never_wrap_the_balance_around(int balance, int amount, int expected)
    {
        var (engine, wallet) = NewWallet(balance);
        wallet.AddToTotalCoins(amount);
        Assert.Equal(expected, engine.Saved.GetInt("TotalCoinsEarned"));
    }
}
