using Coralline.Platform;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The playable levels in order (index = zero-based level index), with what each pays on completion
/// and the route the demo bot follows through it.
/// </summary>
public static class LevelList
{
    private static readonly List<LevelEntry> Entries = new();

    public static int Count => Entries.Count;

    /// <summary>The level templates for the gameplay controller's level list.</summary>
    public static Template[] templates => Entries.Select(e => e.template).ToArray();

    /// <summary>Pearls paid for completing each level (the wallet's level reward table).</summary>
    public static int[] rewards => Entries.Select(e => e.reward).ToArray();

    public static IReadOnlyList<DemoStep>? DemoRoute(int level) =>
        (uint)level < (uint)Entries.Count ? Entries[level].demoRoute : null;
}
