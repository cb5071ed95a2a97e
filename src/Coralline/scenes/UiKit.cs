using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Gameplay;

namespace Coralline.Scenes;

/// <summary>
/// The game's one UI kit: canvases, screens, rounded panels, modal dialogs, pill and round buttons,
/// number chips, text, key prompts and bars, all in the game's look. Every screen builds with these
/// rather than its own numbers so the whole game reads as one piece. Every builder takes the parent
/// first, then the name; positions are reference pixels (1280×720) from a point of the parent
/// (<see cref="Anchor"/>), with the element's pivot on that point. Colours come from <see cref="Palette"/>.
/// </summary>
public static class UiKit
{
    // Sizes in reference pixels (1280×720).
    public const float BorderWidth = 2f;
    public const float PanelCornerRadius = 22f;
    public const float ButtonHeight = 56f;
    public const float ButtonWidth = 200f;
    public const float ChipHeight = 44f;
    public const float ChipWidth = 150f;
    /// <summary>The menu screens' pearl chip, room for a large balance.</summary>
    public const float WideChipWidth = 170f;
    public const int TitleSize = 42;
    public const int BodySize = 24;
    public const int ButtonTextSize = 24;
    /// <summary>The word on the menu's large buttons (Play, Buy, Select).</summary>
    public const int LargeButtonTextSize = ButtonTextSize + 6;
    public const int ChipTextSize = 24;
    public const int PromptTextSize = 18;
    private const float PromptGap = 22f;
    private const float PromptRowHeight = 30f;

    /// <summary>A button's standard size at a given width.</summary>
    public static Vector2 ButtonSize(float width = ButtonWidth, float height = ButtonHeight) => new(width, height);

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
    public const string IconInfo = SpriteNames.Info;
    public const string IconBite = SpriteNames.Bite;
    public const string IconRun = SpriteNames.Run;
    public const string IconUp = SpriteNames.ArrowUp;
    public const string IconDown = SpriteNames.ArrowDown;
    public const string IconTarget = SpriteNames.Star;

    /// <summary>The icon when the sprite library draws it, else null (the button then shows its word alone).</summary>
    public static string? Icon(string? name) => name != null && SpriteNames.All.Contains(name) ? name : null;

    // ---- layers -------------------------------------------------------------------------------

    /// <summary>A canvas filling the window; with a parent it rides on that object (and survives loads with it).</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null) => UIFactory.Canvas(name, sortingOrder, parent);

    /// <summary>An empty element placed at a point of its parent (a group to show and hide together).</summary>
    public static RectTransform Group(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UIFactory.Group(parent, name, anchor, position, size);

    /// <summary>An empty element that fills its parent (a screen, a dialog's layer).</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f) => UIFactory.Fill(parent, name, inset);

    /// <summary>A picture that fills its parent, optionally rounded (a cover, a bar's layers, a tile's veil).</summary>
    public static Image Backdrop(Transform parent, string name, Color color, string? sprite = null, float cornerRadius = 0f, float inset = 0f)
    {
        var img = UIFactory.FullScreen(parent, name, color, inset);
        img.sprite = sprite;
        img.cornerRadius = cornerRadius;
        return img;
    }

    /// <summary>A picture at a point of its parent; white unless told, so a sprite keeps its own colours.</summary>
    public static Image Image(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        UIFactory.Image(parent, name, sprite, anchor, position, size, color);

    /// <summary>A picture drawn at run time (a portrait, a fetched picture), white so it shows as drawn, taking no presses.</summary>
    public static RawImage RawPicture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Group(parent, name, anchor, position, size);
        var raw = rect.gameObject.AddComponent<RawImage>();
        raw.color = Palette.AsDrawn;
        raw.preserveAspect = true;
        raw.raycastTarget = false;
        return raw;
    }

    /// <summary>A full-screen translucent dimmer that also stops presses reaching what lies behind a dialog.</summary>
    public static Image Dimmer(Transform parent, Color? color = null) => UIFactory.FullScreen(parent, "Dim", color ?? Palette.Dim);

    /// <summary>
    /// A rounded translucent deep-blue panel; the renderer gives every panel picture its soft shadow
    /// and 2 px light border. Returns the panel's rect; put its contents under it.
    /// </summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var body = UIFactory.Panel(parent, name, anchor, position, size, fill ?? Palette.PanelFill);
        body.cornerRadius = PanelCornerRadius;
        return body.rectTransform;
    }

