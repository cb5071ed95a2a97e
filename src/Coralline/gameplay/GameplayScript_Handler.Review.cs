using System.Collections;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    private const float AdAfterReviewSeconds = 1f;

    // Held only while one review request runs.
    private IReviewFlow? reviewManager;
    private ReviewInfo? reviewInfo;

    /// <summary>The rate button: asks the player for a review.</summary>
    /// <summary>Game seconds the result stays alone before the rating question (its count-ups take one).</summary>
    public const float ReviewAfterResultSeconds = 2f;

    public void CallRateUsReview() => StartCoroutine(RequestReview(afterResult: false));

    /// <summary>
    /// Asks the platform's review flow for a ticket, launches the flow with it, and only when both
    /// finish cleanly follows up with an interstitial a second later.
    /// </summary>
    private IEnumerator RequestReview(bool afterResult = true)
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
        // Asked for by the level's end, the player first sees her result; then the rating question takes the dialog's place, so
        // two dialogs never stand on top of each other, and the result comes back after the answer.
        if (afterResult) yield return new WaitForSeconds(ReviewAfterResultSeconds);
        var behind = Up(completeScreen) ? completeScreen : null;
        behind?.SetActive(false);
        var launch = reviewManager.LaunchReviewFlow(reviewInfo);
        yield return new WaitUntil(() => launch.isDone);
        if (behind != null && !Up(claimScreen)) behind.SetActive(true);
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
