using Coralline.Scenes.Levels;

namespace Coralline.Scenes.Menu;

/// <summary>The levels the level selection offers: the gameplay scene's own level list, one button each.</summary>
public static class MenuLevels
{
    public static int Count => LevelCatalog.Count;

    public static string NameOf(int index)
    {
        var entries = LevelCatalog.entries;
        return index >= 0 && index < entries.Count ? entries[index].title : "Level " + (index + 1);
    }
}
