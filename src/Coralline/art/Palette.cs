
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

    // ---- Screens: menus, the HUD, dialogs, offers and the reward calendar ----------------------
    // Kept together so the world's colours above and the screens' colours here change apart.

    /// <summary>The darkest blue, under dimmers, fades and locked tiles.</summary>
    public static readonly Color Abyss = Color.FromHex("04121C");
    public static readonly Color Text = Pearl;
    public static readonly Color MutedText = Color.FromHex("B9D9E3");

    /// <summary>Panel backdrop: translucent deep blue.</summary>
    public static readonly Color PanelFill = DeepWater.WithAlpha(0.86f);
    /// <summary>A modal dialog's panel: nearly opaque, so the HUD and banners behind it never show through its text.</summary>
    public static readonly Color DialogFill = DeepWater.WithAlpha(0.96f);
    /// <summary>The light rim around panels and bars.</summary>
    public static readonly Color PanelBorder = SurfaceWater.WithAlpha(0.9f);
    /// <summary>Screen dimmer behind modal dialogs.</summary>
    public static readonly Color Dim = Abyss.WithAlpha(0.62f);
    /// <summary>The dimmer behind the short wait before an ad: a little darker than a dialog's.</summary>
    public static readonly Color AdWaitDim = Abyss.WithAlpha(0.7f);
    /// <summary>Behind a full-screen house ad.</summary>
    public static readonly Color AdBackdrop = Abyss.WithAlpha(0.92f);
    /// <summary>The words on a house ad's card and banners.</summary>
    public static readonly Color AdText = Color.white;
    /// <summary>The gameplay fade, fully clear until a fade runs.</summary>
    public static readonly Color Fade = Abyss.WithAlpha(0f);
    /// <summary>The veil over a level tile that is still locked.</summary>
    public static readonly Color LockVeil = Abyss.WithAlpha(0.62f);

    /// <summary>The primary action is the brightest thing on screen.</summary>
    public static readonly Color PrimaryButton = Reward;
    public static readonly Color PrimaryButtonText = DeepWater;
    public static readonly Color SecondaryButton = MidWater;
    public static readonly Color SecondaryButtonText = Pearl;
    public static readonly Color DangerButton = Danger;
    public static readonly Color RewardButton = Kelp;
    /// <summary>The small outside links sit back, so the primary action stays the brightest.</summary>
    public static readonly Color QuietButton = DeepWater.WithAlpha(0.8f);
    /// <summary>The run button while the dash is on.</summary>
    public static readonly Color RunOnButton = CoralOrange;
    /// <summary>The countdown's digits.</summary>
    public static readonly Color CountdownText = Color.white;
    public static readonly Color SliderTrack = DeepWater.WithAlpha(0.8f);
    public static readonly Color StickRing = Color.white.WithAlpha(0.35f);
    public static readonly Color StickKnob = Color.white.WithAlpha(0.8f);
    public static readonly Color HudMinimapBackdrop = DeepWater.WithAlpha(0.72f);

    // The daily reward calendar's tiles.
    public static readonly Color CalendarLocked = MidWater;
    public static readonly Color CalendarClaimable = Reward;
    public static readonly Color CalendarClaimed = DeepWater.WithAlpha(0.7f);
    public static readonly Color CalendarText = Pearl;
    public static readonly Color CalendarTextOnClaimable = DeepWater;
}
