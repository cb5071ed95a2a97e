namespace Coralline.Platform.Services.Ads;

/// <summary>
/// The publisher's frequency cap, as a real ad network applies it on its own side: the app may ask
/// for an interstitial as often as it likes, and a capped request simply finds no ad. Rewarded
/// videos are never capped; the player asks for each one.
/// </summary>
public sealed class InterstitialCap
{
    public const float DefaultMinimumSecondsBetween = 180f;
    public const string PauseScreen = "pause";

    /// <summary>Seconds the app must run (without a full-screen ad up) between two interstitials.</summary>
    public float minimumSecondsBetween { get; set; } = DefaultMinimumSecondsBetween;
    /// <summary>No interstitial at all until the app reports that its player reached the first milestone.</summary>
    public bool holdUntilFirstMilestone { get; set; } = true;
    /// <summary>Screens on which at most one interstitial shows per visit (the app says when a visit begins).</summary>
    public List<string> oncePerVisitScreens { get; set; } = new() { PauseScreen };
    /// <summary>Off: every request that finds a loaded ad shows it (the ad test screen, tests of the networks).</summary>
    public bool enabled { get; set; } = true;
}
