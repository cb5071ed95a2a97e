/*
 * Takes one overlay through two showings on a stepped host, for a short and a long fill time, to
 * check that the bar and caption restart each time.
 */
using Coralline.Menus;

namespace Coralline.Tests.Menus;

public class LoadingBarTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Each_showing_runs_the_bar_from_empty_and_changes_the_caption_a_third_of_the_way_in(float seconds)
    {
        var host = Hosts.Stepped();
        var overlay = new GameObject("Loading");
        overlay.SetActive(false);
        var fill = new GameObject("Fill", overlay.transform).AddComponent<Image>();
        var caption = new GameObject("Caption", overlay.transform).AddComponent<Label>();
        caption.text = "Loading";
        var bar = overlay.AddComponent<LoadingBarScript>();
        bar.fillImage = fill;
        bar.loadingText = caption;
        bar.fillSeconds = seconds;

        // The second pass reuses the same objects, and both asserts run before any step, so the
        // reset has to happen inside SetActive(true).
        for (int showing = 0; showing < 2; showing++)
        {
            overlay.SetActive(true);
            Assert.Equal(0f, fill.fillAmount);
            Assert.Equal("Loading", caption.text);
            // Brackets the caption change: for 3 s the checks fall at about 0.96 s and 1.02 s,
            // either side of the third at 1 s.
            host.StepSeconds(seconds / 3f - 0.04f);
            Assert.Equal("Loading", caption.text);
            host.StepSeconds(0.06f);
            Assert.Equal(LoadingBarScript.EnvironmentCaption, caption.text);
            Assert.InRange(fill.fillAmount, 0.05f, 0.95f);
            host.StepSeconds(seconds);
            Assert.Equal(1f, fill.fillAmount);
            overlay.SetActive(false);
        }
    }
}
