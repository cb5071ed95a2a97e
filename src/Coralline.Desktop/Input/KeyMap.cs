/*
 * Pairs engine keys with the matching Raylib key codes in one table, built once when the class is
 * first used; DesktopInput.Poll walks it each frame to copy the keyboard's state into the engine.
 */
using Coralline.Platform.Input;
using RKey = Raylib_cs.KeyboardKey;

namespace Coralline.Desktop.Input;

/// <summary>The engine's keys and the window's key codes.</summary>
internal static class KeyMap
{
    public static readonly (Key key, RKey raylib)[] Pairs = Build();

    private static (Key, RKey)[] Build()
    {
        var list = new List<(Key, RKey)>
        {
            (Key.Escape, RKey.Escape), (Key.Space, RKey.Space), (Key.Enter, RKey.Enter), (Key.Tab, RKey.Tab),
            (Key.Backspace, RKey.Backspace), (Key.Up, RKey.Up), (Key.Down, RKey.Down), (Key.Left, RKey.Left),
            (Key.Right, RKey.Right), (Key.LeftShift, RKey.LeftShift), (Key.RightShift, RKey.RightShift),
            (Key.LeftControl, RKey.LeftControl), (Key.PageUp, RKey.PageUp), (Key.PageDown, RKey.PageDown),
            (Key.Home, RKey.Home), (Key.End, RKey.End),
        };
        // These three loops need letters, digits and function keys to be numbered consecutively in
        // both enums: i = 3 pairs Key.D with RKey.D.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, RKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, RKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, RKey.F1 + i));
        return list.ToArray();
    }
}
