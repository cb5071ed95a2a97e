/*
 * Runs a simulated full-screen ad as a state machine; subclasses supply the format and, for
 * rewarded ads, what happens at the end of the video. Load enters Loading and settles the result
 * after a delay on the core's loop. Show checks the state, the pacing and the screen, then opens a
 * presentation whose ended callback moves the ad to Shown. Each show therefore needs its own load.
 * Destroyed is final and silences the events still queued.
 */
namespace Coralline.Platform.Services.Ads;

/// <summary>The life of one local full-screen ad: idle → loading → loaded → on screen → shown.</summary>
public abstract class LocalFullScreenAd : IFullScreenAd
{
    protected enum State { Idle, Loading, Loaded, Showing, Shown, Destroyed }

    private readonly LocalAdNetworkCore _core;
    private readonly AdFormat _format;
    private AdPresentation? _presentation;

    internal LocalFullScreenAd(LocalAdNetworkCore core, string adUnitId, AdFormat format)
    {
        _core = core;
        this.adUnitId = adUnitId;
        _format = format;
    }

    protected State state { get; private set; }
    public string adUnitId { get; }
    /// <summary>The request of the last load, for whoever wants to check the targeting.</summary>
    public AdRequest? lastRequest { get; private set; }
    public AdPresentation? presentation => _presentation;

    public event Action? loaded;
    public event Action<AdError>? failedToLoad;
    public event Action? opening;
    public event Action? closed;
    public event Action<AdError>? failedToShow;

    /// <summary>A capped interstitial reads as not loaded, as a capped network finds no ad for the app.</summary>
    public bool IsLoaded() => state == State.Loaded && (_format != AdFormat.Interstitial || _core.screen.pacing.Allows());

    public void Load(AdRequest request)
    {
        // An ad that is already Loaded may be loaded again: it returns to Loading, and a failed
        // draw then leaves it Idle.
        if (state is State.Loading or State.Showing or State.Destroyed) return;
        lastRequest = request;
        state = State.Loading;
        _core.loop.After(_core.settings.loadDelaySeconds, () =>
        {
            // Destroy during the delay changes the state, so no result is drawn and no event is
            // raised.
            if (state != State.Loading) return;
            var error = _core.DrawLoad(adUnitId);
            if (error == null)
            {
                // Set before the event, so a loaded handler can call Show directly.
                state = State.Loaded;
                loaded?.Invoke();
            }
            else
            {
                state = State.Idle;
                failedToLoad?.Invoke(error);
            }
        });
    }

    public void Show()
    {
        if (state == State.Destroyed) return;
        AdError? error = state switch
        {
            State.Loaded => null,
            State.Showing => new AdError(AdErrorCode.AlreadyShowing, "This ad is already on screen."),
            State.Shown => new AdError(AdErrorCode.NotReady, "This ad has been shown already; load a new one."),
            _ => new AdError(AdErrorCode.NotReady, "The ad is not loaded."),
        };
        // The checks run in order and the first failure is the one reported. A refusal leaves the
        // state alone, so a capped interstitial stays Loaded and can be shown once pacing allows
        // it.
        if (error == null && _format == AdFormat.Interstitial && !_core.screen.pacing.Allows(out var capped))
            error = new AdError(AdErrorCode.NoFill, "Capped: " + capped + ".");
        if (error == null && _core.screen.isShowingFullScreen) error = new AdError(AdErrorCode.AlreadyShowing, "Another ad is on screen.");
        if (error == null && _core.settings.failShows) error = new AdError(AdErrorCode.InternalError, "Showing is set to fail.");
        if (error != null)
        {
            Deliver(() => failedToShow?.Invoke(error));
            return;
        }

        var p = _core.Present(_format, adUnitId);
        // Destroy sets its state before dismissing the presentation, so an end caused by it stops
        // here and raises no closed event.
        p.ended = _ =>
        {
            if (state == State.Destroyed) return;
            state = State.Shown;
            Deliver(() => closed?.Invoke());
        };
        // Hooked up before the presentation opens, so that reaching the end cannot be missed.
        if (_format == AdFormat.Rewarded) p.watchedToEndReached = () => Deliver(OnWatchedToEnd);
        _core.screen.TryOpen(p);
        _presentation = p;
        state = State.Showing;
        Deliver(() => opening?.Invoke());
    }

    public void Destroy()
    {
        if (state == State.Destroyed) return;
        // Must come before Dismiss: the ended callback reads this state to tell a destroyed ad
        // from one that was closed.
        state = State.Destroyed;
        _presentation?.Dismiss();
    }

    /// <summary>Called on the loop once a rewarded video has run to its end.</summary>
    protected virtual void OnWatchedToEnd() { }

    /// <summary>
    /// The state is checked when the posted action runs, not when it is queued: if Destroy comes
    /// between the two, the notification is dropped.
    /// </summary>
    protected void Deliver(Action notify) => _core.loop.Post(() => { if (state != State.Destroyed) notify(); });
}
