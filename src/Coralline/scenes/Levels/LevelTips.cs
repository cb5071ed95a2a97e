namespace Coralline.Scenes.Levels;

/// <summary>The loading screen's tip for each level: something true about the level about to start.</summary>
public static class LevelTips
{
    /// <summary>By level index, in the order of <see cref="LevelCatalog"/>.</summary>
    public static readonly string[] ByLevel =
    [
        "Tip: follow the glowing arrows. Each one teaches a move: swim, turn, rise and dive.",
        "Tip: a curious fish takes two bites ({Bite}). Catch five of them.",
        "Tip: bite a cage again and again ({Bite}) until it breaks. The minimap shows where the cages are.",
        "Tip: swim close to the shark so it chases you instead of the baby dolphin, then bite it until it flees.",
        "Tip: you start hurt. Starfish on the sand heal you; the jellyfish sting.",
        "Tip: each pearl is worth 10. When the clock runs out, you keep every pearl you gathered.",
        "Tip: a fishing boat bursts after a few bites and spills pearls: grab them before you swim on.",
        "Tip: a barrier breaks after three bites. Eat starfish to heal when the shark gets you.",
        "Tip: every turtle you free pays 50 pearls. Free all six and the night ends early.",
        "Tip: it is dark down here. Keep the baby dolphin close, and bite each shark until it flees.",
    ];

    public const string Bonus = "Tip: the bonus reef pays every pearl you gather before the time runs out.";

    /// <summary>The tip for a level index (or the bonus reef); a level without its own tip gets a general one.</summary>
    public static string For(int level, bool bonus = false)
    {
        if (bonus) return Bonus;
        return level >= 0 && level < ByLevel.Length ? ByLevel[level] : "Tip: {Rise} and {Dive} take you up and down through the water.";
    }
}
