/*
 * Pins down the countdown in TimerScript: how remaining seconds become text, how they run down
 * with game time, and what happens at the end. Make creates the engine first, because the objects
 * after it are built without naming one, and then a timer with a coloured label. The tests step
 * the engine with explicit frame lengths and read the timer's fields, its label or the screen it
 * opens.
 */
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class TimerScriptTests
{
    /// <summary>
    /// Minutes and seconds are worked out separately: 59.6 s gives 0 whole minutes and seconds
    /// rounded to 60, hence "00:60". Minutes may take three digits, and a time just below zero must
    /// not floor to minus one minute.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.6f, "00:60")]
    [InlineData(60.2f, "01:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(0.6f, "00:01")]
    [InlineData(600f, "10:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(-0.01f, "00:00")]
    public void Format_rounds_seconds_but_floors_minutes(float seconds, string expected) =>
        Assert.Equal(expected, TimerScript.Format(seconds));

    private static (Engine engine, TimerScript timer) Make(float time, bool active = true)
    {
        var engine = Hosts.Bare(1).engine;
        var go = new GameObject("Timer");
        // Switched off before the component is added, so an inactive timer has no active moment in
        // which to start.
        if (!active) go.SetActive(false);
        var timer = go.AddComponent<TimerScript>();
        timer.time = time;
        timer.timerText = new GameObject("TimerLabel").AddComponent<Label>();
        // Any colour but white will do, so that the white seen at the end proves the timer changed
        // it.
        timer.timerText.color = Color.FromHex("F0506E");
        return (engine, timer);
    }

    [Fact]
    public void The_countdown_follows_game_time_and_ends_with_half_a_second_left()
    {
        var (engine, timer) = Make(3f);
        int frames = 0;
        // The frame cap turns a timer that never ends into a failed assert instead of a hang.
        while (!timer.stopTimer && frames < 1000) { engine.Step(0.05f); frames++; }
        Assert.True(timer.stopTimer);
        // 2.5 s of countdown at 0.05 s a frame: the end test sees 0.5 or less on the 51st frame.
        Assert.InRange(frames, 50, 52);
        Assert.InRange(timer.time, 0.4f, 0.5f);
        // Both texts are accepted because float error decides the last value shown: 0.45 rounds to
        // 0, a hair above 0.5 rounds to 1.
        Assert.Contains(timer.timerText!.text, new[] { "00:00", "00:01" });
        Assert.Equal(Color.white, timer.timerText.color);
        float left = timer.time;
        for (int i = 0; i < 20; i++) engine.Step(0.05f);
        Assert.True(timer.time >= left - 0.051f, "one last cycle at most after the end");
    }

    [Fact]
    public void Running_out_opens_the_bonus_ending_once()
    {
        var (engine, _) = Make(1f);
        var gsh = new GameObject("Controller").AddComponent<GameplayScript_Handler>();
        // Disabled, the controller runs no updates of its own; it is here to hold the screen that
        // the timer opens.
        gsh.enabled = false;
        var screen = new GameObject("BonusComplete");
        screen.SetActive(false);
        gsh.bonusCompleteScreen = screen;
        // 20 frames of 0.02 s leave 0.6 s, still above the half-second end; ten more go past it.
        for (int i = 0; i < 20; i++) engine.Step(0.02f);
        Assert.False(screen.activeSelf);
        for (int i = 0; i < 10; i++) engine.Step(0.02f);
        Assert.True(screen.activeSelf);
        // Hidden by hand so that a second opening during the next second would show.
        screen.SetActive(false);
        for (int i = 0; i < 50; i++) engine.Step(0.02f);
        Assert.False(screen.activeSelf);
    }

    [Fact]
    public void A_tiny_allowance_ends_on_the_first_frame()
    {
        var (engine, timer) = Make(0.5f);
        engine.Step(0.02f);
        Assert.True(timer.stopTimer);
    }

    [Fact]
    public void A_timer_never_activated_never_counts()
    {
        var (engine, timer) = Make(1f, active: false);
        for (int i = 0; i < 100; i++) engine.Step(0.05f);
        Assert.False(timer.stopTimer);
        Assert.Equal(1f, timer.time);
        // The 5 s spent inactive are not owed: counting starts from the full second once the
        // object is active.
        timer.gameObject.SetActive(true);
        engine.Step(0.05f);
        Assert.True(timer.time < 1f);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_countdown_and_the_display()
    {
        var (engine, timer) = Make(30f);
        for (int i = 0; i < 10; i++) engine.Step(0.05f);
        string shown = timer.timerText!.text;
        float left = timer.time;
        engine.Time.timeScale = 0f;
        for (int i = 0; i < 200; i++) engine.Step(0.05f);
        Assert.Equal(left, timer.time);
        Assert.Equal(shown, timer.timerText!.text);
        engine.Time.timeScale = 0.01f;
        for (int i = 0; i < 100; i++) engine.Step(0.05f);
        // The pause screen's crawl: still counting, but far below the 5 s that passed in real time.
        Assert.InRange(left - timer.time, 0.0001f, 0.05f);
    }
}
