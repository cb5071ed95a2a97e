
/*
 * Checks how an Animator moves between named states over time, and how its damped floats and
 * triggers behave. Most tests take a fresh host and a three-state Animator from one helper, then
 * advance the host in frames of 0.1 s and read the state name or normalized time. The damping test
 * needs no frames, because SetFloat is given its own time step. Expected values follow from frames
 * times 0.1 s divided by the state's length.
 */
namespace Coralline.Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The three states cover the three endings: Movement loops, Attack hands over to Movement, and
    /// Death has no successor. Movement is added first and is the state the tests find playing by
    /// default.
    /// </summary>
    private static (HeadlessHost, Animator) Mermaid()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.1f });
        var a = new GameObject("Mermaid").AddComponent<Animator>();
        a.AddState("Movement", 2f, loop: true);
        a.AddState("Attack", 0.5f, loop: false, next: "Movement");
        a.AddState("Death", 1f, loop: false);
        return (host, a);
    }

    [Fact]
    public void Starts_in_its_default_state_and_plays_states_by_name()
    {
        var (host, a) = Mermaid();
        host.Step();
        Assert.Equal("Movement", a.currentStateName);

        host.Step(4);
        Assert.Equal(0.25f, a.normalizedTime, 3); // five frames of 0.1 s into a 2 s loop

        a.Play("Attack");
        Assert.True(a.IsInState("Attack"));
        Assert.Equal(0f, a.normalizedTime);
        host.Step(2);
        // Two frames are 0.2 s of a 0.5 s state, hence 0.4.
        Assert.Equal(0.4f, a.normalizedTime, 3);

        // Asking again for the playing state keeps its time; an explicit time restarts it.
        a.Play("Attack");
        Assert.Equal(0.4f, a.normalizedTime, 3);
        a.Play("Attack", 0f);
        Assert.Equal(0f, a.normalizedTime);
    }

    [Fact]
    public void A_finished_state_moves_on_or_holds_its_last_pose()
    {
        var (host, a) = Mermaid();
        host.Step();
        a.Play("Attack");
        // Five frames of 0.1 s use up exactly the 0.5 s of Attack, so the hand-over must happen on
        // the frame that reaches the end.
        host.Step(5);
        Assert.Equal("Movement", a.currentStateName);

        a.Play("Death");
        // Three seconds in a one-second state: the time must stay at 1 rather than wrap or grow to
        // 3.
        host.Step(30);
        Assert.Equal("Death", a.currentStateName);
        Assert.Equal(1f, a.normalizedTime, 3);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_ignored()
    {
        var (host, a) = Mermaid();
        host.Step();
        a.Play("Backflip");
        Assert.Equal("Movement", a.currentStateName);
        Assert.True(host.log.Contains("Backflip"));
    }

    [Fact]
    public void Without_declared_states_any_name_plays()
    {
        // This Animator gets no AddState call, so Play has no list to check a name against and
        // must accept it without logging an error.
        var host = Hosts.Bare();
        var a = new GameObject("Shark").AddComponent<Animator>();
        a.Play("Swim");
        a.Play("Attack");
        Assert.Equal("Attack", a.currentStateName);
        Assert.Equal(0, host.log.errorCount);
    }

    [Fact]
    public void Damped_floats_approach_the_target_without_overshoot_and_zero_damping_sets_at_once()
    {
        var (_, a) = Mermaid();
        var values = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            a.SetFloat("Velocity Y", 0.5f, 0.2f, 0.02f);
            values.Add(a.GetFloat("Velocity Y"));
        }
        Assert.InRange(values[0], 0.001f, 0.05f);
        // Rising values that never pass 0.5 rule out both overshoot and oscillation.
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1] && values[i] <= 0.5f);
        Assert.Equal(0.5f, values[^1], 3);
        // About the damping time: well on the way but not there.
        Assert.InRange(values[9], 0.25f, 0.48f);

        // A time step of zero must leave the value alone even though the target has changed; zero
        // damping, tested next, jumps straight to the target.
        a.SetFloat("Velocity Y", -1f, 0.2f, 0f);
        Assert.Equal(values[^1], a.GetFloat("Velocity Y"));
        a.SetFloat("Velocity Y", -1f, 0f, 0.02f);
        Assert.Equal(-1f, a.GetFloat("Velocity Y"));
    }

    [Fact]
    public void A_trigger_fires_its_transition_once()
    {
        var (host, a) = Mermaid();
        // The null source state lets the trigger fire from Movement without naming it.
        a.AddTriggerTransition(null, "Hit", "Attack");
        host.Step();
        a.SetTrigger("Hit");
        host.Step();
        Assert.Equal("Attack", a.currentStateName);
        // The transition consumes the trigger. Were it still set, Attack would be entered again
        // after its end and the final check for Movement could fail.
        Assert.False(a.GetTrigger("Hit"));
        host.Step(6);
        Assert.Equal("Movement", a.currentStateName);
    }

    [Fact]
    public void A_stopped_clock_holds_the_pose()
    {
        var (host, a) = Mermaid();
        host.Step();
        host.engine.Time.timeScale = 0f;
        float before = a.normalizedTime;
        host.Step(10);
        Assert.Equal(before, a.normalizedTime);
    }
}
