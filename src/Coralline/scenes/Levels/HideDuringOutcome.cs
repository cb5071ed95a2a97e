using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>Keeps a HUD group out of sight while a level's outcome dialog is open, so nothing peeks out around it.</summary>
public sealed class HideDuringOutcome : Component
{
    public GameObject? group;

    public override void LateUpdate()
    {
        var gsh = GameplayScript_Handler.gsh;
        if (group == null || !gsh.Exists()) return;
        bool outcome = IsOpen(gsh!.completeScreen) || IsOpen(gsh.failedScreen) || IsOpen(gsh.ReviveScreen) || IsOpen(gsh.bonusCompleteScreen);
        if (group.activeSelf == outcome) group.SetActive(!outcome);
    }

    private static bool IsOpen(GameObject? screen) => screen != null && screen.activeInHierarchy;
}
