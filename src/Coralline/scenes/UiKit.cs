using Coralline.Platform;

namespace Coralline.Scenes;

/// <summary>
/// The shared look of every screen: colours, sizes and (once the UI controls are in) builders for
/// rounded panels, pill buttons with an icon and a word, number chips and titles. Screens use these
/// rather than their own numbers so the whole game reads as one piece.
/// </summary>
public static class UiKit
{
    // Palette.
    public static readonly Color DeepWater = Color.FromHex("0B3D5C");
    public static readonly Color MidWater = Color.FromHex("1B6F8F");
    public static readonly Color Surface = Color.FromHex("7FD4E0");
    public static readonly Color Sand = Color.FromHex("E8D3A2");
    public static readonly Color Coral = Color.FromHex("FF7F6A");
    public static readonly Color Amber = Color.FromHex("FFB347");
    public static readonly Color Lilac = Color.FromHex("B07CE8");
    public static readonly Color Kelp = Color.FromHex("3E8E5A");
    public static readonly Color Pearl = Color.FromHex("F4F1EA");
    public static readonly Color Danger = Color.FromHex("F0506E");
    public static readonly Color Reward = Color.FromHex("FFD166");

    /// <summary>Panel backdrop: translucent deep blue.</summary>
    public static readonly Color PanelFill = DeepWater.WithAlpha(0.86f);
    /// <summary>The 2 px light border around panels.</summary>
    public static readonly Color PanelBorder = Surface.WithAlpha(0.9f);
    public static readonly Color Shadow = Color.black.WithAlpha(0.35f);
    /// <summary>Screen dimmer behind modal dialogs.</summary>
    public static readonly Color Dim = Color.FromHex("04121C", 0.55f);
    public static readonly Color Text = Pearl;
    public static readonly Color TextMuted = Color.FromHex("B9D9E3");

    /// <summary>The primary action is the brightest thing on screen.</summary>
    public static readonly Color PrimaryButton = Reward;
    public static readonly Color PrimaryButtonText = DeepWater;
    public static readonly Color SecondaryButton = MidWater;
    public static readonly Color SecondaryButtonText = Pearl;
    public static readonly Color DangerButton = Danger;

    // Sizes in reference pixels (1280×720).
    public const float BorderWidth = 2f;
    public const float PanelCornerRadius = 22f;
    public const float ShadowOffset = 6f;
    public const float ButtonHeight = 56f;
    public const float ButtonWidth = 200f;
    public const float ChipHeight = 44f;
    public const int TitleSize = 42;
    public const int BodySize = 24;
    public const int ButtonTextSize = 24;
    public const int ChipTextSize = 24;
    public const int PromptTextSize = 18;
}
