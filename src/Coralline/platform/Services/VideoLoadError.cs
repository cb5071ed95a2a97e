/*
 * Reasons a video ad fails to load, as passed to IVideoLoadListener.OnAdFailedToLoad.
 */
namespace Coralline.Platform;

public enum VideoLoadError
{
    Initialization,
    InternalError,
    InvalidArgument,
    NoFill,
    NoConnection,
}
