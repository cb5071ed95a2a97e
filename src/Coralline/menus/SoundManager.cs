using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The one player of music, ambience and interface sounds. It survives scene loads so the music
/// carries on between the menu and the levels; a copy arriving with a later load removes itself.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? _SoundManager;

    public AudioClip? mainMenuSound;
    public AudioClip? gamePlaySound;
    public AudioClip? buttonClick;
    public AudioClip? levelFailed;
    public AudioClip? levelComplete;
    public AudioClip? rewardClaimSound;

    public AudioSource musicSource = null!;
    public AudioSource underWaterSource = null!;
    public AudioSource sfxSource = null!;
    public AudioSource levelFail_CompleteSource = null!;

    /// <summary>Kept for the scene's sake; the listener volume is global.</summary>
    public GameObject? CurrentAudioListener;

    public override void Awake()
    {
        if (!_SoundManager.Exists()) _SoundManager = this;
        else GameObject.Destroy(gameObject);
        gameObject.DontDestroyOnLoad();

        if (musicSource != null) { musicSource.playOnAwake = false; musicSource.loop = true; }
        if (sfxSource != null) { sfxSource.playOnAwake = false; sfxSource.loop = false; }
        if (levelFail_CompleteSource != null) { levelFail_CompleteSource.playOnAwake = false; levelFail_CompleteSource.loop = false; }
    }

    public void playMainMenuSounds(float temp) { PlayFromStart(musicSource, mainMenuSound); musicSource.volume = temp; }
    public void playMainMenuSounds() => PlayFromStart(musicSource, mainMenuSound);
    public void playGameplaySounds(float temp) { PlayFromStart(musicSource, gamePlaySound); musicSource.volume = temp; }
    public void playGameplaySounds() => PlayFromStart(musicSource, gamePlaySound);

    public void CheckUnderWaterSource(float temp)
    {
        underWaterSource.volume = temp;
        underWaterSource.Stop();
        underWaterSource.Play();
    }

    /// <summary>The click plays only while sound effects are on ("Sound" 0).</summary>
    public void playButtonClickSound()
    {
        sfxSource.clip = buttonClick;
        if (SavedKeys.Sound.Get(engine.Saved) == 0)
        {
            sfxSource.Stop();
            sfxSource.Play();
        }
    }

    public void playLevelFailedSound() => PlayFromStart(levelFail_CompleteSource, levelFailed);
    public void playLevelCompleteSound() => PlayFromStart(levelFail_CompleteSource, levelComplete);
    public void playRewardClaimSound() => PlayFromStart(levelFail_CompleteSource, rewardClaimSound);

    public void sfxVolume() => sfxSource.volume = SavedKeys.SFXVol.Get(engine.Saved);
    public void changeVolume() => engine.Audio.listenerVolume = SavedKeys.Vol.Get(engine.Saved);

    private static void PlayFromStart(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Stop();
        source.Play();
    }
}
