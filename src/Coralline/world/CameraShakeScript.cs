using Coralline.Platform;

namespace Coralline.World;

/// <summary>Shakes its camera once when it first runs, with the HUD hidden meanwhile.</summary>
public sealed class CameraShakeScript : Component
{
    public override void Start()
    {
        Tween.ShakePosition(transform, 5f, 0.2f, 3, 90f, false, true)
            .OnComplete(() => gameObject.SetActive(false));
    }
}
