namespace Coralline.Platform.Services.Rewards;

/// <summary>
/// How the calendar panel draws its tiles: the colour of each tile state, the text on them and the
/// pictures. The engine's defaults are plain greys and white; a game hands the panel its own.
/// </summary>
public sealed record DailyRewardLook
{
    public Color lockedTile { get; init; } = Color.gray;
    public Color claimableTile { get; init; } = Color.white;
    public Color claimedTile { get; init; } = Color.gray.WithAlpha(0.5f);
    public Color text { get; init; } = Color.white;
    /// <summary>The text on the claimable tile, which is the brightest.</summary>
    public Color textOnClaimable { get; init; } = Color.black;
    public Color claimedMark { get; init; } = Color.white;

    /// <summary>The tile's picture (null: a plain rectangle); a day's own reward picture replaces it.</summary>
    public string? tileSprite { get; init; }
    public float tileCornerRadius { get; init; }
    /// <summary>The reward's picture in the middle of each tile; null leaves the middle empty.</summary>
    public string? rewardIcon { get; init; }
    /// <summary>The mark in the corner of a claimed day.</summary>
    public string? claimedMarkSprite { get; init; }
    /// <summary>The icon of the claim button the panel makes when it is given none.</summary>
    public string? claimButtonIcon { get; init; }
}
