using System.Numerics;
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Services;

/// <summary>
/// A button that offers a reward for watching a video: pressing it subscribes its grant to the ad
/// manager's rewarded broadcast and asks for a video; every paid-out video then grants once per
/// press still waiting. A button whose scene is gone drops its waiting grants instead of paying them.
/// </summary>
public sealed class RewardedBtn : Component
{
    public const int FreePearls = 250;

    public EventHook myEvent = new();
    public AdType buttonType;

    private onRewardedVideoViewedSuccessfull? _grant;

    public override void Awake() => _grant = Grant;

    public void ShowRewardedAd()
    {
        var ads = AdsManager.adsManager;
        if (!ads.Exists()) return;
        AdsManager.AddRewardedListener(_grant!);
        ads!.ShowRewardedVideoAd();
    }

    public override void OnDestroy()
    {
        // Unpaid presses must not grant anything to the next scene.
        if (_grant == null) return;
        while (AdsManager.rewardedCompleted != null && Array.IndexOf(AdsManager.rewardedCompleted.GetInvocationList(), _grant) >= 0)
            AdsManager.RemoveRewardedListener(_grant);
    }

    private void Grant()
    {
        if (AdsManager.adsManager.Exists()) AdsManager.RemoveRewardedListener(_grant!);
        if (!IsAlive) return;
        switch (buttonType)
        {
            case AdType.free250:
                engine.Log.Log("Diye Coins");
                var wallet = StoreScriptHandler.storeScript;
                if (wallet.Exists()) wallet!.AddToTotalCoins(FreePearls);
                if (MainMenuScriptHandler.mmsh.Exists()) MainMenuScriptHandler.mmsh!.updateCoins();
                break;
            case AdType.freeBonusLevel:
                SavedKeys.BonusLevel.Set(engine.Saved, 1);
                engine.Scenes.LoadScene(1);
                break;
            case AdType.claimSkin:
                var gsh = GameplayScript_Handler.gsh;
                if (gsh.Exists() && gsh!.selectedLevel != 0) SavedKeys.FinalMermaid.Set(engine.Saved, 1);
                else SavedKeys.FinalMermaidNew.Set(engine.Saved, 1);
                myEvent.Invoke();
                break;
            case AdType.RevivePlayer:
                RevivePlayer();
                myEvent.Invoke();
                break;
            case AdType.Revive:
                if (GameplayScript_Handler.gsh.Exists()) GameplayScript_Handler.gsh!.ReviveFunc();
                break;
        }
    }

    /// <summary>Back on the spot, a little aside from what killed her, at full health.</summary>
    private static void RevivePlayer()
    {
        var gsh = GameplayScript_Handler.gsh;
        if (!gsh.Exists()) return;
        var fish = gsh!.currentFish;
        if (fish.Exists())
        {
            fish!.transform.position += new Vector3(-5f, 0f, -5f);
            fish.enabled = true;
            var health = fish.GetComponent<PlayerHealth>();
            if (health != null) health.health = 100f;
            fish.characterAnimator?.Play(MermaidStates.Movement);
        }
        if (gsh.healthImage != null) gsh.healthImage.fillAmount = 1f;
        gsh.ReopenAfterRevive();
    }
}
