using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

/// <summary>How a run starts: through the splash to the menu, or straight in a level as the menu's level button would open it.</summary>
public class SceneCatalogTests
{
    [Fact]
    public void Opening_a_level_starts_it_fresh_even_after_a_bonus_round_and_a_revive_were_left_pending()
    {
        var host = Hosts.Game();
        SavedKeys.BonusLevel.Set(host.saved, 1);
        SavedKeys.isRevive.Set(host.saved, 1);

        SceneCatalog.OpenLevel(host.engine, 3);
        host.Step();

        Assert.Equal(SceneCatalog.GameplaySceneName, host.engine.Scenes.activeScene.name);
        Assert.Equal(3, SavedKeys.SelectedLevel.Get(host.saved));
        Assert.Equal(0, SavedKeys.BonusLevel.Get(host.saved));
        Assert.Equal(3, GameplayScript_Handler.gsh!.selectedLevel);
        Assert.Equal(0, host.log.errorCount);
        // The level's start is reported as from the menu, and nothing on the console reads like a fault.
        Assert.False(host.log.Contains("No level analytics object"), string.Join("\n", host.log.lines));
    }

    [Fact]
    public void The_normal_start_opens_the_splash_and_touches_no_level_choice()
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, 4);
        SceneCatalog.OpenStart(host.engine);
        host.Step();
        Assert.Equal(SceneCatalog.SplashSceneName, host.engine.Scenes.activeScene.name);
        Assert.Equal(4, SavedKeys.SelectedLevel.Get(host.saved));
    }
}

public class LevelOptionWalletTests
{
    [Fact]
    public void Pearls_earned_in_a_level_opened_straight_from_the_command_line_survive_the_first_menu()
    {
        var host = Hosts.Game();
        Coralline.Scenes.SceneCatalog.OpenLevel(host.engine, 1);
        host.Step(2);
        Coralline.Progress.SavedKeys.TotalCoinsEarned.Set(host.saved, 400); // what the level paid
        host.engine.Scenes.LoadScene(0);
        host.StepSeconds(5f);
        Assert.Equal(400, Coralline.Progress.SavedKeys.TotalCoinsEarned.Get(host.saved));
    }
}
