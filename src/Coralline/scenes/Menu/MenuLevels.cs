using System.Text;
using Coralline.Scenes.Levels;

namespace Coralline.Scenes.Menu;

/// <summary>The levels the level selection offers: the gameplay scene's own level list, one button each.</summary>
public static class MenuLevels
{
    public static int Count => LevelCatalog.Count;

    /// <summary>A level's name for its button, from its template's name ("PearlGarden" reads "Pearl Garden").</summary>
    public static string NameOf(int index)
    {
        var levels = LevelCatalog.Levels;
        if (index < 0 || index >= levels.Length) return "Level " + (index + 1);
        return Words(levels[index].name);
    }

    public static string Words(string camel)
    {
        var sb = new StringBuilder(camel.Length + 4);
        for (int i = 0; i < camel.Length; i++)
        {
            char c = camel[i];
            if (i > 0 && char.IsUpper(c) && !char.IsUpper(camel[i - 1])) sb.Append(' ');
            else if (i > 0 && char.IsDigit(c) && !char.IsDigit(camel[i - 1])) sb.Append(' ');
            sb.Append(c == '_' ? ' ' : c);
        }
        return sb.ToString();
    }
}
