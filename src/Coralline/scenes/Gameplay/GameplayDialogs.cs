/*
 * Builds the loading cover, the objective dialog and the pause dialog under a canvas and hands
 * their roots to the gameplay controller. The controller keeps each root, and the labels or cards
 * it must change later, in its own fields, so a screen is reachable only after its builder has
 * run. Button clicks travel the other way, into the controller's methods. Objective and Pause also
 * return their main button to the caller.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Menus;

namespace Coralline.Scenes.Gameplay;

/// <summary>The loading screen, the objective dialog and the pause dialog.</summary>
public static class GameplayDialogs
{
    /// <summary>The loading look, the level's name under the title and its tip at the foot, with a bar that fills while the cover stays.</summary>
    public static GameObject Loading(Transform canvas, GameplayScript_Handler gsh, string tip, string levelName)
    {
        // The level name and tip are fixed into the look at this point, so showing another level's
        // cover means building it anew.
        var look = LoadingLook.Build(canvas, "LoadingScreen", levelName, LoadingLook.DivingIn, tip);
        var loadingBar = look.root.AddComponent<LoadingBarScript>();
        loadingBar.fillImage = look.fill;
        loadingBar.loadingText = look.caption;
        // Read once, so loadingScreenDisplayTime has to hold its final value before this call; it
        // keeps the bar's fill in step with the cover's time.
        loadingBar.fillSeconds = gsh.loadingScreenDisplayTime;
        gsh.loadingScreen = look.root;
        look.root.SetActive(false);
        return look.root;
    }

    public static Button Objective(Transform canvas, GameplayScript_Handler gsh)
    {
        var (root, panel) = UiKit.Dialog(canvas, "ObjectiveDialog", new Vector2(640, 360));
        UiKit.Title(panel.transform, "Your goal");
        UiKit.Image(panel.transform, "Star", UiKit.IconTarget, Anchor.Top, new Vector2(0, 92), new Vector2(56, 56), Palette.Reward).raycastTarget = false;
        // Starts empty because the goal is not known here; it is written through gsh.objText.
        gsh.objText = UiKit.Body(panel.transform, "ObjectiveText", "", Anchor.Center, new Vector2(0, 10), new Vector2(560, 110));
        Button? ok = null;
        ok = UiKit.PillButton(panel.transform, "ObjectiveOk", "Let's go", UiKit.IconResume, Anchor.Bottom, new Vector2(0, -28), UiKit.ButtonSize(240f), () =>
        {
            // The controller handles the OK before the dialog hides itself.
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
        // The panel is 76 taller with a Settings button, the same step as between the Restart and
        // Home rows (196 to 272).
        var (root, panel) = UiKit.Dialog(canvas, "PauseDialog", new Vector2(520, openSettings != null ? 480 : 404), new Vector2(0, -40));
        UiKit.Title(panel.transform, "Paused");
        var resume = UiKit.PillButton(panel.transform, "ResumeButton", "Resume", UiKit.IconResume, Anchor.Top, new Vector2(0, 110), UiKit.ButtonSize(300f, 64f),
            gsh.resumeGameplay, UiKit.ButtonStyle.Primary);
        UiKit.PillButton(panel.transform, "RestartButton", "Restart", UiKit.IconRestart, Anchor.Top, new Vector2(0, 196), UiKit.ButtonSize(300f), gsh.restartGame);
        UiKit.PillButton(panel.transform, "HomeButton", "Home", UiKit.IconHome, Anchor.Top, new Vector2(0, 272), UiKit.ButtonSize(300f), gsh.home);
        // Without Settings the key row sits at 346, where that button would go (348); with it the
        // row moves down to 424.
        float keysY = 346;
        if (openSettings != null)
        {
            UiKit.PillButton(panel.transform, "SettingsButton", "Settings", SpriteNames.MusicOn, Anchor.Top, new Vector2(0, 348), UiKit.ButtonSize(300f), openSettings);
            keysY = 424;
        }
        // The HUD's keys: Esc (the gamepad's B) or P presses Resume.
        UiKit.PromptRow(panel.transform, "Keys", Anchor.Top, new Vector2(0, keysY), ("{Escape}", "resume"));
        // Parented to the dialog's root, not its panel, so the offset counts from the middle of
        // the whole layer and the card shows only while the dialog does.
        gsh.Pause_Native_Panel = OfferDialogs.NativeCard(root.transform, new Vector2(0, 220));
        gsh.pauseScreen = root;
        return resume;
    }
}
