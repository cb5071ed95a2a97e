/*
 * Receives the outcome of IVideoAdNetwork.Initialize: ready, or an error with its message.
 */
namespace Coralline.Platform.Services.Ads;

public interface IVideoInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(VideoInitError error, string message);
}
