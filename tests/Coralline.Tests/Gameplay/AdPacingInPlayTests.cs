/*
 * Plays the menu and a level in a headless host and checks when an interstitial covers the screen.
 * FromMenuInto seeds the saves and goes through scene 0 into scene 1, AcceptObjective clicks away
 * the opening dialog, and AdOnScreenWithin steps the game until an ad shows or the time is up. The
 * tests then pause and resume through GameplayScript_Handler, so whether an ad shows depends on
 * the unlocked count, on time since the last ad and on what the level has already shown.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Services;

namespace Coralline.Tests.Gameplay;

/// <summary>The frequency cap as a player meets it: the real menu and levels, the game asking as it always does.</summary>
public class AdPacingInPlayTests
{
    /// <summary>
    /// Consent, unlocked levels and session number are saved before the menu loads, so its start-up
    /// sees them. SelectedLevel is written after the four seconds in the menu, as the last save
    /// before scene 1 loads.
    /// </summary>
    private static HeadlessHost FromMenuInto(int level, int unlocked)
    {
        var host = Hosts.Game();
        SavedKeys.TC_Consent.Set(host.saved, 1);
        SavedKeys.TotalLevelsUnlocked.Set(host.saved, unlocked);
        SavedKeys.SessionNo.Set(host.saved, unlocked > 0 ? 2 : 0);
        host.LoadScene(0);
        host.StepSeconds(4f);
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.engine.Scenes.LoadScene(1);
        host.Step(2);
        return host;
    }

    private static void AcceptObjective(HeadlessHost host)
    {
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.Step();
    }

    /// <summary>
    /// Seconds become steps at sixty a second, so 3 s is 180 steps. A false result means the whole
    /// time was played without an ad.
    /// </summary>
    private static bool AdOnScreenWithin(HeadlessHost host, float seconds) =>
        host.RunUntil(() => host.engine.Services.AdScreen.isShowingFullScreen, (int)(seconds * 60));

    [Fact]
    public void A_new_players_first_level_shows_no_interstitial_after_the_objective_nor_on_pause()
    {
        var host = FromMenuInto(level: 0, unlocked: 0);
        AcceptObjective(host);
        Assert.False(AdOnScreenWithin(host, 3f));
        var gsh = GameplayScript_Handler.gsh!;
        gsh.pauseGameDialoug();
        Assert.False(AdOnScreenWithin(host, 3f));
        Assert.False(AdsManager.adsManager!.CallingWaitPenal!.activeSelf);
        Assert.True(gsh.interstitialRequests >= 2); // the game asked; the network's cap said no
    }

    [Fact]
    public void After_the_first_level_one_interstitial_comes_then_the_pause_screen_waits_its_three_minutes()
    {
        var host = FromMenuInto(level: 1, unlocked: 1);
        AcceptObjective(host);
        Assert.True(AdOnScreenWithin(host, 4f));
        var screen = host.engine.Services.AdScreen;
        host.StepSeconds(3f);
        Assert.True(screen.current!.Close());
        host.Step();

        var gsh = GameplayScript_Handler.gsh!;
        gsh.pauseGameDialoug();
        Assert.False(AdOnScreenWithin(host, 3f));
        gsh.resumeGameplay();
        // A full minimum interval is run on top of the seconds already played since the first ad,
        // so the next pause falls past the cap.
        host.StepSeconds(InterstitialCap.DefaultMinimumSecondsBetween);
        gsh.pauseGameDialoug();
        Assert.True(AdOnScreenWithin(host, 3f));
        host.StepSeconds(3f);
        screen.current!.Close();
        gsh.resumeGameplay();

        // Once per level on the pause screen, even when three more minutes have passed.
        host.StepSeconds(InterstitialCap.DefaultMinimumSecondsBetween + 1f);
        gsh.pauseGameDialoug();
        Assert.False(AdOnScreenWithin(host, 3f));
    }
}
