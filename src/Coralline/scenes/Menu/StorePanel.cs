/*
 * Builds the store overlay as a grid of tabs and offers, and returns it hidden. Tab k, page k and
 * tiles[k] belong together, and the same index is used by the StoreTabBar, the number keys and the
 * offer handlers wired in the menu scene. Tiles are made blank here; the menu scene fills in
 * pictures and words and hands the labels and buttons to StoreOffers. When the bar reports a shown
 * tab, the menu scene calls ShowTabWords and then refreshes that tab's offers.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The menu's store: three tabs (pearls, popular mermaids, beauty), each a row of three offers with a
/// picture, a few words, where it stands and one button. It reopens on the tab chosen last.
/// </summary>
public static class StorePanel
{
    public sealed class Tile
    {
        public GameObject root = null!;
        public Image picture = null!;
        public Label title = null!;
        public Label body = null!;
        public Label state = null!;
        public Button action = null!;
    }

    public sealed class Parts
    {
        public GameObject root = null!;
        public StoreTabBar bar = null!;
        public Label pearls = null!;
        public Button close = null!;
        public Button[] tabs = null!;
        public GameObject[] pages = null!;
        /// <summary>Per tab, its three offers.</summary>
        public Tile[][] tiles = null!;
    }

    /// <summary>
    /// The order is a contract: 0 is pearls, 1 popular, 2 beauty, as the bar's fields are assigned
    /// below. A fourth entry would get a button and a page but no place in the bar.
    /// </summary>
    public static readonly (string word, string icon)[] TabFaces = { ("Pearls", SpriteNames.Pearl), ("Popular", SpriteNames.Star), ("Beauty", SpriteNames.Crown) };
    /// <summary>
    /// The menu scene's offer lists hold three entries per tab. A larger value makes the pearl
    /// offers index past their list, a smaller one makes the popular and beauty loops run past the
    /// tiles.
    /// </summary>
    public const int TilesPerTab = 3;

    private static readonly Vector2 PanelSize = new(980f, 608f);
    /// <summary>
    /// Three tiles of 296 with two gaps of 16 take 920 units, which fits the 940-wide page.
    /// </summary>
    private static readonly Vector2 TileSize = new(296f, 384f);

    public static Parts Build(Transform canvas)
    {
        var (root, box) = UiKit.Overlay(canvas, "StorePanel", PanelSize);
        var p = new Parts { root = root };
        var b = box.transform;
        UiKit.Text(b, "Title", "Store", UiKit.TitleSize, Anchor.Top, new Vector2(0f, 16f), new Vector2(400f, 52f), Palette.Reward, bold: true);
        p.pearls = UiKit.Chip(b, "StorePearls", SpriteNames.Pearl, "0", Anchor.TopLeft, new Vector2(24f, 20f), UiKit.WideChipWidth, Palette.Pearl);
        p.close = UiKit.RoundButton(b, "CloseStore", SpriteNames.Close, Anchor.TopRight, new Vector2(-18f, 16f), 52f);

        p.tabs = new Button[TabFaces.Length];
        p.pages = new GameObject[TabFaces.Length];
        p.tiles = new Tile[TabFaces.Length][];
        for (int k = 0; k < TabFaces.Length; k++)
        {
            // The number shown is k + 1, matching the Alpha1 + k shortcut set in the menu scene.
            // The offset k - 1 centres exactly three tabs, at -250, 0 and 250.
            p.tabs[k] = UiKit.PillButton(b, "Tab" + TabFaces[k].word, TabFaces[k].word + " (" + (k + 1) + ")", TabFaces[k].icon, Anchor.Top,
                new Vector2((k - 1) * 250f, 80f), new Vector2(230f, 52f));
            var page = UiKit.Group(b, "Page" + TabFaces[k].word, Anchor.Top, new Vector2(0f, 150f), new Vector2(PanelSize.X - 40f, TileSize.Y));
            p.pages[k] = page.gameObject;
            p.tiles[k] = new Tile[TilesPerTab];
            for (int i = 0; i < TilesPerTab; i++)
                p.tiles[k][i] = BuildTile(page.transform, TabFaces[k].word + "Offer" + i, new Vector2((i - 1) * (TileSize.X + 16f), 0f));
        }

        UiKit.PromptRow(b, "StoreKeys", Anchor.Bottom, new Vector2(0f, -16f), ("1-3", "tab"), ("Tab", "choose"), ("Enter", "take"), ("Esc", "close"));

        var bar = root.AddComponent<StoreTabBar>();
        bar.pearls = p.pages[0];
        bar.popular = p.pages[1];
        bar.beauty = p.pages[2];
        // The cast gives null if the button's graphic is not an Image.
        bar.pearlsImage = p.tabs[0].targetGraphic as Image;
        bar.popularImage = p.tabs[1].targetGraphic as Image;
        bar.beautyImage = p.tabs[2].targetGraphic as Image;
        // Open and closed tabs use one sprite, so the two tints below make the difference.
        bar.pearlsSelected = bar.pearlsUnSelected = bar.popularSelected = bar.popularUnSelected = bar.beautySelected = bar.beautyUnSelected = SpriteNames.Panel;
        bar.selectedTint = Palette.StoreTabOpen;
        bar.unselectedTint = Palette.StoreTabClosed;
        p.bar = bar;
        // Hidden until the menu's store button activates the root; the close button deactivates it
        // again.
        root.SetActive(false);
        return p;
    }

    private static Tile BuildTile(Transform page, string name, Vector2 at)
    {
        var t = new Tile();
        var tile = UiKit.Panel(page, name, Anchor.Top, at, TileSize, Palette.ItemTile).transform;
        t.root = tile.gameObject;
        // Text is 268 wide, which leaves 14 units free on both sides of the tile.
        float w = TileSize.X - 28f;
        t.picture = UiKit.Image(tile, "Picture", SpriteNames.Circle, Anchor.Top, new Vector2(0f, 18f), new Vector2(84f, 84f), Palette.Pearl);
        t.picture.raycastTarget = false;
        // Keeps pictures that are not square from being stretched to the 84 by 84 box.
        t.picture.preserveAspect = true;
        t.title = UiKit.Text(tile, "Name", "", UiKit.BodySize + 2, Anchor.Top, new Vector2(0f, 112f), new Vector2(w, 36f), Palette.Pearl, bold: true);
        t.body = UiKit.Text(tile, "Words", "", UiKit.BodySize - 5, Anchor.Top, new Vector2(0f, 152f), new Vector2(w, 84f), Palette.MutedText);
        t.state = UiKit.Text(tile, "Standing", "", UiKit.BodySize - 2, Anchor.Top, new Vector2(0f, 244f), new Vector2(w, 32f), Palette.Reward, bold: true);
        // The button takes the tile's foot, from 306 to 362 of its 384 units, below the state line
        // that ends at 276. Its word and handler come later.
        t.action = UiKit.PillButton(tile, "Action", "", null, Anchor.Bottom, new Vector2(0f, -22f), new Vector2(236f, 56f));
        return t;
    }

    /// <summary>The open tab's button lit with dark words, the others with light ones.</summary>
    public static void ShowTabWords(Parts p, int open)
    {
        // An index outside the tabs matches none of them and leaves every label in the light
        // colour; a button without a label is skipped.
        for (int k = 0; k < p.tabs.Length; k++)
        {
            var color = k == open ? Palette.StoreTabOpenText : Palette.SecondaryButtonText;
            if (p.tabs[k].label != null) p.tabs[k].label!.color = color;
        }
    }
}
