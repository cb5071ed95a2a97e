/*
 * Says why a placement did not load, from LocalVideoAdNetwork's own checks or translated from the
 * core's error code.
 */
namespace Coralline.Platform.Services.Ads;

public enum VideoLoadError
{
    Initialization,
    InternalError,
    InvalidArgument,
    NoFill,
    NoConnection,
}
