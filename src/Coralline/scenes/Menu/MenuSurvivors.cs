using System.Numerics;
using Coralline.Art;
using Coralline.Services;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The objects that outlive the menu scene: the pearl wallet, the device quality evaluator, the sound manager,
/// the ad manager, the level analytics and the cross-promotion manager. They are placed with every load of the menu; each keeps its first instance and
/// later copies remove themselves, so the game starts them exactly once.
/// </summary>
public static class MenuSurvivors
{
    private const int AdWaitLayer = 60;

    public static void Build(GameObject termsPanel)
    {
        // The same wallet template as the gameplay scene, so both share one set of price tables.
        GameObject.Instantiate(WalletTemplate.Template);
        DeviceQuality.Place();

        SoundManagerObject.Place();

        var adsGo = new GameObject("AdsManager");
        var ads = adsGo.AddComponent<AdsManager>();
        ads.terms_Conditions = termsPanel;
        // The waiting panel rides on the manager so it survives scene loads with it.
        var (panel, timer) = AdWaitingPanel(adsGo.transform);
        ads.CallingWaitPenal = panel;
        ads.TimerCallingText = timer;
        ads.launch_AccountName = launchingAccountName.Account1;
        ads.privacyLinks = new List<string>(Coralline.Scenes.Services.ServiceObjects.DefaultPrivacyLinks);
        // The house ads themselves: interstitials, videos with their countdown, the banner strip.
        Coralline.Scenes.Services.ServiceObjects.AddHouseAdOverlay(adsGo.transform);

        new GameObject("GAScript").AddComponent<GAScript>();
        Coralline.Scenes.Services.ServiceObjects.CreateCrossPromotionManager(Engine.Require);
    }

    /// <summary>The short countdown shown before an interstitial, above every screen.</summary>
    private static (GameObject panel, Label timer) AdWaitingPanel(Transform parent)
    {
        var canvas = UiKit.Canvas("AdWaitCanvas", AdWaitLayer, parent);
        var (root, box) = UiKit.Overlay(canvas.transform, "CallingWaitPanel", new Vector2(420f, 220f), Palette.AdWaitDim);
        // Opaque: it comes over the pause dialog, whose words must not show through the card.
        box.gameObject.GetComponent<Image>()!.color = Palette.AdWaitCard;
        var b = box.transform;
        UiKit.Text(b, "Title", "A short break", UiKit.TitleSize - 8, Anchor.Top, new Vector2(0f, 24f), new Vector2(380f, 48f), Palette.Reward, bold: true);
        UiKit.Text(b, "Body", "An ad starts in", UiKit.BodySize - 2, Anchor.Top, new Vector2(0f, 78f), new Vector2(380f, 32f), Palette.MutedText);
        var timer = UiKit.Text(b, "Timer", "", 56f, Anchor.Bottom, new Vector2(0f, -20f), new Vector2(200f, 72f), Palette.Pearl, bold: true);
        root.SetActive(false);
        return (root, timer);
    }
}
