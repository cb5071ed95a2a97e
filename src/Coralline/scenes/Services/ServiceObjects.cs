using System.Numerics;
using Coralline.Art;
using Coralline.Services;

namespace Coralline.Scenes.Services;

/// <summary>
/// Builds the objects that survive scene loads and talk to the outside services: the ad manager with
/// its waiting panel and house-ad overlay, and the level analytics. The menu scene creates them; a copy
/// made by a later load of that scene removes itself (the ad manager) or idles (the analytics).
/// </summary>
public static class ServiceObjects
{
    /// <summary>Above every scene's canvases, so an ad covers everything.</summary>
    public const int OverlaySortOrder = 1000;
    /// <summary>
    /// Under every scene's canvases: the banner strip is part of the page, so whatever covers the whole
    /// screen (a loading cover, the terms reader, the store, a dialog's dimmer, an ad card) covers it too.
    /// </summary>
    public const int BannerSortOrder = -10;

    /// <summary>The banner strip in reference pixels: the networks' standard width, slimmer than a phone's.</summary>
    public const float BannerWidth = 360f, BannerHeight = 30f;

    public static AdsManager CreateAdsManager(GameObject? termsPanel, IReadOnlyList<string>? privacyLinks = null,
        launchingAccountName account = launchingAccountName.Account1)
    {
        var canvas = UiKit.Canvas("AdsManager", OverlaySortOrder);
        var root = canvas.transform;

        var wait = UiKit.Backdrop(root, "CallingWaitPenal", Palette.Dim);
        var card = UiKit.Panel(wait.transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(360, 160));
        UiKit.Text(card.transform, "Caption", "Ad starting in", UiKit.BodySize, Anchor.Top, new Vector2(0, 22), new Vector2(320, 40), Palette.MutedText);
        var timer = UiKit.Text(card.transform, "TimerCallingText", "3", 56, Anchor.Bottom, new Vector2(0, -22), new Vector2(320, 70), Palette.Reward, bold: true);
        wait.gameObject.SetActive(false);

        BuildOverlay(root, null);

        var ads = canvas.gameObject.AddComponent<AdsManager>();
        ads.CallingWaitPenal = wait.gameObject;
        ads.TimerCallingText = timer;
        ads.terms_Conditions = termsPanel;
        ads.launch_AccountName = account;
        ads.privacyLinks = new List<string>(privacyLinks ?? DefaultPrivacyLinks);
        ads.adstimer = 3f;
        return ads;
    }

    /// <summary>
    /// The publisher's privacy pages, one per account; settings, never code paths to run. There is no
    /// such page: the privacy and terms texts ship with the game and the menu shows them itself.
    /// </summary>
    public static readonly IReadOnlyList<string> DefaultPrivacyLinks = Array.Empty<string>();

    /// <summary>
    /// The cross-promotion manager, reading the list from where the player pointed the game (the
    /// --promo-feed option or the settings file) or else the list shipped with it. The one from an
    /// earlier load carries on, so a later load adds none; the first one reads the list when it starts.
    /// </summary>
    public static CrossPromotionManager CreateCrossPromotionManager(Engine engine)
    {
        if (CrossPromotionManager.instance.Exists()) return CrossPromotionManager.instance!;
        var manager = new GameObject("CrossPromotionManager").AddComponent<CrossPromotionManager>();
        manager.fallbackUrl = PromotionFeedSetting.ShippedListAddress;
        manager.url = PromotionFeedSetting.Resolve(PromotionFeedSetting.commandLineFeed, PromotionFeedSetting.settingsFile, engine.Log);
        return manager;
    }

    /// <summary>A canvas above every screen that draws the house ads, for an ad manager built elsewhere.</summary>
    public static HouseAdOverlay AddHouseAdOverlay(Transform adsManager)
    {
        var canvas = UiKit.Canvas("HouseAdCanvas", OverlaySortOrder, adsManager);
        return BuildOverlay(canvas.transform, adsManager);
    }

