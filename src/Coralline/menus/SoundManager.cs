using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The one player of music, ambience and interface sounds. It survives scene loads so the music
/// carries on between the menu and the levels; a copy arriving with a later load removes itself.
/// </summary>
public sealed class SoundManager : Component
{
    private static readonly EngineLocal<SoundManager> _SoundManagerSlot = new();
    /// <summary>The running engine's one SoundManager, if it has one.</summary>
    public static SoundManager? _SoundManager { get => _SoundManagerSlot.Value; set => _SoundManagerSlot.Value = value; }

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

    private int _mixVersion = -1;

    /// <summary>
    /// The player's master, music and effects volumes, applied whenever they change: the music source
    /// takes master × music, every other sound master × effects.
    /// </summary>
    public override void LateUpdate()
    {
        var settings = _settings ??= PlayerSettings.Of(engine);
        if (settings.version == _mixVersion && _mixedScene == engine.Scenes.activeScene) return;
        _mixVersion = settings.version;
        _mixedScene = engine.Scenes.activeScene;
        float master = settings.Gain(PlayerSettings.MasterVolume);
        float music = master * settings.Gain(PlayerSettings.MusicVolume);
        float effects = master * settings.Gain(PlayerSettings.EffectsVolume);
        foreach (var source in engine.FindObjectsOfType<AudioSource>(includeInactive: true))
            source.mixVolume = source == musicSource ? music : effects;
    }

    private Scene? _mixedScene;
    private PlayerSettings? _settings;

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

    /// <summary>A moment of play heard through the effects source, while sound effects are on.</summary>
    public void PlayCue(SoundCue cue, System.Numerics.Vector3? at)
    {
        _ = at;
        if (sfxSource == null || SavedKeys.Sound.Get(engine.Saved) != 0) return;
        sfxSource.PlayOneShot(CueClip(cue));
    }

    private AudioClip? CueClip(SoundCue cue) => cue switch
    {
        SoundCue.BiteHit or SoundCue.BiteMiss or SoundCue.CageBreak or SoundCue.RockBreak or SoundCue.PlankBreak
            or SoundCue.BoardBreak or SoundCue.Hurt => SoundLibrary.Bite,
        SoundCue.Jump or SoundCue.Swim => SoundLibrary.Jump,
        SoundCue.Win => levelComplete,
        SoundCue.Lose => levelFailed,
        SoundCue.UiMove or SoundCue.UiPress or SoundCue.UiBack or SoundCue.CountdownTick => buttonClick,
        _ => SoundLibrary.Sparkle,
    };

    private static void PlayFromStart(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Stop();
        source.Play();
    }
}
