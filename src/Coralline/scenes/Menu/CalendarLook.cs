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

    /// <summary>A claimed day keeps its rounded tile shape (one entry a day, day 1 first).</summary>
    public static string?[] ClaimedImages() => Enumerable.Repeat<string?>(SpriteNames.Panel, 7).ToArray();
}
