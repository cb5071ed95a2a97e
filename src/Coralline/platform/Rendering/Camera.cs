namespace Coralline.Platform.Rendering;

/// <summary>A view into the scene. The renderer draws through <see cref="main"/>, the enabled camera tagged "MainCamera" or the first one.</summary>
public sealed class Camera : Component
{
    private static Camera? _main;

    public float fieldOfView { get; set; } = 60f;
    public float nearClip { get; set; } = 0.1f;
    public float farClip { get; set; } = 120f;
    public int depth { get; set; }

    public static Camera? main
    {
        get
        {
            if (_main.Exists() && _main!.isActiveAndEnabled) return _main;
            _main = null;
            var e = Engine.Current;
            if (e == null) return null;
            Camera? best = null;
            foreach (var c in e.FindObjectsOfType<Camera>())
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) { best = c; break; }
                if (best == null || c.depth > best.depth) best = c;
            }
            _main = best;
            return best;
        }
    }

    public override void OnDisable() { if (_main == this) _main = null; }
}
