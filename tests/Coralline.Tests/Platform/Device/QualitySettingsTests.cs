
/*
 * Checks that choosing a quality level installs its preset render profile, that a custom profile
 * can replace it without moving the level, and that out-of-range levels are clamped.
 */
namespace Coralline.Tests.Platform.Device;

public class QualitySettingsTests
{
    [Fact]
    public void A_level_brings_its_profile_and_a_chosen_profile_replaces_it()
    {
        var q = new QualitySettings();
        Assert.Equal(new[] { "Low", "Medium", "High", "Ultra" }, q.names);
        int seen = 0;
        q.changed += () => seen++;

        q.SetQualityLevel(0, applyExpensiveChanges: true);
        Assert.Equal((0, "Low"), (q.level, q.levelName));
        Assert.Same(RenderProfile.Low, q.renderProfile);
        Assert.False(q.renderProfile.msaa);

        var custom = RenderProfile.Ultra with { name = "Scene profile", caustics = false };
        q.renderProfile = custom;
        Assert.Equal(0, q.level);
        Assert.Same(custom, q.renderProfile);
        // Setting the level and setting the profile each raise the event once and add one to the
        // version.
        Assert.Equal(2, seen);
        Assert.Equal(2, q.version);
    }

    /// <summary>
    /// Four levels give indexes 0 to 3, so -5 becomes 0 and 9 becomes 3 without an exception.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void A_level_outside_the_table_is_clamped(int asked, int expected)
    {
        var q = new QualitySettings();
        q.SetQualityLevel(asked, applyExpensiveChanges: false);
        Assert.Equal(expected, q.level);
        Assert.False(q.expensiveChangesApplied);
        Assert.Same(RenderProfile.Presets[expected], q.renderProfile);
    }
}
