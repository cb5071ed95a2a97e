using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Services;

/// <summary>The ad manager's side of the two networks: start-up, requests and their notifications.</summary>
public sealed partial class AdsManager : IVideoInitListener, IVideoLoadListener, IVideoShowListener
{
    private IBannerView? _banner;
    private IInterstitialAd? _interstitial;
    private IRewardedAd? _rewarded;
    private bool _isFirst;

    private PlatformServices Services => engine.Services;
    private bool Reachable => Services.isInternetReachable;

    /// <summary>The targeting every request carries.</summary>
    public static AdRequest CommonRequest() => new()
    {
        keywords = { "game" },
        extras = { ["color_bg"] = Palette.AdBackgroundHex },
    };

    public override void Start()
    {
        if (!_isFirst) return;
        NoteProgress();
        if (!Reachable) return;
        Services.VideoAds.Initialize(Video_ID, false, this);
        Services.PrimaryAds.Initialize();
        RequestBanner();
        RequestInterstitial();
        RequestRewarded();
    }

    public IInterstitialAd? interstitial => _interstitial;
    public IRewardedAd? rewardedAd => _rewarded;

    private void RequestBanner()
    {
        _banner?.Destroy();
        _banner = Services.PrimaryAds.CreateBanner(Primary_Banner, BannerSize.Standard, BannerPosition.Top);
        _banner.loaded += () => engine.Log.Log("Banner loaded");
        _banner.failedToLoad += e => engine.Log.Log("Banner failed to load: " + e);
        _banner.Load(CommonRequest());
    }

    private void RequestInterstitial()
    {
        _interstitial?.Destroy();
        var ad = Services.PrimaryAds.CreateInterstitial(Primary_Interstitial);
        ad.loaded += () => engine.Log.Log("Interstitial loaded");
        ad.failedToLoad += e => engine.Log.Log("Interstitial failed to load: " + e);
        ad.opening += () => engine.Log.Log("Interstitial opening");
        ad.closed += OnInterstitialClosed;
        _interstitial = ad;
        ad.Load(CommonRequest());
    }

    private void OnInterstitialClosed()
    {
        if (Reachable) RequestInterstitial();
    }

    private void RequestRewarded()
    {
        var ad = Services.PrimaryAds.CreateRewarded(Primary_Rewarded);
        ad.userEarnedReward += r =>
        {
            engine.Log.Log($"Rewarded ad paid {r.amount} {r.type}");
            FireRewardedCompleted();
        };
        ad.failedToShow += e => engine.Log.Log("HandleRewardedAdFailedToShow event received with message: " + e.message);
        ad.loaded += () => engine.Log.Log("Rewarded ad loaded");
        ad.opening += () => engine.Log.Log("Rewarded ad opening");
        ad.closed += () => engine.Log.Log("Rewarded ad closed");
        _rewarded = ad;
        ad.Load(CommonRequest());
    }

    /// <summary>Interstitial request: after a countdown on the waiting panel when the primary network has one.</summary>
    public void ShowAd() => ShowAdOn("");

    /// <summary>
    /// The same request made from a named screen (the pause screen), so the networks' frequency cap can
    /// hold that screen to one interstitial per level.
    /// </summary>
    public void ShowAdOn(string screen)
    {
        if (!Reachable) return;
        var pacing = Services.AdScreen.pacing;
        pacing.screen = screen;
        try
        {
            if (_interstitial != null && _interstitial.IsLoaded())
            {
                _countdownScreen = screen;
                buffer_timescale = engine.Time.timeScale;
                engine.Time.timeScale = 0f;
                CallingWaitPenal?.SetActive(true);
                StartCoroutine(ShowAdWithDelay(adstimer));
            }
            else if (Services.VideoAds.isInitialized)
            {
                Services.VideoAds.Show(Video_InterstitialId);
            }
        }
        finally { pacing.screen = ""; }
    }

    private string _countdownScreen = "";

