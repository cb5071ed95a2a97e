using System.Collections;
using System.Globalization;
using System.Numerics;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Gameplay;

public sealed partial class GameplayScript_Handler
{
    public const string EarnedPrefix = "Pearls Earned ";
    public const string TotalPrefix = "Total Pearls ";
    /// <summary>How long the revive offer stays before the failed dialog takes its place (game seconds).</summary>
    public const float ReviveOfferSeconds = 5f;

    // ---- pearls ------------------------------------------------------------------------------

    public void RewardPlayer(int temp) => coinsEarned += temp;

    /// <summary>The first level's treasure box pays a fixed 500, whatever it is handed.</summary>
    public void RewardPlayerFirstLevel(int _) => coinsEarned = 500;

    // ---- endings -----------------------------------------------------------------------------

    /// <summary>Ends the level on the next frame: true completes it, false fails it.</summary>
    public void levelFail_CompleteStatusEvent(bool temp) => StartCoroutine(levelFail_CompleteStatus(temp));

    public IEnumerator levelFail_CompleteStatus(bool temp)
    {
        if (!TryDecide(temp ? LevelOutcome.Complete : LevelOutcome.Failed)) yield break;
        PlayOutcomeSound(temp);
        yield return null;
        if (temp)
        {
            hideButtons();
            levelCompleteDialoug();
        }
        else levelFailedDialoug();
    }

    /// <summary>The ending's stinger: the level's win or its loss.</summary>
    internal static void PlayOutcomeSound(bool won)
    {
        var sound = Menus.SoundManager._SoundManager;
        if (!sound.Exists() || SavedKeys.Sound.Get(sound!.engine.Saved) != 0) return;
        if (won) sound.playLevelCompleteSound();
        else sound.playLevelFailedSound();
    }

    private void levelCompleteDialoug()
    {
        completeScreen?.SetActive(true);
        if (GAScript.Instance.Exists()) GAScript.Instance!.LogLevelCompleted(LevelAnalyticsMode, selectedLevel + 1);
        coinsPanel2?.SetActive(true);

        UnlockNextLevel();

        if (rewardOneTime) return;
        rewardOneTime = true;
        SetCoins();
        SendLevelStatus("Level Complete");
        if (selectedLevel is 2 or 5 or 7) StartCoroutine(RequestReview());
        else AskEndOfLevelAd();
    }

    private void levelFailedDialoug()
    {
        if (once) return;
        once = true;
        var wallet = StoreScriptHandler.storeScript;
        if (wallet.Exists()) totalCoins = wallet!.getTotalEarnedCoins();
        ReviveScreen?.SetActive(true);
        _offerSwap = StartCoroutine(HidePanel());
        if (GAScript.Instance.Exists()) GAScript.Instance!.LogLevelFailed(LevelAnalyticsMode, selectedLevel + 1);
        ShowTotalCoins();
        ShowTotalEarningsFailed();
        SendLevelStatus("Level_Failed");
        AskEndOfLevelAd();
    }

    // The offer's swap to the failed dialog, kept so a revive can call it off.
    private Routine _offerSwap;

    private IEnumerator HidePanel()
    {
        yield return new WaitForSeconds(ReviveOfferSeconds);
        ReviveScreen?.SetActive(false);
        failedScreen?.SetActive(true);
        _offerSwap = default;
    }

    private void AskEndOfLevelAd()
    {
        if (displayAdOnce) return;
        displayAdOnce = true;
        ShowAds();
    }

    private void SendLevelStatus(string status)
    {
        if (AdsManager.adsManager.Exists())
            AdsManager.adsManager!.recordAnalyticsLogs("Level Status", status, selectedLevel + 1);
    }

    // ---- credit and count-ups ----------------------------------------------------------------

    public void SetCoins()
    {
        var wallet = StoreScriptHandler.storeScript;
        if (!wallet.Exists()) return;
        int earned = StoreScriptHandler.Sum(wallet!.getRewardOfLevel(selectedLevel), coinsEarned);
        wallet.setTotalEarnedCoins(StoreScriptHandler.Sum(earned, wallet.getTotalEarnedCoins()));
        totalCoins = wallet.getTotalEarnedCoins();
        ShowTotalEarnings();
        ShowTotalCoins();
    }

