using Coralline.Platform.Input;
using Raylib_cs;

namespace Coralline.Desktop.Input;

/// <summary>
/// Reports the keyboard, the mouse and the first gamepad to the engine each frame. The keyboard and the
/// left stick drive the joystick axes ("Horizontal" sideways, "Vertical" forward); turning
/// ("Horizontal_Touch") comes from Q/E, a right-button drag, a left-button drag that starts on the right
/// half of the screen away from the UI, or the right stick; "Rise" from R/F or the triggers. Gamepad A
/// counts as Space (bite), B as Escape (back) and Start as P (pause). With a script it plays that instead.
/// </summary>
internal sealed class DesktopInput : IInputSource
{
    public const string Turn = "Horizontal_Touch";
    /// <summary>A drag across the whole window width turns about this much of the full rate for a frame.</summary>
    private const float DragTurnPerPixel = 0.02f;

    private bool _rightHalfDrag;
    private readonly HashSet<Key> _padKeys = new();

    /// <summary>Set by the host: whether the pointer was over the UI last frame (such drags do not turn).</summary>
    public Func<bool> pointerOverUI { get; set; } = () => false;
    /// <summary>The scripted step for this frame, or null for the player's own hands.</summary>
    public AutoplayScript.Step? script { get; set; }

    public void Poll(InputState input)
    {
        PollPadButtons();
        foreach (var (key, rk) in KeyMap.Pairs) input.SetKey(key, Raylib.IsKeyDown(rk) || _padKeys.Contains(key));

        var mouse = Raylib.GetMousePosition();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetPointer(mouse, left);
        input.rightButtonHeld = right;
        input.scrollDelta = Raylib.GetMouseWheelMove();
        input.pointerPresent = Raylib.IsCursorOnScreen();

        float h = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        float v = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        float turn = Axis(KeyboardKey.E) - Axis(KeyboardKey.Q);
        float rise = Axis(KeyboardKey.R) - Axis(KeyboardKey.F);

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            _rightHalfDrag = mouse.X > Raylib.GetScreenWidth() * 0.5f && !pointerOverUI();
        if (!left) _rightHalfDrag = false;
        if (right || _rightHalfDrag)
        {
            float dx = Raylib.GetMouseDelta().X;
            turn += dx * DragTurnPerPixel;
        }

        PollGamepad(ref h, ref v, ref turn, ref rise);

        if (script is { } s)
        {
            v = s.forward; h = s.sideways; turn = s.turn; rise = s.rise;
            if (s.bite) input.SetKey(Key.Space, true);
            if (s.run) input.SetKey(Key.LeftShift, true);
        }
        input.SetAxis(AxisNames.Horizontal, h);
        input.SetAxis(AxisNames.Vertical, v);
        input.SetAxis(Turn, turn);
        input.SetAxis(AxisNames.Rise, rise);
    }

    private static float Axis(KeyboardKey a, KeyboardKey b = KeyboardKey.Null) =>
        Raylib.IsKeyDown(a) || (b != KeyboardKey.Null && Raylib.IsKeyDown(b)) ? 1f : 0f;

    private void PollPadButtons()
    {
        _padKeys.Clear();
        if (!Raylib.IsGamepadAvailable(0)) return;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)) _padKeys.Add(Key.Space);
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight)) _padKeys.Add(Key.Escape);
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight)) _padKeys.Add(Key.P);
    }

    private static void PollGamepad(ref float h, ref float v, ref float turn, ref float rise)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        static float Dead(float x) => MathF.Abs(x) < 0.18f ? 0f : x;
        h += Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        v -= Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        turn += Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        // Triggers rest at -1 and read +1 fully pressed.
        float rt = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        float lt = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        rise += Dead(rt) - Dead(lt);
    }
}
