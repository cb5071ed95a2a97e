using Coralline.Platform;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The level templates the gameplay scene plays, by zero-based level index, and the bonus level.
/// The number of entries is the number of levels the game has.
/// </summary>
public static class LevelCatalog
{
    private static Template[]? _levels;
    private static Template? _bonus;

    public static Template[] Levels => _levels ??= [PearlGardenLevel.Template];

    public static Template BonusLevel => _bonus ??= BonusReefLevel.Template;

    public static int Count => Levels.Length;
}
