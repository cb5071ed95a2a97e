/*
 * Checks the text of level events and how GAScript copies behave across scene loads. Events go to
 * a sink that collects them in a list, and Instance stays with the first copy while later copies
 * remain in the game.
 */
using Coralline.Services;

namespace Coralline.Tests.Services;

public class GAScriptTests
{
    [Theory]
    [InlineData(1, 3, "started", "mode_1:level_3:started")]
    [InlineData(100, 1, "started", "mode_100:level_1:started")]
    [InlineData(1, 10, "cleared", "mode_1:level_10:cleared")]
    [InlineData(1, 0, "failed", "mode_1:level_0:failed")]
    public void Event_text_joins_mode_level_and_status(int mode, int level, string status, string expected) =>
        Assert.Equal(expected, GAScript.Form(mode, level, status));

    [Fact]
    public void First_copy_answers_for_all_and_every_copy_survives_reloads()
    {
        var events = new List<string>();
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            registerScenes = e => e.Scenes.Register("Menu", _ => new GameObject("GA").AddComponent<GAScript>().designEventSink = events.Add),
        });
        host.LoadScene(0);
        var first = GAScript.Instance!;
        host.Step(1);
        Assert.False(first.IsInitialized);
        // Initialisation is delayed: it has not happened after one frame and has after a little
        // over 5 seconds.
        host.StepSeconds(5.1f);
        Assert.True(first.IsInitialized);

        host.engine.Scenes.LoadScene(0);
        host.Step(2);
        Assert.Same(first, GAScript.Instance);
        // Unlike the ad and promotion managers, a second copy does not remove itself, so two are
        // found. Calls through Instance still produce one event each.
        Assert.Equal(2, host.engine.FindObjectsOfType<GAScript>().Count);

        GAScript.Instance!.LogLevelStarted(100, 1);
        GAScript.Instance.LogLevelStarted(1, 4);
        Assert.Equal(new[] { "mode_100:level_1:started", "mode_1:level_4:started" }, events);
    }
}
