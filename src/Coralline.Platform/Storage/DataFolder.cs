namespace Coralline.Platform.Storage;

/// <summary>Where the game keeps what it remembers: one folder per user, chosen once at start-up.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CORALLINE_DATA_DIR";

    /// <summary>
    /// The folder to use: an explicit choice (the --data-dir option) first, then CORALLINE_DATA_DIR, then the
    /// system's own place (<see cref="UserFolders.Data"/>: $XDG_DATA_HOME/coralline or ~/.local/share/coralline on Linux).
    /// </summary>
    public static string Resolve(string? explicitFolder = null, Func<string, string?>? environment = null, HostSystem? system = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        return UserFolders.Data(environment, system ?? UserFolders.Current);
    }
}
