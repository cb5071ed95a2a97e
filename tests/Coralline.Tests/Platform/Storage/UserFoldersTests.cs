/*
 * Checks which folders are chosen for progress, settings and crash reports under the rules of
 * Linux, Windows and macOS. The folder methods take the environment as a lookup function and the
 * system as an argument, so one machine can test the rules of all three. Env turns a made-up list
 * of variables into such a lookup, and Cases pairs each list with the folders expected from it.
 * The last test uses the real environment instead, again with each system's rules.
 */
namespace Coralline.Tests.Platform.Storage;

/// <summary>Each system's folders for progress, settings and crash reports, and what the environment may change.</summary>
public class UserFoldersTests
{
    /// <summary>
    /// For a name not in the list, FirstOrDefault gives an empty tuple whose value is null, just as
    /// Environment.GetEnvironmentVariable does for an unset variable. With LinuxHome, "HOME" gives
    /// "/home/u" and "APPDATA" gives null. Names are compared exactly, and the first of two equal
    /// names wins.
    /// </summary>
    private static Func<string, string?> Env(params (string name, string value)[] vars) =>
        name => vars.FirstOrDefault(v => v.name == name).value;

    private static readonly (string, string)[] LinuxHome = [("HOME", "/home/u")];
    /// <summary>
    /// The three roots differ from each other and from HOME, so a swapped or ignored variable shows
    /// up in the result.
    /// </summary>
    private static readonly (string, string)[] LinuxXdg =
        [("HOME", "/home/u"), ("XDG_DATA_HOME", "/x/data"), ("XDG_CONFIG_HOME", "/x/config"), ("XDG_STATE_HOME", "/x/state")];
    private static readonly (string, string)[] LinuxRelativeXdg =
        [("HOME", "/home/u"), ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "./config"), ("XDG_STATE_HOME", "state")];
    private static readonly (string, string)[] WindowsVars = [("USERPROFILE", "/users/u"), ("APPDATA", "/users/u/roaming"), ("LOCALAPPDATA", "/users/u/local")];
    private static readonly (string, string)[] MacHome = [("HOME", "/Users/u")];

    /// <summary>
    /// Each row gives the system, its variables and then the data, config and state folders,
    /// matched by position to the parameters of the test. All three are strings, so the compiler
    /// will not notice two in the wrong order.
    /// </summary>
    public static TheoryData<HostSystem, (string, string)[], string, string, string> Cases() => new()
    {
        { HostSystem.Linux, LinuxHome, "/home/u/.local/share/coralline", "/home/u/.config/coralline", "/home/u/.local/state/coralline" },
        { HostSystem.Linux, LinuxXdg, "/x/data/coralline", "/x/config/coralline", "/x/state/coralline" },
        // XDG asks that relative values be ignored.
        { HostSystem.Linux, LinuxRelativeXdg, "/home/u/.local/share/coralline", "/home/u/.config/coralline", "/home/u/.local/state/coralline" },
        // Progress and settings roam with the player's profile; crash reports stay on this machine.
        { HostSystem.Windows, WindowsVars, "/users/u/roaming/Coralline", "/users/u/roaming/Coralline", "/users/u/local/Coralline" },
        { HostSystem.MacOS, MacHome, "/Users/u/Library/Application Support/Coralline", "/Users/u/Library/Application Support/Coralline", "/Users/u/Library/Logs/Coralline" },
        // The Linux variables mean nothing elsewhere.
        { HostSystem.MacOS, [("HOME", "/Users/u"), ("XDG_DATA_HOME", "/x/data"), ("XDG_STATE_HOME", "/x/state")],
            "/Users/u/Library/Application Support/Coralline", "/Users/u/Library/Application Support/Coralline", "/Users/u/Library/Logs/Coralline" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_progress_settings_and_reports_in_its_own_places(
        HostSystem system, (string, string)[] vars, string data, string config, string state)
    {
        var env = Env(vars);
        Assert.Equal(data, UserFolders.Data(env, system));
        Assert.Equal(config, UserFolders.Config(env, system));
        Assert.Equal(state, UserFolders.State(env, system));
        // No option is given and no row sets the override variable, so Resolve has to arrive at
        // the system's own data folder.
        Assert.Equal(data, DataFolder.Resolve(null, env, system));
        Assert.Equal(Path.Combine(config, ConfigFolder.SettingsFileName), ConfigFolder.SettingsFile(env, system));
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void The_data_dir_option_and_the_variable_win_on_every_system(HostSystem system)
    {
        // Holds the usual variables for all three systems beside the override, so each system
        // could find its normal folder and the override has to win against it.
        var env = Env([.. WindowsVars, ("HOME", "/home/u"), (DataFolder.EnvironmentVariable, "/from/variable")]);
        // The variable is set here too, so this line fixes the order: option first, then variable,
        // then the system's folder.
        Assert.Equal("/from/option", DataFolder.Resolve("/from/option", env, system));
        Assert.Equal("/from/variable", DataFolder.Resolve(null, env, system));
    }

    [Fact]
    public void No_folder_is_the_executables_own()
    {
        // BaseDirectory normally ends in a separator. Untrimmed, "/app/" would not be a prefix of
        // "/app", and a folder equal to the program's own would slip through.
        var beside = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        foreach (var system in Enum.GetValues<HostSystem>())
            foreach (var folder in new[] { UserFolders.Data(Environment.GetEnvironmentVariable, system), UserFolders.Config(Environment.GetEnvironmentVariable, system),
                         UserFolders.State(Environment.GetEnvironmentVariable, system) })
            {
                // The rules of a foreign system meet an environment that may lack its variables,
                // such as APPDATA on Linux, and must still give a rooted path. A relative one
                // would depend on the working directory.
                Assert.True(Path.IsPathRooted(folder), folder);
                Assert.False(folder.StartsWith(beside, StringComparison.Ordinal), $"{system}: {folder} is beside the executable");
            }
    }
}
