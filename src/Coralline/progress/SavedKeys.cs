using System.Globalization;

namespace Coralline.Progress;

/// <summary>
/// Every value the game remembers between runs. Nothing else in the game spells a saved name:
/// read and write through these keys so a typo cannot silently start a second, empty value.
/// Keys marked progress (pearls, unlocks, purchases, the mermaid and accessories chosen, the
/// tutorial's end) are on disk before the screen shows their change; settings and the values
/// that only cross from one scene to the next are written in batches.
/// </summary>
public static class SavedKeys
{
    /// <summary>The pearl balance. Go through the wallet for credits and debits.</summary>
    public static readonly IntKey TotalCoinsEarned = new("TotalCoinsEarned", progress: true);
    /// <summary>1 once the wallet's first-run set-up has run.</summary>
    public static readonly IntKey FirstTimeComing_1 = new("FirstTimeComing_1", progress: true);
    /// <summary>Zero-based index of the level the gameplay scene plays.</summary>
    public static readonly IntKey SelectedLevel = new("SelectedLevel");
    /// <summary>Zero-based index of the highest unlocked level (0: only the first is open).</summary>
    public static readonly IntKey TotalLevelsUnlocked = new("TotalLevelsUnlocked", progress: true);
    /// <summary>1: the next gameplay start plays the bonus level.</summary>
    public static readonly IntKey BonusLevel = new("BonusLevel");
    /// <summary>1: the gameplay scene is reloading to revive the player, so the opening is skipped.</summary>
    public static readonly IntKey isRevive = new("isRevive");
    /// <summary>1: the player has been in play since the menu last loaded; the menu then shows an ad.</summary>
    public static readonly IntKey ComingFromGP = new("ComingFromGP");
    /// <summary>Selection-store index of the mermaid being played.</summary>
    public static readonly IntKey currentSelectedPlayer = new("currentSelectedPlayer", progress: true);
    /// <summary>1: the mermaid offered after the second level has been claimed.</summary>
    public static readonly IntKey FinalMermaid = new("FinalMermaid", progress: true);
    /// <summary>1: the mermaid offered after the first level has been claimed.</summary>
    public static readonly IntKey FinalMermaidNew = new("FinalMermaidNew", progress: true);
    /// <summary>Store index where the "FinalMermaid" mermaid stood when the store last started with it owned.</summary>
    public static readonly IntKey newSkin = new("newSkin", progress: true);
    /// <summary>Store index where the "FinalMermaidNew" mermaid stood when the store last started with it owned.</summary>
    public static readonly IntKey newSkin2 = new("newSkin2", progress: true);
    /// <summary>Sound effects: 0 on, 1 off.</summary>
    public static readonly IntKey Sound = new("Sound");
    /// <summary>Music: 0 on, 1 off.</summary>
    public static readonly IntKey Music = new("Music");
    /// <summary>Index of the chosen control-sensitivity button.</summary>
    public static readonly IntKey Sensitivity = new("Sensitivity");
    /// <summary>Graphics-quality preference shown on the settings screen.</summary>
    public static readonly IntKey Quality = new("Quality", 2);
    /// <summary>Sound-effects volume.</summary>
    public static readonly FloatKey SFXVol = new("SFXVol", 1f);
    /// <summary>Master volume.</summary>
    public static readonly FloatKey Vol = new("Vol", 1f);
    /// <summary>Which store tab opens: 0 pearls, 1 popular, 2 beauty.</summary>
    public static readonly IntKey StoreVal = new("StoreVal");
    /// <summary>1: the terms and conditions have been accepted.</summary>
    public static readonly IntKey TC_Consent = new("TC_Consent");
    /// <summary>1: the first-level tutorial is done or no longer offered.</summary>
    public static readonly IntKey Tutorial = new("Tutorial", progress: true);
    /// <summary>0: the tutorial has never run; 2 once it has finished.</summary>
    public static readonly IntKey SessionNo = new("SessionNo", progress: true);

    /// <summary>The four accessory kinds, as they appear inside accessory keys.</summary>
    public const string Crown = "Crown";
    public const string Glasses = "Glasses";
    public const string Necklace = "Necklace";
    public const string Bracelets = "Bracelets";
    public static readonly IReadOnlyList<string> AccessoryKinds = [Crown, Glasses, Necklace, Bracelets];

    private const string SelectedSuffix = "IsSelected";

    /// <summary>
    /// The best stars (0 to 3) won on this zero-based level. Saves from before stars were kept have
    /// none, which reads as 0: those levels show unlit stars until they are won again.
    /// </summary>
    public static IntKey LevelStars(int level) =>
        new("LevelStars" + level.ToString(CultureInfo.InvariantCulture), progress: true);

    /// <summary>1: the player owns the mermaid at this selection-store index ("UnlockedPlayer0" is the first).</summary>
    public static IntKey UnlockedPlayer(int storeIndex) =>
        new("UnlockedPlayer" + storeIndex.ToString(CultureInfo.InvariantCulture), progress: true);

    /// <summary>
    /// 1: this accessory of this mermaid has been bought. The name joins, with no separator, the
    /// mermaid's accessory identifier, the item's zero-based index within its kind and the kind.
    /// </summary>
    public static IntKey ItemPrefKey(string accessoryId, int itemIndex, string kind)
    {
        if (!AccessoryKinds.Contains(kind))
            throw new ArgumentException($"'{kind}' is not an accessory kind.", nameof(kind));
        return new(accessoryId + itemIndex.ToString(CultureInfo.InvariantCulture) + kind, progress: true);
    }

    /// <summary>The purchase key from an item index already written in decimal, as the accessory set keeps it.</summary>
    public static IntKey ItemPrefKey(string accessoryId, string itemIndex, string kind)
    {
        if (itemIndex.Length == 0 || !itemIndex.All(char.IsAsciiDigit))
            throw new ArgumentException($"'{itemIndex}' is not an item index.", nameof(itemIndex));
        return ItemPrefKey(accessoryId, int.Parse(itemIndex, CultureInfo.InvariantCulture), kind);
    }

    /// <summary>1: the accessory is worn. Its name is the purchase key's name followed by "IsSelected".</summary>
    public static IntKey ItemSelectedPrefKey(IntKey itemPrefKey) => new(itemPrefKey.name + SelectedSuffix, progress: true);

    public static IntKey ItemSelectedPrefKey(string accessoryId, int itemIndex, string kind) =>
        ItemSelectedPrefKey(ItemPrefKey(accessoryId, itemIndex, kind));

    /// <summary>Every key with a fixed name, for tools and tests that check the whole table.</summary>
    public static IReadOnlyList<IntKey> FixedIntKeys { get; } =
    [
        TotalCoinsEarned, FirstTimeComing_1, SelectedLevel, TotalLevelsUnlocked, BonusLevel, isRevive,
        ComingFromGP, currentSelectedPlayer, FinalMermaid, FinalMermaidNew, newSkin, newSkin2, Sound,
        Music, Sensitivity, Quality, StoreVal, TC_Consent, Tutorial, SessionNo,
    ];

    public static IReadOnlyList<FloatKey> FixedFloatKeys { get; } = [SFXVol, Vol];
}
