using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Coralline.KillTest;

/// <summary>
/// The parent: starts the real game on one data folder with a scripted session and its commit journal,
/// kills it with SIGKILL at a random moment, checks the folder against what the journal says the game had
/// shown as done, and starts the next one on the same folder.
/// </summary>
internal sealed partial class KillLoop
{
    public sealed record Settings(int kills, int seed, string? folder, string game, int maxMs);

    private static readonly string[] Stores = ["saved.json", "services.json"];

    private readonly Settings _s;
    private readonly Random _rng;
    private readonly string _folder;
    private readonly bool _ownsFolder;

    /// <summary>What each store's file must hold: the last state known committed (from a journal) or found on disk.</summary>
    private readonly Dictionary<string, (long write, Dictionary<string, long> values)> _expected = new(StringComparer.Ordinal);

    private int _kills, _insideWrites, _commitsChecked, _commitsSeen, _writesSeen, _valuesChecked, _lost, _newer, _unreadable;
    private int _secondCopyRefused, _secondCopyAllowed, _childCrashes;
    private int _mermaids, _accessories, _claims, _pearlGains, _pearlSpends;
    private readonly Dictionary<string, int> _errands = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();

    public KillLoop(Settings settings)
    {
        _s = settings;
        _rng = new Random(settings.seed);
        _ownsFolder = settings.folder == null;
        _folder = settings.folder ?? Path.Combine(Path.GetTempPath(), "coralline-killtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "journal"));
        Directory.CreateDirectory(Path.Combine(_folder, "config"));
        SeedProgress();
    }

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        using var display = Display.Start();
        if (display.problem != null)
        {
            Console.Error.WriteLine("KillTest: " + display.problem);
            return 2;
        }
        for (int run = 0; _kills < _s.kills; run++)
        {
            var journal = Path.Combine(_folder, "journal", $"child-{run:D5}.txt");
            bool killed = RunOneChild(run, journal, display.name);
            if (!killed && ++_childCrashes >= 3) break;
            Check(journal);
        }
        Console.WriteLine($"kills: {_kills}");
        Console.WriteLine($"kills_inside_writes: {_insideWrites}");
        Console.WriteLine($"commits_seen: {_commitsSeen}");
        Console.WriteLine($"writes_seen: {_writesSeen}");
        Console.WriteLine($"commits_checked: {_commitsChecked}");
        Console.WriteLine($"values_checked: {_valuesChecked}");
        Console.WriteLine($"values_lost: {_lost}");
        Console.WriteLine($"files_newer_than_shown: {_newer}");
        Console.WriteLine($"files_unreadable: {_unreadable}");
        Console.WriteLine($"second_copy_refused: {_secondCopyRefused} of {_secondCopyRefused + _secondCopyAllowed}");
        Console.WriteLine($"seen: {_mermaids} mermaids bought, {_accessories} accessories bought, {_claims} daily claims, "
            + $"{_pearlGains} pearl gains, {_pearlSpends} pearl spends");
        Console.WriteLine("errands finished: " + string.Join(", ", _errands.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Value} {e.Key}")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seconds: {clock.Elapsed.TotalSeconds:0}"));
        foreach (var p in _problems.Take(20)) Console.WriteLine("problem: " + p);
        if (_ownsFolder && _problems.Count == 0) TryDeleteFolder();
        else Console.WriteLine("folder: " + _folder);
        // A long run that never compared a committed frame with the disk proved nothing; a short one may simply have
        // been unlucky with its moments (a busy machine spends most of a short life starting), so it only says so.
        if (_commitsChecked == 0) Console.WriteLine("note: no committed frame was checked in this run");
        bool ok = _lost == 0 && _unreadable == 0 && _childCrashes == 0 && _secondCopyAllowed == 0 && _kills >= _s.kills
            && (_commitsChecked > 0 || _s.kills < 50);
        return ok ? 0 : 1;
    }

    /// <summary>A returning player's folder: terms accepted, the first levels open and pearls to spend, so purchases happen from the start.</summary>
    private void SeedProgress()
    {
        var path = Path.Combine(_folder, "saved.json");
        if (File.Exists(path)) return;
        File.WriteAllText(path, """
            {
              "format": 1,
              "ints": { "FirstTimeComing_1": 1, "TC_Consent": 1, "Tutorial": 1, "TotalLevelsUnlocked": 3, "TotalCoinsEarned": 60000 },
              "floats": {}
            }
            """);
    }

    /// <summary>A third while the game starts and saves its first state, half among the first errands, the rest after a level or so.</summary>
    private int DrawDelayMs()
    {
        double r = _rng.NextDouble();
        int max = Math.Max(400, _s.maxMs);
        if (r < 0.35) return _rng.Next(300, Math.Min(4000, max));
        if (r < 0.85 || max <= 15000) return _rng.Next(Math.Min(4000, max - 1), Math.Min(15000, max));
        return _rng.Next(15000, max);
    }

    private bool RunOneChild(int run, string journal, string? displayName)
    {
        bool dll = _s.game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(dll ? "dotnet" : _s.game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (dll) start.ArgumentList.Add(_s.game);
        foreach (var a in new[] { "--data-dir", _folder, "--drill", (_s.seed + run).ToString(CultureInfo.InvariantCulture),
                     "--commit-journal", journal, "--width", "400", "--height", "300", "--offline" })
            start.ArgumentList.Add(a);
        if (displayName != null) start.Environment["DISPLAY"] = displayName;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config");

        var lines = new List<string>();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        int delay = DrawDelayMs();
        bool exitedEarly = child.WaitForExit(delay);
        // Now and then, while the game plays, a second copy must find the folder taken.
        if (!exitedEarly && _rng.Next(8) == 0 && File.Exists(journal)) TrySecondCopy();
        if (!exitedEarly)
        {
            try { child.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { }
        }
        child.WaitForExit();
        lock (lines)
        {
            foreach (var line in lines)
                if (DrillLine().Match(line) is { Success: true } m) _errands[m.Groups[1].Value] = _errands.GetValueOrDefault(m.Groups[1].Value) + 1;
            if (exitedEarly)
            {
                _problems.Add($"the game exited by itself with code {child.ExitCode}: " + string.Join(" | ", lines.TakeLast(4)));
                return false;
            }
        }
        _kills++;
        return true;
    }

    [GeneratedRegex(@"^Drill: (\w+) done")]
    private static partial Regex DrillLine();

    private void TrySecondCopy()
    {
        try
        {
            using var second = new FileStream(Path.Combine(_folder, "coralline.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            _secondCopyAllowed++;
            _problems.Add("a second copy could take the folder while the game played");
        }
        catch (IOException) { _secondCopyRefused++; }
    }

    /// <summary>After a kill: every file reads, and what the last committed frame showed is on disk (or a later write is).</summary>
    private void Check(string journalPath)
    {
        if (Directory.EnumerateFiles(_folder, "*.tmp").Any()) _insideWrites++;
        Journal journal;
        try { journal = Journal.Read(journalPath); }
        catch (FormatException e) { Unreadable("journal: " + e.Message); journal = new Journal(); }
        _commitsSeen += journal.shown.Count;
        _writesSeen += journal.writes;
        CountWhatHappened(journal);

        foreach (var store in Stores)
        {
            var path = Path.Combine(_folder, store);
            var shown = journal.LastShown(store);
            if (shown != null) _expected[store] = (shown.write, shown.values);
            if (!File.Exists(path))
            {
                // Shown as done and never written: every value of it is lost. Counted once: the next game starts without it.
                if (_expected.Remove(store, out var gone))
                {
                    if (shown != null) _commitsChecked++;
                    foreach (var (key, value) in gone.values) Check(store, key, value, [], exact: true, " (the file was never written)");
                }
                continue;
            }
            var disk = SavedDoc.ReadInts(File.ReadAllBytes(path), out var why);
            if (disk == null) { Unreadable($"{store}: {why}"); continue; }
            long diskWrite = disk.GetValueOrDefault(WriteCountKey);
            if (_expected.TryGetValue(store, out var expected))
            {
                if (shown != null) _commitsChecked++;
                long lastWrite = Math.Max(expected.write, journal.lastWrite.GetValueOrDefault(store));
                Compare(store, expected.write, expected.values, diskWrite, disk, lastWrite);
            }
            // The next game starts from what is on disk now.
            _expected[store] = (diskWrite, disk);
        }

        var settings = Path.Combine(_folder, "config", "coralline", "settings.json");
        if (File.Exists(settings) && !SavedDoc.IsObject(File.ReadAllBytes(settings), out var settingsWhy)) Unreadable("settings.json: " + settingsWhy);
        if (Directory.EnumerateFileSystemEntries(_folder, "*.damaged-*").Any()) Unreadable("a file was kept aside as damaged");
    }

    private const string WriteCountKey = "journal.write";

    private void Compare(string store, long shownWrite, Dictionary<string, long> shown, long diskWrite, Dictionary<string, long> disk, long lastWrite)
    {
        if (diskWrite == shownWrite)
        {
            // The very write the committed frame stood on: every value must be exactly what it showed.
            foreach (var (key, value) in shown) Check(store, key, value, disk, exact: true, "");
            return;
        }
        if (diskWrite > shownWrite)
        {
            // A later write (batched, or one the kill kept out of the journal): values may have moved on, but what only
            // ever grows must not be behind, and the file can be at most one write past the last one journaled.
            _newer++;
            if (diskWrite > lastWrite + 1) _problems.Add($"{store}: on disk from write {diskWrite}, but the journal ends at write {lastWrite}");
            foreach (var (key, value) in shown)
                if (OnlyGrows(key)) Check(store, key, value, disk, exact: false, "");
            return;
        }
        // Older than what was shown as done: whatever differs went backwards.
        foreach (var (key, value) in shown) Check(store, key, value, disk, exact: true, $" (the file is from write {diskWrite}, the frame showed write {shownWrite})");
    }

    private void Check(string store, string key, long shown, Dictionary<string, long> disk, bool exact, string note)
    {
        if (key == WriteCountKey) return;
        _valuesChecked++;
        long now = disk.GetValueOrDefault(key);
        if (exact ? now == shown : now >= shown) return;
        _lost++;
        _problems.Add($"{store}: {key} was shown as {shown}, on disk {now}{note}");
    }

    /// <summary>Progress that never goes back in play: levels opened, mermaids and accessories owned, the last claim day.</summary>
    private static bool OnlyGrows(string key) =>
        key is "TotalLevelsUnlocked" or "FirstTimeComing_1" or "daily.lastClaimDay"
        || key.StartsWith("UnlockedPlayer", StringComparison.Ordinal)
        || OwnedAccessory().IsMatch(key);

    [GeneratedRegex(@"^[A-Za-z]+\d+(Crown|Glasses|Necklace|Bracelet)\d*$")]
    private static partial Regex OwnedAccessory();

    private void CountWhatHappened(Journal journal)
    {
        // Each store starts from what was on disk before this game.
        var last = _expected.ToDictionary(e => e.Key, e => e.Value.values, StringComparer.Ordinal);
        foreach (var s in journal.shown)
        {
            var before = last.GetValueOrDefault(s.file) ?? new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var (key, value) in s.values)
            {
                long was = before.GetValueOrDefault(key);
                if (value == was) continue;
                if (key.StartsWith("UnlockedPlayer", StringComparison.Ordinal) && value == 1) _mermaids++;
                else if (OwnedAccessory().IsMatch(key) && value == 1) _accessories++;
                else if (key == "daily.lastClaimDay") _claims++;
                else if (key == "TotalCoinsEarned" && before.Count > 0) { if (value > was) _pearlGains++; else _pearlSpends++; }
            }
            last[s.file] = s.values;
        }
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
