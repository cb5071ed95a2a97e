/*
 * Builds the accessory panel as a tree of UI objects and connects it to the controller that runs
 * it. Build lays out every piece once, hides the whole panel and returns the pieces in a Parts;
 * Wire then takes that same Parts, adds a CharacterCustomization to a host object and hands it the
 * pieces it shows, hides and fills in. The pieces are matched by position alone: index k is the
 * same kind in the buttons, lists, tiles, rings and state texts, and index i the same item within
 * it. Names, prices and states start blank or "0".
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The accessory panel over the mermaid store: back, pearls, and on the right the four kinds, the items
/// of the open kind with their prices, the item tried on, its price, Buy and Wear; the mermaid stands
/// close on the left so what she tries on shows.
/// </summary>
public static class CustomizationScreen
{
    /// <summary>
    /// Handles to the built pieces, so that later code need not search the tree by name. Build
    /// fills every field before returning; the null! initialisers only hold until then.
    /// </summary>
    public sealed class Parts
    {
        public GameObject root = null!;
        public Button back = null!;
        public Label pearls = null!;
        public Label title = null!;
        public Button[] kinds = null!;
        /// <summary>Per kind, per item.</summary>
        public Button[][] items = null!;
        /// <summary>
        /// Indexed [kind][item] like items; a ring is the gold edge round its tile and starts
        /// hidden.
        /// </summary>
        public Image[][] rings = null!;
        public Label[][] states = null!;
        /// <summary>
        /// One container per kind, holding that kind's tiles and rings, so a whole kind is shown or
        /// hidden by one SetActive.
        /// </summary>
        public GameObject[] lists = null!;
        public Label itemName = null!;
        public Label hint = null!;
        public GameObject pricePlate = null!;
        public Label priceText = null!;
        public Button buy = null!;
        public Button wear = null!;
        public GameObject notice = null!;
        public Button noticeOk = null!;
    }

    /// <summary>
    /// Tiles built for each kind. The panel's height is laid out for three: a fourth would start at
    /// 128 + 3 * 94 = 410 and run into the hint and item name.
    /// </summary>
    public const int ItemsPerKind = 3;
    /// <summary>
    /// The order here sets the kind index used by every array in Parts and by ShowKind. The words
    /// also go into the object names, such as "KindCrowns" and "CrownsItem0", so changing a word
    /// renames those objects.
    /// </summary>
    private static readonly (string word, string icon)[] KindFaces =
    {
        ("Crowns", SpriteNames.Crown), ("Glasses", SpriteNames.Glasses), ("Necklaces", SpriteNames.Necklace), ("Bracelets", SpriteNames.Bracelet),
    };

    private const float PanelWidth = 480f;
    private const float TileWidth = 440f;
    private const float TileHeight = 84f;
    /// <summary>
    /// Tile height plus a gap of 10.
    /// </summary>
    private const float TileStep = 94f;
    private const float ListTop = 128f;

    /// <summary>
    /// Creates the panel under the given screen. Siblings made later are drawn over earlier ones,
    /// so the order of creation matters as well as the positions.
    /// </summary>
    public static Parts Build(Transform screen)
    {
        var p = new Parts();
        p.root = UiKit.Fill(screen, "Customization").gameObject;
        var t = p.root.transform;
        p.back = UiKit.PillButton(t, "CustomizationBack", "Back", SpriteNames.ArrowLeft, Anchor.TopLeft, new Vector2(24f, 20f), new Vector2(150f, 52f));
        p.pearls = UiKit.Chip(t, "CustomizationPearls", SpriteNames.Pearl, "0", Anchor.TopRight, new Vector2(-24f, 24f), UiKit.WideChipWidth, Palette.Pearl);

        var panel = UiKit.Panel(t, "AccessoryPanel", Anchor.Right, new Vector2(-24f, 14f), new Vector2(PanelWidth, 548f)).transform;
        p.title = UiKit.Text(panel, "Title", "Accessories", UiKit.TitleSize - 12, Anchor.Top, new Vector2(0f, 14f), new Vector2(PanelWidth - 40f, 42f), Palette.Reward, bold: true);

        p.kinds = new Button[KindFaces.Length];
        // The offset k - 1.5 centres four buttons: at a step of 112 they stand at -168, -56, 56
        // and 168, and a width of 106 leaves 6 between them. Another number of kinds needs another
        // offset.
        for (int k = 0; k < KindFaces.Length; k++)
        {
            // Words alone: the item tiles below carry the kind's picture.
            var b = UiKit.PillButton(panel, "Kind" + KindFaces[k].word, KindFaces[k].word, null, Anchor.Top,
                new Vector2((k - 1.5f) * 112f, 64f), new Vector2(106f, 48f), textSize: 18f);
            if (b.label != null) b.label.shrinkToFit = true;
            p.kinds[k] = b;
        }

        p.items = new Button[KindFaces.Length][];
        p.rings = new Image[KindFaces.Length][];
        p.states = new Label[KindFaces.Length][];
        p.lists = new GameObject[KindFaces.Length];
        for (int k = 0; k < KindFaces.Length; k++)
        {
            // All the lists cover the same rectangle, so their tiles overlap unless just one list
            // is active.
            var list = UiKit.Group(panel, "List" + KindFaces[k].word, Anchor.Top, Vector2.Zero, new Vector2(PanelWidth, 548f));
            p.lists[k] = list.gameObject;
            p.items[k] = new Button[ItemsPerKind];
            p.rings[k] = new Image[ItemsPerKind];
            p.states[k] = new Label[ItemsPerKind];
            for (int i = 0; i < ItemsPerKind; i++)
            {
                // Tiles start at 128, 222 and 316; the last ends at 400, just above the line for
                // the hint and item name.
                float y = ListTop + i * TileStep;
                // The ring first, so the tile is drawn over it and only its gold edge shows.
                var ring = UiKit.Image(list.transform, "Ring" + i, SpriteNames.Panel, Anchor.Top, new Vector2(0f, y - 4f), new Vector2(TileWidth + 8f, TileHeight + 8f), Palette.ItemTileRing);
                ring.cornerRadius = 20f;
                // The ring and the icon ignore the pointer, so that clicks go to the tile's
                // button.
                ring.raycastTarget = false;
                ring.gameObject.SetActive(false);
                p.rings[k][i] = ring;
                var tile = UIFactory.Button(list.transform, KindFaces[k].word + "Item" + i, null, null, Anchor.Top, new Vector2(0f, y), new Vector2(TileWidth, TileHeight), null, Palette.ItemTile);
                ((Image)tile.targetGraphic!).cornerRadius = 18f;
                var icon = UiKit.Image(tile.transform, "Icon", KindFaces[k].icon, Anchor.Left, new Vector2(14f, 0f), new Vector2(56f, 56f), Palette.Pearl);
                icon.raycastTarget = false;
                icon.preserveAspect = true;
                // The tile is made without a text of its own, so this label is assigned to it by
                // hand; Wire later reads the item's name text through tile.label.
                tile.label = UiKit.Text(tile.transform, "Name", "", UiKit.BodySize, Anchor.Left, new Vector2(86f, -14f), new Vector2(TileWidth - 100f, 32f), Palette.Text, TextAlignment.Left, true);
                p.states[k][i] = UiKit.Text(tile.transform, "State", "", UiKit.BodySize - 4, Anchor.Left, new Vector2(86f, 16f), new Vector2(TileWidth - 100f, 28f), Palette.MutedText, TextAlignment.Left);
                p.items[k][i] = tile;
            }
        }

        p.hint = UiKit.Text(panel, "Hint", "", UiKit.BodySize - 2, Anchor.Top, new Vector2(0f, 416f), new Vector2(PanelWidth - 40f, 34f), Palette.MutedText);
        BoundText.On(p.hint, "Click an accessory or use {LeftRight} to try it on");
        // Lies almost exactly over the hint (414 against 416), so the two are meant to be shown in
        // turn, not together.
        p.itemName = UiKit.Text(panel, "ItemName", "", UiKit.BodySize + 2, Anchor.Top, new Vector2(0f, 414f), new Vector2(PanelWidth - 40f, 36f), Palette.Pearl, bold: true);
        p.pricePlate = UiKit.Group(panel, "ItemPrice", Anchor.Bottom, new Vector2(-112f, -30f), new Vector2(170f, UiKit.ChipHeight)).gameObject;
        p.priceText = UiKit.Chip(p.pricePlate.transform, "Price", SpriteNames.Pearl, "0", Anchor.Center, Vector2.Zero, 170f, Palette.Pearl);
        p.buy = UiKit.PillButton(panel, "BuyItem", "Buy", SpriteNames.Pearl, Anchor.Bottom, new Vector2(92f, -24f), new Vector2(200f, 58f),
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);
        if (p.buy.icon != null) p.buy.icon.color = Palette.Pearl; // a pearl reads as a pearl, not a dark dot
        // Centred, spanning -110 to 110, it overlaps both the price plate (-197 to -27) and Buy
        // (-8 to 192): show either Wear or that pair.
        p.wear = UiKit.PillButton(panel, "WearItem", "Wear", SpriteNames.Star, Anchor.Bottom, new Vector2(0f, -24f), new Vector2(220f, 58f),
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);

        UiKit.PromptRow(t, "CustomizationKeys", Anchor.BottomLeft, new Vector2(24f, -24f), ("{UpDown}", "kind"), ("{LeftRight}", "item"), ("{Enter}", "buy / wear"), ("{Escape}", "back"));

        // Created after the panel, so the notice is drawn over it.
        var (notice, box) = UiKit.Overlay(t, "NotEnoughPearlsForItem", new Vector2(480f, 250f));
        p.notice = notice;
        UiKit.Text(box.transform, "Title", "Not enough pearls", UiKit.TitleSize - 8, Anchor.Top, new Vector2(0f, 24f), new Vector2(440f, 48f), Palette.Danger, bold: true);
        UiKit.Text(box.transform, "Body", "Finish levels and claim daily rewards to collect more pearls.", UiKit.BodySize - 2,
            Anchor.Top, new Vector2(0f, 82f), new Vector2(420f, 64f));
        p.noticeOk = UiKit.PillButton(box.transform, "ItemNoticeOk", "OK", null, Anchor.Bottom, new Vector2(0f, -24f), new Vector2(160f, 52f), style: UiKit.ButtonStyle.Primary);
        notice.SetActive(false);
        p.root.SetActive(false);
        return p;
    }

    /// <summary>The open kind's button is lit like the store's open tab; the others sit back.</summary>
    private static void ShowKind(Parts p, int open)
    {
        for (int k = 0; k < p.kinds.Length; k++)
        {
            bool lit = k == open;
            if (p.kinds[k].targetGraphic is Image face) face.color = lit ? Palette.StoreTabOpen : Palette.SecondaryButton;
            if (p.kinds[k].label != null) p.kinds[k].label!.color = lit ? Palette.StoreTabOpenText : Palette.SecondaryButtonText;
        }
    }

    /// <summary>The controller for these parts: the panel's objects, and each item's name and faces from the model's set once known.</summary>
    public static CharacterCustomization Wire(Parts p, GameObject host)
    {
        // Each call adds another controller to the host, so call it once per Parts. No click
        // handlers are attached here.
        var c = host.AddComponent<CharacterCustomization>();
        c.MaintainItem_Obj = p.root;
        // Keeps the order of the lists, so a panel's index is still its kind index.
        c.customizationPanels = p.lists.Select(l => new CustomizationPanels { subitemPanel = l }).ToArray();
        c.BuyBtn = p.buy.gameObject;
        c.SelectBtn = p.wear.gameObject;
        c.CoastofItem = p.pricePlate;
        c.CoastofItemText = p.priceText;
        c.coinsTxt = p.pearls;
        c.notEnoughCoins = p.notice;
        c.titleText = p.title;
        c.itemNameText = p.itemName;
        c.hintText = p.hint;
        c.itemStateTexts = p.states;
        // Lets the controller report the open kind by index without knowing about the buttons.
        c.kindShown = open => ShowKind(p, open);
        c.itemButtons = p.items.Select(row => row.Select(b => b.gameObject).ToArray()).ToArray();
        c.itemRings = p.rings.Select(row => row.Select(r => r.gameObject).ToArray()).ToArray();
        c.itemNameTexts = p.items.Select(row => row.Select(b => b.label!).ToArray()).ToArray();
        c.wearLabel = p.wear.label;
        var buyLook = p.buy.gameObject.AddComponent<Menus.BuyButtonLook>();
        buyLook.button = p.buy;
        // Worked out afresh at each call, from the item then current and the pearls then saved. No
        // current item gives false; a balance equal to the price is enough, so 500 pearls afford
        // an item at 500.
        buyLook.affordNow = () => c.Current is { } item && SavedKeys.TotalCoinsEarned.Get(c.engine.Saved) >= item.itemPrice;
        return c;
    }
}
