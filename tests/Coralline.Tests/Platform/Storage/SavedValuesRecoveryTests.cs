/*
 * Prepares a temporary folder with a missing, oversized, unreadable or blocked save file, opens a
 * store on it, and checks which state comes back, what is left on disk and what is logged. Setup
 * and read-back go through Quietly, whose separate log keeps them out of _log, so the line counts
 * asserted on _log belong to the store under test alone. Faults and step order are observed
 * through the delegates of SavedValuesFile: readBytes, afterStep and syncFolder. xUnit builds a
 * new instance for each test case, so cases share neither folder nor log.
 */
using System.Text;

namespace Coralline.Tests.Platform.Storage;

/// <summary>What a start finds in the folder and what it does about it: recover, keep aside, or leave alone and not save.</summary>
public class SavedValuesRecoveryTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    private string Main => _dir.File("saved.json");
    private string Backup => _dir.File("saved.last-good.json");
    private SavedValues Open() => SavedValues.Open(_dir.path, _log);
    private static SavedValues Quietly(string folder) => SavedValues.Open(folder, new DebugLog(echo: false));
    /// <summary>
    /// Lists folders as well as files, because a folder found under the main file's name is moved
    /// aside too. The bare names can be passed to _dir.File to get paths again.
    /// </summary>
    private string[] Aside() => Directory.GetFileSystemEntries(_dir.path).Select(Path.GetFileName).Where(n => n!.Contains(".damaged-", StringComparison.Ordinal)).ToArray()!;

    /// <summary>The main file holds 250 pearls, the last good copy 100.</summary>
    private void CommitTwoStates()
    {
        // Both flushes are needed: the first puts 100 in the main file, and the second carries
        // that file over to the last good copy before it writes 250.
        var s = Quietly(_dir.path);
        s.SetInt("TotalCoinsEarned", 100);
        s.Flush();
        s.SetInt("TotalCoinsEarned", 250);
        s.Flush();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a folder")]
    public void A_main_file_that_is_not_there_is_recovered_from_the_last_good_copy_and_the_copy_is_never_emptied(string what)
    {
        CommitTwoStates();
        File.Delete(Main);
        // A folder under the file's name fails differently from a missing file: the name is taken,
        // so the folder must be moved away before the main file can be written again.
        if (what == "a folder") Directory.CreateDirectory(Main);

        var s = Open();
        Assert.Equal(100, s.GetInt("TotalCoinsEarned"));
        Assert.Contains("last good copy", Assert.Single(_log.lines));

        // Two writes later, a start without the main file still finds the recovered pearls.
        s.Flush();
        // The flush above wrote the recovered 100 while there was no main file to copy from, the
        // moment at which the good copy could be lost. This second write does have a main file to
        // copy, so both files end up with 100.
        s.SetInt("SelectedLevel", 2);
        s.Flush();
        Assert.Equal(100, Quietly(_dir.path).GetInt("TotalCoinsEarned"));
        File.Delete(Main);
        Assert.Equal(100, Quietly(_dir.path).GetInt("TotalCoinsEarned"));
        Assert.Equal(what == "a folder" ? 1 : 0, Aside().Length);
    }

    [Fact]
    public void A_last_good_copy_that_cannot_be_replaced_does_not_stop_the_main_file_being_saved()
    {
        // A folder under the copy's name makes the rename onto it fail, while the main file's own
        // name stays free.
        Directory.CreateDirectory(Backup);
        var s = Open();
        for (int coins = 1; coins <= 3; coins++)
        {
            s.SetInt("TotalCoinsEarned", coins);
            s.Flush();
            Assert.False(s.hasUnsavedChanges);
            Assert.Equal(coins, Quietly(_dir.path).GetInt("TotalCoinsEarned"));
        }
        // Three flushes give one line, so the blocked copy is reported once and not at each write.
        Assert.Contains("last good copy", Assert.Single(_log.lines));
        Assert.False(File.Exists(Backup + ".tmp"));
    }

    [Theory]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(IOException))]
    public void A_file_that_only_cannot_be_read_stays_where_it_is_and_nothing_is_written_over_it(Type failure)
    {
        CommitTwoStates();
        var before = File.ReadAllBytes(Main);
        var file = new SavedValuesFile(_dir.path, log: _log);
        // Only the main path throws; the last good copy is still read from disk, which is where
        // the 100 below comes from.
        file.readBytes = path => path == Main ? throw (Exception)Activator.CreateInstance(failure, "Permission denied")! : File.ReadAllBytes(path);

        var s = SavedValues.OpenFile(file, _log);
        Assert.True(s.savingDisabled);
        Assert.Equal(100, s.GetInt("TotalCoinsEarned")); // played from the last good copy, in memory only
        Assert.Contains("saving nothing", Assert.Single(_log.lines));

        s.SetInt("TotalCoinsEarned", 5);
        s.Flush();
        // Tick is tried as well as Flush, because the timed write is a separate way to the disk.
        s.Tick(10f);
        Assert.Equal(before, File.ReadAllBytes(Main));
        Assert.Empty(Aside());
        Assert.Single(_log.lines);
        // A store without the failing delegate still finds 250, so the 5 stayed in memory.
        Assert.Equal(250, Quietly(_dir.path).GetInt("TotalCoinsEarned"));
    }

    /// <summary>
    /// Builds a valid document by hand so that its size can be chosen: Document(2) gives
    /// {"format":1,"ints":{"key0":0,"key1":1},"floats":{}}.
    /// </summary>
    private static string Document(int keys)
    {
        var b = new StringBuilder("{\"format\":1,\"ints\":{");
        for (int i = 0; i < keys; i++) b.Append(i == 0 ? "" : ",").Append("\"key").Append(i).Append("\":").Append(i);
        return b.Append("},\"floats\":{}}").ToString();
    }

    [Fact]
    public void A_file_far_larger_than_any_real_save_is_kept_aside_unread()
    {
        CommitTwoStates();
        var huge = Document(80_000);
        // Guards the test itself: below the cap this valid text would simply load. It is plain
        // ASCII, so characters and bytes count the same.
        Assert.True(huge.Length > SavedValuesFile.MaxFileBytes);
        File.WriteAllText(Main, huge);

        var s = Open();
        Assert.Equal(100, s.GetInt("TotalCoinsEarned"));
        Assert.False(s.HasKey("key1"));
        Assert.Contains("larger than", Assert.Single(_log.lines));
        Assert.Equal(huge.Length, new FileInfo(_dir.File(Assert.Single(Aside()))).Length);
    }

    [Fact]
    public void A_state_too_big_to_load_again_is_not_written_and_the_file_keeps_the_last_that_fits()
    {
        var s = Open();
        s.SetInt("TotalCoinsEarned", 40);
        s.Flush();
        for (int i = 0; i < 80_000; i++) s.SetInt("key" + i, i);
        s.Flush();
        // The refused state stays pending in memory while the disk keeps the 40 from the first
        // flush.
        Assert.True(s.hasUnsavedChanges);
        Assert.Contains("cap", Assert.Single(_log.lines));
        Assert.Equal(40, Quietly(_dir.path).GetInt("TotalCoinsEarned"));
    }

    [Fact]
    public void After_each_rename_the_folder_itself_is_flushed()
    {
        CommitTwoStates();
        var s = Open();
        var steps = new List<string>();
        // The recorders go in after the setup and after Open, so they see the steps of one flush
        // only. The syncFolder recorder still calls the real flush and passes on its result.
        s.file!.afterStep = written => steps.Add(Path.GetFileName(written));
        s.file.syncFolder = folder => { steps.Add("sync " + (folder == _dir.path ? "folder" : folder)); return FolderSync.Flush(folder); };
        s.SetInt("TotalCoinsEarned", 300);
        s.Flush();
        // The last good copy is finished and synced before the main file is touched, so a stop at
        // any point leaves a complete file in place. The folder sync follows each rename because
        // the rename is a change to the folder, not to the file's bytes.
        Assert.Equal(new[]
        {
            "saved.last-good.json.tmp", "saved.last-good.json", "sync folder",
            "saved.json.tmp", "saved.json", "sync folder",
        }, steps);
    }

    [Fact]
    public void Flushing_a_folder_works_on_a_real_folder_and_says_so_when_there_is_none()
    {
        Assert.True(FolderSync.Flush(_dir.path));
        Assert.False(FolderSync.Flush(_dir.File("no-such-folder")));
    }
}
