/*
 * Checks the words and stars that LevelStories gives for an ending, first on hand-made results and
 * then on a level really won. R builds a LevelResult from the few values a case cares about,
 * Endings lists exact texts, and Finishes makes a strong and a weak result for each level. The
 * last test has DemoRunner win level 1 and follows its stars from the dialog through the saved key
 * to the level tile in the menu.
 */
using Coralline.Art;
using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes.Levels;

public class LevelStoriesTests
{
    /// <summary>
    /// Defaults describe a finish in 60 seconds at full health with nothing counted, so a row names
    /// just what matters to it. Health is a fraction from 0 to 1.
    /// </summary>
    private static LevelResult R(LevelOutcome ending, int done = 0, int needed = 0, int pearls = 0, float seconds = 60f, float health = 1f, bool friendLost = false) =>
        new(ending, done, needed, pearls, seconds, health, friendLost);

    private const LevelOutcome Win = LevelOutcome.Complete, Dawn = LevelOutcome.BonusComplete, Lost = LevelOutcome.Failed;

    /// <summary>
    /// Each row is level, bonus, result, title, line and stars. The pearls field holds value, not a
    /// count: 170 reads as 17 pearls on level 5 and 50 as 5 on level 6 (10 each), 250 as 10 on the
    /// bonus reef (25 each), while level 8 prints the value itself. Seconds print as minutes and
    /// seconds, so 95 becomes 1:35, and health 0.6 becomes 60%.
    /// </summary>
    public static TheoryData<int, bool, LevelResult, string, string, int> Endings() => new()
    {
        { 8, false, R(Dawn, 2, 6, 100), "Dawn came", "Dawn came: 2 of 6 turtles freed, 100 pearls of thanks.", 1 },
        { 8, false, R(Dawn, 0, 6, 0), "Dawn came", "Dawn came: 0 of 6 turtles freed, 0 pearls of thanks.", 0 },
        { 8, false, R(Dawn, 6, 6, 300), "All 6 turtles free before dawn!", "Every turtle thanked you: 300 pearls.", 3 },
        { 8, false, R(Lost, 3, 6, 150), "", "The shark caught you: 3 of 6 turtles freed.", 0 },
        { 1, false, R(Win, 5, 5, seconds: 95f), "All 5 fish caught!", "You caught and ate them in 1:35.", 3 },
        { 1, false, R(Win, 5, 5, seconds: 200f), "All 5 fish caught!", "You caught and ate them in 3:20.", 1 },
        { 2, false, R(Win, 3, 3, seconds: 40f, health: 0.6f), "All 3 turtles are free!", "Freed in 0:40, with 60% of your health left.", 2 },
        { 3, false, R(Lost, health: 0.8f, friendLost: true), "", "The shark caught the little dolphin before it was home.", 0 },
        { 3, false, R(Lost, health: 0f), "", "Out of breath before the little dolphin was home.", 0 },
        { 5, false, R(Dawn, pearls: 170), "Time's up!", "17 of 40 pearls gathered in the minute on the reef.", 2 },
        { 6, false, R(Win, 4, 4, pearls: 50, seconds: 75f), "All 4 boats burst!", "5 of 12 spilled pearls grabbed, in 1:15.", 2 },
        { 9, false, R(Win, seconds: 70f, health: 0.25f), "The little dolphin is with its pod!", "Both sharks fled: home in 1:10, with 25% health left.", 1 },
        { 9, false, R(Lost, health: 0f), "", "Out of breath in the dark before the pod was reached.", 0 },
        { 0, true, R(Dawn, pearls: 250), "Bonus Complete!", "10 pearls gathered: every one is yours to keep.", 2 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_tells_what_the_level_was_about_and_what_the_player_did(int level, bool bonus, LevelResult r, string title, string line, int stars)
    {
        var story = LevelStories.For(level, bonus)!;
        // A lost level has one text, so its row leaves the title empty and the title is not
        // compared. The stars are checked for both kinds of ending.
        if (r.ending == Lost) Assert.Equal(line, story.failed(r));
        else
        {
            Assert.Equal(title, story.title(r));
            Assert.Equal(line, story.note(r));
        }
        Assert.Equal(stars, story.StarsFor(r));
    }

    /// <summary>
    /// Built from LevelCatalog.Count, so a level added to the catalog is tested without a change
    /// here, though Finishes may need its target count.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>What each level's best and poorest finishes look like, in what its stars weigh.</summary>
    private static (LevelResult best, LevelResult poor) Finishes(int level)
    {
        // Levels 5 and 8 run against a clock and finish as BonusComplete even when played well;
        // the others finish as Complete.
        var ending = level is 5 or 8 ? Dawn : Win;
        // Targets to count on each level; 0 marks a level that is not scored by a count.
        int needed = level switch { 1 => 5, 2 => 3, 6 => 4, 7 => 3, 8 => 6, _ => 0 };
        var best = R(ending, needed, needed, pearls: 400, seconds: 30f, health: 1f);
        // The poor finish must still earn a star, so level 8 frees 2 of 6 (freeing none earns 0 in
        // the table above) and level 5 gathers 60, which is 6 pearls of 40. Elsewhere the target
        // is met, but slowly and with 5% health.
        var poor = R(ending, level == 8 ? 2 : needed, needed, pearls: level is 5 ? 60 : 0, seconds: 600f, health: 0.05f);
        return (best, poor);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Stars_mean_something_and_failures_talk_of_pearls_only_where_there_are_pearls(int level)
    {
        var story = LevelStories.For(level, bonus: false)!;
        var (best, poor) = Finishes(level);
        Assert.Equal(3, story.StarsFor(best));
        Assert.InRange(story.StarsFor(poor), 1, 2);
        // The same perfect numbers with a lost ending give no stars, so the ending outweighs time,
        // health and count.
        Assert.Equal(0, story.StarsFor(best with { ending = Lost }));
        // Pearl Reef is about its pearls; nowhere else does a failure mention pearls the player may never have seen.
        bool speaksOfPearls = story.failed(R(Lost, pearls: 30)).Contains("pearl", StringComparison.OrdinalIgnoreCase);
        // The failed result carries pearls on purpose, and level 5 must mention them while the
        // other levels must not.
        Assert.Equal(level == 5, speaksOfPearls);
        Assert.DoesNotContain("Level Complete", story.title(best));
    }

    [Fact]
    public void A_level_won_shows_its_story_and_keeps_its_best_stars_which_the_level_tile_lights()
    {
        var host = Hosts.Game();
        var run = DemoRunner.RunHeadless(host.engine, 1, host.frameSeconds, 60 * 60 * 4);
        Assert.True(run.won, run.resultLine);
        var dialog = GameplayScript_Handler.gsh!.completeScreen!.GetComponent<OutcomeText>()!;
        Assert.Equal("All 5 fish caught!", dialog.title!.text);
        Assert.StartsWith("You caught and ate them in ", dialog.note!.text);
        // The run's stars are expected in three places: the dialog's number, its lit star images
        // and the saved key.
        Assert.Equal(run.stars, dialog.earnedStars);
        Assert.Equal(run.stars, dialog.stars.Count(s => s.color == Palette.StarLit));
        Assert.Equal(run.stars, SavedKeys.LevelStars(1).Get(host.saved));

        // A poorer run later never lowers the best.
        OutcomeText.Record(host.saved, 1, 1);
        Assert.Equal(run.stars, SavedKeys.LevelStars(1).Get(host.saved));

        host.LoadScene(SceneCatalog.MenuSceneName);
        host.Step(2);
        // The level selection is still closed here, so inactive tiles have to be included. Sorting
        // by level makes the list index equal the level number.
        var tiles = host.engine.FindObjectsOfType<LevelTileStars>(includeInactive: true).OrderBy(t => t.level).ToList();
        Assert.Equal(LevelCatalog.Count, tiles.Count);
        // The tiles are read after the panel is opened and one frame has run, which gives them the
        // chance to take up the saved stars.
        MainMenuScriptHandler.mmsh!.levelSelection!.SetActive(true);
        host.Step();
        Assert.Equal(run.stars, tiles[1].shown);
        Assert.Equal(run.stars, tiles[1].stars.Count(s => s.color == Palette.StarLit));
        // Levels never won (or won before stars were kept) show unlit stars.
        Assert.Equal(0, tiles[2].shown);
        Assert.All(tiles[2].stars, s => Assert.Equal(Palette.StarDark, s.color));
    }
}
