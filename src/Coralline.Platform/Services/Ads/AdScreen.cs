namespace Coralline.Platform.Services.Ads;

/// <summary>
/// What the ad networks put on screen: at most one full-screen ad, and the banners. A presenter
/// (the desktop's ad overlay) draws from here and forwards the player's close, skip and click.
/// </summary>
public sealed class AdScreen
{
    private readonly List<AdBanner> _banners = new();

    public AdScreen() : this(new InterstitialCap()) { }
    public AdScreen(InterstitialCap cap) => pacing = new InterstitialPacing(cap);

    /// <summary>The frequency cap both networks apply to interstitials, and what it remembers.</summary>
    public InterstitialPacing pacing { get; }

    public AdPresentation? current { get; private set; }
    public bool isShowingFullScreen => current != null;
    public IReadOnlyList<AdBanner> banners => _banners;

    internal bool TryOpen(AdPresentation p)
    {
        if (current != null) return false;
        current = p;
        if (p.format == AdFormat.Interstitial) pacing.NoteShown();
        var previous = p.ended;
        p.ended = x =>
        {
            if (ReferenceEquals(current, x)) current = null;
            previous?.Invoke(x);
        };
        return true;
    }

    internal void AddBanner(AdBanner b) { if (!_banners.Contains(b)) _banners.Add(b); }
    internal void RemoveBanner(AdBanner b) => _banners.Remove(b);

    internal void Advance(float realSeconds)
    {
        pacing.Advance(realSeconds, current != null);
        current?.Advance(realSeconds);
    }
}
