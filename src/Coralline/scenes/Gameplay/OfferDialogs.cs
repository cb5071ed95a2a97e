using System.Globalization;
using System.Numerics;
using Coralline.Gameplay;
using Coralline.Scenes.Mermaids;
using Coralline.Services;
using Coralline.Progress;

namespace Coralline.Scenes.Gameplay;

/// <summary>The claim screen, the not-enough-pearls notice and the sponsored cards inside the dialogs.</summary>
public static class OfferDialogs
{
    /// <summary>Button pictures for the two claim prices.</summary>
    public const string Claim500Picture = SpriteNames.Pearl;
    public const string Claim1000Picture = SpriteNames.Gift;

    public static void Build(Transform canvas, GameplayScript_Handler gsh)
    {
        Claim(canvas, gsh);
        NotEnough(canvas, gsh);
        gsh.reviewPanel = Review(canvas).panel;
    }

    /// <summary>The rating question the platform's review flow asks.</summary>
    public static ReviewDialog Review(Transform canvas)
    {
        var dialog = canvas.gameObject.AddComponent<ReviewDialog>();
        var root = UIFactory.Group(canvas, "ReviewDialog", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(560, 300), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Enjoying the reef?");
        UiKit.Body(panel.transform, "Ask", "Tap a star to rate Coralline.", UiKit.TopCenter, new Vector2(0, 84), new Vector2(480, 40));
        var stars = new Button[5];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = UIFactory.Button(panel.transform, "Star" + (i + 1), null, SpriteNames.Star, UiKit.TopCenter,
                new Vector2((i - 2) * 82, 140), new Vector2(70, 70), null, UiKit.DeepWater);
            if (stars[i].icon != null) stars[i].icon!.color = UiKit.Reward;
        }
        var notNow = UiKit.PillButton(panel.transform, "NotNowButton", "Not now", UiKit.IconClose, UiKit.BottomCenter, new Vector2(0, -22),
            null, width: 204f, height: 48f);
        dialog.panel = root.gameObject;
        dialog.starButtons = stars;
        dialog.notNowButton = notNow;
        root.gameObject.SetActive(false);
        return dialog;
    }

    private static void Claim(Transform canvas, GameplayScript_Handler gsh)
    {
        var root = UIFactory.Group(canvas, "ClaimScreen", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        root.gameObject.SetActive(false);
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(620, 336), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "A new friend!");
        var script = root.gameObject.AddComponent<ClaimScreenScript>();
        script.gsh = gsh;
        script.fish = new GameObject?[]
        {
            Offer(panel.transform, MermaidStyles.FinalMermaidNew.name, ClaimScreenScript.FirstLevelPrice),
            Offer(panel.transform, MermaidStyles.FinalMermaid.name, ClaimScreenScript.LaterLevelPrice),
        };
        script.objectsToDeactivate = new[] { gsh.completeScreen, gsh.bonusCompleteScreen }.Where(o => o != null).Select(o => o!).ToArray();

        var claim = UiKit.PillButton(panel.transform, "ClaimButton", "Claim", UiKit.IconPearl, UiKit.TopCenter, new Vector2(-130, 176),
            () => { gsh.playButtonSound(); script.BuyFish(); }, UiKit.ButtonKind.Primary, width: 230f, height: 66f);
        gsh.claimScreenButton = claim.icon;
        gsh.claimScreenImage500 = Claim500Picture;
        gsh.claimScreenImage1000 = Claim1000Picture;

        // The free claim: a watched video grants the same mermaid, then the screen closes.
        var video = UiKit.PillButton(panel.transform, "VideoButton", "Free", UiKit.IconVideo, UiKit.TopCenter, new Vector2(130, 176), null,
            UiKit.ButtonKind.Reward, width: 230f, height: 66f);
        var rewarded = video.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = AdType.claimSkin;
        rewarded.myEvent.AddListener(() => root.gameObject.SetActive(false));
        video.onClick.AddListener(() => { gsh.playButtonSound(); rewarded.ShowRewardedAd(); });

        var noThanks = UiKit.PillButton(panel.transform, "NoThanksButton", "No thanks", UiKit.IconClose, UiKit.BottomCenter, new Vector2(0, -28),
            () => root.gameObject.SetActive(false), width: 200f, height: 48f);
        noThanks.gameObject.SetActive(false);
        script.noThanks = noThanks.gameObject;
        gsh.claimScreen = root.gameObject;
    }

    /// <summary>Who is offered and for how much; the claim screen shows the one for this level.</summary>
    private static GameObject Offer(Transform panel, string mermaid, int price)
    {
        var group = UIFactory.Group(panel, "Offer" + price, UiKit.TopCenter, new Vector2(0, 84), new Vector2(580, 76));
        UiKit.Body(group.transform, "Who", mermaid + " from the reef wants to swim with you.", UiKit.TopCenter, Vector2.Zero, new Vector2(580, 36));
        UiKit.Body(group.transform, "Price", "Claim her for " + price.ToString(CultureInfo.InvariantCulture) + " pearls, or watch a video for free.",
            UiKit.TopCenter, new Vector2(0, 38), new Vector2(580, 34), UiKit.TextMuted);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    private static void NotEnough(Transform canvas, GameplayScript_Handler gsh)
    {
        var root = UIFactory.Group(canvas, "NotEnoughBalance", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(460, 250), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Not enough pearls", color: UiKit.Coral);
        UiKit.Body(panel.transform, "Note", "Gather more pearls on the reef and come back.", UiKit.TopCenter, new Vector2(0, 86), new Vector2(400, 60));
        UiKit.PillButton(panel.transform, "OkButton", "OK", UiKit.IconResume, UiKit.BottomCenter, new Vector2(0, -24),
            () => root.gameObject.SetActive(false), UiKit.ButtonKind.Primary, width: 160f);
        gsh.notEnoughBalance = root.gameObject;
        root.gameObject.SetActive(false);
    }

    /// <summary>A sponsored card under a dialog's panel; it stays hidden until an ad is ready for it.</summary>
    public static GameObject NativeCard(Transform dialog, Vector2 offset)
    {
        var card = UiKit.Panel(dialog, "NativeAd", UiKit.Center, offset, new Vector2(460, 70), UiKit.MidWater.WithAlpha(0.9f));
        UIFactory.Label(card.transform, "Tag", "Sponsored", new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(120, 24), 16f, TextAlignment.Left, UiKit.TextMuted);
        UIFactory.Label(card.transform, "Text", "More games from the reef", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(300, 30),
            UiKit.BodySize - 2, TextAlignment.Right, UiKit.Pearl);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
