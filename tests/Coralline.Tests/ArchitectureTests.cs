using System.Reflection;
using System.Reflection.Emit;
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

    [Fact]
    public void No_engine_type_refers_to_a_game_type()
    {
        var engine = typeof(Engine).Assembly;
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in engine.GetTypes())
        {
            if (!InEngine(type)) continue;
            foreach (var used in TypesUsedBy(type))
                if (IsGameType(used)) found.Add($"{type.FullName} uses {used.FullName}");
        }
        Assert.Empty(found);
    }

    /// <summary>Names a game type only inside a method body, where no signature shows it.</summary>
    private static class BodyOnly
    {
        public static int Run()
        {
            Action<Engine> register = Coralline.Scenes.SceneCatalog.Register;
            return register.Method.Name.Length;
        }
    }

    [Fact]
    public void The_check_sees_game_types_used_only_inside_method_bodies()
    {
        Assert.True(BodyOnly.Run() > 0);
        Assert.Contains(typeof(Coralline.Scenes.SceneCatalog), TypesUsedBy(typeof(BodyOnly)));
        Assert.True(IsGameType(typeof(Coralline.Scenes.SceneCatalog)));
        Assert.False(IsGameType(typeof(Engine)));
    }

    [Fact]
    public void Only_the_desktop_executable_refers_to_the_window_library()
    {
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(ArchitectureTests).Assembly })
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

    private static bool IsGameType(Type t) =>
        t.Assembly == typeof(Engine).Assembly && !InEngine(t) && t.Namespace != null && t.Namespace.StartsWith("Coralline", StringComparison.Ordinal);

    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every type a type's declarations and method bodies name: bases, members, signatures,
    /// locals, and whatever its code calls, reads, writes or creates.</summary>
    private static IEnumerable<Type> TypesUsedBy(Type type)
    {
        var seen = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter || !seen.Add(t)) return;
            if (t.IsGenericType) foreach (var a in t.GetGenericArguments()) Add(a);
        }
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var a in type.GetCustomAttributesData()) Add(a.AttributeType);
        foreach (var f in type.GetFields(Everything)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Everything)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Everything)) Add(e.EventHandlerType);
        var methods = type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            var body = m.GetMethodBody();
            if (body == null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var referenced in Referenced(m, body.GetILAsByteArray() ?? []))
            {
                switch (referenced)
                {
                    case Type t: Add(t); break;
                    case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                    case MethodBase mb:
                        Add(mb.DeclaringType);
                        if (mb is MethodInfo rmi) Add(rmi.ReturnType);
                        foreach (var p in mb.GetParameters()) Add(p.ParameterType);
                        if (mb.IsGenericMethod) foreach (var a in mb.GetGenericArguments()) Add(a);
                        break;
                }
            }
        }
        return seen;
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The members and types a method body's instructions point at.</summary>
    private static IEnumerable<MemberInfo> Referenced(MethodBase method, byte[] il)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                case OperandType.InlineSwitch: at += 4 + 4 * BitConverter.ToInt32(il, at); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    int token = BitConverter.ToInt32(il, at);
                    at += 4;
                    MemberInfo? member = null;
                    try { member = module.ResolveMember(token, typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    if (member != null) yield return member;
                    break;
                default: at += 4; break;
            }
        }
    }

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
