/*
 * Tells an init listener why starting failed: InvalidArgument for a blank game id, InternalError
 * for a failure after the delay.
 */
namespace Coralline.Platform.Services.Ads;

public enum VideoInitError
{
    InternalError,
    InvalidArgument,
}
