using System.Globalization;

namespace Coralline.KillTest;

/// <summary>
/// Kills the real game at random moments and checks that nothing it had shown as done was lost. It starts the
/// shipped executable on one data folder with a scripted session (claims, purchases, accessories, settings,
/// levels) and its opt-in commit journal, kills it with SIGKILL after a random delay (often inside a write),
/// checks the files with a reader of its own against the journal, and starts the next game on the same folder.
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
            if (name == "help") return Usage(null);
            if (i + 1 >= args.Length) return Usage($"--{name} needs a value");
            if (!o.TryAdd(name, args[++i])) return Usage($"--{name} is given more than once");
        }
        var game = o.TryGetValue("game", out var g) ? Path.GetFullPath(g) : FindGame();
        if (game == null || !File.Exists(game)) return Usage("the game was not found: build src/Coralline.Desktop, or give --game PATH");
        var settings = new KillLoop.Settings(
            kills: Int(o, "kills", 60),
            seed: Int(o, "seed", Environment.TickCount & 0x3FFFFFFF),
            folder: o.TryGetValue("data-dir", out var dir) ? Path.GetFullPath(dir) : null,
            game: game,
            maxMs: Int(o, "max-ms", 45000));
        if (settings.kills < 1 || settings.maxMs < 400) return Usage("--kills must be at least 1 and --max-ms at least 400");
        return new KillLoop(settings).Run();
    }

    /// <summary>The desktop build beside this tool in the repository.</summary>
    private static string? FindGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Coralline.slnx"))) dir = dir.Parent;
        return dir == null ? null : Path.Combine(dir.FullName, "src", "Coralline.Desktop", "bin", "Debug", "net10.0", "Coralline.Desktop.dll");
    }

    private static int Int(Dictionary<string, string> o, string name, int fallback) =>
        o.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    private static int Usage(string? problem)
    {
        if (problem != null) Console.Error.WriteLine("KillTest: " + problem);
        Console.Error.WriteLine("Usage: KillTest [--kills N] [--seed N] [--data-dir DIR] [--game PATH] [--max-ms N]");
        return problem == null ? 0 : 2;
    }
}
