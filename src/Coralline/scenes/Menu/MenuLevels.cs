namespace Coralline.Scenes.Menu;

/// <summary>The levels the level selection offers, in level order: one button each.</summary>
public static class MenuLevels
{
    private static readonly string[] Names =
    {
        "First Swim", "Coral Garden", "Shark Reef", "Turtle Rescue", "Kelp Forest",
        "Sunken Ship", "Jelly Drift", "Deep Trench", "Pearl Cave", "Storm Surface",
    };

    public static int Count => Names.Length;

    public static string NameOf(int index) => index >= 0 && index < Names.Length ? Names[index] : "Level " + (index + 1);
}
