/*
 * Builds the claim screen, the not-enough-pearls notice and the rating dialog, and supplies the
 * sponsored card that the pause and outcome dialogs place under their panels. Build wires the
 * three dialogs into the gameplay controller. The claim screen takes the controller's complete and
 * bonus-complete screens as they are at that moment, so those have to be built first. Paying with
 * pearls goes through ClaimScreenScript, while the free claim goes through a RewardedBtn whose
 * event closes the screen.
 */
using System.Globalization;
using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Mermaids;
using Coralline.Services;

namespace Coralline.Scenes.Gameplay;

/// <summary>The claim screen, the not-enough-pearls notice and the sponsored cards inside the dialogs.</summary>
public static class OfferDialogs
{
    /// <summary>Button pictures for the two claim prices.</summary>
    public const string Claim500Picture = SpriteNames.Pearl;
    public const string Claim1000Picture = SpriteNames.Gift;

    /// <summary>
    /// Call this after OutcomeDialogs.Build, which sets the two ending screens that Claim collects.
    /// </summary>
    public static void Build(Transform canvas, GameplayScript_Handler gsh)
    {
        Claim(canvas, gsh);
        NotEnough(canvas, gsh);
        gsh.reviewPanel = Review(canvas).panel;
    }

    /// <summary>The rating question the platform's review flow asks.</summary>
    public static ReviewDialog Review(Transform canvas)
    {
        // The component lives on the canvas, not on the dialog it controls, so hiding the panel
        // does not switch the component off with it.
        var dialog = canvas.gameObject.AddComponent<ReviewDialog>();
        var (root, panel) = UiKit.Dialog(canvas, "ReviewDialog", new Vector2(560, 300));
        UiKit.Title(panel.transform, "Enjoying the reef?");
        UiKit.Body(panel.transform, "Ask", "Click a star, or press 1 to 5, to rate Coralline.", Anchor.Top, new Vector2(0, 84), new Vector2(480, 40));
        var stars = new Button[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Subtracting 2 centres the row: the five stars land at -164, -82, 0, 82 and 164.
            stars[i] = UiKit.IconButton(panel.transform, "Star" + (i + 1), SpriteNames.Star, Anchor.Top,
                new Vector2((i - 2) * 82, 140), 70f, Palette.DeepWater, Palette.Reward);
            // Counts on the digit keys having consecutive values, so i = 0 gives the 1 key and i =
            // 4 the 5 key, as the text above the stars promises.
            stars[i].shortcutKey = Key.Alpha1 + i;
        }
        var notNow = UiKit.PillButton(panel.transform, "NotNowButton", "Not now", UiKit.IconClose, Anchor.Bottom, new Vector2(0, -22), UiKit.ButtonSize(204f, 48f));
        dialog.panel = root;
        dialog.starButtons = stars;
        dialog.notNowButton = notNow;
        return dialog;
    }

