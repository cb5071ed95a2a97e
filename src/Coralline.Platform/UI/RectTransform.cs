using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle. Coordinates are canvas reference units
/// (a 1280×720 canvas at the reference window size) with the origin at the top-left and y down.
/// Anchors are fractions of the parent rectangle (0,0 top-left, 1,1 bottom-right); the pivot is a
/// fraction of this element's own size; <see cref="anchoredPosition"/> moves the pivot away from the
/// anchor point; <see cref="sizeDelta"/> is the size, or what is added to the anchors' span when
/// the anchors are apart. The object's local scale (x, y) scales the element and its children
/// about the pivot, so scale tweens work on UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The object's rect layout, added when missing.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Anchors both at one point of the parent (0..1 each), for a fixed-size element.</summary>
    public RectTransform SetAnchor(Vector2 anchor)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>The element's own size in reference units, before scaling.</summary>
    public Vector2 size
    {
        get
        {
            Resolve(out _, out _, out var local);
            return local.size;
        }
    }

    /// <summary>The canvas this element is drawn on (the outermost one above it), or null.</summary>
    public Canvas? canvas => Canvas.RootOf(transform);

    /// <summary>The element's rectangle in canvas reference units, including scales on the way down.</summary>
    public Rect GetReferenceRect()
    {
        ResolveChildSpace(out var offset, out var scale, out var local);
        return new Rect(offset.X + scale.X * local.x, offset.Y + scale.Y * local.y, scale.X * local.width, scale.Y * local.height);
    }

    /// <summary>The element's rectangle in window pixels.</summary>
    public Rect GetScreenRect()
    {
        var c = canvas;
        return GetReferenceRect().Scaled(c?.scaleFactor ?? 1f);
    }

    public bool ContainsScreenPoint(Vector2 windowPoint) => GetScreenRect().Contains(windowPoint);

    // The element's layout rect in its parent's unscaled space, and the map (offset + scale × p)
    // that takes that space to canvas reference units.
    private void Resolve(out Vector2 offset, out Vector2 scale, out Rect local)
    {
        var own = gameObject.GetComponent<Canvas>();
        if (own != null && own.isRootCanvas)
        {
            offset = Vector2.Zero;
            scale = Vector2.One;
            local = own.referenceRect;
            return;
        }
        Vector2 pOffset, pScale;
        Rect pRect;
        var parentRt = ParentRect();
        if (parentRt != null) parentRt.ResolveChildSpace(out pOffset, out pScale, out pRect);
        else
        {
            pOffset = Vector2.Zero;
            pScale = Vector2.One;
            pRect = Canvas.RootOf(transform)?.referenceRect ?? new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        }
        local = LayoutIn(pRect);
        offset = pOffset;
        scale = pScale;
    }

    // The space children lay out in: this element's rect with its own scale about its pivot folded in.
    private void ResolveChildSpace(out Vector2 offset, out Vector2 scale, out Rect rect)
    {
        Resolve(out var o, out var s, out rect);
        var k = new Vector2(transform.localScale.X, transform.localScale.Y);
        var p = rect.PointAt(pivot);
        offset = o + s * (p - p * k);
        scale = s * k;
    }

    private Rect LayoutIn(Rect parent)
    {
        var aMin = parent.PointAt(anchorMin);
        var aMax = parent.PointAt(anchorMax);
        var size = aMax - aMin + sizeDelta;
        var anchorRef = aMin + (aMax - aMin) * pivot;
        var pivotPos = anchorRef + anchoredPosition;
        var min = pivotPos - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private RectTransform? ParentRect()
    {
        var own = gameObject.GetComponent<Canvas>();
        if (own != null && own.isRootCanvas) return null;
        for (var p = transform.parent; p != null; p = p.parent)
        {
            var rt = p.gameObject.GetComponent<RectTransform>();
            if (rt != null) return rt;
            var c = p.gameObject.GetComponent<Canvas>();
            if (c != null) return RectTransform.Of(c.gameObject);
        }
        return null;
    }
}
