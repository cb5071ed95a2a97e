namespace Coralline.Platform.Services.Ads;

/// <summary>The secondary video network: a game id, placements loaded and shown by id, and a banner.</summary>
public interface IVideoAdNetwork
{
    string brandName { get; }
    bool isInitialized { get; }
    void Initialize(string gameId, bool testMode, IVideoInitListener? listener);
    void Load(string placementId, IVideoLoadListener? listener);
    void Show(string placementId, IVideoShowListener? listener = null);
    /// <summary>Loads the banner placement and shows it at <paramref name="position"/>.</summary>
    void ShowBanner(string placementId, BannerPosition position = BannerPosition.Bottom);
    /// <summary>Hides the banner without destroying it; <see cref="ShowBanner"/> brings it back.</summary>
    void HideBanner();
}
