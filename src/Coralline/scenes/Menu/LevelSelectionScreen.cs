/*
 * Builds the level selection panel under a canvas and returns its live controls in a Parts object.
 * Build sizes the grid from the level count, then calls Tile once per level, so the position in
 * the levels array, the grid cell and the star row all follow the same zero-based index. No click
 * handlers are attached here; the caller gets the buttons and labels to wire and fill.
 */
using System.Globalization;
using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The level selection panel: one tile per level with its number and name. A tile's first child is its
/// lock overlay, which starts active (locked); the menu hides the overlays of the unlocked levels.
/// </summary>
public static class LevelSelectionScreen
{
    /// <summary>
    /// Used both to size the grid and to place the tiles, so changing it moves the two together;
    /// five columns make a grid 5 * 184 + 4 * 20 = 1000 wide.
    /// </summary>
    public const int Columns = 5;
    private static readonly Vector2 TileSize = new(184f, 168f);
    private const float Gap = 20f;

    public sealed class Parts
    {
        public GameObject root = null!;
        public Label pearls = null!;
        public Button back = null!;
        /// <summary>
        /// Indexed by zero-based level: levels[0] is the tile that shows 1.
        /// </summary>
        public Button[] levels = Array.Empty<Button>();
        public GameObject lockedNotice = null!;
        public Label lockedText = null!;
    }

    public static Parts Build(Transform canvas, int levelCount, Func<int, string> nameOf)
    {
        var p = new Parts();
        p.root = UiKit.Fill(canvas, "LevelSelection").gameObject;
        var t = p.root.transform;
        UiKit.Dimmer(t, Palette.DeepWater.WithAlpha(0.35f)).raycastTarget = false;

        // Division rounded up: 7 levels give (7 + 4) / 5 = 2 rows. The floor of 1 keeps the height
        // positive for zero levels, where the sum below would otherwise come to -20.
        int rows = Math.Max(1, (levelCount + Columns - 1) / Columns);
        var gridSize = new Vector2(Columns * TileSize.X + (Columns - 1) * Gap, rows * TileSize.Y + (rows - 1) * Gap);
        // The extra 120 of height is 90 above the grid for the title and 30 below it.
        var panel = UiKit.Panel(t, "Panel", Anchor.Center, new Vector2(0f, 24f), gridSize + new Vector2(64f, 120f));
        UiKit.Text(panel.transform, "Title", "Choose a level", UiKit.TitleSize, Anchor.Top, new Vector2(0f, 18f), new Vector2(500f, 56f), bold: true);

        var grid = UiKit.Group(panel.transform, "Grid", Anchor.Top, new Vector2(0f, 90f), gridSize);
        p.levels = new Button[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            // Fills row by row: index 7 gives column 2, row 1, so its tile sits at (408, 188).
            int col = i % Columns, row = i / Columns;
            var at = new Vector2(col * (TileSize.X + Gap), row * (TileSize.Y + Gap));
            p.levels[i] = Tile(grid.transform, i, nameOf(i), at);
        }

        var notice = UiKit.Panel(t, "LockedNotice", Anchor.Bottom, new Vector2(0f, -26f), new Vector2(500f, 52f), Palette.DialogFill);
        p.lockedNotice = notice.gameObject;
        p.lockedText = UiKit.Text(notice.transform, "Text", "", UiKit.BodySize, Anchor.Center, new Vector2(14f, 0f), new Vector2(440f, 44f), Palette.Reward, bold: true);
        UiKit.Image(notice.transform, "Padlock", SpriteNames.Lock, Anchor.Left, new Vector2(14f, 0f), new Vector2(30f, 30f), Palette.Pearl).raycastTarget = false;
        // Starts hidden and with empty text, so lockedText needs its words before the notice is
        // shown.
        p.lockedNotice.SetActive(false);

        p.back = UiKit.PillButton(t, "Back", "Back", SpriteNames.ArrowLeft, Anchor.TopLeft, new Vector2(24f, 20f), new Vector2(150f, 52f));
        p.pearls = UiKit.Chip(t, "Pearls", SpriteNames.Pearl, "0", Anchor.TopRight, new Vector2(-24f, 24f), UiKit.WideChipWidth, Palette.Pearl);
        UiKit.PromptRow(t, "Keys", Anchor.BottomLeft, new Vector2(24f, -24f), (DigitHint(levelCount), "pick a level"), ("{Escape}", "back"));
        return p;
    }

    /// <summary>The digit keys that pick a level: 1 to 9, and 0 for the tenth.</summary>
    public static string DigitHint(int levelCount) => levelCount switch
    {
        <= 1 => "1",
        <= 9 => "1-" + levelCount.ToString(CultureInfo.InvariantCulture),
        _ => "1-9, 0",
    };

    /// <summary>
    /// Takes the zero-based index; only the object name and the printed number add one.
    /// </summary>
    private static Button Tile(Transform grid, int index, string name, Vector2 at)
    {
        var face = UiKit.Image(grid, "Level" + (index + 1).ToString(CultureInfo.InvariantCulture), SpriteNames.Panel, Anchor.TopLeft, at, TileSize, Palette.MidWater);
        face.cornerRadius = 20f;
        var go = face.gameObject;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;

        // First child: the lock overlay (dims the tile and shows a padlock badge).
        var lockOverlay = UiKit.Backdrop(go.transform, "Lock", Palette.LockVeil, SpriteNames.Panel, 20f);
        // Overlay and padlock let the pointer through, so a press on a locked tile still lands on
        // the face behind them.
        lockOverlay.raycastTarget = false;
        UiKit.Image(lockOverlay.transform, "Padlock", SpriteNames.Lock, Anchor.TopRight, new Vector2(-10f, 10f), new Vector2(40f, 40f), Palette.Pearl).raycastTarget = false;

        // Added after the overlay, which has to stay the first child because the menu finds it by
        // that position.
        UiKit.Text(go.transform, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 54f, Anchor.Top, new Vector2(0f, 10f),
            new Vector2(TileSize.X - 20f, 70f), Palette.Reward, bold: true);
        UiKit.Text(go.transform, "Name", name, UiKit.BodySize - 4, Anchor.Bottom, new Vector2(0f, -14f),
            new Vector2(TileSize.X - 20f, 40f));
        // The best stars won on the level, between its number and its name.
        var row = go.AddComponent<Menus.LevelTileStars>();
        // Zero-based, unlike the number printed on the tile.
        row.level = index;
        row.litStar = Palette.StarLit;
        row.darkStar = Palette.StarDark;
        row.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Offsets of -32, 0 and 32 centre three 28-wide stars with gaps of 4; they span 80 to
            // 108 down the tile, between the number ending at 80 and the name starting at 114.
            row.stars[i] = UiKit.Image(go.transform, "Star" + i, SpriteNames.Star, Anchor.Top, new Vector2((i - 1) * 32f, 80f), new Vector2(28f, 28f), Palette.StarDark);
            row.stars[i].raycastTarget = false;
        }
        return button;
    }
}
