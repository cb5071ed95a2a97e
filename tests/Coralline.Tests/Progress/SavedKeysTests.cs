/*
 * Checks the table of saved keys that the game's progress is stored under: their names, the value
 * each reads when nothing is saved, and how the built keys for mermaids and accessories are
 * spelled. The tests read and write through a fresh SavedValues, so no state passes between them.
 * These names are what a player's existing save is looked up by, so a renamed key would make old
 * progress read as absent.
 */
using Coralline.Progress;

namespace Coralline.Tests.Progress;

public class SavedKeysTests
{
    [Theory]
    [InlineData("TotalCoinsEarned", 0)]
    [InlineData("FirstTimeComing_1", 0)]
    [InlineData("SelectedLevel", 0)]
    [InlineData("TotalLevelsUnlocked", 0)]
    [InlineData("BonusLevel", 0)]
    [InlineData("isRevive", 0)]
    [InlineData("ComingFromGP", 0)]
    [InlineData("currentSelectedPlayer", 0)]
    [InlineData("FinalMermaid", 0)]
    [InlineData("FinalMermaidNew", 0)]
    [InlineData("newSkin", 0)]
    [InlineData("newSkin2", 0)]
    [InlineData("Sound", 0)]
    [InlineData("Music", 0)]
    [InlineData("Sensitivity", 0)]
    [InlineData("Quality", 2)]
    [InlineData("StoreVal", 0)]
    [InlineData("TC_Consent", 0)]
    [InlineData("Tutorial", 0)]
    [InlineData("SessionNo", 0)]
    public void Every_integer_key_has_its_name_and_absent_value(string name, int absent)
    {
        // Assert.Single both finds the key and fails if the name is missing or listed twice.
        var key = Assert.Single(SavedKeys.FixedIntKeys, k => k.name == name);
        Assert.Equal(absent, key.absent);
        Assert.Equal(absent, key.Get(new SavedValues()));
    }

    [Theory]
    [InlineData("SFXVol")]
    [InlineData("Vol")]
    public void Volumes_are_floats_that_read_full_when_absent(string name)
    {
        var key = Assert.Single(SavedKeys.FixedFloatKeys, k => k.name == name);
        var saved = new SavedValues();
        Assert.Equal(1f, key.Get(saved));
        key.Set(saved, 0.25f);
        Assert.Equal(0.25f, saved.GetFloat(name));
        // A volume listed among the integers as well would give one name two types, so its absence
        // there is checked too.
        Assert.DoesNotContain(SavedKeys.FixedIntKeys, k => k.name == name);
    }

    [Fact]
    public void The_key_table_has_no_duplicates()
    {
        var names = SavedKeys.FixedIntKeys.Select(k => k.name).Concat(SavedKeys.FixedFloatKeys.Select(k => k.name)).ToList();
        // Twenty integer keys plus two volumes make 22. A new fixed key has to raise this number
        // and gain its own row above.
        Assert.Equal(22, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(0, "UnlockedPlayer0")]
    [InlineData(7, "UnlockedPlayer7")]
    [InlineData(12, "UnlockedPlayer12")]
    public void Ownership_keys_append_the_store_index(int index, string expected) =>
        Assert.Equal(expected, SavedKeys.UnlockedPlayer(index).name);

    /// <summary>
    /// The parts are joined without a separator, so "M3" with index 11 gives "M311Bracelets".
    /// </summary>
    [Theory]
    [InlineData("A", 2, "Glasses", "A2Glasses")]
    [InlineData("Coral", 0, "Crown", "Coral0Crown")]
    [InlineData("M3", 11, "Bracelets", "M311Bracelets")]
    [InlineData("x", 4, "Necklace", "x4Necklace")]
    public void Accessory_keys_join_identifier_index_and_kind(string id, int index, string kind, string expected)
    {
        var bought = SavedKeys.ItemPrefKey(id, index, kind);
        Assert.Equal(expected, bought.name);
        Assert.Equal(expected + "IsSelected", SavedKeys.ItemSelectedPrefKey(bought).name);
        Assert.Equal(expected + "IsSelected", SavedKeys.ItemSelectedPrefKey(id, index, kind).name);
    }

    /// <summary>
    /// The accepted kind is the plural "Bracelets"; the singular must throw rather than make a key
    /// that nothing else reads.
    /// </summary>
    [Fact]
    public void An_unknown_accessory_kind_is_refused() =>
        Assert.Throws<ArgumentException>(() => SavedKeys.ItemPrefKey("A", 0, "Bracelet"));

    [Fact]
    public void Keys_keep_ints_and_floats_apart()
    {
        var saved = new SavedValues();
        SavedKeys.SelectedLevel.Set(saved, 3);
        Assert.Equal(3, saved.GetInt("SelectedLevel"));
        // The integer 3 is not converted: the same name read as a float gives the absent value 0.
        Assert.Equal(0f, saved.GetFloat("SelectedLevel"));
    }
}
