using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Tests.Gameplay;

/// <summary>Once a level has ended one way, no other ending opens over it.</summary>
public class OneEndingTests
{
    private static void End(HeadlessHost host, string how)
    {
        var gsh = GameplayScript_Handler.gsh!;
        switch (how)
        {
            case "complete": gsh.levelFail_CompleteStatusEvent(true); break;
            case "fail": gsh.levelFail_CompleteStatusEvent(false); break;
            // Death and the counter start the routine directly.
            case "death": gsh.StartCoroutine(gsh.levelFail_CompleteStatus(false)); break;
            case "countdown": gsh.returnLevelModelHandler()!.timerScript!.time = 0f; break;
            default: throw new ArgumentException(how);
        }
        host.Step(3);
    }

    private static GameObject?[] Dialogs(GameplayScript_Handler g) => [g.completeScreen, g.ReviveScreen, g.failedScreen, g.bonusCompleteScreen];

    private static int Open(GameplayScript_Handler g) => Dialogs(g).Count(d => d != null && d.activeSelf);

    [Theory]
    // level, first ending, second ending, the dialog that stays
    [InlineData(5, "fail", "countdown", "revive")]     // the long run on the bonus-style level
    [InlineData(5, "countdown", "death", "bonus")]
    [InlineData(0, "complete", "death", "complete")]   // the tutorial
    [InlineData(4, "death", "complete", "revive")]     // the health level
    [InlineData(3, "complete", "fail", "complete")]
    public void The_first_ending_stands_alone(int level, string first, string second, string stays)
    {
        var host = OverlayHoldsPlayTests.IntoPlay(level);
        var gsh = GameplayScript_Handler.gsh!;
        // With the tutorial's mermaid offer already taken, the outcome dialog is the only one to stay.
        Coralline.Progress.SavedKeys.FinalMermaidNew.Set(host.saved, 1);
        End(host, first);
        End(host, second);
        host.StepSeconds(2f); // inside the revive offer's five seconds
        var expected = stays switch
        {
            "revive" => gsh.ReviveScreen,
            "bonus" => gsh.bonusCompleteScreen,
            _ => gsh.completeScreen,
        };
        Assert.True(expected!.activeSelf);
        Assert.Equal(1, Open(gsh));
    }

    [Fact]
    public void A_revive_on_the_spot_lets_the_level_end_again_either_way()
    {
        var host = OverlayHoldsPlayTests.IntoPlay(5);
        var gsh = GameplayScript_Handler.gsh!;
        End(host, "fail");
        Assert.Equal(LevelOutcome.Failed, gsh.outcome);
        gsh.ReviveScreen!.SetActive(false);
        gsh.ReopenAfterRevive();
        Assert.Equal(LevelOutcome.None, gsh.outcome);
        End(host, "countdown");
        Assert.True(gsh.bonusCompleteScreen!.activeSelf);
        Assert.Equal(1, Open(gsh));
    }

    [Fact]
    public void Nothing_brings_the_HUD_back_behind_an_ending_until_a_revive_takes_it_back()
    {
        var host = OverlayHoldsPlayTests.IntoPlay(1);
        var gsh = GameplayScript_Handler.gsh!;
        End(host, "complete");
        gsh.showAfterDialogue = true;
        gsh.showButtons(); // a camera flight or a HUD pause ending late
        Assert.All(gsh.gpButtons, b => Assert.False(b.activeSelf));

        var failing = OverlayHoldsPlayTests.IntoPlay(4);
        var g = GameplayScript_Handler.gsh!;
        End(failing, "fail");
        g.ReopenAfterRevive();
        g.showAfterDialogue = true;
        g.showButtons();
        Assert.Contains(g.gpButtons, b => b.activeSelf);
    }

    [Fact]
    public void A_paid_revive_calls_the_failed_dialog_off_and_a_later_death_offers_it_again()
    {
        var host = OverlayHoldsPlayTests.IntoPlay(4);
        var gsh = GameplayScript_Handler.gsh!;
        var health = gsh.currentFish!.GetComponent<PlayerHealth>()!;

        for (int death = 0; death < 2; death++)
        {
            End(host, "death");
            Assert.True(gsh.ReviveScreen!.activeSelf);
            host.StepSeconds(2f);
            // The video is watched to its end and closed: she is back on the spot.
            var ads = host.engine.Services.AdScreen;
            Assert.True(host.Click(gsh.ReviveScreen.transform.FindDeep("ReviveButton")!.gameObject.GetComponent<Button>()!));
            Assert.True(host.RunUntil(() => ads.current is { watchedToEnd: true }, 60 * 120));
            Assert.True(ads.current!.Close());
            host.Step(2);
            Assert.Equal(LevelOutcome.None, gsh.outcome);
            Assert.True(gsh.currentFish.enabled);
            Assert.Equal(100f, health.health);

            // Well past the offer's five seconds nothing opens over her, and she swims.
            host.StepSeconds(GameplayScript_Handler.ReviveOfferSeconds + 2f);
            Assert.Equal(0, Open(gsh));
            Assert.False(gsh.gameplayCovered);
        }
    }
}
