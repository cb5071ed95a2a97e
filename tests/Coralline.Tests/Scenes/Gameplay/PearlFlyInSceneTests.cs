/*
 * Plays levels headless and follows the pearls that fly to the HUD chip or into the complete
 * dialog. Level loads the gameplay scene for a saved level index, after which the tests reach the
 * scene through the static gameplay handler. One test moves the mermaid onto pearls and watches
 * the glint, the fly-ins and the allocations of that moment. The others finish a level to see the
 * dialog's own fly-in, and check that the failed dialog has none.
 */
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Levels;
using Coralline.World;

namespace Coralline.Tests.Scenes.Gameplay;

/// <summary>Where the game plays its pearl fly-in: a pearl gathered in play, and a level that pays.</summary>
[Collection(MeasuredAlone.Name)]
public class PearlFlyInSceneTests
{
    /// <summary>
    /// Returns after a single step, with the objective dialog still to come; a test that needs the
    /// level in play must accept it.
    /// </summary>
    private static HeadlessHost Level(int level)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.LoadScene(SceneCatalog.GameplaySceneIndex);
        host.Step();
        return host;
    }

    /// <summary>
    /// Inactive objects are searched too, and Single fails the test if the holder has no fly-in or
    /// more than one.
    /// </summary>
    private static CoinMovement FlyInUnder(GameObject holder) => holder.GetComponentsInChildren<CoinMovement>(true).Single();

    [Fact]
    public void A_gathered_pearl_glints_where_it_lay_and_pearls_stream_into_the_hud_chip()
    {
        var host = Level(5);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        // Waits for both conditions, so the chip is visible and the dialog is gone before the
        // pickup is measured.
        Assert.True(host.RunUntil(() => gsh.CoinsPanel!.activeInHierarchy && !gsh.objDialoug!.activeSelf, 60 * 30));
        host.Step(2);
        var flyIns = host.engine.FindObjectOfType<HudInput>()!.pearlFlyIns;
        // At least two fly-ins are needed, because the second pearl is gathered while the first is
        // still in use.
        Assert.True(flyIns.Length > 1);
        var hud = flyIns[0];
        Assert.False(hud.activeSelf);

        var pearl = host.engine.FindObject("Pearl1")!;
        var at = pearl.transform.position;
        // Placing the mermaid on the pearl stands for swimming there; the pickup has to follow
        // within the next three steps.
        gsh.currentFish!.transform.position = at;
        // The pickup's glint, the pearls' pop and the chip's new number were all made as the level was built.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(3);
        // The count covers this thread only, and it is read before the other assertions, which
        // could allocate themselves. A single byte allocated during the three steps fails the
        // test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(pearl.activeSelf);
        Assert.Equal(PearlReefLevel.PearlValue, gsh.coinsEarned);
        var glint = host.engine.FindObject("PearlGlint");
        Assert.NotNull(glint);
        Assert.True(glint!.activeSelf);
        // The position was saved before the pickup, so this compares the glint with where the
        // pearl lay, not with where the mermaid went.
        Assert.True(System.Numerics.Vector3.Distance(at, glint!.transform.position) < 0.01f);
        Assert.True(hud.activeSelf);
        var pearls = hud.GetComponent<CoinMovement>()!.coins;
        Assert.All(pearls, p => Assert.True(p.gameObject.activeSelf));

        // A second pearl soon after takes the next fly-in; the first keeps flying.
        host.StepSeconds(0.4f);
        var second = host.engine.FindObject("Pearl2")!;
        gsh.currentFish.transform.position = second.transform.position;
        host.Step(3);
        Assert.False(second.activeSelf, $"{gsh.currentFish.transform.position} vs {second.transform.position}, coins {gsh.coinsEarned}");
        Assert.True(flyIns[1].activeSelf);
        // Still moving and at full scale means the first stream was neither cut short nor started
        // again by the second pickup.
        Assert.All(pearls, p => Assert.True(p._isMove && p.transform.localScale.X == 1f));

        host.StepSeconds(2.5f);
        Assert.All(pearls, p => Assert.False(p.gameObject.activeSelf));
        // The glint is spent and hidden, kept for nothing more than the pearl it belonged to.
        Assert.False(glint.activeSelf);
    }

    [Fact]
    public void The_complete_dialog_pours_pearls_into_its_pearl_as_the_earnings_count_up()
    {
        var host = Level(1);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 600));
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.Step();
        var level = gsh.returnLevelModelHandler()!;
        // Reports each eaten fish straight to the level, which reaches its goal without a hunt
        // being played.
        for (int i = 0; i < KelpForestLevel.FishToEat; i++) level.CheckCounterForObjects();
        Assert.True(host.RunUntil(() => gsh.coinsPanel2!.activeInHierarchy, 600));

        var effect = FlyInUnder(gsh.coinsPanel2!);
        Assert.True(effect.gameObject.activeInHierarchy);
        Assert.All(effect.coins, p => Assert.True(p.gameObject.activeSelf));
        host.StepSeconds(1.5f);
        Assert.All(effect.coins, p => Assert.False(p.gameObject.activeSelf));
        var icon = gsh.coinsPanel2!.transform.Find("PearlIcon")!.gameObject.GetComponent<RectTransform>()!.GetReferenceRect().center;
        // The pearls are hidden by now but keep their last positions, which must lie within 0.2 of
        // the icon's centre in reference units.
        Assert.All(effect.coins, p => Assert.True(System.Numerics.Vector2.Distance(icon, p.GetComponent<RectTransform>()!.GetReferenceRect().center) < 0.2f));
    }

    [Fact]
    public void The_failed_dialog_pays_nothing_and_pours_no_pearls()
    {
        // The host itself is not needed, but loading the level is what sets the static handler
        // read on the next line.
        _ = Level(1);
        var failed = GameplayScript_Handler.gsh!.failedScreen!;
        Assert.Empty(failed.GetComponentsInChildren<CoinMovement>(true));
    }
}
