/*
 * Builds the four ending dialogs and stores their roots in the gameplay controller. Complete,
 * Failed and Bonus each add a pearl band, whose two labels collect in lists shared through Build
 * and reach the controller as arrays once all dialogs exist. Story attaches an OutcomeText to each
 * dialog, which fills in whichever title, note and stars it was given. The revive offer leads on
 * either to play, after a watched video, or to the failed dialog. Button callbacks read the
 * controller's fields when clicked, so Revive may be built before Failed.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Scenes.Levels;
using Coralline.Scenes.Services;
using Coralline.Services;

namespace Coralline.Scenes.Gameplay;

/// <summary>The endings: level complete, the revive offer, level failed and bonus complete.</summary>
public static class OutcomeDialogs
{
    /// <summary>Builds all four; the earned and total labels of every dialog go into the controller's arrays.</summary>
    public static void Build(Transform canvas, GameplayScript_Handler gsh)
    {
        // Both lists fill in build order: complete 0, failed 1, bonus 2. The revive dialog shows
        // no pearls and adds nothing.
        var earned = new List<Label>();
        var total = new List<Label>();
        Complete(canvas, gsh, earned, total);
        Revive(canvas, gsh);
        Failed(canvas, gsh, earned, total);
        Bonus(canvas, gsh, earned, total);
        // The arrays are copies, so this must come after the last dialog; a label added to the
        // lists later would not reach the controller.
        gsh.CurrentEarningText = earned.ToArray();
        gsh.TotalEarningText = total.ToArray();
    }

    /// <summary>
    /// Sets the panel's size, the stars' placement and the promotion card's foot together, so
    /// change the height only here.
    /// </summary>
    private const float CompleteHeight = 500f;
    /// <summary>How far the complete dialog's band and rate button sit below where they did before it told its story.</summary>
    private const float NoteRoom = 40f;
    // Where the panels end (reference pixels from the top), and the foot of the HUD's minimap.
    private const float CompletePanelFoot = 360f - 50f + CompleteHeight * 0.5f;
    /// <summary>
    /// Gives 360 - 50 + 188 = 498. The 376 and the -50 repeat the size and offset in Failed and
    /// have to change along with them.
    /// </summary>
    private const float FailedPanelFoot = 360f - 50f + 376f * 0.5f;
    /// <summary>
    /// Nothing ties this to GameplayHud, which places the minimap; move or resize it there and this
    /// number has to follow.
    /// </summary>
    private const float MinimapFoot = 190f;

    /// <summary>The "More games" card right of a dialog, its foot level with the panel's unless that would reach the minimap.</summary>
    private static void PromotionCard(Transform dialogLayer, float panelFoot)
    {
        // Works in distances from the top. The card's centre is half a card above the panel's
        // foot, but no higher than half a card below the minimap. The second limit takes over once
        // the card is taller than 560 - 190 = 370 beside the complete dialog, or 498 - 190 = 308
        // beside the failed one.
        float half = PromotionPanels.CardHeight * 0.5f;
        float centre = Math.Max(panelFoot - half, MinimapFoot + half);
        // Subtracting 360 turns the distance from the top into an offset from the middle.
        PromotionPanels.OutcomeCard(dialogLayer, new Vector2(-24, centre - 360f));
    }

    /// <summary>The two count-up lines, earned above total, in a pearl-coloured band.</summary>
    private static GameObject PearlBand(Transform panel, float y, List<Label> earned, List<Label> total, bool pays = true)
    {
        // The y is the band's top edge below the panel's top, and the band is 110 tall, so
        // whatever follows on the panel must start lower than y + 110.
        var band = UiKit.Group(panel, "PearlBand", Anchor.Top, new Vector2(0, y), new Vector2(460, 110));
        UiKit.Backdrop(band.transform, "Back", Palette.DeepWater.WithAlpha(0.7f), SpriteNames.Panel, 16f).raycastTarget = false;
        var icon = UiKit.Image(band.transform, "PearlIcon", UiKit.IconPearl, Anchor.Left, new Vector2(18, 0), new Vector2(60, 60), Palette.Pearl);
        icon.raycastTarget = false;
        // The zero is a placeholder; the prefixes come from the controller so that the first text
        // has the same form as the ones it writes.
        var e = UiKit.Text(band.transform, "EarnedText", GameplayScript_Handler.EarnedPrefix + "0", 30f, Anchor.TopLeft, new Vector2(96, 14),
            new Vector2(350, 40), Palette.Reward, TextAlignment.Left, bold: true);
        var t = UiKit.Text(band.transform, "TotalText", GameplayScript_Handler.TotalPrefix + "0", 24f, Anchor.BottomLeft, new Vector2(96, -14),
            new Vector2(350, 36), Palette.Pearl, TextAlignment.Left);
        // Exactly one label goes into each list per band, which keeps an index in one array
        // matched to the same dialog in the other.
        earned.Add(e);
        total.Add(t);
        // A paid level's pearls pour out of the earned number into the pearl each time the band shows.
        if (pays) PearlFlyIn.Build(band.transform, "PearlFlyIn", new Vector2(115, -22), 36f, icon.transform, size: 24f).gameObject.SetActive(true);
        return band.gameObject;
    }

    /// <summary>
    /// The only ending whose pearl band starts hidden, and the only one with a rate button.
    /// </summary>
    private static void Complete(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        var (root, panel) = UiKit.Dialog(canvas, "CompleteDialog", new Vector2(660, CompleteHeight), new Vector2(0, -50));
        var title = UiKit.Title(panel.transform, "Level Complete!");
        var stars = Stars(panel.transform, CompleteHeight, 84f);
        var note = UiKit.Body(panel.transform, "Note", "", Anchor.Top, new Vector2(0, 158), new Vector2(600, 34), Palette.MutedText);
        // Title, note and stars are all handed over, so the texts and star colours set here are
        // only what stands before the story is told.
        Story(root, LevelOutcome.Complete, title, note, stars);
        // The band covers 208 to 318 from the panel's top, and the rate button starts at 294 + 40
        // = 334. NoteRoom shifts both, so the gap of 16 stays.
        gsh.coinsPanel2 = PearlBand(panel.transform, 168 + NoteRoom, earned, total);
        // The band is revealed through gsh.coinsPanel2, so the pearls do not pour before the
        // controller wants them to.
        gsh.coinsPanel2.SetActive(false);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, Anchor.BottomLeft, new Vector2(28, -28), UiKit.ButtonSize(170f), gsh.home);
        UiKit.PillButton(panel.transform, "RestartButton", "Replay", UiKit.IconRestart, Anchor.Bottom, new Vector2(-10, -28), UiKit.ButtonSize(180f), gsh.restartGame);
        UiKit.PillButton(panel.transform, "NextButton", "Next", UiKit.IconNext, Anchor.BottomRight, new Vector2(-28, -28), UiKit.ButtonSize(200f, 64f), gsh.next, UiKit.ButtonStyle.Primary);
        UiKit.PillButton(panel.transform, "RateButton", "Rate us", UiKit.IconRate, Anchor.Top, new Vector2(0, 294 + NoteRoom), UiKit.ButtonSize(180f, 44f), gsh.CallRateUsReview, UiKit.ButtonStyle.Reward);
        gsh.Level_Complete_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 226));
        PromotionCard(root.transform, CompletePanelFoot);
        gsh.completeScreen = root;
    }

    /// <summary>Three stars in a row under the title, the middle one larger; they pop in one after another.</summary>
    private static Image[] Stars(Transform panel, float panelHeight, float top)
    {
        // Indexed from left to right, so stars[1] is the large middle one, whatever the order in
        // which they pop in.
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The small stars start 12 lower, and 12 + 52 = 64, so all three stand on the same
            // foot line.
            float size = i == 1 ? 64f : 52f;
            float y = i == 1 ? top : top + 12f;
            // The anchor is the panel's centre, so the distance from the top is converted: with
            // top 84 and height 500 the middle star gets 84 + 32 - 250 = -134 and the side ones 96
            // + 26 - 250 = -128.
            var star = UiKit.Image(panel, "Star" + i, SpriteNames.Star, Anchor.Center,
                new Vector2((i - 1) * 70, y + size * 0.5f - panelHeight * 0.5f), new Vector2(size, size), Palette.StarLit);
            star.raycastTarget = false;
            // The order is left, right, middle: delays of 0.15, 0.30 and 0.45 seconds, so the
            // large star comes last.
            star.gameObject.AddComponent<PopIn>().delay = 0.15f + (i == 1 ? 2 : i == 0 ? 0 : 1) * 0.15f;
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>The dialog tells the level's story each time it opens.</summary>
    private static OutcomeText Story(GameObject dialog, LevelOutcome ending, Label? title, Label? note, Image[] stars)
    {
        // Title and note may be null and stars empty, for dialogs that lack them or keep a fixed
        // text. The component sits on the dialog's root and is returned so that a caller can set
        // more on it, as Revive does.
        var text = dialog.AddComponent<OutcomeText>();
        text.ending = ending;
        text.title = title;
        text.note = note;
        text.stars = stars;
        text.litStar = Palette.StarLit;
        text.darkStar = Palette.StarDark;
        // The function itself is passed, not its result, so the story is worked out when the
        // component asks and not while the dialogs are built.
        text.storyOf = LevelStories.For;
        return text;
    }

    /// <summary>
    /// An interim screen between running out and failing: it has three ways out, the video, No
    /// thanks and the controller's timed swap.
    /// </summary>
    private static void Revive(Transform canvas, GameplayScript_Handler gsh)
    {
        var (root, panel) = UiKit.Dialog(canvas, "ReviveDialog", new Vector2(540, 340));
        var title = UiKit.Title(panel.transform, "Out of breath!", color: Palette.CoralPink);
        // Tells the failed story but has only a title to change, so there is no note and there are
        // no stars.
        var why = Story(root, LevelOutcome.Failed, title, null, []);
        // Two titles for one dialog, because a level can be lost in more than one way; OutcomeText
        // makes the choice.
        why.outOfBreathTitle = "Out of breath!";
        why.tooLateTitle = "Too late!";
        UiKit.Body(panel.transform, "Offer", "Watch a short video to keep going from here.", Anchor.Top, new Vector2(0, 88), new Vector2(460, 40));
        var revive = UiKit.PillButton(panel.transform, "ReviveButton", "Revive", UiKit.IconVideo, Anchor.Top, new Vector2(0, 144), UiKit.ButtonSize(260f, 66f), style: UiKit.ButtonStyle.Primary);
        // A watched video revives her on the spot; the offer (or the failed dialog it gave way to) closes.
        var rewarded = revive.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = AdType.RevivePlayer;
        // Runs on the button's reward event, not on the click. The failed screen is closed too
        // because the offer may have given way to it while the video played. The flag is set
        // before showButtons is called, so that call already sees it.
        rewarded.myEvent.AddListener(() =>
        {
            root.SetActive(false);
            gsh.failedScreen?.SetActive(false);
            gsh.showAfterDialogue = true;
            gsh.showButtons();
        });
        // Leaves the dialog open while the ad is requested, so the offer still stands if no reward
        // comes.
        revive.onClick.AddListener(() => { gsh.playButtonSound(); rewarded.ShowRewardedAd(); });
        // Declining skips the wait: the failed dialog comes at once (the timed swap then finds it done).
        UiKit.PillButton(panel.transform, "NoThanksButton", "No thanks", UiKit.IconClose, Anchor.Top, new Vector2(0, 228), UiKit.ButtonSize(210f, 46f), () =>
        {
            // The failed screen is looked up at the click, when Failed has long since set it; the
            // null check merely skips the step if it is missing.
            gsh.playButtonSound();
            root.SetActive(false);
            gsh.failedScreen?.SetActive(true);
        });
        var bar = UiKit.ProgressBar(panel.transform, "TimeLeft", Anchor.Bottom, new Vector2(0, -26), new Vector2(420, 14), Palette.CoralPink);
        var countdown = root.AddComponent<CountdownBar>();
        countdown.fill = bar;
        // Uses the controller's own constant, not a copied number, so a change to the offer's
        // length also reaches the bar.
        countdown.seconds = GameplayScript_Handler.ReviveOfferSeconds;
        gsh.ReviveScreen = root;
    }

    private static void Failed(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        // The height and the -50 offset are also written into FailedPanelFoot, which places the
        // promotion card.
        var (root, panel) = UiKit.Dialog(canvas, "FailedDialog", new Vector2(560, 376), new Vector2(0, -50));
        UiKit.Title(panel.transform, "Level Failed", color: Palette.Danger);
        var note = UiKit.Body(panel.transform, "Note", "", Anchor.Top, new Vector2(0, 84), new Vector2(500, 40), Palette.MutedText);
        // No title is passed, so "Level Failed" stays as it is and only the note tells the cause.
        Story(root, LevelOutcome.Failed, null, note, []);
        // With pays off the band shows both numbers but no pearls pour. It ends at 138 + 110 =
        // 248, above the taller button, whose top is at 376 - 30 - 64 = 282.
        PearlBand(panel.transform, 138, earned, total, pays: false);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, Anchor.BottomLeft, new Vector2(36, -30), UiKit.ButtonSize(200f), gsh.home);
        UiKit.PillButton(panel.transform, "RestartButton", "Try again", UiKit.IconRestart, Anchor.BottomRight, new Vector2(-36, -30), UiKit.ButtonSize(240f, 64f), gsh.restartGame, UiKit.ButtonStyle.Primary);
        gsh.Level_Fail_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 210));
        PromotionCard(root.transform, FailedPanelFoot);
        gsh.failedScreen = root;
    }

    /// <summary>
    /// Mirrors Complete without the rate button, sponsored card and promotion card, and with two
    /// button rows of which one shows.
    /// </summary>
    private static void Bonus(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        // Passed to both the dialog and Stars, since the stars are placed from the panel's centre
        // and would drift if the two differed.
        const float height = 440f;
        var (root, panel) = UiKit.Dialog(canvas, "BonusCompleteDialog", new Vector2(660, height));
        var title = UiKit.Title(panel.transform, "Bonus Complete!");
        var stars = Stars(panel.transform, height, 80f);
        var note = UiKit.Body(panel.transform, "Note", "", Anchor.Top, new Vector2(0, 152), new Vector2(560, 34), Palette.MutedText);
        Story(root, LevelOutcome.BonusComplete, title, note, stars);
        PearlBand(panel.transform, 198, earned, total);
        // As after a level: Home, Replay and Next when a level of the list follows; Home and Replay after the bonus reef.
        var homeAlone = UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, Anchor.BottomLeft, new Vector2(60, -30), UiKit.ButtonSize(240f, 64f), gsh.home, UiKit.ButtonStyle.Primary);
        var replayAlone = UiKit.PillButton(panel.transform, "RestartButton", "Replay", UiKit.IconRestart, Anchor.BottomRight, new Vector2(-60, -30), UiKit.ButtonSize(220f), gsh.restartGame);
        // These three overlap the pair above, so both sets must not show together. Across the 660
        // panel they span 28 to 198, 230 to 410 and 432 to 632.
        var homeBeside = UiKit.PillButton(panel.transform, "HomeBesideNext", "Home", UiKit.IconHome, Anchor.BottomLeft, new Vector2(28, -30), UiKit.ButtonSize(170f), gsh.home);
        var replayBeside = UiKit.PillButton(panel.transform, "ReplayBesideNext", "Replay", UiKit.IconRestart, Anchor.Bottom, new Vector2(-10, -30), UiKit.ButtonSize(180f), gsh.restartGame);
        var next = UiKit.PillButton(panel.transform, "NextButton", "Next", UiKit.IconNext, Anchor.BottomRight, new Vector2(-28, -30), UiKit.ButtonSize(200f, 64f), gsh.next, UiKit.ButtonStyle.Primary);
        // Sits on the root, so the choice is made afresh on each opening. Its arrays start empty,
        // so being enabled before the two assignments below would switch nothing.
        var choice = root.AddComponent<NextLevelChoice>();
        choice.withNext = new[] { homeBeside.gameObject, replayBeside.gameObject, next.gameObject };
        choice.withoutNext = new[] { homeAlone.gameObject, replayAlone.gameObject };
        // Has to be set before OfferDialogs.Build, which gathers this screen for the claim script.
        gsh.bonusCompleteScreen = root;
    }
}
