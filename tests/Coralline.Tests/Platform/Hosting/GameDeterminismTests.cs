/*
 * Plays the same scripted session twice in fresh hosts with one seed and compares the resulting
 * text, so any dependence on something other than seed and input shows up as a difference. The
 * order of objects in the engine counts too, since they are written in list order.
 */
using System.Text;

namespace Coralline.Tests.Platform.Hosting;

public class GameDeterminismTests
{
    // The menu, then the first level with the stick pushed and the bite pressed: a fingerprint of
    // every object's place and the log.
    private static string Play()
    {
        var host = Hosts.Game(seed: 7);
        host.LoadScene(0);
        host.Step(200);
        host.saved.SetInt("SelectedLevel", 0);
        host.LoadScene(1);
        host.Step(300);
        host.ClickNamed("ObjectiveOk");
        host.SetAxis(AxisNames.Vertical, 1f);
        host.SetAxis(AxisNames.HorizontalTouch, 0.4f);
        host.Step(200);
        host.PressKey(Key.Space);
        host.Step(200);
        var sb = new StringBuilder();
        foreach (var o in host.engine.objects)
        {
            var p = o.transform.position;
            sb.Append(o.name).Append(' ').Append(o.activeInHierarchy).Append(' ')
              .Append(p.X.ToString("F3")).Append(',').Append(p.Y.ToString("F3")).Append(',').Append(p.Z.ToString("F3")).Append('\n');
        }
        foreach (var l in host.log.lines) sb.Append(l).Append('\n');
        // The next random number reveals runs that drew a different count of numbers yet ended
        // with the same positions and log.
        sb.Append(host.engine.random.Next());
        return sb.ToString();
    }

    [Fact]
    public void The_same_steps_give_the_same_game()
    {
        var a = Play();
        var b = Play();
        Assert.Equal(a, b);
        // Two runs can fail identically and still be equal, so the log is also checked for errors.
        Assert.DoesNotContain("ERROR", a);
    }
}
