using System.Collections;

namespace Coralline.World;

/// <summary>A treasure box that opens, pays the level's pearls and completes the level.</summary>
public sealed class TriggerWorking : Component
{
    /// <summary>The pearls a box pays: the level's reward becomes this amount.</summary>
    public const int BoxReward = 500;

    public GameObject? MyParticles;
    public GameObject? Box;

    public void BoxOpen() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(0.5f);
        MyParticles?.SetActive(true);
        Box?.SetActive(false);
        Coralline.Menus.GameSound.Play(Coralline.Menus.SoundCue.Fanfare, transform.position);
        yield return new WaitForSeconds(0.4f);
        var gsh = Hud.gsh;
        if (gsh == null) yield break;
        gsh.RewardPlayerFirstLevel(BoxReward);
        gsh.levelFail_CompleteStatusEvent(true);
    }
}
