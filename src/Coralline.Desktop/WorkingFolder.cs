using Coralline.Platform.Core;

namespace Coralline.Desktop;

/// <summary>
/// The process's working folder for the run. The window library saves a screenshot into it when F12 is pressed; started
/// from a file manager that folder is the game's own, so the run moves into a folder of the player's instead.
/// </summary>
internal static class WorkingFolder
{
    public const string ScreenshotsName = "screenshots";

    /// <summary>Makes <paramref name="folder"/> (if missing) the working folder; on failure one line, and the run goes on.</summary>
    public static void MoveInto(string folder, DebugLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Log($"F12 screenshots stay in the folder the game was started from: '{folder}' cannot be used ({e.Message}).");
        }
    }
}
