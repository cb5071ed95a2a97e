/*
 * Builds two UI trees around the cross-promotion list and hands back their parts as a Dialog or a
 * Card. MoreGames and OutcomeCard work in the same order: they lay out the picture frame, title
 * and visit button, then pass them to Wire, which stores them on a CrossPromotionGO component.
 * After that the button clicks call methods on that component, and nothing is kept in this static
 * class. In both trees the component sits on a group that contains the visuals, so hiding the
 * visuals leaves the component's own object active.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Services;

namespace Coralline.Scenes.Services;

/// <summary>
/// The places a player meets the cross-promotion list: the main menu's "More games" dialog (a large
/// picture, the title, "Visit page", and arrows to browse) and a compact card beside the level-complete
/// and level-failed dialogs. Each is a <see cref="CrossPromotionGO"/> that hides its card while there is
/// no list.
/// </summary>
public static class PromotionPanels
{
    /// <summary>The promoted games' pictures are drawn 16:9.</summary>
    private static Vector2 Picture(float width) => new(width, MathF.Round(width * 9f / 16f));

    /// <summary>
    /// The null! initialisers only quiet the compiler. MoreGames sets root at creation and the
    /// other fields before it returns, so a Dialog made any other way holds nulls.
    /// </summary>
    public sealed class Dialog
    {
        public GameObject root = null!;
        public CrossPromotionGO panel = null!;
        public Button visit = null!;
        public Button previous = null!;
        public Button next = null!;
        public Button close = null!;
    }

    /// <summary>The "More games" dialog; it starts hidden.</summary>
    public static Dialog MoreGames(Transform canvas)
    {
        var (root, box) = UiKit.Dialog(canvas, "MoreGamesDialog", new Vector2(660f, 610f));
        var d = new Dialog { root = root };
        var b = box.transform;
        UiKit.Title(b, "More games");
        UiKit.Text(b, "Subtitle", "Free games made by other people, to try next", UiKit.BodySize - 4, Anchor.Top, new Vector2(0f, 84f),
            new Vector2(580f, 30f), Palette.MutedText);
        d.close = UiKit.RoundButton(b, "CloseMoreGames", SpriteNames.Close, Anchor.TopRight, new Vector2(-16f, 16f), 52f);

        var area = UiKit.Group(b, "Promotion", Anchor.Top, new Vector2(0f, 124f), new Vector2(620f, 400f));
        d.panel = area.gameObject.AddComponent<CrossPromotionGO>();
        var visuals = UiKit.Fill(area.transform, "Visuals").gameObject;
        var a = visuals.transform;
        // Picture(480) gives 480 by 270, and the rows below hang from that height. The frame ends
        // at 278, the title runs from 282 to 324 and the button starts at 334, inside the group's
        // height of 400.
        var size = Picture(480f);
        var (picture, missing) = PictureFrame(a, Anchor.Top, Vector2.Zero, size, "The picture is on its way");
        var title = UiKit.Text(a, "GameTitle", "", 30f, Anchor.Top, new Vector2(0f, size.Y + 12f), new Vector2(560f, 42f), Palette.Text, bold: true);
        d.visit = UiKit.PillButton(a, "Visit", "Visit page", SpriteNames.ArrowRight, Anchor.Top, new Vector2(0f, size.Y + 64f),
            UiKit.ButtonSize(260f, 60f), style: UiKit.ButtonStyle.Primary);
        // The arrows sit 240 + 36 = 276 either side of the middle, so a 52 wide button reaches 302
        // and stays within the group's half width of 310. Taking 26, half the button, from half
        // the picture's height centres them on the picture.
        d.previous = UiKit.RoundButton(a, "Previous", SpriteNames.ArrowLeft, Anchor.Top, new Vector2(-size.X * 0.5f - 36f, size.Y * 0.5f - 26f), 52f);
        d.next = UiKit.RoundButton(a, "Next", SpriteNames.ArrowRight, Anchor.Top, new Vector2(size.X * 0.5f + 36f, size.Y * 0.5f - 26f), 52f);
        // A sibling of the visuals, not a child, so it can show while they are hidden.
        var empty = UiKit.Text(area.transform, "Empty", "No other games to show right now.", UiKit.BodySize, Anchor.Center, new Vector2(0f, -20f),
            new Vector2(560f, 40f), Palette.MutedText);

        // These hints are plain text and must be kept in step with the shortcut keys set below.
        UiKit.PromptRow(b, "Keys", Anchor.Bottom, new Vector2(0f, -22f), ("{LeftRight}", "browse"), ("{Enter}", "visit page"), ("{Escape}", "close"));

        Wire(d.panel, picture, missing, title, d.visit, visuals, empty.gameObject);
        d.previous.onClick.AddListener(d.panel.Previous);
        d.next.onClick.AddListener(d.panel.Next);
        d.previous.shortcutKey = Key.Left;
        d.next.shortcutKey = Key.Right;
        d.visit.shortcutKey = Key.Enter;
        // Space too, which is the gamepad's A; its B is Escape, which closes.
        d.visit.gameObject.AddComponent<Coralline.Menus.KeyShortcut>().keys = new[] { Key.Space };
        // Closing only deactivates the root, so the same dialog can be shown again without
        // building or wiring it anew.
        d.close.onClick.AddListener(() => root.SetActive(false));
        d.close.shortcutKey = Key.Escape;
        return d;
    }

    public const float CardWidth = 264f;
    public const float CardHeight = 318f;

    public sealed class Card
    {
        public GameObject root = null!;
        public CrossPromotionGO panel = null!;
        public Button visit = null!;
    }

    /// <summary>The compact card beside an outcome dialog, in the dialog's own layer; V presses its button.</summary>
    public static Card OutcomeCard(Transform dialogLayer, Vector2 offset)
    {
        var area = UiKit.Group(dialogLayer, "MoreGamesCard", Anchor.Right, offset, new Vector2(CardWidth, CardHeight));
        var c = new Card { root = area.gameObject };
        c.panel = area.gameObject.AddComponent<CrossPromotionGO>();
        var card = UiKit.Panel(area.transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), Palette.DialogFill);
        var t = card.transform;
        UiKit.Text(t, "Caption", "More games", UiKit.PromptTextSize + 2, Anchor.Top, new Vector2(0f, 12f), new Vector2(240f, 26f), Palette.MutedText);
        // Picture(232) works out 130.5, which MathF.Round takes to the even 130. The frame adds 8
        // and so ends at 42 + 138 = 180, just where the title starts.
        var size = Picture(CardWidth - 32f);
        var (picture, missing) = PictureFrame(t, Anchor.Top, new Vector2(0f, 42f), size, "Picture on its way");
        var title = UiKit.Text(t, "GameTitle", "", 22f, Anchor.Top, new Vector2(0f, 42f + size.Y + 8f), new Vector2(CardWidth - 24f, 30f), Palette.Text, bold: true);
        c.visit = UiKit.PillButton(t, "Visit", "Visit page", null, Anchor.Bottom, new Vector2(0f, -62f), UiKit.ButtonSize(200f, 44f));
        c.visit.shortcutKey = Key.V;
        UiKit.PromptRow(t, "Keys", Anchor.Bottom, new Vector2(0f, -14f), ("V", "visit page"));
        // The whole card counts as the visuals and there is no empty notice, so hiding it leaves
        // nothing of the panel on screen.
        Wire(c.panel, picture, missing, title, c.visit, card.gameObject, null);
        return c;
    }

    /// <summary>The picture in a dark rounded frame, with a quiet word in its place while it is missing.</summary>
    private static (RawImage picture, GameObject missing) PictureFrame(Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string waiting)
    {
        // The extra 8 leaves a border of 4 on each side of the picture.
        var frame = UiKit.Image(parent, "PictureFrame", SpriteNames.Panel, anchor, at, size + new Vector2(8f, 8f), Palette.DeepWater);
        frame.cornerRadius = 12f;
        frame.raycastTarget = false;
        var pictureRect = UiKit.Group(frame.transform, "Picture", Anchor.Center, Vector2.Zero, size);
        var picture = pictureRect.gameObject.AddComponent<RawImage>();
        // A picture of another shape is fitted without stretching, and the dark frame shows in the
        // space left over.
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var missing = UiKit.Text(frame.transform, "Waiting", waiting, UiKit.PromptTextSize, Anchor.Center, Vector2.Zero, size, Palette.MutedText);
        return (picture, missing.gameObject);
    }

    private static void Wire(CrossPromotionGO panel, RawImage picture, GameObject missing, Label title, Button visit, GameObject visuals, GameObject? empty)
    {
        panel.crossPromotionImage = picture;
        panel.pictureMissing = missing;
        panel.gameTitle = title;
        panel.downloadButton = visit;
        panel.visuals = visuals;
        panel.emptyNotice = empty;
        visit.onClick.AddListener(panel.Download);
    }
}
