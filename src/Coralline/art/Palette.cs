
namespace Coralline.Art;

/// <summary>The game's colours, in one place so every screen and model agrees.</summary>
public static class Palette
{
    public static readonly Color DeepWater = Color.FromHex("0B3D5C");
    public static readonly Color MidWater = Color.FromHex("1B6F8F");
    public static readonly Color SurfaceWater = Color.FromHex("7FD4E0");
    public static readonly Color Sand = Color.FromHex("E8D3A2");
    public static readonly Color CoralPink = Color.FromHex("FF7F6A");
    public static readonly Color CoralOrange = Color.FromHex("FFB347");
    public static readonly Color CoralPurple = Color.FromHex("B07CE8");
    public static readonly Color Kelp = Color.FromHex("3E8E5A");
    public static readonly Color Pearl = Color.FromHex("F4F1EA");
    public static readonly Color PearlSheen = Color.FromHex("F7D6E0");
    public static readonly Color Danger = Color.FromHex("F0506E");
    public static readonly Color Reward = Color.FromHex("FFD166");
    public static readonly Color Rock = Color.FromHex("7D7391");
    public static readonly Color RockDark = Color.FromHex("5E5674");
    public static readonly Color Skin = Color.FromHex("F2C6A5");
    public static readonly Color PanelBlue = Color.FromHex("12476A");
    public static readonly Color Ink = Color.FromHex("0A2A40");
}
