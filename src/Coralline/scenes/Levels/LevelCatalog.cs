namespace Coralline.Scenes.Levels;

/// <summary>
/// The levels the gameplay scene plays, by zero-based level index, with what each pays on completion;
/// and the bonus level. The number of entries is the number of levels the game has.
/// </summary>
public static class LevelCatalog
{
    /// <summary>The second mermaid's price: what the first three levels pay together, chest included.</summary>
    public const int SecondMermaidPrice = 1500;

    // Pearls per completion. The first level's chest adds 500, so the first three levels pay 1500.
    // The last level ends when its countdown runs out, which pays only the pearls gathered, so it
    // has no completion reward of its own.
    private static readonly LevelEntry[] Entries =
    [
        new("Sunlit Shallows", SunlitShallowsLevel.template, 100),
        new("Kelp Forest", KelpForestLevel.template, 400),
        new("Coral Garden", CoralGardenLevel.template, 500),
        new("Twilight Canyon", TwilightCanyonLevel.template, 600),
        new("Jelly Grotto", JellyGrottoLevel.template, 700),
        new("Pearl Reef", PearlReefLevel.template, 0),
        new("Shipwreck Cove", ShipwreckCoveLevel.template, 800),
        new("Ember Vents", EmberVentsLevel.template, 900),
        new("Moonlit Kelp", MoonlitKelpLevel.template, 0),
        new("The Abyss", AbyssLevel.template, 1200),
    ];

    private static Template[]? _levels;
    private static Template? _bonus;

    public static Template[] Levels => _levels ??= Entries.Select(e => e.template).ToArray();

    public static Template BonusLevel => _bonus ??= BonusReefLevel.Template;

    public static int Count => Entries.Length;

    public static IReadOnlyList<LevelEntry> entries => Entries;

    /// <summary>Pearls paid for completing each level (the wallet's level reward table).</summary>
    public static int[] Rewards => Entries.Select(e => e.reward).ToArray();
}
