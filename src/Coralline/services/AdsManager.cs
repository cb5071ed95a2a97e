using System.Collections;
using System.Globalization;
using Coralline.Progress;

namespace Coralline.Services;

/// <summary>The callback type of the rewarded broadcast: no arguments, no result.</summary>
public delegate void onRewardedVideoViewedSuccessfull();

/// <summary>Publisher accounts the build can be made for; each has its own privacy page.</summary>
public enum launchingAccountName { None = 0, Account1 = 1, Account2 = 2, Account3 = 3, Account4 = 4, Account5 = 5, Account6 = 6 }

/// <summary>
/// The one object through which the game talks to its two ad networks and the custom-event analytics:
/// banner, interstitials after a short countdown, rewarded videos announced through
/// <see cref="rewardedCompleted"/>, the consent panel and the privacy page.
/// </summary>
public sealed partial class AdsManager : Component
{
    private static readonly EngineLocal<AdsManager> _adsManagerSlot = new();
    private static readonly EngineLocal<onRewardedVideoViewedSuccessfull> _rewardedSlot = new();
    /// <summary>The running engine's one AdsManager, if it has one.</summary>
    public static AdsManager? adsManager { get => _adsManagerSlot.Value; set => _adsManagerSlot.Value = value; }

    /// <summary>Listeners to a paid-out rewarded video. Replaced as a whole on every change, so a
    /// listener removing itself while the broadcast fires does not disturb it.</summary>
    public static onRewardedVideoViewedSuccessfull? rewardedCompleted { get => _rewardedSlot.Value; set => _rewardedSlot.Value = value; }

    public string Primary_Interstitial = "house-interstitial";
    public string Primary_Banner = "house-banner";
    public string Primary_Rewarded = "house-rewarded";
    public string Video_ID = "house-video";
    public string Video_RewardedId = "rewardedVideo";
    /// <summary>The secondary network's interstitial placement, used when the primary has none loaded.</summary>
    public string Video_InterstitialId = "video";
    /// <summary>The secondary network's brand word in the rewarded custom event's name.</summary>
    public string videoNetworkBrand = "Video";

    /// <summary>The panel whose visibility the consent answer controls (the main menu's terms panel).</summary>
    public GameObject? terms_Conditions;
    public launchingAccountName launch_AccountName = launchingAccountName.None;
    public List<string> privacyLinks = new();
    public GameObject? CallingWaitPenal;
    public Label? TimerCallingText;
    public float adstimer = 3f;

    public string? privacyLink;
    public float buffer_timescale;
    public bool videoRewardedReady;
    public bool unifiedNativeAdLoaded;

    private static readonly WaitForSecondsRealtime HalfSecond = new(0.5f);

    public override void Awake()
    {
        if (!adsManager.Exists())
        {
            adsManager = this;
            _isFirst = true;
            gameObject.DontDestroyOnLoad();
        }
        else GameObject.Destroy(gameObject);

        privacyLink = PrivacyLinkFor(launch_AccountName, privacyLinks);
        if (SavedKeys.TC_Consent.Get(engine.Saved) == 0) terms_Conditions?.SetActive(true);
    }

    /// <summary>Accounts 5 and 6 take the last two addresses crossed over (6 → fifth, 5 → sixth).</summary>
    public static string? PrivacyLinkFor(launchingAccountName account, IReadOnlyList<string> links)
    {
        int index = account switch
        {
            launchingAccountName.Account1 => 0,
            launchingAccountName.Account2 => 1,
            launchingAccountName.Account3 => 2,
            launchingAccountName.Account4 => 3,
            launchingAccountName.Account6 => 4,
            launchingAccountName.Account5 => 5,
            _ => -1,
        };
        return index >= 0 && index < links.Count ? links[index] : null;
    }

    public static void AddRewardedListener(onRewardedVideoViewedSuccessfull listener) =>
        rewardedCompleted = (onRewardedVideoViewedSuccessfull?)Delegate.Combine(rewardedCompleted, listener);

    public static void RemoveRewardedListener(onRewardedVideoViewedSuccessfull listener) =>
        rewardedCompleted = (onRewardedVideoViewedSuccessfull?)Delegate.Remove(rewardedCompleted, listener);

    /// <summary>Calls every listener once per entry, as the list stood when the firing began.</summary>
    public static void FireRewardedCompleted() => rewardedCompleted?.Invoke();

    /// <summary>Writes the countdown, then shows the interstitial; runs on real time while the game is stopped.</summary>
    private IEnumerator ShowAdWithDelay(float timer)
    {
        while (true)
        {
            if (TimerCallingText != null) TimerCallingText.text = timer.ToString(CultureInfo.InvariantCulture);
            if (timer <= 0f) break;
            yield return HalfSecond;
            timer -= 1f;
        }
        CallingWaitPenal?.SetActive(false);
        engine.Time.timeScale = buffer_timescale;
        ShowPrimaryInterstitial();
    }
}
