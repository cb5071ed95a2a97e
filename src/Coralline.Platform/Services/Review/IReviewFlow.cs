namespace Coralline.Platform.Services.Review;

/// <summary>The in-game review flow: ask for a ticket, then launch the flow with it.</summary>
public interface IReviewFlow
{
    /// <summary>The dialog the game should draw while a flow runs, else null.</summary>
    ReviewPrompt? currentPrompt { get; }
    ServiceOperation<ReviewInfo> RequestReviewFlow();
    /// <summary>Finishes when the player has answered (or at once when the flow has nothing to ask).</summary>
    ServiceOperation LaunchReviewFlow(ReviewInfo? info);
}
