using System.Numerics;

namespace Coralline.Platform;

/// <summary>This frame's keys, pointer and named axes, as the host filled them in.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly Dictionary<string, float> _axes = new();

    public Vector2 pointerPosition { get; set; }
    public bool pointerPressed { get; set; }

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    public void SetKey(Key k, bool held)
    {
        if (held) { if (_held.Add(k)) _down.Add(k); }
        else _held.Remove(k);
    }

    /// <summary>Forgets this frame's "pressed now" keys; the host calls it before polling.</summary>
    public void BeginFrame() => _down.Clear();
}
