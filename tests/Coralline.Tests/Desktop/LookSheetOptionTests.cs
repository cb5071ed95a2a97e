/*
 * Checks how the parser treats --look-sheet: its folder is kept as typed, and it cannot be
 * combined with another way of starting.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class LookSheetOptionTests
{
    [Fact]
    public void The_folder_is_read_and_listed_in_the_help()
    {
        var r = OptionParser.Parse(new[] { "--look-sheet", "/tmp/sheets" });
        Assert.Null(r.error);
        Assert.Equal("/tmp/sheets", r.options!.lookSheet);
        Assert.Contains("--look-sheet DIR", OptionParser.Usage);
    }

    /// <summary>
    /// The first case lacks the folder; each of the others has a valid folder plus one competing
    /// start option, so only the combination can be at fault.
    /// </summary>
    [Theory]
    [InlineData("--look-sheet")]
    [InlineData("--look-sheet", "/tmp/sheets", "--level", "1")]
    [InlineData("--look-sheet", "/tmp/sheets", "--demo", "0")]
    [InlineData("--look-sheet", "/tmp/sheets", "--effects-preview")]
    public void Without_a_folder_or_beside_another_start_it_is_refused(params string[] args)
    {
        var r = OptionParser.Parse(args);
        Assert.Null(r.options);
        Assert.NotNull(r.error);
    }

    [Fact]
    public void A_file_in_place_of_the_folder_is_refused()
    {
        // GetTempFileName creates the file on disk, which the parser must look at to tell it from
        // a folder.
        var file = Path.GetTempFileName();
        try { Assert.Contains("is a file", OptionParser.Parse(new[] { "--look-sheet", file }).error); }
        finally { File.Delete(file); }
    }
}
