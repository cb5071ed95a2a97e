/*
 * Tells callers why a load or show failed; AdError pairs it with a message.
 */
namespace Coralline.Platform.Services.Ads;

public enum AdErrorCode
{
    InternalError,
    InvalidRequest,
    NetworkError,
    NoFill,
    NotReady,
    AlreadyShowing,
}
