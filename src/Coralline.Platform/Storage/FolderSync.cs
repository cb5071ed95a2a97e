using System.Runtime.InteropServices;

namespace Coralline.Platform.Storage;

/// <summary>
/// Flushes a folder's own entry list to disk. A rename is only durable once the folder holding it is
/// flushed: without this a power cut shortly after a save can bring the old file back.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder was flushed (or the system needs no such step); false when it could not be.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true; // NTFS journals renames itself, and folders cannot be opened this way.
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0) return false;
            try { return fsync(fd) == 0; }
            finally { close(fd); }
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
