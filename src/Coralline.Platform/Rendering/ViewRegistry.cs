using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// The cameras and scene looks of one engine, kept as they are added and destroyed, so finding the
/// view to draw through costs a walk over a handful of entries rather than a scan of every object.
/// </summary>
public sealed class ViewRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<SceneLook> _looks = new();
    private Camera? _main;
    private readonly List<Portrait> _portraits = new();

    internal void Add(Component c)
    {
        if (c is Camera camera) _cameras.Add(camera);
        else if (c is SceneLook look) _looks.Add(look);
    }

    internal void Remove(Component c)
    {
        if (c is Camera camera)
        {
            _cameras.Remove(camera);
            if (_main == camera) _main = null;
        }
        else if (c is SceneLook look) _looks.Remove(look);
    }

    /// <summary>A disabled camera stops being the main one; the next read chooses again.</summary>
    internal void Forget(Camera camera)
    {
        if (_main == camera) _main = null;
    }

    /// <summary>
    /// The enabled camera tagged "MainCamera", else the enabled one of greatest depth (the earliest of
    /// equals). Once chosen it stays the main camera until it is disabled or destroyed.
    /// </summary>
    public Camera? mainCamera
    {
        get
        {
            if (_main != null && _main.IsAlive && _main.isActiveAndEnabled) return _main;
            Camera? best = null;
            foreach (var c in _cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) { best = c; break; }
                if (best == null || c.depth > best.depth) best = c;
            }
            _main = best;
            return best;
        }
    }

    /// <summary>The look on the earliest active object that has one, or null.</summary>
    public SceneLook? look
    {
        get
        {
            foreach (var l in _looks)
                if (l.IsAlive && l.gameObject.activeInHierarchy) return l;
            return null;
        }
    }

    /// <summary>Asks the renderer for a picture of <paramref name="subject"/> (see <see cref="Portrait"/>).</summary>
    public Portrait RequestPortrait(GameObject subject, Vector3 eye, Vector3 target, float fieldOfView, int width, int height)
    {
        var p = new Portrait(subject, eye, target, fieldOfView, width, height);
        _portraits.Add(p);
        return p;
    }

    /// <summary>Portraits still to draw, oldest first; the renderer fulfils (or gives up on) each and they leave the list.</summary>
    public IReadOnlyList<Portrait> pendingPortraits
    {
        get
        {
            _portraits.RemoveAll(static p => p.finished);
            return _portraits;
        }
    }
}
