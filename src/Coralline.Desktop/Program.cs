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
        if (options.level is int level && level >= Coralline.Scenes.Levels.LevelCatalog.Count)
        {
            Console.Error.WriteLine($"Coralline: --level must be between 0 and {Coralline.Scenes.Levels.LevelCatalog.Count - 1}");
            return 2;
        }
        if (DisplayCheck.Missing() is string why)
        {
            Console.Error.WriteLine($"Coralline: {why}");
            return 1;
        }
        return new DesktopGame(options).Run();
    }
}
