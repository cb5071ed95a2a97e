/*
 * Receives the outcome of loading an ad, identified by its placement id.
 */
namespace Coralline.Platform;

public interface IVideoLoadListener
{
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, VideoLoadError error, string message);
}
