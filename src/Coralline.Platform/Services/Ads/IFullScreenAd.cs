namespace Coralline.Platform.Services.Ads;

/// <summary>
/// A full-screen ad of the primary network: load it with a request, show it once when loaded.
/// Notifications arrive on the game loop.
/// </summary>
public interface IFullScreenAd
{
    string adUnitId { get; }
    bool IsLoaded();
    void Load(AdRequest request);
    void Show();
    /// <summary>Drops the ad: no further notifications; an ad on screen is taken off.</summary>
    void Destroy();

    event Action? loaded;
    event Action<AdError>? failedToLoad;
    event Action? opening;
    event Action? closed;
    event Action<AdError>? failedToShow;
}
