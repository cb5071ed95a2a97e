
/*
 * Checks the order in which DataFolder.Resolve picks a folder. The variables come from a
 * dictionary through the lookup function, so the machine's real environment plays no part.
 */
namespace Coralline.Tests.Platform.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty variable counts as unset and a relative XDG_DATA_HOME is passed over, so the fourth
    /// row falls through to HOME. Only the user folders get "coralline" appended.
    /// </summary>
    [Theory]
    [InlineData("/opt/option", "/opt/env", "/xdg", "/home/u", "/opt/option")]
    [InlineData(null, "/opt/env", "/xdg", "/home/u", "/opt/env")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/coralline")]
    [InlineData(null, "", "relative/xdg", "/home/u", "/home/u/.local/share/coralline")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/coralline")]
    public void The_option_beats_the_variable_which_beats_the_user_folder(
        string? option, string? env, string? xdg, string home, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(option, k => vars.GetValueOrDefault(k)));
    }
}
