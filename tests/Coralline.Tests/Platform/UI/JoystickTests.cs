/*
 * Checks that the on-screen joystick turns pointer drags, keys and gamepad axes into one direction
 * no longer than 1, and that it can be sent back to rest. Setup builds the host and stick for each
 * test; input is then queued on the host and takes effect when the host steps. Resting and
 * deactivating are the exceptions, as they show on the stick at once.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class JoystickTests
{
    // A 200-unit ring centred at (200, 520) on a 1280x720 window.
    private static (HeadlessHost host, Joystick stick) Setup()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("HUD");
        // Anchored to the bottom-left corner: the ring spans x 100 to 300 and y 420 to 620, which
        // puts its centre at (200, 520).
        var stick = UIFactory.Joystick(canvas.transform, "Stick", new Vector2(0f, 1f), new Vector2(100, -100), 200);
        host.Step();
        return (host, stick);
    }

    /// <summary>
    /// The offset is divided by the radius of 100, y is negated, and the result is cut to length 1.
    /// So (50, 0) gives 0.5, while (300, -300) keeps its direction and becomes 0.7071 on both axes.
    /// </summary>
    [Theory]
    // drag to (dx, dy) window pixels from the centre -> Horizontal, Vertical (up is positive)
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]
    [InlineData(0f, 250f, 0f, -1f)]      // beyond the ring: clamped to its rim
    [InlineData(300f, -300f, 0.7071f, 0.7071f)]
    public void Dragging_the_knob_gives_axes_in_the_unit_circle(float dx, float dy, float h, float v)
    {
        var (host, stick) = Setup();
        var centre = stick.rectTransform.GetScreenRect().center;
        Assert.Equal(new Vector2(200, 520), centre);

        // Press and move are in separate frames, so the drag has begun before the pointer travels.
        host.PointerDown(centre);
        host.Step();
        host.PointerMove(centre + new Vector2(dx, dy));
        host.Step();

        Assert.True(stick.isDragging);
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.Equal(h, stick.GetAxis("Horizontal"), 3);
        Assert.Equal(v, host.ui.GetAxis("Vertical"), 3);
        // The knob shows the offset (y down on screen).
        Assert.Equal(h * 100f, stick.knob!.anchoredPosition.X, 1);
        Assert.Equal(-v * 100f, stick.knob.anchoredPosition.Y, 1);

        host.PointerUp();
        host.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.knob.anchoredPosition);
    }

    [Fact]
    public void Return_to_rest_ends_a_drag_until_the_next_press()
    {
        var (host, stick) = Setup();
        var centre = stick.rectTransform.GetScreenRect().center;
        host.PointerDown(centre);
        host.Step();
        host.PointerMove(centre + new Vector2(0, -80));
        host.Step();
        Assert.Equal(0.8f, stick.Vertical, 3);

        stick.ReturnToRest();
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The pointer is still held down, yet moving it must not wake the stick again.
        host.PointerMove(centre + new Vector2(0, -90));
        host.Step();
        Assert.Equal(0f, stick.Vertical);

        host.PointerUp();
        host.Step();
        // The offset counts from the ring's centre and not from the press point, so pressing 40
        // units to the right gives 0.4 without any move.
        host.PointerDown(centre + new Vector2(40, 0));
        host.Step();
        Assert.Equal(0.4f, stick.Horizontal, 3);
    }

    [Fact]
    public void Keys_and_gamepad_drive_the_same_stick_when_nobody_drags_it()
    {
        var (host, stick) = Setup();
        host.SetAxis("Vertical", 1f);
        host.SetAxis("Horizontal", 1f);
        host.Step();
        // Both axes at 1 would make a length of about 1.414, so the pair is scaled back to length
        // 1.
        Assert.Equal(0.7071f, stick.Vertical, 3);
        Assert.Equal(0.7071f, stick.Horizontal, 3);

        // Returned to rest between frames (a camera flight starts): 0 now, the keys again next frame.
        stick.ResetJoystick();
        Assert.Equal(0f, stick.Vertical);
        host.SetAxis("Horizontal", 0f);
        host.Step();
        Assert.Equal(1f, stick.Vertical, 3);

        // A drag overrides the keys while it lasts.
        var centre = stick.rectTransform.GetScreenRect().center;
        // The Vertical axis is still held at 1; the press 50 pixels below the centre must win with
        // -0.5.
        host.PointerDown(centre + new Vector2(0, 50));
        host.Step();
        Assert.Equal(-0.5f, stick.Vertical, 3);
    }

    [Fact]
    public void A_stick_read_in_a_physics_step_sees_this_frames_input()
    {
        var (host, stick) = Setup();
        var reader = new GameObject("Mermaid").AddComponent<StickReader>();
        reader.stick = stick;
        host.Step();
        host.SetAxis("Vertical", 0.6f);
        // The frame must be long enough to contain a physics step, or the reader would keep its
        // old value.
        host.frameSeconds = 0.02f;
        host.Step();
        Assert.Equal(0.6f, reader.lastSeen, 3);
    }

    [Fact]
    public void Deactivating_the_stick_returns_it_to_rest()
    {
        var (host, stick) = Setup();
        host.SetAxis("Vertical", 1f);
        host.Step();
        stick.gameObject.SetActive(false);
        // Read without another step: deactivating must clear the direction and Joystick.main at
        // once.
        Assert.Equal(0f, stick.Vertical);
        Assert.Null(Joystick.main);
    }

    private sealed class StickReader : Component
    {
        public Joystick? stick;
        /// <summary>
        /// NaN until a physics step has run, so a reader that never ran cannot match the expected
        /// value.
        /// </summary>
        public float lastSeen = float.NaN;
        public override void FixedUpdate() => lastSeen = stick!.Vertical;
    }
}