    /// <summary>A modal dialog: its full-screen layer (shown and hidden as one) and the panel for its contents.</summary>
    public readonly record struct Modal(GameObject root, RectTransform panel);

    /// <summary>
    /// The one dialog scaffold: a layer over the whole canvas, a dimmer that keeps presses from what lies
    /// behind, and a nearly opaque panel that pops in each time the dialog opens. It starts hidden.
    /// </summary>
    public static Modal Dialog(Transform canvas, string name, Vector2 panelSize, Vector2 panelOffset = default)
    {
        var modal = Scaffold(canvas, name, "Panel", panelSize, panelOffset, Palette.DialogFill, null, startHidden: true);
        PopIn.Dialog(modal.panel);
        return modal;
    }

    /// <summary>
    /// The same scaffold as the menu's overlays wear it: the translucent panel named "Box", no pop, and shown
    /// until the menu hides it (its screens open and close it).
    /// </summary>
    public static Modal Overlay(Transform canvas, string name, Vector2 panelSize, Color? dim = null) =>
        Scaffold(canvas, name, "Box", panelSize, Vector2.Zero, Palette.PanelFill, dim, startHidden: false);

    private static Modal Scaffold(Transform canvas, string name, string panelName, Vector2 panelSize, Vector2 panelOffset, Color fill, Color? dim, bool startHidden)
    {
        var root = Fill(canvas, name);
        if (startHidden) root.gameObject.SetActive(false);
        Dimmer(root.transform, dim);
        var panel = Panel(root.transform, panelName, Anchor.Center, panelOffset, panelSize, fill);
        return new Modal(root.gameObject, panel);
    }

    // ---- text ---------------------------------------------------------------------------------

    /// <summary>A label in the game's font; long text shrinks (to half at most) rather than spill out of its box.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, TextAlignment align = TextAlignment.Center, bool bold = false)
    {
        var l = UIFactory.Label(parent, name, text, anchor, position, box, fontSize, align, color ?? Palette.Text);
        l.bold = bold;
        l.shrinkToFit = true;
        return l;
    }

    /// <summary>A large title near the top of a panel.</summary>
    public static Label Title(Transform panel, string text, float y = 26f, Color? color = null) =>
        Text(panel, "Title", text, TitleSize, Anchor.Top, new Vector2(0, y), new Vector2(PanelWidthOf(panel) - 40f, 56f), color ?? Palette.Reward, bold: true);

    /// <summary>Readable body text, wrapped inside the panel.</summary>
    public static Label Body(Transform panel, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Text(panel, name, text, BodySize, anchor, position, size, color);

    // ---- buttons ------------------------------------------------------------------------------

    /// <summary>The one set of button looks.</summary>
    public enum ButtonStyle
    {
        /// <summary>The brightest thing on screen: one a screen.</summary>
        Primary,
        Secondary,
        Danger,
        /// <summary>Something given for free (a video's reward, rating).</summary>
        Reward,
        /// <summary>Small outside links that sit back.</summary>
        Quiet,
    }

    /// <summary>A pill button with an icon and a word; hover and press show on its face.</summary>
    public static Button PillButton(Transform parent, string name, string word, string? icon, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, ButtonStyle style = ButtonStyle.Secondary, float textSize = ButtonTextSize)
    {
        var (fill, text) = style switch
        {
            ButtonStyle.Primary => (Palette.PrimaryButton, Palette.PrimaryButtonText),
            ButtonStyle.Danger => (Palette.DangerButton, Palette.Pearl),
            ButtonStyle.Reward => (Palette.RewardButton, Palette.Pearl),
            ButtonStyle.Quiet => (Palette.QuietButton, Palette.SecondaryButtonText),
            _ => (Palette.SecondaryButton, Palette.SecondaryButtonText),
        };
        var b = UIFactory.Button(parent, name, word, Icon(icon), anchor, position, size, onClick, fill);
        if (b.label != null)
        {
            b.label.color = text;
            b.label.fontSize = textSize;
        }
        if (b.icon != null) b.icon.color = text;
        return b;
    }

    /// <summary>A round icon-only button (pause, arrows, mute, close); it shows <paramref name="fallbackWord"/> while the sprite library lacks its icon.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float diameter = 64f,
        Action? onClick = null, string fallbackWord = "")
    {
        var b = UIFactory.Button(parent, name, Icon(icon) == null ? fallbackWord : null, Icon(icon), anchor, position, new Vector2(diameter, diameter), onClick, Palette.PanelFill);
        if (b.icon != null) b.icon.color = Palette.Pearl;
        if (b.label != null) { b.label.color = Palette.Pearl; b.label.fontSize = diameter * 0.42f; }
        return b;
    }

