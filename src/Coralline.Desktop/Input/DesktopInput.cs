using Coralline.Platform.Input;
using Raylib_cs;

namespace Coralline.Desktop.Input;

/// <summary>
/// Reports the keyboard, the mouse and the first gamepad to the engine each frame. The gamepad's buttons
/// are reported as the Pad keys; for the screens A also counts as Enter, B as Escape, the D-pad as the
/// arrows and the shoulder buttons as Page Up/Down. The player's bindings turn keys and buttons into the
/// axes: "Horizontal" (sideways) and "Vertical" (forward) from the swim keys and the left stick; turning
/// ("Horizontal_Touch") from the turn keys, a right-button drag, a left-button drag that starts on the
/// right half of the screen away from the UI, or the right stick; "Rise" from the rise and dive keys
/// (held, or latched in toggle mode; swapped when inverted). With a script it plays that instead.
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
    /// <summary>The player's bindings and modes; null plays the first keys.</summary>
    public Coralline.Menus.PlayerSettings? settings { get; set; }
    private readonly Coralline.Menus.RiseLatch _latch = new();

    public void Poll(InputState input)
    {
        PollPadButtons();
        bool anyKey = false;
        foreach (var (key, rk) in KeyMap.Pairs)
        {
            bool down = Raylib.IsKeyDown(rk);
            anyKey |= down;
            input.SetKey(key, down || _padKeys.Contains(key));
        }
        foreach (var (key, _) in PadMap.Buttons) input.SetKey(key, _padKeys.Contains(key));
        input.SetKey(Key.PadLT, _padKeys.Contains(Key.PadLT));
        input.SetKey(Key.PadRT, _padKeys.Contains(Key.PadRT));

        var mouse = Raylib.GetMousePosition();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetPointer(mouse, left);
        input.rightButtonHeld = right;
        input.scrollDelta = Raylib.GetMouseWheelMove();
        input.pointerPresent = Raylib.IsCursorOnScreen();

        bool pointer = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right) || Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero;
        if (anyKey || pointer) input.lastDevice = InputDevice.KeyboardMouse;
        if (anyKey) input.pointerUsedLast = false;
        if (pointer) input.pointerUsedLast = true;

        var bindings = settings?.bindings;
        float h, v, turn, rise;
        if (bindings != null)
        {
            h = bindings.Axis(input, Coralline.Menus.GameAction.SwimLeft, Coralline.Menus.GameAction.SwimRight);
            v = bindings.Axis(input, Coralline.Menus.GameAction.SwimBack, Coralline.Menus.GameAction.SwimForward);
            turn = bindings.Axis(input, Coralline.Menus.GameAction.TurnLeft, Coralline.Menus.GameAction.TurnRight);
            rise = _latch.Rise(input, settings!);
            // The arrows swim too, as they always have, unless one was given to an action.
            if (bindings.ActionOf(Key.Up) == null && bindings.ActionOf(Key.Down) == null) v += Axis(KeyboardKey.Up) - Axis(KeyboardKey.Down);
            if (bindings.ActionOf(Key.Left) == null && bindings.ActionOf(Key.Right) == null) h += Axis(KeyboardKey.Right) - Axis(KeyboardKey.Left);
        }
        else
        {
            h = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
            v = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
            turn = Axis(KeyboardKey.E) - Axis(KeyboardKey.Q);
            rise = Axis(KeyboardKey.R) - Axis(KeyboardKey.F);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            _rightHalfDrag = mouse.X > Raylib.GetScreenWidth() * 0.5f && !pointerOverUI();
        if (!left) _rightHalfDrag = false;
        if (right || _rightHalfDrag)
        {
            float dx = Raylib.GetMouseDelta().X;
            turn += dx * DragTurnPerPixel;
        }

        PollGamepad(ref h, ref v, ref turn);
        if (_padKeys.Count > 0 || _padMoved)
        {
            input.lastDevice = InputDevice.Gamepad;
            input.pointerUsedLast = false;
        }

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

    private bool _padMoved;

    private void PollPadButtons()
    {
        _padKeys.Clear();
        _padMoved = false;
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (key, button) in PadMap.Buttons)
            if (Raylib.IsGamepadButtonDown(0, button)) _padKeys.Add(key);
        // Triggers rest at -1 and read +1 fully pressed; past half way they count as pressed buttons.
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0f) _padKeys.Add(Key.PadRT);
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0f) _padKeys.Add(Key.PadLT);
        // What the screens read: A confirms, B backs out, the D-pad and shoulders move about.
        foreach (var (pad, key) in PadMap.ScreenKeys)
            if (_padKeys.Contains(pad)) _padKeys.Add(key);
    }

    private void PollGamepad(ref float h, ref float v, ref float turn)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        static float Dead(float x) => MathF.Abs(x) < 0.18f ? 0f : x;
        float lx = Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        float ly = Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        float rx = Dead(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        _padMoved = lx != 0f || ly != 0f || rx != 0f;
        h += lx;
        v -= ly;
        turn += rx;
    }
}
