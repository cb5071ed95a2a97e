using System.Numerics;

namespace Coralline.Scenes.Menu;

/// <summary>The mermaid selection overlay: back, title, pearls, arrows, name plate, price plate, buy, select, customize, notice.</summary>
public static class SelectionScreen
{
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
    }

    public static Parts Build(Transform canvas)
    {
        var p = new Parts();
        p.root = MenuUi.Fill("SelectionScene", canvas);
        var t = p.root.transform;

        p.back = MenuUi.PillButton("Back", t, "Back", SpriteNames.ArrowLeft, MenuUi.TopLeft, new Vector2(24f, 20f), new Vector2(150f, 52f));
        // Below the top edge, where the ad banner sits.
        var title = MenuUi.Panel("TitlePlate", t, MenuUi.Top, new Vector2(0f, 62f), new Vector2(420f, 56f));
        MenuUi.Text("Title", title.transform, "Choose your mermaid", UiKit.TitleSize - 10, MenuUi.Middle, Vector2.Zero, new Vector2(400f, 56f), bold: true);
        p.pearls = MenuUi.Chip("Pearls", t, SpriteNames.Pearl, UiKit.Pearl, MenuUi.TopRight, new Vector2(-24f, 24f));

        p.left = MenuUi.RoundButton("Left", t, SpriteNames.ArrowLeft, MenuUi.Left, new Vector2(48f, 0f), 76f);
        p.right = MenuUi.RoundButton("Right", t, SpriteNames.ArrowRight, MenuUi.Right, new Vector2(-48f, 0f), 76f);

        var plate = MenuUi.Panel("NamePlate", t, MenuUi.Bottom, new Vector2(0f, -112f), new Vector2(460f, 96f));
        p.nameText = MenuUi.Text("Name", plate.transform, "", 34f, MenuUi.Top, new Vector2(0f, 8f), new Vector2(300f, 44f), UiKit.Reward, TextAlignment.Left, true);
        RectTransform.Of(p.nameText.gameObject).anchoredPosition = new Vector2(-60f, 8f);
        p.stateText = MenuUi.Text("State", plate.transform, "", UiKit.BodySize - 4, MenuUi.Top, new Vector2(-60f, 52f), new Vector2(300f, 30f), UiKit.TextMuted, TextAlignment.Left);

        p.pricePlate = MenuUi.Element("PricePlate", plate.transform, MenuUi.Right, new Vector2(-18f, 0f), new Vector2(130f, UiKit.ChipHeight));
        p.priceText = MenuUi.Chip("Price", p.pricePlate.transform, SpriteNames.Pearl, UiKit.Pearl, MenuUi.Middle, Vector2.Zero, 130f);

        var actionSize = new Vector2(240f, 64f);
        p.buy = MenuUi.PillButton("Buy", t, "Buy", SpriteNames.Pearl, MenuUi.Bottom, new Vector2(0f, -28f), actionSize, MenuUi.Style.Primary);
        if (p.buy.icon != null) p.buy.icon.color = UiKit.Pearl; // a pearl reads as a pearl, not a dark dot
        p.select = MenuUi.PillButton("Select", t, "Select", SpriteNames.Play, MenuUi.Bottom, new Vector2(0f, -28f), actionSize, MenuUi.Style.Primary);
        p.customize = MenuUi.PillButton("Customize", t, "Accessories", SpriteNames.Crown, MenuUi.Bottom, new Vector2(280f, -32f), new Vector2(220f, 56f));
        p.customize.gameObject.SetActive(false);

        MenuUi.Prompts("Keys", t, MenuUi.BottomLeft, new Vector2(24f, -24f), ("< >", "browse"), ("Enter", "choose"), ("Esc", "back"));

        p.notice = MenuUi.Fill("NotEnoughPearls", t);
        MenuUi.Dimmer(p.notice.transform);
        var box = MenuUi.Panel("Box", p.notice.transform, MenuUi.Middle, Vector2.Zero, new Vector2(480f, 250f));
        MenuUi.Text("Title", box.transform, "Not enough pearls", UiKit.TitleSize - 8, MenuUi.Top, new Vector2(0f, 24f), new Vector2(440f, 48f), UiKit.Danger, bold: true);
        MenuUi.Text("Body", box.transform, "Finish levels and claim daily rewards to collect more pearls.", UiKit.BodySize - 2,
            MenuUi.Top, new Vector2(0f, 82f), new Vector2(420f, 64f), UiKit.Text);
        p.noticeOk = MenuUi.PillButton("Ok", box.transform, "OK", null, MenuUi.Bottom, new Vector2(0f, -24f), new Vector2(160f, 52f), MenuUi.Style.Primary);
        p.notice.SetActive(false);
        return p;
    }
}
