using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes.Levels;

/// <summary>Each level paints the sea in its own palette, so no two levels read alike at a glance.</summary>
public class LevelLookTests
{
    /// <summary>The scene's look once the level is placed: its water, its light and the sand under the view.</summary>
    private static (Color fog, Color ambient, Color floor, Color arena) LookOf(int level, bool bonus = false)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        SavedKeys.BonusLevel.Set(host.saved, bonus ? 1 : 0);
        host.LoadScene(1);
        host.Step(2);
        var look = host.engine.Views.look!;
        var model = GameplayScript_Handler.gsh!.returnLevelModelHandler()!;
        var arena = model.transform.Find("Floor")?.gameObject.GetComponent<ShapeRenderer>();
        return (look.fogColor, look.ambient, look.floorColor, arena?.color ?? look.floorColor);
    }

    [Fact]
    public void Every_level_has_its_own_water_and_the_endless_sand_matches_its_arena()
    {
        var fogs = new Dictionary<Color, int>();
        for (int level = 0; level < LevelCatalog.Count; level++)
        {
            var (fog, ambient, floor, arena) = LookOf(level);
            Assert.NotEqual(Palette.OpenWater.fog, fog);
            Assert.NotEqual(fog, ambient);
            Assert.Equal(arena, floor);
            Assert.True(fogs.TryAdd(fog, level), $"levels {fogs.GetValueOrDefault(fog)} and {level} share their water");
        }
    }

    [Fact]
    public void The_bonus_reef_swims_in_open_water_on_plain_sand()
    {
        var (fog, ambient, floor, _) = LookOf(0, bonus: true);
        Assert.Equal((Palette.OpenWater.fog, Palette.OpenWater.ambient, Palette.OpenWater.floor), (fog, ambient, floor));
    }
}
