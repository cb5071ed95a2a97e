using System.Numerics;
using Coralline.Gameplay;
using Coralline.Platform;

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
        Review(canvas);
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
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(620, 360), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "A new friend!");
        UiKit.Body(panel.transform, "Offer", "A mermaid from the reef wants to swim with you.", UiKit.TopCenter, new Vector2(0, 90), new Vector2(580, 40));
        var claim = UiKit.PillButton(panel.transform, "ClaimButton", "Claim", UiKit.IconPearl, UiKit.TopCenter, new Vector2(-130, 160), null,
            UiKit.ButtonKind.Primary, width: 230f, height: 66f);
        gsh.claimScreenButton = claim.icon;
        // Buying and the free video belong to the claim screen's own script; until it is placed here
        // the two offers show but cannot be pressed, and the decline closes the screen.
        claim.interactable = false;
        gsh.claimScreenImage500 = Claim500Picture;
        gsh.claimScreenImage1000 = Claim1000Picture;
        var video = UiKit.PillButton(panel.transform, "VideoButton", "Free", UiKit.IconVideo, UiKit.TopCenter, new Vector2(130, 160), null,
            UiKit.ButtonKind.Reward, width: 230f, height: 66f);
        video.interactable = false;
        var noThanks = UiKit.PillButton(panel.transform, "NoThanksButton", "No thanks", UiKit.IconClose, UiKit.BottomCenter, new Vector2(0, -28),
            () => root.gameObject.SetActive(false), width: 200f, height: 48f);
        gsh.claimScreen = root.gameObject;
        root.gameObject.SetActive(false);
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
