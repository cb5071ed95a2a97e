using Coralline.Platform.Input;
using Raylib_cs;

namespace Coralline.Desktop.Input;

/// <summary>The first gamepad's buttons as the engine's Pad keys, and the screen keys they also press.</summary>
internal static class PadMap
{
    public static readonly (Key key, GamepadButton button)[] Buttons =
    {
        (Key.PadA, GamepadButton.RightFaceDown), (Key.PadB, GamepadButton.RightFaceRight),
        (Key.PadX, GamepadButton.RightFaceLeft), (Key.PadY, GamepadButton.RightFaceUp),
        (Key.PadLB, GamepadButton.LeftTrigger1), (Key.PadRB, GamepadButton.RightTrigger1),
        (Key.PadBack, GamepadButton.MiddleLeft), (Key.PadStart, GamepadButton.MiddleRight),
        (Key.PadUp, GamepadButton.LeftFaceUp), (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft), (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadLeftStick, GamepadButton.LeftThumb), (Key.PadRightStick, GamepadButton.RightThumb),
    };

    /// <summary>What a screen reads from the gamepad: A confirms, B backs out, the D-pad moves, the shoulders page.</summary>
    public static readonly (Key pad, Key key)[] ScreenKeys =
    {
        (Key.PadA, Key.Enter), (Key.PadB, Key.Escape), (Key.PadUp, Key.Up), (Key.PadDown, Key.Down),
        (Key.PadLeft, Key.Left), (Key.PadRight, Key.Right), (Key.PadLB, Key.PageUp), (Key.PadRB, Key.PageDown),
    };
}
