using Coralline.Menus;

namespace Coralline.Tests.Menus;

public class LegalTextsTests
{
    /// <summary>The privacy text must name every file the game writes; a new one that it does not mention fails here.</summary>
    [Fact]
    public void The_privacy_text_names_every_file_the_game_keeps_and_every_way_out_to_the_network()
    {
        var privacy = LegalTexts.Privacy;
        foreach (var name in new[]
        {
            SavedValues.DefaultFileName, "saved.last-good.json", "saved.damaged-", PlatformServices.StateFileName, "services.last-good.json",
            AnalyticsLog.FileName, "analytics.1.jsonl", "analytics.2.jsonl", DataFolderLock.FileName, ConfigFolder.SettingsFileName,
            DataFolder.EnvironmentVariable, "--data-dir", "--promo-feed", Coralline.Services.PromotionFeedSetting.SettingsKey,
        })
            Assert.Contains(name, privacy);
        // What a web request of the game says about itself.
        Assert.Contains("Coralline/1.0", privacy);
    }

    [Fact]
    public void Both_texts_start_with_a_heading_and_link_to_nothing_outside()
    {
        foreach (var text in new[] { LegalTexts.Privacy, LegalTexts.Terms })
        {
            Assert.StartsWith("# ", text);
            Assert.DoesNotContain("http", text);
            Assert.DoesNotContain("www.", text);
        }
    }
}
