using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Menus;

namespace Coralline.Scenes.Gameplay;

/// <summary>The loading screen, the objective dialog and the pause dialog.</summary>
public static class GameplayDialogs
{
    private static readonly (float x, float y, float d)[] Bubbles =
    [
        (0.08f, 0.82f, 46f), (0.13f, 0.64f, 22f), (0.18f, 0.9f, 30f), (0.86f, 0.2f, 38f), (0.92f, 0.36f, 20f), (0.82f, 0.08f, 16f),
    ];

    /// <summary>A full-screen deep-blue cover with the game's name, a tip and a filling bar.</summary>
    public static GameObject Loading(Transform canvas, GameplayScript_Handler gsh, string tip)
    {
        var cover = UiKit.Backdrop(canvas, "LoadingScreen", Palette.DeepWater);
        var t = cover.transform;
        var card = UiKit.Panel(t, "Card", Anchor.Center, new Vector2(0, 10), new Vector2(760, 400), Palette.MidWater.WithAlpha(0.45f));
        card.GetComponent<Image>()!.raycastTarget = false;
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var (x, y, d) = Bubbles[i];
            UiKit.Image(t, "Bubble" + i, SpriteNames.Ring, new Vector2(x, y), Vector2.Zero, new Vector2(d, d), Palette.SurfaceWater.WithAlpha(0.35f)).raycastTarget = false;
        }
        UiKit.Text(t, "Title", "Coralline", 72f, Anchor.Center, new Vector2(0, -90), new Vector2(800, 90), Palette.SurfaceWater, bold: true);
        var caption = UiKit.Text(t, "Subtitle", "Diving in...", 28f, Anchor.Center, new Vector2(0, -20), new Vector2(600, 40), Palette.Pearl);
        var bar = UiKit.ProgressBar(t, "LoadingBar", Anchor.Center, new Vector2(0, 60), new Vector2(520, 26));
        // Two lines inside the card, so a long tip wraps instead of shrinking past the card's edges.
        UiKit.Text(t, "Tip", tip, UiKit.BodySize, Anchor.Center, new Vector2(0, 138), new Vector2(680, 72),
            Palette.MutedText);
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
        var (root, panel) = UiKit.Dialog(canvas, "ObjectiveDialog", new Vector2(640, 360));
        UiKit.Title(panel.transform, "Your goal");
        UiKit.Image(panel.transform, "Star", UiKit.IconTarget, Anchor.Top, new Vector2(0, 92), new Vector2(56, 56), Palette.Reward).raycastTarget = false;
        gsh.objText = UiKit.Body(panel.transform, "ObjectiveText", "", Anchor.Center, new Vector2(0, 10), new Vector2(560, 110));
        Button? ok = null;
        ok = UiKit.PillButton(panel.transform, "ObjectiveOk", "Let's go", UiKit.IconResume, Anchor.Bottom, new Vector2(0, -28), UiKit.ButtonSize(240f), () =>
        {
            gsh.playButtonSound();
            gsh.OkB();
            root.SetActive(false);
        }, UiKit.ButtonStyle.Primary);
        UiKit.KeyPrompt(panel.transform, "Enter", "OK", Anchor.BottomRight, new Vector2(-22, -40));
        gsh.objDialoug = root;
        return ok;
    }

    public static Button Pause(Transform canvas, GameplayScript_Handler gsh, Action? openSettings = null)
    {
        var (root, panel) = UiKit.Dialog(canvas, "PauseDialog", new Vector2(520, openSettings != null ? 480 : 404), new Vector2(0, -40));
        UiKit.Title(panel.transform, "Paused");
        var resume = UiKit.PillButton(panel.transform, "ResumeButton", "Resume", UiKit.IconResume, Anchor.Top, new Vector2(0, 110), UiKit.ButtonSize(300f, 64f),
            gsh.resumeGameplay, UiKit.ButtonStyle.Primary);
        UiKit.PillButton(panel.transform, "RestartButton", "Restart", UiKit.IconRestart, Anchor.Top, new Vector2(0, 196), UiKit.ButtonSize(300f), gsh.restartGame);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, Anchor.Top, new Vector2(0, 272), UiKit.ButtonSize(300f), gsh.home);
        float keysY = 346;
        if (openSettings != null)
        {
            UiKit.PillButton(panel.transform, "SettingsButton", "Settings", SpriteNames.MusicOn, Anchor.Top, new Vector2(0, 348), UiKit.ButtonSize(300f), openSettings);
            keysY = 424;
        }
        // The HUD's keys: Esc (the gamepad's B) or P presses Resume.
        UiKit.PromptRow(panel.transform, "Keys", Anchor.Top, new Vector2(0, keysY), ("{Escape}", "resume"));
        gsh.Pause_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 220));
        gsh.pauseScreen = root;
        return resume;
    }
}
