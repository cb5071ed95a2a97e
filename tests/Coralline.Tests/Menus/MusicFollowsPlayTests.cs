/*
 * Plays real levels headless and checks how the sound manager answers them: a hunt layer and a
 * clock layer over the music, a low-pass on the effects by depth, and a tune that depends on the
 * level. Tests start through InPlay, which returns once the goal dialog is dismissed. They then
 * move a creature, the fish or the countdown and step frames so that the sound manager can react.
 * The manager and the gameplay handler are static fields, read after the scene has loaded.
 */
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.World;

namespace Coralline.Tests.Menus;

/// <summary>A real level, headless: the music answers a hunt and a running-out clock, and the effects close up at depth.</summary>
public class MusicFollowsPlayTests
{
    private static HeadlessHost InPlay(int level)
    {
        var host = Hosts.Game();
        // Saved before the load, because the level choice reaches the gameplay scene through the
        // saved values.
        SavedKeys.SelectedLevel.Set(host.saved, level);
        host.LoadScene(SceneCatalog.GameplaySceneName);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30), "the goal dialog never showed");
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        host.StepSeconds(1f);
        return host;
    }

    [Fact]
    public void A_hunter_on_her_brings_the_hunt_layer_in_and_it_goes_out_when_she_is_clear()
    {
        var host = InPlay(5);
        var sm = SoundManager._SoundManager!;
        var fish = GameplayScript_Handler.gsh!.currentFish!;
        var creatures = host.engine.Registry<EnemyAIHandler>();
        // Takes the first creature that is neither friendly nor a turtle cage; First throws if the
        // level has none.
        var shark = Enumerable.Range(0, creatures.Count).Select(i => creatures[i]).First(c => !c.FriendlyAi && !c.TurtleCage);
        shark.player = fish.head!.gameObject;
        // Half the hunt distance is well inside the range; three times it, further down, is well
        // outside.
        shark.transform.position = fish.transform.position + new System.Numerics.Vector3(0, 0, SoundManager.HuntDistance * 0.5f);
        host.Step(2);
        Assert.True(sm.huntHeard);
        Assert.Equal(sm.musicSource.volume, sm.huntLayerSource!.volume);
        Assert.Contains(host.audio.calls, c => c.kind == "oneshot" && c.clip == "Danger1");
        Assert.Equal(SoundLibrary.LayerName(sm.musicSource.clip!.name, Coralline.Art.Sound.MusicLayer.Hunt), sm.huntLayerSource.clip!.name);

        shark.transform.position = fish.transform.position + new System.Numerics.Vector3(0, 0, SoundManager.HuntDistance * 3f);
        // Disabled so that its own behaviour cannot carry it back during the next two steps.
        shark.enabled = false;
        host.Step(2);
        Assert.False(sm.huntHeard);
        Assert.Equal(0f, sm.huntLayerSource.volume);
    }

    [Fact]
    public void The_clock_layer_comes_in_as_the_countdown_runs_low_and_its_last_seconds_tick()
    {
        var host = InPlay(5);
        var sm = SoundManager._SoundManager!;
        var timer = host.engine.FindObjectOfType<TimerScript>()!;
        Assert.False(sm.clockHeard);
        timer.time = SoundManager.ClockLowSeconds - 1f;
        host.Step(2);
        Assert.True(sm.clockHeard);
        Assert.True(sm.clockLayerSource!.volume > 0f);
        host.audio.Clear();
        // Three seconds from 10.2 end at 7.2, passing 10, 9 and 8, hence three ticks. Starting
        // between whole seconds keeps the count from hanging on one frame.
        timer.time = 10.2f;
        host.StepSeconds(3f);
        int ticks = host.audio.calls.Count(c => c.kind == "oneshot" && c.clip!.StartsWith("CountdownTick", StringComparison.Ordinal));
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Effects_are_muffled_deep_and_open_near_the_surface()
    {
        var host = InPlay(1);
        var sm = SoundManager._SoundManager!;
        var fish = GameplayScript_Handler.gsh!.currentFish!;
        fish.transform.position = fish.transform.position with { Y = fish.minYLimit };
        host.Step(1);
        Assert.InRange(sm.sfxSource.lowPassHz, SoundManager.DeepestCornerHz * 0.9f, SoundManager.DeepestCornerHz * 1.1f);
        // Half a unit under the upper limit counts as near the surface, where a corner of 0 means
        // that no low-pass is applied.
        fish.transform.position = fish.transform.position with { Y = fish.maxYLimit - 0.5f };
        host.Step(1);
        Assert.Equal(0f, sm.sfxSource.lowPassHz);
    }

    [Theory]
    [InlineData(1, SoundLibrary.GameplayTuneName)]
    [InlineData(9, SoundLibrary.NightTuneName)]
    public void Each_place_has_its_music(int level, string tune)
    {
        InPlay(level);
        Assert.Equal(tune, SoundManager._SoundManager!.musicSource.clip!.name);
    }
}
