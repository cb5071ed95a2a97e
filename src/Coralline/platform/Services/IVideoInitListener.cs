/*
 * Receives the outcome of video setup: completion, or an error with a message.
 */
namespace Coralline.Platform;

public interface IVideoInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(VideoInitError error, string message);
}
