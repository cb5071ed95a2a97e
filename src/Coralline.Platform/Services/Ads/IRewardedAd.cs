namespace Coralline.Platform.Services.Ads;

/// <summary>A video that pays (<see cref="userEarnedReward"/>) only when watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action<AdReward>? userEarnedReward;
}
