/*
 * Builds the reader's dialog under a canvas and joins its working pieces: the tabs, a
 * ScrollingText fed with a fixed pool of line labels, its scroll bar and arrows, and the
 * ReadingDialog that the tabs and the close button call. Build returns handles in Parts; the menu
 * scene passes the dialog to the menu controller and adds click sounds to the buttons. Page, track
 * and down arrow are sized or placed from the same row count and line height, so they move
 * together when either changes.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes.Menu;

/// <summary>The privacy and terms reader: tabs, a scrolling text with its bar, Close, and the keys that scroll.</summary>
public static class ReadingPanel
{
    private const float TextWidth = 740f;
    private const float LineHeight = 27f;
    /// <summary>
    /// 15 rows of 27 units make a page 405 high, which runs from 156 down to 561 in the 680-high
    /// dialog.
    /// </summary>
    private const int Rows = 15;

    public sealed class Parts
    {
        public ReadingDialog dialog = null!;
        public Button privacyTab = null!;
        public Button termsTab = null!;
        public Button close = null!;
        public Button up = null!;
        public Button down = null!;
    }

    public static Parts Build(Transform canvas)
    {
        var (root, box) = UiKit.Dialog(canvas, "ReadingDialog", new Vector2(860f, 680f));
        var p = new Parts();
        var b = box.transform;
        UiKit.Title(b, "Privacy and terms");
        p.close = UiKit.RoundButton(b, "CloseReading", SpriteNames.Close, Anchor.TopRight, new Vector2(-16f, 16f), 52f);

        p.privacyTab = UiKit.PillButton(b, "PrivacyTab", "Privacy", null, Anchor.Top, new Vector2(-110f, 86f), UiKit.ButtonSize(200f, 44f), style: UiKit.ButtonStyle.Quiet);
        p.termsTab = UiKit.PillButton(b, "TermsTab", "Terms of use", null, Anchor.Top, new Vector2(110f, 86f), UiKit.ButtonSize(200f, 44f), style: UiKit.ButtonStyle.Quiet);
        // The marks share the tabs' x; their y of 134 is the tabs' top at 86, plus the height of
        // 44, plus a gap of 4.
        var privacyMark = Mark(b, new Vector2(-110f, 134f));
        var termsMark = Mark(b, new Vector2(110f, 134f));

        var page = UiKit.Group(b, "Page", Anchor.Top, new Vector2(-16f, 156f), new Vector2(TextWidth, Rows * LineHeight));
        // Nearly opaque, so what lies behind the dialog does not show through the text.
        UiKit.Backdrop(page.transform, "Paper", Palette.DeepWater.WithAlpha(0.92f), SpriteNames.Panel, 12f, -12f).raycastTarget = false;
        var scrolling = page.gameObject.AddComponent<ScrollingText>();
        // Lines get 732 units against the labels' 740, and the labels do not wrap, so breaking the
        // text is left to ScrollingText.
        scrolling.wrapWidth = TextWidth - 8f;
        scrolling.fontSize = 19f;
        scrolling.headingSize = 24f;
        scrolling.bodyColor = Palette.Text;
        scrolling.headingColor = Palette.Reward;
        for (int i = 0; i < Rows; i++)
        {
            var row = UiKit.Text(page.transform, "Line" + i, "", 19f, Anchor.TopLeft, new Vector2(0f, i * LineHeight), new Vector2(TextWidth, LineHeight), align: TextAlignment.Left);
            // Shrinking or wrapping would give single rows another text size or height and break
            // the even 27-unit grid.
            row.shrinkToFit = false;
            row.wrap = false;
            scrolling.rows.Add(row);
        }
        // The 88 taken off is two 40-unit arrows with a gap of 4 beside each: up arrow 156 to 196,
        // track 200 to 517, down arrow 521 to 561.
        var track = UiKit.Image(b, "ScrollTrack", SpriteNames.Panel, Anchor.Top, new Vector2(TextWidth * 0.5f + 12f, 200f), new Vector2(10f, Rows * LineHeight - 88f),
            Palette.DeepWater.WithAlpha(0.9f));
        track.cornerRadius = 5f;
        track.raycastTarget = false;
        var thumb = UiKit.Image(track.transform, "Thumb", SpriteNames.Panel, Anchor.Top, Vector2.Zero, new Vector2(10f, 40f), Palette.Pearl.WithAlpha(0.8f));
        thumb.cornerRadius = 5f;
        thumb.raycastTarget = false;
        scrolling.track = track.rectTransform;
        scrolling.thumb = thumb.rectTransform;
        p.up = UiKit.RoundButton(b, "ScrollUp", SpriteNames.ArrowUp, Anchor.Top, new Vector2(TextWidth * 0.5f + 12f, 156f), 40f);
        p.down = UiKit.RoundButton(b, "ScrollDown", SpriteNames.ArrowDown, Anchor.Top, new Vector2(TextWidth * 0.5f + 12f, 156f + Rows * LineHeight - 40f), 40f);
        // A step is 14, one less than the 15 rows, and negative for up.
        p.up.onClick.AddListener(() => scrolling.ScrollBy(-(Rows - 1)));
        p.down.onClick.AddListener(() => scrolling.ScrollBy(Rows - 1));

        UiKit.PromptRow(b, "Keys", Anchor.BottomLeft, new Vector2(36f, -26f), ("{UpDown}", "scroll"), ("{Pages}", "page"), ("{Escape}", "close"));

        p.dialog = root.AddComponent<ReadingDialog>();
        p.dialog.text = scrolling;
        p.dialog.privacyMark = privacyMark;
        p.dialog.termsMark = termsMark;
        // The handlers bind to the dialog object at this point, so p.dialog must be set first.
        p.privacyTab.onClick.AddListener(p.dialog.ShowPrivacy);
        p.termsTab.onClick.AddListener(p.dialog.ShowTerms);
        p.close.onClick.AddListener(p.dialog.Close);
        // The prompt row above just draws the hint; this gives the close button its key.
        p.close.shortcutKey = Key.Escape;
        return p;
    }

    /// <summary>A short bright bar under the open tab.</summary>
    private static GameObject Mark(Transform parent, Vector2 at)
    {
        var m = UiKit.Image(parent, "TabMark", SpriteNames.Panel, Anchor.Top, at, new Vector2(120f, 5f), Palette.Reward);
        m.cornerRadius = 2.5f;
        m.raycastTarget = false;
        return m.gameObject;
    }
}
