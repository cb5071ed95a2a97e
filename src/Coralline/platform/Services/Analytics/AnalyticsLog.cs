using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Coralline.Platform.Services.Analytics;

/// <summary>
/// Where local analytics go: one JSON object a line, appended to analytics.jsonl in the data folder
/// and rotated when it grows past <see cref="maxFileBytes"/> (analytics.1.jsonl is the newest old
/// file). Without a folder the lines stay in memory only. The most recent lines are always kept in
/// memory for whoever wants to look.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    private readonly LinkedList<string> _recent = new();
    private readonly Func<DateTime> _utcClock;
    private readonly ServiceDispatcher _loop;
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
            if (_size < 0) _size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (_size > 0 && _size + bytes > maxFileBytes) Rotate(path);
            File.AppendAllText(path, line + "\n", Encoding.UTF8);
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
