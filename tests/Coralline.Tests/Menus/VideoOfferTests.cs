/*
 * Clicks each video offer and fires the ad manager's completion broadcast by hand, so the reward
 * is paid without a video being shown. The broadcast is static and shared between tests, so each
 * test empties it before clicking.
 */
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Tests.Menus;

/// <summary>The menu's two video offers, paid through the ad manager's rewarded broadcast.</summary>
public class VideoOfferTests
{
    [Fact]
    public void A_watched_video_pays_250_pearls_and_the_chip_shows_them()
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, 40); }).Opened();
        AdsManager.rewardedCompleted = null;
        Assert.True(rig.Click(rig.Button("FreePearls")));
        AdsManager.FireRewardedCompleted();
        rig.host.Step();
        // The 40 pearls saved at the start plus 250 make 290.
        Assert.Equal(290, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.Contains(rig.menu.otherCoinsText, l => l.text == "290");
        // A second broadcast without a new click must pay nothing.
        AdsManager.FireRewardedCompleted();
        Assert.Equal(290, rig.Get(SavedKeys.TotalCoinsEarned));
    }

    [Fact]
    public void The_bonus_video_opens_the_bonus_reef()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        AdsManager.rewardedCompleted = null;
        Assert.True(rig.Click(rig.Button("BonusLevel")));
        AdsManager.FireRewardedCompleted();
        rig.host.Step(2);
        Assert.Equal(1, rig.Get(SavedKeys.BonusLevel));
        Assert.Equal(1, rig.engine.Scenes.activeScene.buildIndex);
        // Leaves no handler behind for the tests that follow.
        AdsManager.rewardedCompleted = null;
    }
}
