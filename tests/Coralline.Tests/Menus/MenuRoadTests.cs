using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes.Levels;
using Coralline.Services;

namespace Coralline.Tests.Menus;

/// <summary>A new player's first trip: menu, store, level selection, the level, and back to the menu.</summary>
public class MenuRoadTests
{
    [Fact]
    public void From_the_menu_to_a_level_and_back_with_the_saved_values_at_each_step()
    {
        var rig = new MenuRig(s => SavedKeys.BonusLevel.Set(s, 1)).Opened();
        var events = new List<string>();
        GAScript.Instance!.designEventSink = events.Add;

        // The menu is open: first run done, no bonus level, consent asked.
        Assert.Equal(1, rig.Get(SavedKeys.FirstTimeComing_1));
        Assert.Equal(0, rig.Get(SavedKeys.BonusLevel));
        Assert.Equal(0, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.True(rig.Click(rig.Button("Accept")));
        Assert.Equal(1, rig.Get(SavedKeys.TC_Consent));

        // Store: the first mermaid is hers; selecting opens the level selection.
        Assert.True(rig.Click(rig.Button("Play")));
        Assert.True(rig.Click(rig.store.selectPlayer!.GetComponent<Button>()!));
        Assert.Equal(0, rig.Get(SavedKeys.currentSelectedPlayer));
        Assert.Equal(1, rig.Get(SavedKeys.UnlockedPlayer(0)));
        Assert.True(rig.menu.inLevelSelection);
        Assert.False(rig.LevelLocked(0));

        // Level 1: saved, reported, and the gameplay scene loads at the end of the frame.
        var first = rig.menu.Levels[0].GetComponent<Button>()!;
        Assert.True(rig.host.ClickIfReachable(first));
        Assert.Equal(0, rig.Get(SavedKeys.SelectedLevel));
        Assert.True(rig.menu.loadingImage!.activeSelf);
        Assert.Contains("mode_1:level_0:started", events);
        rig.host.Step();
        Assert.Equal(1, rig.engine.Scenes.activeScene.buildIndex);

        rig.host.Step(3);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.Exists());
        Assert.Equal(0, gsh.selectedLevel);
        Assert.Equal(1, rig.Get(SavedKeys.ComingFromGP));

        // The level is won: the wallet is credited and the next level opens when there is one.
        int reward = StoreScriptHandler.storeScript!.getRewardOfLevel(0);
        gsh.levelFail_CompleteStatusEvent(true);
        rig.host.StepSeconds(1f);
        int balance = rig.Get(SavedKeys.TotalCoinsEarned);
        Assert.True(balance >= reward);
        int unlocked = Math.Min(1, LevelCatalog.Count - 1);
        Assert.Equal(unlocked, rig.Get(SavedKeys.TotalLevelsUnlocked));

        // Home: the menu loads anew, clears the return flag and shows the new balance and locks.
        gsh.home();
        rig.host.Step();
        Assert.Equal(0, rig.engine.Scenes.activeScene.buildIndex);
        var reopened = rig.engine.FindObjectOfType<MainMenuScriptHandler>()!;
        Assert.All(reopened.otherCoinsText, l => Assert.Equal(balance.ToString(), l.text)); // never a flash of 0
        rig.Opened();
        Assert.Same(reopened, rig.menu);
        Assert.Equal(0, rig.Get(SavedKeys.ComingFromGP));
        Assert.Equal(0, rig.Get(SavedKeys.BonusLevel));
        Assert.Equal(1, rig.Get(SavedKeys.FirstTimeComing_1));
        Assert.Equal(balance, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.All(rig.menu.otherCoinsText, l => Assert.Equal(balance.ToString(), l.text));
        Assert.False(rig.menu.terms_Conditions!.activeSelf);
        rig.menu.showLevelSelection();
        for (int i = 0; i < rig.menu.Levels.Length; i++) Assert.Equal(i > unlocked, rig.LevelLocked(i));

        // Exactly one of each surviving object, the first ones.
        Assert.Single(rig.engine.FindObjectsOfType<StoreScriptHandler>(true));
        Assert.Single(rig.engine.FindObjectsOfType<SoundManager>(true));
        Assert.Single(rig.engine.FindObjectsOfType<AdsManager>(true));
    }
}
