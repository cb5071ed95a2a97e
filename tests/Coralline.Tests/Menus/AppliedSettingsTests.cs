/*
 * Starts the real gameplay scene through BindingsAndPromptsTests.InPlay, changes a setting on the
 * engine's PlayerSettings and checks the running game: its clock, quality level, camera or threat
 * markers. A setting stores the index of an option and not its value, so IndexOf turns a value
 * into what Set expects. Changes that show in the scene get one frame to arrive before they are
 * checked, while the focus setting is read when WindowLostFocus is called.
 */
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.World;

namespace Coralline.Tests.Menus;

/// <summary>Settings take effect in play the moment they change: pause on lost focus, game speed, quality, camera.</summary>
public class AppliedSettingsTests
{
    private static HeadlessHost InPlay() => BindingsAndPromptsTests.InPlay();

    [Fact]
    public void Losing_focus_in_play_pauses_and_nothing_runs_on_while_paused()
    {
        var host = InPlay();
        var gsh = GameplayScript_Handler.gsh!;
        // The result tells whether this call paused the game: true here, false when it is already
        // paused or the setting is off.
        Assert.True(HudInput.WindowLostFocus(host.engine));
        Assert.True(gsh.pauseScreen!.activeSelf);
        double before = host.engine.Time.time;
        var mermaid = host.engine.FindObjectOfType<TouchRotation>()!.transform;
        var where = mermaid.position;
        // The forward axis is held during the pause, since without input an unmoved mermaid would
        // prove little.
        host.input.SetAxis(AxisNames.Vertical, 1f);
        host.StepSeconds(1f);
        Assert.Equal(before, host.engine.Time.time);
        Assert.Equal(where, mermaid.position);
        // Losing focus again while paused changes nothing.
        Assert.False(HudInput.WindowLostFocus(host.engine));
    }

    [Fact]
    public void With_the_setting_off_losing_focus_leaves_play_running()
    {
        var host = InPlay();
        var settings = PlayerSettings.Of(host.engine);
        settings.Set(PlayerSettings.PauseOnFocusLoss, PlayerSettings.PauseOnFocusLoss.IndexOf(false));
        Assert.False(HudInput.WindowLostFocus(host.engine));
        Assert.False(GameplayScript_Handler.gsh!.pauseScreen!.activeSelf);
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(80, 0.8f)]
    [InlineData(60, 0.6f)]
    public void Game_speed_slows_game_time_in_play(int percent, float share)
    {
        var host = InPlay();
        PlayerSettings.Of(host.engine).Set(PlayerSettings.GameSpeed, PlayerSettings.GameSpeed.IndexOf(percent));
        // One frame passes before the clock is read, so the measured second runs wholly at the new
        // speed.
        host.Step(1);
        double before = host.engine.Time.time;
        host.StepSeconds(1f);
        // At 80 percent, one second of host frames must add 0.8 seconds of game time; the
        // tolerance is a little over one frame at 60 a second.
        Assert.Equal(share, host.engine.Time.time - before, 0.02);
    }

    [Fact]
    public void Graphics_quality_auto_is_what_the_machine_chose_and_a_fixed_level_replaces_it_at_once()
    {
        var host = InPlay();
        var quality = DynamicSettings.instance!;
        int chosen = quality.evaluatedLevel;
        var settings = PlayerSettings.Of(host.engine);
        // Picks a level that differs from the machine's choice, or the change could not be seen: 0
        // gives 3, anything else gives 0.
        int fixedLevel = chosen == 0 ? 3 : 0;
        // Option 0 is auto, so a fixed level is stored one higher: level 3 is option 4.
        settings.Set(PlayerSettings.Quality, fixedLevel + 1);
        host.Step(1);
        Assert.Equal(fixedLevel, host.engine.Device.quality.level);
        settings.Set(PlayerSettings.Quality, 0);
        host.Step(1);
        Assert.Equal(chosen, host.engine.Device.quality.level);
    }

    [Fact]
    public void Camera_distance_and_field_of_view_follow_the_settings()
    {
        var host = InPlay();
        var follower = host.engine.FindObjectOfType<CameraFollower>()!;
        var camera = follower.GetComponent<Camera>()!;
        var settings = PlayerSettings.Of(host.engine);
        settings.Set(PlayerSettings.CameraDistance, 2);
        settings.Set(PlayerSettings.FieldOfView, PlayerSettings.FieldOfView.IndexOf(75));
        host.Step(1);
        Assert.Equal(AppliedSettings.DistanceScales[2], follower.distanceScale);
        Assert.Equal(75f, camera.fieldOfView);
    }

    [Fact]
    public void Every_creature_that_can_hurt_carries_a_threat_marker_that_the_setting_hides()
    {
        var host = BindingsAndPromptsTests.InPlay(level: 4);
        // The attack tag sits on a child object, and its parent is the creature that carries the
        // marker. Distinct keeps a creature with several tagged children from being listed twice.
        var hurting = host.engine.objects.Where(o => o.tag == PlayerHealth.AttackTag && !o.isDestroyed).Select(o => o.transform.parent!.gameObject).Distinct().ToList();
        Assert.NotEmpty(hurting);
        foreach (var creature in hurting)
        {
            var marker = creature.transform.Find("ThreatMarker");
            Assert.NotNull(marker);
            Assert.All(marker!.gameObject.GetComponentsInChildren<ShapeRenderer>(), r => Assert.True(r.enabled));
        }
        // The same creatures are checked again after the change: their markers must still be
        // there, with only the renderers switched off.
        PlayerSettings.Of(host.engine).Set(PlayerSettings.ThreatCues, PlayerSettings.ThreatCues.IndexOf(false));
        host.Step(1);
        foreach (var creature in hurting)
            Assert.All(creature.transform.Find("ThreatMarker")!.gameObject.GetComponentsInChildren<ShapeRenderer>(), r => Assert.False(r.enabled));
    }
}
