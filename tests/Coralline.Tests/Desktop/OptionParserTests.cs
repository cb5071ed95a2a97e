/*
 * Runs argument lists through OptionParser.Parse and checks the result, which carries either
 * options or an error sentence, with the other one null. Values are checked while parsing, partly
 * against the disk and the level catalogue, so several tests create real files or folders and
 * remove them in a finally block. Errors are matched by a telling fragment, which leaves the rest
 * of the wording free to change.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class OptionParserTests
{
    [Fact]
    public void No_arguments_give_the_default_window()
    {
        var r = OptionParser.Parse(Array.Empty<string>());
        Assert.Null(r.error);
        Assert.Equal(1280, r.options!.width);
        Assert.Equal(720, r.options.height);
        // Null means no frame limit was given, which stays distinct from any number since --frames
        // refuses 0.
        Assert.Null(r.options.frames);
        Assert.False(r.options.autoplay);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The temporary folder exists, which matters because a screenshot path in a missing folder
        // is refused; the shot itself is never created.
        var dir = Path.GetTempPath();
        var shot = Path.Combine(dir, "shot.png");
        var r = OptionParser.Parse(new[]
        {
            "--data-dir", dir, "--offline", "--level=3", "--demo", "2", "--frames", "300", "--screenshot", shot,
            "--autoplay", "--fps-report", "--width=1600", "--height", "900", "--fullscreen", "--fixed-step", "--render-scale=0.75",
            "--render-audio", dir,
        });
        Assert.Null(r.error);
        var o = r.options!;
        Assert.Equal(dir, o.dataDir);
        Assert.True(o.offline && o.autoplay && o.fpsReport && o.fullscreen && o.fixedStep);
        Assert.Equal(3, o.level);
        Assert.Equal(2, o.demo);
        Assert.Equal(300, o.frames);
        Assert.Equal(shot, o.screenshot);
        Assert.Equal((1600, 900), (o.width, o.height));
        Assert.Equal(0.75f, o.renderScale);
        Assert.Equal(dir, o.renderAudio);
    }

    /// <summary>
    /// Most rows break one rule each: number format, range, file extension, address form or what is
    /// found on disk. In "--level -1" the value starts with a dash yet must be read as a number out
    /// of range, not as a missing value. Rows with {last} are filled in by the test body.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "whole number")]
    [InlineData("--frames", "0", "at least 1")]
    [InlineData("--level", "-1", "between 0 and {last}")]
    [InlineData("--level", "{last+1}", "between 0 and {last}")]
    [InlineData("--demo", "{last+1}", "between 0 and {last}")]
    [InlineData("--demo", "-1", "between 0 and {last}")]
    [InlineData("--screenshot", ".png", "file name before .png")]
    [InlineData("--screenshot", "/tmp/.PNG", "file name before .png")]
    [InlineData("--screenshot", "/tmp/ .png", "file name before .png")]
    [InlineData("--width", "100", "between")]
    [InlineData("--height", "99999", "between")]
    [InlineData("--level", "1.5", "whole number")]
    [InlineData("--screenshot", "shot.jpg", ".png")]
    [InlineData("--render-scale", "0.3", "between 0.5 and 1")]
    [InlineData("--render-scale", "fast", "like 0.75")]
    [InlineData("--render-scale", "NaN", "like 0.75")]
    [InlineData("--screenshot", "/no/such/folder/shot.png", "does not exist")]
    [InlineData("--promo-feed", "ftp://feed.test/list.json", "not allowed")]
    [InlineData("--promo-feed", "https://", "cannot be used")]
    [InlineData("--promo-feed", "file://otherhost/list.json", "must be local")]
    [InlineData("--promo-feed", "/no/such/folder/list.json", "there is no file")]
    [InlineData("--render-audio", "/proc/self/status", "is a file, not a folder")]
    public void A_bad_value_is_one_readable_sentence(string option, string value, string expected)
    {
        // Level numbers are the levels there are, however many that is.
        int last = Coralline.Scenes.Levels.LevelCatalog.Count - 1;
        // Attribute arguments must be constants, so the rows hold placeholders. With ten levels,
        // last would be 9, the value "{last+1}" would become "10" and the expected text "between 0
        // and 9".
        value = value.Replace("{last+1}", (last + 1).ToString());
        expected = expected.Replace("{last}", last.ToString());
        var r = OptionParser.Parse(new[] { option, value });
        Assert.Null(r.options);
        Assert.Contains(expected, r.error);
        // The message must stay on a single line.
        Assert.DoesNotContain("\n", r.error);
    }

    /// <summary>
    /// A row with an error text expects refusal, and its novice and seed columns are then ignored.
    /// Seed 0 is a real seed, distinct from null for no seed given. --novice needs --demo, in
    /// either order, while --seed also goes with --level.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--demo", "3", "--novice", "--seed", "7" }, true, 7, null)]
    [InlineData(new[] { "--novice", "--seed=0", "--demo=1" }, true, 0, null)]
    [InlineData(new[] { "--demo", "3", "--seed", "42" }, false, 42, null)]
    [InlineData(new[] { "--level", "2", "--seed", "5" }, false, 5, null)]
    [InlineData(new[] { "--demo", "3" }, false, null, null)]
    [InlineData(new[] { "--novice" }, false, null, "--novice plays a demo")]
    [InlineData(new[] { "--level", "2", "--novice" }, false, null, "--novice plays a demo")]
    [InlineData(new[] { "--demo", "3", "--novice=yes" }, false, null, "takes no value")]
    [InlineData(new[] { "--demo", "3", "--seed" }, false, null, "needs a number")]
    [InlineData(new[] { "--demo", "3", "--seed", "-1" }, false, null, "at least 0")]
    [InlineData(new[] { "--demo", "3", "--seed", "lucky" }, false, null, "whole number")]
    [InlineData(new[] { "--demo", "3", "--seed", "1", "--seed", "2" }, false, null, "more than once")]
    public void The_novice_demo_and_its_seed_are_read_and_checked(string[] args, bool novice, int? seed, string? error)
    {
        var r = OptionParser.Parse(args);
        if (error != null)
        {
            Assert.Null(r.options);
            Assert.Contains(error, r.error);
            // A refused parse has no options, so the checks below would fail on null.
            return;
        }
        Assert.Null(r.error);
        Assert.Equal(novice, r.options!.novice);
        Assert.Equal(seed, r.options.seed);
    }

    [Fact]
    public void A_screenshot_path_that_names_a_folder_is_refused()
    {
        // The folder's name ends in .png so that it passes the extension rule and reaches the
        // check for an existing folder; the Guid keeps parallel or repeated runs from colliding.
        var folder = Path.Combine(Path.GetTempPath(), "coralline-shot-" + Guid.NewGuid().ToString("N") + ".png");
        Directory.CreateDirectory(folder);
        try { Assert.Contains("is a folder", OptionParser.Parse(new[] { "--screenshot", folder }).error); }
        finally { Directory.Delete(folder); }
    }

    [Fact]
    public void A_data_folder_that_is_really_a_file_is_refused()
    {
        // GetTempFileName leaves an empty file on disk, so the path exists but is not a folder.
        var file = Path.GetTempFileName();
        try { Assert.Contains("is a file", OptionParser.Parse(new[] { "--data-dir", file }).error); }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--write-icons")]
    public void A_missing_value_is_reported_even_when_another_option_follows(string option)
    {
        Assert.Contains("needs", OptionParser.Parse(new[] { option }).error);
        // The option that follows must not be swallowed as the value: "--data-dir --autoplay" is a
        // missing folder, not a folder called --autoplay.
        Assert.Contains("needs", OptionParser.Parse(new[] { option, "--autoplay" }).error);
    }

    /// <summary>
    /// "--frame" shows that a shortened name is not accepted for --frames. The last three rows give
    /// a value to plain switches, which is refused rather than ignored.
    /// </summary>
    [Theory]
    [InlineData("--frame", "unknown option")]
    [InlineData("stray", "unexpected argument")]
    [InlineData("--autoplay=yes", "takes no value")]
    [InlineData("--version=2", "takes no value")]
    [InlineData("--test-crash=now", "takes no value")]
    public void Unknown_and_malformed_arguments_are_refused(string arg, string expected)
    {
        Assert.Contains(expected, OptionParser.Parse(new[] { arg }).error);
    }

    [Theory]
    [InlineData("https://feed.test/list.json", "https://feed.test/list.json")]
    [InlineData("http://127.0.0.1:8080/promo.json", "http://127.0.0.1:8080/promo.json")]
    public void The_promotion_feed_is_a_web_address(string value, string expected)
    {
        var r = OptionParser.Parse(new[] { "--promo-feed", value });
        Assert.Null(r.error);
        Assert.Equal(expected, r.options!.promoFeed);
    }

    [Fact]
    public void The_promotion_feed_can_be_a_local_file_by_path_or_by_name()
    {
        var file = Path.GetTempFileName();
        try
        {
            // A local path is stored as a file address, so promoFeed has one form whether a path
            // or a web address was typed.
            Assert.Equal(new Uri(file).AbsoluteUri, OptionParser.Parse(new[] { "--promo-feed", file }).options!.promoFeed);
            // A plain file name is a file in the folder the game was started from.
            var name = Path.GetFileName(file);
            // The working folder belongs to the whole process, so it is put back even if the
            // assertion fails, and before the outer finally deletes the file.
            var here = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(Path.GetDirectoryName(file)!);
            try { Assert.Equal(new Uri(file).AbsoluteUri, OptionParser.Parse(new[] { "--promo-feed=" + name }).options!.promoFeed); }
            finally { Directory.SetCurrentDirectory(here); }
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Null marks a place with no argument, since each row must fill four parameters. Repeats count
    /// across spellings: "--data-dir x" with "--data-dir=y", and -h with --help.
    /// </summary>
    [Theory]
    [InlineData("--level", "1", "--level", "2")]
    [InlineData("--data-dir", "/tmp/a", "--data-dir=/tmp/b", null)]
    [InlineData("--offline", null, "--offline", null)]
    [InlineData("-h", null, "--help", null)]
    public void An_option_given_twice_is_refused(string first, string? firstValue, string second, string? secondValue)
    {
        // Dropping the nulls turns the -h row into just "-h", "--help".
        var args = new[] { first, firstValue, second, secondValue }.Where(a => a != null).Select(a => a!).ToArray();
        var r = OptionParser.Parse(args);
        Assert.Null(r.options);
        Assert.Contains("more than once", r.error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_relative_screenshot_path_is_kept_whole_since_the_working_folder_moves_at_start()
    {
        var o = OptionParser.Parse(new[] { "--screenshot", "shot.png" }).options!;
        Assert.True(Path.IsPathRooted(o.screenshot));
        // The path is resolved against the working folder at parse time, so a later change of
        // folder cannot move the shot.
        Assert.Equal(Path.GetFullPath("shot.png"), o.screenshot);
    }

    [Fact]
    public void The_release_and_test_options_are_recognised_and_only_the_version_is_listed()
    {
        // These three parse together without conflict, so --version does not shut out the others.
        var o = OptionParser.Parse(new[] { "--version", "--test-crash", "--write-icons", "/tmp/icons" }).options!;
        Assert.True(o.version && o.testCrash);
        Assert.Equal("/tmp/icons", o.writeIcons);
        Assert.Contains("--version", OptionParser.Usage);
        // Both options work but are deliberately kept out of the help text; listing them there
        // fails this test.
        Assert.DoesNotContain("--test-crash", OptionParser.Usage);
        Assert.DoesNotContain("--write-icons", OptionParser.Usage);
    }

    [Fact]
    public void Help_is_recognised()
    {
        Assert.True(OptionParser.Parse(new[] { "--help" }).options!.help);
        // The help text is kept by hand or otherwise apart from these names, so two options are
        // sampled to show it covers them.
        Assert.Contains("--fps-report", OptionParser.Usage);
        Assert.Contains("--promo-feed", OptionParser.Usage);
    }
}
