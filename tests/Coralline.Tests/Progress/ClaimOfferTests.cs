/*
 * Plays the offer through saved values and the scene's own objects. Host stores a level and a
 * balance, loads the gameplay scene and dismisses the objective; Offer then opens the claim screen
 * over the level-complete dialog. The tests press, wait or complete a video, and read the saved
 * keys and the active screens. Two statics are shared: GameplayScript_Handler.gsh reaches the
 * loaded scene, and AdsManager.rewardedCompleted holds what a finished video will run.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Tests.Progress;

/// <summary>The end-of-level mermaid offer and the rewarded-video buttons, in the real gameplay scene.</summary>
public class ClaimOfferTests
{
    /// <summary>
    /// Level and balance are stored before the scene loads, so its start-up already sees them.
    /// </summary>
    private static HeadlessHost Host(int level, int balance)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        SavedKeys.TotalCoinsEarned.Set(host.saved, balance);
        host.LoadScene(1);
        // The ad manager normally comes from the menu and outlives it.
        Coralline.Scenes.Services.ServiceObjects.CreateAdsManager(null);
        host.Step();
        // Past the loading cover and the objective, so game time runs as at a level's end.
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        Assert.True(host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!));
        host.Step();
        // The callback is static and outlives a host, so one left by an earlier test would
        // otherwise pay out in this one.
        AdsManager.rewardedCompleted = null;
        return host;
    }

    /// <summary>
    /// The level-complete dialog goes on first because the offer hides it on opening and brings it
    /// back on closing; the step lets the offer take effect.
    /// </summary>
    private static ClaimScreenScript Offer(HeadlessHost host)
    {
        var gsh = GameplayScript_Handler.gsh!;
        gsh.completeScreen!.SetActive(true);
        gsh.claimScreen!.SetActive(true);
        host.Step();
        return gsh.claimScreen.GetComponent<ClaimScreenScript>()!;
    }

    /// <summary>
    /// The rows sit on both sides of the two prices, 500 for level 0 and 1000 for level 1. The
    /// exact price leaves 0, and one pearl less leaves the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 500, true, 0)]
    [InlineData(0, 499, false, 499)]
    [InlineData(1, 1000, true, 0)]
    [InlineData(1, 999, false, 999)]
    public void Buying_needs_the_whole_price(int level, int balance, bool bought, int left)
    {
        var host = Host(level, balance);
        var gsh = GameplayScript_Handler.gsh!;
        var offer = Offer(host);
        Assert.False(gsh.completeScreen!.activeSelf);

        offer.BuyFish();
        host.Step();
        // Level 0 records its mermaid under a different key from level 1. Reading the other key as
        // well shows that a purchase marks just one of them.
        var flag = level == 0 ? SavedKeys.FinalMermaidNew : SavedKeys.FinalMermaid;
        var other = level == 0 ? SavedKeys.FinalMermaid : SavedKeys.FinalMermaidNew;
        Assert.Equal(bought ? 1 : 0, flag.Get(host.saved));
        Assert.Equal(0, other.Get(host.saved));
        Assert.Equal(left, SavedKeys.TotalCoinsEarned.Get(host.saved));
        // When the balance is short, the notice appears and the offer stays open behind it.
        Assert.Equal(!bought, gsh.notEnoughBalance!.activeSelf);
        Assert.Equal(!bought, gsh.claimScreen!.activeSelf);
        // Closing the offer by buying brings the level-complete dialog back.
        Assert.Equal(bought, gsh.completeScreen.activeSelf);
    }

    [Fact]
    public void While_the_decline_waits_its_place_counts_down_so_the_panel_looks_whole()
    {
        var host = Host(1, 0);
        var offer = Offer(host);
        var wait = offer.noThanksWait!;
        Assert.True(wait.activeInHierarchy);
        Assert.False(wait.GetComponent<Button>()!.IsInteractable());
        var seen = new List<string>();
        // A text is noted only when it differs from the last one, so many frames of the same
        // number count once. The limit of ten is on texts, not on frames.
        while (!offer.noThanks!.activeInHierarchy && seen.Count < 10)
        {
            var text = offer.noThanksWaitText!.text;
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
            host.Step();
        }
        Assert.Equal(new[] { "No thanks in 5", "No thanks in 4", "No thanks in 3", "No thanks in 2", "No thanks in 1" }, seen);
        Assert.False(wait.activeSelf);
    }

    [Theory]
    [InlineData(0, false, false, true, ClaimScreenScript.FirstLevelPrice)]  // the first level's offer opens too
    [InlineData(0, true, false, false, 0)]                                  // already claimed: nothing opens
    [InlineData(1, false, false, true, ClaimScreenScript.LaterLevelPrice)]
    [InlineData(1, false, true, false, 0)]
    [InlineData(2, false, false, false, 0)]                                 // later levels offer nothing
    public void The_claim_check_opens_the_offer_of_this_level(int level, bool newClaimed, bool finalClaimed, bool opens, int price)
    {
        var host = Host(level, 0);
        // The claim flags are written after the scene has loaded, so the check must read the saved
        // values at the moment it is called.
        SavedKeys.FinalMermaidNew.Set(host.saved, newClaimed ? 1 : 0);
        SavedKeys.FinalMermaid.Set(host.saved, finalClaimed ? 1 : 0);
        var gsh = GameplayScript_Handler.gsh!;
        gsh.completeScreen!.SetActive(true);
        gsh.checkIftheMermaidIsPurchased();
        host.Step();
        Assert.Equal(opens, gsh.claimScreen!.activeSelf);
        // Price and picture have a meaning only for an open offer; the 0 in the other rows is
        // never compared.
        if (!opens) return;
        Assert.Equal(price, ClaimScreenScript.PriceFor(gsh.selectedLevel));
        Assert.Equal(level == 0 ? gsh.claimScreenImage500 : gsh.claimScreenImage1000, gsh.claimScreenButton!.sprite);
    }

    [Fact]
    public void The_decline_appears_after_five_seconds_and_closing_restores_the_outcome()
    {
        var host = Host(1, 0);
        var gsh = GameplayScript_Handler.gsh!;
        var offer = Offer(host);
        double opened = host.engine.Time.time;
        Assert.False(offer.noThanks!.activeSelf);
        Assert.True(host.RunUntil(() => offer.noThanks.activeInHierarchy, 1200));
        // Game time: an interstitial's countdown may hold the clock meanwhile.
        Assert.InRange(host.engine.Time.time - opened, ClaimScreenScript.NoThanksDelaySeconds - 0.02, ClaimScreenScript.NoThanksDelaySeconds + 0.05);
        Assert.True(host.Click(offer.noThanks.GetComponent<Button>()!));
        host.Step();
        Assert.False(gsh.claimScreen!.activeSelf);
        Assert.True(gsh.completeScreen!.activeSelf);
    }

    [Fact]
    public void After_a_failure_closing_the_offer_never_shows_level_complete()
    {
        var host = Host(1, 0);
        var gsh = GameplayScript_Handler.gsh!;
        // An active revive screen is what marks the failure here. The level-complete dialog was
        // never on, so closing the offer has nothing to bring back.
        gsh.ReviveScreen!.SetActive(true);
        gsh.claimScreen!.SetActive(true);
        host.Step();
        Assert.True(gsh.returnLevelModelHandler()!.gameObject.activeSelf);
        gsh.claimScreen.SetActive(false);
        host.Step();
        Assert.False(gsh.completeScreen!.activeSelf);
        Assert.True(gsh.ReviveScreen.activeSelf);
    }

    /// <summary>
    /// Level 4 gets no offer from the claim check, yet a video watched there still counts for
    /// FinalMermaid: only level 0 uses the other key.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(4, 1, 0)]
    public void A_watched_video_claims_the_mermaid_of_this_level(int level, int finalMermaid, int finalMermaidNew)
    {
        var host = Host(level, 0);
        var gsh = GameplayScript_Handler.gsh!;
        Offer(host);
        var video = gsh.claimScreen!.GetComponentInChildren<RewardedBtn>()!;
        video.ShowRewardedAd();
        // Runs the callback that ShowRewardedAd left behind, as a video watched to its end would.
        AdsManager.FireRewardedCompleted();
        host.Step();
        Assert.Equal(finalMermaid, SavedKeys.FinalMermaid.Get(host.saved));
        Assert.Equal(finalMermaidNew, SavedKeys.FinalMermaidNew.Get(host.saved));
        Assert.False(gsh.claimScreen.activeSelf);
        Assert.Null(AdsManager.rewardedCompleted);
    }

    [Fact]
    public void A_revive_video_puts_her_back_aside_at_full_health()
    {
        _ = Host(2, 0);
        var gsh = GameplayScript_Handler.gsh!;
        var fish = gsh.currentFish!;
        var start = fish.transform.position;
        var health = fish.GetComponent<Coralline.World.PlayerHealth>()!;
        // Sets up the state after a death by hand: no health, the fish's script off, the `once`
        // flag up and an empty health bar. The revive has to undo all of it.
        health.health = 0f;
        fish.enabled = false;
        gsh.once = true;
        gsh.healthImage!.fillAmount = 0f;
        gsh.ReviveScreen!.SetActive(true);
        var revive = gsh.ReviveScreen.GetComponentInChildren<RewardedBtn>()!;
        Assert.Equal(AdType.RevivePlayer, revive.buttonType);

        revive.ShowRewardedAd();
        AdsManager.FireRewardedCompleted();
        // She is put 5 units back on x and z from where she was. No frame is stepped after the
        // press, so nothing else can have moved her and the positions can be compared exactly.
        Assert.Equal(start + new System.Numerics.Vector3(-5, 0, -5), fish.transform.position);
        Assert.Equal(100f, health.health);
        Assert.True(fish.enabled);
        Assert.Equal(1f, gsh.healthImage.fillAmount);
        Assert.False(gsh.once);
        Assert.False(gsh.ReviveScreen.activeSelf);
    }

    [Fact]
    public void Each_unpaid_press_is_paid_once_and_a_gone_button_pays_nothing()
    {
        var host = Host(1, 0);
        var go = new GameObject("FreePearls");
        var free = go.AddComponent<RewardedBtn>();
        free.buttonType = AdType.free250;
        free.ShowRewardedAd();
        free.ShowRewardedAd();
        // Two presses are waiting when this one completion arrives. It takes the balance from 0 to
        // 500 and empties the callback, so a later completion cannot pay for them again.
        AdsManager.FireRewardedCompleted();
        Assert.Equal(500, SavedKeys.TotalCoinsEarned.Get(host.saved));
        Assert.Null(AdsManager.rewardedCompleted);

        free.ShowRewardedAd();
        // The button goes away between the press and the completion. The waiting callback must
        // then clear itself without paying, which leaves the balance at 500.
        GameObject.Destroy(go);
        host.Step();
        AdsManager.FireRewardedCompleted();
        Assert.Equal(500, SavedKeys.TotalCoinsEarned.Get(host.saved));
        Assert.Null(AdsManager.rewardedCompleted);
    }
}
