using System.Numerics;
using Raylib_cs;
using PColor = Coralline.Platform.Core.Color;
using RColor = Raylib_cs.Color;

namespace Coralline.Desktop.Ui;

/// <summary>2D drawing in canvas units (a 1280×720 reference) scaled and centred into the window.</summary>
internal sealed class Painter(FontLibrary fonts)
{
    public const float RefWidth = 1280f, RefHeight = 720f;

    public float scale { get; private set; } = 1f;
    public Vector2 offset { get; private set; }
    public FontLibrary fonts { get; } = fonts;

    /// <summary>Matches the canvas to the window: the whole reference area stays visible, extra space is shared out.</summary>
    public void Fit(int width, int height)
    {
        scale = MathF.Min(width / RefWidth, height / RefHeight);
        offset = new Vector2((width - RefWidth * scale) * 0.5f, (height - RefHeight * scale) * 0.5f);
    }

    /// <summary>The window's size in canvas units (wider than 1280 on a wide window).</summary>
    public Vector2 canvasSize => new(Raylib.GetScreenWidth() / scale, Raylib.GetScreenHeight() / scale);
    /// <summary>Canvas x of the window's left edge (negative when the window is wider than the reference).</summary>
    public float left => -offset.X / scale;
    public float right => left + canvasSize.X;
    public float top => -offset.Y / scale;
    public float bottom => top + canvasSize.Y;

    public Vector2 ToScreen(Vector2 p) => offset + p * scale;
    public Vector2 ToCanvas(Vector2 screen) => (screen - offset) / scale;
    private Rectangle R(float x, float y, float w, float h) => new(offset.X + x * scale, offset.Y + y * scale, w * scale, h * scale);

    public static RColor C(PColor c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255),
        (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a * alpha, 0, 1) * 255));

    public void Rect(float x, float y, float w, float h, PColor c) => Raylib.DrawRectangleRec(R(x, y, w, h), C(c));

    public void Rounded(float x, float y, float w, float h, float radius, PColor fill, PColor? border = null, float borderWidth = 2f)
    {
        float roundness = Math.Clamp(radius * 2f / MathF.Min(w, h), 0f, 1f);
        Raylib.DrawRectangleRounded(R(x, y, w, h), roundness, 10, C(fill));
        if (border is { } b) Raylib.DrawRectangleRoundedLinesEx(R(x, y, w, h), roundness, 10, borderWidth * scale, C(b));
    }

    /// <summary>A panel with a soft shadow under it and a light border, the look of every card and chip.</summary>
    public void Panel(float x, float y, float w, float h, float radius, PColor fill, PColor border)
    {
        for (int i = 3; i >= 1; i--)
            Rounded(x - i + 1, y + i * 1.5f, w + (i - 1) * 2, h + (i - 1), radius + i, new PColor(0, 0.05f, 0.1f, 0.09f));
        Rounded(x, y, w, h, radius, fill, border);
    }

    public void Circle(float x, float y, float r, PColor c) => Raylib.DrawCircleV(ToScreen(new(x, y)), r * scale, C(c));

    public void Ring(float x, float y, float inner, float outer, PColor c) =>
        Raylib.DrawRing(ToScreen(new(x, y)), inner * scale, outer * scale, 0, 360, 48, C(c));

    public void Sector(float x, float y, float r, float startDeg, float endDeg, PColor c) =>
        Raylib.DrawCircleSector(ToScreen(new(x, y)), r * scale, startDeg, endDeg, 40, C(c));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, PColor col) =>
        Raylib.DrawTriangle(ToScreen(a), ToScreen(b), ToScreen(c), C(col));

    public Vector2 Measure(string text, float size, bool bold = false)
    {
        var f = fonts.Get(size * scale, bold);
        return Raylib.MeasureTextEx(f, text, size * scale, 0f) / scale;
    }

    /// <summary>Text with its top-left at (x, y); <paramref name="align"/> 0 left, 0.5 centred, 1 right of x.</summary>
    public void Text(string text, float x, float y, float size, PColor c, bool bold = false, float align = 0f, bool shadow = true)
    {
        var f = fonts.Get(size * scale, bold);
        var m = Raylib.MeasureTextEx(f, text, size * scale, 0f);
        var p = ToScreen(new(x, y)) - new Vector2(m.X * align, 0);
        p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        if (shadow) Raylib.DrawTextEx(f, text, p + new Vector2(0, 1.5f * scale), size * scale, 0f, C(new PColor(0, 0.08f, 0.15f, 0.45f)));
        Raylib.DrawTextEx(f, text, p, size * scale, 0f, C(c));
    }

    public void Texture(Texture2D tex, float x, float y, float w, float h, PColor tint)
    {
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), R(x, y, w, h), Vector2.Zero, 0f, C(tint));
    }
}
