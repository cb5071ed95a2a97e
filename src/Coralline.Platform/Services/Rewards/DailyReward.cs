namespace Coralline.Platform.Services.Rewards;

/// <summary>One day of the calendar: an amount, its unit text and the tile's image name.</summary>
public sealed record DailyReward(int amount, string unitText, string? image = null);
