using System.Runtime.InteropServices;

namespace Coralline.Platform.Storage;

/// <summary>
/// Reads a file the game did not make itself, or that someone may have replaced: saved progress, settings,
/// a local feed. Only a regular file is opened: a FIFO would block the open for ever and a device can be
/// endless, so both are refused before anything is opened. The size cap is held while reading, not
/// taken from the file's length (a link to an endless device reports a length of 0). A leading UTF-8
/// byte-order mark is dropped.
/// </summary>
public static class OutsideFile
{
    public enum Kind { Missing, Regular, Folder, Fifo, Device, Socket, LinkLoop, Other }

    public enum Outcome { Read, Missing, Folder, TooBig, NotRegular, Unreadable }

    public readonly record struct Result(Outcome outcome, byte[] bytes, string reason)
    {
        public bool ok => outcome == Outcome.Read;
    }

    /// <summary>What stands at <paramref name="path"/>, links followed, found without opening it.</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.Regular : Kind.Missing;
        if (TryStatMode(path, followLinks: true, out int mode, out bool looped))
            return (mode & TypeMask) switch
            {
                RegularType => Kind.Regular,
                FolderType => Kind.Folder,
                FifoType => Kind.Fifo,
                CharDeviceType or BlockDeviceType => Kind.Device,
                SocketType => Kind.Socket,
                _ => Kind.Other,
            };
        if (looped) return Kind.LinkLoop;
        if (Directory.Exists(path)) return Kind.Folder;
        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    /// <summary>How a kind of thing is named in a log line.</summary>
    public static string Describe(Kind kind) => kind switch
    {
        Kind.Missing => "nothing",
        Kind.Regular => "a file",
        Kind.Folder => "a folder",
        Kind.Fifo => "a FIFO (named pipe)",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        Kind.LinkLoop => "a loop of symbolic links",
        _ => "not a regular file",
    };

    /// <summary>The file's bytes (a leading byte-order mark dropped), at most <paramref name="maxBytes"/>; else why not.</summary>
    public static Result Read(string path, long maxBytes)
    {
        var kind = KindOf(path);
        switch (kind)
        {
            case Kind.Missing: return new Result(Outcome.Missing, [], "missing");
            case Kind.Folder: return new Result(Outcome.Folder, [], "a folder stands in its place");
            case Kind.Regular: break;
            default: return new Result(Outcome.NotRegular, [], $"it is {Describe(kind)}, not a regular file");
        }
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var bytes = ReadCapped(fs, maxBytes, out bool tooBig);
            if (tooBig) return new Result(Outcome.TooBig, [], $"it is larger than {maxBytes} bytes");
            return new Result(Outcome.Read, WithoutByteOrderMark(bytes), "");
        }
        catch (FileNotFoundException) { return new Result(Outcome.Missing, [], "missing"); }
        catch (DirectoryNotFoundException) { return new Result(Outcome.Missing, [], "missing"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Result(Outcome.Unreadable, [], e.Message.Length > 0 ? e.Message : e.GetType().Name);
        }
    }

    /// <summary>Reads until the end or one byte past the cap, whichever comes first; the length is never trusted.</summary>
    public static byte[] ReadCapped(Stream stream, long maxBytes, out bool tooBig)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[(int)Math.Clamp(maxBytes + 1, 1, 64 * 1024)];
        while (true)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (n <= 0) break;
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) { tooBig = true; return []; }
        }
        tooBig = false;
        return buffer.ToArray();
    }

    /// <summary>
    /// The path with every symbolic link in it followed, folders included, or null when the links loop or
    /// go too deep: where a file really is, for checks of the kind "only files inside this folder".
    /// </summary>
    public static string? RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "/";
        var pending = new List<string>(full[root.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries));
        var current = root;
        int links = 0;
        while (pending.Count > 0)
        {
            var part = pending[0];
            pending.RemoveAt(0);
            if (part == ".") continue;
            if (part == "..") { current = Path.GetDirectoryName(current) ?? root; continue; }
            var candidate = Path.Combine(current, part);
            string? target;
            try { target = new FileInfo(candidate).LinkTarget; }
            catch (IOException) { target = null; }
            catch (UnauthorizedAccessException) { target = null; }
            if (target == null) { current = candidate; continue; }
            if (++links > 40) return null;
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target) ?? root;
                target = target[current.Length..];
            }
            pending.InsertRange(0, target.Split(Separators, StringSplitOptions.RemoveEmptyEntries));
        }
        return current;
    }

    private static readonly char[] Separators = OperatingSystem.IsWindows() ? ['\\', '/'] : ['/'];

    public static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;

    // The runtime's own file-status call: its record is the same on every Unix the runtime supports, where the C
    // library's differs by system and processor. The type bits are the usual ones.
    private const int TypeMask = 0xF000, FifoType = 0x1000, CharDeviceType = 0x2000, FolderType = 0x4000,
        BlockDeviceType = 0x6000, RegularType = 0x8000, SocketType = 0xC000;
    private const int StatusBytes = 512;

    private static bool TryStatMode(string path, bool followLinks, out int mode, out bool looped)
    {
        mode = 0;
        looped = false;
        var status = new byte[StatusBytes];
        try
        {
            int rc = followLinks ? Stat(path, status) : LinkStat(path, status);
            if (rc == 0)
            {
                mode = BitConverter.ToInt32(status, 4);
                return true;
            }
            // Following failed: a link that leads back into itself is not "missing".
            if (followLinks && LinkStat(path, status) == 0 && (BitConverter.ToInt32(status, 4) & TypeMask) == LinkType)
                looped = IsLoop(path);
            return false;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    private const int LinkType = 0xA000;

    /// <summary>True when following the links from <paramref name="path"/> comes back to one already seen.</summary>
    private static bool IsLoop(string path)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string current = Path.GetFullPath(path);
        for (int i = 0; i < 64; i++)
        {
            if (!seen.Add(current)) return true;
            string? target;
            try { target = new FileInfo(current).LinkTarget; }
            catch (IOException) { return false; }
            if (target == null) return false;
            current = Path.GetFullPath(target, Path.GetDirectoryName(current) ?? "/");
        }
        return true;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
