using System.Collections;
using Coralline.Gameplay;

namespace Coralline.World;

/// <summary>
/// A moment the player should watch without the HUD in the way (a banner, a creature's entrance):
/// while the object shows, the HUD buttons hide for <see cref="time"/> seconds of game time, then
/// come back and the object hides itself.
/// </summary>
public sealed class TimedHudPause : Component
{
    public bool pauseOnShow;
    /// <summary>Seconds the HUD stays hidden.</summary>
    public float time;

    public override void OnEnable()
    {
        if (!pauseOnShow) return;
        var gsh = GameplayScript_Handler.gsh;
        if (gsh.Exists()) gsh!.hideButtons();
        StartCoroutine(Resume());
    }

    private IEnumerator Resume()
    {
        yield return new WaitForSeconds(time);
        var gsh = GameplayScript_Handler.gsh;
        if (gsh.Exists())
        {
            gsh!.showAfterDialogue = true;
            gsh.showButtons();
        }
        gameObject.SetActive(false);
    }
}