    /// <summary>A round icon button in a given face colour (the rating stars).</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float diameter, Color face, Color iconColor)
    {
        var b = UIFactory.Button(parent, name, null, icon, anchor, position, new Vector2(diameter, diameter), null, face);
        if (b.icon != null) b.icon.color = iconColor;
        return b;
    }

    // ---- numbers, prompts, bars ---------------------------------------------------------------

    /// <summary>A number that matters, in its own chip with an icon. Returns the number's label.</summary>
    public static Label Chip(Transform parent, string name, string icon, string text, Vector2 anchor, Vector2 position, float width = ChipWidth, Color? iconColor = null)
    {
        var bg = UIFactory.Panel(parent, name, anchor, position, new Vector2(width, ChipHeight), Palette.PanelFill);
        bg.cornerRadius = ChipHeight * 0.5f;
        bg.raycastTarget = false;
        var root = bg.transform;
        var ic = UIFactory.Image(root, "Icon", Icon(icon) ?? SpriteNames.Circle, Anchor.Left, new Vector2(6f, 0), new Vector2(ChipHeight - 10f, ChipHeight - 10f), iconColor ?? Palette.Reward);
        ic.raycastTarget = false;
        ic.preserveAspect = true;
        var l = UIFactory.Label(root, "Value", text, Anchor.Right, new Vector2(-14f, 0), new Vector2(width - ChipHeight - 16f, ChipHeight), ChipTextSize, TextAlignment.Right, Palette.Text);
        l.bold = true;
        return l;
    }

    /// <summary>A desktop key prompt: the key in a small cap, then what it does ("Space" + "bite").</summary>
    public static RectTransform KeyPrompt(Transform parent, string key, string action, Vector2 anchor, Vector2 position)
    {
        float keyWidth = 18f + key.Length * 10f;
        float width = keyWidth + 14f + action.Length * 10f;
        var root = UIFactory.Group(parent, "Prompt " + key, anchor, position, new Vector2(width, 30f));
        var cap = UIFactory.Image(root.transform, "Key", SpriteNames.Panel, Anchor.Left, Vector2.Zero, new Vector2(keyWidth, 28f), Palette.Pearl.WithAlpha(0.92f));
        cap.cornerRadius = 6f;
        cap.raycastTarget = false;
        var k = UIFactory.Label(cap.transform, "Text", key, Anchor.Center, Vector2.Zero, new Vector2(keyWidth, 28f), PromptTextSize, TextAlignment.Center, Palette.DeepWater);
        k.bold = true;
        UIFactory.Label(root.transform, "Action", action, Anchor.Right, Vector2.Zero, new Vector2(width - keyWidth - 8f, 28f), PromptTextSize, TextAlignment.Left, Palette.Text);
        return root;
    }

    /// <summary>
    /// A row of key prompts ("Enter" + "play"), laid out from the row's left edge to the right with
    /// <paramref name="gap"/> between them, each centred on the row's height; the row is as wide as they take.
    /// </summary>
    public static RectTransform PromptRow(Transform parent, string name, Vector2 anchor, Vector2 position, float gap, float height,
        params (string key, string action)[] prompts)
    {
        var row = Group(parent, name, anchor, position, new Vector2(1f, height));
        if (prompts.Any(p => p.key.Contains('{', StringComparison.Ordinal)))
        {
            // Keys named by action ("{Bite}") follow the bindings and the device in use.
            var follow = row.gameObject.AddComponent<BoundPrompts>();
            follow.prompts = prompts;
            follow.gap = gap;
            follow.height = height;
            follow.Relay();
        }
        else LayPrompts(row, gap, height, prompts);
        return row;
    }

