using PColor = Coralline.Platform.Core.Color;
using RColor = Raylib_cs.Color;

namespace Coralline.Desktop.Rendering;

/// <summary>The engine's float colours as the window library's bytes.</summary>
internal static class ColorConvert
{
    public static RColor ToRaylib(PColor c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255),
        (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a * alpha, 0, 1) * 255));
}
