using Coralline.Services;

namespace Coralline.Gameplay;

/// <summary>How a level's ending is decided once, and what counts as covering the level.</summary>
public enum LevelOutcome { None, Complete, Failed, BonusComplete }

public sealed partial class GameplayScript_Handler
{
    /// <summary>The ending this level has taken; None while it is still being played.</summary>
    public LevelOutcome outcome { get; private set; }

    /// <summary>
    /// Takes an ending for the level. The first one wins: a countdown running out behind the failed
    /// dialog, or a death behind the complete dialog, must not open a second ending on top of the
    /// first. The same ending may come again (a second completion reopens its dialog).
    /// </summary>
    public bool TryDecide(LevelOutcome ending)
    {
        if (outcome == LevelOutcome.None || outcome == ending)
        {
            outcome = ending;
            return true;
        }
        engine.Log.Log($"Level already ended ({outcome}): {ending} ignored.");
        return false;
    }

    /// <summary>
    /// A revive on the spot takes the failure back: the level plays on and may end again. The offer's
    /// swap to the failed dialog is called off (it opened over the living mermaid and held her), and
    /// both dialogs close, so a later death offers the revive again.
    /// </summary>
    public void ReopenAfterRevive()
    {
        if (outcome == LevelOutcome.Failed) outcome = LevelOutcome.None;
        once = false;
        StopCoroutine(_offerSwap);
        _offerSwap = default;
        ReviveScreen?.SetActive(false);
        failedScreen?.SetActive(false);
    }

    /// <summary>
    /// Something covers the level: a dialog or screen of this scene, the ad countdown or an ad, or
    /// the level has ended. Then no input reaches the mermaid, the countdown holds and she takes no
    /// harm, whatever the time scale says.
    /// </summary>
    public bool gameplayCovered
    {
        get
        {
            if (outcome != LevelOutcome.None) return true;
            if (Up(objDialoug) || Up(pauseScreen) || Up(loadingScreen) || Up(claimScreen) || Up(notEnoughBalance)
                || Up(ReviveScreen) || Up(failedScreen) || Up(completeScreen) || Up(bonusCompleteScreen) || Up(reviewPanel))
                return true;
            if (engine.Services.AdScreen.isShowingFullScreen) return true;
            var ads = AdsManager.adsManager;
            return ads.Exists() && Up(ads!.CallingWaitPenal);
        }
    }

    /// <summary>The rating question's panel (scene), when the scene has one.</summary>
    public GameObject? reviewPanel;

    private static bool Up(GameObject? o) => o != null && o.activeInHierarchy;

    /// <summary>The level's loading cover has gone; the opening (a camera flight or the goal dialog) has begun.</summary>
    public bool coverLifted { get; private set; }

    /// <summary>
    /// The player's input does something in the level: the loading cover has gone and either the goal dialog waits
    /// for its OK or her swim input reaches her (play is live and the HUD stick, which carries the swim keys, is up;
    /// an opening camera flight keeps it down). A loading time is counted up to the first frame where this holds.
    /// </summary>
    public bool answersPlayer => coverLifted && (Up(objDialoug) || (!gameplayCovered && swimReachesHer));

    private bool swimReachesHer =>
        currentFish != null && !currentFish.disableInputs && (!simple.Exists() || simple!.gameObject.activeInHierarchy);

    /// <summary>The current level answers the player (false outside a level).</summary>
    public static bool LevelAnswersPlayer => gsh.Exists() && gsh!.answersPlayer;

    /// <summary>True while the current level's gameplay may read input and take harm.</summary>
    public static bool PlayIsLive => !gsh.Exists() || !gsh!.gameplayCovered;
}
