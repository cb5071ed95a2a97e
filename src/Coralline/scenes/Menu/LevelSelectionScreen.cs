using System.Globalization;
using System.Numerics;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The level selection panel: one tile per level with its number and name. A tile's first child is its
/// lock overlay, which starts active (locked); the menu hides the overlays of the unlocked levels.
/// </summary>
public static class LevelSelectionScreen
{
    public const int Columns = 5;
    private static readonly Vector2 TileSize = new(184f, 168f);
    private const float Gap = 20f;

    public sealed class Parts
    {
        public GameObject root = null!;
        public Label pearls = null!;
        public Button back = null!;
        public Button[] levels = Array.Empty<Button>();
    }

    public static Parts Build(Transform canvas, int levelCount, Func<int, string> nameOf)
    {
        var p = new Parts();
        p.root = MenuUi.Fill("LevelSelection", canvas);
        var t = p.root.transform;
        MenuUi.Dimmer(t, UiKit.DeepWater.WithAlpha(0.35f)).raycastTarget = false;

        int rows = Math.Max(1, (levelCount + Columns - 1) / Columns);
        var gridSize = new Vector2(Columns * TileSize.X + (Columns - 1) * Gap, rows * TileSize.Y + (rows - 1) * Gap);
        var panel = MenuUi.Panel("Panel", t, MenuUi.Middle, new Vector2(0f, 24f), gridSize + new Vector2(64f, 120f));
        MenuUi.Text("Title", panel.transform, "Choose a level", UiKit.TitleSize, MenuUi.Top, new Vector2(0f, 18f), new Vector2(500f, 56f), bold: true);

        var grid = MenuUi.Element("Grid", panel.transform, MenuUi.Top, new Vector2(0f, 90f), gridSize);
        p.levels = new Button[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            int col = i % Columns, row = i / Columns;
            var at = new Vector2(col * (TileSize.X + Gap), row * (TileSize.Y + Gap));
            p.levels[i] = Tile(grid.transform, i, nameOf(i), at);
        }

        p.back = MenuUi.PillButton("Back", t, "Back", SpriteNames.ArrowLeft, MenuUi.TopLeft, new Vector2(24f, 20f), new Vector2(150f, 52f));
        p.pearls = MenuUi.Chip("Pearls", t, SpriteNames.Pearl, UiKit.Pearl, MenuUi.TopRight, new Vector2(-24f, 24f));
        MenuUi.Prompts("Keys", t, MenuUi.BottomLeft, new Vector2(24f, -24f), (DigitHint(levelCount), "pick a level"), ("Esc", "back"));
        return p;
    }

    /// <summary>The digit keys that pick a level: 1 to 9, and 0 for the tenth.</summary>
    public static string DigitHint(int levelCount) => levelCount switch
    {
        <= 1 => "1",
        <= 9 => "1-" + levelCount.ToString(CultureInfo.InvariantCulture),
        _ => "1-9, 0",
    };

    private static Button Tile(Transform grid, int index, string name, Vector2 at)
    {
        var go = MenuUi.Element("Level" + (index + 1).ToString(CultureInfo.InvariantCulture), grid, MenuUi.TopLeft, at, TileSize);
        var face = MenuUi.AddImage(go, UiKit.MidWater, SpriteNames.Panel, 20f);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;

        // First child: the lock overlay (dims the tile and shows a padlock badge).
        var lockOverlay = MenuUi.Fill("Lock", go.transform);
        MenuUi.AddImage(lockOverlay, Color.FromHex("04121C", 0.62f), SpriteNames.Panel, 20f).raycastTarget = false;
        var badge = MenuUi.Element("Padlock", lockOverlay.transform, MenuUi.TopRight, new Vector2(-10f, 10f), new Vector2(40f, 40f));
        MenuUi.AddImage(badge, UiKit.Pearl, SpriteNames.Lock).raycastTarget = false;

        MenuUi.Text("Number", go.transform, (index + 1).ToString(CultureInfo.InvariantCulture), 54f, MenuUi.Top, new Vector2(0f, 10f),
            new Vector2(TileSize.X - 20f, 70f), UiKit.Reward, bold: true);
        MenuUi.Text("Name", go.transform, name, UiKit.BodySize - 4, MenuUi.Bottom, new Vector2(0f, -14f),
            new Vector2(TileSize.X - 20f, 40f), UiKit.Text);
        return button;
    }
}
