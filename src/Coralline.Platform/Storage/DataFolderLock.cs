namespace Coralline.Platform.Storage;

/// <summary>
/// One running game per data folder. Two instances on one folder would each write their own view of
/// the progress over the other's, so the first takes an exclusive lock on a file in the folder and
/// holds it for the whole run; the system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "coralline.lock";
    // How the system says the lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
    private FileStream? _stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        this.folder = folder;
        _stream = stream;
    }

    public string folder { get; }

    /// <summary>
    /// Creates the folder if need be and locks it. On failure returns null with the reason in
    /// <paramref name="problem"/>; <paramref name="inUse"/> tells another instance holding it from a
    /// folder that cannot be used at all (a file in the way, no permission, a system folder).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? problem, out bool inUse)
    {
        problem = null;
        inUse = false;
        try
        {
            var kind = OutsideFile.KindOf(folder);
            if (kind is not (OutsideFile.Kind.Folder or OutsideFile.Kind.Missing)) { problem = $"it is {OutsideFile.Describe(kind)}, not a folder"; return null; }
            Directory.CreateDirectory(folder);
            // Opening a FIFO in the lock's place would wait for ever.
            var lockKind = OutsideFile.KindOf(Path.Combine(folder, FileName));
            if (lockKind is not (OutsideFile.Kind.Regular or OutsideFile.Kind.Missing))
            {
                problem = $"its {FileName} is {OutsideFile.Describe(lockKind)}, not a regular file";
                return null;
            }
            // FileShare.None is an exclusive, non-blocking lock on the file (flock on Linux).
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, stream);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            inUse = true;
            problem = "another copy of the game is using it";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
