/*
 * Simulates a banner: the constructor puts an AdBanner on the core's screen at once, and Load
 * fills it later through the core's loop. Loading and visibility are independent, so Show may come
 * before the load has finished. Destroy is final: it takes the banner off the screen and turns
 * later loads and shows into no-ops.
 */
namespace Coralline.Platform.Services.Ads;

public sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdNetworkCore _core;
    private readonly AdBanner _banner;
    private bool _loading;
    private bool _destroyed;

    internal LocalBannerView(LocalAdNetworkCore core, string adUnitId, BannerSize size, BannerPosition position)
    {
        _core = core;
        _banner = new AdBanner(core.settings.brandName, adUnitId, size, position);
        core.screen.AddBanner(_banner);
    }

    public string adUnitId => _banner.adUnitId;
    public BannerSize size => _banner.size;
    public BannerPosition position => _banner.position;
    public bool isLoaded => _banner.isLoaded;
    public bool isVisible => _banner.isVisible;
    public bool isDestroyed => _destroyed;
    public AdBanner banner => _banner;

    public event Action? loaded;
    public event Action<AdError>? failedToLoad;

    public void Load(AdRequest request)
    {
        // A call made while a load is pending is dropped, so one load raises one event.
        if (_destroyed || _loading) return;
        _loading = true;
        _core.loop.After(_core.settings.loadDelaySeconds, () =>
        {
            // Cleared before the events are raised, so a handler can call Load again, for instance
            // to retry.
            _loading = false;
            // Destroy may have run during the delay; neither event is raised then.
            if (_destroyed) return;
            var error = _core.DrawLoad(adUnitId);
            if (error == null)
            {
                _banner.title = _core.NextCreative();
                _banner.isLoaded = true;
                loaded?.Invoke();
            }
            else failedToLoad?.Invoke(error);
        });
    }

    public void Show() { if (!_destroyed) _banner.isVisible = true; }
    public void Hide() => _banner.isVisible = false;

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _banner.isVisible = false;
        _core.screen.RemoveBanner(_banner);
    }
}
