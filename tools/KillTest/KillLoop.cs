using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Coralline.Platform.Core;
using Coralline.Platform.Storage;

namespace Coralline.KillTest;

/// <summary>The parent: start a child, kill it, check the folder, again.</summary>
internal sealed class KillLoop
{
    public sealed record Settings(int kills, int seed, string? folder, int minDelayMs, int maxDelayMs);

    private readonly Settings _s;
    private readonly Random _rng;
    private readonly string _folder;
    private readonly bool _ownsFolder;

    // What the children have shown as done, and from which frame of theirs it is.
    private readonly Dictionary<string, int> _expected = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _expectedServices = new(StringComparer.Ordinal);
    private int _expectedFrame;
    private int _highestFrame;

    private int _kills, _insideWrites, _checked, _lost, _newer, _unreadable, _commits, _secondCopyRefused, _secondCopyAllowed;
    private readonly List<string> _problems = new();
    // What the children did, as their reports show it.
    private int _credits, _debits, _purchases, _claims, _unlocks;

    public KillLoop(Settings settings)
    {
        _s = settings;
        _rng = new Random(settings.seed);
        _ownsFolder = settings.folder == null;
        _folder = settings.folder ?? Path.Combine(Path.GetTempPath(), "coralline-killtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
    }

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        int childCrashes = 0;
        for (int run = 0; _kills < _s.kills; run++)
        {
            var outcome = RunOneChild(_s.seed + run);
            if (outcome == ChildEnd.Crashed && ++childCrashes >= 3) break;
            Check();
        }
        Console.WriteLine($"kills: {_kills}");
        Console.WriteLine($"kills_inside_writes: {_insideWrites}");
        Console.WriteLine($"commits_seen: {_commits}");
        Console.WriteLine($"values_checked: {_checked}");
        Console.WriteLine($"values_lost: {_lost}");
        Console.WriteLine($"values_newer_than_reported: {_newer}");
        Console.WriteLine($"files_unreadable: {_unreadable}");
        Console.WriteLine($"seen: {_credits} credits, {_debits} debits, {_purchases} mermaids bought, {_claims} daily claims, {_unlocks} levels unlocked");
        Console.WriteLine($"second_copy_refused: {_secondCopyRefused} of {_secondCopyRefused + _secondCopyAllowed}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seconds: {clock.Elapsed.TotalSeconds:0}"));
        foreach (var p in _problems.Take(20)) Console.WriteLine("problem: " + p);
        if (_ownsFolder && _problems.Count == 0) TryDeleteFolder();
        else Console.WriteLine("folder: " + _folder);
        bool ok = _lost == 0 && _unreadable == 0 && childCrashes == 0 && _secondCopyAllowed == 0 && _kills >= _s.kills;
        return ok ? 0 : 1;
    }

    private enum ChildEnd { Killed, Crashed }

    private ChildEnd RunOneChild(int seed)
    {
        var self = typeof(KillLoop).Assembly.Location;
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(self);
        foreach (var a in new[] { "--child", "--data-dir", _folder, "--seed", seed.ToString(CultureInfo.InvariantCulture),
                     "--first-frame", (_highestFrame + 1).ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);

        var lines = new List<string>();
        var errors = new List<string>();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        int delay = _rng.Next(_s.minDelayMs, _s.maxDelayMs + 1);
        bool exitedEarly = child.WaitForExit(delay);
        // Now and then, while the child plays, make sure a second copy could not take the folder.
        if (!exitedEarly && _rng.Next(10) == 0 && Ready(lines))
        {
            using var second = DataFolderLock.TryAcquire(_folder, out _, out bool inUse);
            if (second == null && inUse) _secondCopyRefused++;
            else
            {
                _secondCopyAllowed++;
                _problems.Add("a second copy could take the folder while a child played");
            }
        }
        if (!exitedEarly)
        {
            try { child.Kill(); } catch (InvalidOperationException) { }
        }
        child.WaitForExit();
        Digest(lines);
        if (exitedEarly)
        {
            _problems.Add($"child exited by itself with code {child.ExitCode}: " + string.Join(" | ", errors.TakeLast(5).Concat(lines.TakeLast(2))));
            return ChildEnd.Crashed;
        }
        _kills++;
        return ChildEnd.Killed;
    }

    private static bool Ready(List<string> lines)
    {
        lock (lines) return lines.Any(l => l.StartsWith("ready ", StringComparison.Ordinal));
    }

    /// <summary>Takes in what the child reported before it died.</summary>
    private void Digest(List<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith("c ", StringComparison.Ordinal)) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A line cut off by the kill has fewer fields than a whole one: it never finished being reported.
            if (parts.Length != 2 + Tracked.GameKeys.Length + Tracked.ServiceKeys.Length) continue;
            _commits++;
            _expectedFrame = int.Parse(parts[1], CultureInfo.InvariantCulture);
            _highestFrame = Math.Max(_highestFrame, _expectedFrame);
            foreach (var kv in parts.Skip(2))
            {
                int eq = kv.IndexOf('=');
                var key = kv[..eq];
                int value = int.Parse(kv[(eq + 1)..], CultureInfo.InvariantCulture);
                var table = Tracked.ServiceKeys.Contains(key) ? _expectedServices : _expected;
                if (table.TryGetValue(key, out var before) && before != value) Count(key, before, value);
                table[key] = value;
            }
        }
    }

    private void Count(string key, int before, int after)
    {
        if (key == Coralline.Progress.SavedKeys.TotalCoinsEarned.name) { if (after > before) _credits++; else _debits++; }
        else if (key.StartsWith("UnlockedPlayer", StringComparison.Ordinal) && after == 1) _purchases++;
        else if (key == "daily.lastClaimDay") _claims++;
        else if (key == Coralline.Progress.SavedKeys.TotalLevelsUnlocked.name && after > before) _unlocks++;
    }

    /// <summary>After a kill: every file parses, and every value shown as done is on disk (or a newer one is).</summary>
    private void Check()
    {
        if (Directory.EnumerateFiles(_folder, "*.tmp").Any()) _insideWrites++;
        foreach (var name in new[] { "saved.json", "saved.last-good.json", "services.json", "services.last-good.json" })
        {
            var path = Path.Combine(_folder, name);
            if (!File.Exists(path)) continue;
            if (!SavedValuesFile.TryParse(File.ReadAllText(path), new(), new(), out var why)) Unreadable($"{name}: {why}");
        }
        foreach (var path in Directory.EnumerateFiles(_folder, "analytics*.jsonl"))
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) { Unreadable($"{Path.GetFileName(path)} starts with a byte-order mark"); continue; }
            foreach (var line in File.ReadAllLines(path))
            {
                try { JsonDocument.Parse(line).Dispose(); }
                catch (JsonException) { Unreadable($"{Path.GetFileName(path)} has a line that is not JSON"); break; }
            }
        }
        if (Directory.EnumerateFileSystemEntries(_folder, "*.damaged-*").Any()) Unreadable("a file was kept aside as damaged");

        // Read the folder the way the next start will.
        var quiet = new DebugLog(echo: false);
        var game = SavedValues.Open(_folder, quiet);
        var services = SavedValues.Open(_folder, quiet, "services.json");
        foreach (var line in quiet.lines) _problems.Add("loading after a kill said: " + line);
        int onDisk = game.GetInt(Child.FrameKey);
        bool newer = onDisk > _expectedFrame;

        foreach (var (key, value) in _expected)
        {
            _checked++;
            int now = game.GetInt(key);
            if (now == value) continue;
            if (newer) { _newer++; continue; }
            _lost++;
            _problems.Add($"{key}: shown {value} at frame {_expectedFrame}, on disk {now} (file from frame {onDisk})");
        }
        foreach (var (key, value) in _expectedServices)
        {
            _checked++;
            int now = services.GetInt(key, Tracked.Absent);
            if (now == value) continue;
            // A claim newer than the last report is fine only if the game file is newer too: its pearls go first.
            if (newer) { _newer++; continue; }
            _lost++;
            _problems.Add($"{key}: shown {value} at frame {_expectedFrame}, on disk {now} while the game file is from frame {onDisk}");
        }

        // The next child starts from what is on disk now.
        foreach (var key in Tracked.GameKeys) _expected[key] = game.GetInt(key);
        foreach (var key in Tracked.ServiceKeys) _expectedServices[key] = services.GetInt(key, Tracked.Absent);
        _expectedFrame = onDisk;
        _highestFrame = Math.Max(_highestFrame, onDisk);
    }

    private void Unreadable(string what)
    {
        _unreadable++;
        _problems.Add(what);
    }

    private void TryDeleteFolder()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
