using System.Numerics;

namespace Coralline.Scenes;

/// <summary>
/// The shared look of every screen: colours, sizes and builders for rounded panels, pill buttons
/// with an icon and a word, number chips, titles and key prompts. Screens use these rather than
/// their own numbers so the whole game reads as one piece. Positions are reference pixels (1280×720);
/// anchors are fractions of the parent with the element's pivot on its anchor (see UIFactory).
/// </summary>
public static class UiKit
{
    // Palette.
    public static readonly Color DeepWater = Color.FromHex("0B3D5C");
    public static readonly Color MidWater = Color.FromHex("1B6F8F");
    public static readonly Color Surface = Color.FromHex("7FD4E0");
    public static readonly Color Sand = Color.FromHex("E8D3A2");
    public static readonly Color Coral = Color.FromHex("FF7F6A");
    public static readonly Color Amber = Color.FromHex("FFB347");
    public static readonly Color Lilac = Color.FromHex("B07CE8");
    public static readonly Color Kelp = Color.FromHex("3E8E5A");
    public static readonly Color Pearl = Color.FromHex("F4F1EA");
    public static readonly Color Danger = Color.FromHex("F0506E");
    public static readonly Color Reward = Color.FromHex("FFD166");

    /// <summary>Panel backdrop: translucent deep blue.</summary>
    public static readonly Color PanelFill = DeepWater.WithAlpha(0.86f);
    /// <summary>A modal dialog's panel: nearly opaque, so the HUD and banners behind it never show through its text.</summary>
    public static readonly Color DialogFill = DeepWater.WithAlpha(0.96f);
    /// <summary>The 2 px light border around panels.</summary>
    public static readonly Color PanelBorder = Surface.WithAlpha(0.9f);
    public static readonly Color Shadow = Color.black.WithAlpha(0.35f);
    /// <summary>Screen dimmer behind modal dialogs.</summary>
    public static readonly Color Dim = Color.FromHex("04121C", 0.62f);
    public static readonly Color Text = Pearl;
    public static readonly Color TextMuted = Color.FromHex("B9D9E3");

    /// <summary>The primary action is the brightest thing on screen.</summary>
    public static readonly Color PrimaryButton = Reward;
    public static readonly Color PrimaryButtonText = DeepWater;
    public static readonly Color SecondaryButton = MidWater;
    public static readonly Color SecondaryButtonText = Pearl;
    public static readonly Color DangerButton = Danger;

    // Sizes in reference pixels (1280×720).
    public const float BorderWidth = 2f;
    public const float PanelCornerRadius = 22f;
    public const float ShadowOffset = 6f;
    public const float ButtonHeight = 56f;
    public const float ButtonWidth = 200f;
    public const float ChipHeight = 44f;
    public const int TitleSize = 42;
    public const int BodySize = 24;
    public const int ButtonTextSize = 24;
    public const int ChipTextSize = 24;
    public const int PromptTextSize = 18;

    // Icons the sprite library draws; words carry the meaning where no picture fits.
    public const string IconHome = SpriteNames.Home;
    public const string IconRestart = SpriteNames.Restart;
    public const string IconNext = SpriteNames.ArrowRight;
    public const string IconResume = SpriteNames.Play;
    public const string IconPause = SpriteNames.Pause;
    public const string IconVideo = SpriteNames.Video;
    public const string IconRate = SpriteNames.Star;
    public const string IconPearl = SpriteNames.Pearl;
    public const string IconHeart = SpriteNames.Heart;
    public const string IconClock = SpriteNames.Clock;
    public const string IconClose = SpriteNames.Close;
    public const string IconGift = SpriteNames.Gift;
    public const string IconInfo = SpriteNames.Info;
    public const string IconBite = SpriteNames.Bite;
    public const string IconRun = SpriteNames.Run;
    public const string IconUp = SpriteNames.ArrowUp;
    public const string IconDown = SpriteNames.ArrowDown;
    public const string IconTarget = SpriteNames.Star;

    /// <summary>The icon when the sprite library draws it, else null (the button then shows its word alone).</summary>
    public static string? Icon(string? name) => name != null && SpriteNames.All.Contains(name) ? name : null;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public enum ButtonKind { Primary, Secondary, Danger, Reward }

    /// <summary>A full-screen translucent dimmer that also stops presses reaching the HUD behind a dialog.</summary>
    public static Image Dimmer(Transform parent, string name = "Dim") => UIFactory.FullScreen(parent, name, Dim);

