using System.Numerics;
using Coralline.Platform;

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
        var go = Fill("Dim", parent);
        return AddImage(go, color ?? UiKit.Dim);
    }

    /// <summary>
    /// A rounded panel: soft shadow, 2 px light border, translucent deep-blue fill. Content goes on the
    /// returned object; it draws above the panel's own layers.
    /// </summary>
    public static GameObject Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var root = Element(name, parent, anchor, position, size);
        var shadow = Fill("Shadow", root.transform);
        RectTransform.Of(shadow).anchoredPosition = new Vector2(UiKit.ShadowOffset, UiKit.ShadowOffset);
        AddImage(shadow, UiKit.Shadow, SpriteNames.Panel, UiKit.PanelCornerRadius).raycastTarget = false;
        var border = Fill("Border", root.transform, -UiKit.BorderWidth);
        AddImage(border, UiKit.PanelBorder, SpriteNames.Panel, UiKit.PanelCornerRadius + UiKit.BorderWidth);
        var face = Fill("Face", root.transform);
        AddImage(face, fill ?? UiKit.PanelFill, SpriteNames.Panel, UiKit.PanelCornerRadius);
        return root;
    }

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

    /// <summary>A pill button with an optional icon and a word; the face is its target graphic, so hover and press show.</summary>
    public static Button PillButton(string name, Transform parent, string word, string? icon, Vector2 anchor, Vector2 position,
        Vector2? size = null, Style style = Style.Secondary, Action? onClick = null)
    {
        var s = size ?? new Vector2(UiKit.ButtonWidth, UiKit.ButtonHeight);
        var go = Element(name, parent, anchor, position, s);
        var (fill, ink) = style switch
        {
            Style.Primary => (UiKit.PrimaryButton, UiKit.PrimaryButtonText),
            Style.Danger => (UiKit.DangerButton, UiKit.Pearl),
            Style.Quiet => (UiKit.DeepWater.WithAlpha(0.7f), UiKit.Pearl),
            _ => (UiKit.SecondaryButton, UiKit.SecondaryButtonText),
        };
        var face = AddImage(go, fill, SpriteNames.Panel, s.Y / 2f);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;

        float iconSize = s.Y * 0.56f;
        bool hasWord = word.Length > 0;
        if (icon != null)
        {
            var iconGo = Element("Icon", go.transform, hasWord ? Left : Middle,
                hasWord ? new Vector2(s.Y * 0.36f, 0f) : Vector2.Zero, new Vector2(iconSize, iconSize));
            var img = AddImage(iconGo, ink, icon);
            img.raycastTarget = false;
            img.preserveAspect = true;
            button.icon = img;
        }
        if (hasWord)
        {
            float left = icon != null ? s.Y * 0.36f + iconSize : 0f;
            var label = Text("Word", go.transform, word, s.Y >= 64f ? UiKit.ButtonTextSize + 6 : UiKit.ButtonTextSize,
                Left, new Vector2(left, 0f), new Vector2(s.X - left - (icon != null ? s.Y * 0.3f : 0f), s.Y), ink, TextAlignment.Center, bold: true);
            button.label = label;
        }
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button with only an icon (arrows, the mute toggle, close).</summary>
    public static Button RoundButton(string name, Transform parent, string icon, Vector2 anchor, Vector2 position, float diameter,
        Style style = Style.Secondary, Action? onClick = null) =>
        PillButton(name, parent, "", icon, anchor, position, new Vector2(diameter, diameter), style, onClick);

    /// <summary>A number chip with an icon: the label it returns is the one to write the number into.</summary>
    public static Label Chip(string name, Transform parent, string icon, Color iconColor, Vector2 anchor, Vector2 position, float width = 170f)
    {
        var go = Element(name, parent, anchor, position, new Vector2(width, UiKit.ChipHeight));
        var border = Fill("Border", go.transform, -UiKit.BorderWidth);
        AddImage(border, UiKit.PanelBorder.WithAlpha(0.55f), SpriteNames.Panel, UiKit.ChipHeight / 2f + UiKit.BorderWidth).raycastTarget = false;
        var face = Fill("Face", go.transform);
        AddImage(face, UiKit.DeepWater.WithAlpha(0.9f), SpriteNames.Panel, UiKit.ChipHeight / 2f).raycastTarget = false;
        float iconSize = UiKit.ChipHeight - 10f;
        var iconGo = Element("Icon", go.transform, Left, new Vector2(6f, 0f), new Vector2(iconSize, iconSize));
        AddImage(iconGo, iconColor, icon).raycastTarget = false;
        return Text("Value", go.transform, "0", UiKit.ChipTextSize, Left, new Vector2(iconSize + 12f, 0f),
            new Vector2(width - iconSize - 24f, UiKit.ChipHeight), UiKit.Reward, TextAlignment.Left, bold: true);
    }
}
