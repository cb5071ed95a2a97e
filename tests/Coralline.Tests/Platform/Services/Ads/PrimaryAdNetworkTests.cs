
/*
 * Drives the primary ad network through loading, showing and closing, with time moved by hand
 * through Tick, and checks which events arrive and in what order. Calls such as Load and Show are
 * followed by ticks before their outcome is read, and a tick of zero is used where no ad time
 * should pass. The services object holds the settings, the network and the ad screen, so a test
 * changes a setting first and then watches both the ad's events and the screen. The last test lets
 * engine frames do the ticking instead.
 */
namespace Coralline.Tests.Platform.Services.Ads;

public class PrimaryAdNetworkTests
{
    // These tests are about the networks' own mechanics; the frequency cap has its tests.
    private readonly PlatformServices _s = new() { interstitialCap = { enabled = false } };
    /// <summary>
    /// Notifications in order of arrival. xUnit builds a new instance of the class for each test,
    /// so the list starts empty.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>
    /// Ticks in equal steps until the time is covered. The small margin keeps rounding in the
    /// running sum from adding a tick: 0.5 s gives 5 ticks of 0.1. Zero seconds gives none.
    /// </summary>
    private void Run(float seconds, float step = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step) _s.Tick(step);
    }

    /// <summary>
    /// Returns a rewarded ad that is ready to show, with its events wired to the list. The load
    /// itself is recorded, so lists checked after this call begin with "loaded".
    /// </summary>
    private IRewardedAd LoadedRewarded()
    {
        var ad = _s.PrimaryAds.CreateRewarded("rewarded-unit");
        ad.loaded += () => _events.Add("loaded");
        ad.failedToLoad += e => _events.Add("failedToLoad " + e.code);
        ad.opening += () => _events.Add("opening");
        ad.closed += () => _events.Add("closed");
        ad.failedToShow += e => _events.Add("failedToShow " + e.code);
        ad.userEarnedReward += r => _events.Add($"reward {r.amount} {r.type}");
        ad.Load(new AdRequest { keywords = { "game" } });
        Run(_s.primaryAdSettings.loadDelaySeconds);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    [Fact]
    public void A_load_answers_after_its_delay_on_the_loop()
    {
        var ad = _s.PrimaryAds.CreateInterstitial("inter-unit");
        ad.loaded += () => _events.Add("loaded");
        ad.Load(new AdRequest());
        // Half the delay must bring neither the ad nor an event; the full delay ticked next takes
        // the total past it.
        _s.Tick(_s.primaryAdSettings.loadDelaySeconds * 0.5f);
        Assert.False(ad.IsLoaded());
        Assert.Empty(_events);
        _s.Tick(_s.primaryAdSettings.loadDelaySeconds);
        Assert.True(ad.IsLoaded());
        Assert.Equal(new[] { "loaded" }, _events);
    }

    [Fact]
    public void A_rewarded_video_pays_once_when_watched_to_the_end_and_closes_only_then()
    {
        _s.primaryAdSettings.rewardedSeconds = 3f;
        var ad = LoadedRewarded();
        ad.Show();
        // A zero tick lets the show take effect without using up watching time, so the full 3
        // seconds are still left.
        _s.Tick(0);
        var p = _s.AdScreen.current!;
        Assert.Equal(AdFormat.Rewarded, p.format);
        Assert.Equal(3f, p.secondsLeft);

        Run(2f);
        Assert.False(p.canClose);
        // Close reports refusal by returning false and leaves the ad up, since the countdown goes
        // on below.
        Assert.False(p.Close());
        Assert.Equal(1f, p.secondsLeft, 3);
        Assert.DoesNotContain(_events, e => e.StartsWith("reward", StringComparison.Ordinal));

        // 1.2 s overshoots the second that is left, which shows that the countdown stops at 0 and
        // doesn't go negative.
        Run(1.2f);
        Assert.True(p.canClose);
        Assert.Equal(0f, p.secondsLeft);
        Assert.True(p.Close());
        _s.Tick(0);
        Assert.Null(_s.AdScreen.current);
        Assert.Equal(new[] { "loaded", "opening", "reward 1 reward", "closed" }, _events);
    }

    [Fact]
    public void A_rewarded_video_left_before_its_end_pays_nothing()
    {
        _s.primaryAdSettings.rewardedSeconds = 3f;
        var ad = LoadedRewarded();
        ad.Show();
        Run(2.9f);
        _s.AdScreen.current!.Skip();
        // Runs well past the 3 s mark, so a reward still counting down after the skip would show
        // up in the list.
        Run(5f);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, _events);
        Assert.False(ad.IsLoaded());
    }

    /// <summary>
    /// Each row's action changes the services before anything is loaded, and the last column is the
    /// error that both the interstitial and the banner must report.
    /// </summary>
    public static TheoryData<string, Action<PlatformServices>, string, AdErrorCode> LoadFailures => new()
    {
        { "unit", s => s.primaryAdSettings.fillRate = 0, "", AdErrorCode.NoFill },
        { "unit", s => s.primaryAdSettings.failLoads = true, "", AdErrorCode.InternalError },
        { "unit", s => s.offline = true, "", AdErrorCode.NetworkError },
        { "", _ => { }, "", AdErrorCode.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void Load_failures_are_reported_as_failures(string unit, Action<PlatformServices> setUp, string _, AdErrorCode expected)
    {
        setUp(_s);
        var inter = _s.PrimaryAds.CreateInterstitial(unit);
        var banner = _s.PrimaryAds.CreateBanner(unit, BannerSize.Standard, BannerPosition.Top);
        AdError? interError = null, bannerError = null;
        bool anyLoaded = false;
        inter.loaded += () => anyLoaded = true;
        banner.loaded += () => anyLoaded = true;
        inter.failedToLoad += e => interError = e;
        banner.failedToLoad += e => bannerError = e;
        inter.Load(new AdRequest());
        banner.Load(new AdRequest());
        Run(1f);

        Assert.False(anyLoaded);
        Assert.False(inter.IsLoaded());
        Assert.False(banner.isLoaded);
        Assert.Equal(expected, interError?.code);
        Assert.Equal(expected, bannerError?.code);

        inter.failedToShow += e => _events.Add("failedToShow " + e.code);
        inter.opening += () => _events.Add("opening");
        // Showing after a failed load must answer with NotReady through the event and not throw;
        // the screen stays empty.
        inter.Show();
        _s.Tick(0);
        Assert.Equal(new[] { "failedToShow NotReady" }, _events);
        Assert.Null(_s.AdScreen.current);
    }

    [Fact]
    public void A_show_that_fails_opens_nothing_and_says_so()
    {
        var ad = LoadedRewarded();
        // Set after the load, so it is the show that fails and not the loading.
        _s.primaryAdSettings.failShows = true;
        ad.Show();
        Run(20f);
        Assert.Equal(new[] { "loaded", "failedToShow InternalError" }, _events);
        Assert.Null(_s.AdScreen.current);
    }

    [Fact]
    public void Fill_rate_decides_the_share_of_loads_that_find_an_ad()
    {
        _s.primaryAdSettings.fillRate = 0.5;
        int filled = 0, empty = 0;
        for (int i = 0; i < 200; i++)
        {
            var ad = _s.PrimaryAds.CreateInterstitial("unit");
            ad.loaded += () => filled++;
            ad.failedToLoad += _ => empty++;
            ad.Load(new AdRequest());
        }
        Run(1f);
        Assert.Equal(200, filled + empty);
        // With independent even chances, 200 loads average 100 with a standard deviation of about
        // 7, so these bounds lie about four deviations out.
        Assert.InRange(filled, 70, 130);
    }

    [Fact]
    public void An_interstitial_closes_after_its_delay_and_only_one_full_screen_ad_shows_at_a_time()
    {
        _s.primaryAdSettings.interstitialCloseDelaySeconds = 1f;
        var first = _s.PrimaryAds.CreateInterstitial("a");
        var second = _s.PrimaryAds.CreateInterstitial("b");
        AdError? secondError = null;
        bool firstClosed = false;
        first.closed += () => firstClosed = true;
        second.failedToShow += e => secondError = e;
        first.Load(new AdRequest());
        second.Load(new AdRequest());
        Run(1f);

        first.Show();
        second.Show();
        _s.Tick(0);
        Assert.Equal(AdErrorCode.AlreadyShowing, secondError?.code);
        // The refused ad is not used up and could be shown later.
        Assert.True(second.IsLoaded());
        var p = _s.AdScreen.current!;
        Assert.False(p.Close());
        Run(1f);
        Assert.True(p.Close());
        _s.Tick(0);
        Assert.True(firstClosed);
        Assert.False(first.IsLoaded());

        // The first ad was spent by its show, so showing it again without a new load opens
        // nothing.
        first.Show();
        _s.Tick(0);
        Assert.Null(_s.AdScreen.current);
    }

    [Fact]
    public void A_destroyed_ad_goes_quiet_and_leaves_the_screen()
    {
        var ad = LoadedRewarded();
        ad.Show();
        _s.Tick(0);
        ad.Destroy();
        Run(20f);
        Assert.Null(_s.AdScreen.current);
        // The ad was destroyed while on screen, yet neither a reward nor "closed" follows.
        Assert.Equal(new[] { "loaded", "opening" }, _events);

        var banner = _s.PrimaryAds.CreateBanner("banner", BannerSize.Standard, BannerPosition.Top);
        banner.Load(new AdRequest());
        Run(1f);
        Assert.True(Assert.Single(_s.AdScreen.banners).isShowing);
        // Hiding keeps the banner in the screen's list and turns it off; Destroy below takes it
        // out of the list.
        banner.Hide();
        Assert.False(_s.AdScreen.banners[0].isShowing);
        banner.Destroy();
        Assert.Empty(_s.AdScreen.banners);
    }

    [Fact]
    public void Notifications_arrive_during_engine_frames()
    {
        // The engine is given these services and ticks them as it steps, so nothing here calls
        // Tick.
        var engine = Hosts.Bare(services: _s).engine;
        var ad = _s.PrimaryAds.CreateInterstitial("unit");
        long frame = -1;
        ad.loaded += () => frame = engine.Time.frameCount;
        ad.Load(new AdRequest());
        engine.Time.timeScale = 0; // ads count real time, so a stopped game still gets its answer
        for (int i = 0; i < 10; i++) engine.Step(0.1f);
        // The fifth frame of 0.1 s is half a real second in; changing the default load delay can
        // move this number.
        Assert.Equal(5, frame);
    }
}
