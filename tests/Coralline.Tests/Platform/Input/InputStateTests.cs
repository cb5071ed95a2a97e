/*
 * Checks the per-frame input state that components read, fed either by the host's key, pointer and
 * axis calls or by a text script. Calls made on the host show up in the state after the next Step,
 * and down and up flags are cleared by the Step after that. KeyProbe records what a component sees
 * from inside Update. ScriptedInputSource replaces the host as the source and plays its entries by
 * frame number.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Input;

public class InputStateTests
{
    [Fact]
    public void Key_and_pointer_edges_last_exactly_one_frame()
    {
        var host = Hosts.Bare();
        var input = host.engine.Input;

        host.HoldKey(Key.LeftShift);
        host.PointerDown(new Vector2(100, 100));
        host.Step();
        Assert.True(input.GetKey(Key.LeftShift));
        Assert.True(input.GetKeyDown(Key.LeftShift));
        Assert.True(input.pointerDown);
        Assert.True(input.pointerHeld);

        host.PointerMove(new Vector2(130, 90));
        host.Step();
        Assert.True(input.GetKey(Key.LeftShift));
        Assert.False(input.GetKeyDown(Key.LeftShift));
        Assert.False(input.pointerDown);
        // The delta is the movement since the previous frame: (130 - 100, 90 - 100) = (30, -10).
        Assert.Equal(new Vector2(30, -10), input.pointerDelta);

        host.ReleaseKey(Key.LeftShift);
        host.PointerUp();
        host.Step();
        Assert.False(input.GetKey(Key.LeftShift));
        Assert.True(input.GetKeyUp(Key.LeftShift));
        Assert.True(input.pointerUp);
        // The pointer was released where it stood, so the delta falls back to zero and doesn't
        // keep its last value.
        Assert.Equal(Vector2.Zero, input.pointerDelta);

        host.Step();
        Assert.False(input.GetKeyUp(Key.LeftShift));
        Assert.False(input.pointerUp);
    }

    [Fact]
    public void A_pressed_key_is_down_for_one_frame_then_up()
    {
        var host = Hosts.Bare();
        var seen = new List<(bool down, bool held, bool up)>();
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        // The probe must get the test's list before the first Step, or its readings would go to
        // its own.
        probe.seen = seen;
        host.PressKey(Key.Space);
        host.Step(3);
        // Frame one reads down and held, frame two only up, frame three nothing.
        Assert.Equal(new[] { (true, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void Axes_are_clamped_and_unknown_axes_read_zero()
    {
        var host = Hosts.Bare();
        host.SetAxis("Rise", 3f);
        // NaN compares false with both limits, so limiting by comparison alone would let it
        // through; the axis has to read 0.
        host.SetAxis("Horizontal_Touch", float.NaN);
        host.Step();
        Assert.Equal(1f, host.engine.Input.GetAxis(AxisNames.Rise));
        Assert.Equal(0f, host.engine.Input.GetAxis(AxisNames.HorizontalTouch));
        Assert.Equal(0f, host.engine.Input.GetAxis("NoSuchAxis"));
    }

    [Fact]
    public void A_script_plays_out_at_its_frames()
    {
        var host = Hosts.Bare();
        // Entries are split by semicolons or line breaks, lines starting with # are skipped, and
        // the number before the colon is the frame.
        var script = ScriptedInputSource.Parse("2: hold W; 3: axis Vertical 0.5\n4: release W\n# a comment\n5: tap 10 20");
        host.engine.Input.source = script;
        var input = host.engine.Input;

        // The first Step is frame 1, for which the script has no entry; W goes down on the second.
        host.Step();
        Assert.False(input.GetKey(Key.W));
        host.Step();
        Assert.True(input.GetKeyDown(Key.W));
        host.Step();
        Assert.Equal(0.5f, input.GetAxis("Vertical"));
        host.Step();
        Assert.True(input.GetKeyUp(Key.W));
        host.Step();
        Assert.True(input.pointerDown);
        Assert.Equal(new Vector2(10, 20), input.pointerPosition);
        // A tap at frame 5 is pressed there and released by itself on frame 6.
        host.Step();
        Assert.True(input.pointerUp);
    }

    /// <summary>
    /// An entry needs a frame number of at least 1, so both a missing number and 0 are refused.
    /// Entries are also counted from 1 in the message.
    /// </summary>
    [Theory]
    [InlineData("press Space", "frame")]
    [InlineData("0: press Space", "frame")]
    [InlineData("5: press Hyperspace", "unknown key")]
    [InlineData("5: axis Vertical", "axis NAME VALUE")]
    [InlineData("5: tap 10 x", "number")]
    [InlineData("5: jump", "unknown command")]
    public void A_bad_script_line_is_named_in_the_error(string script, string fragment)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse(script));
        Assert.Contains(fragment, e.Message);
        Assert.Contains("entry 1", e.Message);
    }

    private sealed class KeyProbe : Component
    {
        public List<(bool, bool, bool)> seen = new();
        public override void Update()
        {
            var i = engine.Input;
            seen.Add((i.GetKeyDown(Key.Space), i.GetKey(Key.Space), i.GetKeyUp(Key.Space)));
        }
    }
}
