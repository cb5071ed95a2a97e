/*
 * Decides whether a load finds an ad and builds the presentation for a show. DrawLoad only returns
 * an answer; waiting out the load delay and notifying are left to the caller. Present takes the
 * next creative but does not open the ad on the screen.
 */
namespace Coralline.Platform.Services.Ads;

/// <summary>What both local networks share: settings, the screen, the loop, reachability and the fill draws.</summary>
internal sealed class LocalAdNetworkCore
{
    private readonly Random _random;
    private int _nextCreative;

    public LocalAdNetworkCore(AdNetworkSettings settings, AdScreen screen, ServiceDispatcher loop, Reachability reachability)
    {
        this.settings = settings;
        this.screen = screen;
        this.loop = loop;
        this.reachability = reachability;
        _random = new Random(settings.seed);
    }

    public AdNetworkSettings settings { get; }
    public AdScreen screen { get; }
    public ServiceDispatcher loop { get; }
    public Reachability reachability { get; }

    /// <summary>Decides a load's answer: null for an ad, or why there is none.</summary>
    public AdError? DrawLoad(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return new AdError(AdErrorCode.InvalidRequest, "The ad unit id is empty.");
        if (!reachability.isReachable) return new AdError(AdErrorCode.NetworkError, "No internet connection.");
        if (settings.failLoads) return new AdError(AdErrorCode.InternalError, "Loading is set to fail.");
        // NextDouble is below 1, so a rate of 1 always fills and 0 never does. Earlier failures
        // return before drawing, so they don't shift the seeded sequence.
        if (_random.NextDouble() >= settings.fillRate) return new AdError(AdErrorCode.NoFill, "No ad to show.");
        return null;
    }

    public string NextCreative()
    {
        var list = settings.creatives;
        if (list.Count == 0) return settings.brandName;
        // Wraps around: with three texts, the fourth call returns the first again.
        return list[_nextCreative++ % list.Count];
    }

    public AdPresentation Present(AdFormat format, string adUnitId, bool testMode = false)
    {
        bool rewarded = format == AdFormat.Rewarded;
        // For a rewarded ad both times are equal, so it can't be closed before its reward is due.
        return new AdPresentation(format, settings.brandName, adUnitId, NextCreative(),
            durationSeconds: rewarded ? settings.rewardedSeconds : 0f,
            closeAfterSeconds: rewarded ? settings.rewardedSeconds : settings.interstitialCloseDelaySeconds,
            autoCloseSeconds: settings.autoCloseSeconds, testMode: testMode);
    }
}
