/*
 * Reasons video setup can fail, as passed to IVideoInitListener.OnInitializationFailed.
 */
namespace Coralline.Platform;

public enum VideoInitError
{
    InternalError,
    InvalidArgument,
}
