using System.Numerics;
using Coralline.Gameplay;
using Coralline.Services;

namespace Coralline.Scenes.Gameplay;

/// <summary>The endings: level complete, the revive offer, level failed and bonus complete.</summary>
public static class OutcomeDialogs
{
    /// <summary>Builds all four; the earned and total labels of every dialog go into the controller's arrays.</summary>
    public static void Build(Transform canvas, GameplayScript_Handler gsh)
    {
        var earned = new List<Label>();
        var total = new List<Label>();
        Complete(canvas, gsh, earned, total);
        Revive(canvas, gsh);
        Failed(canvas, gsh, earned, total);
        Bonus(canvas, gsh, earned, total);
        gsh.CurrentEarningText = earned.ToArray();
        gsh.TotalEarningText = total.ToArray();
    }

    private const float CompleteHeight = 460f;

    private static RectTransform Modal(Transform canvas, string name)
    {
        var root = UIFactory.Group(canvas, name, UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        UiKit.Dimmer(root.transform);
        root.gameObject.SetActive(false);
        return root;
    }

    /// <summary>The two count-up lines, earned above total, in a pearl-coloured band.</summary>
    private static GameObject PearlBand(Transform panel, float y, List<Label> earned, List<Label> total, bool pays = true)
    {
        var band = UIFactory.Group(panel, "PearlBand", UiKit.TopCenter, new Vector2(0, y), new Vector2(460, 110));
        var bg = UIFactory.FullScreen(band.transform, "Back", UiKit.DeepWater.WithAlpha(0.7f));
        bg.sprite = SpriteNames.Panel;
        bg.cornerRadius = 16f;
        bg.raycastTarget = false;
        var icon = UIFactory.Image(band.transform, "PearlIcon", UiKit.IconPearl, new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(60, 60), UiKit.Pearl);
        icon.raycastTarget = false;
        var e = UIFactory.Label(band.transform, "EarnedText", GameplayScript_Handler.EarnedPrefix + "0", new Vector2(0f, 0f), new Vector2(96, 14),
            new Vector2(350, 40), 30f, TextAlignment.Left, UiKit.Reward);
        e.bold = true;
        var t = UIFactory.Label(band.transform, "TotalText", GameplayScript_Handler.TotalPrefix + "0", new Vector2(0f, 1f), new Vector2(96, -14),
            new Vector2(350, 36), 24f, TextAlignment.Left, UiKit.Pearl);
        earned.Add(e);
        total.Add(t);
        // A paid level's pearls pour out of the earned line into the pearl each time the band shows.
        if (pays) PearlFlyIn.Build(band.transform, "PearlFlyIn", new Vector2(40, -20), 54f, icon.transform).gameObject.SetActive(true);
        return band.gameObject;
    }

    private static void Complete(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        var root = Modal(canvas, "CompleteDialog");
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, new Vector2(0, -50), new Vector2(660, CompleteHeight), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Level Complete!");
        // The stars pop in one after another, each from its own centre.
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 64f : 52f;
            float top = i == 1 ? 84f : 96f;
            var star = UIFactory.Image(panel.transform, "Star" + i, SpriteNames.Star, UiKit.Center,
                new Vector2((i - 1) * 70, top + size * 0.5f - CompleteHeight * 0.5f), new Vector2(size, size), UiKit.Reward);
            star.raycastTarget = false;
            star.gameObject.AddComponent<PopIn>().delay = 0.15f + (i == 1 ? 2 : i == 0 ? 0 : 1) * 0.15f;
        }
        gsh.coinsPanel2 = PearlBand(panel.transform, 168, earned, total);
        gsh.coinsPanel2.SetActive(false);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, UiKit.BottomLeft, new Vector2(28, -28), gsh.home, width: 170f);
        UiKit.PillButton(panel.transform, "RestartButton", "Replay", UiKit.IconRestart, UiKit.BottomCenter, new Vector2(-10, -28), gsh.restartGame, width: 180f);
        UiKit.PillButton(panel.transform, "NextButton", "Next", UiKit.IconNext, UiKit.BottomRight, new Vector2(-28, -28), gsh.next,
            UiKit.ButtonKind.Primary, width: 200f, height: 64f);
        UiKit.PillButton(panel.transform, "RateButton", "Rate us", UiKit.IconRate, UiKit.TopCenter, new Vector2(0, 294), gsh.CallRateUsReview,
            UiKit.ButtonKind.Reward, width: 180f, height: 44f);
        gsh.Level_Complete_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 226));
        gsh.completeScreen = root.gameObject;
    }

    private static void Revive(Transform canvas, GameplayScript_Handler gsh)
    {
        var root = Modal(canvas, "ReviveDialog");
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(540, 340), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Out of breath!", color: UiKit.Coral);
        UiKit.Body(panel.transform, "Offer", "Watch a short video to keep going from here.", UiKit.TopCenter, new Vector2(0, 88), new Vector2(460, 40));
        var revive = UiKit.PillButton(panel.transform, "ReviveButton", "Revive", UiKit.IconVideo, UiKit.TopCenter, new Vector2(0, 144), null,
            UiKit.ButtonKind.Primary, width: 260f, height: 66f);
        // A watched video revives her on the spot; the offer (or the failed dialog it gave way to) closes.
        var rewarded = revive.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = AdType.RevivePlayer;
        rewarded.myEvent.AddListener(() =>
        {
            root.gameObject.SetActive(false);
            gsh.failedScreen?.SetActive(false);
            gsh.showAfterDialogue = true;
            gsh.showButtons();
        });
        revive.onClick.AddListener(() => { gsh.playButtonSound(); rewarded.ShowRewardedAd(); });
        // Declining skips the wait: the failed dialog comes at once (the timed swap then finds it done).
        UiKit.PillButton(panel.transform, "NoThanksButton", "No thanks", UiKit.IconClose, UiKit.TopCenter, new Vector2(0, 228), () =>
        {
            gsh.playButtonSound();
            root.gameObject.SetActive(false);
            gsh.failedScreen?.SetActive(true);
        }, width: 210f, height: 46f);
        var bar = UiKit.ProgressBar(panel.transform, "TimeLeft", UiKit.BottomCenter, new Vector2(0, -26), new Vector2(420, 14), UiKit.Coral);
        var countdown = root.gameObject.AddComponent<CountdownBar>();
        countdown.fill = bar;
        countdown.seconds = GameplayScript_Handler.ReviveOfferSeconds;
        gsh.ReviveScreen = root.gameObject;
    }

    private static void Failed(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        var root = Modal(canvas, "FailedDialog");
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, new Vector2(0, -50), new Vector2(560, 376), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Level Failed", color: UiKit.Danger);
        UiKit.Body(panel.transform, "Note", "The pearls you found stay in the sea this time.", UiKit.TopCenter, new Vector2(0, 84), new Vector2(480, 40), UiKit.TextMuted);
        PearlBand(panel.transform, 138, earned, total, pays: false);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, UiKit.BottomLeft, new Vector2(36, -30), gsh.home, width: 200f);
        UiKit.PillButton(panel.transform, "RestartButton", "Try again", UiKit.IconRestart, UiKit.BottomRight, new Vector2(-36, -30), gsh.restartGame,
            UiKit.ButtonKind.Primary, width: 240f, height: 64f);
        gsh.Level_Fail_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 210));
        gsh.failedScreen = root.gameObject;
    }

    private static void Bonus(Transform canvas, GameplayScript_Handler gsh, List<Label> earned, List<Label> total)
    {
        var root = Modal(canvas, "BonusCompleteDialog");
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(560, 380), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Bonus Complete!");
        UiKit.Body(panel.transform, "Note", "Time's up! Every pearl you gathered is yours.", UiKit.TopCenter, new Vector2(0, 84), new Vector2(480, 40), UiKit.TextMuted);
        PearlBand(panel.transform, 138, earned, total);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, UiKit.BottomCenter, new Vector2(0, -30), gsh.home,
            UiKit.ButtonKind.Primary, width: 240f, height: 64f);
        gsh.bonusCompleteScreen = root.gameObject;
    }
}
