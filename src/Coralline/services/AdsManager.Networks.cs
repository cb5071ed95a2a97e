using Coralline.Platform;
using Coralline.Progress;

namespace Coralline.Services;

public sealed partial class AdsManager
{
    private bool Reachable => true;

    private bool PrimaryInterstitialLoaded => false;

    public void ShowAd()
    {
        if (!Reachable) return;
        if (PrimaryInterstitialLoaded)
        {
            buffer_timescale = engine.Time.timeScale;
            engine.Time.timeScale = 0f;
            CallingWaitPenal?.SetActive(true);
            StartCoroutine(ShowAdWithDelay(adstimer));
        }
    }

    public void ShowRewardedVideoAd() { }

    private void ShowPrimaryInterstitial() { }

    public void recordAnalyticsLogs(string temp)
    {
        if (Reachable) engine.Log.Log("custom event " + temp);
    }

    public void recordAnalyticsLogs(string logName, string logDiscription, int number)
    {
        if (Reachable) engine.Log.Log($"custom event {logName} {logDiscription}={number}");
    }

    public void ShowBanner() { }
    public void ShowBannerVideo() { }
    public void HideBanner() { }
    public void HideBannerVideo() { }

    public void Ok_Button()
    {
        SavedKeys.TC_Consent.Set(engine.Saved, 1);
        if (Reachable) recordAnalyticsLogs("User gave consent to Terms and Conditions");
        terms_Conditions?.SetActive(false);
    }

    public void Goto_Terms_Conditions()
    {
        if (Reachable) recordAnalyticsLogs("User Viewed Terms and Conditions");
    }
}
