using Coralline.Menus;
using Coralline.Platform;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The objects that outlive the menu scene: the pearl wallet, the sound manager, the ad manager and the
/// level analytics. They are placed with every load of the menu; each keeps its first instance and
/// later copies remove themselves, so the game starts them exactly once.
/// </summary>
public static class MenuSurvivors
{
    /// <summary>Pearls per mermaid in store order; the two claimable ones are never sold here.</summary>
    public static readonly int[] MermaidPrices = { 0, 300, 600, 1000, 1500, 2000, 1000, 500 };

    public static void Build(GameObject termsPanel)
    {
        var wallet = new GameObject("Wallet").AddComponent<StoreScriptHandler>();
        wallet.costOfProduct = (int[])MermaidPrices.Clone();
        wallet.rewardPerLevels = LevelRewards();

        BuildSoundManager();

        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.terms_Conditions = termsPanel;

        new GameObject("GAScript").AddComponent<GAScript>();
    }

    private static int[] LevelRewards()
    {
        var rewards = new int[MenuLevels.Count];
        for (int i = 0; i < rewards.Length; i++) rewards[i] = 100 + 50 * i;
        return rewards;
    }

    private static void BuildSoundManager()
    {
        var root = new GameObject("SoundManager");
        AudioSource Source(string name, bool loop)
        {
            var s = new GameObject(name, root.transform).AddComponent<AudioSource>();
            s.loop = loop;
            return s;
        }
        var sm = root.AddComponent<SoundManager>();
        sm.musicSource = Source("Music", true);
        sm.underWaterSource = Source("UnderWater", true);
        sm.sfxSource = Source("Sfx", false);
        sm.levelFail_CompleteSource = Source("LevelResult", false);
    }
}
