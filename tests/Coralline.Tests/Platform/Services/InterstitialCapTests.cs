
/*
 * Runs the local ad networks in simulated time and checks when `AdScreen.pacing` lets an
 * interstitial through. `Run` feeds short steps to `Tick`, `Loaded` prepares an ad, and
 * `ShowAndClose` takes one through its whole life so that the pacing has something to count from.
 * The pacing state in `_s` starts with the first milestone not reached, so a test that needs an
 * interstitial on screen sets that flag first or switches the cap off.
 */
namespace Coralline.Tests.Platform.Services;

/// <summary>The publisher's frequency cap that the local networks apply to interstitials.</summary>
public class InterstitialCapTests
{
    private readonly PlatformServices _s = new();

    private void Run(float seconds, float step = 0.5f)
    {
        // The small slack keeps rounding error in `t` from adding a tick. `Run(1f)` ticks at 0 and
        // 0.5, and a time that is no multiple of the step is rounded up to the next one.
        for (float t = 0; t < seconds - 1e-4f; t += step) _s.Tick(step);
    }

    private IInterstitialAd Loaded()
    {
        var ad = _s.PrimaryAds.CreateInterstitial("inter-unit");
        ad.Load(new AdRequest());
        Run(_s.primaryAdSettings.loadDelaySeconds);
        return ad;
    }

    /// <summary>Shows one interstitial on <paramref name="screen"/> and closes it.</summary>
    private void ShowAndClose(string screen = "")
    {
        var ad = Loaded();
        // The screen is named only around `Show`, so later requests in the test don't count as
        // coming from it.
        _s.AdScreen.pacing.screen = screen;
        ad.Show();
        _s.AdScreen.pacing.screen = "";
        // This fails if the cap holds the ad back, so callers must set `firstMilestoneReached`
        // beforehand.
        Assert.NotNull(_s.AdScreen.current);
        // The ad has to stay up for its close delay before `Close` is expected to succeed.
        Run(_s.primaryAdSettings.interstitialCloseDelaySeconds);
        Assert.True(_s.AdScreen.current!.Close());
    }

    [Fact]
    public void The_defaults_are_one_per_three_minutes_after_the_first_milestone_and_one_per_visit_on_the_pause_screen()
    {
        var cap = _s.interstitialCap;
        Assert.True(cap.enabled);
        Assert.Equal(180f, cap.minimumSecondsBetween);
        Assert.True(cap.holdUntilFirstMilestone);
        Assert.Equal(new[] { "pause" }, cap.oncePerVisitScreens);
    }

    [Fact]
    public void Before_the_first_milestone_a_loaded_interstitial_reads_as_not_loaded_and_does_not_show()
    {
        var ad = Loaded();
        Assert.False(ad.IsLoaded());
        var events = new List<string>();
        ad.failedToShow += e => events.Add(e.code.ToString());
        ad.Show();
        // The failure event is read only after a tick, which gives the loop a chance to deliver
        // it.
        _s.Tick(0.1f);
        Assert.Null(_s.AdScreen.current);
        Assert.Equal(new[] { "NoFill" }, events);

        _s.AdScreen.pacing.firstMilestoneReached = true;
        // The same ad now reads as loaded without a second `Load`, so the cap had only hidden it.
        Assert.True(ad.IsLoaded());
    }

    /// <summary>
    /// 179 and 181 seconds lie just either side of the default 180.
    /// </summary>
    [Theory]
    // seconds after the last one closed, screen asked from → allowed
    [InlineData(179f, "", false)]
    [InlineData(179f, "pause", false)]
    [InlineData(181f, "", true)]
    [InlineData(181f, "pause", true)]   // the first was shown elsewhere
    public void After_one_interstitial_the_next_waits_three_minutes_of_app_time(float after, string screen, bool allowed)
    {
        _s.AdScreen.pacing.firstMilestoneReached = true;
        ShowAndClose();
        Run(after);
        _s.AdScreen.pacing.screen = screen;
        Assert.Equal(allowed, _s.AdScreen.pacing.Allows());
    }

