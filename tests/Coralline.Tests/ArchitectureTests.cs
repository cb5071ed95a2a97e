using System.Text.RegularExpressions;

namespace Coralline.Tests;

/// <summary>
/// The layering the code map promises, checked on the built code and the sources: the engine knows no
/// game type, only the desktop executable knows the window library, and colours are spelled only in
/// the palette's folder.
/// </summary>
public partial class ArchitectureTests
{
    private const string EngineNamespace = "Coralline.Platform";

    // The engine cannot name a game type: it is its own assembly and the game references it, not the other way
    // round. What the compiler cannot see is what the engine assembly itself holds and references.
    [Fact]
    public void The_engine_assembly_holds_only_engine_types_and_references_no_game_assembly()
    {
        var engine = typeof(Engine).Assembly;
        Assert.NotEqual(engine, typeof(Coralline.Scenes.SceneCatalog).Assembly);
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name!.StartsWith("Coralline", StringComparison.Ordinal));
        var strays = engine.GetTypes()
            .Where(t => t.Namespace != null && !InEngine(t) && t.Namespace.StartsWith("Coralline", StringComparison.Ordinal))
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(strays);
    }

    [Fact]
    public void Only_the_desktop_executable_refers_to_the_window_library()
    {
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(Coralline.Scenes.SceneCatalog).Assembly, typeof(ArchitectureTests).Assembly })
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));

        var mentions = SourceFiles()
            .Where(f => !Under(f, "src/Coralline.Desktop/") && Path.GetFileName(f) != nameof(ArchitectureTests) + ".cs")
            .Where(f => File.ReadAllText(f).Contains("Raylib", StringComparison.Ordinal))
            .Select(Relative)
            .ToList();
        Assert.Empty(mentions);
    }

    [Fact]
    public void Colours_are_spelled_only_in_the_art_folder()
    {
        var spelled = new List<string>();
        foreach (var file in SourceFiles().Where(f => Under(f, "src/") && !Under(f, "src/Coralline/art/")))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (var m in HexColour().Matches(lines[i]).Concat(NumberColour().Matches(lines[i])))
                    spelled.Add($"{Relative(file)}:{i + 1} {m.Value}");
        }
        Assert.Empty(spelled);
    }

    [Theory]
    [InlineData("Color.FromHex(\"1B6F8F\")", true)]
    [InlineData("\"#FFD166\"", true)]
    [InlineData("\"0B3D5CBF\"", true)]
    [InlineData("\"level 123456 started\"", false)]
    [InlineData("\"Fabric\"", false)]
    [InlineData("\"BADGE\"", false)]
    [InlineData("new PColor(0.75f, 0.95f, 1f, 0.9f)", true)]
    [InlineData("new Raylib_cs.Color((byte)0, (byte)20, (byte)38, 255)", true)]
    [InlineData("new Color(0, 0, 0, 0)", true)]
    [InlineData("Color.white.WithAlpha(0.5f)", false)]
    [InlineData("ColorConvert.ToRaylib(t.color, 1f - fog)", false)]
    [InlineData("new RColor((byte)(Math.Clamp(tint.X, 0, 1) * 255), 0, 0, 0)", false)]
    public void The_colour_check_knows_a_colour_literal_from_other_code(string code, bool colour) =>
        Assert.Equal(colour, HexColour().IsMatch(code) || NumberColour().IsMatch(code));

    /// <summary>A string that is nothing but six or eight hex digits, with or without a leading #.</summary>
    [GeneratedRegex("\"#?(?:[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\"")]
    private static partial Regex HexColour();

    /// <summary>A colour built from number literals: <c>new Color(0.2f, …)</c>, <c>new RColor((byte)0, …)</c>.</summary>
    [GeneratedRegex(@"\b[PR]?Color\(\s*(?:\(byte\)\s*)?-?[0-9]")]
    private static partial Regex NumberColour();

    private static bool InEngine(Type t) => t.Namespace != null && (t.Namespace == EngineNamespace || t.Namespace.StartsWith(EngineNamespace + ".", StringComparison.Ordinal));

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Coralline.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found above the test run");
    }

    private static IEnumerable<string> SourceFiles()
    {
        var root = RepositoryRoot();
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                     && !f.Contains($"{Path.DirectorySeparatorChar}.git{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    private static string Relative(string file) => Path.GetRelativePath(RepositoryRoot(), file).Replace('\\', '/');

    private static bool Under(string file, string folder) => Relative(file).StartsWith(folder, StringComparison.Ordinal);
}
