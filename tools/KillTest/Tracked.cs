using Coralline.Progress;

namespace Coralline.KillTest;

/// <summary>The values a kill must never take away: the game's progress and the daily claims.</summary>
internal static class Tracked
{
    public const int Absent = -1;

    public static readonly string[] GameKeys = new[]
    {
        SavedKeys.TotalCoinsEarned.name, SavedKeys.TotalLevelsUnlocked.name, SavedKeys.currentSelectedPlayer.name,
        SavedKeys.FirstTimeComing_1.name,
    }.Concat(Enumerable.Range(0, 8).Select(i => SavedKeys.UnlockedPlayer(i).name)).ToArray();

    public static readonly string[] ServiceKeys = { "daily.claimedInRound", "daily.lastClaimDay" };
}