    [Theory]
    [InlineData(false, "pause", false)] // the pause screen served once in this level
    [InlineData(true, "pause", true)]   // a new level: the pause screen may serve again
    [InlineData(false, "", true)]       // other requests are only held to the three minutes
    public void The_pause_screen_serves_one_interstitial_per_visit(bool newVisit, string screen, bool allowed)
    {
        _s.AdScreen.pacing.firstMilestoneReached = true;
        ShowAndClose("pause");
        // 200 seconds is past the three-minute wait, so a refusal here can only come from the
        // once-per-visit rule.
        Run(200f);
        if (newVisit) _s.AdScreen.pacing.BeginVisit();
        _s.AdScreen.pacing.screen = screen;
        Assert.Equal(allowed, _s.AdScreen.pacing.Allows(out var why));
        // The reason is empty exactly when the request is allowed.
        Assert.Equal(allowed, why.Length == 0);
    }

    [Fact]
    public void Time_with_a_full_screen_ad_up_does_not_count_toward_the_next_one()
    {
        _s.AdScreen.pacing.firstMilestoneReached = true;
        ShowAndClose();
        Run(100f);
        var rewarded = _s.PrimaryAds.CreateRewarded("rewarded-unit");
        rewarded.Load(new AdRequest());
        Run(1f);
        rewarded.Show();
        Run(_s.primaryAdSettings.rewardedSeconds + 100f);
        Assert.True(_s.AdScreen.current!.Close());
        // 100 seconds of waiting and 1 of loading make 101. The rewarded ad's own time adds
        // nothing and closing it does not restart the count, so 101 is still short of 180.
        Assert.InRange(_s.AdScreen.pacing.secondsSinceLast, 100.9, 101.1);
        Assert.False(_s.AdScreen.pacing.Allows());
    }

    [Fact]
    public void Rewarded_videos_are_never_capped()
    {
        // In this state an interstitial would be held back, which makes it a fair test for
        // rewarded ads.
        Assert.False(_s.AdScreen.pacing.firstMilestoneReached);
        var primary = _s.PrimaryAds.CreateRewarded("rewarded-unit");
        primary.Load(new AdRequest());
        Run(1f);
        Assert.True(primary.IsLoaded());

        _s.VideoAds.Initialize("game", false, null);
        Run(2f);
        _s.VideoAds.Load(VideoNetworkSettings.DefaultRewardedPlacement, null);
        Run(1f);
        _s.VideoAds.Show(VideoNetworkSettings.DefaultRewardedPlacement);
        Assert.Equal(AdFormat.Rewarded, _s.AdScreen.current?.format);
    }

    [Fact]
    public void The_video_networks_interstitial_placement_is_held_by_the_same_cap()
    {
        _s.VideoAds.Initialize("game", false, null);
        Run(3f);
        // Unlike the primary network's ad, this placement reads as loaded while the cap holds it,
        // and the refusal only comes at `Show`.
        Assert.True(((LocalVideoAdNetwork)_s.VideoAds).IsLoaded(VideoNetworkSettings.DefaultInterstitialPlacement));
        _s.VideoAds.Show(VideoNetworkSettings.DefaultInterstitialPlacement);
        Assert.Null(_s.AdScreen.current);

        _s.AdScreen.pacing.firstMilestoneReached = true;
        // No new load is needed, so the refused `Show` did not use up the ad.
        _s.VideoAds.Show(VideoNetworkSettings.DefaultInterstitialPlacement);
        Assert.Equal(AdFormat.Interstitial, _s.AdScreen.current?.format);
    }

    [Fact]
    public void Switched_off_every_loaded_interstitial_shows()
    {
        // The milestone stays unreached, so the ad can only show because the cap is off.
        _s.interstitialCap.enabled = false;
        var ad = Loaded();
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.NotNull(_s.AdScreen.current);
    }
}
