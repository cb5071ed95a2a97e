using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// The engine's builders for common UI pieces: the structure only, in neutral white and greys. A game
/// gives them its look through its own kit. Every builder takes the parent first; positions and sizes
/// are reference units; an anchor is a point of the parent (see <see cref="Anchor"/>) and the element's
/// pivot sits on it.
/// </summary>
public static class UIFactory
{
    /// <summary>A root canvas (no parent), or a canvas that rides on another object (it survives loads with it).</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Stretch();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A plain object with a rect layout (a group to show and hide together).</summary>
    public static RectTransform Group(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        Place(rt, anchor, position, size);
        return rt;
    }

    /// <summary>A plain object that fills its parent, inset on every side (a screen or a dialog's layer).</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rt = RectTransform.Of(new GameObject(name, parent));
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>A rectangle that fills its parent (a backdrop or a full-screen fade), inset on every side.</summary>
    public static Image FullScreen(Transform parent, string name, Color? color = null, float inset = 0f)
    {
        var img = new GameObject(name, parent).AddComponent<Image>();
        img.rectTransform.Stretch(inset);
        img.color = color ?? Color.white;
        return img;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = new GameObject(name, parent).AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        Place(img.rectTransform, anchor, position, size);
        return img;
    }

    /// <summary>A rounded panel (it catches the pointer, so what lies behind it cannot be pressed).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Image(parent, name, SpriteNames.Panel, anchor, position, size, color);
        img.cornerRadius = 18f;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24f, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var l = new GameObject(name, parent).AddComponent<Label>();
        l.text = text;
        l.fontSize = fontSize;
        l.alignment = alignment;
        l.color = color ?? Color.white;
        Place(l.rectTransform, anchor, position, size);
        return l;
    }

    /// <summary>
    /// A pill button: a background image (the raycast target), and optionally an icon on the left
    /// and a word, as children. The click hook is <see cref="Button.onClick"/>.
    /// </summary>
    public static Button Button(Transform parent, string name, string? text, string? icon, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, Color? color = null)
    {
        var go = new GameObject(name, parent);
        var bg = go.AddComponent<Image>();
        bg.sprite = SpriteNames.Panel;
        bg.color = color ?? Color.white;
        bg.cornerRadius = size.Y * 0.5f;
        Place(bg.rectTransform, anchor, position, size);
        var b = go.AddComponent<Button>();
        b.targetGraphic = bg;
        float iconSide = size.Y * 0.7f;
        if (icon != null)
        {
            var ic = Image(go.transform, "Icon", icon, text == null ? Anchor.Center : Anchor.Left,
                text == null ? Vector2.Zero : new Vector2(size.Y * 0.5f + 4f, 0f), new Vector2(iconSide, iconSide));
            ic.raycastTarget = false;
            ic.preserveAspect = true;
            b.icon = ic;
        }
        if (text != null)
        {
            var l = Label(go.transform, "Label", text, Anchor.Center, Vector2.Zero, size, size.Y * 0.42f);
            l.bold = true;
            if (icon != null)
            {
                l.rectTransform.anchoredPosition = new Vector2(iconSide * 0.5f, 0f);
                l.rectTransform.sizeDelta = new Vector2(size.X - iconSide - 8f, size.Y);
            }
            b.label = l;
        }
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f, Color? trackColor = null)
    {
        var go = new GameObject(name, parent);
        var track = go.AddComponent<Image>();
        track.sprite = SpriteNames.Panel;
        track.color = trackColor ?? Color.gray.WithAlpha(0.8f);
        track.cornerRadius = Math.Min(size.X, size.Y) * 0.5f;
        Place(track.rectTransform, anchor, position, size);
        var s = go.AddComponent<Slider>();
        s.targetGraphic = track;
        s.minValue = min;
        s.maxValue = max;
        s.SetValueWithoutNotify(value);
        if (size.Y > size.X) s.direction = SliderDirection.BottomToTop;
        return s;
    }

    /// <summary>The on-screen stick: a ring (the area that takes the drag) with a knob child.</summary>
    public static Joystick Joystick(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter)
    {
        var go = new GameObject(name, parent);
        var ring = go.AddComponent<Image>();
        ring.sprite = SpriteNames.Ring;
        ring.color = Color.white.WithAlpha(0.35f);
        Place(ring.rectTransform, anchor, position, new Vector2(diameter, diameter));
        var j = go.AddComponent<Joystick>();
        j.targetGraphic = ring;
        var knob = Image(go.transform, "Knob", SpriteNames.Circle, Anchor.Center, Vector2.Zero, new Vector2(diameter * 0.45f, diameter * 0.45f),
            Color.white.WithAlpha(0.8f));
        knob.raycastTarget = false;
        j.knob = knob.rectTransform;
        j.radius = diameter * 0.5f;
        return j;
    }

    public static Minimap Minimap(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, float worldRadius = 40f)
    {
        var m = new GameObject(name, parent).AddComponent<Minimap>();
        m.worldRadius = worldRadius;
        Place(m.rectTransform, anchor, position, new Vector2(diameter, diameter));
        return m;
    }

    /// <summary>Anchors at a point of the parent, with the pivot on that same point.</summary>
    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }
}
