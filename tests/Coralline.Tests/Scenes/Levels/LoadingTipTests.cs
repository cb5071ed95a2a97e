/*
 * Checks that the loading cover shows the tip of the level about to start, with key names filled
 * in from the player's bindings, and that no two levels share a tip.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes.Levels;

public class LoadingTipTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(0, true)]
    public void The_loading_screen_speaks_of_the_level_about_to_start(int level, bool bonus)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        // The bonus reef is chosen by its own key on top of the selected level, so level 0 appears
        // twice in the data with different tips expected.
        if (bonus) SavedKeys.BonusLevel.Set(host.saved, 1);
        host.LoadScene(1);
        host.Step();
        var tip = GameplayScript_Handler.gsh!.loadingScreen!.transform.FindDeep("Tip")!.gameObject.GetComponent<Label>()!;
        // The tip names keys by action; it shows the keys bound now.
        Assert.Equal(Coralline.Menus.KeyText.Fill(LevelTips.For(level, bonus), Coralline.Menus.PlayerSettings.Of(host.engine), InputDevice.KeyboardMouse), tip.text);
        // A brace left over would mean a key placeholder that Fill did not replace; the equality
        // above would miss it, since both sides would carry it.
        Assert.DoesNotContain("{", tip.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_level_has_its_own_tip()
    {
        Assert.Equal(LevelCatalog.Count, LevelTips.ByLevel.Length);
        Assert.Equal(LevelTips.ByLevel.Length, LevelTips.ByLevel.Distinct().Count());
    }
}
