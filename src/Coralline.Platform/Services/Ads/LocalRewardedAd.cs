/*
 * Adds a reward to the full-screen ad: amount and type are read from the settings once, at
 * construction, and handed out when the video reaches its end, not when it closes.
 */
namespace Coralline.Platform.Services.Ads;

public sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    private readonly AdReward _reward;

    internal LocalRewardedAd(LocalAdNetworkCore core, string adUnitId) : base(core, adUnitId, AdFormat.Rewarded)
        => _reward = new AdReward(core.settings.rewardAmount, core.settings.rewardType);

    public event Action<AdReward>? userEarnedReward;

    protected override void OnWatchedToEnd() => userEarnedReward?.Invoke(_reward);
}
