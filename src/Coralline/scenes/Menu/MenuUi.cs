using System.Numerics;

namespace Coralline.Scenes.Menu;

/// <summary>
/// Builders for the menu's screens in the shared look (<see cref="UiKit"/>): canvases, rounded panels
/// with a shadow and a light border, pill buttons with an icon and a word, number chips and labels.
/// Positions are reference units (1280×720), origin top-left, y down.
/// </summary>
public static class MenuUi
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static GameObject Canvas(string name, Transform? parent, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty element placed at an anchor of its parent.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        rt.SetAnchor(anchor);
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Stretch(inset);
        return go;
    }

    public static Image AddImage(GameObject go, Color color, string? sprite = null, float cornerRadius = 0f)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        img.cornerRadius = cornerRadius;
        return img;
    }

    /// <summary>A full-screen translucent dimmer that also keeps clicks from reaching what lies behind.</summary>
    public static Image Dimmer(Transform parent, Color? color = null)
    {
        var dim = UiKit.Dimmer(parent);
        if (color.HasValue) dim.color = color.Value;
        return dim;
    }

    /// <summary>A rounded panel in the shared look; content goes on the returned object, above the panel's own layers.</summary>
    public static GameObject Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null) =>
        UiKit.Panel(parent, name, anchor, position, size, fill).gameObject;

    public static Label Text(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, TextAlignment align = TextAlignment.Center, bool bold = false)
    {
        var go = Element(name, parent, anchor, position, box);
        var l = go.AddComponent<Label>();
        l.text = text;
        l.fontSize = size;
        l.color = color ?? UiKit.Text;
        l.alignment = align;
        l.bold = bold;
        l.shrinkToFit = true;
        return l;
    }

    public enum Style { Primary, Secondary, Danger, Quiet }

    /// <summary>A pill button in the shared look, with an optional icon and a word; hover and press show on its face.</summary>
    public static Button PillButton(string name, Transform parent, string word, string? icon, Vector2 anchor, Vector2 position,
        Vector2? size = null, Style style = Style.Secondary, Action? onClick = null)
    {
        var s = size ?? new Vector2(UiKit.ButtonWidth, UiKit.ButtonHeight);
        var kind = style switch
        {
            Style.Primary => UiKit.ButtonKind.Primary,
            Style.Danger => UiKit.ButtonKind.Danger,
            _ => UiKit.ButtonKind.Secondary,
        };
        var b = UiKit.PillButton(parent, name, word, icon, anchor, position, onClick, kind, s.X, s.Y);
        // The small outside links sit back, so the primary action stays the brightest thing on screen.
        if (style == Style.Quiet && b.targetGraphic != null) b.targetGraphic.color = UiKit.DeepWater.WithAlpha(0.8f);
        if (s.Y >= 64f && b.label != null) b.label.fontSize = UiKit.ButtonTextSize + 6;
        return b;
    }

    /// <summary>A round button with only an icon (arrows, the mute toggle, close).</summary>
    public static Button RoundButton(string name, Transform parent, string icon, Vector2 anchor, Vector2 position, float diameter,
        Style style = Style.Secondary, Action? onClick = null) =>
        UiKit.RoundButton(parent, name, icon, anchor, position, onClick, diameter);

    /// <summary>A number chip with an icon: the label it returns is the one to write the number into.</summary>
    public static Label Chip(string name, Transform parent, string icon, Color iconColor, Vector2 anchor, Vector2 position, float width = 170f) =>
        UiKit.Chip(parent, name, icon, "0", anchor, position, width, iconColor);

    /// <summary>A row of desktop key prompts ("Enter" + "play"), laid out from the anchor to the right.</summary>
    public static GameObject Prompts(string name, Transform parent, Vector2 anchor, Vector2 position, params (string key, string action)[] prompts)
    {
        var row = Element(name, parent, anchor, position, new Vector2(1f, 30f));
        float x = 0f;
        foreach (var (key, action) in prompts)
        {
            var p = UiKit.KeyPrompt(row.transform, key, action, TopLeft, new Vector2(x, 0f));
            x += p.sizeDelta.X + 22f;
        }
        RectTransform.Of(row).sizeDelta = new Vector2(Math.Max(1f, x - 22f), 30f);
        return row;
    }
}
