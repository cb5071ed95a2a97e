using System.Collections;
using Coralline.Platform;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    /// <summary>The rate button: asks the player for a review.</summary>
    public void CallRateUsReview() => StartCoroutine(RequestReview());

    private IEnumerator RequestReview()
    {
        // TODO(spine): request the review information from the platform's review flow, launch it,
        // and only after both finish without error wait 1 s and ask for an interstitial.
        yield return new WaitForSeconds(1f);
    }
}