    /// <summary>
    /// Both offers share one screen and one pair of claim buttons; the script decides which offer
    /// applies, so the buttons carry no price of their own.
    /// </summary>
    private static void Claim(Transform canvas, GameplayScript_Handler gsh)
    {
        var (root, panel) = UiKit.Dialog(canvas, "ClaimScreen", new Vector2(620, 336));
        UiKit.Title(panel.transform, "A new friend!");
        var script = root.AddComponent<ClaimScreenScript>();
        script.gsh = gsh;
        // Order matters: the first entry carries the first level's price, the second the later
        // levels' price.
        script.fish = new GameObject?[]
        {
            Offer(panel.transform, MermaidStyles.FinalMermaidNew.name, ClaimScreenScript.FirstLevelPrice),
            Offer(panel.transform, MermaidStyles.FinalMermaid.name, ClaimScreenScript.LaterLevelPrice),
        };
        // A snapshot: a screen that is still null is left out here for good, even if the
        // controller gets it later.
        script.objectsToDeactivate = new[] { gsh.completeScreen, gsh.bonusCompleteScreen }.Where(o => o != null).Select(o => o!).ToArray();

        var claim = UiKit.PillButton(panel.transform, "ClaimButton", "Claim", UiKit.IconPearl, Anchor.Top, new Vector2(-130, 176), UiKit.ButtonSize(230f, 66f),
            () => { gsh.playButtonSound(); script.BuyFish(); }, UiKit.ButtonStyle.Primary);
        // The controller receives the button's icon and two sprite names, so the picture can
        // follow the price without the button being rebuilt.
        gsh.claimScreenButton = claim.icon;
        gsh.claimScreenImage500 = Claim500Picture;
        gsh.claimScreenImage1000 = Claim1000Picture;

        // The free claim: a watched video grants the same mermaid, then the screen closes.
        var video = UiKit.PillButton(panel.transform, "VideoButton", "Free", UiKit.IconVideo, Anchor.Top, new Vector2(130, 176), UiKit.ButtonSize(230f, 66f), style: UiKit.ButtonStyle.Reward);
        // The click only asks for the ad; closing hangs on myEvent, so the screen stays open when
        // that event does not fire.
        var rewarded = video.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = AdType.claimSkin;
        rewarded.myEvent.AddListener(() => root.SetActive(false));
        video.onClick.AddListener(() => { gsh.playButtonSound(); rewarded.ShowRewardedAd(); });

        // Shares its anchor, offset and size with the waiting pill below, so just one of the two
        // should be visible at a time; this one starts hidden.
        var noThanks = UiKit.PillButton(panel.transform, "NoThanksButton", "No thanks", UiKit.IconClose, Anchor.Bottom, new Vector2(0, -28), UiKit.ButtonSize(200f, 48f),
            () => root.SetActive(false));
        noThanks.gameObject.SetActive(false);
        script.noThanks = noThanks.gameObject;
        // In its place until it comes: the same pill, dressed down and counting.
        var wait = UiKit.PillButton(panel.transform, "NoThanksWait", ClaimScreenScript.WaitText((int)ClaimScreenScript.NoThanksDelaySeconds), null,
            Anchor.Bottom, new Vector2(0, -28), UiKit.ButtonSize(200f, 48f), style: UiKit.ButtonStyle.Quiet);
        // It only looks like a button: it has no click handler and cannot be pressed while it
        // counts.
        wait.interactable = false;
        script.noThanksWait = wait.gameObject;
        script.noThanksWaitText = wait.label;
        gsh.claimScreen = root;
    }

    /// <summary>Who is offered and for how much; the claim screen shows the one for this level.</summary>
    private static GameObject Offer(Transform panel, string mermaid, int price)
    {
        // Every offer takes the same spot on the panel, so each starts hidden and only the chosen
        // one may be shown. The price in the name keeps the groups apart.
        var group = UiKit.Group(panel, "Offer" + price, Anchor.Top, new Vector2(0, 84), new Vector2(580, 76));
        UiKit.Body(group.transform, "Who", mermaid + " from the reef wants to swim with you.", Anchor.Top, Vector2.Zero, new Vector2(580, 36));
        UiKit.Body(group.transform, "Price", "Claim her for " + price.ToString(CultureInfo.InvariantCulture) + " pearls, or watch a video for free.",
            Anchor.Top, new Vector2(0, 38), new Vector2(580, 34), Palette.MutedText);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>
    /// Only informs: OK hides the notice and changes nothing else, so whatever lies beneath it
    /// stays as it was.
    /// </summary>
    private static void NotEnough(Transform canvas, GameplayScript_Handler gsh)
    {
        var (root, panel) = UiKit.Dialog(canvas, "NotEnoughBalance", new Vector2(460, 250));
        UiKit.Title(panel.transform, "Not enough pearls", color: Palette.CoralPink);
        UiKit.Body(panel.transform, "Note", "Gather more pearls on the reef and come back.", Anchor.Top, new Vector2(0, 86), new Vector2(400, 60));
        UiKit.PillButton(panel.transform, "OkButton", "OK", UiKit.IconResume, Anchor.Bottom, new Vector2(0, -24), UiKit.ButtonSize(160f),
            () => root.SetActive(false), UiKit.ButtonStyle.Primary);
        gsh.notEnoughBalance = root;
    }

    /// <summary>A sponsored card under a dialog's panel; it stays hidden until an ad is ready for it.</summary>
    public static GameObject NativeCard(Transform dialog, Vector2 offset)
    {
        // The width is nearly used up: the tag ends at 18 + 120 = 138 and the text starts at 460 -
        // 18 - 300 = 142. Longer wording needs a wider card.
        var card = UiKit.Panel(dialog, "NativeAd", Anchor.Center, offset, new Vector2(460, 70), Palette.MidWater.WithAlpha(0.9f));
        UiKit.Text(card.transform, "Tag", "Sponsored", 16f, Anchor.Left, new Vector2(18, 0), new Vector2(120, 24), Palette.MutedText, TextAlignment.Left);
        UiKit.Text(card.transform, "Text", "More games from the reef", UiKit.BodySize - 2, Anchor.Right, new Vector2(-18, 0), new Vector2(300, 30),
            Palette.Pearl, TextAlignment.Right);
        // Hidden here, so the caller must keep the returned object to be able to show the card.
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
