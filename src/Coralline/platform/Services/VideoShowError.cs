/*
 * Reasons showing a video ad can fail; NotInitialized is the zero default.
 */
namespace Coralline.Platform;

public enum VideoShowError
{
    NotInitialized,
    NotReady,
    InvalidArgument,
    AlreadyShowing,
    InternalError,
}
