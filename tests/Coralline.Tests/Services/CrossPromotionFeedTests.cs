/*
 * Checks the rules CrossPromotionFeed applies to a downloaded or local promotion list before the
 * game uses it. Clean takes the list and the address it came from, and returns a tidied list with
 * notes on what was changed, or null when nothing usable remains. PictureAllowed decides whether
 * one picture address may be read for a given list. The tests need no host or network, since they
 * pass lists and addresses in directly.
 */
using Coralline.Services;

namespace Coralline.Tests.Services;

public class CrossPromotionFeedTests
{
    /// <summary>
    /// The two list addresses stand for the two sets of rules: a web list may not name local files,
    /// while a local list may name files below its own folder.
    /// </summary>
    private static readonly Uri WebList = new("https://feed.test/promo/list.json");
    private static readonly Uri FileList = new("file:///opt/coralline/promo/list.json");

    /// <summary>
    /// Builds a list with one acceptable entry, so each test replaces a single value and sees only
    /// that rule at work.
    /// </summary>
    private static CrossPromotionsList One(string title = "A", string page = "https://games.test/a", string picture = "a.png", float rate = 15f) =>
        new() { refreshRate = rate, crossPromotions = { new CrossPromotion { gameTitle = title, gameURL = page, graphicURL = picture } } };

    /// <summary>
    /// Finite rates below 2 seconds are raised to 2, and rates that are not finite become 15. The
    /// note is expected whenever the value changed; NaN equals nothing, so its comparison also asks
    /// for a note.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-3f, 2f)]
    [InlineData(0.01f, 2f)]
    [InlineData(float.NaN, 15f)]
    [InlineData(float.PositiveInfinity, 15f)]
    [InlineData(4f, 4f)]
    public void The_rotation_has_a_floor(float asked, float kept)
    {
        var clean = CrossPromotionFeed.Clean(One(rate: asked), WebList, out var notes)!;
        Assert.Equal(kept, clean.refreshRate);
        Assert.Equal(asked == kept, notes.Length == 0);
    }

