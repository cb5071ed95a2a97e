using System.Text.Json.Nodes;

namespace Coralline.Menus;

/// <summary>What the player does with a key or a button.</summary>
public enum GameAction { SwimForward, SwimBack, SwimLeft, SwimRight, TurnLeft, TurnRight, Rise, Dive, Bite, Run, Pause }

/// <summary>
/// The key and the gamepad button bound to each action, kept in the settings file under "keyboard"
/// and "gamepad" (action name → key name). Esc and the gamepad's B stay out of reach: they back out
/// of every screen and cancel a rebinding. A key given to a second action swaps: the action that had
/// it takes the key the other one gave up, so nothing is ever left on two actions.
/// </summary>
public sealed class ControlBindings
{
    public const string KeyboardKey = "keyboard";
    public const string GamepadKey = "gamepad";

    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private static readonly Key[] DefaultKeys =
    {
        Key.W, Key.S, Key.A, Key.D, Key.Q, Key.E, Key.R, Key.F, Key.Space, Key.LeftShift, Key.P,
    };
    private static readonly Key[] DefaultPad =
    {
        Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadLB, Key.PadRB, Key.PadRT, Key.PadLT, Key.PadA, Key.PadX, Key.PadStart,
    };

    private readonly SettingsStore _store;
    private readonly Key[] _keys = (Key[])DefaultKeys.Clone();
    private readonly Key[] _pad = (Key[])DefaultPad.Clone();

    internal ControlBindings(SettingsStore store, DebugLog log)
    {
        _store = store;
        Load(KeyboardKey, _keys, DefaultKeys, pad: false, log);
        Load(GamepadKey, _pad, DefaultPad, pad: true, log);
    }

    /// <summary>Moves with every change of a binding.</summary>
    public int version { get; private set; }

    public static string Label(GameAction a) => a switch
    {
        GameAction.SwimForward => "Swim forward",
        GameAction.SwimBack => "Swim back",
        GameAction.SwimLeft => "Swim left",
        GameAction.SwimRight => "Swim right",
        GameAction.TurnLeft => "Turn left",
        GameAction.TurnRight => "Turn right",
        GameAction.Rise => "Rise",
        GameAction.Dive => "Dive",
        GameAction.Bite => "Bite",
        GameAction.Run => "Run",
        _ => "Pause",
    };

    public Key KeyOf(GameAction a, InputDevice device) => (device == InputDevice.Gamepad ? _pad : _keys)[(int)a];

    /// <summary>The action <paramref name="key"/> is bound to on its device, if any.</summary>
    public GameAction? ActionOf(Key key)
    {
        var list = key.IsPad() ? _pad : _keys;
        int i = Array.IndexOf(list, key);
        return i < 0 ? null : (GameAction)i;
    }

    /// <summary>Whether a key may be bound at all (on the device it belongs to).</summary>
    public static bool Bindable(Key key) => key != Key.None && key != Key.Escape && key != Key.PadB;

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> on the key's own device. When another
    /// action had it, that one takes this action's old key; returns that action (null when none).
    /// </summary>
    public GameAction? Rebind(GameAction action, Key key)
    {
        if (!Bindable(key)) throw new ArgumentException($"{key} cannot be bound", nameof(key));
        var list = key.IsPad() ? _pad : _keys;
        int at = (int)action;
        var old = list[at];
        if (old == key) return null;
        GameAction? swapped = null;
        int other = Array.IndexOf(list, key);
        if (other >= 0)
        {
            list[other] = old;
            swapped = (GameAction)other;
        }
        list[at] = key;
        Save(key.IsPad());
        return swapped;
    }

    /// <summary>Every action of one device back to its first key.</summary>
    public void ResetToDefaults(InputDevice device)
    {
        bool pad = device == InputDevice.Gamepad;
        Array.Copy(pad ? DefaultPad : DefaultKeys, pad ? _pad : _keys, Actions.Length);
        Save(pad);
    }

