
/*
 * Checks the video ad network's start-up, loading, showing and banner through the callbacks it
 * makes to a listener and the state of the ad screen. The network must be initialized before it
 * can load, and a rewarded placement must be loaded before it can show, while interstitials are
 * loaded by the network itself. Time moves only when a test ticks the services, with a zero tick
 * to let a show take effect. Tests without a listener read the outcome from the screen or the log.
 */
namespace Coralline.Tests.Platform.Services.Ads;

public class VideoAdNetworkTests
{
    /// <summary>
    /// Takes the start-up, load and show callbacks in one object, so that a single list keeps their
    /// order across all three kinds.
    /// </summary>
    private sealed class Listener : IVideoInitListener, IVideoLoadListener, IVideoShowListener
    {
        public readonly List<string> seen = new();
        public void OnInitializationComplete() => seen.Add("init");
        public void OnInitializationFailed(VideoInitError error, string message) => seen.Add("initFailed " + error);
        public void OnAdLoaded(string placementId) => seen.Add("loaded " + placementId);
        public void OnAdFailedToLoad(string placementId, VideoLoadError error, string message) => seen.Add($"loadFailed {placementId} {error}");
        public void OnShowStart(string placementId) => seen.Add("start " + placementId);
        public void OnShowClick(string placementId) => seen.Add("click " + placementId);
        public void OnShowFailure(string placementId, VideoShowError error, string message) => seen.Add($"showFailed {placementId} {error}");
        public void OnShowComplete(string placementId, ShowCompletionState state) => seen.Add($"complete {placementId} {state}");
    }

