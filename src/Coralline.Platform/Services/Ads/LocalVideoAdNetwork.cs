/*
 * Simulates a video ad network addressed by placement id, reporting to listeners through posted or
 * delayed actions on the core's loop. The _loaded set links its two halves: Load and AutoLoad add
 * an id, and Show takes it out again, so each show uses up a load. Loads fail until Initialize has
 * succeeded. With autoLoadInterstitials on, interstitials are loaded after initialisation and
 * again after each show ends. The single banner lives apart from that set, in _banner.
 */
namespace Coralline.Platform.Services.Ads;

/// <summary>The secondary network as house videos drawn by the game itself.</summary>
public sealed class LocalVideoAdNetwork : IVideoAdNetwork
{
    private readonly LocalAdNetworkCore _core;
    /// <summary>
    /// Being a set, it does not count loads: loading an id twice before showing it still gives one
    /// show.
    /// </summary>
    private readonly HashSet<string> _loaded = new();
    private bool _initializing;
    private AdBanner? _banner;

    public LocalVideoAdNetwork(AdNetworkSettings settings, VideoNetworkSettings placements, AdScreen screen,
        ServiceDispatcher loop, Reachability reachability)
    {
        _core = new LocalAdNetworkCore(settings, screen, loop, reachability);
        this.placements = placements;
    }

    public AdNetworkSettings settings => _core.settings;
    public VideoNetworkSettings placements { get; }
    public string brandName => _core.settings.brandName;
    public bool isInitialized { get; private set; }
    public bool testMode { get; private set; }
    public string? gameId { get; private set; }
    public AdBanner? banner => _banner;
    public bool IsLoaded(string placementId) => _loaded.Contains(placementId);
    private bool IsInterstitial(string placementId) =>
        placements.placements.TryGetValue(placementId, out var kind) && kind == VideoPlacementKind.Interstitial;

    public void Initialize(string gameId, bool testMode, IVideoInitListener? listener)
    {
        // Once initialised, the arguments are ignored: gameId and testMode keep their values and
        // the listener just hears of success.
        if (isInitialized) { if (listener != null) _core.loop.Post(listener.OnInitializationComplete); return; }
        // Rejected before any field changes, so a blank id does not disturb an initialisation
        // already under way.
        if (string.IsNullOrWhiteSpace(gameId))
        {
            if (listener != null) _core.loop.Post(() => listener.OnInitializationFailed(VideoInitError.InvalidArgument, "The game id is empty."));
            return;
        }
        // A second call with a listener goes on, because that listener needs an answer; it also
        // replaces the gameId and testMode of the pending one.
        if (_initializing && listener == null) return;
        _initializing = true;
        this.gameId = gameId;
        this.testMode = testMode;
        _core.loop.After(_core.settings.initializeDelaySeconds, () =>
        {
            _initializing = false;
            // Reached when overlapping calls were made and an earlier one has succeeded. Returning
            // here keeps the automatic loads from being started twice.
            if (isInitialized) { listener?.OnInitializationComplete(); return; }
            // Judged when the delay is over, not when Initialize was called. After a failure
            // isInitialized stays false and Initialize may be called again.
            string? why = _core.settings.failInitialization ? "Initialisation is set to fail."
                : !_core.reachability.isReachable ? "No internet connection." : null;
            if (why != null)
            {
                listener?.OnInitializationFailed(VideoInitError.InternalError, why);
                return;
            }
            isInitialized = true;
            listener?.OnInitializationComplete();
            if (placements.autoLoadInterstitials) LoadInterstitialsQuietly();
        });
    }

    public void Load(string placementId, IVideoLoadListener? listener)
    {
        // Overlapping loads of one id are not merged: each draws its own result and tells its own
        // listener. A failed draw leaves an id that was loaded earlier in the set.
        _core.loop.After(_core.settings.loadDelaySeconds, () =>
        {
            var (error, message) = DrawLoad(placementId);
            if (error == null)
            {
                _loaded.Add(placementId);
                listener?.OnAdLoaded(placementId);
            }
            else listener?.OnAdFailedToLoad(placementId, error.Value, message);
        });
    }

