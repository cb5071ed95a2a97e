
namespace Coralline.World;

/// <summary>Shakes its camera once when it first runs, with the HUD hidden meanwhile.</summary>
public sealed class CameraShakeScript : Component
{
    public const float Seconds = 5f;

    public override void Start()
    {
        Hud.hideButtons();
        // With reduced motion the moment keeps its length (the HUD comes back after it) but the camera stays still.
        float strength = Menus.PlayerSettings.Of(engine).On(Menus.PlayerSettings.ReducedMotion) ? 0f : 0.2f;
        Tween.ShakePosition(transform, Seconds, strength, 3, 90f, false, true).OnComplete(Done);
    }

    private void Done()
    {
        gameObject.SetActive(false);
        var gsh = Hud.gsh;
        if (gsh == null) return;
        gsh.showAfterDialogue = true;
        gsh.showButtons();
    }
}
