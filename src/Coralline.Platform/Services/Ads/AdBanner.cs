namespace Coralline.Platform.Services.Ads;

/// <summary>A house banner strip as its presenter draws it.</summary>
public sealed class AdBanner
{
    internal AdBanner(string network, string adUnitId, BannerSize size, BannerPosition position)
    {
        this.network = network;
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
    }

    public string network { get; }
    public string adUnitId { get; }
    public BannerSize size { get; }
    public BannerPosition position { get; }
    public string title { get; internal set; } = "";
    public bool isLoaded { get; internal set; }
    public bool isVisible { get; internal set; } = true;
    /// <summary>What the presenter should draw: loaded and not hidden.</summary>
    public bool isShowing => isLoaded && isVisible;
}
