namespace Coralline.Platform.Services.Rewards;

public enum DayTileState
{
    /// <summary>Already claimed in this round of the calendar.</summary>
    Claimed,
    /// <summary>The day that can be claimed now.</summary>
    Claimable,
    /// <summary>Not yet: a later day, or the next day while today's claim is done.</summary>
    Locked,
}
