namespace Coralline.Gameplay;

/// <summary>
/// The HUD steps back while the pause dialog (and the settings over it) is up: nothing of it can be
/// used then, and its controls at the screen's edges would only peek out around the dialog's frame.
/// Only the canvas stops drawing; what the HUD holds keeps its state for when play resumes.
/// </summary>
public sealed class HudAwayWhilePaused : Component
{
    public Canvas? hud;
    public GameplayScript_Handler? gsh;

    public override void LateUpdate()
    {
        if (hud == null || gsh == null) return;
        bool paused = gsh.pauseScreen != null && gsh.pauseScreen.activeInHierarchy;
        if (hud.enabled == paused) hud.enabled = !paused;
    }
}
