/*
 * Kinds of video placement, in the same order as AdFormat.
 */
namespace Coralline.Platform;

public enum VideoPlacementKind
{
    Interstitial,
    Rewarded,
    Banner,
}
