/*
 * Hands out banner, interstitial and rewarded ads that share one LocalAdNetworkCore, and with it
 * the same settings, screen and loop. Initialize completes after a delay on that loop and may be
 * called repeatedly. The Create methods do not consult isInitialized, so ads can be made before it
 * completes.
 */
namespace Coralline.Platform.Services.Ads;

/// <summary>The primary network as house ads drawn by the game itself.</summary>
public sealed class LocalPrimaryAdNetwork : IPrimaryAdNetwork
{
    private readonly LocalAdNetworkCore _core;
    private bool _initializing;

    public LocalPrimaryAdNetwork(AdNetworkSettings settings, AdScreen screen, ServiceDispatcher loop, Reachability reachability)
        => _core = new LocalAdNetworkCore(settings, screen, loop, reachability);

    public AdNetworkSettings settings => _core.settings;
    public string brandName => _core.settings.brandName;
    public bool isInitialized { get; private set; }

    public void Initialize(Action? onComplete = null)
    {
        if (isInitialized) { if (onComplete != null) _core.loop.Post(onComplete); return; }
        // A repeated call that brings a callback goes on and schedules its own completion, so that
        // its callback is invoked too; without one there is nothing to add.
        if (_initializing && onComplete == null) return;
        _initializing = true;
        _core.loop.After(_core.settings.initializeDelaySeconds, () =>
        {
            // The network starts without a connection; its loads then fail one by one.
            isInitialized = true;
            _initializing = false;
            onComplete?.Invoke();
        });
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position) => new LocalBannerView(_core, adUnitId, size, position);
    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(_core, adUnitId);
    public IRewardedAd CreateRewarded(string adUnitId) => new LocalRewardedAd(_core, adUnitId);
}
