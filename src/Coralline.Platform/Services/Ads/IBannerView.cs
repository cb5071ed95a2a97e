namespace Coralline.Platform.Services.Ads;

/// <summary>A banner strip of the primary network; it shows once loaded unless hidden.</summary>
public interface IBannerView
{
    string adUnitId { get; }
    BannerSize size { get; }
    BannerPosition position { get; }
    bool isLoaded { get; }
    bool isVisible { get; }
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();

    event Action? loaded;
    event Action<AdError>? failedToLoad;
}
