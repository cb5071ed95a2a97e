/*
 * Checks that each stand-alone screen option sets its own flag, appears in the usage text, and is
 * refused when combined with another start or given a value.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class StandAloneScreenOptionTests
{
    [Theory]
    [InlineData("--effects-preview", true, false)]
    [InlineData("--ad-test", false, true)]
    public void Each_screen_has_its_option(string option, bool preview, bool adTest)
    {
        var r = OptionParser.Parse(new[] { option, "--frames", "10" });
        Assert.Null(r.error);
        // Comparing both flags as a pair also catches an option that switches on the other screen.
        Assert.Equal((preview, adTest), (r.options!.effectsPreview, r.options.adTest));
        Assert.Contains(option, OptionParser.Usage);
    }

    [Theory]
    [InlineData("--effects-preview", "--ad-test")]
    [InlineData("--effects-preview", "--level", "1")]
    [InlineData("--ad-test", "--demo", "2")]
    [InlineData("--effects-preview=yes")]
    public void A_screen_option_with_another_start_or_a_value_is_refused(params string[] args)
    {
        // A refusal leaves options null and sets error, the reverse of a successful parse.
        var r = OptionParser.Parse(args);
        Assert.Null(r.options);
        Assert.NotNull(r.error);
    }
}
