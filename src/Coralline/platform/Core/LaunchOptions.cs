namespace Coralline.Platform.Core;

/// <summary>What the player or a test asked for on the command line, for the game to read at start.</summary>
public sealed class LaunchOptions
{
    /// <summary>The options of this run; hosts replace it before building the first scene.</summary>
    public static LaunchOptions current { get; set; } = new();

    /// <summary>Start straight in this level index, skipping the menu; null for the normal start.</summary>
    public int? level { get; set; }
    /// <summary>A scripted demonstration to play, by number; null for none.</summary>
    public int? demo { get; set; }
    /// <summary>Behave as if there were no network.</summary>
    public bool offline { get; set; }
    /// <summary>Where saved values and logs live; null for the per-user default.</summary>
    public string? dataDir { get; set; }
    /// <summary>Scripted input is driving the game (smoke runs).</summary>
    public bool autoplay { get; set; }
    /// <summary>The address of the cross-promotion list asked for on the command line; null for the usual one.</summary>
    public string? promotionFeed { get; set; }
    /// <summary>The player's settings file to read; null reads none (tests, demos).</summary>
    public string? settingsFile { get; set; }
}