    public bool Held(InputState input, GameAction a) => input.GetKey(_keys[(int)a]) || input.GetKey(_pad[(int)a]);
    public bool Down(InputState input, GameAction a) => input.GetKeyDown(_keys[(int)a]) || input.GetKeyDown(_pad[(int)a]);
    public bool Up(InputState input, GameAction a) => input.GetKeyUp(_keys[(int)a]) || input.GetKeyUp(_pad[(int)a]);
    public float Axis(InputState input, GameAction negative, GameAction positive) =>
        (Held(input, positive) ? 1f : 0f) - (Held(input, negative) ? 1f : 0f);

    /// <summary>What a prompt shows for an action on a device: "Space", "Shift", "A", "RT".</summary>
    public string Glyph(GameAction a, InputDevice device) => KeyNames.Of(KeyOf(a, device));

    private void Save(bool pad)
    {
        var list = pad ? _pad : _keys;
        // Entries this version does not know are kept beside ours.
        var obj = _store.Get(pad ? GamepadKey : KeyboardKey) as JsonObject;
        obj = obj?.DeepClone() as JsonObject ?? new JsonObject();
        for (int i = 0; i < list.Length; i++) obj[Actions[i].ToString()] = list[i].ToString();
        _store.Set(pad ? GamepadKey : KeyboardKey, obj);
        version++;
    }

    private void Load(string section, Key[] into, Key[] defaults, bool pad, DebugLog log)
    {
        var node = _store.Get(section);
        if (node == null) return;
        if (node is not JsonObject obj)
        {
            log.Log($"Settings: \"{section}\" is not a list of bindings; the default keys are used.");
            return;
        }
        var taken = new HashSet<Key>();
        var fromFile = new bool[Actions.Length];
        for (int i = 0; i < Actions.Length; i++)
        {
            if (!obj.TryGetPropertyValue(Actions[i].ToString(), out var v) || v == null) continue;
            string text = v is JsonValue jv && jv.TryGetValue(out string? str) ? str ?? "" : v.ToJsonString();
            if (Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Bindable(key) && key.IsPad() == pad && !int.TryParse(text, out _)
                && taken.Add(key))
            {
                into[i] = key;
                fromFile[i] = true;
                continue;
            }
            log.Log($"Settings: \"{section}\" binding of {Actions[i]} \"{Shorten(text)}\" is not a free key of that device; {defaults[i]} is used.");
        }
        // A key the file gave one action while another kept it by default: the file's entry gives way.
        for (int i = 0; i < into.Length; i++)
            for (int j = 0; j < into.Length; j++)
            {
                if (i == j || into[i] == Key.None || into[j] != into[i] || !fromFile[j] || fromFile[i]) continue;
                log.Log($"Settings: \"{section}\" gives {into[j]} to {Actions[j]} while {Actions[i]} has it; {Actions[j]} keeps {defaults[j]}.");
                into[j] = Array.IndexOf(into, defaults[j]) < 0 ? defaults[j] : Key.None;
            }
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..37] + "...";
}

/// <summary>The words a prompt's key cap shows.</summary>
public static class KeyNames
{
    public static string Of(Key k) => k switch
    {
        Key.None => "—",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        Key.Backspace => "Backspace",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.LeftShift => "Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "Ctrl",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(k - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLB => "LB",
        Key.PadRB => "RB",
        Key.PadLT => "LT",
        Key.PadRT => "RT",
        Key.PadBack => "Back",
        Key.PadStart => "Start",
        Key.PadUp => "D-pad \u2191",
        Key.PadDown => "D-pad \u2193",
        Key.PadLeft => "D-pad \u2190",
        Key.PadRight => "D-pad \u2192",
        Key.PadLeftStick => "L3",
        Key.PadRightStick => "R3",
        _ => k.ToString(),
    };

    /// <summary>A menu key as the gamepad gives it (the pad's A confirms, B backs out), or the key itself.</summary>
    public static string Menu(Key k, InputDevice device)
    {
        if (device != InputDevice.Gamepad) return Of(k);
        return k switch
        {
            Key.Enter or Key.Space => "A",
            Key.Escape => "B",
            Key.Left => "D-pad \u2190",
            Key.Right => "D-pad \u2192",
            Key.Up => "D-pad \u2191",
            Key.Down => "D-pad \u2193",
            Key.PageUp => "LB",
            Key.PageDown => "RB",
            _ => Of(k),
        };
    }
}
