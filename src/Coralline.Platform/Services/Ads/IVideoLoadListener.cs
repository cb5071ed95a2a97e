/*
 * Receives the outcome of IVideoAdNetwork.Load; the placement id tells which load was answered.
 */
namespace Coralline.Platform.Services.Ads;

public interface IVideoLoadListener
{
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, VideoLoadError error, string message);
}
