/*
 * Ranks the kinds of connection by value; the system query keeps the highest found.
 */
namespace Coralline.Platform.Services.Net;

public enum InternetReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
