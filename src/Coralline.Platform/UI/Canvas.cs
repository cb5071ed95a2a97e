using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// A screen-space layer of UI. Its elements are laid out in reference units: the canvas is scaled so
/// that a 1280×720 area always fits the window (the longer side of a wider or taller window simply
/// gets more room). Canvases with a higher <see cref="sortingOrder"/> draw on top and get the
/// pointer first; equal orders go by the order the canvases were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    private int _sortingOrder;

    public Vector2 referenceResolution { get; set; } = new(ReferenceWidth, ReferenceHeight);

    public int sortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; if (IsAlive) engine.UI.MarkCanvasOrderDirty(); }
    }

    /// <summary>Same as <see cref="sortingOrder"/>.</summary>
    public int sortOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>Window pixels per reference unit.</summary>
    public float scaleFactor => engine.UI.ScaleFactorFor(referenceResolution) * _userScale;

    private float _userScale = 1f;

    /// <summary>The player's interface size on this canvas, on top of fitting the window; in [0.5, 2].</summary>
    public float userScale { get => _userScale; set => _userScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.5f, 2f); }

    /// <summary>The canvas size in reference units (at least the reference resolution on both axes).</summary>
    public Vector2 size => engine.UI.windowSize / scaleFactor;

    public Rect referenceRect { get { var s = size; return new Rect(0, 0, s.X, s.Y); } }

    /// <summary>True when no canvas sits above this one; nested canvases lay out as plain groups.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p != null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public Vector2 ScreenToCanvas(Vector2 windowPoint) => windowPoint / scaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * scaleFactor;

    /// <summary>The outermost canvas at or above <paramref name="t"/>.</summary>
    public static Canvas? RootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p != null; p = p.parent)
        {
            var c = p.gameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    public override void OnEnable() => engine.UI.AddCanvas(this);
    public override void OnDisable() => engine.UI.RemoveCanvas(this);
    public override void OnDestroy() => engine.UI.RemoveCanvas(this);
}