    private const string Rewarded = VideoNetworkSettings.DefaultRewardedPlacement;
    private const string Interstitial = VideoNetworkSettings.DefaultInterstitialPlacement;
    // These tests are about the networks' own mechanics; the frequency cap has its tests.
    private readonly PlatformServices _s = new() { interstitialCap = { enabled = false } };
    private readonly Listener _l = new();

    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) _s.Tick(0.1f);
    }

    /// <summary>
    /// The second between the calls lets start-up finish; a load on a network that hasn't started
    /// is answered with an Initialization failure. A further second lets the load finish.
    /// </summary>
    private void StartAndLoadRewarded()
    {
        _s.VideoAds.Initialize("game-1", testMode: false, _l);
        Run(1f);
        _s.VideoAds.Load(Rewarded, _l);
        Run(1f);
    }

    [Theory]
    [InlineData(true, "complete rewardedVideo Completed")]
    [InlineData(false, "complete rewardedVideo Skipped")]
    public void A_rewarded_placement_reports_completed_only_when_watched_to_the_end(bool watchAll, string expectedEnd)
    {
        _s.videoAdSettings.rewardedSeconds = 2f;
        StartAndLoadRewarded();
        _s.VideoAds.Show(Rewarded, _l);
        _s.Tick(0);
        var p = _s.AdScreen.current!;
        // A click is reported but doesn't end the ad: the countdown goes on to either ending.
        p.Click();
        // All 2 seconds must pass before Close is accepted; at 1.5 the ad is left through Skip,
        // which the listener sees as Skipped.
        Run(watchAll ? 2f : 1.5f);
        if (watchAll) Assert.True(p.Close());
        else p.Skip();
        _s.Tick(0);
        Assert.Equal(new[] { "init", "loaded rewardedVideo", "start rewardedVideo", "click rewardedVideo", expectedEnd }, _l.seen);
    }

    [Fact]
    public void A_capped_interstitial_is_logged_as_held_back_by_name_not_as_a_failure()
    {
        // Builds its own services because the shared ones have the cap switched off. No milestone
        // is reported here, so the cap holds the interstitial back.
        var s = new PlatformServices { interstitialCap = { enabled = true, holdUntilFirstMilestone = true } };
        s.VideoAds.Initialize("game-1", testMode: false, _l);
        for (int i = 0; i < 10; i++) s.Tick(0.1f);
        s.VideoAds.Load(Interstitial, _l);
        for (int i = 0; i < 10; i++) s.Tick(0.1f);
        // Shown without a listener, so the log is where the outcome can be read.
        s.VideoAds.Show(Interstitial);
        s.Tick(0);
        // Single also demands that no other line names the placement, so one refusal must not be
        // logged twice.
        var line = Assert.Single(s.log.lines, l => l.Contains(Interstitial, StringComparison.Ordinal));
        Assert.Contains("interstitial", line, StringComparison.Ordinal);
        Assert.Contains("held back", line, StringComparison.Ordinal);
        Assert.DoesNotContain("could not", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Shows_that_cannot_happen_are_reported_as_failures()
    {
        _s.VideoAds.Show(Rewarded, _l);                 // not initialised
        _s.VideoAds.Initialize("game-1", false, _l);
        Run(1f);
        _s.VideoAds.Show(Rewarded, _l);                 // not loaded
        _s.VideoAds.Load("nope", _l);                   // unknown placement
        Run(1f);
        _s.VideoAds.Load(Rewarded, _l);
        Run(1f);
        // Switched on after the load has succeeded, so this show gets past the ready check and
        // fails for its own reason.
        _s.videoAdSettings.failShows = true;
        _s.VideoAds.Show(Rewarded, _l);
        _s.Tick(0);
        Assert.Equal(new[]
        {
            "showFailed rewardedVideo NotInitialized", "init", "showFailed rewardedVideo NotReady",
            "loadFailed nope InvalidArgument", "loaded rewardedVideo", "showFailed rewardedVideo InternalError",
        }, _l.seen);
        Assert.Null(_s.AdScreen.current);
        // A failed show doesn't use up the loaded ad. IsLoaded is read through the local network
        // class, so the cast also requires that type here.
        Assert.True(((LocalVideoAdNetwork)_s.VideoAds).IsLoaded(Rewarded));
    }

    [Theory]
    [InlineData("offline", "initFailed InternalError")]
    [InlineData("failInit", "initFailed InternalError")]
    [InlineData("emptyId", "initFailed InvalidArgument")]
    public void A_failed_start_leaves_the_network_unusable(string how, string expected)
    {
        if (how == "offline") _s.offline = true;
        if (how == "failInit") _s.videoAdSettings.failInitialization = true;
        _s.VideoAds.Initialize(how == "emptyId" ? "" : "game-1", false, _l);
        Run(1f);
        // The load is still answered after a failed start, so a caller waiting on its listener is
        // not left hanging.
        _s.VideoAds.Load(Rewarded, _l);
        Run(1f);
        Assert.False(_s.VideoAds.isInitialized);
        Assert.Equal(new[] { expected, "loadFailed rewardedVideo Initialization" }, _l.seen);
    }

    [Fact]
    public void Interstitial_placements_are_ready_after_start_up_and_again_after_each_show()
    {
        // With no close delay, Close is accepted straight after the zero tick that opens the ad.
        _s.videoAdSettings.interstitialCloseDelaySeconds = 0f;
        _s.VideoAds.Initialize("game-1", false, null);
        Run(1f);
        // The test never calls Load: the first round relies on the loading done at start-up and
        // the second on the reload after a show. The run that ends the round gives that reload its
        // time.
        for (int round = 0; round < 2; round++)
        {
            _s.VideoAds.Show(Interstitial);
            _s.Tick(0);
            var p = _s.AdScreen.current;
            Assert.NotNull(p);
            Assert.Equal(AdFormat.Interstitial, p!.format);
            Assert.True(p.Close());
            Run(1f);
        }
    }

    [Fact]
    public void An_interstitial_placement_that_found_nothing_is_tried_again_later()
    {
        // Set before Initialize because the network's own first load follows start-up and must
        // find nothing.
        _s.videoAdSettings.fillRate = 0;
        _s.VideoAds.Initialize("game-1", false, null);
        Run(1f);
        _s.VideoAds.Show(Interstitial, _l);
        _s.Tick(0);
        Assert.Equal(new[] { "showFailed video NotReady" }, _l.seen);

        _s.videoAdSettings.fillRate = 1;
        // Waits out the retry interval, plus a second for the retried load to finish.
        Run(_s.videoPlacements.autoLoadRetrySeconds + 1f);
        _s.VideoAds.Show(Interstitial, _l);
        _s.Tick(0);
        Assert.Equal("start video", _l.seen[^1]);
    }

    [Fact]
    public void The_banner_hides_without_going_away()
    {
        _s.VideoAds.Initialize("game-1", false, null);
        Run(1f);
        // The banner needs no Load call from the test; asking to show it is enough, given time to
        // arrive.
        _s.VideoAds.ShowBanner(VideoNetworkSettings.DefaultBannerPlacement);
        Run(1f);
        var banner = Assert.Single(_s.AdScreen.banners);
        Assert.True(banner.isShowing);
        _s.VideoAds.HideBanner();
        Assert.False(banner.isShowing);
        _s.VideoAds.ShowBanner(VideoNetworkSettings.DefaultBannerPlacement);
        // Showing again brings back the same banner at once, with no tick in between and no second
        // entry in the list.
        Assert.Same(banner, Assert.Single(_s.AdScreen.banners));
        Assert.True(banner.isShowing);
    }
}
