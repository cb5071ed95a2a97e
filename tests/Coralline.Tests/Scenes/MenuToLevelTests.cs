/*
 * Runs the menu scene (0) and the gameplay scene (1) together in one host, to check what is
 * carried between them. The first test follows the wallet object out and home again and checks the
 * pay on the way. The others start from saved keys and check the loading tip's time and which
 * buttons a finished countdown offers. Progress passes between scenes through those keys, so they
 * are set before the load that depends on them.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Services;

namespace Coralline.Tests.Scenes;

/// <summary>From the menu into a level and back, with the objects that live across loads.</summary>
public class MenuToLevelTests
{
    [Fact]
    public void A_level_played_from_the_menu_pays_into_the_menus_wallet_and_returns_home()
    {
        var host = Hosts.Game();
        host.LoadScene(0);
        host.StepSeconds(4f);
        // Kept so that later checks can ask for this very object, not merely for some wallet.
        var wallet = StoreScriptHandler.storeScript;
        Assert.True(wallet.Exists());
        Assert.True(AdsManager.adsManager.Exists());

        SavedKeys.SelectedLevel.Set(host.saved, 0);
        host.engine.Scenes.LoadScene(1);
        host.Step(2);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.Equal(1, host.engine.Scenes.activeScene.buildIndex);
        Assert.Same(wallet, StoreScriptHandler.storeScript);
        // Together with the check above: the load neither replaced the wallet nor added a second
        // one.
        Assert.Single(host.engine.FindObjectsOfType<StoreScriptHandler>());
        Assert.Equal(1, host.saved.GetInt("ComingFromGP"));

        // The objective dialog opens some time after the load, so the test waits up to 600 steps
        // and then dismisses it as a player would.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        int before = wallet!.getTotalEarnedCoins();
        // Ends the level directly instead of playing it. The balance is read just before, so the
        // sum below shows that the reward was paid exactly once.
        gsh.levelFail_CompleteStatusEvent(true);
        host.StepSeconds(1.5f);
        Assert.Equal(before + WalletTemplate.RewardPerLevels[0], host.saved.GetInt("TotalCoinsEarned"));
        // The first level offers its mermaid; declining brings the level-complete dialog back.
        Assert.True(gsh.claimScreen!.activeSelf);
        var noThanks = gsh.claimScreen.transform.FindDeep("NoThanksButton")!.gameObject;
        // The refusing button appears later than the claim screen itself, hence the second wait.
        Assert.True(host.RunUntil(() => noThanks.activeInHierarchy, 1200));
        Assert.True(host.Click(noThanks.GetComponent<Button>()!));
        host.Step();

        Assert.True(host.Click(gsh.completeScreen!.transform.FindDeep("HomeButton")!.gameObject.GetComponent<Button>()!));
        host.Step(2);
        Assert.Equal(0, host.engine.Scenes.activeScene.buildIndex);
        // The level's handler must be gone with its scene while the wallet lives on.
        Assert.False(gsh.Exists());
        Assert.Same(wallet, StoreScriptHandler.storeScript);
        // A time scale left changed by the level's dialogs would carry over into the menu.
        Assert.Equal(1f, host.engine.Time.timeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_level_button_leads_to_play_once_the_tip_could_be_read(int level)
    {
        var host = Hosts.Game();
        host.LoadScene(0);
        host.StepSeconds(3f);
        // Unlocked up to the chosen level before the selection screen is set up.
        SavedKeys.TotalLevelsUnlocked.Set(host.saved, level);
        Coralline.Menus.MainMenuScriptHandler.mmsh!.initLevelSelection();
        Coralline.Menus.MainMenuScriptHandler.mmsh!.selectLevel(level);
        // Unscaled time keeps the measure true even if the game's time scale is changed while the
        // tip is up.
        double pressedAt = host.engine.Time.unscaledTime;
        host.Step(2);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(gsh.loadingScreen!.activeSelf);
        Assert.True(host.RunUntil(() => !gsh.loadingScreen.activeSelf, 600));
        double shown = host.engine.Time.unscaledTime - pressedAt;
        // Too short and the tip cannot be read; too long and the player is kept waiting. The span
        // counts from the press, so the scene load is inside it.
        Assert.InRange(shown, GameplayScene.LoadingSeconds, 1.5);
    }

    [Theory]
    [InlineData(5, false, true)]  // Pearl Reef: more levels follow, so Next is offered
    [InlineData(8, false, true)]
    [InlineData(5, true, false)]  // the bonus reef: home only
    public void A_countdown_ending_offers_the_next_level_when_one_follows(int level, bool bonus, bool offersNext)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        SavedKeys.TotalLevelsUnlocked.Set(host.saved, level);
        SavedKeys.BonusLevel.Set(host.saved, bonus ? 1 : 0);
        host.LoadScene(1);
        host.Step(2);
        var gsh = GameplayScript_Handler.gsh!;
        // Shows the dialog directly, without running a countdown; the step lets it arrange its
        // buttons.
        gsh.bonusCompleteScreen!.SetActive(true);
        host.Step(1);

        var dialog = gsh.bonusCompleteScreen.transform;
        var next = dialog.FindDeep("NextButton")!.gameObject;
        Assert.Equal(offersNext, next.activeInHierarchy);
        // Next and Home exclude each other: exactly one of them is showing.
        Assert.Equal(!offersNext, dialog.FindDeep("HomeButton")!.gameObject.activeInHierarchy);
        // Replay is offered either way, as after a level, and plays the same round again.
        var replay = dialog.FindDeep(offersNext ? "ReplayBesideNext" : "RestartButton")!.gameObject;
        Assert.True(replay.activeInHierarchy);
        Assert.Single(dialog.gameObject.GetComponentsInChildren<Button>(), b => b.gameObject.activeInHierarchy && b.label?.text == "Replay");
        if (!offersNext)
        {
            Assert.True(host.Click(replay.GetComponent<Button>()!));
            host.Step(2);
            Assert.Equal(1, host.engine.Scenes.activeScene.buildIndex);
            // Replaying must leave both keys as they were, or another round would load.
            Assert.Equal(1, SavedKeys.BonusLevel.Get(host.saved));
            Assert.Equal(level, SavedKeys.SelectedLevel.Get(host.saved));
            return;
        }
        Assert.True(host.Click(next.GetComponent<Button>()!));
        host.Step(2);
        // Next moves the saved choice on by one, from 5 to 6 for instance, and loads the gameplay
        // scene again.
        Assert.Equal(level + 1, host.saved.GetInt("SelectedLevel"));
        Assert.Equal(1, host.engine.Scenes.activeScene.buildIndex);
    }
}
