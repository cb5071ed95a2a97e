/*
 * Fixes the format to Interstitial, which makes the inherited IsLoaded and Show obey pacing.
 */
namespace Coralline.Platform.Services.Ads;

public sealed class LocalInterstitialAd : LocalFullScreenAd, IInterstitialAd
{
    internal LocalInterstitialAd(LocalAdNetworkCore core, string adUnitId) : base(core, adUnitId, AdFormat.Interstitial) { }
}
