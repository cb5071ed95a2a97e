/*
 * Tests the sound manager by itself, in a small hand-built scene instead of the game's menu.
 * SceneWithSoundManager gives it sources and clips whose names are the keys for counting plays.
 * Host registers that scene, loads it and thereby makes the manager reachable through its static
 * field. The manager outlives a reload of its scene, so the field keeps pointing at the first one.
 */
using Coralline.Menus;
using Coralline.Progress;

namespace Coralline.Tests.Menus;

public class SoundManagerTests
{
    /// <summary>
    /// A tenth of a second of silence, 4410 samples at 44100 a second; the tests go by the name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new short[4410], 44100);

    /// <summary>A scene that carries a sound manager, like the menu scene does.</summary>
    private static void SceneWithSoundManager(Engine e)
    {
        var go = new GameObject("SoundManager");
        // The sources and clips are assigned after AddComponent returns, so the manager cannot use
        // them while it is being added.
        var sm = go.AddComponent<SoundManager>();
        sm.musicSource = Source(go, "music");
        sm.underWaterSource = Source(go, "ambience");
        sm.underWaterSource.clip = Clip("ambience");
        sm.underWaterSource.loop = true;
        sm.sfxSource = Source(go, "sfx");
        sm.levelFail_CompleteSource = Source(go, "jingles");
        sm.mainMenuSound = Clip("menu");
        sm.gamePlaySound = Clip("gameplay");
        sm.buttonClick = Clip("click");
        sm.levelComplete = Clip("complete");
        sm.levelFailed = Clip("failed");
        sm.rewardClaimSound = Clip("sparkle");
    }

    /// <summary>
    /// Each source gets its own child object, so it stays with the manager when the scene is
    /// reloaded.
    /// </summary>
    private static AudioSource Source(GameObject parent, string name) =>
        new GameObject(name, parent.transform).AddComponent<AudioSource>();

    private static HeadlessHost Host()
    {
        // This is the single scene registered, so it has index 0.
        var host = new HeadlessHost(new HeadlessHostOptions { registerScenes = e => e.Scenes.Register("Menu", SceneWithSoundManager) });
        host.LoadScene(0);
        return host;
    }

    /// <summary>
    /// A saved 0 means sound is on and gives one play; a saved 1 means off and gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Button_click_plays_only_while_sound_is_on(int sound, int expectedPlays)
    {
        var host = Host();
        SavedKeys.Sound.Set(host.saved, sound);
        SoundManager._SoundManager!.playButtonClickSound();
        Assert.Equal(expectedPlays, host.audio.TimesPlayed("click"));
        // The clip is put on the source in both cases, even when nothing is played.
        Assert.Equal("click", SoundManager._SoundManager.sfxSource.clip?.name);
    }

    [Fact]
    public void Music_restarts_on_every_call_and_takes_its_volume()
    {
        var host = Host();
        var sm = SoundManager._SoundManager!;
        sm.playMainMenuSounds(0.5f);
        host.Step(10);
        // Asks for the same tune again ten frames later; the count of two shows that it restarts
        // instead of being left to run.
        sm.playMainMenuSounds(0.5f);
        Assert.Equal(2, host.audio.TimesPlayed("menu"));
        Assert.Equal(0.5f, sm.musicSource.volume);
        Assert.True(sm.musicSource.loop);

        sm.playGameplaySounds(0.65f);
        Assert.Equal("gameplay", sm.musicSource.clip?.name);
        Assert.Equal(0.65f, sm.musicSource.volume);
    }

    [Fact]
    public void Reloading_its_scene_keeps_the_first_manager_and_its_music()
    {
        var host = Host();
        var first = SoundManager._SoundManager!;
        first.playMainMenuSounds(1f);
        // The reload runs the scene builder again and so creates a second manager, which must give
        // way to the first.
        host.engine.Scenes.LoadScene(0);
        host.Step(2);
        Assert.Same(first, SoundManager._SoundManager);
        Assert.True(first.IsAlive);
        Assert.Single(host.engine.FindObjectsOfType<SoundManager>());
        Assert.True(first.musicSource.isPlaying);
    }

    [Fact]
    public void Volumes_default_to_full_when_nothing_is_saved()
    {
        var host = Host();
        var sm = SoundManager._SoundManager!;
        // Both volumes are moved off full first, so reading 1 afterwards proves that the calls set
        // them.
        sm.sfxSource.volume = 0.2f;
        host.engine.Audio.listenerVolume = 0.3f;
        sm.sfxVolume();
        sm.changeVolume();
        Assert.Equal(1f, sm.sfxSource.volume);
        Assert.Equal(1f, host.engine.Audio.listenerVolume);

        SavedKeys.SFXVol.Set(host.saved, 0.4f);
        sm.sfxVolume();
        Assert.Equal(0.4f, sm.sfxSource.volume);
    }
}
