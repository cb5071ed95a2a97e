using System.Globalization;
using System.Numerics;

namespace Coralline.Platform.Input;

/// <summary>
/// Input that tests and smoke runs write ahead of time: keys held or tapped, axes, pointer moves and
/// presses, either now (applied at the next poll) or at a given poll number.
/// Script text, one command per line or separated by ';': "frame: command", for example
/// "30: press Space", "60: axis Vertical 1", "90: hold LeftShift", "120: tap 640 360", "150: up".
/// Commands: hold K, release K, press K, axis NAME V, pointer X Y, down X Y, up, tap X Y, right on|off.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _tapped = new();
    private readonly List<Key> _releaseNext = new();
    private readonly HashSet<Key> _lastHeld = new();
    private readonly Dictionary<string, float> _axes = new();
    private readonly List<(long frame, Action<ScriptedInputSource> act)> _timeline = new();
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _tapPending;
    private bool _rightHeld;
    private float _scroll;

    /// <summary>How many times the engine has polled this source.</summary>
    public long pollCount { get; private set; }

    public void HoldKey(Key k) => _held.Add(k);
    public void ReleaseKey(Key k) => _held.Remove(k);
    /// <summary>Down at the next poll, up at the one after.</summary>
    public void PressKey(Key k) => _tapped.Add(k);
    public void SetAxis(string name, float value) => _axes[name] = value;
    public void MovePointer(Vector2 windowPosition) => _pointer = windowPosition;
    public void PointerDown(Vector2 windowPosition) { _pointer = windowPosition; _pointerHeld = true; }
    public void PointerUp() => _pointerHeld = false;
    public void SetRightButton(bool held) => _rightHeld = held;
    /// <summary>Turns the mouse wheel by this many notches at the next poll (positive is away from the player).</summary>
    public void Scroll(float notches) => _scroll += notches;

    /// <summary>Pointer down at the next poll and up at the one after: one click.</summary>
    public void Tap(Vector2 windowPosition) { _pointer = windowPosition; _tapPending = true; }

    /// <summary>Runs <paramref name="action"/> at the start of poll number <paramref name="frame"/> (1 is the first).</summary>
    public ScriptedInputSource At(long frame, Action<ScriptedInputSource> action)
    {
        _timeline.Add((frame, action));
        return this;
    }

    public void Poll(InputState state)
    {
        pollCount++;
        for (int i = 0; i < _timeline.Count; i++)
            if (_timeline[i].frame == pollCount) _timeline[i].act(this);

        // Keys tapped at the last poll come up now, unless they are also held.
        foreach (var k in _releaseNext) if (!_held.Contains(k)) state.SetKey(k, false);
        _releaseNext.Clear();
        foreach (var k in _tapped) { state.SetKey(k, true); _releaseNext.Add(k); }
        _tapped.Clear();
        foreach (var k in _held) state.SetKey(k, true);
        foreach (var k in _lastHeld) if (!_held.Contains(k) && !_releaseNext.Contains(k)) state.SetKey(k, false);
        _lastHeld.Clear();
        // Not UnionWith: through the interface it boxes an enumerator, and a test measuring a frame's allocation
        // would see the harness's.
        foreach (var k in _held) _lastHeld.Add(k);

        foreach (var (name, v) in _axes) state.SetAxis(name, v);

        bool held = _pointerHeld;
        if (_tapPending) { _tapPending = false; held = true; }
        state.SetPointer(_pointer, held);
        state.rightButtonHeld = _rightHeld;
        if (_scroll != 0f) { state.scrollDelta = _scroll; _scroll = 0f; }
    }

    /// <summary>Reads a script (see the class summary); a bad line throws with its line number and text.</summary>
    public static ScriptedInputSource Parse(string script)
    {
        var src = new ScriptedInputSource();
        var parts = script.Split(new[] { '\n', ';' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (int n = 0; n < parts.Length; n++)
        {
            var line = parts[n];
            if (line.StartsWith('#')) continue;
            int colon = line.IndexOf(':');
            if (colon <= 0 || !long.TryParse(line.AsSpan(0, colon).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long frame) || frame < 1)
                throw new FormatException($"Input script entry {n + 1} ('{line}'): expected 'frame: command' with a frame of 1 or more.");
            var words = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            src.At(frame, ParseCommand(words, n + 1, line));
        }
        return src;
    }

    private static Action<ScriptedInputSource> ParseCommand(string[] w, int entry, string line)
    {
        FormatException Bad(string why) => new($"Input script entry {entry} ('{line}'): {why}");
        Key K(int i) => w.Length > i && Enum.TryParse<Key>(w[i], true, out var k) && k != Key.None ? k : throw Bad("unknown key");
        float F(int i) => w.Length > i && float.TryParse(w[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw Bad("expected a number");
        if (w.Length == 0) throw Bad("no command");
        switch (w[0].ToLowerInvariant())
        {
            case "hold": { var k = K(1); return s => s.HoldKey(k); }
            case "release": { var k = K(1); return s => s.ReleaseKey(k); }
            case "press": { var k = K(1); return s => s.PressKey(k); }
            case "axis": { if (w.Length < 3) throw Bad("expected 'axis NAME VALUE'"); var name = w[1]; var v = F(2); return s => s.SetAxis(name, v); }
            case "pointer": { var p = new Vector2(F(1), F(2)); return s => s.MovePointer(p); }
            case "down": { var p = new Vector2(F(1), F(2)); return s => s.PointerDown(p); }
            case "up": return s => s.PointerUp();
            case "tap": { var p = new Vector2(F(1), F(2)); return s => s.Tap(p); }
            case "right":
                {
                    bool on = w.Length > 1 && w[1].Equals("on", StringComparison.OrdinalIgnoreCase);
                    if (w.Length < 2 || (!on && !w[1].Equals("off", StringComparison.OrdinalIgnoreCase))) throw Bad("expected 'right on' or 'right off'");
                    return s => s.SetRightButton(on);
                }
            default: throw Bad($"unknown command '{w[0]}'");
        }
    }
}
