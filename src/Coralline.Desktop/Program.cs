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
        return new DesktopGame(options).Run();
    }
}
