using Coralline.Platform.Storage;

namespace Coralline.Desktop;

/// <summary>
/// Before the window opens: the folder the progress goes to must be a folder the game can write, and
/// no other copy of the game may be using it. Otherwise one line and an exit code, never a run that
/// silently saves nothing or writes over another copy's progress.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>
    /// Resolves the data folder of these options and locks it. Returns the lock to hold for the run,
    /// or null with the line to print and the exit code (2 for a bad option or variable, 1 otherwise).
    /// </summary>
    public static DataFolderLock? Acquire(DesktopOptions o, out string? problem, out int exitCode, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string source = !string.IsNullOrWhiteSpace(o.dataDir) ? "--data-dir"
            : !string.IsNullOrWhiteSpace(environment(DataFolder.EnvironmentVariable)) ? DataFolder.EnvironmentVariable
            : "the data folder";
        exitCode = 0;
        string folder;
        try { folder = DataFolder.Resolve(o.dataDir, environment); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"{source}: not a usable path ({e.Message})";
            exitCode = 2;
            return null;
        }
        var held = DataFolderLock.TryAcquire(folder, out var why, out bool inUse);
        if (held != null)
        {
            problem = null;
            // The run uses exactly the folder that was checked.
            o.dataDir = folder;
            return held;
        }
        if (inUse)
        {
            problem = $"{folder} is in use by another copy of the game; close it first (or use --data-dir)";
            exitCode = 1;
        }
        else
        {
            problem = $"{source}: cannot keep saved progress in '{folder}' ({why})";
            exitCode = source == "the data folder" ? 1 : 2;
        }
        return null;
    }
}
