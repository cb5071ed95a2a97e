/*
 * Checks the settings file at two levels: SettingsStore keeps JSON values by key, and
 * PlayerSettings, reached through Reader, turns them into choices and key bindings. Tests of the
 * file work in a TempFolder and look at the disk or open a second store on it. Tests of bad values
 * need no file: they put raw JSON in a store made without a path and then build the reader on it.
 * A bad value falls back on its own, whereas a file that is not a JSON object is moved aside
 * whole.
 */
using System.Text.Json.Nodes;
using Coralline.Menus;

namespace Coralline.Tests.Platform.Storage;

/// <summary>The player's settings file: what survives a write, what a damaged or strange file becomes.</summary>
public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_keys_the_game_does_not_know_are_kept()
    {
        using var dir = new TempFolder();
        var file = dir.File("settings.json");
        File.WriteAllText(file, """{ "promoFeed": "https://example.org/list.json", "futureThing": { "a": [1, 2] } }""");
        var log = new DebugLog();
        var store = SettingsStore.Open(file, log);
        var settings = Reader(store, log);
        // Set takes the position of a choice and not its value, so 40 is first turned into its
        // index.
        settings.Set(PlayerSettings.MusicVolume, PlayerSettings.MusicVolume.IndexOf(40));
        settings.bindings.Rebind(GameAction.Bite, Key.X);
        store.Flush();

        // The second store shares the log with the first, so the empty log asserted below covers
        // both the write and the reading back.
        var again = SettingsStore.Open(file, log);
        var read = Reader(again, log);
        Assert.Equal(40, read.Int(PlayerSettings.MusicVolume));
        Assert.Equal(Key.X, read.bindings.KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
        Assert.True(again.TryGetString("promoFeed", out var feed));
        Assert.Equal("https://example.org/list.json", feed);
        // Compares structure and not text, so the writer may lay out the nested value differently
        // as long as its content is kept.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{ "a": [1, 2] }"""), again.Get("futureThing")));
        Assert.Empty(log.lines);
        // Written through a temporary file that does not linger.
        Assert.Equal(new[] { "settings.json" }, dir.Names());
    }

    [Theory]
    [InlineData("masterVolume", "\"loud\"")]
    [InlineData("masterVolume", "101")]
    [InlineData("masterVolume", "33")]
    [InlineData("cameraDistance", "\"inside\"")]
    [InlineData("reducedMotion", "1")]
    [InlineData("gameSpeed", "200")]
    [InlineData("uiScale", "null")]
    public void A_value_that_is_not_one_of_its_own_falls_back_to_the_default_with_one_line(string key, string json)
    {
        var store = new SettingsStore();
        // The raw value goes in before the reader is built, as if it had been loaded from a file.
        // A number of the right type can still be refused: 33 is not among the choices for
        // masterVolume.
        store.Set(key, JsonNode.Parse(json));
        var log = new DebugLog();
        var settings = Reader(store, log);
        var choice = PlayerSettings.All.Single(c => c.key == key);
        Assert.Equal(choice.defaultIndex, settings.Index(choice));
        // Parsing "null" gives a null reference and not a JSON value, so for that case only the
        // fallback is checked. The others must log one line that names the key.
        if (json != "null") Assert.Single(log.lines, l => l.Contains(key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{ "Bite": "Escape" }""", "Escape is kept for backing out")]
    [InlineData("""{ "Bite": "PadA" }""", "a gamepad button in the keyboard list")]
    [InlineData("""{ "Bite": "Banana" }""", "no key at all")]
    [InlineData("""{ "Bite": "W" }""", "a key another action already has")]
    [InlineData("""{ "Bite": 3 }""", "a number")]
    public void A_bad_keyboard_binding_falls_back_and_nothing_sits_on_two_actions(string keyboard, string why)
    {
        // The reason only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = why;
        var store = new SettingsStore();
        store.Set(ControlBindings.KeyboardKey, JsonNode.Parse(keyboard));
        var log = new DebugLog();
        var b = Reader(store, log).bindings;
        Assert.Equal(Key.Space, b.KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
        // Key.None is left out because several actions may have no key without clashing. The case
        // that asks for W shows why duplicates are checked: had Bite taken it, W would sit on two
        // actions.
        var keys = ControlBindings.Actions.Select(a => b.KeyOf(a, InputDevice.KeyboardMouse)).Where(k => k != Key.None).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.NotEmpty(log.lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    public void A_damaged_file_is_kept_aside_under_its_own_name_and_the_defaults_are_used(string text)
    {
        using var dir = new TempFolder();
        var file = dir.File("settings.json");
        File.WriteAllText(file, text);
        var log = new DebugLog();
        var store = SettingsStore.Open(file, log);
        Assert.Empty(store.keys);
        var aside = dir.Names().Single(n => n.StartsWith("settings.damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(dir.File(aside)));
        Assert.Single(log.lines);
        // A write after the move shows that the file's name is free again and that the damage did
        // not switch saving off.
        store.Set("masterVolume", 50);
        store.Flush();
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_file_over_the_cap_is_kept_aside_unread()
    {
        using var dir = new TempFolder();
        var file = dir.File("settings.json");
        // The padding alone is as long as the cap, so the text around it takes the file over. It
        // is valid JSON, which leaves size as the only ground for refusing it.
        File.WriteAllText(file, "{ \"pad\": \"" + new string('x', SettingsStore.MaxFileBytes) + "\" }");
        var store = SettingsStore.Open(file, new DebugLog());
        Assert.Empty(store.keys);
        Assert.Contains(dir.Names(), n => n.StartsWith("settings.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_standing_where_the_file_goes_is_moved_aside_and_the_file_written()
    {
        using var dir = new TempFolder();
        var file = dir.File("settings.json");
        Directory.CreateDirectory(file);
        // Something inside the folder lets the test tell a move from a deletion followed by a new
        // folder.
        File.WriteAllText(Path.Combine(file, "inside.txt"), "kept");
        var store = SettingsStore.Open(file, new DebugLog());
        store.Set("masterVolume", 50);
        store.Flush();
        Assert.True(File.Exists(file));
        var aside = Directory.GetDirectories(dir.path).Single();
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
    }

    [Fact]
    public void A_change_is_written_once_it_has_settled_not_at_once()
    {
        using var dir = new TempFolder();
        var file = dir.File("settings.json");
        var store = SettingsStore.Open(file, new DebugLog());
        store.Set("masterVolume", 50);
        // Half a delay and then a full one are taken from the store's own setting, so the test
        // holds if that setting changes.
        store.Tick(store.writeDelaySeconds * 0.5f);
        Assert.False(File.Exists(file));
        store.Tick(store.writeDelaySeconds);
        // The space after the colon counts: it pins the indented layout of the file, which a
        // player can read and edit.
        Assert.Contains("\"masterVolume\": 50", File.ReadAllText(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// PlayerSettings is obtained from an engine, so a bare one is built around the given store.
    /// Passing the same log lets a test see the lines that fallbacks write.
    /// </summary>
    private static PlayerSettings Reader(SettingsStore store, DebugLog log)
    {
        return PlayerSettings.Of(Hosts.Bare(settings: store, log: log).engine);
    }
}
