namespace Coralline.Platform.Services.Rewards;

/// <summary>The notification of a claim: the day (1-based) and what that day gives.</summary>
public sealed record DailyRewardClaim(int day, int amount, string unitText, string? image);
