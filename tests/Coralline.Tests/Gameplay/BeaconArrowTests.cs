using System.Numerics;
using Coralline.Demo;
using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Tests.Gameplay;

public class BeaconArrowTests
{
    [Theory]
    // An eye at the origin looking down +Z with a 60° view on a 16:9 window.
    [InlineData(0f, 0f, 10f, true, 0f, 0f)]
    [InlineData(5f, 2f, 10f, true, 0f, 0f)]
    [InlineData(20f, 0f, 10f, false, 1f, 0f)]
    [InlineData(-20f, 0f, 10f, false, -1f, 0f)]
    [InlineData(0f, 12f, 10f, false, 0f, 1f)]
    [InlineData(0f, -12f, 10f, false, 0f, -1f)]
    // Behind: the arrow leans to the side it lies on, so the player turns that way.
    [InlineData(-2f, -1f, -10f, false, -1f, 0f)]
    [InlineData(3f, 4f, -10f, false, 1f, 0f)]
    [InlineData(0.2f, -9f, -3f, false, 1f, 0f)]
    public void A_target_out_of_view_gives_the_way_to_it_on_the_screen(float x, float y, float z, bool seen, float dx, float dy)
    {
        _ = Hosts.Bare();
        var eye = new GameObject("Eye").transform;
        bool inView = BeaconArrow.InView(eye, 60f, 16f / 9f, new Vector3(x, y, z), out var dir);
        Assert.Equal(seen, inView);
        if (seen) return;
        // The dominant direction matches; the other axis may lean a little.
        if (dx != 0f) Assert.True(MathF.Sign(dir.X) == MathF.Sign(dx) && MathF.Abs(dir.X) > MathF.Abs(dir.Y), $"dir {dir}");
        if (dy != 0f) Assert.True(MathF.Sign(dir.Y) == MathF.Sign(dy) && MathF.Abs(dir.Y) > MathF.Abs(dir.X), $"dir {dir}");
    }

    private static HeadlessHost PlayFromObjective(int level)
    {
        var host = Hosts.Game();
        var hands = host.engine.Input.source;
        var run = new DemoRunner(host.engine, level);
        run.Begin();
        Assert.True(host.RunUntil(() => GameplayScript_Handler.gsh is { okBtnDone: true }, 1200));
        host.engine.Input.source = hands;
        return host;
    }

    [Fact]
    public void A_shark_closing_in_from_behind_shows_at_the_edge_before_it_bites()
    {
        var host = PlayFromObjective(7);
        var warn = host.engine.FindObjectsOfType<BeaconArrow>().Single(a => a.threats);
        var fish = GameplayScript_Handler.gsh!.currentFish!;
        var shark = host.engine.FindObjectsOfType<ObjectiveBeacon>().Single(b => b.threat);
        var sharkBody = shark.transform;

        // Far off it is no warning yet.
        sharkBody.position = fish.transform.position - fish.transform.forward * (warn.threatRange + 10f);
        host.Step(2);
        Assert.Null(warn.pointingAt);
        Assert.False(warn.arrow!.gameObject.activeSelf);

        // Close behind her, out of view: the danger arrow shows.
        sharkBody.position = fish.transform.position - fish.transform.forward * 6f + fish.transform.right * 2f;
        host.Step(2);
        Assert.Same(shark, warn.pointingAt);
        Assert.True(warn.arrow.gameObject.activeSelf);
    }

    [Fact]
    public void In_play_the_arrow_points_from_the_screen_edge_at_the_nearest_fish_until_it_is_in_view()
    {
        var host = Hosts.Game();
        // The bot opens the level and accepts the objective as a player would; then the test has the controls.
        var hands = host.engine.Input.source;
        var run = new DemoRunner(host.engine, 1);
        run.Begin();
        Assert.True(host.RunUntil(() => GameplayScript_Handler.gsh is { okBtnDone: true }, 1200));
        host.engine.Input.source = hands;
        host.Step(30);
        var gsh = GameplayScript_Handler.gsh!;
        var pointer = host.engine.FindObjectsOfType<BeaconArrow>().Single(a => !a.threats);
        var fish = gsh.currentFish!;
        var nearest = ObjectiveBeacon.NearestGuide(host.engine, fish.transform.position)!;

        // Facing straight away from it, it is behind her: the arrow shows at the edge.
        var away = fish.transform.position - nearest.point;
        fish.transform.heading = MathF.Atan2(away.X, away.Z) * Mathx.Rad2Deg;
        host.Step(90);
        Assert.Same(nearest, pointer.pointingAt);
        Assert.True(pointer.arrow!.gameObject.activeInHierarchy);
        var at = pointer.arrow.rectTransform.anchoredPosition;
        float edgeX = Canvas.ReferenceWidth * 0.5f - BeaconArrow.EdgeInset, edgeY = Canvas.ReferenceHeight * 0.5f - BeaconArrow.TopBottomInset;
        Assert.True(MathF.Abs(MathF.Abs(at.X) - edgeX) < 1f || MathF.Abs(MathF.Abs(at.Y) - edgeY) < 1f, $"the arrow sits at {at}, not on the edge");

        // Turned toward it, with the camera come round behind her, the fish is in view and the arrow goes.
        var toward = nearest.point - fish.transform.position;
        fish.transform.heading = MathF.Atan2(toward.X, toward.Z) * Mathx.Rad2Deg;
        host.Step(240);
        Assert.False(pointer.arrow.gameObject.activeInHierarchy, $"still pointing at {pointer.pointingAt?.name}");
    }
}
