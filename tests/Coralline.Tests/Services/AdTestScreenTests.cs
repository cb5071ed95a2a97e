/*
 * Drives the ad test screen in a headless game and checks its counters, labels and ad requests.
 * Tests get a running host and the screen object from Screen(), press buttons by object name or
 * fire the static rewarded event, and then read labels, logs or the ad screen. AdsManager is
 * reached through static members, so the tests talk to the manager that the loaded scene set up.
 */
using Coralline.Scenes;
using Coralline.Services;

namespace Coralline.Tests.Services;

public class AdTestScreenTests
{
    /// <summary>
    /// Loads the scene and runs three frames before looking the handler up, so start-up work has
    /// had its turn before a test presses anything.
    /// </summary>
    private static (HeadlessHost host, CustomDemoScriptHandler screen) Screen()
    {
        var host = Hosts.Game();
        host.LoadScene(SceneCatalog.AdTestSceneIndex);
        host.Step(3);
        return (host, host.engine.FindObjectOfType<CustomDemoScriptHandler>()!);
    }

    [Fact]
    public void Two_record_presses_record_events_zero_and_one_and_the_label_counts_two()
    {
        var (host, screen) = Screen();
        Assert.True(host.ClickNamed("Record"));
        Assert.True(host.ClickNamed("Record"));
        host.Step(3);
        // Log lines without a "name" are filtered out first, because GetProperty throws when the
        // property is absent. Event numbers start at zero while the label counts presses, so two
        // presses give +0 and +1 beside a label of 2.
        var recorded = host.engine.Services.AnalyticsLog.recent
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("name", out _))
            .Select(e => e.GetProperty("name").GetString())
            .Where(n => n!.StartsWith("Logs Recorded Number", StringComparison.Ordinal));
        Assert.Equal(new[] { "Logs Recorded Number + 0", "Logs Recorded Number + 1" }, recorded);
        Assert.Equal("Logs Recorded: 2", screen.logsRecorded!.text);
    }

    [Fact]
    public void Every_paid_video_counts_while_the_screen_shows_and_none_after_it_goes()
    {
        var (_, screen) = Screen();
        AdsManager.FireRewardedCompleted();
        AdsManager.FireRewardedCompleted();
        Assert.Equal("User Rewarded: 2", screen.rewardAds!.text);
        // Hiding the screen must end its listening but keep its total: the third payment leaves 2,
        // and the one after showing it again gives 3. A total of 4 would mean a missed payment was
        // caught up or a listener was doubled.
        screen.gameObject.SetActive(false);
        AdsManager.FireRewardedCompleted();
        Assert.Equal(2, screen.reward);
        screen.gameObject.SetActive(true);
        AdsManager.FireRewardedCompleted();
        Assert.Equal("User Rewarded: 3", screen.rewardAds.text);
    }

    [Fact]
    public void The_interstitial_buttons_bring_an_ad_though_the_cap_would_hold_one_back_and_the_cap_returns_after()
    {
        var (host, screen) = Screen();
        var pacing = host.engine.Services.AdScreen.pacing;
        // The cap is off only while the screen is active; deactivating it further down must switch
        // the cap on again for the rest of the game.
        Assert.False(pacing.cap.enabled);
        Assert.True(host.RunUntil(() => AdsManager.adsManager!.interstitial?.IsLoaded() == true, 600));
        Assert.True(host.ClickNamed("Ad4"));
        Assert.True(host.RunUntil(() => host.engine.Services.AdScreen.isShowingFullScreen, 600));
        Assert.Contains(host.log.lines, l => l == "Ad test: an interstitial asked for");
        screen.gameObject.SetActive(false);
        Assert.True(pacing.cap.enabled);
    }

    [Fact]
    public void The_rewarded_button_asks_for_a_video_without_a_grant_of_its_own()
    {
        var (host, screen) = Screen();
        Assert.True(host.RunUntil(() => AdsManager.adsManager!.rewardedAd?.IsLoaded() == true, 600));
        // A null delegate means no listeners and counts as 0. An unchanged count after the press
        // shows that the button did not subscribe a payout of its own, which would add to the
        // reward the screen already counts.
        int listeners = AdsManager.rewardedCompleted?.GetInvocationList().Length ?? 0;
        Assert.True(host.ClickNamed("Rewarded"));
        Assert.Equal(listeners, AdsManager.rewardedCompleted?.GetInvocationList().Length ?? 0);
        Assert.True(host.RunUntil(() => host.engine.Services.AdScreen.isShowingFullScreen, 600));
        Assert.Equal(0, screen.reward);
    }
}
