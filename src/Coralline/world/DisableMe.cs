using System.Collections;

namespace Coralline.World;

/// <summary>Hides its object <see cref="timeToDisable"/> seconds of game time after each time it shows, so a burst or a notice can be shown again later.</summary>
public sealed class DisableMe : Component
{
    public float timeToDisable = 5f;

    public override void OnEnable() => StartCoroutine(Disable());

    private IEnumerator Disable()
    {
        yield return new WaitForSeconds(timeToDisable);
        gameObject.SetActive(false);
    }
}
