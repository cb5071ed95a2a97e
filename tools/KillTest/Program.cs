using System.Globalization;

namespace Coralline.KillTest;

/// <summary>
/// Kills the game at random moments and checks that nothing it had shown as done was lost.
/// Without --child it is the parent: it starts a child that plays the real scenes headless on the
/// real on-disk storage, kills it with SIGKILL after a random delay (often inside a write), checks
/// the folder, and starts the next child on the same folder, until the asked number of kills.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var o = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) return Usage($"unexpected argument '{args[i]}'");
            var name = args[i][2..];
            if (name == "child" || name == "help") { o[name] = ""; continue; }
            if (i + 1 >= args.Length) return Usage($"--{name} needs a value");
            o[name] = args[++i];
        }
        if (o.ContainsKey("help")) return Usage(null);
        int seed = Int(o, "seed", Environment.TickCount & 0x7FFFFFFF);
        if (o.ContainsKey("child"))
        {
            if (!o.TryGetValue("data-dir", out var childDir)) return Usage("--child needs --data-dir");
            return Child.Run(childDir, seed, Int(o, "first-frame", 1));
        }
        var settings = new KillLoop.Settings(
            kills: Int(o, "kills", 60),
            seed: seed,
            folder: o.TryGetValue("data-dir", out var dir) ? Path.GetFullPath(dir) : null,
            minDelayMs: Int(o, "min-ms", 150),
            maxDelayMs: Int(o, "max-ms", 2500));
        if (settings.kills < 1 || settings.minDelayMs < 0 || settings.maxDelayMs < settings.minDelayMs)
            return Usage("--kills must be at least 1 and --min-ms at most --max-ms");
        return new KillLoop(settings).Run();
    }

    private static int Int(Dictionary<string, string> o, string name, int fallback) =>
        o.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    private static int Usage(string? problem)
    {
        if (problem != null) Console.Error.WriteLine("KillTest: " + problem);
        Console.Error.WriteLine("Usage: KillTest [--kills N] [--seed N] [--data-dir DIR] [--min-ms N] [--max-ms N]");
        return problem == null ? 0 : 2;
    }
}
