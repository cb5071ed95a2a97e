using System.Numerics;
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

    /// <summary>The banner strip in reference pixels: the networks' standard width, slimmer than a phone's.</summary>
    public const float BannerWidth = 360f, BannerHeight = 30f;

    public static AdsManager CreateAdsManager(GameObject? termsPanel, IReadOnlyList<string>? privacyLinks = null,
        launchingAccountName account = launchingAccountName.Account1)
    {
        var canvas = UIFactory.Canvas("AdsManager", OverlaySortOrder);
        var root = canvas.transform;

        var wait = UIFactory.FullScreen(root, "CallingWaitPenal", UiKit.Dim);
        var card = UIFactory.Panel(wait.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 160), UiKit.PanelFill);
        UIFactory.Label(card.transform, "Caption", "Ad starting in", new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(320, 40), UiKit.BodySize, color: UiKit.TextMuted);
        var timer = UIFactory.Label(card.transform, "TimerCallingText", "3", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(320, 70), 56);
        timer.bold = true;
        timer.color = UiKit.Reward;
        wait.gameObject.SetActive(false);

        BuildOverlay(root);

        var ads = canvas.gameObject.AddComponent<AdsManager>();
        ads.CallingWaitPenal = wait.gameObject;
        ads.TimerCallingText = timer;
        ads.terms_Conditions = termsPanel;
        ads.launch_AccountName = account;
        ads.privacyLinks = new List<string>(privacyLinks ?? DefaultPrivacyLinks);
        ads.adstimer = 3f;
        return ads;
    }

    /// <summary>The publisher's privacy pages, one per account; settings, never code paths to run.</summary>
    public static readonly IReadOnlyList<string> DefaultPrivacyLinks = new[]
    {
        "https://coralline.example/privacy",
        "https://coralline.example/privacy/2",
        "https://coralline.example/privacy/3",
        "https://coralline.example/privacy/4",
        "https://coralline.example/privacy/5",
        "https://coralline.example/privacy/6",
    };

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

    public static GAScript CreateLevelAnalytics()
    {
        var go = new GameObject("GAScript");
        return go.AddComponent<GAScript>();
    }

    /// <summary>A canvas above every screen that draws the house ads, for an ad manager built elsewhere.</summary>
    public static HouseAdOverlay AddHouseAdOverlay(Transform adsManager)
    {
        var canvas = UIFactory.Canvas("HouseAdCanvas", OverlaySortOrder);
        canvas.transform.SetParent(adsManager, false);
        return BuildOverlay(canvas.transform);
    }

    private static HouseAdOverlay BuildOverlay(Transform root)
    {
        var go = new GameObject("HouseAds", root);
        RectTransform.Of(go).Stretch();

        var backdrop = UIFactory.FullScreen(go.transform, "Card", Color.FromHex("04121C", 0.92f));
        var panel = UIFactory.Panel(backdrop.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 420), UiKit.MidWater);
        var title = UIFactory.Label(panel.transform, "Network", "House Ads", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(640, 36), 22, color: UiKit.TextMuted);
        var body = UIFactory.Label(panel.transform, "Title", "", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(640, 120), 34);
        body.bold = true;
        var countdown = UIFactory.Label(panel.transform, "Countdown", "", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(640, 40), UiKit.BodySize, color: UiKit.Reward);
        var track = UIFactory.Image(panel.transform, "Track", SpriteNames.Panel, new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(560, 16), UiKit.DeepWater);
        track.cornerRadius = 8f;
        var fill = UIFactory.Image(track.transform, "Fill", SpriteNames.Panel, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(560, 16), UiKit.Reward);
        fill.cornerRadius = 8f;
        fill.fillMethod = FillMethod.Horizontal;
        // Close and Skip never show together (a video can be closed only once watched), so both sit centred.
        var close = UIFactory.Button(panel.transform, "Close", "Close", SpriteNames.Close, new Vector2(0.5f, 1f), new Vector2(0, -26),
            new Vector2(200, UiKit.ButtonHeight), color: UiKit.PrimaryButton);
        var skip = UIFactory.Button(panel.transform, "Skip", "Skip", null, new Vector2(0.5f, 1f), new Vector2(0, -26),
            new Vector2(200, UiKit.ButtonHeight), color: UiKit.SecondaryButton);

        // A slim strip against the edge, so the HUD's top row and the menus' title plates stay clear of it.
        var strip = new Vector2(BannerWidth, BannerHeight);
        var top = UIFactory.Image(go.transform, "TopBanner", SpriteNames.Panel, new Vector2(0.5f, 0f), Vector2.Zero, strip, UiKit.Lilac.WithAlpha(0.95f));
        top.cornerRadius = 8f;
        var topText = UIFactory.Label(top.transform, "Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, strip - new Vector2(16, 4), 17);
        topText.shrinkToFit = true;
        var bottom = UIFactory.Image(go.transform, "BottomBanner", SpriteNames.Panel, new Vector2(0.5f, 1f), Vector2.Zero, strip, UiKit.Lilac.WithAlpha(0.95f));
        bottom.cornerRadius = 8f;
        var bottomText = UIFactory.Label(bottom.transform, "Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, strip - new Vector2(16, 4), 17);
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
