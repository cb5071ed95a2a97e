/*
 * Reasons an ad operation can fail; InternalError is the zero default.
 */
namespace Coralline.Platform;

public enum AdErrorCode
{
    InternalError,
    InvalidRequest,
    NetworkError,
    NoFill,
    NotReady,
    AlreadyShowing,
}
