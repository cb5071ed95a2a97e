namespace Coralline.Platform.Services.Ads;

/// <summary>The placements the local video network knows, by id; other ids fail as invalid.</summary>
public sealed class VideoNetworkSettings
{
    public const string DefaultInterstitialPlacement = "video";
    public const string DefaultRewardedPlacement = "rewardedVideo";
    public const string DefaultBannerPlacement = "banner";

    public Dictionary<string, VideoPlacementKind> placements { get; set; } = new()
    {
        [DefaultInterstitialPlacement] = VideoPlacementKind.Interstitial,
        [DefaultRewardedPlacement] = VideoPlacementKind.Rewarded,
        [DefaultBannerPlacement] = VideoPlacementKind.Banner,
    };

    /// <summary>Interstitial placements load by themselves after start-up and after each show.</summary>
    public bool autoLoadInterstitials { get; set; } = true;
    /// <summary>Real seconds before an interstitial placement that found nothing is loaded again.</summary>
    public float autoLoadRetrySeconds { get; set; } = 30f;
}