    /// <summary>Opens the level after the one just won, when it was the furthest open.</summary>
    private void UnlockNextLevel()
    {
        var saved = engine.Saved;
        int unlocked = SavedKeys.TotalLevelsUnlocked.Get(saved);
        if (SavedKeys.SelectedLevel.Get(saved) == unlocked && unlocked < levelCount - 1)
            SavedKeys.TotalLevelsUnlocked.Set(saved, unlocked + 1);
    }

    public void SetCoinsBonus()
    {
        // A countdown level's end is its success: it opens the next level as a completion does, or
        // the levels after it could never be reached. The bonus reef is outside the level list.
        if (SavedKeys.BonusLevel.Get(engine.Saved) != 1) UnlockNextLevel();
        var wallet = StoreScriptHandler.storeScript;
        if (!wallet.Exists()) return;
        wallet!.setTotalEarnedCoins(StoreScriptHandler.Sum(coinsEarned, wallet.getTotalEarnedCoins()));
        totalCoins = wallet.getTotalEarnedCoins();
        ShowTotalCoinsBonus();
        ShowTotalEarningsBonus();
    }

    public void ShowTotalEarnings()
    {
        var wallet = StoreScriptHandler.storeScript;
        int target = StoreScriptHandler.Sum(wallet.Exists() ? wallet!.getRewardOfLevel(selectedLevel) : 0, coinsEarned);
        CountUp(target, 1f, showEarned: true);
    }

    /// <summary>Counts the balance up from 0, then looks for a mermaid to offer.</summary>
    public void ShowTotalCoins()
    {
        CountUp(totalCoins, 1f, showEarned: false);
        Tween.Scale(transform, Vector3.One, 1f).OnComplete(checkIftheMermaidIsPurchased);
    }

    public void ShowTotalCoinsBonus()
    {
        CountUp(totalCoins, 1f, showEarned: false);
        Tween.Scale(transform, Vector3.One, 0.2f).OnComplete(checkIftheMermaidIsPurchased);
    }

    public void ShowTotalEarningsBonus() => CountUp(coinsEarned, 1f, showEarned: true);

    public void ShowTotalEarningsFailed() => CountUp(coinsEarned, 2f, showEarned: true);

    /// <summary>How many different numbers a count can show in a second: one a frame at 60 frames a second.</summary>
    private const int CountStepsPerSecond = 60;

    private void CountUp(int target, float seconds, bool showEarned)
    {
        // The count's texts are all made as it starts, one for each step it can show: the frames of the count then
        // make no text of their own. Steps that show the same whole number share one text, written once.
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds * CountStepsPerSecond));
        string prefix = showEarned ? EarnedPrefix : TotalPrefix;
        var texts = new string[steps + 1];
        long last = long.MinValue;
        for (int k = 0; k <= steps; k++)
        {
            float value = k == steps ? target : target * (k / (float)steps);
            long whole = (long)MathF.Round(value, MidpointRounding.AwayFromZero);
            texts[k] = whole == last ? texts[k - 1] : prefix + FormatCount(value);
            last = whole;
        }
        string? shown = null;
        Tween.Value(0f, 1f, seconds, p =>
        {
            var text = texts[Math.Clamp((int)MathF.Round(p * steps), 0, steps)];
            if (ReferenceEquals(text, shown)) return;
            shown = text;
            WriteCount(text, showEarned);
        }, gameObject);
    }

    /// <summary>The counted number as the dialogs show it: whole, no separators.</summary>
    public static string FormatCount(float value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private void WriteCount(string text, bool showEarned)
    {
        var labels = showEarned ? CurrentEarningText : TotalEarningText;
        foreach (var l in labels)
            if (l != null) l.text = text;
    }

    // ---- the claimable mermaids --------------------------------------------------------------

    public void checkIftheMermaidIsPurchased()
    {
        var saved = engine.Saved;
        if (selectedLevel == 0 && SavedKeys.FinalMermaidNew.Get(saved) == 0)
        {
            if (claimScreenButton != null) claimScreenButton.sprite = claimScreenImage500;
            // The 500-pearl offer is the only way to this mermaid in play, so it opens like the other.
            claimScreen?.SetActive(true);
        }
        else if (selectedLevel == 1 && SavedKeys.FinalMermaid.Get(saved) == 0)
        {
            if (claimScreenButton != null) claimScreenButton.sprite = claimScreenImage1000;
            claimScreen?.SetActive(true);
        }
    }
}
