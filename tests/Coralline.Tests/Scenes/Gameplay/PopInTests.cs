/*
 * Checks the scale animation that PopIn runs each time its object is shown. The objects are
 * created inactive so that delay, duration and clock are set before the first showing. Stepping
 * the host to chosen moments then reveals whether the scale is waiting, growing, finished or
 * restored.
 */
using System.Numerics;
using Coralline.Scenes.Gameplay;

namespace Coralline.Tests.Scenes.Gameplay;

public class PopInTests
{
    [Fact]
    public void Pops_from_nothing_after_its_delay_every_time_it_is_shown_and_is_whole_when_hidden_midway()
    {
        var host = Hosts.Bare();
        var star = new GameObject("Star");
        star.SetActive(false);
        var pop = star.AddComponent<PopIn>();
        pop.delay = 0.3f;
        pop.duration = 0.4f;

        star.SetActive(true);
        host.StepSeconds(0.2f);
        Assert.True(star.transform.localScale.X < 0.05f);       // still waiting out its delay
        // Brings the total to 0.8 s, past the 0.3 s delay plus 0.4 s of growth.
        host.StepSeconds(0.6f);
        Assert.Equal(1f, star.transform.localScale.X, 3);

        star.SetActive(false);
        star.SetActive(true);
        // 0.35 s is 0.05 s into the growth, so the scale must lie strictly between nothing and
        // whole.
        host.StepSeconds(0.35f);
        Assert.InRange(star.transform.localScale.X, 0.01f, 0.99f); // growing again
        star.SetActive(false);
        // No step runs between hiding and this check, so the full scale must be restored by the
        // hiding itself.
        Assert.Equal(Vector3.One, star.transform.localScale);
        host.StepSeconds(1f);
        Assert.Equal(Vector3.One, star.transform.localScale);    // the killed tween does not come back
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_dialog_opened_on_a_stopped_game_pops_on_the_real_clock(bool realTime, bool grows)
    {
        var host = Hosts.Bare();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var pop = panel.AddComponent<PopIn>();
        pop.fromScale = 0.86f;
        pop.duration = 0.28f;
        pop.realTime = realTime;
        // Time is stopped before the panel is shown, so only a pop on the real clock can advance.
        host.engine.Time.timeScale = 0f;

        panel.SetActive(true);
        host.StepSeconds(0.5f);
        // Half a second outlasts the 0.28 s pop. On the real clock the scale must be within 0.001
        // of 1; on game time it must still be away from it.
        Assert.Equal(grows, MathF.Abs(panel.transform.localScale.X - 1f) < 1e-3f);
    }
}
