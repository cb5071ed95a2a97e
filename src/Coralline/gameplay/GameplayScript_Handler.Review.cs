using System.Collections;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    private const float AdAfterReviewSeconds = 1f;

    // Held only while one review request runs.
    private IReviewFlow? reviewManager;
    private ReviewInfo? reviewInfo;

    /// <summary>The rate button: asks the player for a review.</summary>
    public void CallRateUsReview() => StartCoroutine(RequestReview());

    /// <summary>
    /// Asks the platform's review flow for a ticket, launches the flow with it, and only when both
    /// finish cleanly follows up with an interstitial a second later.
    /// </summary>
    private IEnumerator RequestReview()
    {
        reviewManager = engine.Services.Review;
        var request = reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        if (!request.isSuccessful)
        {
            engine.Log.Log("Review request failed: " + request.error);
            reviewManager = null;
            yield break;
        }
        reviewInfo = request.result;
        var launch = reviewManager.LaunchReviewFlow(reviewInfo);
        yield return new WaitUntil(() => launch.isDone);
        reviewInfo = null;
        reviewManager = null;
        if (!launch.isSuccessful)
        {
            engine.Log.Log("Review flow failed: " + launch.error);
            yield break;
        }
        yield return new WaitForSeconds(AdAfterReviewSeconds);
        ShowAds();
    }
}
