using System.Globalization;

namespace Coralline.Services;

/// <summary>
/// Draws the house ads the local networks put on screen: a full-screen card with its countdown,
/// close and skip controls, and the banner strips. It lives with the ad manager across scene loads
/// and only mirrors the platform's ad screen, so closing or skipping is the network's decision.
/// </summary>
public sealed class HouseAdOverlay : Component
{
    public GameObject card = null!;
    public Label cardTitle = null!;
    public Label cardBody = null!;
    public Label countdown = null!;
    public Image progress = null!;
    public Button closeButton = null!;
    public Button skipButton = null!;
    public GameObject topBanner = null!;
    public Label topBannerText = null!;
    public GameObject bottomBanner = null!;
    public Label bottomBannerText = null!;

    private AdPresentation? _shown;
    private int _lastSeconds = -1;

    public override void Awake()
    {
        closeButton.onClick.AddListener(() => _shown?.Close());
        skipButton.onClick.AddListener(() => _shown?.Skip());
        card.SetActive(false);
        topBanner.SetActive(false);
        bottomBanner.SetActive(false);
    }

    public override void Update()
    {
        var screen = engine.Services.AdScreen;
        SyncCard(screen.current);
        SyncBanners(screen.banners);
        if (_shown != null) TakeKeys(_shown);
    }

    /// <summary>
    /// The card's keys (the gamepad's A and B arrive as Space and Esc): they close it once closing is
    /// allowed, and nothing behind the card hears them meanwhile.
    /// </summary>
    private void TakeKeys(AdPresentation p)
    {
        var input = engine.Input;
        bool pressed = input.ConsumeKeyDown(Key.Escape) | input.ConsumeKeyDown(Key.Enter) | input.ConsumeKeyDown(Key.Space);
        if (pressed && p.canClose) p.Close();
    }

    public const string ClosePrompt = "Enter, Space or Esc closes this";

    private void SyncCard(AdPresentation? p)
    {
        if (p == null || !p.isOpen)
        {
            if (_shown != null) { card.SetActive(false); _shown = null; }
            return;
        }
        if (!ReferenceEquals(p, _shown))
        {
            _shown = p;
            _lastSeconds = -1;
            card.SetActive(true);
            cardTitle.text = p.network;
            cardBody.text = p.title;
        }
        bool rewarded = p.format == AdFormat.Rewarded;
        int seconds = (int)MathF.Ceiling(rewarded ? p.secondsLeft : MathF.Max(0f, p.closeAfterSeconds - p.elapsedSeconds));
        if (seconds != _lastSeconds)
        {
            _lastSeconds = seconds;
            countdown.text = rewarded
                ? (seconds > 0 ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned! " + ClosePrompt)
                : (seconds > 0 ? "You can close this in " + seconds.ToString(CultureInfo.InvariantCulture) + " s" : ClosePrompt);
        }
        progress.fillAmount = rewarded && p.durationSeconds > 0 ? p.elapsedSeconds / p.durationSeconds : 1f;
        // An interstitial has nothing to watch to the end: no track at all.
        var track = progress.transform.parent?.gameObject ?? progress.gameObject;
        if (track.activeSelf != rewarded) track.SetActive(rewarded);
        closeButton.gameObject.SetActive(p.canClose);
        skipButton.gameObject.SetActive(rewarded && !p.watchedToEnd);
    }

    private void SyncBanners(IReadOnlyList<AdBanner> banners)
    {
        AdBanner? top = null, bottom = null;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < banners.Count; i++)
        {
            var b = banners[i];
            if (!b.isShowing) continue;
            if (b.position == BannerPosition.Top) top ??= b; else bottom ??= b;
        }
        Show(topBanner, topBannerText, top);
        Show(bottomBanner, bottomBannerText, bottom);
    }

    private static void Show(GameObject strip, Label text, AdBanner? banner)
    {
        bool on = banner != null;
        if (strip.activeSelf != on) strip.SetActive(on);
        if (banner != null && text.text != banner.title) text.text = string.IsNullOrEmpty(banner.title) ? banner.network : banner.title;
    }
}