    /// <summary>
    /// The house ads wear the ad card's own plain look (white words, the engine's plain buttons), not the
    /// game's kit: they stand apart from the game's screens on purpose.
    /// </summary>
    private static HouseAdOverlay BuildOverlay(Transform root, Transform? bannerParent)
    {
        var go = new GameObject("HouseAds", root);
        RectTransform.Of(go).Stretch();

        var backdrop = UIFactory.FullScreen(go.transform, "Card", Palette.AdBackdrop);
        var panel = UIFactory.Panel(backdrop.transform, "Panel", Anchor.Center, Vector2.Zero, new Vector2(720, 420), Palette.MidWater);
        var title = UIFactory.Label(panel.transform, "Network", "House Ads", Anchor.Top, new Vector2(0, 24), new Vector2(640, 36), 22, color: Palette.MutedText);
        var body = UIFactory.Label(panel.transform, "Title", "", Anchor.Center, new Vector2(0, -40), new Vector2(640, 120), 34, color: Palette.AdText);
        body.bold = true;
        var countdown = UIFactory.Label(panel.transform, "Countdown", "", Anchor.Center, new Vector2(0, 50), new Vector2(640, 40), UiKit.BodySize, color: Palette.Reward);
        var track = UIFactory.Image(panel.transform, "Track", SpriteNames.Panel, Anchor.Center, new Vector2(0, 100), new Vector2(560, 16), Palette.DeepWater);
        track.cornerRadius = 8f;
        var fill = UIFactory.Image(track.transform, "Fill", SpriteNames.Panel, Anchor.Left, Vector2.Zero, new Vector2(560, 16), Palette.Reward);
        fill.cornerRadius = 8f;
        fill.fillMethod = FillMethod.Horizontal;
        // Close and Skip never show together (a video can be closed only once watched), so both sit centred.
        var close = UIFactory.Button(panel.transform, "Close", "Close", SpriteNames.Close, Anchor.Bottom, new Vector2(0, -26),
            new Vector2(200, UiKit.ButtonHeight), color: Palette.PrimaryButton);
        var skip = UIFactory.Button(panel.transform, "Skip", "Skip", null, Anchor.Bottom, new Vector2(0, -26),
            new Vector2(200, UiKit.ButtonHeight), color: Palette.SecondaryButton);
        // Dark words on the bright close button, as on every primary button.
        close.label!.color = Palette.PrimaryButtonText;
        if (close.icon != null) close.icon.color = Palette.PrimaryButtonText;
        skip.label!.color = Palette.AdText;

        // A slim strip against the edge, so the HUD's top row and the menus' title plates stay clear of it.
        var strip = new Vector2(BannerWidth, BannerHeight);
        var banners = UiKit.Canvas("HouseBannerCanvas", BannerSortOrder, bannerParent).transform;
        var top = UIFactory.Image(banners, "TopBanner", SpriteNames.Panel, Anchor.Top, Vector2.Zero, strip, Palette.CoralPurple.WithAlpha(0.95f));
        top.cornerRadius = 8f;
        var topText = UIFactory.Label(top.transform, "Text", "", Anchor.Center, Vector2.Zero, strip - new Vector2(16, 4), 17, color: Palette.AdText);
        topText.shrinkToFit = true;
        var bottom = UIFactory.Image(banners, "BottomBanner", SpriteNames.Panel, Anchor.Bottom, Vector2.Zero, strip, Palette.CoralPurple.WithAlpha(0.95f));
        bottom.cornerRadius = 8f;
        var bottomText = UIFactory.Label(bottom.transform, "Text", "", Anchor.Center, Vector2.Zero, strip - new Vector2(16, 4), 17, color: Palette.AdText);
        bottomText.shrinkToFit = true;

        var o = go.AddComponent<HouseAdOverlay>();
        o.card = backdrop.gameObject;
        o.cardTitle = title;
        o.cardBody = body;
        o.countdown = countdown;
        o.progress = fill;
        o.closeButton = close;
        o.skipButton = skip;
        o.topBanner = top.gameObject;
        o.topBannerText = topText;
        o.bottomBanner = bottom.gameObject;
        o.bottomBannerText = bottomText;
        return o;
    }
}
