/*
 * Decides how LocalVideoAdNetwork treats a placement: Show refuses a Banner, and only an
 * Interstitial is paced and loaded automatically.
 */
namespace Coralline.Platform.Services.Ads;

public enum VideoPlacementKind
{
    Interstitial,
    Rewarded,
    Banner,
}
