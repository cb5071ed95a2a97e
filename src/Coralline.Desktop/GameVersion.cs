using System.Reflection;
using System.Runtime.InteropServices;

namespace Coralline.Desktop;

/// <summary>The game's version as the build stamped it (from Directory.Build.props), and the system it runs on.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    /// <summary>The first line of every run's log: which build this is, on what.</summary>
    public static string StartLine => $"Coralline {Text} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})";

    private static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(stamped)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
        int plus = stamped.IndexOf('+');
        return plus >= 0 ? stamped[..plus] : stamped;
    }
}
