namespace Coralline.Platform.Storage;

/// <summary>The systems whose folder conventions the game follows.</summary>
public enum HostSystem { Linux, Windows, MacOS }

/// <summary>
/// Each system's place for a user's files, by kind: what the game must keep (progress), the player's settings, and
/// what it only notes for the player (crash reports). Linux follows the XDG base directories, Windows the roaming and
/// local application-data folders, macOS Application Support and Logs. Nothing ever goes beside the executable.
/// </summary>
public static class UserFolders
{
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>Progress: $XDG_DATA_HOME/coralline, %APPDATA%\Coralline, ~/Library/Application Support/Coralline.</summary>
    public static string Data(Func<string, string?> environment, HostSystem system) => system switch
    {
        HostSystem.Windows => Path.Combine(Windows(environment, "APPDATA", Environment.SpecialFolder.ApplicationData, "Roaming"), "Coralline"),
        HostSystem.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "Coralline"),
        _ => Path.Combine(Xdg(environment, "XDG_DATA_HOME", ".local", "share"), "coralline"),
    };

    /// <summary>Settings: $XDG_CONFIG_HOME/coralline; on Windows and macOS the same folder as the progress.</summary>
    public static string Config(Func<string, string?> environment, HostSystem system) => system switch
    {
        HostSystem.Linux => Path.Combine(Xdg(environment, "XDG_CONFIG_HOME", ".config"), "coralline"),
        _ => Data(environment, system),
    };

    /// <summary>Crash reports: $XDG_STATE_HOME/coralline, %LOCALAPPDATA%\Coralline, ~/Library/Logs/Coralline.</summary>
    public static string State(Func<string, string?> environment, HostSystem system) => system switch
    {
        HostSystem.Windows => Path.Combine(Windows(environment, "LOCALAPPDATA", Environment.SpecialFolder.LocalApplicationData, "Local"), "Coralline"),
        HostSystem.MacOS => Path.Combine(Home(environment), "Library", "Logs", "Coralline"),
        _ => Path.Combine(Xdg(environment, "XDG_STATE_HOME", ".local", "state"), "coralline"),
    };

    // XDG asks that a relative value be ignored.
    private static string Xdg(Func<string, string?> environment, string variable, params string[] underHome)
    {
        var xdg = environment(variable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine([Home(environment), .. underHome]);
    }

    private static string Windows(Func<string, string?> environment, string variable, Environment.SpecialFolder folder, string underAppData)
    {
        var value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value)) return value;
        var known = Environment.GetFolderPath(folder);
        if (!string.IsNullOrWhiteSpace(known)) return known;
        return Path.Combine(Home(environment), "AppData", underAppData);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = environment("USERPROFILE");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return home;
    }
}