    /// <summary>
    /// Addresses are trimmed and kept only for http and https. A refused page becomes an empty
    /// string instead of removing the entry, because the title can still be shown.
    /// </summary>
    [Theory]
    [InlineData("https://games.test/a", "https://games.test/a")]
    [InlineData("  http://games.test/b  ", "http://games.test/b")]
    [InlineData("javascript:alert(1)", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("--help", "")]
    [InlineData("mailto:someone@games.test", "")]
    [InlineData("", "")]
    public void Pages_open_only_as_http_or_https(string asked, string kept) =>
        Assert.Equal(kept, CrossPromotionFeed.Clean(One(page: asked), WebList, out _)!.crossPromotions[0].gameURL);

    /// <summary>
    /// Relative addresses resolve against the list's own: "a.png" beside /promo/list.json becomes
    /// /promo/a.png, and "/art/a.png" starts from the host's root. For the local list, three steps
    /// up from /opt/coralline/promo/ reach /etc/hostname, which is outside its folder and refused.
    /// A local list may still use web pictures.
    /// </summary>
    [Theory]
    [InlineData("https://feed.test/promo/list.json", "a.png", "https://feed.test/promo/a.png")]
    [InlineData("https://feed.test/promo/list.json", "/art/a.png", "https://feed.test/art/a.png")]
    [InlineData("https://feed.test/promo/list.json", "https://cdn.test/a.png", "https://cdn.test/a.png")]
    [InlineData("https://feed.test/promo/list.json", "file:///etc/hostname", "")]
    [InlineData("https://feed.test/promo/list.json", "data:image/png;base64,AAAA", "")]
    [InlineData("file:///opt/coralline/promo/list.json", "pictures/a.png", "file:///opt/coralline/promo/pictures/a.png")]
    [InlineData("file:///opt/coralline/promo/list.json", "../../../etc/hostname", "")]
    [InlineData("file:///opt/coralline/promo/list.json", "/etc/hostname", "")]
    [InlineData("file:///opt/coralline/promo/list.json", "file:///home/someone/.ssh/id_rsa", "")]
    [InlineData("file:///opt/coralline/promo/list.json", "https://cdn.test/a.png", "https://cdn.test/a.png")]
    public void Pictures_come_over_the_web_or_from_beside_a_local_list(string list, string asked, string kept)
    {
        var clean = CrossPromotionFeed.Clean(One(picture: asked), new Uri(list), out var notes)!;
        Assert.Equal(kept, clean.crossPromotions[0].graphicURL);
        Assert.Equal(kept.Length == 0, notes.Contains("picture address refused"));
    }

    [Fact]
    public void A_local_picture_is_judged_where_its_links_really_lead()
    {
        // Creating symbolic links on Windows generally needs extra rights, so the check is skipped
        // there.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var promo = Directory.CreateDirectory(Path.Combine(dir.path, "promo")).FullName;
        var outside = Directory.CreateDirectory(Path.Combine(dir.path, "private")).FullName;
        File.WriteAllText(Path.Combine(outside, "secret.png"), "x");
        File.WriteAllText(Path.Combine(promo, "real.png"), "x");
        // By path alone all these links lie beside the list. The file link and the folder link
        // lead into "private" and must be refused; inside.png leads back to a file in the same
        // folder and is allowed.
        File.CreateSymbolicLink(Path.Combine(promo, "escape.png"), Path.Combine(outside, "secret.png"));
        Directory.CreateSymbolicLink(Path.Combine(promo, "art"), outside);
        File.CreateSymbolicLink(Path.Combine(promo, "inside.png"), Path.Combine(promo, "real.png"));
        // No list.json is written to disk: only its address matters, as it fixes which folder
        // pictures may come from.
        var list = new Uri(Path.Combine(promo, "list.json"));

        Assert.True(CrossPromotionFeed.PictureAllowed(new Uri(Path.Combine(promo, "real.png")), list));
        Assert.True(CrossPromotionFeed.PictureAllowed(new Uri(Path.Combine(promo, "inside.png")), list));
        Assert.False(CrossPromotionFeed.PictureAllowed(new Uri(Path.Combine(promo, "escape.png")), list));
        Assert.False(CrossPromotionFeed.PictureAllowed(new Uri(Path.Combine(promo, "art", "secret.png")), list));
    }

    [Fact]
    public void Titles_are_single_short_lines_and_empty_entries_go()
    {
        // Five entries go in and three come out. The null and the blank one are the two dropped;
        // the null title survives as "" because it has a picture. The line break turns into a
        // space, the control character disappears, and 500 letters are cut to the title limit.
        var list = new CrossPromotionsList
        {
            crossPromotions =
            {
                new CrossPromotion { gameTitle = "Two\nlines\u0007", gameURL = "https://games.test/" },
                null!,
                new CrossPromotion { gameTitle = "   ", graphicURL = "" },
                new CrossPromotion { gameTitle = new string('x', 500) },
                new CrossPromotion { gameTitle = null!, gameURL = null!, graphicURL = "p.png" },
            },
        };
        var clean = CrossPromotionFeed.Clean(list, FileList, out var notes)!;
        Assert.Equal(new[] { "Two lines", new string('x', CrossPromotionFeed.MaxTitleLength), "" }, clean.crossPromotions.Select(c => c.gameTitle));
        Assert.Contains("2 empty entries dropped", notes);
    }

    [Fact]
    public void A_huge_array_is_cut_to_the_cap_and_nothing_left_is_no_list()
    {
        // The note's wording pins the cap at 24 entries and reports the size before the cut, so
        // changing MaxEntries means changing the expected text too.
        var huge = new CrossPromotionsList();
        for (int i = 0; i < 5000; i++) huge.crossPromotions.Add(new CrossPromotion { gameTitle = "G" + i });
        var clean = CrossPromotionFeed.Clean(huge, WebList, out var notes)!;
        Assert.Equal(CrossPromotionFeed.MaxEntries, clean.crossPromotions.Count);
        Assert.Contains("first 24 of 5000", notes);

        // An empty array and a null one both give null instead of an empty list, so callers have
        // one case to test for.
        Assert.Null(CrossPromotionFeed.Clean(new CrossPromotionsList(), WebList, out _));
        Assert.Null(CrossPromotionFeed.Clean(new CrossPromotionsList { crossPromotions = null! }, WebList, out _));
    }
}
