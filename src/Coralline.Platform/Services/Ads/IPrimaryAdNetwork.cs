namespace Coralline.Platform.Services.Ads;

/// <summary>The primary ad network: banners, interstitials and rewarded ads addressed by ad unit id.</summary>
public interface IPrimaryAdNetwork
{
    string brandName { get; }
    bool isInitialized { get; }
    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the game loop when it is ready.</summary>
    void Initialize(Action? onComplete = null);
    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedAd CreateRewarded(string adUnitId);
}
