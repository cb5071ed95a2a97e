/*
 * Kinds of ad; an unset value reads as Interstitial.
 */
namespace Coralline.Platform;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
