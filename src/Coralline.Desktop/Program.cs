using Coralline.Platform.Core;

namespace Coralline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.error != null)
        {
            Console.Error.WriteLine($"Coralline: {parsed.error}");
            return 2;
        }
        var options = parsed.options!;
        if (options.help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (options.version)
        {
            Console.WriteLine($"Coralline {GameVersion.Text}");
            return 0;
        }
        if (options.writeIcons != null)
        {
            if (IconFiles.Write(options.writeIcons, out var iconProblem)) return 0;
            Console.Error.WriteLine($"Coralline: --write-icons: {iconProblem}");
            return 1;
        }
        // The pictures and sounds start on worker threads now, while the folder is checked and the window opens.
        var early = EarlyWork.Begin();
        var log = new DebugLog();
        log.Log(GameVersion.StartLine);
        // A demo plays on a throwaway store, so it needs no folder of its own and may run beside the game.
        string? folderProblem = null;
        int folderExit = 0;
        using var folderLock = options.demo.HasValue ? null : DataFolderCheck.Acquire(options, out folderProblem, out folderExit);
        if (folderProblem != null)
        {
            Console.Error.WriteLine($"Coralline: {folderProblem}");
            return folderExit;
        }
        if (DisplayCheck.Missing() is string why)
        {
            Console.Error.WriteLine($"Coralline: {why}");
            return 1;
        }
        return new DesktopGame(options, log, early).Run();
    }
}
