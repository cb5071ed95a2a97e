using System.Diagnostics;
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

/// <summary>The data folder is checked and locked before the window opens: one line and an exit code, or a folder the run can write alone.</summary>
public class DataFolderCheckTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private static Func<string, string?> Env(string? dataDir) => name => name == DataFolder.EnvironmentVariable ? dataDir : null;

    [Theory]
    [InlineData("option", "file/sub", "--data-dir", 2)]
    [InlineData("option", "/proc/self", "--data-dir", 2)]
    [InlineData("variable", "file", "CORALLINE_DATA_DIR", 2)]
    [InlineData("variable", "file/sub", "CORALLINE_DATA_DIR", 2)]
    public void A_folder_the_game_cannot_write_is_refused_in_one_line(string how, string where, string named, int exitCode)
    {
        File.WriteAllText(_dir.File("file"), "");
        var path = where.StartsWith('/') ? where : _dir.File(where);
        var o = new DesktopOptions { dataDir = how == "option" ? path : null };

        using var held = DataFolderCheck.Acquire(o, out var problem, out var exit, Env(how == "variable" ? path : null));
        Assert.Null(held);
        Assert.StartsWith(named + ":", problem);
        Assert.DoesNotContain("\n", problem);
        Assert.Equal(exitCode, exit);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_has_gone()
    {
        var first = DataFolderCheck.Acquire(new DesktopOptions { dataDir = _dir.File("data") }, out var none, out _, Env(null));
        Assert.NotNull(first);
        Assert.Null(none);

        // Through the variable this time: the same folder, however it is named.
        Assert.Null(DataFolderCheck.Acquire(new DesktopOptions(), out var problem, out var exit, Env(_dir.File("data/../data"))));
        Assert.Contains("in use by another copy", problem);
        Assert.Equal(1, exit);

        first!.Dispose();
        using var again = DataFolderCheck.Acquire(new DesktopOptions { dataDir = _dir.File("data") }, out _, out _, Env(null));
        Assert.NotNull(again);
    }

    [Fact]
    public void A_lock_held_by_another_process_blocks_this_one_and_goes_with_that_process()
    {
        var folder = _dir.File("shared");
        Directory.CreateDirectory(folder);
        // flock(1) holds the same kind of lock as the game for as long as its child runs. It waits for the
        // lock rather than giving up, since the probe below holds it for a moment each time round. With -o only
        // flock itself holds it, not the sleep it starts, so the lock goes the moment flock is killed.
        using var other = Process.Start(new ProcessStartInfo("flock", new[] { "-o", Path.Combine(folder, DataFolderLock.FileName), "sleep", "120" })
        {
            RedirectStandardError = true,
        })!;
        // A loaded machine can take its time starting the process; the waits end as soon as the lock changes hands.
        Assert.True(SpinWait.SpinUntil(() => DataFolderLock.TryAcquire(folder, out _, out var busy) is not { } l ? busy : Release(l), 60_000));

        other.Kill(entireProcessTree: true);
        other.WaitForExit();
        Assert.True(SpinWait.SpinUntil(() => DataFolderLock.TryAcquire(folder, out _, out _) is { } l && Release(l, true), 60_000));
    }

    private static bool Release(DataFolderLock l, bool result = false)
    {
        l.Dispose();
        return result;
    }

    [Fact]
    public void The_run_uses_the_folder_that_was_checked()
    {
        var o = new DesktopOptions { dataDir = _dir.File("a/../b") };
        using var held = DataFolderCheck.Acquire(o, out _, out _, Env(null));
        Assert.Equal(_dir.File("b"), o.dataDir);
        Assert.True(File.Exists(Path.Combine(_dir.File("b"), DataFolderLock.FileName)));
    }
}

/// <summary>A polite kill or a closing terminal ends the run like the window's close button, so the quit-time save happens.</summary>
public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM", 15)]
    [InlineData("HUP", 1)]
    [InlineData("INT", 2)]
    public void A_quit_signal_asks_the_run_to_end_instead_of_killing_it(string signal, int number)
    {
        // Started with the signal ignored (under nohup, or as a background job of a script) the run keeps it ignored,
        // as the one who started it asked: then the system drops the signal as it is sent and the game plays on.
        bool ignored = SignalDisposition.Ignored(number);
        using var signals = new QuitSignals();
        Assert.Equal(ignored, SignalDisposition.Ignored(number));
        Assert.False(signals.requested);
        using (var kill = Process.Start("kill", new[] { "-" + signal, Environment.ProcessId.ToString() })) kill.WaitForExit();
        if (ignored) Assert.False(signals.requested);
        else Assert.True(SpinWait.SpinUntil(() => signals.requested, 30_000));
    }
}

internal static class SignalDisposition
{
    /// <summary>Whether this process ignores the signal, as the system lists it (a hex mask, bit n-1 for signal n).</summary>
    public static bool Ignored(int number)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }
}
