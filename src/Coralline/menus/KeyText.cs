using System.Text;

namespace Coralline.Menus;

/// <summary>
/// Texts that name keys say which action they mean in braces, and are shown with the key the player
/// bound on the device they use last: "{Bite}" is "Space" on the keyboard and "A" on a gamepad;
/// "{Swim}" and "{Turn}" name the keys of all their directions; "{Escape}", "{Enter}", "{LeftRight}",
/// "{UpDown}" and "{Pages}" are the screens' own keys. Anything else in braces stays as written.
/// </summary>
public static class KeyText
{
    public static string Fill(string text, PlayerSettings settings, InputDevice device)
    {
        if (text.IndexOf('{', StringComparison.Ordinal) < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0) { sb.Append(text, at, text.Length - at); break; }
            sb.Append(text, at, open - at);
            var name = text.Substring(open + 1, close - open - 1);
            sb.Append(Name(name, settings, device) ?? text.Substring(open, close - open + 1));
            at = close + 1;
        }
        return sb.ToString();
    }

    private static string? Name(string name, PlayerSettings settings, InputDevice device)
    {
        var b = settings.bindings;
        bool pad = device == InputDevice.Gamepad;
        switch (name)
        {
            case "Swim":
                return pad ? "Left stick" : Joined(b, device, " ", GameAction.SwimForward, GameAction.SwimLeft, GameAction.SwimBack, GameAction.SwimRight);
            case "Turn":
                return pad ? "Right stick" : Joined(b, device, " ", GameAction.TurnLeft, GameAction.TurnRight);
            case "Escape": return KeyNames.Menu(Key.Escape, device);
            case "Enter": return KeyNames.Menu(Key.Enter, device);
            case "LeftRight": return pad ? "D-pad \u2190 \u2192" : "\u2190 \u2192";
            case "UpDown": return pad ? "D-pad \u2191 \u2193" : "\u2191 \u2193";
            case "Pages": return pad ? "LB RB" : "PgUp PgDn";
        }
        return Enum.TryParse<GameAction>(name, ignoreCase: false, out var action) ? b.Glyph(action, device) : null;
    }

    private static string Joined(ControlBindings b, InputDevice device, string gap, params GameAction[] actions)
    {
        var words = Array.ConvertAll(actions, a => b.Glyph(a, device));
        // Single letters read as one word ("WASD"); longer names keep their gaps.
        return words.All(w => w.Length == 1) ? string.Concat(words) : string.Join(gap, words);
    }
}
