using System.Numerics;
using Coralline.Platform;
using Raylib_cs;

namespace Coralline.Desktop.Input;

/// <summary>
/// Fills the engine's input each frame from the keyboard, the mouse and the first gamepad. The keyboard and
/// the left stick drive the joystick axes ("Horizontal" sideways, "Vertical" forward); turning ("Turn") comes
/// from Q/E, a right-button drag, a left-button drag on the right half of the screen, or the right stick;
/// "Rise" from R/F or the triggers. Gamepad A counts as Space (bite) and B as Escape (back).
/// </summary>
internal sealed class DesktopInput
{
    public const string Horizontal = "Horizontal", Vertical = "Vertical", Turn = "Turn", Rise = "Rise";
    private const float DragTurnPerPixel = 0.012f;

    private bool _rightHalfDrag;
    private readonly HashSet<Key> _padKeys = new();

    /// <summary>Where the pointer is in canvas units (1280×720 reference), for the UI.</summary>
    public Func<Vector2, Vector2> toCanvas { get; set; } = p => p;

    public void Poll(InputState input, AutoplayScript.Step? script)
    {
        input.BeginFrame();
        PollPadButtons();
        foreach (var (key, rk) in KeyMap.Pairs) input.SetKey(key, Raylib.IsKeyDown(rk) || _padKeys.Contains(key));

        var mouse = Raylib.GetMousePosition();
        input.pointerPosition = toCanvas(mouse);
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.pointerPressed = left;

        float h = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        float v = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        float turn = Axis(KeyboardKey.E) - Axis(KeyboardKey.Q);
        float rise = Axis(KeyboardKey.R) - Axis(KeyboardKey.F);

        var delta = Raylib.GetMouseDelta();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _rightHalfDrag = mouse.X > Raylib.GetScreenWidth() * 0.5f;
        if (!left) _rightHalfDrag = false;
        if (Raylib.IsMouseButtonDown(MouseButton.Right) || _rightHalfDrag) turn += delta.X * DragTurnPerPixel * 60f * Raylib.GetFrameTime();

        PollGamepad(ref h, ref v, ref turn, ref rise);

        if (script is { } s)
        {
            v = s.forward; h = s.sideways; turn = s.turn; rise = s.rise;
            input.SetKey(Key.Space, s.bite);
            if (s.run) input.SetKey(Key.LeftShift, true);
        }
        input.SetAxis(Horizontal, h);
        input.SetAxis(Vertical, v);
        input.SetAxis(Turn, turn);
        input.SetAxis(Rise, rise);
    }

    private static float Axis(params KeyboardKey[] keys)
    {
        foreach (var k in keys) if (Raylib.IsKeyDown(k)) return 1f;
        return 0f;
    }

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
