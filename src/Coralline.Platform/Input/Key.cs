namespace Coralline.Platform.Input;

public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown, Home, End,
    // The first gamepad's buttons, reported like keys (A is the bottom face button).
    PadA, PadB, PadX, PadY, PadLB, PadRB, PadLT, PadRT, PadBack, PadStart,
    PadUp, PadDown, PadLeft, PadRight, PadLeftStick, PadRightStick,
}

/// <summary>What the player last touched: prompts show that device's keys.</summary>
public enum InputDevice { KeyboardMouse, Gamepad }

public static class KeyKinds
{
    public static bool IsPad(this Key k) => k >= Key.PadA && k <= Key.PadRightStick;
}
