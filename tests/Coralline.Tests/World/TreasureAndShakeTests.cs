/*
 * Steps simulated time on a headless host and checks two delayed effects through the gameplay HUD.
 * One test opens a treasure box and follows it to the payout; the other lets a camera shake run
 * out. Both create the host first, then the fixture and objects, and sample state on either side
 * of each delay.
 */
using System.Numerics;
using Coralline.World;

namespace Coralline.Tests.World;

public class TreasureAndShakeTests
{
    [Fact]
    public void Opening_the_box_shows_the_burst_then_pays_500_and_completes_the_level()
    {
        var host = Hosts.Stepped();
        var hud = new GameplayFixture();
        host.StepSeconds(0.1f);
        // Starting from 120 shows that the payout replaces this count: the final value must equal
        // BoxReward itself, not BoxReward plus 120.
        hud.gsh.coinsEarned = 120;
        var box = new GameObject("Box");
        var burst = new GameObject("Burst");
        burst.SetActive(false);
        var chest = new GameObject("Treasure").AddComponent<TriggerWorking>();
        chest.Box = box;
        chest.MyParticles = burst;

        chest.BoxOpen();
        // Still closed at 0.4 s and open at 0.6 s, so the swap must fall between these two
        // samples.
        host.StepSeconds(0.4f);
        Assert.True(box.activeSelf);
        Assert.False(burst.activeSelf);

        host.StepSeconds(0.2f);   // 0.6 s: opened, not yet paid
        Assert.False(box.activeSelf);
        Assert.True(burst.activeSelf);
        Assert.Equal(120, hud.gsh.coinsEarned);
        Assert.False(hud.completeScreen.activeSelf);

        host.StepSeconds(0.4f);   // 1.0 s
        Assert.Equal(TriggerWorking.BoxReward, hud.gsh.coinsEarned);
        Assert.True(hud.completeScreen.activeSelf);
    }

    [Fact]
    public void Shake_hides_the_hud_for_five_seconds_then_lets_it_back()
    {
        var host = Hosts.Stepped();
        var hud = new GameplayFixture();
        hud.gsh.showAfterDialogue = false;
        var cam = new GameObject("ShakeCam");
        cam.transform.position = new Vector3(0, 20, 0);
        cam.AddComponent<CameraShakeScript>();
        host.StepSeconds(0.1f);
        Assert.False(hud.button.activeSelf);
        host.StepSeconds(2f);
        Assert.True(cam.activeSelf);
        Assert.NotEqual(new Vector3(0, 20, 0), cam.transform.position);
        // Brings the total to 5.1 s, just past the five-second shake.
        host.StepSeconds(3f);
        Assert.False(cam.activeSelf);
        Assert.True(hud.gsh.showAfterDialogue);
        Assert.True(hud.button.activeSelf);
    }
}
