using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes.Menu;

/// <summary>
/// The sound manager and its sources: the music bed and its two layers, the sea, the effects and the interface
/// with the stingers. Placed by the menu and by the gameplay scene (a level opened straight from the command line
/// has had no menu); the first one placed stays and later copies remove themselves.
/// </summary>
public static class SoundManagerObject
{
    public static void Place()
    {
        var root = new GameObject("SoundManager");
        AudioSource Source(string name, bool loop)
        {
            var s = new GameObject(name, root.transform).AddComponent<AudioSource>();
            s.loop = loop;
            return s;
        }
        var musicSource = Source("Music", true);
        var hunt = Source("MusicHunt", true);
        var clock = Source("MusicClock", true);
        var sea = Source("UnderWater", true);
        var sfx = Source("Sfx", false);
        var result = Source("LevelResult", false);
        sea.clip = SoundLibrary.Ambience;
        // Fields first: the manager's wake-up reads them.
        root.SetActive(false);
        var sm = root.AddComponent<SoundManager>();
        sm.musicSource = musicSource;
        sm.huntLayerSource = hunt;
        sm.clockLayerSource = clock;
        sm.underWaterSource = sea;
        sm.sfxSource = sfx;
        sm.levelFail_CompleteSource = result;
        sm.mainMenuSound = SoundLibrary.MenuTune;
        sm.gamePlaySound = SoundLibrary.GameplayTune;
        sm.nightSound = SoundLibrary.NightTune;
        sm.buttonClick = SoundLibrary.Click;
        sm.levelFailed = SoundLibrary.LevelFailed;
        sm.levelComplete = SoundLibrary.LevelComplete;
        sm.rewardClaimSound = SoundLibrary.Sparkle;
        root.SetActive(true);
    }
}
