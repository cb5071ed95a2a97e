using Coralline.Platform.Core;
using Coralline.Platform.Storage;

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
        if (options.lookSheet != null)
        {
            if (DisplayCheck.Missing() is string none)
            {
                Console.Error.WriteLine($"Coralline: {none}");
                return 1;
            }
            return LookSheet.Run(options.lookSheet);
        }
        // Rendering the sound needs neither a window nor a data folder: it plays headless, on throwaway state.
        if (options.renderAudio != null)
        {
            try { return Audio.AudioRender.Run(options.renderAudio, Console.Out); }
            catch (IOException e) { Console.Error.WriteLine($"Coralline: --render-audio: {e.Message}"); return 1; }
            catch (UnauthorizedAccessException e) { Console.Error.WriteLine($"Coralline: --render-audio: {e.Message}"); return 1; }
        }
        // The pictures and sounds start on worker threads now, while the folder is checked and the window opens.
        var early = EarlyWork.Begin();
        var log = new DebugLog();
        log.Log(GameVersion.StartLine);
        string crashFolder = UserFolders.State(Environment.GetEnvironmentVariable, UserFolders.Current);
        if (CrashReport.TakePending(crashFolder) is string lastCrash)
            log.Log($"The last run stopped on an error; its report is {lastCrash}");
        // An error on another thread ends the process: the report is written on the way out.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) CrashReport.Write(crashFolder, error, log);
        };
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
        // Files the window library writes on its own (F12 saves a screenshot into the working folder) go to the player's
        // folder, never beside the executable.
        if (!options.demo.HasValue) WorkingFolder.MoveInto(Path.Combine(options.dataDir!, WorkingFolder.ScreenshotsName), log);
        try { return new DesktopGame(options, log, early) { crashFolder = crashFolder }.Run(); }
        catch (Exception e)
        {
            log.Error($"The game could not start: {e.GetType().Name}: {e.Message}");
            if (CrashReport.Write(crashFolder, e, log) is string report) log.Log($"Crash report: {report}");
            return 1;
        }
    }
}