    /// <summary>
    /// A rounded translucent deep-blue panel; the renderer gives every panel picture its soft shadow
    /// and 2 px light border. Returns the panel's rect; put its contents under it.
    /// </summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var body = UIFactory.Panel(parent, name, anchor, position, size, fill ?? PanelFill);
        body.cornerRadius = PanelCornerRadius;
        return body.rectTransform;
    }

    /// <summary>A large title near the top of a panel.</summary>
    public static Label Title(Transform panel, string text, float y = 26f, Color? color = null)
    {
        var l = UIFactory.Label(panel, "Title", text, TopCenter, new Vector2(0, y), new Vector2(PanelWidthOf(panel) - 40f, 56f), TitleSize, TextAlignment.Center, color ?? Reward);
        l.bold = true;
        return l;
    }

    /// <summary>Readable body text, wrapped inside the panel.</summary>
    public static Label Body(Transform panel, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var l = UIFactory.Label(panel, name, text, anchor, position, size, BodySize, TextAlignment.Center, color ?? Text);
        l.wrap = true;
        l.shrinkToFit = true;
        return l;
    }

    /// <summary>A pill button with an icon and a word; the primary one is the brightest thing on screen.</summary>
    public static Button PillButton(Transform parent, string name, string word, string? icon, Vector2 anchor, Vector2 position,
        Action? onClick = null, ButtonKind kind = ButtonKind.Secondary, float width = ButtonWidth, float height = ButtonHeight)
    {
        var (fill, text) = kind switch
        {
            ButtonKind.Primary => (PrimaryButton, PrimaryButtonText),
            ButtonKind.Danger => (DangerButton, Pearl),
            ButtonKind.Reward => (Kelp, Pearl),
            _ => (SecondaryButton, SecondaryButtonText),
        };
        var b = UIFactory.Button(parent, name, word, Icon(icon), anchor, position, new Vector2(width, height), onClick, fill);
        if (b.label != null)
        {
            b.label.color = text;
            b.label.fontSize = ButtonTextSize;
        }
        if (b.icon != null) b.icon.color = text;
        return b;
    }

    /// <summary>A round icon-only button (pause, info) for the HUD corners.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, Action? onClick = null, float diameter = 64f) =>
        RoundButton(parent, name, icon, "", anchor, position, onClick, diameter);

    /// <summary>A round button that shows <paramref name="fallbackWord"/> while the sprite library lacks its icon.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, string fallbackWord, Vector2 anchor, Vector2 position, Action? onClick = null, float diameter = 64f)
    {
        var b = UIFactory.Button(parent, name, Icon(icon) == null ? fallbackWord : null, Icon(icon), anchor, position, new Vector2(diameter, diameter), onClick, PanelFill);
        if (b.icon != null) b.icon.color = Pearl;
        if (b.label != null) { b.label.color = Pearl; b.label.fontSize = diameter * 0.42f; }
        return b;
    }

    /// <summary>A number that matters, in its own chip with an icon. Returns the number's label.</summary>
    public static Label Chip(Transform parent, string name, string icon, string text, Vector2 anchor, Vector2 position, float width = 150f, Color? iconColor = null)
    {
        var bg = UIFactory.Panel(parent, name, anchor, position, new Vector2(width, ChipHeight), PanelFill);
        bg.cornerRadius = ChipHeight * 0.5f;
        bg.raycastTarget = false;
        var root = bg.transform;
        var ic = UIFactory.Image(root, "Icon", Icon(icon) ?? SpriteNames.Circle, new Vector2(0f, 0.5f), new Vector2(6f, 0), new Vector2(ChipHeight - 10f, ChipHeight - 10f), iconColor ?? Reward);
        ic.raycastTarget = false;
        ic.preserveAspect = true;
        var l = UIFactory.Label(root, "Value", text, new Vector2(1f, 0.5f), new Vector2(-14f, 0), new Vector2(width - ChipHeight - 16f, ChipHeight), ChipTextSize, TextAlignment.Right, Text);
        l.bold = true;
        return l;
    }

    /// <summary>A desktop key prompt: the key in a small cap, then what it does ("Space" + "bite").</summary>
    public static RectTransform KeyPrompt(Transform parent, string key, string action, Vector2 anchor, Vector2 position)
    {
        float keyWidth = 18f + key.Length * 10f;
        float width = keyWidth + 14f + action.Length * 10f;
        var root = UIFactory.Group(parent, "Prompt " + key, anchor, position, new Vector2(width, 30f));
        var cap = UIFactory.Image(root.transform, "Key", SpriteNames.Panel, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(keyWidth, 28f), Pearl.WithAlpha(0.92f));
        cap.cornerRadius = 6f;
        cap.raycastTarget = false;
        var k = UIFactory.Label(cap.transform, "Text", key, Center, Vector2.Zero, new Vector2(keyWidth, 28f), PromptTextSize, TextAlignment.Center, DeepWater);
        k.bold = true;
        UIFactory.Label(root.transform, "Action", action, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width - keyWidth - 8f, 28f), PromptTextSize, TextAlignment.Left, Text);
        return root;
    }

    /// <summary>A thin progress bar (loading, countdowns); returns the fill image to drive.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var track = UIFactory.Image(parent, name, SpriteNames.Panel, anchor, position, size, DeepWater.WithAlpha(0.9f));
        track.cornerRadius = size.Y * 0.5f;
        track.raycastTarget = false;
        var bar = UIFactory.FullScreen(track.transform, "Fill", fill ?? Reward, 3f);
        bar.sprite = SpriteNames.Panel;
        bar.cornerRadius = size.Y * 0.5f - 3f;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }

    private static float PanelWidthOf(Transform panel) => RectTransform.Of(panel.gameObject).sizeDelta.X;
}