    /// <summary>Lays a prompt row's contents afresh: its backplate, then the prompts left to right.</summary>
    public static void LayPrompts(RectTransform row, float gap, float height, (string key, string action)[] prompts)
    {
        for (int i = row.transform.childCount - 1; i >= 0; i--)
        {
            var child = row.transform.GetChild(i).gameObject;
            child.transform.SetParent(null);
            GameObject.Destroy(child);
        }
        // The words beside the caps are light: a dark plate under the whole row keeps them readable
        // whatever the reef behind is (first child, so it is drawn under the prompts).
        var plate = Backdrop(row.transform, "Backplate", Palette.PromptPlate, SpriteNames.Panel, PromptPlatePadding + height * 0.5f, -PromptPlatePadding);
        plate.raycastTarget = false;
        float x = 0f;
        foreach (var (key, action) in prompts)
        {
            var p = KeyPrompt(row.transform, key, action, Anchor.Left, new Vector2(x, 0f));
            x += p.sizeDelta.X + gap;
        }
        row.sizeDelta = new Vector2(Math.Max(1f, x - gap), height);
    }

    /// <summary>How far a prompt row's backplate reaches beyond its prompts.</summary>
    public const float PromptPlatePadding = 8f;

    /// <summary>The menu's prompt row, with its usual spacing.</summary>
    public static RectTransform PromptRow(Transform parent, string name, Vector2 anchor, Vector2 position, params (string key, string action)[] prompts) =>
        PromptRow(parent, name, anchor, position, PromptGap, PromptRowHeight, prompts);

    /// <summary>A thin progress bar (loading, countdowns); returns the fill image to drive.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var track = UIFactory.Image(parent, name, SpriteNames.Panel, anchor, position, size, Palette.DeepWater.WithAlpha(0.9f));
        track.cornerRadius = size.Y * 0.5f;
        track.raycastTarget = false;
        var bar = Backdrop(track.transform, "Fill", fill ?? Palette.Reward, SpriteNames.Panel, size.Y * 0.5f - 3f, 3f);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>The big loading bar: a light rim, a deep track and a golden fill; returns the fill to drive.</summary>
    public static Image FramedBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bar = Group(parent, name, anchor, position, size);
        float round = size.Y * 0.5f;
        Backdrop(bar.transform, "Track", Palette.PanelBorder, SpriteNames.Panel, round + BorderWidth, -BorderWidth);
        Backdrop(bar.transform, "Back", Palette.DeepWater, SpriteNames.Panel, round);
        var fill = Backdrop(bar.transform, "Fill", Palette.Reward, SpriteNames.Panel, round - 4f, 4f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    /// <summary>A slider on the game's dark track.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min = 0f, float max = 1f, float value = 0f) =>
        UIFactory.Slider(parent, name, anchor, position, size, min, max, value, Palette.SliderTrack);

    /// <summary>The on-screen stick: a faint ring that takes the drag, with a brighter knob.</summary>
    public static Joystick Joystick(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter)
    {
        var stick = UIFactory.Joystick(parent, name, anchor, position, diameter);
        stick.targetGraphic!.color = Palette.StickRing;
        stick.knob!.GetComponent<Image>()!.color = Palette.StickKnob;
        return stick;
    }

    /// <summary>The round minimap on its translucent deep-blue disc.</summary>
    public static Minimap Minimap(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, float worldRadius)
    {
        var map = UIFactory.Minimap(parent, name, anchor, position, diameter, worldRadius);
        map.backgroundColor = Palette.HudMinimapBackdrop;
        return map;
    }

    private static float PanelWidthOf(Transform panel) => RectTransform.Of(panel.gameObject).sizeDelta.X;
}
