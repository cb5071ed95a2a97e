using System.Numerics;
using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The one player of music, ambience and sounds. It survives scene loads so the music carries on between the
/// menu and the levels; a copy arriving with a later load removes itself. The music is a bed with two layers
/// started with it in step, which come in while a creature hunts her and while the clock runs low; the sea
/// plays under everything with bubbles now and then; effects are muffled while she is deep.
/// </summary>
public sealed partial class SoundManager : Component
{
    private static readonly EngineLocal<SoundManager> _SoundManagerSlot = new();
    /// <summary>The running engine's one SoundManager, if it has one.</summary>
    public static SoundManager? _SoundManager { get => _SoundManagerSlot.Value; set => _SoundManagerSlot.Value = value; }

    public AudioClip? mainMenuSound;
    public AudioClip? gamePlaySound;
    /// <summary>The music of the dark places (the canyon at dusk, the moonlit kelp, the abyss).</summary>
    public AudioClip? nightSound;
    public AudioClip? buttonClick;
    public AudioClip? levelFailed;
    public AudioClip? levelComplete;
    public AudioClip? rewardClaimSound;

    public AudioSource musicSource = null!;
    public AudioSource underWaterSource = null!;
    public AudioSource sfxSource = null!;
    public AudioSource levelFail_CompleteSource = null!;
    /// <summary>The music's two layers; a scene without them plays the bed alone.</summary>
    public AudioSource? huntLayerSource, clockLayerSource;

    /// <summary>Kept for the scene's sake; the listener volume is global.</summary>
    public GameObject? CurrentAudioListener;

    /// <summary>How long music takes to cross into other music, to start and to stop.</summary>
    public const float MusicFadeSeconds = 1.5f;
    /// <summary>How long a layer takes to come in or go out.</summary>
    public const float LayerFadeSeconds = 2f;

    public override void Awake()
    {
        if (!_SoundManager.Exists()) _SoundManager = this;
        else { GameObject.Destroy(gameObject); return; }
        gameObject.DontDestroyOnLoad();

        if (musicSource != null) { musicSource.playOnAwake = false; musicSource.loop = true; musicSource.fadeSeconds = MusicFadeSeconds; }
        if (underWaterSource != null) underWaterSource.fadeSeconds = MusicFadeSeconds;
        if (sfxSource != null) { sfxSource.playOnAwake = false; sfxSource.loop = false; }
        if (levelFail_CompleteSource != null) { levelFail_CompleteSource.playOnAwake = false; levelFail_CompleteSource.loop = false; }
        _layerCount = 0;
        if (huntLayerSource != null) _layers[_layerCount++] = huntLayerSource;
        if (clockLayerSource != null) _layers[_layerCount++] = clockLayerSource;
        for (int i = 0; i < _layerCount; i++)
        {
            var layer = _layers[i];
            layer.playOnAwake = false;
            layer.loop = true;
            layer.fadeSeconds = LayerFadeSeconds;
        }
        foreach (var cue in Enum.GetValues<SoundCue>()) ClipsOf(cue);
        _bubbles = BubbleClips();
        // On a real mix the sounds are made on a worker; a recording or silent backend never reads them.
        if (engine.Audio.backend is MixingAudioBackend) SoundLibrary.WarmInBackground();
        engine.UI.controlClicked = OnControlClicked;
        engine.UI.focusMoved = OnFocusMoved;
    }

    public override void OnDestroy()
    {
        if (_SoundManager != this) return;
        engine.UI.controlClicked = null;
        engine.UI.focusMoved = null;
    }

    /// <summary>The sound's own dice: variants, pitches and bubbles never draw on the game's, so play is the same with sound or without.</summary>
    private readonly Random _random = new(SoundSeed);
    public const int SoundSeed = 2718;

    private readonly AudioSource[] _layers = new AudioSource[2];
    private int _layerCount;

    private int _mixVersion = -1;

    /// <summary>
    /// The player's master, music and effects volumes, applied whenever they change: the music and its layers
    /// take master × music, every other sound master × effects. Then the moment's music layers, muffling and bubbles.
    /// </summary>
    public override void LateUpdate()
    {
        var settings = _settings ??= PlayerSettings.Of(engine);
        if (settings.version != _mixVersion || _mixedScene != engine.Scenes.activeScene)
        {
            _mixVersion = settings.version;
            _mixedScene = engine.Scenes.activeScene;
            float master = settings.Gain(PlayerSettings.MasterVolume);
            float music = master * settings.Gain(PlayerSettings.MusicVolume);
            float effects = master * settings.Gain(PlayerSettings.EffectsVolume);
            foreach (var source in engine.FindObjectsOfType<AudioSource>(includeInactive: true))
                source.mixVolume = source == musicSource || source == huntLayerSource || source == clockLayerSource ? music : effects;
        }
        StartPendingMusic();
        FollowTheMoment();
    }

    private Scene? _mixedScene;
    private PlayerSettings? _settings;

    public void playMainMenuSounds(float temp) { PlayMusic(mainMenuSound); musicSource.volume = temp; }
    public void playMainMenuSounds() => PlayMusic(mainMenuSound);
    public void playGameplaySounds(float temp) { PlayMusic(PlaceMusic()); musicSource.volume = temp; StartSeaIfSilent(); }
    public void playGameplaySounds() { PlayMusic(PlaceMusic()); StartSeaIfSilent(); }

