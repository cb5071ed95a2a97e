namespace Coralline.Platform.Core;

/// <summary>Plain normal and error lines, to standard error and to an in-memory list that tests read.</summary>
public sealed class DebugLog
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public DebugLog(TextWriter? sink = null, bool echo = true)
    {
        _sink = sink ?? Console.Error;
        this.echo = echo;
    }

    private readonly TextWriter _sink;
    public bool echo { get; set; }
    public int maxKeptLines { get; set; } = 5000;

    /// <summary>Lines logged so far; error lines start with "ERROR: ".</summary>
    public IReadOnlyList<string> lines { get { lock (_gate) return _lines.ToArray(); } }
    public int errorCount { get; private set; }

    public void Log(string message) => Write(message);

    public void Error(string message)
    {
        errorCount++;
        Write("ERROR: " + message);
    }

    private void Write(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > maxKeptLines) _lines.RemoveRange(0, _lines.Count - maxKeptLines);
        }
        if (echo) _sink.WriteLine(line);
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }
}
