
/*
 * Checks JsonReader against plain classes with public fields: one test fills a nested list from
 * good JSON, the other puts bad documents through both TryRead and Read. Entry and EntryList serve
 * only as targets, and their initialisers supply the values that must survive when a key is
 * missing.
 */
namespace Coralline.Tests.Platform.Services.Net;

public class JsonReaderTests
{
    public sealed class Entry
    {
        public string gameTitle = "";
        public string gameURL = "";
    }

    public sealed class EntryList
    {
        public float refreshRate = 15;
        public List<Entry> crossPromotions = new();
    }

    [Fact]
    public void Fields_fill_by_exact_name_missing_keys_keep_defaults_and_extra_keys_are_ignored()
    {
        var list = new JsonReader().Read<EntryList>(
            "{\"crossPromotions\":[{\"gameTitle\":\"Reef\",\"gameURL\":\"https://x\",\"extra\":1},{\"GameTitle\":\"wrong case\"}],\"more\":true}");
        // The text has no refreshRate, so the initialiser's 15 must remain; "GameTitle" differs
        // from the field only in case and must leave it empty.
        Assert.Equal(15, list.refreshRate);
        Assert.Equal(2, list.crossPromotions.Count);
        Assert.Equal(("Reef", "https://x"), (list.crossPromotions[0].gameTitle, list.crossPromotions[0].gameURL));
        Assert.Equal("", list.crossPromotions[1].gameTitle);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"refreshRate\":")]
    [InlineData("{\"crossPromotions\":5}")]
    [InlineData("<html>")]
    public void Unreadable_documents_are_errors_not_crashes(string text)
    {
        var reader = new JsonReader();
        // "null" is well-formed JSON but yields no object, so it has to fail like the cut or
        // mistyped texts.
        Assert.False(reader.TryRead<EntryList>(text, out var value, out var error));
        Assert.Null(value);
        Assert.NotEmpty(error);
        Assert.Throws<FormatException>(() => reader.Read<EntryList>(text));
    }
}
