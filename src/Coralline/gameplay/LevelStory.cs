using System.Globalization;

namespace Coralline.Gameplay;

/// <summary>What the player did in a level, as its ending dialog tells it and its stars judge it.</summary>
/// <param name="ending">How the level ended.</param>
/// <param name="done">The level's counter (fish eaten, cages burst, boats sunk...).</param>
/// <param name="needed">How many the counter asks for.</param>
/// <param name="pearls">Pearls gathered in play.</param>
/// <param name="seconds">Seconds of live play since the objective was accepted.</param>
/// <param name="health">Her health left, 0 to 1.</param>
/// <param name="friendLost">The level failed while she still had health: a creature reached what she had to protect.</param>
public readonly record struct LevelResult(LevelOutcome ending, int done, int needed, int pearls, float seconds, float health, bool friendLost)
{
    public int healthPercent => (int)MathF.Round(Math.Clamp(health, 0f, 1f) * 100f);

    /// <summary>"1:05": minutes and seconds of play.</summary>
    public string time
    {
        get
        {
            int s = (int)MathF.Round(MathF.Max(0f, seconds));
            return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>
/// One level's telling of its ending: a title and a line for a success (its completion, or the end of
/// its countdown) and a line for a failure, each from what the player did, and the stars a success
/// earns (0 to 3; 0 means the level ended without doing what it was about).
/// </summary>
public sealed class LevelStory
{
    public const int MaxStars = 3;

    public required Func<LevelResult, string> title { get; init; }
    public required Func<LevelResult, string> note { get; init; }
    public required Func<LevelResult, string> failed { get; init; }
    public required Func<LevelResult, int> stars { get; init; }

    /// <summary>The stars the result earns, within 0 to 3; a failure earns none.</summary>
    public int StarsFor(LevelResult r) => r.ending == LevelOutcome.Failed ? 0 : Math.Clamp(stars(r), 0, MaxStars);

    /// <summary>3, 2 or 1 star for a value at or above each of the three bars (highest first), else 0.</summary>
    public static int AtLeast(float value, float three, float two, float one) =>
        value >= three ? 3 : value >= two ? 2 : value >= one ? 1 : 0;

    /// <summary>3, 2 or 1 star for a value at or below each bar (lowest first), else 1: finishing is worth a star.</summary>
    public static int AtMost(float value, float three, float two) => value <= three ? 3 : value <= two ? 2 : 1;
}
