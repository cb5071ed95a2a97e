/*
 * Exercises AdsManager against simulated ad networks: the countdown before an interstitial, the
 * choice of network, rewarded payouts, consent and the single surviving manager. Most tests build
 * a Fixture, which configures the services, loads a one-scene game and waits for the ads to load;
 * they then request an ad, step the host and inspect what is on screen. The manager and its
 * rewarded delegate are static, so they outlive a host and have to be reset between tests.
 */
using Coralline.Progress;
using Coralline.Scenes.Services;
using Coralline.Services;

namespace Coralline.Tests.Services;

public class AdsManagerTests
{
    /// <summary>
    /// Order matters in the constructor: services are configured before the host exists, the old
    /// listeners are cleared before the scene loads, and the paid counter subscribes after it.
    /// </summary>
    private sealed class Fixture
    {
        public readonly HeadlessHost host;
        public readonly PlatformServices services;
        public readonly GameObject terms;
        public AdsManager ads => AdsManager.adsManager!;
        public int paid;

        public Fixture(Action<PlatformServices>? configure = null, int consent = 0)
        {
            services = new PlatformServices();
            // With the cap on, an interstitial could be held back and the show tests would depend
            // on pacing. The caller's configure action runs afterwards, so it can turn the cap on
            // again.
            services.interstitialCap.enabled = false;
            configure?.Invoke(services);
            var saved = new SavedValues();
            saved.SetInt(SavedKeys.TC_Consent.name, consent);
            // Filled by the scene callback, which runs during LoadScene and not at registration. A
            // reload assigns a new panel to this local, while the terms field keeps the first one.
            GameObject? t = null;
            host = new HeadlessHost(new HeadlessHostOptions
            {
                services = services,
                savedValues = saved,
                registerScenes = e => e.Scenes.Register("Menu", _ =>
                {
                    t = new GameObject("Terms");
                    t.SetActive(false);
                    ServiceObjects.CreateAdsManager(t);
                }),
            });
            // The static delegate may still hold listeners from an earlier test. Clearing it after
            // the load instead would also drop any listener the new scene had added.
            AdsManager.rewardedCompleted = null;
            host.LoadScene(0);
            terms = t!;
            AdsManager.AddRewardedListener(() => paid++);
            // Networks initialise and load within a couple of seconds of real time.
            host.StepSeconds(2f);
        }

        public AdPresentation? onScreen => services.AdScreen.current;
    }

    [Fact]
    public void Interstitial_counts_down_on_real_time_with_the_game_stopped_then_restores_the_time_scale()
    {
        var f = new Fixture();
        Assert.True(f.ads.interstitial!.IsLoaded());
        // A scale of 0.01 rather than 1 shows that the earlier value is put back, not a fixed
        // default.
        f.host.engine.Time.timeScale = 0.01f;
        f.ads.ShowAd();
        Assert.Equal(0f, f.host.engine.Time.timeScale);
        Assert.True(f.ads.CallingWaitPenal!.activeSelf);

        // Collects only changes of the text, starting with the value set by ShowAd itself. The
        // limit of 120 frames ends the loop if no ad comes.
        var seen = new List<string> { f.ads.TimerCallingText!.text };
        for (int i = 0; i < 120 && f.onScreen == null; i++)
        {
            f.host.Step();
            var text = f.ads.TimerCallingText.text;
            if (seen[^1] != text) seen.Add(text);
        }
        Assert.Equal(new[] { "3", "2", "1", "0" }, seen);
        Assert.NotNull(f.onScreen);
        Assert.Equal(AdFormat.Interstitial, f.onScreen!.format);
        // The fixture has already used 2 seconds, so the countdown from 3 to 0 lasts about 1.5
        // seconds of unscaled time, not three. Scaled time stands still here and could not drive
        // it.
        Assert.InRange(f.host.engine.Time.unscaledTime, 2f + 1.45f, 2f + 1.6f);
        Assert.Equal(0.01f, f.host.engine.Time.timeScale);
        Assert.False(f.ads.CallingWaitPenal.activeSelf);
    }

