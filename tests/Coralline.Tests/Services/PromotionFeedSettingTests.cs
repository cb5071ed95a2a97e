/*
 * Checks where the promotion list's address comes from: an explicit option, then the settings
 * file, then the list shipped with the game. Resolve applies that order and logs a line when a
 * setting cannot be used, while ReadSettings looks at the file alone. The last test reads the
 * shipped list itself and puts it through the same cleaning and picture decoding as the game's own
 * types provide.
 */
using Coralline.Services;

namespace Coralline.Tests.Services;

public class PromotionFeedSettingTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// A new log per test case, so counting its lines shows what that one case said.
    /// </summary>
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Reuses a single file name, so a second call in a test replaces the earlier settings.
    /// </summary>
    private string Settings(string json)
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_option_wins_then_the_settings_file_then_the_shipped_list()
    {
        var settings = Settings("{\"musicVolume\": 0.5, \"promoFeed\": \"https://feed.test/settings.json\"}");
        Assert.Equal("https://feed.test/option.json", PromotionFeedSetting.Resolve("https://feed.test/option.json", settings, _log));
        Assert.Equal("https://feed.test/settings.json", PromotionFeedSetting.Resolve(null, settings, _log));
        // A file that does not exist and a null path are both ordinary situations: they lead to
        // the shipped list without a log line.
        Assert.Equal(PromotionFeedSetting.ShippedListAddress, PromotionFeedSetting.Resolve(null, _dir.File("absent.json"), _log));
        Assert.Equal(PromotionFeedSetting.ShippedListAddress, PromotionFeedSetting.Resolve(null, null, _log));
        Assert.Empty(_log.lines);
    }

    /// <summary>
    /// A null expectation means silence: a document that is not an object, a null value and a
    /// missing key all count as no setting. A value that is present but unusable, or a file that
    /// does not parse, earns one line.
    /// </summary>
    [Theory]
    [InlineData("{\"promoFeed\": 42}", "not text")]
    [InlineData("{\"promoFeed\": \"javascript:alert(1)\"}", "is not used")]
    [InlineData("{\"promoFeed\": \"ftp://feed.test/list.json\"}", "is not used")]
    [InlineData("{\"promoFeed\": \"   \"}", "is not used")]
    [InlineData("{\"promoFeed\": ", "could not be read")]
    [InlineData("[1, 2, 3]", null)]
    [InlineData("{\"promoFeed\": null}", null)]
    [InlineData("{}", null)]
    public void A_bad_setting_falls_back_to_the_shipped_list_with_one_line(string json, string? said)
    {
        Assert.Equal(PromotionFeedSetting.ShippedListAddress, PromotionFeedSetting.Resolve(null, Settings(json), _log));
        if (said == null) Assert.Empty(_log.lines);
        else Assert.Contains(said, Assert.Single(_log.lines));
    }

    [Fact]
    public void A_huge_settings_file_is_not_read_and_a_local_path_becomes_a_file_address()
    {
        // The address in this file is valid, so only the 300,000 characters of padding can cause
        // the fallback.
        var big = Settings("{\"promoFeed\": \"https://feed.test/\", \"pad\": \"" + new string('x', 300_000) + "\"}");
        Assert.Equal(PromotionFeedSetting.ShippedListAddress, PromotionFeedSetting.Resolve(null, big, _log));
        Assert.Contains("larger than", Assert.Single(_log.lines));

        Assert.Equal("file:///srv/promo/list.json", PromotionFeedSetting.ReadSettings(Settings("{\"promoFeed\": \"/srv/promo/list.json\"}"), _log));
    }

    [Fact]
    public void The_shipped_list_reads_whole_and_every_entry_opens_a_web_page_and_has_its_picture()
    {
        var address = new Uri(PromotionFeedSetting.ShippedListAddress);
        var json = File.ReadAllText(address.LocalPath);
        Assert.True(new JsonReader().TryRead<CrossPromotionsList>(json, out var list, out var error), error);
        var clean = CrossPromotionFeed.Clean(list!, address, out var notes)!;
        // Empty notes mean that cleaning changed nothing, so the shipped file already keeps the
        // limits on rate, titles, addresses and entry count.
        Assert.Equal("", notes);
        Assert.True(clean.crossPromotions.Count >= 3);
        foreach (var cp in clean.crossPromotions)
        {
            Assert.True(Browser.TryCheckAddress(cp.gameURL, out _, out _), cp.gameURL);
            // Cleaning has already made the picture address absolute, so LocalPath is the file to
            // read. The test fails here if a shipped picture is missing or cannot be decoded under
            // the limit of 1024.
            var picture = PictureDecoder.TryDecode(File.ReadAllBytes(new Uri(cp.graphicURL).LocalPath), 1024, cp.gameTitle, out var why);
            Assert.True(picture != null, why);
        }
    }
}
