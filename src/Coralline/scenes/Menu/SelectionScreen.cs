/*
 * Lays out the mermaid selection screen and returns its pieces in Parts, without attaching any
 * click handler. The menu scene then hands the pieces to the selection store, the menu controller,
 * the name plate and the customization panel, and wires the buttons and their keys. Name, state,
 * balance and price start as empty or "0" and are written through the returned labels. The root is
 * returned active and the menu scene hides it, while the accessories button and the notice are
 * already hidden here.
 */
using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes.Menu;

/// <summary>The mermaid selection overlay: back, title, pearls, arrows, name plate, price plate, buy, select, customize, notice.</summary>
public static class SelectionScreen
{
    /// <summary>
    /// The fields are null until Build fills them, so take an instance from Build rather than
    /// making one.
    /// </summary>
    public sealed class Parts
    {
        public GameObject root = null!;
        public Label pearls = null!;
        public Button back = null!;
        public Button left = null!;
        public Button right = null!;
        public GameObject pricePlate = null!;
        public Label priceText = null!;
        public Button buy = null!;
        public Button select = null!;
        public Button customize = null!;
        public Label nameText = null!;
        public Label stateText = null!;
        public GameObject notice = null!;
        public Button noticeOk = null!;
        /// <summary>
        /// The two plates and the key hints are exposed so the customization panel can hide them
        /// while it is open.
        /// </summary>
        public GameObject titlePlate = null!;
        public GameObject namePlate = null!;
        public GameObject keys = null!;
    }

    public static Parts Build(Transform canvas)
    {
        var p = new Parts();
        p.root = UiKit.Fill(canvas, "SelectionScene").gameObject;
        var t = p.root.transform;

        p.back = UiKit.PillButton(t, "Back", "Back", SpriteNames.ArrowLeft, Anchor.TopLeft, new Vector2(24f, 20f), new Vector2(150f, 52f));
        // Below the top edge, where the ad banner sits.
        var title = UiKit.Panel(t, "TitlePlate", Anchor.Top, new Vector2(0f, 62f), new Vector2(420f, 56f));
        p.titlePlate = title.gameObject;
        UiKit.Text(title.transform, "Title", "Choose your mermaid", UiKit.TitleSize - 10, Anchor.Center, Vector2.Zero, new Vector2(400f, 56f), bold: true);
        // This is the label inside the chip. The menu scene hides the whole chip through the
        // label's parent, so keep the label directly under it.
        p.pearls = UiKit.Chip(t, "Pearls", SpriteNames.Pearl, "0", Anchor.TopRight, new Vector2(-24f, 24f), UiKit.WideChipWidth, Palette.Pearl);

        p.left = UiKit.RoundButton(t, "Left", SpriteNames.ArrowLeft, Anchor.Left, new Vector2(48f, 0f), 76f);
        p.right = UiKit.RoundButton(t, "Right", SpriteNames.ArrowRight, Anchor.Right, new Vector2(-48f, 0f), 76f);

        // The action buttons reach 92 units up from the bottom edge (28 + 64), so a plate starting
        // at 112 clears them by 20.
        var plate = UiKit.Panel(t, "NamePlate", Anchor.Bottom, new Vector2(0f, -112f), new Vector2(460f, 96f)).transform;
        p.namePlate = plate.gameObject;
        // A 300-wide box shifted 60 left begins at -210, 20 units inside the left edge of the
        // 460-wide plate, and leaves the right end to the price.
        p.nameText = UiKit.Text(plate, "Name", "", 34f, Anchor.Top, new Vector2(-60f, 8f), new Vector2(300f, 44f), Palette.Reward, TextAlignment.Left, true);
        p.stateText = UiKit.Text(plate, "State", "", UiKit.BodySize - 4, Anchor.Top, new Vector2(-60f, 52f), new Vector2(300f, 30f), Palette.MutedText, TextAlignment.Left);

        // The group lets the store hide icon and number as one object, while priceText is the
        // label it writes to.
        p.pricePlate = UiKit.Group(plate, "PricePlate", Anchor.Right, new Vector2(-18f, 0f), new Vector2(130f, UiKit.ChipHeight)).gameObject;
        p.priceText = UiKit.Chip(p.pricePlate.transform, "Price", SpriteNames.Pearl, "0", Anchor.Center, Vector2.Zero, 130f, Palette.Pearl);

        var actionSize = new Vector2(240f, 64f);
        p.buy = UiKit.PillButton(t, "Buy", "Buy", SpriteNames.Pearl, Anchor.Bottom, new Vector2(0f, -28f), actionSize,
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);
        if (p.buy.icon != null) p.buy.icon.color = Palette.Pearl; // a pearl reads as a pearl, not a dark dot
        // Select has the same place and size as Buy, and the menu scene gives both Enter and
        // Space, so they are meant to be shown one at a time.
        p.select = UiKit.PillButton(t, "Select", "Select", SpriteNames.Play, Anchor.Bottom, new Vector2(0f, -28f), actionSize,
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);
        // The "(C)" in the words must match the key that the menu scene wires to this button.
        p.customize = UiKit.PillButton(t, "Customize", "Accessories (C)", SpriteNames.Crown, Anchor.Bottom, new Vector2(290f, -32f), UiKit.ButtonSize(250f),
            textSize: UiKit.ButtonTextSize - 2);
        if (p.customize.label != null) p.customize.label.shrinkToFit = true;
        p.customize.gameObject.SetActive(false);

        // These are hints without any effect of their own; the keys are bound in the menu scene
        // and the menu controller.
        p.keys = UiKit.PromptRow(t, "Keys", Anchor.BottomLeft, new Vector2(24f, -24f), ("{LeftRight}", "browse"), ("{Enter}", "choose"), ("{Escape}", "back")).gameObject;

        var (notice, box) = UiKit.Overlay(t, "NotEnoughPearls", new Vector2(480f, 250f));
        p.notice = notice;
        UiKit.Text(box.transform, "Title", "Not enough pearls", UiKit.TitleSize - 8, Anchor.Top, new Vector2(0f, 24f), new Vector2(440f, 48f), Palette.Danger, bold: true);
        UiKit.Text(box.transform, "Body", "Finish levels and claim daily rewards to collect more pearls.", UiKit.BodySize - 2,
            Anchor.Top, new Vector2(0f, 82f), new Vector2(420f, 64f));
        p.noticeOk = UiKit.PillButton(box.transform, "Ok", "OK", null, Anchor.Bottom, new Vector2(0f, -24f), new Vector2(160f, 52f), style: UiKit.ButtonStyle.Primary);
        // Starts hidden; the store receives it as its notEnoughCoins object, and the OK button's
        // handler hides it again.
        p.notice.SetActive(false);
        return p;
    }
}
