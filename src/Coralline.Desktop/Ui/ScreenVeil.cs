using Coralline.Platform.UI;
using PColor = Coralline.Platform.Core.Color;
using PImage = Coralline.Platform.UI.Image;

namespace Coralline.Desktop.Ui;

/// <summary>
/// What the flat full-screen veils drawn above a pixel do to it: a dialog's dimmer blends a colour D at opacity a
/// over everything, so every pixel beneath becomes x·(1−a) + D·a. Veils over veils compose to x·scale + add. Applied
/// where the picture beneath is drawn (the 3D view's shader, the clear colour, the UI's colours), a veil costs no
/// full-screen blend at all and the picture comes out the same.
/// </summary>
internal readonly record struct ScreenVeil(float scale, float addR, float addG, float addB)
{
    public static readonly ScreenVeil None = new(1f, 0f, 0f, 0f);

    public bool isNone => scale >= 0.9999f && addR <= 1e-5f && addG <= 1e-5f && addB <= 1e-5f;
    /// <summary>Nothing beneath shows through: drawing it would be wasted.</summary>
    public bool hidesAll => scale <= 1f / 512f;

    /// <summary>One veil of colour <paramref name="c"/> (its alpha the opacity).</summary>
    public static ScreenVeil Of(PColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new ScreenVeil(1f - a, Math.Clamp(c.r, 0, 1) * a, Math.Clamp(c.g, 0, 1) * a, Math.Clamp(c.b, 0, 1) * a);
    }

    /// <summary>This veil first, then <paramref name="above"/> over it.</summary>
    public ScreenVeil Then(ScreenVeil above) => new(scale * above.scale,
        addR * above.scale + above.addR, addG * above.scale + above.addG, addB * above.scale + above.addB);

    /// <summary>A straight (not premultiplied) colour as it shows under the veil; its opacity is left alone.</summary>
    public PColor Apply(PColor c) => new(c.r * scale + addR, c.g * scale + addG, c.b * scale + addB, c.a);

    /// <summary>A flat, untextured picture that covers the whole window: a dialog's dimmer or a cover.</summary>
    public static bool IsVeil(in GraphicLook look, int width, int height)
    {
        if (look.graphic is not PImage img || img.sprite != null) return false;
        if (look.fill < 0.999f || look.corner * look.scale >= 1f) return false;
        if (look.control.hidden || look.control.tint != ControlTint.None) return false;
        var r = look.rect;
        return r.x <= 0.5f && r.y <= 0.5f && r.xMax >= width - 0.5f && r.yMax >= height - 0.5f && look.color.a > 0.003f;
    }
}
