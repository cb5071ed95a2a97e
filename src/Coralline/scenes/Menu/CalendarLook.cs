using Coralline.Art;

namespace Coralline.Scenes.Menu;

/// <summary>The daily reward calendar in the game's look: rounded tiles, a pearl on each, a star on a claimed day.</summary>
public static class CalendarLook
{
    public static readonly DailyRewardLook Tiles = new()
    {
        lockedTile = Palette.CalendarLocked,
        claimableTile = Palette.CalendarClaimable,
        claimedTile = Palette.CalendarClaimed,
        text = Palette.CalendarText,
        textOnClaimable = Palette.CalendarTextOnClaimable,
        claimedMark = Palette.CalendarClaimable,
        tileSprite = SpriteNames.Panel,
        tileCornerRadius = 16f,
        rewardIcon = SpriteNames.Pearl,
        claimedMarkSprite = SpriteNames.Star,
        claimButtonIcon = SpriteNames.Gift,
    };

    /// <summary>Each claimed day wears its own card (one pearl more a day, a gift on the last), day 1 first;
    /// the "you got" message shows the card of the day just claimed.</summary>
    public static string?[] ClaimedImages() => DayRewardPictures.Names.ToArray<string?>();
}