    [Fact]
    public void Without_a_primary_interstitial_the_video_network_shows_one_at_once()
    {
        // Failing primary loads leave no primary interstitial to wait for, so the ad must be up
        // straight after the call, with no countdown panel and no stopped clock.
        var f = new Fixture(s => s.primaryAdSettings.failLoads = true);
        f.ads.ShowAd();
        Assert.False(f.ads.CallingWaitPenal!.activeSelf);
        Assert.Equal(1f, f.host.engine.Time.timeScale);
        Assert.Equal(f.services.videoAdSettings.brandName, f.onScreen?.network);
    }

    public enum VideoEnding { WatchedToTheEnd, Skipped, WatchedButOfflineAtTheEnd }

    [Theory]
    [InlineData(VideoEnding.WatchedToTheEnd, 1, true)]
    [InlineData(VideoEnding.Skipped, 0, true)]
    [InlineData(VideoEnding.WatchedButOfflineAtTheEnd, 0, false)]
    public void A_rewarded_video_comes_from_the_video_network_and_pays_only_when_watched_to_the_end_online(VideoEnding ending, int paid, bool readyAgain)
    {
        var f = new Fixture(s => s.videoAdSettings.rewardedSeconds = 1f);
        Assert.True(f.ads.videoRewardedReady);
        // Both networks have a video ready, so the network name checked after the show proves a
        // preference and not a lack of choice.
        Assert.True(f.ads.rewardedAd!.IsLoaded());
        f.ads.ShowRewardedVideoAd();
        Assert.Equal(f.services.videoAdSettings.brandName, f.onScreen?.network);

        // The video lasts 1 second: skipping at 0.5 is before its end, closing at 1.2 is after it.
        // Going offline happens only once the video has run, so that case differs from the paid
        // one solely by the connection at closing time.
        if (ending == VideoEnding.Skipped)
        {
            f.host.StepSeconds(0.5f);
            f.onScreen!.Skip();
        }
        else
        {
            f.host.StepSeconds(1.2f);
            if (ending == VideoEnding.WatchedButOfflineAtTheEnd) f.services.offline = true;
            Assert.True(f.onScreen!.Close());
        }
        f.host.Step(2);
        Assert.Equal(paid, f.paid);
        // The placement is used up either way; a new video loads while the network can be reached.
        Assert.False(f.ads.videoRewardedReady);
        // One second is enough for a replacement to load when online; in the offline case the
        // placement has to stay empty.
        f.host.StepSeconds(1f);
        Assert.Equal(readyAgain, f.ads.videoRewardedReady);
    }

    [Fact]
    public void A_failed_video_show_keeps_the_placement_ready_and_never_falls_back()
    {
        // Loading works and only showing fails, so the placement remains ready. The second request
        // checks that repeated failure does not reach for the primary video either, although that
        // one is loaded.
        var f = new Fixture(s => s.videoAdSettings.failShows = true);
        f.ads.ShowRewardedVideoAd();
        f.host.Step(2);
        Assert.Null(f.onScreen);
        Assert.True(f.ads.videoRewardedReady);
        Assert.True(f.host.log.Contains("Error showing Ad Unit "));
        f.ads.ShowRewardedVideoAd();
        f.host.Step(2);
        Assert.Null(f.onScreen);
        Assert.True(f.ads.rewardedAd!.IsLoaded());
    }

