
namespace Coralline.World;

/// <summary>Shakes its camera once when it first runs, with the HUD hidden meanwhile.</summary>
public sealed class CameraShakeScript : Component
{
    public const float Seconds = 5f;

    public override void Start()
    {
        Hud.hideButtons();
        Tween.ShakePosition(transform, Seconds, 0.2f, 3, 90f, false, true).OnComplete(Done);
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
