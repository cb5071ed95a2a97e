
/*
 * Exercises the store of typed values on a temporary folder: round trips, batched writes, crashes
 * within a write, damaged files and places that cannot be written. Most checks follow one path:
 * change values in one store, flush, then call Open again, which reads the folder afresh and so
 * shows what reached the disk and not what is in memory. The stores made by Open share _log, so an
 * empty or one-line log also speaks for the reopening. The crash test relies on the order of a
 * write: temporary copy, last good copy, temporary main file, main file.
 */
namespace Coralline.Tests.Platform.Storage;

public class SavedValuesTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    private SavedValues Open() => SavedValues.Open(_dir.path, _log);

    /// <summary>Two committed states: the older one ends up as the last good copy, the newer in the main file.</summary>
    private void CommitTwoStates()
    {
        var s = Open();
        s.SetInt("TotalCoinsEarned", 100);
        s.SetFloat("Vol", 0.5f);
        s.Flush();
        s.SetInt("TotalCoinsEarned", 250);
        // Set only in the newer state, so a store without this key has loaded the older one. Vol
        // is 0.5 in both states.
        s.SetInt("SelectedLevel", 3);
        s.Flush();
    }

    [Fact]
    public void Reopening_after_a_flush_gives_back_every_value_with_its_type()
    {
        var s = Open();
        s.SetInt("TotalCoinsEarned", 1234);
        s.SetInt("negative", int.MinValue);
        s.SetFloat("Vol", 0.75f);
        // A whole float can look just like an int in JSON, so its type has to come from the
        // section it is stored in, "ints" or "floats".
        s.SetFloat("wholeFloat", 2f);
        // The quotes, the line break and the letters outside ASCII all have to survive JSON
        // escaping, in a key and not only in a value.
        s.SetInt("odd key \"with\" quotes\nand ünïcode", 7);
        s.Flush();

        var back = Open();
        Assert.Equal(1234, back.GetInt("TotalCoinsEarned"));
        Assert.Equal(int.MinValue, back.GetInt("negative"));
        Assert.Equal(0.75f, back.GetFloat("Vol"));
        Assert.Equal(7, back.GetInt("odd key \"with\" quotes\nand ünïcode"));
        // A float that happens to be whole stays a float, and an int is not readable as a float.
        Assert.Equal(2f, back.GetFloat("wholeFloat"));
        Assert.Equal(0, back.GetInt("wholeFloat"));
        // The caller's own default comes back, not 1234 converted to a float.
        Assert.Equal(-1f, back.GetFloat("TotalCoinsEarned", -1f));
        Assert.True(back.HasKey("wholeFloat"));
        Assert.False(back.HasKey("never"));
        Assert.Empty(_log.lines);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-1.17549435E-38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var s = Open();
        s.SetFloat("f", value);
        s.Flush();
        // Compares bits because -0f equals 0f as a float, so a lost sign would pass a plain
        // comparison. JSON has no number for NaN or the infinities, so those cases also cover the
        // special form the store must give them.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void A_key_that_changes_type_keeps_only_its_last_type()
    {
        var s = Open();
        s.SetFloat("k", 1.5f);
        s.SetInt("k", 4);
        s.Flush();
        var back = Open();
        Assert.Equal(4, back.GetInt("k"));
        // Setting the int has to drop the float entry; if 1.5 were still stored, it would come
        // back here instead of the default 9.
        Assert.Equal(9f, back.GetFloat("k", 9f));
    }

    [Fact]
    public void Writes_wait_for_the_batch_delay_or_a_flush()
    {
        var s = Open();
        s.writeDelaySeconds = 1f;
        s.SetInt("a", 1);
        s.Tick(0.6f);
        Assert.False(File.Exists(s.filePath));
        s.SetInt("a", 2); // a later change does not push the write back
        // 0.6 + 0.5 = 1.1 s have passed since the first change, more than the 1 s delay. Had the
        // second change restarted the count, only 0.5 s would have run and there would be no file
        // yet.
        s.Tick(0.5f);
        Assert.True(File.Exists(s.filePath));
        Assert.False(s.hasUnsavedChanges);
        Assert.Equal(2, Open().GetInt("a"));

        s.SetInt("b", 5);
        // No Tick follows, so this write owes nothing to the delay.
        s.Flush();
        Assert.Equal(5, Open().GetInt("b"));
    }

    [Fact]
    public void Engine_writes_on_scene_load_and_on_quit()
    {
        var engine = Hosts.Bare(saved: Open(), log: _log).engine;
        engine.Scenes.Register("Menu", _ => { });
        engine.Scenes.Register("Play", _ => { });
        engine.Saved.SetInt("SelectedLevel", 2);
        engine.Scenes.LoadScene(1);
        engine.Step(0.016f);
        // The test itself calls no Flush: the value has to reach the folder through the scene load
        // and the step that follows it.
        Assert.Equal(2, Open().GetInt("SelectedLevel"));

        engine.Saved.SetFloat("Vol", 0.25f);
        // No step runs between the change and Quit, so elapsed time cannot account for this write.
        engine.Quit();
        Assert.Equal(0.25f, Open().GetFloat("Vol"));
    }

    [Fact]
    public void A_write_cut_off_in_its_temporary_file_loses_nothing_committed()
    {
        CommitTwoStates();
        var main = _dir.File("saved.json");
        var committed = File.ReadAllText(main);
        // Leaves half of the committed text under the temporary name. Opening has to pass over it,
        // delete it and log nothing, since the main file is whole.
        File.WriteAllText(main + ".tmp", committed[..(committed.Length / 2)]);

        var back = Open();
        Assert.Equal(250, back.GetInt("TotalCoinsEarned"));
        Assert.Equal(3, back.GetInt("SelectedLevel"));
        Assert.Equal(0.5f, back.GetFloat("Vol"));
        Assert.False(File.Exists(main + ".tmp"));
        Assert.Empty(_log.lines);
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot take a real I/O failure for the planned
    /// stop. Flush has to let it through, unlike the write failures it reports and survives.
    /// </summary>
    private sealed class Crash : Exception { }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_crash_at_any_step_of_a_write_leaves_the_old_or_the_new_state(int step, bool cutTheFileShort)
    {
        CommitTwoStates();
        var s = Open();
        s.SetInt("TotalCoinsEarned", 999);
        s.SetFloat("Vol", 0.125f);
        // Counts the steps of the write from zero: 0 is the temporary copy, 1 the last good copy,
        // 2 the temporary main file, 3 the main file. With step 2 the first two calls return and
        // the third one throws.
        int seen = 0;
        // The hook goes in after both changes and before the flush, so it sees this one write.
        // Files are cut short only at steps 0 and 2, where they still have their temporary names;
        // after a rename the file is expected to be whole.
        s.file!.afterStep = written =>
        {
            if (seen++ != step) return;
            // A crash may also catch the file half written, before its bytes reached the disk.
            if (cutTheFileShort) File.WriteAllText(written, File.ReadAllText(written)[..20]);
            throw new Crash();
        };
        Assert.Throws<Crash>(() => s.Flush());

        var back = Open();
        var state = (back.GetInt("TotalCoinsEarned"), back.GetFloat("Vol"));
        // The two values are compared as a pair, so a mixture such as (999, 0.5) fails. The older
        // (100, 0.5) fails too: a crash may lose the write in progress, but not the last committed
        // one.
        Assert.True(state == (250, 0.5f) || state == (999, 0.125f), $"got {state}");
        // From step 3 on the new main file is already in place, so the old state is no longer an
        // acceptable answer.
        if (step >= 3) Assert.Equal((999, 0.125f), state);
        Assert.Empty(_log.lines);
        // Both the old and the new state hold this key, so it must be there wherever the crash
        // fell.
        Assert.Equal(3, back.GetInt("SelectedLevel"));
    }

    /// <summary>
    /// Each row is a name for the case and the raw content of the main file, as bytes because not
    /// every case is text. Several rows are valid JSON, which shows that parsing is not enough: a
    /// wrong number type, an unknown format or a root that is no object makes the whole file count
    /// as damaged.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "truncated", "{\"format\":1,\"ints\":{\"TotalCoinsEarned\":25"u8.ToArray() },
        { "garbage", new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x42 } },
        { "empty", Array.Empty<byte>() },
        { "int that is not an int", "{\"format\":1,\"ints\":{\"a\":1.5},\"floats\":{}}"u8.ToArray() },
        { "unknown format", "{\"format\":99,\"ints\":{},\"floats\":{}}"u8.ToArray() },
        { "not an object", "[1,2,3]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_from_the_last_good_copy(string why, byte[] content)
    {
        CommitTwoStates();
        // Overwrites the main file only after both commits, so the last good copy still holds the
        // older state with 100.
        File.WriteAllBytes(_dir.File("saved.json"), content);

        var back = Open();
        Assert.Equal(100, back.GetInt("TotalCoinsEarned"));
        Assert.Equal(0.5f, back.GetFloat("Vol"));
        Assert.False(back.HasKey("SelectedLevel"));

        var aside = _dir.Names().Single(n => n.Contains(".damaged-", StringComparison.Ordinal));
        // The damaged content is kept byte for byte, so it can still be examined or rescued by
        // hand.
        Assert.Equal(content, File.ReadAllBytes(_dir.File(aside)));
        // Uses Assert.True with the case name as its message, so a failure says which kind of
        // damage it was.
        Assert.True(_log.lines.Count == 1, why);
        Assert.Contains("last good copy", _log.lines[0]);

        // The recovered state goes back into the main file without being asked.
        back.Tick(back.writeDelaySeconds);
        // A fresh log, because _log already holds the recovery line. That it stays empty shows the
        // main file is good again and was not recovered a second time.
        var again = new DebugLog(echo: false);
        Assert.Equal(100, SavedValues.Open(_dir.path, again).GetInt("TotalCoinsEarned"));
        Assert.Empty(again.lines);
    }

    [Fact]
    public void With_no_good_copy_a_damaged_file_gives_the_defaults()
    {
        File.WriteAllText(_dir.File("saved.json"), "{ not json");
        File.WriteAllText(_dir.File("saved.last-good.json"), "also not json");

        var back = Open();
        Assert.False(back.HasKey("TotalCoinsEarned"));
        // Both files are moved aside, yet the start logs a single line for the two.
        Assert.Equal(2, _dir.Names().Count(n => n.Contains(".damaged-", StringComparison.Ordinal)));
        Assert.Single(_log.lines);
        Assert.Contains("defaults", _log.lines[0]);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_values_stay_in_memory()
    {
        // A plain file where a parent folder is needed makes every write fail, without depending
        // on the permissions of the account that runs the tests.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var s = SavedValues.Open(Path.Combine(blocker, "coralline"), _log);
        s.SetInt("a", 1);
        s.Flush();
        s.SetInt("a", 2);
        s.Flush();
        Assert.Equal(2, s.GetInt("a"));
        // Neither flush succeeded, so the change is still pending, and the second failure added no
        // line to the log.
        Assert.True(s.hasUnsavedChanges);
        Assert.Single(_log.lines);
    }

    /// <summary>A write that fails at its rename (here: a folder has taken the file's name) tidies up after
    /// itself: the folder holds no temporary file, and the values stay in memory for the next try.</summary>
    [Theory]
    [InlineData("saved.json")]
    [InlineData("saved.last-good.json")]
    public void A_write_that_cannot_be_renamed_into_place_leaves_no_temporary_file(string blocked)
    {
        // Two flushes, so that the main file and the last good copy both exist before one of them
        // gives way to a folder.
        var s = Open();
        s.SetInt("a", 1);
        s.Flush();
        s.SetInt("a", 2);
        s.Flush();
        // The file has to go first, because a folder cannot be created under a name that a file
        // already has.
        if (File.Exists(_dir.File(blocked))) File.Delete(_dir.File(blocked));
        Directory.CreateDirectory(_dir.File(blocked));

        s.SetInt("a", 3);
        s.Flush();
        Assert.Equal(3, s.GetInt("a"));
        Assert.DoesNotContain(_dir.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir.path), e => e.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void The_in_memory_store_touches_no_file()
    {
        var s = new SavedValues();
        s.SetInt("a", 1);
        s.Flush();
        s.Tick(10f);
        Assert.Null(s.filePath);
        // With no file behind the store nothing can be pending, even straight after a change and a
        // flush.
        Assert.False(s.hasUnsavedChanges);
        Assert.Equal(1, s.GetInt("a"));
    }
}
