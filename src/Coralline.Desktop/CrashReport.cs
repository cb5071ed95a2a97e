using System.Globalization;
using System.Runtime.InteropServices;
using Coralline.Platform.Core;

namespace Coralline.Desktop;

/// <summary>
/// When the game stops on an error nobody caught: a report (the error, the version, the last lines of the log) in the
/// state folder, and a note that the next start reads to say, in one line, where the report is. Reports stay on this
/// computer; nothing is ever sent.
/// </summary>
internal static class CrashReport
{
    /// <summary>Log lines a report carries, the newest last.</summary>
    public const int LogLines = 300;
    /// <summary>Reports kept; older ones are removed when a new one is written.</summary>
    public const int KeptReports = 10;
    /// <summary>Names the report the next start has not mentioned yet.</summary>
    public const string PendingName = "last-crash.txt";
    private const string Prefix = "crash-";
    /// <summary>The note holds one path; anything longer is not a note the game wrote.</summary>
    private const int MaxPendingBytes = 4096;

    /// <summary>Writes the report into <paramref name="folder"/>; its path, or null (with one log line) when it cannot.</summary>
    public static string? Write(string folder, Exception error, DebugLog log, DateTime? nowUtc = null)
    {
        var now = nowUtc ?? DateTime.UtcNow;
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, $"{Prefix}{stamp}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.txt");
            WriteAtomically(path, Text(error, log, now));
            WriteAtomically(Path.Combine(folder, PendingName), path);
            Prune(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the crash report into '{folder}': {e.Message}");
            return null;
        }
    }

    /// <summary>The report the last run left and no start has mentioned yet (then forgotten), or null.</summary>
    public static string? TakePending(string folder)
    {
        var note = Path.Combine(folder, PendingName);
        try
        {
            var info = new FileInfo(note);
            if (!info.Exists) return null;
            string? path = info.Length <= MaxPendingBytes ? File.ReadAllText(note).Trim() : null;
            File.Delete(note);
            // Only a report of ours in this folder is named: the note is a file anyone could have written.
            if (path == null || !string.Equals(Path.GetDirectoryName(path), Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)
                || !Path.GetFileName(path).StartsWith(Prefix, StringComparison.Ordinal) || !File.Exists(path))
                return null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static string Text(Exception error, DebugLog log, DateTime nowUtc)
    {
        var lines = log.lines;
        var text = new System.Text.StringBuilder();
        text.AppendLine("Coralline crash report");
        text.AppendLine($"Version: {GameVersion.StartLine}");
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Time: {nowUtc:yyyy-MM-dd HH:mm:ss} UTC"));
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        int from = Math.Max(0, lines.Count - LogLines);
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"The log's last {lines.Count - from} lines:"));
        for (int i = from; i < lines.Count; i++) text.AppendLine(lines[i]);
        return text.ToString();
    }

    private static void WriteAtomically(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    private static void Prune(string folder)
    {
        var reports = new DirectoryInfo(folder).GetFiles(Prefix + "*.txt").OrderByDescending(f => f.Name, StringComparer.Ordinal).ToList();
        foreach (var old in reports.Skip(KeptReports)) old.Delete();
    }
}
