using static Coralline.Art.SpriteCanvas;

namespace Coralline.Art;

/// <summary>
/// The pictures of the daily reward calendar's claimed days: a card holding the day's haul, one pearl
/// more each day and a gift of pearls on the last. A claimed tile wears its day's card, and the "you
/// got" message shows the card of the day just claimed.
/// </summary>
public static class DayRewardPictures
{
    public const int Days = 7;

    public static readonly IReadOnlyList<string> Names = Enumerable.Range(1, Days).Select(d => "reward_day" + d).ToArray();

    public static string For(int day) => Names[Math.Clamp(day, 1, Days) - 1];

    /// <summary>The tint that shows a card as painted (a claimed tile is otherwise tinted down).</summary>
    public static readonly Color AsPainted = Color.white;
    private static readonly Color PearlShade = Color.FromHex("D9C8D6");
    private static readonly Color GiftRed = Color.FromHex("F0506E");
    private static readonly Color Ribbon = Color.FromHex("FFD166");

    /// <summary>The picture for one of <see cref="Names"/>, or null for another name.</summary>
    public static SpritePicture? Render(string name, int size = 128)
    {
        int index = -1;
        for (int i = 0; i < Names.Count; i++) if (Names[i] == name) index = i;
        if (index < 0) return null;
        int day = index + 1;
        var c = new SpriteCanvas(size, size);
        c.Fill(Box(0.5f, 0.5f, 0.47f, 0.47f, 0.14f), Palette.SurfaceWater.WithAlpha(0.7f));
        c.Fill(Box(0.5f, 0.5f, 0.44f, 0.44f, 0.12f), Palette.PanelBlue);
        if (day < Days) Pearls(c, day);
        else Gift(c);
        return new SpritePicture(name, size, size, c.ToRgba());
    }

    /// <summary>A small heap: a row along the bottom, the rest stacked above, centred.</summary>
    private static void Pearls(SpriteCanvas c, int count)
    {
        int bottom = Math.Min(count, 3);
        int top = count - bottom;
        float r = count switch { 1 => 0.24f, 2 => 0.18f, _ => 0.14f };
        // One row sits in the middle; with a second row the heap stays centred as a whole.
        float row = top == 0 ? 0.52f : 0.5f + r * 0.9f;
        for (int i = 0; i < bottom; i++) Pearl(c, 0.5f + (i - (bottom - 1) * 0.5f) * r * 2.05f, row, r);
        for (int i = 0; i < top; i++) Pearl(c, 0.5f + (i - (top - 1) * 0.5f) * r * 2.05f, row - r * 1.75f, r);
    }

    private static void Pearl(SpriteCanvas c, float x, float y, float r)
    {
        c.Fill(Circle(x, y + r * 0.08f, r), PearlShade);
        c.Fill(Circle(x, y, r * 0.95f), Palette.Pearl);
        c.Fill(Circle(x + r * 0.15f, y + r * 0.2f, r * 0.65f), Palette.PearlSheen.WithAlpha(0.7f), softness: 6f);
        c.Fill(Circle(x - r * 0.3f, y - r * 0.35f, r * 0.22f), Color.white, softness: 2f);
    }

    private static void Gift(SpriteCanvas c)
    {
        c.Fill(Box(0.5f, 0.6f, 0.28f, 0.2f, 0.04f), GiftRed);
        c.Fill(Box(0.5f, 0.6f, 0.055f, 0.2f), Ribbon);
        c.Fill(Box(0.5f, 0.42f, 0.32f, 0.055f, 0.02f), Ribbon);
        Pearl(c, 0.36f, 0.28f, 0.1f);
        Pearl(c, 0.64f, 0.28f, 0.1f);
        Pearl(c, 0.5f, 0.23f, 0.12f);
    }
}