    public void CheckUnderWaterSource(float temp)
    {
        underWaterSource.volume = temp;
        underWaterSource.Stop();
        underWaterSource.Play();
    }

    /// <summary>A level opened straight from the command line has had no menu to start the sea.</summary>
    private void StartSeaIfSilent()
    {
        if (underWaterSource == null || underWaterSource.isPlaying || SavedKeys.Sound.Get(engine.Saved) != 0) return;
        CheckUnderWaterSource(SettingsScript.AmbienceOnVolume);
    }

    /// <summary>
    /// The click plays only while sound effects are on ("Sound" 0), and once however many ask for it in a frame. It is
    /// a one-shot beside the others: restarting the effects source for it cut off every effect still sounding.
    /// </summary>
    public void playButtonClickSound()
    {
        sfxSource.clip = buttonClick;
        if (SavedKeys.Sound.Get(engine.Saved) != 0 || !FirstThisFrame(SoundCue.UiPress)) return;
        (levelFail_CompleteSource ?? sfxSource).PlayOneShot(buttonClick);
    }

    public void playLevelFailedSound() => PlayFromStart(levelFail_CompleteSource, levelFailed);
    public void playLevelCompleteSound() => PlayFromStart(levelFail_CompleteSource, levelComplete);
    public void playRewardClaimSound() => PlayFromStart(levelFail_CompleteSource, rewardClaimSound);

    public void sfxVolume() => sfxSource.volume = SavedKeys.SFXVol.Get(engine.Saved);
    public void changeVolume() => engine.Audio.listenerVolume = SavedKeys.Vol.Get(engine.Saved);

    /// <summary>The music of the level being played: the dark places have their own.</summary>
    private AudioClip? PlaceMusic()
    {
        var gsh = Gameplay.GameplayScript_Handler.gsh;
        bool night = gsh.Exists() && Array.IndexOf(NightLevels, gsh!.selectedLevel) >= 0;
        return night && nightSound != null ? nightSound : gamePlaySound;
    }

    /// <summary>The levels played to the night music: the canyon at dusk, the moonlit kelp and the abyss.</summary>
    public static readonly int[] NightLevels = { 3, 8, 9 };

    private AudioClip? _pendingMusic;
    private bool _musicPending;

    /// <summary>
    /// Starts a piece from its start (a crossfade from whatever played), its layers with it, silent until called. On a
    /// real mix a piece still being made waits (the frame never does) and starts, layers and all, once it is there.
    /// </summary>
    private void PlayMusic(AudioClip? clip)
    {
        if (clip != null && engine.Audio.backend is MixingAudioBackend && !Made(clip))
        {
            _pendingMusic = clip;
            _musicPending = true;
            return;
        }
        _musicPending = false;
        _pendingMusic = null;
        PlayFromStart(musicSource, clip);
        _huntOn = _clockOn = false;
        for (int i = 0; i < _layerCount; i++)
        {
            var layer = _layers[i];
            var layerClip = clip == null ? null : LayerClip(clip, layer == huntLayerSource ? Art.Sound.MusicLayer.Hunt : Art.Sound.MusicLayer.Clock);
            layer.volume = 0f;
            if (layerClip == null) { layer.Stop(); layer.clip = null; continue; }
            PlayFromStart(layer, layerClip);
        }
    }

    private static bool Made(AudioClip bed) =>
        bed.isMade && (LayerClip(bed, Art.Sound.MusicLayer.Hunt)?.isMade ?? true) && (LayerClip(bed, Art.Sound.MusicLayer.Clock)?.isMade ?? true);

    private void StartPendingMusic()
    {
        if (!_musicPending || _pendingMusic == null || !Made(_pendingMusic)) return;
        float volume = musicSource.volume;
        PlayMusic(_pendingMusic);
        musicSource.volume = volume;
    }

    private static AudioClip? LayerClip(AudioClip bed, Art.Sound.MusicLayer layer)
    {
        string name = SoundLibrary.LayerName(bed.name, layer);
        return SoundLibrary.Recipes.ContainsKey(name) ? SoundLibrary.Get(name) : null;
    }

    private static void PlayFromStart(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Stop();
        source.Play();
    }

    /// <summary>Where a sound in the world sits for the ear: its side from the camera's view, and how far.</summary>
    internal static (float pan, float gain) Place(Vector3 at)
    {
        var cam = Camera.main;
        if (cam == null) return (0f, 1f);
        var t = cam.transform;
        var local = Vector3.Transform(at - t.position, Quaternion.Inverse(t.rotation));
        float distance = local.Length();
        float pan = Math.Clamp(local.X / (distance + 3f), -0.8f, 0.8f);
        float gain = Math.Clamp(1f / (1f + MathF.Max(0f, distance - NearDistance) / FalloffDistance), MinDistanceGain, 1f);
        return (pan, gain);
    }

    /// <summary>Sounds nearer than this are at full strength; each further stretch like this halves them, to a floor.</summary>
    public const float NearDistance = 10f, FalloffDistance = 14f, MinDistanceGain = 0.4f;
}