    private void ShowPrimaryInterstitial()
    {
        var pacing = Services.AdScreen.pacing;
        pacing.screen = _countdownScreen;
        try
        {
            if (_interstitial != null && _interstitial.IsLoaded()) _interstitial.Show();
        }
        finally { pacing.screen = ""; }
    }

    /// <summary>
    /// Tells the networks' cap what it may know of the player: whether she has finished the first level.
    /// Taken when a scene starts, so the first level's own ending shows no ad.
    /// </summary>
    public void NoteProgress() =>
        Services.AdScreen.pacing.firstMilestoneReached = SavedKeys.TotalLevelsUnlocked.Get(engine.Saved) >= 1;

    /// <summary>A level starts: a new visit for the cap's once-per-level screens.</summary>
    public void NoteLevelStart()
    {
        Services.AdScreen.pacing.BeginVisit();
        NoteProgress();
    }

    /// <summary>Rewarded request: the video network first, then the primary network's rewarded ad.</summary>
    public void ShowRewardedVideoAd()
    {
        if (!Reachable) return;
        if (Services.VideoAds.isInitialized && videoRewardedReady)
        {
            Services.VideoAds.Show(Video_RewardedId, this);
        }
        else if (_rewarded != null && _rewarded.IsLoaded())
        {
            _rewarded.Show();
            RequestRewarded();
        }
    }

    public void recordAnalyticsLogs(string temp)
    {
        if (Reachable) Services.Analytics.LogEvent(temp);
    }

    public void recordAnalyticsLogs(string logName, string logDiscription, int number)
    {
        if (Reachable) Services.Analytics.LogEvent(logName, logDiscription, number);
    }

    public void ShowBanner() { if (Reachable) RequestBanner(); }
    public void ShowBannerVideo() { if (Reachable) RequestBanner(); }

    public void HideBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }

    public void HideBannerVideo() => Services.VideoAds.HideBanner();

    public void Ok_Button()
    {
        SavedKeys.TC_Consent.Set(engine.Saved, 1);
        recordAnalyticsLogs("User gave consent to Terms and Conditions");
        terms_Conditions?.SetActive(false);
    }

    public void Goto_Terms_Conditions()
    {
        recordAnalyticsLogs("User Viewed Terms and Conditions");
        // Without a page of its own the build shows the terms it ships with (the menu's reader does that).
        if (!string.IsNullOrEmpty(privacyLink)) Services.Browser.Open(privacyLink);
    }

    public override void OnApplicationQuit()
    {
        if (_isFirst) recordAnalyticsLogs("User left the game");
    }

    // ---- video network notifications ----------------------------------------------------

    public void OnInitializationComplete() => LoadVideoRewardedAd();
    public void OnInitializationFailed(VideoInitError error, string message) { }

    private void LoadVideoRewardedAd()
    {
        videoRewardedReady = false;
        Services.VideoAds.Load(Video_RewardedId, this);
    }

    public void OnAdLoaded(string placementId)
    {
        if (placementId == Video_RewardedId) videoRewardedReady = true;
    }

    public void OnAdFailedToLoad(string placementId, VideoLoadError error, string message) =>
        engine.Log.Log("Error loading Ad Unit  " + error + " - " + message);

    public void OnShowStart(string placementId) { }
    public void OnShowClick(string placementId) { }

    public void OnShowFailure(string placementId, VideoShowError error, string message) =>
        engine.Log.Log("Error showing Ad Unit " + error + " - " + message);

    /// <summary>
    /// A rewarded video pays only when it was watched to the end: a skipped one is reloaded but pays
    /// nothing, or the skip control would be a free reward.
    /// </summary>
    public void OnShowComplete(string placementId, ShowCompletionState state)
    {
        if (placementId != Video_RewardedId) return;
        if (Reachable && state == ShowCompletionState.Completed)
        {
            Services.Analytics.LogEvent("AdManager: " + videoNetworkBrand, "Rewareded Event ", "Completed");
            FireRewardedCompleted();
        }
        LoadVideoRewardedAd();
    }
}
