namespace Coralline.Platform.Storage;

/// <summary>Where the player's settings live: $XDG_CONFIG_HOME/coralline (else ~/.config/coralline) on Linux, beside the
/// progress in the application-data folder on Windows and macOS (<see cref="UserFolders.Config"/>).</summary>
public static class ConfigFolder
{
    public const string SettingsFileName = "settings.json";

    public static string Resolve(Func<string, string?>? environment = null, HostSystem? system = null) =>
        UserFolders.Config(environment ?? Environment.GetEnvironmentVariable, system ?? UserFolders.Current);

    public static string SettingsFile(Func<string, string?>? environment = null, HostSystem? system = null) =>
        Path.Combine(Resolve(environment, system), SettingsFileName);
}
