namespace Coralline.Platform.Services.Ads;

/// <summary>What a rewarded ad says it paid: an amount and a type text.</summary>
public sealed record AdReward(int amount, string type);
