/*
 * Says why LocalVideoAdNetwork.Show refused; a capped interstitial is reported as NotReady, like
 * one that is not loaded.
 */
namespace Coralline.Platform.Services.Ads;

public enum VideoShowError
{
    NotInitialized,
    NotReady,
    InvalidArgument,
    AlreadyShowing,
    InternalError,
}
