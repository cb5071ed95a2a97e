namespace Coralline.Platform.Services.Ads;

public interface IVideoShowListener
{
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowFailure(string placementId, VideoShowError error, string message);
    /// <summary>The placement left the screen; a rewarded one pays only when <paramref name="state"/> is Completed.</summary>
    void OnShowComplete(string placementId, ShowCompletionState state);
}
