namespace Coralline.Platform.Storage;

/// <summary>Where the game keeps what it remembers: one folder per user, chosen once at start-up.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CORALLINE_DATA_DIR";

    /// <summary>
    /// The folder to use: an explicit choice (the --data-dir option) first, then CORALLINE_DATA_DIR,
    /// then $XDG_DATA_HOME/coralline, then ~/.local/share/coralline.
    /// </summary>
    public static string Resolve(string? explicitFolder = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        // XDG asks that a relative value be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "coralline");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "coralline");
    }
}
