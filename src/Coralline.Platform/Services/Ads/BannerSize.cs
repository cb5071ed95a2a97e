namespace Coralline.Platform.Services.Ads;

public enum BannerSize
{
    /// <summary>320×50, the network's standard strip.</summary>
    Standard,
    /// <summary>320×100.</summary>
    Large,
    /// <summary>As wide as the screen, the height the network picks.</summary>
    Adaptive,
}