    [Fact]
    public void Primary_rewarded_ad_is_replaced_after_each_show()
    {
        // With the video network unable to load, the request goes to the primary network, whose ad
        // runs for 0.5 seconds and is closed after 0.7.
        var f = new Fixture(s => { s.videoAdSettings.failLoads = true; s.primaryAdSettings.rewardedSeconds = 0.5f; });
        var first = f.ads.rewardedAd;
        f.ads.ShowRewardedVideoAd();
        // The replacement exists as soon as the show call returns, while the first ad is still on
        // screen. The payout must therefore come from the ad being shown, not from whatever
        // rewardedAd now refers to.
        Assert.NotSame(first, f.ads.rewardedAd);
        f.host.StepSeconds(0.7f);
        f.onScreen!.Close();
        f.host.Step(2);
        Assert.Equal(1, f.paid);
    }

    [Fact]
    public void Offline_at_start_creates_no_ads_and_requests_do_nothing()
    {
        // The connection is missing while the scene loads, which is when ads are created. Going
        // online later does not create them, so both requests must cope with null ads and leave
        // the time scale at 1.
        var f = new Fixture(s => s.offline = true);
        Assert.Null(f.ads.interstitial);
        f.services.offline = false;
        f.ads.ShowAd();
        f.ads.ShowRewardedVideoAd();
        f.host.Step(2);
        Assert.Null(f.onScreen);
        Assert.Equal(1f, f.host.engine.Time.timeScale);
    }

    /// <summary>
    /// The pages do not follow the account numbers at the end of the list: Account6 takes index 4
    /// ("e") and Account5 takes index 5 ("f"). None has no page and gives null.
    /// </summary>
    [Theory]
    [InlineData(launchingAccountName.None, null)]
    [InlineData(launchingAccountName.Account1, "a")]
    [InlineData(launchingAccountName.Account4, "d")]
    [InlineData(launchingAccountName.Account6, "e")]
    [InlineData(launchingAccountName.Account5, "f")]
    public void Privacy_page_follows_the_account(launchingAccountName account, string? expected) =>
        Assert.Equal(expected, AdsManager.PrivacyLinkFor(account, new[] { "a", "b", "c", "d", "e", "f" }));

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Terms_panel_opens_only_until_consent_is_given(int consent, bool shown)
    {
        var f = new Fixture(consent: consent);
        Assert.Equal(shown, f.terms.activeSelf);
        // Pressing the button when consent was already stored must be harmless: the panel stays
        // closed and the saved value stays 1.
        f.ads.Ok_Button();
        Assert.False(f.terms.activeSelf);
        Assert.Equal(1, SavedKeys.TC_Consent.Get(f.host.saved));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_ads()
    {
        var f = new Fixture();
        var first = f.ads;
        var interstitial = first.interstitial;
        // Loading the same scene again creates a second manager. The three frames give it time to
        // remove itself before the managers are counted.
        f.host.engine.Scenes.LoadScene(0);
        f.host.Step(3);
        Assert.Same(first, AdsManager.adsManager);
        Assert.Single(f.host.engine.FindObjectsOfType<AdsManager>());
        Assert.Same(interstitial, first.interstitial);
    }

    /// <summary>
    /// The same delegate added three times counts as three entries. The first firing gives 3 + 10 =
    /// 13; the self-removing listener is then gone, so the second adds just 3 and reaches 16.
    /// </summary>
    [Fact]
    public void Broadcast_calls_each_entry_and_tolerates_removal_while_firing()
    {
        AdsManager.rewardedCompleted = null;
        int calls = 0;
        onRewardedVideoViewedSuccessfull l = () => calls++;
        for (int i = 0; i < 3; i++) AdsManager.AddRewardedListener(l);
        // Declared before the lambda is assigned so that the lambda can capture the variable and
        // remove the very delegate that was added.
        onRewardedVideoViewedSuccessfull self = null!;
        self = () => { calls += 10; AdsManager.RemoveRewardedListener(self); };
        AdsManager.AddRewardedListener(self);
        AdsManager.FireRewardedCompleted();
        Assert.Equal(13, calls);
        AdsManager.FireRewardedCompleted();
        Assert.Equal(16, calls);
        AdsManager.rewardedCompleted = null;
    }
}
