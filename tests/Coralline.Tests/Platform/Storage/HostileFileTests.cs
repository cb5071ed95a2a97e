/*
 * Spoils the files read at start, one at a time, and checks that the game still reaches its menu.
 * The main test writes three good files, spoils one with SpoilFile, reads them all through
 * OpenStores under a limit on time and memory, and runs StartMenu on the resulting stores. It then
 * compares the log, the folder and the loaded values with the expected outcome. The remaining
 * tests put the promotion feed setting, the folder lock and OutsideFile through similar input.
 */
using System.Runtime.InteropServices;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Services;

namespace Coralline.Tests.Platform.Storage;

/// <summary>
/// Every file the game reads at start, spoiled in the ways a hostile or broken machine spoils files. For each:
/// the game starts and shows its menu in time, says one line about that file, keeps the file aside or leaves it
/// where it is, and loses nothing from the other files.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class HostileFileTests
{
    public enum Spoil { DuplicateKey, ByteOrderMark, Fifo, LinkToEndlessDevice, Truncated, WrongTypes }

    /// <summary>
    /// Read means the file was still usable and nothing is logged. KeptAside means its bytes were
    /// moved to a .damaged- name. InPlace is for a FIFO or device link, which is neither read nor
    /// moved.
    /// </summary>
    public enum Left { Read, KeptAside, InPlace }

    /// <summary>
    /// Differs from the value of a missing key, so a lost file shows up in the pearls.
    /// </summary>
    private const int Pearls = 1234;
    private const string SettingsName = "settings.json";

    public static TheoryData<string, Spoil, Left> Cases()
    {
        var data = new TheoryData<string, Spoil, Left>();
        // Three files spoiled in six ways give 18 cases, and the outcome depends only on the way,
        // not on the file.
        foreach (var file in new[] { "saved.json", PlatformServices.StateFileName, SettingsName })
        {
            data.Add(file, Spoil.DuplicateKey, Left.KeptAside);
            data.Add(file, Spoil.ByteOrderMark, Left.Read);
            data.Add(file, Spoil.Fifo, Left.InPlace);
            data.Add(file, Spoil.LinkToEndlessDevice, Left.InPlace);
            data.Add(file, Spoil.Truncated, Left.KeptAside);
            data.Add(file, Spoil.WrongTypes, Left.KeptAside);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_game_starts_says_one_line_and_loses_nothing_else(string name, Spoil spoil, Left expected)
    {
        // Windows has neither mkfifo nor /dev/zero, so these cases end there without a check.
        if (OperatingSystem.IsWindows() && spoil is Spoil.Fifo or Spoil.LinkToEndlessDevice) return;
        using var dir = new TempFolder();
        var good = WriteGoodFiles(dir.path);
        var target = dir.File(name);
        var spoiled = SpoilFile(target, good[name], spoil);

        var log = new DebugLog(echo: false);
        // Reading the files is what could hang or bloat; it must be over within 2 s, whatever else loads the machine.
        var opened = Task.Run(() => OpenStores(dir.path, log));
        // WhenAny returns whichever task ends first, so a reader stuck on a FIFO fails this
        // assertion instead of hanging the test.
        Assert.Same(opened, await Task.WhenAny(opened, Task.Delay(TimeSpan.FromSeconds(2))));
        var (stores, allocated) = await opened;
        // The cap catches a reader that keeps buffering from the endless device, even if it stops
        // before the time is up.
        Assert.True(allocated < 300L * 1024 * 1024, $"reading the files took {allocated} bytes");
        var (pearls, master, services) = StartMenu(stores, log);

        // For the settings file a line may mention "Settings" rather than the file name, so either
        // counts.
        var about = log.lines.Where(l => l.Contains(name, StringComparison.Ordinal) || (name == SettingsName && l.Contains("Settings", StringComparison.Ordinal))).ToList();
        if (expected == Left.Read) Assert.Empty(about);
        else Assert.Single(about);
        // The extension is dropped first: saved.json is looked for as saved.damaged-*.
        var aside = Directory.GetFileSystemEntries(dir.path, Path.GetFileNameWithoutExtension(name) + ".damaged-*");
        switch (expected)
        {
            case Left.KeptAside:
                Assert.Single(aside);
                // The copy must hold the spoiled bytes exactly, so that the player's data can
                // still be recovered by hand.
                Assert.Equal(spoiled, File.ReadAllBytes(aside[0]));
                break;
            case Left.InPlace:
                Assert.Empty(aside);
                // A device link must still be a link; a FIFO has no target and is exempt from this
                // check.
                Assert.NotNull(new FileInfo(target).LinkTarget ?? (spoil == Spoil.Fifo ? "fifo" : null));
                break;
        }

        // What the other files hold is untouched; a spoiled file that could still be read counts as good too.
        bool savedLost = name == "saved.json" && expected != Left.Read;
        bool servicesLost = name == PlatformServices.StateFileName && expected != Left.Read;
        bool settingsLost = name == SettingsName && expected != Left.Read;
        // A lost file must show its defaults: the absent value of the key, -1 for the service
        // value and volume 100. Otherwise the values from WriteGoodFiles come back: 1234, 3 and
        // volume 40.
        Assert.Equal(savedLost ? SavedKeys.TotalCoinsEarned.absent : Pearls, pearls);
        Assert.Equal(servicesLost ? -1 : 3, services);
        // The menu reports the position of the volume among its choices, not the percentage, so
        // both sides go through IndexOf.
        Assert.Equal(settingsLost ? PlayerSettings.MasterVolume.IndexOf(100) : PlayerSettings.MasterVolume.IndexOf(40), master);
        // A good file must stay identical byte for byte, so starting the game may not rewrite it.
        if (name != "saved.json") Assert.Equal(good["saved.json"], File.ReadAllBytes(dir.File("saved.json")));
        if (name != SettingsName) Assert.Equal(good[SettingsName], File.ReadAllBytes(dir.File(SettingsName)));
    }

    /// <summary>
    /// A null in said means the address is read without a log line. A repeated key is refused even
    /// though each address alone would do, and a byte order mark is accepted.
    /// </summary>
    [Theory]
    [InlineData("""{ "promoFeed": "https://a.example/list.json", "promoFeed": "https://b.example/list.json" }""", "could not be read")]
    [InlineData("\uFEFF{ \"promoFeed\": \"https://a.example/list.json\" }", null)]
    [InlineData("""{ "promoFeed": 7 }""", "is not text")]
    [InlineData("""{ "promoFeed": "https://a.exa""", "could not be read")]
    public void The_feed_setting_is_read_or_refused_in_one_line(string settings, string? said)
    {
        using var dir = new TempFolder();
        var file = dir.File(SettingsName);
        File.WriteAllText(file, settings);
        var log = new DebugLog(echo: false);
        var address = PromotionFeedSetting.ReadSettings(file, log);
        if (said == null)
        {
            Assert.Equal("https://a.example/list.json", address);
            Assert.Empty(log.lines);
        }
        else
        {
            Assert.Null(address);
            Assert.Contains(said, Assert.Single(log.lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task The_feed_setting_never_waits_on_a_fifo_or_reads_an_endless_device()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var fifo = dir.File("fifo.json");
        MakeFifo(fifo);
        var zero = dir.File("zero.json");
        File.CreateSymbolicLink(zero, "/dev/zero");
        var log = new DebugLog(echo: false);
        // Both reads share one task and one limit of 2 s, so a block on either file fails the
        // test.
        var read = Task.Run(() => (PromotionFeedSetting.ReadSettings(fifo, log), PromotionFeedSetting.ReadSettings(zero, log)));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(2))));
        Assert.Equal((null, null), await read);
        Assert.Equal(2, log.lines.Count);
        // Each path gets its own line with the same reason, as neither is a regular file.
        Assert.All(log.lines, l => Assert.Contains("not a regular file", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_loop_is_named_as_one()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var a = dir.File("a");
        // This link dangles until the next line creates b, which points back to a and closes the
        // loop.
        File.CreateSymbolicLink(a, dir.File("b"));
        File.CreateSymbolicLink(dir.File("b"), a);
        Assert.Equal(OutsideFile.Kind.LinkLoop, OutsideFile.KindOf(a));
        Assert.Null(DataFolderLock.TryAcquire(a, out var problem, out _));
        Assert.Contains("loop of symbolic links", problem, StringComparison.Ordinal);
        var read = OutsideFile.Read(a, 100);
        // KindOf tells a loop apart from other kinds, while Read reports it under the broader
        // NotRegular.
        Assert.Equal(OutsideFile.Outcome.NotRegular, read.outcome);
    }

    private sealed record Stores(SavedValues saved, PlatformServices services, SettingsStore settings);

    /// <summary>Every file read the way the desktop reads them at start; returns the stores and the bytes it took.</summary>
    private static (Stores, long) OpenStores(string folder, DebugLog log)
    {
        // The counter covers the current thread only, which keeps parallel work out of the figure.
        // The method must therefore stay synchronous: an await could resume on another thread and
        // make the difference meaningless.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var saved = SavedValues.Open(folder, log);
        var services = new PlatformServices(new PlatformServicesOptions { dataFolder = folder, log = log });
        var settings = SettingsStore.Open(Path.Combine(folder, SettingsName), log);
        return (new Stores(saved, services, settings), GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The game's start on those stores, up to its main menu; returns what the player would find there.</summary>
    private static (int pearls, int master, int services) StartMenu(Stores s, DebugLog log)
    {
        // The stores are handed over already open, and the log is the one used while reading them,
        // so the count of one line covers the whole start.
        var host = new HeadlessHost(new HeadlessHostOptions { savedValues = s.saved, services = s.services, settings = s.settings, log = log, registerScenes = SceneCatalog.Register });
        SceneCatalog.OpenStart(host.engine);
        host.StepSeconds(1f);
        // WriteGoodFiles stores 3 under this key, so the fallback of -1 can only mean that the
        // value was lost.
        return (SavedKeys.TotalCoinsEarned.Get(s.saved), PlayerSettings.Of(host.engine).Index(PlayerSettings.MasterVolume),
            s.services.State.GetInt("killproof.value", -1));
    }

    /// <summary>Saved pearls, a service value and a settings value, each in its own file; returns each file's bytes.</summary>
    private static Dictionary<string, byte[]> WriteGoodFiles(string folder)
    {
        // These stores log to objects of their own, so nothing from the set-up counts as a line
        // about a file.
        var saved = SavedValues.Open(folder, new DebugLog(echo: false));
        SavedKeys.TotalCoinsEarned.Set(saved, Pearls);
        SavedKeys.TC_Consent.Set(saved, 1);
        // The values must be on disk before the bytes are read back below, hence the flush here
        // and for the services.
        saved.Flush();
        var services = SavedValues.Open(folder, new DebugLog(echo: false), PlatformServices.StateFileName);
        services.SetInt("killproof.value", 3);
        services.Flush();
        // Written as flat text: SpoilFile expects the values of this file directly in the outer
        // object.
        File.WriteAllText(Path.Combine(folder, SettingsName), "{\n  \"masterVolume\": 40,\n  \"vsync\": true\n}\n");
        return new[] { "saved.json", PlatformServices.StateFileName, SettingsName }
            .ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(folder, n)));
    }

    /// <summary>Spoils the file in place; returns what it then holds (empty for a FIFO or a device link).</summary>
    private static byte[] SpoilFile(string file, byte[] good, Spoil spoil)
    {
        var text = System.Text.Encoding.UTF8.GetString(good);
        switch (spoil)
        {
            case Spoil.DuplicateKey:
                // The same key twice inside the object that holds the values.
                int open = text.IndexOf('{', 1) is > 0 and var inner && Path.GetFileName(file) != SettingsName ? inner : 0;
                // Copies the first entry in front of itself. In the settings file, at is the quote
                // of "masterVolume" and end the comma after 40, so the text becomes
                // "masterVolume": 40, "masterVolume": 40, and then the rest. The other two files
                // keep their values one level down, so there the search starts at the second
                // brace.
                int at = text.IndexOf('"', open);
                int close = text.IndexOf('}', at);
                // An object with a single entry has no comma before its closing brace, so the
                // entry ends at the brace; TrimEnd then drops the white space in between.
                int end = text.IndexOf(',', at) is > 0 and var comma && comma < close ? comma : close;
                text = text[..at] + text[at..end].TrimEnd() + ", " + text[at..];
                // JsonDocument accepts repeated keys but throws on broken syntax, so this proves
                // that the repeated key is the only thing wrong.
                Assert.True(System.Text.Json.JsonDocument.Parse(text) is not null, "the spoiled text is still well-formed JSON");
                break;
            case Spoil.ByteOrderMark:
                // Works on bytes, so everything after the three-byte UTF-8 mark equals the good
                // file.
                File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. good]);
                return File.ReadAllBytes(file);
            case Spoil.Fifo:
                // Neither mkfifo nor CreateSymbolicLink replaces an existing file, so the good one
                // has to go first.
                File.Delete(file);
                MakeFifo(file);
                return [];
            case Spoil.LinkToEndlessDevice:
                File.Delete(file);
                File.CreateSymbolicLink(file, "/dev/zero");
                // Reading the link back would never end, so an empty array is returned instead.
                return [];
            case Spoil.Truncated:
                // Half the text always lacks the closing brace of the outer object, so it cannot
                // be parsed.
                text = text[..(text.Length / 2)];
                break;
            case Spoil.WrongTypes:
                // Both texts are well-formed JSON with the wrong shape: an array in place of the
                // settings object, and an array and a string in place of the ints and floats
                // objects.
                text = Path.GetFileName(file) == SettingsName ? "[1, 2, 3]" : """{ "format": 1, "ints": [1, 2], "floats": "x" }""";
                break;
        }
        // Only the duplicate, truncated and mistyped cases get here; the others have returned
        // already.
        File.WriteAllText(file, text);
        return File.ReadAllBytes(file);
    }

    private static void MakeFifo(string path)
    {
        // 0x1A4 is octal 644, the owner may read and write and others may read; C# has no octal
        // literals. A result other than 0 means failure, and throwing keeps a test from running
        // without its FIFO.
        if (mkfifo(path, 0x1A4) != 0) throw new IOException("mkfifo failed for " + path);
    }

    /// <summary>
    /// The tests that lead here return early on Windows, so libc is only looked up on systems that
    /// have it.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