    public void Show(string placementId, IVideoShowListener? listener = null)
    {
        VideoShowError? error = null;
        string message = "";
        string? heldBack = null;
        // TryGetValue throws on a null key, so a null id is looked up as an empty one and takes
        // the ordinary failure path.
        var known = placements.placements.TryGetValue(placementId ?? "", out var kind);
        // The first matching check decides the error: an interstitial that is both unloaded and
        // capped is reported as not loaded. Only the pacing case sets heldBack, which picks the
        // milder log line below. A refusal leaves _loaded untouched, so a loaded ad can be tried
        // again.
        if (!isInitialized) (error, message) = (VideoShowError.NotInitialized, "The network is not initialised.");
        else if (!known || kind == VideoPlacementKind.Banner) (error, message) = (VideoShowError.InvalidArgument, $"No full-screen placement \"{placementId}\".");
        else if (!_loaded.Contains(placementId!)) (error, message) = (VideoShowError.NotReady, $"Placement \"{placementId}\" is not loaded.");
        else if (IsInterstitial(placementId!) && !_core.screen.pacing.Allows(out var capped)) (error, message, heldBack) = (VideoShowError.NotReady, "Capped: " + capped + ".", capped);
        else if (_core.screen.isShowingFullScreen) (error, message) = (VideoShowError.AlreadyShowing, "Another ad is on screen.");
        else if (_core.settings.failShows) (error, message) = (VideoShowError.InternalError, "Showing is set to fail.");
        if (error != null)
        {
            var e = error.Value;
            // With a listener the failure goes to it alone; the log lines below serve callers that
            // passed none.
            if (listener != null) _core.loop.Post(() => listener.OnShowFailure(placementId ?? "", e, message));
            // Pacing holding an interstitial back is the rule at work, not a fault: the line says which ad waits and why.
            else if (heldBack != null) _core.loop.log.Log($"{brandName}: interstitial \"{placementId}\" held back for now ({heldBack}).");
            else _core.loop.log.Log($"{brandName}: full-screen ad \"{placementId}\" not shown: {message}");
            return;
        }

        var id = placementId!;
        // Used up before the ad opens, so IsLoaded is false while it is on screen.
        _loaded.Remove(id);
        var p = _core.Present(kind == VideoPlacementKind.Rewarded ? AdFormat.Rewarded : AdFormat.Interstitial, id, testMode);
        p.wasClicked = () => { if (listener != null) _core.loop.Post(() => listener.OnShowClick(id)); };
        // The callbacks are set before TryOpen, so that nothing the presentation reports is
        // missed.
        p.ended = x =>
        {
            var state = x.completed ? ShowCompletionState.Completed : ShowCompletionState.Skipped;
            if (listener != null) _core.loop.Post(() => listener.OnShowComplete(id, state));
            // The reload starts when the ad ends, not when it opens. Rewarded placements are left
            // to explicit Load calls.
            if (kind == VideoPlacementKind.Interstitial && placements.autoLoadInterstitials) AutoLoad(id);
        };
        _core.screen.TryOpen(p);
        if (listener != null) _core.loop.Post(() => listener.OnShowStart(id));
    }

    public void ShowBanner(string placementId, BannerPosition position = BannerPosition.Bottom)
    {
        // The same id and position only makes the existing banner visible again and starts no new
        // load. A change of either one replaces the banner.
        if (_banner != null && _banner.adUnitId == placementId && _banner.position == position)
        {
            _banner.isVisible = true;
            return;
        }
        if (_banner != null) _core.screen.RemoveBanner(_banner);
        var b = new AdBanner(brandName, placementId, BannerSize.Standard, position);
        _banner = b;
        _core.screen.AddBanner(b);
        _core.loop.After(_core.settings.loadDelaySeconds, () =>
        {
            // Another ShowBanner call may have replaced this banner during the delay; its late
            // result must neither fill a removed banner nor be logged. Hiding keeps _banner, so a
            // hidden banner still finishes loading.
            if (!ReferenceEquals(_banner, b)) return;
            var known = placements.placements.TryGetValue(placementId, out var kind) && kind == VideoPlacementKind.Banner;
            // The kind is checked first, so an interstitial or rewarded id is refused here even
            // though DrawLoad would accept it.
            var (error, message) = known ? DrawLoad(placementId) : (VideoLoadError.InvalidArgument, "Not a banner placement.");
            if (error == null)
            {
                b.title = _core.NextCreative();
                b.isLoaded = true;
            }
            else _core.loop.log.Log($"{brandName}: banner {placementId} did not load: {message}");
        });
    }

    public void HideBanner()
    {
        // The banner stays on the screen object, so ShowBanner with the same id and position
        // brings it back without a load.
        if (_banner != null) _banner.isVisible = false;
    }

    /// <summary>
    /// Makes this network's own checks, then asks the core for a result and translates its code; a
    /// null error means success. For example, NetworkError from the core becomes NoConnection with
    /// the core's message kept.
    /// </summary>
    private (VideoLoadError?, string) DrawLoad(string placementId)
    {
        if (!isInitialized) return (VideoLoadError.Initialization, "The network is not initialised.");
        if (!placements.placements.ContainsKey(placementId ?? "")) return (VideoLoadError.InvalidArgument, $"No placement \"{placementId}\".");
        var error = _core.DrawLoad(placementId!);
        return error?.code switch
        {
            null => (null, ""),
            AdErrorCode.NoFill => (VideoLoadError.NoFill, error.message),
            AdErrorCode.NetworkError => (VideoLoadError.NoConnection, error.message),
            _ => (VideoLoadError.InternalError, error.message),
        };
    }

    private void LoadInterstitialsQuietly()
    {
        // AutoLoad only schedules here; the results are drawn later, one for each interstitial
        // placement.
        foreach (var (id, kind) in placements.placements)
            if (kind == VideoPlacementKind.Interstitial) AutoLoad(id);
    }

    /// <summary>Keeps an interstitial placement loaded: a load that finds nothing is tried again later.</summary>
    private void AutoLoad(string id)
    {
        // No listener hears of these loads. Any error leads to a retry: with the default 30
        // seconds and a load delay of 1, the next draw comes 31 seconds after the failed one.
        // autoLoadInterstitials is read by the callers, not here, so switching it off does not
        // stop a retry chain already running.
        _core.loop.After(_core.settings.loadDelaySeconds, () =>
        {
            var (error, _) = DrawLoad(id);
            if (error == null) _loaded.Add(id);
            else if (isInitialized) _core.loop.After(placements.autoLoadRetrySeconds, () => AutoLoad(id));
        });
    }
}
