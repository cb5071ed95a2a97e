using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Coralline.Platform.Services.Analytics;

/// <summary>
/// Where local analytics go: one JSON object a line, appended to analytics.jsonl in the data folder
/// and rotated when it grows past <see cref="maxFileBytes"/> (analytics.1.jsonl is the newest old
/// file). Without a folder the lines stay in memory only. The most recent lines are always kept in
/// memory for whoever wants to look. The file is plain UTF-8 without a byte-order mark (strict
/// JSON-lines readers reject one), and a link in its place is never followed.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    private readonly LinkedList<string> _recent = new();
    private readonly Func<DateTime> _utcClock;
    private readonly ServiceDispatcher _loop;
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private long _size = -1;
    private bool _failing;

    public AnalyticsLog(string? folder, ServiceDispatcher loop, Func<DateTime>? utcClock = null)
    {
        this.folder = folder;
        _loop = loop;
        _utcClock = utcClock ?? (() => DateTime.UtcNow);
    }

    public string? folder { get; }
    public string? filePath => folder == null ? null : Path.Combine(folder, FileName);
    public long maxFileBytes { get; set; } = 256 * 1024;
    /// <summary>Rotated files kept besides the current one.</summary>
    public int keptOldFiles { get; set; } = 2;
    public int maxRecentLines { get; set; } = 500;

    public IReadOnlyCollection<string> recent => _recent;

    public string RotatedPath(int n) => Path.Combine(folder ?? "", $"analytics.{n.ToString(CultureInfo.InvariantCulture)}.jsonl");

    /// <summary>Writes one record: its kind and fields, with the time added.</summary>
    public void Append(string kind, Action<Utf8JsonWriter> writeFields)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", _utcClock().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            writeFields(w);
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray());
        _recent.AddLast(line);
        while (_recent.Count > Math.Max(1, maxRecentLines)) _recent.RemoveFirst();
        if (filePath != null) WriteLine(line);
    }

    private void WriteLine(string line)
    {
        var path = filePath!;
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        try
        {
            Directory.CreateDirectory(folder!);
            // Appending through a link would write wherever it points, outside the data folder.
            if (new FileInfo(path).LinkTarget != null) throw new IOException("it is a link, which is not followed");
            var kind = OutsideFile.KindOf(path);
            if (kind is not (OutsideFile.Kind.Missing or OutsideFile.Kind.Regular))
                throw new IOException($"it is {OutsideFile.Describe(kind)}, not a regular file");
            if (_size < 0) _size = File.Exists(path) ? DropByteOrderMark(path) : 0;
            if (_size > 0 && _size + bytes > maxFileBytes) Rotate(path);
            File.AppendAllText(path, line + "\n", Utf8NoMark);
            _size += bytes;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _size = -1;
            if (!_failing) _loop.log.Error($"Analytics: could not write {path} ({e.Message}); events are kept in memory only.");
            _failing = true;
        }
    }

    /// <summary>Older builds began the file with a byte-order mark; it goes, the lines stay. Returns the size.</summary>
    private static long DropByteOrderMark(string path)
    {
        var head = new byte[3];
        using (var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            if (fs.Read(head, 0, 3) < 3 || head[0] != 0xEF || head[1] != 0xBB || head[2] != 0xBF) return fs.Length;
        var rest = File.ReadAllBytes(path)[3..];
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, rest);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is still whole; only the half-written copy goes.
            DeleteQuietly(temp);
            throw;
        }
        return rest.Length;
    }

    private static void DeleteQuietly(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Rotate(string path)
    {
        int keep = Math.Max(0, keptOldFiles);
        if (keep == 0) { File.Delete(path); _size = 0; return; }
        var oldest = RotatedPath(keep);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = keep - 1; n >= 1; n--)
        {
            var from = RotatedPath(n);
            if (File.Exists(from)) File.Move(from, RotatedPath(n + 1));
        }
        File.Move(path, RotatedPath(1));
        _size = 0;
    }
}
