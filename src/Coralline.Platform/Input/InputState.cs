using System.Numerics;

namespace Coralline.Platform.Input;

/// <summary>
/// This frame's keys, pointer and named axes. At the start of each frame the engine asks its
/// <see cref="source"/> to fill them in; edges ("down this frame", "released this frame") are
/// worked out here from the held states, so a source only reports what is held now.
/// Pointer positions are window pixels, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly Dictionary<string, float> _axes = new();
    private Vector2 _pointer;
    private Vector2 _pointerAtFrameStart;
    private bool _pointerHeld;
    private bool _pointerWasHeld;

    /// <summary>Where keys, pointer and axes come from; null leaves whatever was set by hand.</summary>
    public IInputSource? source { get; set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 pointerPosition { get => _pointer; set => _pointer = value; }

    /// <summary>The main pointer button is held (kept under its first name for older callers).</summary>
    public bool pointerPressed { get => _pointerHeld; set => SetPointerHeld(value); }
    public bool pointerHeld => _pointerHeld;
    /// <summary>The main button went down this frame.</summary>
    public bool pointerDown { get; private set; }
    /// <summary>The main button came up this frame.</summary>
    public bool pointerUp { get; private set; }
    public bool rightButtonHeld { get; set; }
    /// <summary>How far the pointer moved this frame, in window pixels.</summary>
    public Vector2 pointerDelta => _pointer - _pointerAtFrameStart;
    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float scrollDelta { get; set; }
    /// <summary>False when no pointer is over the window (the UI then hovers nothing).</summary>
    public bool pointerPresent { get; set; } = true;
    /// <summary>The device the player used last (the source says); prompts follow it.</summary>
    public InputDevice lastDevice { get; set; }
    /// <summary>Whether the pointer (mouse or touch) was used last rather than keys or a gamepad; true until a key says otherwise.</summary>
    public bool pointerUsedLast { get; set; } = true;

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);

    /// <summary>Takes a key press for one reader: later readers this frame no longer see it go down.</summary>
    public bool ConsumeKeyDown(Key k) => _down.Remove(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);
    public bool anyKeyDown => _down.Count > 0;

    /// <summary>A key that went down this frame (the lowest when several did), or None.</summary>
    public Key FirstKeyDown()
    {
        var first = Key.None;
        foreach (var k in _down) if (first == Key.None || k < first) first = k;
        return first;
    }

    /// <summary>A named axis in [-1, 1] (see <see cref="AxisNames"/>); unknown names read 0.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    public void SetAxis(string name, float value)
    {
        if (float.IsNaN(value)) value = 0f;
        _axes[name] = Math.Clamp(value, -1f, 1f);
    }

    public void SetKey(Key k, bool held)
    {
        if (held) { if (_held.Add(k)) _down.Add(k); }
        else if (_held.Remove(k)) _up.Add(k);
    }

    /// <summary>Sets the main button's held state; a change makes this frame's down or up edge.</summary>
    public void SetPointerHeld(bool held)
    {
        if (held == _pointerHeld) return;
        _pointerHeld = held;
        if (held) pointerDown = true;
        else pointerUp = true;
    }

    public void SetPointer(Vector2 windowPosition, bool held)
    {
        _pointer = windowPosition;
        SetPointerHeld(held);
    }

    /// <summary>Forgets this frame's edges; the engine calls it before polling.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        pointerDown = false;
        pointerUp = false;
        scrollDelta = 0f;
        _pointerAtFrameStart = _pointer;
        _pointerWasHeld = _pointerHeld;
    }

    /// <summary>Starts a frame: clears edges, then lets the source report what is held now.</summary>
    public void Poll()
    {
        BeginFrame();
        source?.Poll(this);
    }

    /// <summary>Releases everything (the window lost focus, a scene was replaced by hand).</summary>
    public void ReleaseAll()
    {
        foreach (var k in _held) _up.Add(k);
        _held.Clear();
        SetPointerHeld(false);
        rightButtonHeld = false;
        _axes.Clear();
    }

    internal bool pointerWasHeld => _pointerWasHeld;
}
