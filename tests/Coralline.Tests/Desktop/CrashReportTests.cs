/*
 * Exercises writing a crash report and picking it up at the next start, on real files in a
 * temporary folder. CrashReport.Write saves the report and leaves a note naming it; TakePending
 * reads that note, removes it and returns the path once. Thrown and LogOf supply the error and the
 * log that go into a report. The other tests cover pruning of old reports, notes that must be
 * ignored and a folder that cannot be created.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

/// <summary>A crash leaves a report in the state folder that the next start names once; nothing else reads or sends it.</summary>
public class CrashReportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// files.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The exception is really thrown and caught, because one that is merely constructed has no
    /// stack trace, and the report is expected to name this method.
    /// </summary>
    private static Exception Thrown()
    {
        try { throw new InvalidOperationException("the reef caved in"); }
        catch (InvalidOperationException e) { return e; }
    }

    private static DebugLog LogOf(int lines)
    {
        var log = new DebugLog(echo: false);
        for (int i = 0; i < lines; i++) log.Log($"line {i}");
        return log;
    }

    [Fact]
    public void The_report_holds_the_error_the_version_and_the_last_log_lines_and_the_next_start_names_it_once()
    {
        var folder = Path.Combine(_dir.path, "state", "coralline");
        var path = CrashReport.Write(folder, Thrown(), LogOf(CrashReport.LogLines + 50));

        Assert.NotNull(path);
        var text = File.ReadAllText(path);
        Assert.Contains(GameVersion.StartLine, text);
        Assert.Contains("InvalidOperationException: the reef caved in", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains($"line {CrashReport.LogLines + 49}", text);
        Assert.Contains("line 50" + Environment.NewLine, text);
        Assert.DoesNotContain("line 49" + Environment.NewLine, text);

        Assert.Equal(path, CrashReport.TakePending(folder));
        Assert.Null(CrashReport.TakePending(folder));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Only_the_newest_reports_are_kept()
    {
        var start = new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        for (int i = 0; i < CrashReport.KeptReports + 3; i++) CrashReport.Write(_dir.path, Thrown(), LogOf(1), start.AddMinutes(i));

        var reports = _dir.Names().Where(n => n.StartsWith("crash-", StringComparison.Ordinal)).ToArray();
        Assert.Equal(CrashReport.KeptReports, reports.Length);
        // Reports are a minute apart and three too many, so those of 12:00, 12:01 and 12:02 are
        // deleted and 12:03 is the oldest left.
        Assert.StartsWith("crash-20270101-1203", reports[0]);
        Assert.DoesNotContain(reports, n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("{folder}/deeper/crash-1.txt")]
    [InlineData("{folder}/notes.txt")]
    [InlineData("{folder}/crash-gone.txt")]
    public void A_note_naming_anything_but_a_report_of_its_folder_is_dropped_unread(string named)
    {
        Directory.CreateDirectory(Path.Combine(_dir.path, "deeper"));
        var target = named.Replace("{folder}", _dir.path);
        // The files that can exist are created, so "deeper" and "notes.txt" are turned down for
        // their place or name and not for being absent.
        if (!target.EndsWith("gone.txt", StringComparison.Ordinal) && !target.StartsWith("/etc", StringComparison.Ordinal)) File.WriteAllText(target, "x");
        File.WriteAllText(_dir.File(CrashReport.PendingName), target);

        Assert.Null(CrashReport.TakePending(_dir.path));
        Assert.False(File.Exists(_dir.File(CrashReport.PendingName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_log_line_and_no_exception()
    {
        // A regular file stands where a parent directory is needed, so creating the folder fails.
        var file = _dir.File("not-a-folder");
        File.WriteAllText(file, "");
        var log = LogOf(0);

        Assert.Null(CrashReport.Write(Path.Combine(file, "coralline"), Thrown(), log));
        Assert.Equal(1, log.errorCount);
        Assert.Contains("Could not write the crash report", log.lines[0]);
    }
}
