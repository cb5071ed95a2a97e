/*
 * Runs the start-up splash through the real scenes and checks its pacing. The splash works through
 * a list of steps over several frames, fills its share of a bar by the number done, and opens the
 * menu once the work is finished and the pause is over or skipped. The menu's loading cover then
 * carries the same bar on to full. Some tests swap the step list right after the scene loads and
 * before the first frame, to set how long the work is or to make it fail.
 */
using Coralline.Menus;
using Coralline.Scenes;

namespace Coralline.Tests.Menus;

public class SplashTests
{
    private static HeadlessHost Host() => new(new HeadlessHostOptions { registerScenes = SceneCatalog.Register });

    private static splash_script Splash(HeadlessHost host) => host.engine.FindObjectOfType<splash_script>()!;

    private static bool InMenu(HeadlessHost host) => host.engine.Scenes.activeScene.buildIndex == SceneCatalog.MenuSceneIndex;

    [Fact]
    public void Quality_is_chosen_then_the_work_fills_the_bar_then_the_menu_opens_after_the_pause()
    {
        var host = Host();
        host.LoadScene(SceneCatalog.SplashSceneIndex);
        // The evaluator woke with the scene, before the splash's first frame.
        Assert.True(DynamicSettings.instance.Exists());
        Assert.Contains(host.log.lines, l => l.StartsWith("Quality:", StringComparison.Ordinal));

        var splash = Splash(host);
        var fill = splash.fillImage!;
        Assert.NotEmpty(splash.steps);
        // Lies below any fill, so the first comparison passes.
        float last = -1f;
        while (splash.stepsDone < splash.steps.Count)
        {
            host.Step();
            Assert.True(fill.fillAmount >= last, "the bar never runs backwards");
            // The bar follows the count of finished steps, scaled to the splash's share: 5 of 10
            // done gives half of BarShare.
            Assert.Equal((float)splash.stepsDone / splash.steps.Count * splash_script.BarShare, fill.fillAmount, 4);
            last = fill.fillAmount;
        }
        // The splash fills its share of the one start-up bar; the menu's cover fills the rest.
        Assert.Equal(splash_script.BarShare, fill.fillAmount, 4);
        Assert.Equal(splash_script.ReadyCaption, splash.caption!.text);
        Assert.Equal(splash_script.ReadyHint, splash.hint!.text);
        // The work is done but the pause is not, so the menu must not be open yet.
        Assert.False(InMenu(host));

        // The work took a few frames; the rest of the pause is still waited out.
        host.RunUntil(() => InMenu(host), 600);
        // Engine time runs from the start of this host, so it measures the whole stay on the
        // splash; the margins allow for frame length.
        Assert.InRange(host.engine.Time.time, splash_script.PauseSeconds - 0.02, splash_script.PauseSeconds + 0.05);
        // The quality evaluator made with the splash is still the one in use after the scene
        // change.
        Assert.Same(DynamicSettings.instance, host.engine.FindObjectOfType<DynamicSettings>());
    }

    /// <summary>Start-up fills one bar once: the menu's cover, in the splash's look, carries the bar on from where the splash left it.</summary>
    [Fact]
    public void The_menu_cover_carries_the_splash_bar_on_to_full_and_a_later_menu_fills_anew()
    {
        var host = Host();
        host.LoadScene(SceneCatalog.SplashSceneIndex);
        Assert.True(host.RunUntil(() => InMenu(host), 600));
        host.Step(2);
        var cover = host.engine.FindObjectOfType<LoadingBarScript>()!;
        Assert.True(cover.gameObject.activeInHierarchy);
        float last = cover.fillImage!.fillAmount;
        // The small margin absorbs float rounding where one bar hands over to the other.
        Assert.True(last >= splash_script.BarShare - 1e-4f, $"the bar went back to {last}");
        Assert.Equal(splash_script.ReadyCaption, cover.loadingText!.text);
        // The frame limit ends the loop if the cover never closes; the check for a full bar after
        // it then tells whether it got there.
        while (cover.gameObject.activeInHierarchy && host.frame < 2000)
        {
            host.Step();
            Assert.True(cover.fillImage.fillAmount >= last - 1e-4f, "the bar ran backwards");
            Assert.Equal(splash_script.ReadyCaption, cover.loadingText.text);
            last = cover.fillImage.fillAmount;
        }
        Assert.Equal(1f, last, 2);

        // A later visit to the menu has no splash before it: its cover fills from empty.
        host.LoadScene(SceneCatalog.MenuSceneIndex);
        host.Step(2);
        var again = host.engine.FindObjectOfType<LoadingBarScript>()!;
        // Two frames have already passed, so the bar may have moved a little, but it must not
        // start at the splash's share.
        Assert.True(again.fillImage!.fillAmount < 0.2f);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("gamepad")]
    public void Any_key_click_or_button_skips_the_pause_but_never_the_work(string how)
    {
        var host = Host();
        host.LoadScene(SceneCatalog.SplashSceneIndex);
        var splash = Splash(host);
        int ran = 0;
        // Fifty counted steps are far more than three frames get through, so most of the work is
        // still waiting when the input comes.
        splash.steps = Enumerable.Range(0, 50).Select(i => new LoadingStep("step", () => ran++)).ToList();
        host.Step(3);
        Assert.InRange(ran, 1, 3);
        switch (how)
        {
            case "key": host.PressKey(Key.Q); break;
            case "click": host.PointerDown(new System.Numerics.Vector2(640, 360)); break;
            case "gamepad": host.PressKey(Key.Space); break; // the pad's A button arrives as Space
        }
        // A single frame after the input must run all the steps left, instead of spreading them
        // out.
        host.Step();
        Assert.Equal(50, ran);
        Assert.True(splash.skipped);
        // The menu opens on the frame after the work is finished.
        host.Step();
        Assert.True(InMenu(host));
        // Five frames in all have passed, so the pause was really cut short.
        Assert.True(host.engine.Time.time < 0.2);
    }

    [Fact]
    public void Work_longer_than_the_pause_keeps_the_splash_up_until_it_is_done()
    {
        var host = Host();
        host.LoadScene(SceneCatalog.SplashSceneIndex);
        var splash = Splash(host);
        int ran = 0;
        // Enough steps to outlast the pause at the splash's pace of about one a frame.
        splash.steps = Enumerable.Range(0, 150).Select(i => new LoadingStep("step", () => ran++)).ToList();
        host.StepSeconds(splash_script.PauseSeconds + 0.2f);
        Assert.False(InMenu(host));
        // The pause is over by now with steps still left, so it is the work that holds the menu
        // back.
        Assert.InRange(ran, 90, 149);
        host.RunUntil(() => InMenu(host), 200);
        Assert.Equal(150, ran);
    }

    [Fact]
    public void A_failing_piece_of_work_is_logged_and_start_up_goes_on()
    {
        var host = Host();
        host.LoadScene(SceneCatalog.SplashSceneIndex);
        var splash = Splash(host);
        bool after = false;
        // The first step throws and the second sets a flag, which shows that the steps after a
        // failure still run.
        splash.steps = new List<LoadingStep> { new("broken", () => throw new IOException("disk gone")), new("next", () => after = true) };
        Assert.True(host.RunUntil(() => InMenu(host), 200));
        Assert.True(after);
        // The log line names the step, the exception's type and its message.
        Assert.Contains(host.log.lines, l => l.Contains("'broken' failed: IOException: disk gone"));
    }
}
