/*
 * Compares what the running game holds with what its files hold. OnDisk opens a second store over
 * the same temporary folder, so it sees only what has been written. Wallet and unlocks are in the
 * game's own file, while the daily claim is in the state file of the platform services, so the
 * claim tests also check the order of writing between the two. A hook on the game's file lets a
 * test make its writes fail.
 */
using Coralline.Progress;

namespace Coralline.Tests.Progress;

/// <summary>
/// What the player has been shown as done is on disk before the frame that shows it is drawn: a kill
/// right after the frame, with no quit-time save, must find it in the files.
/// </summary>
public class CommittedProgressTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Collects the messages of the store under test; OnDisk uses a log of its own, so its reads
    /// cannot add to these lines.
    /// </summary>
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    /// <summary>What a fresh start would read from the folder now.</summary>
    private SavedValues OnDisk(string file = SavedValues.DefaultFileName) => SavedValues.Open(_dir.path, new DebugLog(echo: false), file);

    /// <summary>
    /// Pairs a key's name with whether it counts as progress. KeyNamed turns the name back into a
    /// key.
    /// </summary>
    public static TheoryData<string, bool> Keys => new()
    {
        { SavedKeys.TotalCoinsEarned.name, true },
        { SavedKeys.TotalLevelsUnlocked.name, true },
        { SavedKeys.UnlockedPlayer(3).name, true },
        { SavedKeys.currentSelectedPlayer.name, true },
        { SavedKeys.FinalMermaidNew.name, true },
        { SavedKeys.ItemPrefKey("Coral", 2, SavedKeys.Glasses).name, true },
        { SavedKeys.ItemSelectedPrefKey("Coral", 2, SavedKeys.Glasses).name, true },
        { SavedKeys.Sound.name, false },
        { SavedKeys.Sensitivity.name, false },
        { SavedKeys.BonusLevel.name, false },
    };

    /// <summary>
    /// Tries the fixed keys first, then the forms built from parts: "UnlockedPlayer3" gives player
    /// 3, and an ending of "IsSelected" gives the worn key. Any other name falls through to the
    /// bought key, so a new kind of key needs its own branch here.
    /// </summary>
    private static IntKey KeyNamed(string name)
    {
        foreach (var k in SavedKeys.FixedIntKeys) if (k.name == name) return k;
        if (name.StartsWith("UnlockedPlayer", StringComparison.Ordinal)) return SavedKeys.UnlockedPlayer(int.Parse(name["UnlockedPlayer".Length..]));
        return name.EndsWith("IsSelected", StringComparison.Ordinal)
            ? SavedKeys.ItemSelectedPrefKey("Coral", 2, SavedKeys.Glasses)
            : SavedKeys.ItemPrefKey("Coral", 2, SavedKeys.Glasses);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Progress_is_on_disk_when_its_frame_ends_and_everything_else_waits_for_the_batch(string name, bool progress)
    {
        var engine = Hosts.Bare(saved: SavedValues.Open(_dir.path, _log), log: _log).engine;
        engine.Scenes.Register("Empty", _ => { });
        engine.Scenes.LoadSceneImmediately(0);
        var key = KeyNamed(name);
        // The key's own flag must agree with the table, or the checks below would test the wrong
        // rule.
        Assert.Equal(progress, key.progress);

        key.Set(engine.Saved, 7);
        engine.Step(0.016f);
        // After a single short frame a progress key already reads 7, while the others still read 0
        // from the files.
        Assert.Equal(progress ? 7 : 0, key.Get(OnDisk()));

        // Twelve steps of 0.1 make 1.2 seconds, enough for the batch to be written.
        for (int i = 0; i < 12; i++) engine.Step(0.1f);
        Assert.Equal(7, key.Get(OnDisk()));
        Assert.Empty(_log.lines);
    }

    /// <summary>
    /// The services get the same folder as the game's store, so both files can be read back through
    /// OnDisk.
    /// </summary>
    private MenuRig OpenMenu(int balance)
    {
        var services = new PlatformServices(new PlatformServicesOptions { dataFolder = _dir.path, log = _log });
        return new MenuRig(s =>
        {
            SavedKeys.TC_Consent.Set(s, 1);
            SavedKeys.FirstTimeComing_1.Set(s, 1);
            SavedKeys.TotalCoinsEarned.Set(s, balance);
        }, SavedValues.Open(_dir.path, _log), services).Opened();
    }

    private static bool ClaimedOnDisk(SavedValues services) => services.GetInt("daily.claimedInRound") == 1;

    [Fact]
    public void A_daily_claim_and_its_pearls_are_both_on_disk_once_the_claim_is_shown()
    {
        var rig = OpenMenu(10);
        int amount = rig.engine.Services.TimedRewards.days[0].amount;
        rig.Click(rig.Button("DailyRewards"));

        Assert.True(rig.Click(rig.Button("Claim")));

        Assert.True(rig.Find("RewardMessage").activeSelf);
        Assert.Equal(10 + amount, SavedKeys.TotalCoinsEarned.Get(OnDisk()));
        Assert.True(ClaimedOnDisk(OnDisk(PlatformServices.StateFileName)));
    }

    [Fact]
    public void A_claim_is_not_recorded_on_disk_while_its_pearls_cannot_be()
    {
        var rig = OpenMenu(10);
        int amount = rig.engine.Services.TimedRewards.days[0].amount;
        rig.Click(rig.Button("DailyRewards"));
        var gameFile = rig.saved.file!;
        // Throws when the temporary file of the game's save has been written, as a full disk
        // would. Only this store is hooked; the state file could still be written.
        gameFile.afterStep = written => { if (written.EndsWith(".tmp", StringComparison.Ordinal)) throw new IOException("No space left on device"); };

        rig.Click(rig.Button("Claim"));
        rig.host.Step(3);

        // Had the claim gone first, a power cut now would cost the player the day's pearls for good.
        Assert.False(ClaimedOnDisk(OnDisk(PlatformServices.StateFileName)));
        Assert.Equal(10, SavedKeys.TotalCoinsEarned.Get(OnDisk()));
        Assert.Contains(_log.lines, l => l.Contains("No space left on device"));

        gameFile.afterStep = null;
        // With the hook gone, waiting just over the write delay lets the pearls be written, and
        // the claim may then follow.
        rig.host.StepSeconds(rig.saved.writeDelaySeconds + 0.1f);
        Assert.Equal(10 + amount, SavedKeys.TotalCoinsEarned.Get(OnDisk()));
        Assert.True(ClaimedOnDisk(OnDisk(PlatformServices.StateFileName)));
    }

    [Fact]
    public void A_bought_mermaid_and_her_price_leave_the_wallet_together_in_the_frame_of_the_purchase()
    {
        int price = Coralline.Scenes.WalletTemplate.CostOfProduct[1];
        var rig = OpenMenu(price + 5);
        rig.Click(rig.Button("Play"));
        rig.Click(rig.store.rightButton!.GetComponent<Button>()!);

        Assert.True(rig.Click(rig.store.buyPlayer!.GetComponent<Button>()!));

        var disk = OnDisk();
        // Both values come from one opening of the file, so they show a single saved state: the
        // price gone, 5 left and the mermaid unlocked.
        Assert.Equal((5, 1), (SavedKeys.TotalCoinsEarned.Get(disk), SavedKeys.UnlockedPlayer(1).Get(disk)));
    }
}
