/*
 * Selects an ad's rules: AdPresentation branches on it for rewards, AdScreen for pacing.
 */
namespace Coralline.Platform.Services.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
