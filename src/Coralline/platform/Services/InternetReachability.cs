/*
 * Kind of network connection, numbered explicitly; the zero default means none.
 */
namespace Coralline.Platform;

public enum InternetReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
