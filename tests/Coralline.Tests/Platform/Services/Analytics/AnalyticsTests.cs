/*
 * Checks how analytics events become JSON text, one object a line, in a file in the data folder
 * and in the `recent` list in memory. The tests log through `Analytics` or `LevelAnalytics`, then
 * read the result back from disk or from `AnalyticsLog`. xUnit builds a new instance of the class
 * for each test case, so no case sees another's folder or log. `OnDisk` ties services to that
 * folder, and calling it twice in one test stands for a second run over the same files.
 */
using System.Text.Json;

namespace Coralline.Tests.Platform.Services.Analytics;

public class AnalyticsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The clock is fixed so that the time on each line can be compared exactly, and messages go to
    /// `_log` so that tests can count them.
    /// </summary>
    private PlatformServices OnDisk() => new(new PlatformServicesOptions
    {
        dataFolder = _dir.path,
        log = _log,
        utcClock = () => new DateTime(2026, 12, 29, 22, 0, 0, DateTimeKind.Utc),
    });

    [Fact]
    public void Events_are_written_as_one_json_object_a_line()
    {
        var s = OnDisk();
        s.Analytics.LogEvent("User left the game");
        s.Analytics.LogEvent("Level Status", "Level Complete", 3);
        s.Analytics.LogEvent("AdManager: Coral Video", "Rewareded Event ", "Completed");
        Assert.True(s.LevelAnalytics.AddDesignEvent("mode_1:level_3:started"));

        var lines = File.ReadAllLines(_dir.File(AnalyticsLog.FileName));
        Assert.Equal(4, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.All(docs, d => Assert.Equal("2026-12-29T22:00:00.000Z", d.GetProperty("time").GetString()));
        Assert.Equal("User left the game", docs[0].GetProperty("name").GetString());
        Assert.Equal(3, docs[1].GetProperty("params").GetProperty("Level Complete").GetInt64());
        // The lookup is exact, so the key has to reach the file with its spelling and trailing
        // space unchanged.
        Assert.Equal("Completed", docs[2].GetProperty("params").GetProperty("Rewareded Event ").GetString());
        Assert.Equal("design", docs[3].GetProperty("kind").GetString());
        Assert.Equal("mode_1:level_3:started", docs[3].GetProperty("event").GetString());
        // The id is split at its colons, and the parts are stored beside the whole id.
        Assert.Equal(new[] { "mode_1", "level_3", "started" }, docs[3].GetProperty("parts").EnumerateArray().Select(e => e.GetString()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // an older build's file, which began with a byte-order mark
    public void The_file_is_plain_utf8_that_a_strict_line_reader_takes_from_its_first_byte(bool olderFileWithMark)
    {
        var path = _dir.File(AnalyticsLog.FileName);
        if (olderFileWithMark) File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"kind\":\"old\"}\n"u8.ToArray()]);
        var s = OnDisk();
        s.Analytics.LogEvent("Perle für dich");
        s.Analytics.LogEvent("again");

        var bytes = File.ReadAllBytes(path);
        // With the older file the mark has to go while its line stays, so the old line and the two
        // new ones make three.
        Assert.Equal((byte)'{', bytes[0]);
        // This decoder throws on bad bytes but keeps a leading mark in the string, where it would
        // make `JsonDocument.Parse` fail.
        var lines = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(olderFileWithMark ? 3 : 2, lines.Length);
        foreach (var l in lines) JsonDocument.Parse(l);
        Assert.Empty(_log.lines);
    }

    [Fact]
    public void A_link_in_place_of_the_file_is_not_followed()
    {
        var elsewhere = _dir.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's\n");
        File.CreateSymbolicLink(_dir.File(AnalyticsLog.FileName), elsewhere);
        var s = OnDisk();
        s.Analytics.LogEvent("User left the game");
        s.Analytics.LogEvent("Level Status", "Level Complete", 3);

        Assert.Equal("not the game's\n", File.ReadAllText(elsewhere));
        // Two events were logged, yet `Assert.Single` allows one message, so the refusal is
        // reported once and not per event. Both events still reach memory.
        Assert.Contains("link", Assert.Single(_log.lines));
        Assert.Equal(2, s.AnalyticsLog.recent.Count);
    }

    [Fact]
    public void The_file_rotates_and_stays_bounded()
    {
        var s = OnDisk();
        s.AnalyticsLog.maxFileBytes = 1000;
        // Two old files and the current one hold at most 3000 bytes. A line takes more than 60
        // bytes, so 100 events overflow that and the earliest are dropped.
        s.AnalyticsLog.keptOldFiles = 2;
        for (int i = 0; i < 100; i++) s.Analytics.LogEvent("event", "n", i);

        Assert.Equal(new[] { "analytics.1.jsonl", "analytics.2.jsonl", "analytics.jsonl" }, _dir.Names());
        foreach (var name in _dir.Names()) Assert.InRange(new FileInfo(_dir.File(name)).Length, 1, 1000);

        // Oldest first across the files, ending with the newest event, with no gap.
        var numbers = new[] { "analytics.2.jsonl", "analytics.1.jsonl", "analytics.jsonl" }
            .SelectMany(n => File.ReadAllLines(_dir.File(n)))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32())
            .ToArray();
        Assert.Equal(99, numbers[^1]);
        // The first surviving number depends on the line length, so the expected run starts from
        // whatever it is. A lost, repeated or swapped line would break the sequence.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);

        // A new run carries on from the size already on disk.
        var again = OnDisk();
        // The limits are set on the instance, so the second one needs them before its first event.
        again.AnalyticsLog.maxFileBytes = 1000;
        again.AnalyticsLog.keptOldFiles = 2;
        for (int i = 0; i < 30; i++) again.Analytics.LogEvent("event", "n", i);
        Assert.InRange(new FileInfo(_dir.File(AnalyticsLog.FileName)).Length, 1, 1000);
        Assert.Equal(3, _dir.Names().Length);
    }

    /// <summary>
    /// Five parts pass and six fail. An empty part, an empty id and a line break inside a part are
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("mode_1:level_3:started", true)]
    [InlineData("mode_100:level_1:started", true)]
    [InlineData("a:b:c:d:e", true)]
    [InlineData("a:b:c:d:e:f", false)]
    [InlineData("mode_1::started", false)]
    [InlineData("", false)]
    [InlineData("bad\npart", false)]
    public void Design_events_must_have_one_to_five_parts(string id, bool accepted)
    {
        var s = new PlatformServices(new PlatformServicesOptions { log = _log });
        Assert.Equal(accepted, s.LevelAnalytics.AddDesignEvent(id));
        // A refused id leaves no event behind and logs exactly one error.
        Assert.Equal(accepted ? 1 : 0, s.AnalyticsLog.recent.Count);
        Assert.Equal(accepted ? 0 : 1, _log.errorCount);
    }

    [Fact]
    public void Without_a_folder_events_stay_in_memory()
    {
        var s = new PlatformServices();
        s.LevelAnalytics.Initialize();
        s.Analytics.LogEvent("x");
        Assert.True(s.LevelAnalytics.isInitialized);
        Assert.Null(s.AnalyticsLog.filePath);
        // `recent` holds the serialised JSON text, so the check looks for a fragment of it.
        Assert.Contains("\"name\":\"x\"", Assert.Single(s.AnalyticsLog.recent));
    }
}
