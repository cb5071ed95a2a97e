/*
 * Checks that a game can be driven without a window: scenes loaded, buttons clicked by name or
 * position, and frames stepped, with repeatable results. Scenes registers a menu whose button asks
 * for the Game scene, and Run walks that path before letting a Wanderer move.
 * HeadlessHost.LoadScene takes effect at once, while the button's engine.Scenes.LoadScene needs a
 * Step to complete.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Hosting;

public class HeadlessHostTests
{
    private sealed class Wanderer : Component
    {
        public readonly List<float> path = new();
        public override void FixedUpdate()
        {
            // Each physics step adds a draw between -0.5 and 0.5 to the last position, so one
            // differing random number shifts the whole path after it.
            transform.position += new Vector3((float)engine.random.NextDouble() - 0.5f, 0, 0);
            path.Add(transform.position.X);
        }
    }

    private static void Scenes(Engine e)
    {
        e.Scenes.Register("Menu", _ =>
        {
            var c = UIFactory.Canvas("Menu UI");
            UIFactory.Button(c.transform, "Play", "Play", SpriteNames.Play, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 90),
                () => e.Scenes.LoadScene("Game"));
        });
        e.Scenes.Register("Game", _ => new GameObject("Fish").AddComponent<Wanderer>());
    }

    private static HeadlessHost Run(out Wanderer fish)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { seed = 42, registerScenes = Scenes });
        host.LoadScene(0);
        host.Step();
        Assert.False(host.ClickNamed("Credits"));
        // The button is anchored at the middle of the canvas with no offset, so this point hits
        // it. The click only requests the Game scene; the Step below brings it in, and the
        // Wanderer can't be found before that.
        Assert.NotNull(host.ClickAt(640, 360));
        host.Step();
        fish = host.engine.FindObjectOfType<Wanderer>()!;
        host.Step(120);
        return host;
    }

    [Fact]
    public void Two_runs_with_the_same_seed_and_inputs_end_the_same()
    {
        var a = Run(out var fa);
        var pa = fa.path.ToArray();
        var b = Run(out var fb);
        Assert.Equal("Game", b.engine.Scenes.activeScene.name);
        Assert.Equal(pa, fb.path);
        Assert.Equal(a.frame, b.frame);
        // Two empty paths would compare equal, so this proves the fish really moved.
        Assert.NotEmpty(pa);
    }

    [Fact]
    public void Buttons_can_be_clicked_by_object_name()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = Scenes });
        host.LoadScene("Menu");
        Assert.True(host.ClickNamed("Play"));
        host.Step();
        Assert.Equal("Game", host.engine.Scenes.activeScene.name);
        Assert.Null(host.FindControl("Play"));
    }

    [Fact]
    public void Run_until_says_whether_the_condition_held_within_the_cap()
    {
        var host = Hosts.Bare();
        Assert.True(host.RunUntil(() => host.engine.Time.time >= 1.0, maxFrames: 100));
        // One second takes 60 frames at the host's default frame time. The frame count carries on
        // through the next call, where the condition never holds and the cap of 10 brings it to
        // 70.
        Assert.Equal(60, host.frame);
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(70, host.frame);
    }

    [Fact]
    public void Scenes_load_by_name_and_the_host_starts_from_fixed_facts()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = Scenes });
        host.LoadScene("Game");
        Assert.Equal("Game", host.engine.Scenes.activeScene.name);
        Assert.Equal(4, host.engine.Device.processorCount);
        Assert.False(host.saved.HasKey("anything"));
        Assert.Throws<ArgumentException>(() => host.LoadScene("Nowhere"));
    }
}
