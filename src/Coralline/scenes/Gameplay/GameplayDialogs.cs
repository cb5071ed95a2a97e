using System.Numerics;
using Coralline.Gameplay;
using Coralline.Menus;

namespace Coralline.Scenes.Gameplay;

/// <summary>The loading screen, the objective dialog and the pause dialog.</summary>
public static class GameplayDialogs
{
    public static readonly string[] LoadingTips =
    [
        "Tip: press Shift to switch between swimming and a fast dash.",
        "Tip: bite cages with Space to free the creatures inside.",
        "Tip: R and F take you up and down through the water.",
    ];

    private static readonly (float x, float y, float d)[] Bubbles =
    [
        (0.08f, 0.82f, 46f), (0.13f, 0.64f, 22f), (0.18f, 0.9f, 30f), (0.86f, 0.2f, 38f), (0.92f, 0.36f, 20f), (0.82f, 0.08f, 16f),
    ];

    /// <summary>A full-screen deep-blue cover with the game's name, a tip and a filling bar.</summary>
    public static GameObject Loading(Transform canvas, GameplayScript_Handler gsh, int tipIndex)
    {
        var cover = UIFactory.FullScreen(canvas, "LoadingScreen", UiKit.DeepWater);
        var t = cover.transform;
        var card = UiKit.Panel(t, "Card", UiKit.Center, new Vector2(0, 10), new Vector2(760, 400), UiKit.MidWater.WithAlpha(0.45f));
        card.GetComponent<Image>()!.raycastTarget = false;
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var (x, y, d) = Bubbles[i];
            UIFactory.Image(t, "Bubble" + i, SpriteNames.Ring, new Vector2(x, y), Vector2.Zero, new Vector2(d, d), UiKit.Surface.WithAlpha(0.35f)).raycastTarget = false;
        }
        var title = UIFactory.Label(t, "Title", "Coralline", UiKit.Center, new Vector2(0, -90), new Vector2(800, 90), 72f, TextAlignment.Center, UiKit.Surface);
        title.bold = true;
        var caption = UIFactory.Label(t, "Subtitle", "Diving in...", UiKit.Center, new Vector2(0, -20), new Vector2(600, 40), 28f, TextAlignment.Center, UiKit.Pearl);
        var bar = UiKit.ProgressBar(t, "LoadingBar", UiKit.Center, new Vector2(0, 60), new Vector2(520, 26));
        UIFactory.Label(t, "Tip", LoadingTips[tipIndex % LoadingTips.Length], UiKit.Center, new Vector2(0, 130), new Vector2(900, 36),
            UiKit.BodySize, TextAlignment.Center, UiKit.TextMuted);
        var loadingBar = cover.gameObject.AddComponent<LoadingBarScript>();
        loadingBar.fillImage = bar;
        loadingBar.loadingText = caption;
        loadingBar.fillSeconds = gsh.loadingScreenDisplayTime;
        gsh.loadingScreen = cover.gameObject;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    public static Button Objective(Transform canvas, GameplayScript_Handler gsh)
    {
        var root = UIFactory.Group(canvas, "ObjectiveDialog", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(640, 360), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Your goal");
        UIFactory.Image(panel.transform, "Star", UiKit.IconTarget, UiKit.TopCenter, new Vector2(0, 92), new Vector2(56, 56), UiKit.Reward).raycastTarget = false;
        gsh.objText = UiKit.Body(panel.transform, "ObjectiveText", "", UiKit.Center, new Vector2(0, 10), new Vector2(560, 110));
        Button? ok = null;
        ok = UiKit.PillButton(panel.transform, "ObjectiveOk", "Let's go", UiKit.IconResume, UiKit.BottomCenter, new Vector2(0, -28), () =>
        {
            gsh.playButtonSound();
            gsh.OkB();
            root.gameObject.SetActive(false);
        }, UiKit.ButtonKind.Primary, width: 240f);
        UiKit.KeyPrompt(panel.transform, "Enter", "OK", UiKit.BottomRight, new Vector2(-22, -40));
        gsh.objDialoug = root.gameObject;
        root.gameObject.SetActive(false);
        return ok;
    }

    public static Button Pause(Transform canvas, GameplayScript_Handler gsh)
    {
        var root = UIFactory.Group(canvas, "PauseDialog", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        UiKit.Dimmer(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiKit.Center, new Vector2(0, -40), new Vector2(520, 360), UiKit.DialogFill);
        PopIn.Dialog(panel);
        UiKit.Title(panel.transform, "Paused");
        var resume = UiKit.PillButton(panel.transform, "ResumeButton", "Resume", UiKit.IconResume, UiKit.TopCenter, new Vector2(0, 110),
            gsh.resumeGameplay, UiKit.ButtonKind.Primary, width: 300f, height: 64f);
        UiKit.PillButton(panel.transform, "RestartButton", "Restart", UiKit.IconRestart, UiKit.TopCenter, new Vector2(0, 196), gsh.restartGame, width: 300f);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, UiKit.TopCenter, new Vector2(0, 272), gsh.home, width: 300f);
        gsh.Pause_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 220));
        gsh.pauseScreen = root.gameObject;
        root.gameObject.SetActive(false);
        return resume;
    }
}
