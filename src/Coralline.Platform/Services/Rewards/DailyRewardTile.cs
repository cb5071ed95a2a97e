namespace Coralline.Platform.Services.Rewards;

/// <summary>One day's tile on the calendar panel, as the panel last drew it.</summary>
public sealed class DailyRewardTile
{
    internal DailyRewardTile(int day, RectTransform root, Image background, Label dayLabel, Label amountLabel, Image claimedMark)
    {
        this.day = day;
        this.root = root;
        this.background = background;
        this.dayLabel = dayLabel;
        this.amountLabel = amountLabel;
        this.claimedMark = claimedMark;
    }

    /// <summary>1-based.</summary>
    public int day { get; }
    public RectTransform root { get; }
    /// <summary>The tile's picture; the game may swap its sprite for claimed days after each redraw.</summary>
    public Image background { get; }
    public Label dayLabel { get; }
    public Label amountLabel { get; }
    public Image claimedMark { get; }
    public DayTileState state { get; internal set; } = DayTileState.Locked;
}
