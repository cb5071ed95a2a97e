/*
 * Checks that a claimed daily reward shows its own day's picture, in the message and on the
 * calendar tile. One test hands a claim straight to OnClaimed and another clicks the Claim button,
 * and both compare with DayRewardPictures. Days count from 1 and arrays from 0, so day 3 is found
 * at index 2.
 */
using Coralline.Art;
using Coralline.Menus;
using Coralline.Progress;

namespace Coralline.Tests.Menus;

public class DailyRewardPictureTests
{
    [Theory]
    [InlineData(1, 50)]
    [InlineData(3, 100)]
    [InlineData(7, 500)]
    public void The_message_shows_the_claimed_days_own_picture(int day, int amount)
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        // The reward canvas has not been opened in this test, so the search has to include
        // inactive objects.
        var steps = rig.engine.FindObjectOfType<DailyRewardGameSteps>(includeInactive: true)!;
        steps.OnClaimed(new DailyRewardClaim(day, amount, "Pearls", null));
        Assert.Equal(steps.ClaimedImages[day - 1], steps.messageImage!.sprite);
        Assert.Equal(DayRewardPictures.For(day), steps.messageImage.sprite);
        Assert.Equal($"You got {amount} Pearls!", steps.messageText!.text);
        // The saved total starts at zero here, so equality shows that OnClaimed itself credits the
        // amount, and only once.
        Assert.Equal(amount, rig.Get(SavedKeys.TotalCoinsEarned));
    }

    [Fact]
    public void A_claimed_tile_wears_its_card_instead_of_the_calendars_pearl_and_the_others_keep_it()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        rig.menu.ShowDailyRewardCanvas();
        rig.host.Step();
        Assert.True(rig.Click(rig.Button("Claim")));
        // With fresh saved values the claim is for day 1, which is tiles[0]; tiles[1] is the
        // unclaimed tile to compare with.
        var tiles = rig.engine.FindObjectOfType<DailyRewardGameSteps>()!.panel!.tiles;
        Assert.Equal(DayRewardPictures.For(1), tiles[0].background.sprite);
        Assert.False(tiles[0].root.transform.Find("Icon")!.gameObject.activeSelf);
        Assert.True(tiles[1].root.transform.Find("Icon")!.gameObject.activeSelf);
        Assert.Equal(DayRewardPictures.For(1), rig.engine.FindObjectOfType<DailyRewardGameSteps>()!.messageImage!.sprite);
    }

    [Fact]
    public void Every_day_has_a_picture_the_library_can_paint()
    {
        // Fails on a missing name as well as on two days sharing one.
        Assert.Equal(DayRewardPictures.Days, DayRewardPictures.Names.Distinct().Count());
        foreach (var name in DayRewardPictures.Names)
        {
            Assert.Contains(name, SpriteLibrary.AllNames);
            Assert.NotNull(SpriteLibrary.Render(name, 32));
        }
    }
}
