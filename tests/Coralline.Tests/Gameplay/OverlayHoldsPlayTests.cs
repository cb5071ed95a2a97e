using System.Numerics;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Tests.Gameplay;

/// <summary>
/// Whatever covers a level — the pause screen, a dialog, an ad — the player's keys do not reach the
/// mermaid and nothing of the level moves on: not the tutorial, not the countdown, not her health.
/// </summary>
public class OverlayHoldsPlayTests
{
    internal static HeadlessHost IntoPlay(int level)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        SavedKeys.TC_Consent.Set(host.saved, 1);
        // From the menu, as a player comes: the ad manager and its card live on into the level.
        host.LoadScene(0);
        host.StepSeconds(4f);
        host.engine.Scenes.LoadScene(1);
        host.Step(2);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() =>
        {
            if (gsh.skipCutScene != null && gsh.skipCutScene.activeInHierarchy)
                host.ClickIfReachable(gsh.skipCutScene.GetComponent<Button>()!);
            return gsh.objDialoug!.activeSelf;
        }, 60 * 30));
        Assert.True(host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!));
        host.Step(5);
        Assert.False(gsh.gameplayCovered);
        return host;
    }

    private static IInterstitialAd ShowAnAd(HeadlessHost host)
    {
        var services = host.engine.Services;
        // A player past her first level; the cap then holds the level's own requests for three minutes.
        services.AdScreen.pacing.firstMilestoneReached = true;
        var ad = services.PrimaryAds.CreateInterstitial("test-unit");
        ad.Load(new AdRequest());
        Assert.True(host.RunUntil(ad.IsLoaded, 120));
        ad.Show();
        host.Step();
        Assert.True(services.AdScreen.isShowingFullScreen);
        return ad;
    }

    private static void Cover(HeadlessHost host, string overlay)
    {
        var gsh = GameplayScript_Handler.gsh!;
        switch (overlay)
        {
            case "pause": gsh.pauseGameDialoug(); break;
            case "objective": gsh.infoDialoug(); break;
            case "ad": ShowAnAd(host); break;
            default: throw new ArgumentException(overlay);
        }
        host.Step();
    }

    private sealed record Snapshot(Vector3 position, float heading, int tutorialSteps, float countdown, float health);

    private static Snapshot Take()
    {
        var gsh = GameplayScript_Handler.gsh!;
        var fish = gsh.currentFish!;
        var timer = gsh.returnLevelModelHandler()!.timerScript;
        var tutorial = TutorialManager._instance;
        return new Snapshot(fish.transform.position, fish.transform.heading,
            tutorial.Exists() ? tutorial!.SwipeCounters : -1,
            timer != null && timer.gameObject.activeInHierarchy ? timer.time : -1f,
            fish.GetComponent<PlayerHealth>()?.health ?? -1f);
    }

    [Theory]
    // The tutorial level, the health level and the countdown level, under each kind of cover.
    [InlineData(0, "pause")]
    [InlineData(0, "objective")]
    [InlineData(0, "ad")]
    [InlineData(4, "pause")]
    [InlineData(4, "ad")]
    [InlineData(5, "pause")]
    [InlineData(5, "objective")]
    [InlineData(5, "ad")]
    public void Held_keys_behind_a_cover_move_nothing(int level, string overlay)
    {
        var host = IntoPlay(level);
        Cover(host, overlay);
        var before = Take();
        host.SetAxis("Vertical", 1f);
        host.SetAxis(TouchRotation.Axis, 1f);
        host.SetAxis(AxisNames.Rise, 1f);
        host.StepSeconds(4f);
        var after = Take();

        Assert.True(Vector3.Distance(before.position, after.position) < 0.01f, $"she moved {Vector3.Distance(before.position, after.position)}");
        Assert.Equal(before.heading, after.heading, 2);
        Assert.Equal(before.tutorialSteps, after.tutorialSteps);
        Assert.Equal(before.countdown, after.countdown);
        Assert.Equal(before.health, after.health);
    }

    [Fact]
    public void A_full_screen_ad_stops_game_time_and_the_same_keys_move_her_once_it_is_closed()
    {
        var host = IntoPlay(0);
        var time = host.engine.Time;
        ShowAnAd(host);
        double at = time.time;
        host.SetAxis("Vertical", 1f);
        host.StepSeconds(3f);
        Assert.Equal(at, time.time);
        Assert.Equal(1f, time.timeScale);

        var start = GameplayScript_Handler.gsh!.currentFish!.transform.position;
        host.PressKey(Key.Escape); // closes the card, and does not open the pause screen behind it
        host.Step();
        Assert.False(host.engine.Services.AdScreen.isShowingFullScreen);
        Assert.False(GameplayScript_Handler.gsh!.pauseScreen!.activeSelf);
        host.StepSeconds(1f);
        Assert.True(time.time > at + 0.9);
        Assert.True(Vector3.Distance(start, GameplayScript_Handler.gsh!.currentFish!.transform.position) > 0.5f);
    }

    [Theory]
    [InlineData(Key.Escape)]  // also the gamepad's B
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]   // also the gamepad's A
    public void The_ad_card_closes_with_its_keys_once_closing_is_allowed_and_nothing_behind_hears_them(Key key)
    {
        var host = IntoPlay(0);
        var screen = host.engine.Services.AdScreen;
        ShowAnAd(host);
        host.PressKey(key); // too early: the close control is not there yet
        host.Step();
        Assert.True(screen.isShowingFullScreen);
        Assert.False(GameplayScript_Handler.gsh!.pauseScreen!.activeSelf);
        var card = host.engine.FindObject("Countdown")!.GetComponent<Label>()!;
        host.StepSeconds(host.engine.Services.primaryAdSettings.interstitialCloseDelaySeconds + 0.1f);
        Assert.Equal(Coralline.Services.HouseAdOverlay.ClosePrompt, card.text);
        Assert.False(host.engine.FindObject("Track") != null, "an interstitial shows no progress track");
        host.PressKey(key);
        host.Step();
        Assert.False(screen.isShowingFullScreen);
        Assert.False(GameplayScript_Handler.gsh!.pauseScreen!.activeSelf);
    }
}
