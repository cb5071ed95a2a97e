
/*
 * Drives DailyRewardPanel on a bare engine whose services read the time from a local variable, so
 * a test changes the date by assigning to it. The panel must be added to a canvas and the engine
 * stepped once before its tiles are inspected. One test follows a claim from the click to the next
 * day; the other compares the default look with one assigned later.
 */
namespace Coralline.Tests.Platform.Services.Rewards;

public class DailyRewardPanelTests
{
    [Fact]
    public void Pressing_claim_runs_the_game_hook_first_then_claims_once_and_redraws()
    {
        var now = new DateTime(2026, 12, 29, 10, 0, 0);
        var services = new PlatformServices(new PlatformServicesOptions { localClock = () => now });
        var engine = Hosts.Bare(services: services).engine;
        var canvas = UIFactory.Canvas("Rewards");
        var panel = new GameObject("Calendar", canvas.transform).AddComponent<DailyRewardPanel>();
        var order = new List<string>();
        // All three hooks write to one list, so their relative order can be checked as well as
        // their number.
        panel.onClaimPressed.AddListener(() => order.Add("sound"));
        panel.onClaimed.AddListener(c => order.Add($"claimed {c.day} {c.amount}"));
        panel.onRedrawn.AddListener(() => order.Add("redrawn"));
        engine.Step(0.02f);

        // No days are set here, so the seven tiles, and the 50 claimed below, come from the
        // default calendar.
        Assert.Equal(7, panel.tiles.Count);
        Assert.Equal(DayTileState.Claimable, panel.tiles[0].state);
        Assert.True(panel.claimButton!.interactable);
        // Drops whatever the first step recorded, leaving only what the click causes.
        order.Clear();

        Assert.True(engine.UI.Click(panel.claimButton));
        // The redraw comes before onClaimed, so a listener there already finds the tile shown as
        // claimed.
        Assert.Equal(new[] { "sound", "redrawn", "claimed 1 50" }, order);
        Assert.Equal(DayTileState.Claimed, panel.tiles[0].state);
        Assert.True(panel.tiles[0].claimedMark.gameObject.activeSelf);
        Assert.False(panel.claimButton.interactable);

        order.Clear();
        // The button is no longer interactable, so a second click on the same day must not add a
        // claim.
        engine.UI.Click(panel.claimButton);
        Assert.DoesNotContain(order, o => o.StartsWith("claimed", StringComparison.Ordinal));

        now = now.AddDays(1);
        // 60 steps of 0.05 s give the panel 3 s to notice the new date by itself; the test calls
        // nothing on it.
        for (int i = 0; i < 60; i++) engine.Step(0.05f);
        Assert.Equal(DayTileState.Claimable, panel.tiles[1].state);
        Assert.True(panel.claimButton.interactable);
    }

    [Fact]
    public void The_panel_is_plain_grey_until_given_a_look_and_redraws_its_tiles_in_a_new_one()
    {
        var now = new DateTime(2026, 12, 29, 10, 0, 0);
        var services = new PlatformServices(new PlatformServicesOptions { localClock = () => now });
        var engine = Hosts.Bare(services: services).engine;
        var canvas = UIFactory.Canvas("Rewards");
        var panel = new GameObject("Calendar", canvas.transform).AddComponent<DailyRewardPanel>();
        engine.Step(0.02f);

        // A fresh look supplies the expected default colours, so they are not repeated here.
        var plain = new DailyRewardLook();
        Assert.Equal(plain.claimableTile, panel.tiles[0].background.color);
        Assert.Equal(plain.lockedTile, panel.tiles[1].background.color);
        Assert.Null(panel.tiles[0].background.sprite);
        // Without a rewardIcon the tile has no Icon child at all, rather than an empty one.
        Assert.Null(panel.tiles[0].root.transform.Find("Icon"));

        panel.look = new DailyRewardLook
        {
            lockedTile = Color.blue, claimableTile = Color.yellow, claimedTile = Color.gray, text = Color.white, textOnClaimable = Color.black,
            tileSprite = SpriteNames.Panel, rewardIcon = SpriteNames.Pearl, claimedMarkSprite = SpriteNames.Star,
        };
        // The new look is checked after a step, and the tiles are fetched again because a redraw
        // may replace them.
        engine.Step(0.02f);

        var claimable = panel.tiles[0];
        Assert.Equal(7, panel.tiles.Count);
        Assert.Equal(Color.yellow, claimable.background.color);
        // The claimable tile takes textOnClaimable, while a locked one takes the general text
        // colour.
        Assert.Equal(Color.black, claimable.dayLabel.color);
        Assert.Equal(Color.blue, panel.tiles[1].background.color);
        Assert.Equal(Color.white, panel.tiles[1].amountLabel.color);
        Assert.Equal(SpriteNames.Panel, claimable.background.sprite);
        Assert.Equal(SpriteNames.Pearl, claimable.root.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(SpriteNames.Star, claimable.claimedMark.sprite);
    }
}
