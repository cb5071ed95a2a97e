namespace Coralline.Platform.Storage;

/// <summary>Where the player's settings live: $XDG_CONFIG_HOME/coralline, else ~/.config/coralline.</summary>
public static class ConfigFolder
{
    public const string SettingsFileName = "settings.json";

    public static string Resolve(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // XDG asks that a relative value be ignored.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "coralline");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".config", "coralline");
    }

    public static string SettingsFile(Func<string, string?>? environment = null) => Path.Combine(Resolve(environment), SettingsFileName);
}
