namespace Coralline.Platform.Services.Ads;

/// <summary>
/// A full-screen house ad on screen, as its presenter draws it: what it says, how long is left and
/// whether it may be closed. A rewarded video can be closed only once watched to the end;
/// <see cref="Skip"/> leaves it early, and then it pays nothing.
/// </summary>
public sealed class AdPresentation
{
    private bool _rewardAnnounced;

    internal AdPresentation(AdFormat format, string network, string adUnitId, string title,
        float durationSeconds, float closeAfterSeconds, float? autoCloseSeconds, bool testMode)
    {
        this.format = format;
        this.network = network;
        this.adUnitId = adUnitId;
        this.title = title;
        this.durationSeconds = Math.Max(0f, durationSeconds);
        this.closeAfterSeconds = Math.Max(0f, closeAfterSeconds);
        this.autoCloseSeconds = autoCloseSeconds;
        this.testMode = testMode;
        isOpen = true;
    }

    public AdFormat format { get; }
    public string network { get; }
    public string adUnitId { get; }
    public string title { get; }
    public bool testMode { get; }
    /// <summary>Length of the video (rewarded); 0 for an interstitial.</summary>
    public float durationSeconds { get; }
    public float closeAfterSeconds { get; }
    public float? autoCloseSeconds { get; }
    public float elapsedSeconds { get; private set; }
    public bool isOpen { get; private set; }
    public bool clicked { get; private set; }

    /// <summary>Seconds of the video still to watch (the countdown a presenter shows).</summary>
    public float secondsLeft => Math.Max(0f, durationSeconds - elapsedSeconds);
    public bool watchedToEnd => format == AdFormat.Rewarded && elapsedSeconds >= durationSeconds;
    public bool canClose => isOpen && elapsedSeconds >= closeAfterSeconds;
    /// <summary>How the ad ended: true when it ran its course (a rewarded video watched to the end).</summary>
    public bool completed { get; private set; }

    internal Action? watchedToEndReached;
    internal Action<AdPresentation>? ended;
    internal Action? wasClicked;

    /// <summary>The close control; does nothing (and returns false) before <see cref="canClose"/>.</summary>
    public bool Close()
    {
        if (!canClose) return false;
        End(completed: format != AdFormat.Rewarded || watchedToEnd);
        return true;
    }

    /// <summary>Leaves the ad now. A rewarded video left before its end pays nothing.</summary>
    public void Skip()
    {
        if (!isOpen) return;
        End(completed: format != AdFormat.Rewarded ? canClose : watchedToEnd);
    }

    public void Click()
    {
        if (!isOpen) return;
        clicked = true;
        wasClicked?.Invoke();
    }

    internal void Advance(float realSeconds)
    {
        if (!isOpen || realSeconds <= 0) return;
        elapsedSeconds += realSeconds;
        if (format == AdFormat.Rewarded && !_rewardAnnounced && elapsedSeconds >= durationSeconds)
        {
            _rewardAnnounced = true;
            watchedToEndReached?.Invoke();
        }
        if (autoCloseSeconds.HasValue && elapsedSeconds >= Math.Max(autoCloseSeconds.Value, closeAfterSeconds)) Close();
    }

    /// <summary>Taken off screen without a close (its ad object was destroyed).</summary>
    internal void Dismiss()
    {
        if (!isOpen) return;
        isOpen = false;
        ended?.Invoke(this);
    }

    private void End(bool completed)
    {
        isOpen = false;
        this.completed = completed;
        ended?.Invoke(this);
    }
}
