namespace Coralline.Menus;

/// <summary>The privacy and terms texts shipped inside the game; a line starting with "# " is a heading.</summary>
public static class LegalTexts
{
    public static string Privacy => Read("legal/privacy.txt");
    public static string Terms => Read("legal/terms.txt");

    private static string Read(string name)
    {
        using var stream = typeof(LegalTexts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The game was built without {name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
