/*
 * Checks the demo bot by polling it and reading the axes and pointer it leaves in the input state.
 * Make builds a small scene with the mermaid at (0, 20, 0), and Thing adds named targets for the
 * steps to find. Most tests call Poll directly, so nothing moves between polls; the tap test
 * installs the bot as the input source and steps the engine, because a click needs real frames.
 * Apart from the first test, each sets okBtnDone beforehand, as the bot presses nothing without
 * it.
 */
using System.Numerics;
using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Tests.Demo;

/// <summary>The bot's hands: what it writes into the input for a step, with a stand-in level and mermaid.</summary>
public class DemoBotTests
{
    private sealed class Rig
    {
        public Engine engine = null!;
        public GameplayScript_Handler gsh = null!;
        public FishController fish = null!;
        public LevelModel_Handler level = null!;
        public InputState input = null!;
    }

    private static Rig Make()
    {
        var r = new Rig { engine = Hosts.Bare(1).engine };
        r.gsh = new GameObject("Controller").AddComponent<GameplayScript_Handler>();
        // Disabled only after being added, so Awake and OnEnable have already run; what this
        // prevents is the later per-frame work.
        r.gsh.enabled = false;
        var fishGo = new GameObject("Mermaid");
        // Targets are judged from here with no rotation set, so +x is right, +z is ahead and a
        // height of 20 is level with her.
        fishGo.transform.position = new Vector3(0, 20, 0);
        r.fish = fishGo.AddComponent<FishController>();
        r.gsh.currentFish = r.fish;
        r.level = new GameObject("Level").AddComponent<LevelModel_Handler>();
        r.level.enabled = false;  // a stand-in: its start-up would look for the HUD
        r.input = r.engine.Input;
        return r;
    }

    private static GameObject Thing(Rig r, string name, Vector3 at)
    {
        var go = new GameObject(name, r.level.transform);
        go.transform.position = at;
        return go;
    }

    [Fact]
    public void Nothing_is_pressed_until_the_objective_has_been_accepted()
    {
        var r = Make();
        Thing(r, "Goal", new Vector3(10, 25, 10));
        var bot = new DemoBot(r.engine, new[] { DemoStep.SwimTo("Goal") });
        bot.Poll(r.input);
        Assert.Equal(0f, r.input.GetAxis(AxisNames.Vertical));
        Assert.Equal(0f, r.input.GetAxis(AxisNames.HorizontalTouch));
        // The same bot is polled again, so acceptance is the only thing that changed between the
        // two readings.
        r.gsh.okBtnDone = true;
        bot.Poll(r.input);
        Assert.NotEqual(0f, r.input.GetAxis(AxisNames.Vertical));
    }

    [Theory]
    [InlineData(10f, 25f, 10f, 1, 1, 1)]    // ahead, right and above
    [InlineData(-10f, 15f, 10f, -1, 1, -1)] // ahead, left and below
    [InlineData(-10f, 20f, -10f, -1, -1, 0)] // behind and left, level
    public void Swimming_to_a_point_pushes_toward_it_and_turns_to_face_it(float x, float y, float z, int side, int forward, int rise)
    {
        var r = Make();
        r.gsh.okBtnDone = true;
        Thing(r, "Goal", new Vector3(x, y, z));
        var bot = new DemoBot(r.engine, new[] { DemoStep.SwimTo("Goal") });
        bot.Poll(r.input);
        Assert.Equal(side, MathF.Sign(r.input.GetAxis(AxisNames.Horizontal)));
        Assert.Equal(forward, MathF.Sign(r.input.GetAxis(AxisNames.Vertical)));
        Assert.Equal(side, MathF.Sign(r.input.GetAxis(AxisNames.HorizontalTouch)));
        // Sign gives 0 only for an axis of exactly 0, so the level target in the third case must
        // cause no rise at all.
        Assert.Equal(rise, MathF.Sign(r.input.GetAxis(AxisNames.Rise)));
        Assert.Equal(0, bot.stepIndex);
    }

    [Fact]
    public void A_reached_or_vanished_target_ends_its_step()
    {
        var r = Make();
        r.gsh.okBtnDone = true;
        // About 0.7 away across the floor plane, near enough to count as reached at once.
        Thing(r, "Near", new Vector3(0.5f, 20, 0.5f));
        var gone = Thing(r, "Gone", new Vector3(10, 20, 10));
        gone.SetActive(false);
        // The long wait holds the index at 2 once both swims are over, so a further advance would
        // show up.
        var bot = new DemoBot(r.engine, new[] { DemoStep.SwimTo("Near"), DemoStep.SwimTo("Gone"), DemoStep.Wait(100f) });
        bot.Poll(r.input);
        bot.Poll(r.input);
        Assert.Equal(2, bot.stepIndex);
    }

    [Fact]
    public void A_tap_presses_the_named_button_at_its_centre_and_lets_go_on_the_next_frame()
    {
        var r = Make();
        r.gsh.okBtnDone = true;
        var canvas = UIFactory.Canvas("HUD");
        int clicks = 0;
        UIFactory.Button(canvas.transform, "PingButton", "Ping", null, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(200, 80), () => clicks++);
        var bot = new DemoBot(r.engine, new[] { DemoStep.Tap("PingButton"), DemoStep.Wait(100f) });
        r.engine.Input.source = bot;
        r.engine.Step(0.02f);
        Assert.True(r.input.pointerHeld);
        // The button hangs from the top right corner of a 1280 by 720 screen, inset by 40. Half
        // its 200 by 80 size further in gives a centre of (1140, 640).
        Assert.Equal(new Vector2(1280 - 40 - 100, 720 - 40 - 40), r.input.pointerPosition);
        r.engine.Step(0.02f);
        Assert.False(r.input.pointerHeld);
        // The click arrives with the release on the second frame, not with the press.
        Assert.Equal(1, clicks);
        r.engine.Step(0.02f);
        Assert.Equal(1, bot.stepIndex);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Evading_heads_for_the_safe_point_whose_way_keeps_clear_of_the_threat()
    {
        var r = Make();
        r.gsh.okBtnDone = true;
        // The threat sits between her and the far point; the near side point is the safe way out.
        Thing(r, "Shark", new Vector3(0, 20, 6));
        // The first point lies straight behind the shark at z = 6; the second is to her left and
        // slightly back, so a negative sideways axis shows which one was chosen.
        var points = new[] { new Vector3(0, 20, 20), new Vector3(-15, 20, -5) };
        var bot = new DemoBot(r.engine, new[] { DemoStep.Evade("Shark", points, _ => false) });
        r.fish.toggleRun = true;  // already running, so the bot does not reach for the run button
        bot.Poll(r.input);
        Assert.True(r.input.GetAxis(AxisNames.Horizontal) < 0f);
        Assert.True(r.input.GetAxis(AxisNames.HorizontalTouch) < 0f);
    }
}
