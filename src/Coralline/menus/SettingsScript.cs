using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The settings dialog's saved choices: music on or off, sound effects on or off and the turning
/// sensitivity step, shown on their toggles and the step row and applied through the sound manager.
/// The main menu reads the music and sound choices through the accessors here when it opens.
/// The step also scales the mermaid's turning (<see cref="TurnFactor"/>); the quality row does nothing:
/// graphics quality is the desktop settings' "Graphics quality".
/// </summary>
public sealed class SettingsScript : Component
{
    /// <summary>Turning rate of each sensitivity step, as a share of the standard rate; step 0 is the standard.</summary>
    public static readonly float[] StepFactors = { 1f, 1.25f, 1.5f, 1.75f, 2f };
    /// <summary>What each step's button says.</summary>
    public static readonly string[] StepWords = { "1×", "1.25×", "1.5×", "1.75×", "2×" };

    public const float MusicOnVolume = 0.5f;
    public const float AmbienceOnVolume = 0.7f;

    /// <summary>The quality row; no operation touches it.</summary>
    public Button[] qualityBtns = Array.Empty<Button>();
    /// <summary>The sensitivity row in step order; each button's first child is its chosen-step marker.</summary>
    public Button[] sensitivityBtns = Array.Empty<Button>();
    public string? onSprite;
    public string? offSprite;
    public Image? soundImage;
    public Image? musicImage;
    public AudioSource? soundListener;
    public AudioSource? musicListener;

    /// <summary>True for the copy over the pause dialog: its music toggle restarts the level's music, not the menu's.</summary>
    public bool inGameplay;
    /// <summary>The level's music volume while music is on.</summary>
    public const float GameplayMusicVolume = 0.65f;

    private bool _started;

    // ---- the four accessors ----------------------------------------------------------------

    /// <summary>"Music": 0 on, 1 off.</summary>
    public int SetMusic { get => SavedKeys.Music.Get(engine.Saved); set => SavedKeys.Music.Set(engine.Saved, value); }
    /// <summary>"Sound": 0 effects on, 1 effects off.</summary>
    public int SetSound { get => SavedKeys.Sound.Get(engine.Saved); set => SavedKeys.Sound.Set(engine.Saved, value); }
    /// <summary>"Sensitivity": the chosen step's index.</summary>
    public int SetSensitivityPref { get => SavedKeys.Sensitivity.Get(engine.Saved); set => SavedKeys.Sensitivity.Set(engine.Saved, value); }
    /// <summary>"Quality": kept, read by nothing.</summary>
    public int SetQualityPref { get => SavedKeys.Quality.Get(engine.Saved); set => SavedKeys.Quality.Set(engine.Saved, value); }

    /// <summary>The share of the standard turning rate the saved step asks for; a step out of range reads as the standard.</summary>
    public static float TurnFactor(SavedValues saved)
    {
        int step = SavedKeys.Sensitivity.Get(saved);
        return step >= 0 && step < StepFactors.Length ? StepFactors[step] : 1f;
    }

    // Runs the first time the dialog is shown (it starts hidden).
    public override void Start()
    {
        if (_started) return;
        _started = true;
        var sound = SoundManager._SoundManager;
        if (sound.Exists())
        {
            soundListener = sound!.sfxSource;
            musicListener = sound.musicSource;
        }
        CheckStats();
    }

    /// <summary>Shows and applies every saved choice.</summary>
    public void CheckStats()
    {
        int step = SetSensitivityPref;
        if (step < 0 || step >= sensitivityBtns.Length)
        {
            if (sensitivityBtns.Length > 0) engine.Log.Log($"Settings: the saved sensitivity step {step} is not one of the {sensitivityBtns.Length} steps; step 0 is used.");
            step = 0;
        }
        SetSenstivity(step);

        var sound = SoundManager._SoundManager;
        switch (SetMusic)
        {
            case 1:
                Face(musicImage, offSprite);
                if (sound.Exists()) PlayMusic(sound!, 0f);
                break;
            case 0:
                Face(musicImage, onSprite);
                if (sound.Exists()) PlayMusic(sound!, MusicOnVolume);
                break;
        }
        switch (SetSound)
        {
            case 1:
                if (soundListener != null) soundListener.volume = 0f;
                Face(soundImage, offSprite);
                if (sound.Exists()) sound!.CheckUnderWaterSource(0f);
                break;
            case 0:
                if (soundListener != null) soundListener.volume = 1f;
                Face(soundImage, onSprite);
                if (sound.Exists()) sound!.CheckUnderWaterSource(AmbienceOnVolume);
                break;
        }
    }

    /// <summary>Chooses a sensitivity step: saves it and shows only that button's marker.</summary>
    public void SetSenstivity(int senstivity)
    {
        if (senstivity < 0 || senstivity >= sensitivityBtns.Length)
        {
            engine.Log.Log($"Settings: there is no sensitivity step {senstivity}.");
            return;
        }
        SetSensitivityPref = senstivity;
        foreach (var b in sensitivityBtns) Marker(b)?.SetActive(false);
        Marker(sensitivityBtns[senstivity])?.SetActive(true);
    }

    /// <summary>Flips the music choice; the menu music starts again from its beginning either way.</summary>
    public void SetMusicFunction()
    {
        var sound = SoundManager._SoundManager;
        if (SetMusic == 1)
        {
            if (musicListener != null) musicListener.volume = 1f;
            Face(musicImage, onSprite);
            SetMusic = 0;
            if (sound.Exists()) PlayMusic(sound!, MusicOnVolume);
        }
        else if (SetMusic == 0)
        {
            if (musicListener != null) musicListener.volume = 0f;
            Face(musicImage, offSprite);
            SetMusic = 1;
            if (sound.Exists()) PlayMusic(sound!, 0f);
        }
    }

    /// <summary>Flips the sound-effects choice.</summary>
    public void SetSoundFunction()
    {
        var sound = SoundManager._SoundManager;
        if (SetSound == 1)
        {
            if (soundListener != null) soundListener.volume = 1f;
            Face(soundImage, onSprite);
            SetSound = 0;
            if (sound.Exists()) sound!.CheckUnderWaterSource(AmbienceOnVolume);
        }
        else if (SetSound == 0)
        {
            if (soundListener != null) soundListener.volume = 0f;
            Face(soundImage, offSprite);
            SetSound = 1;
            if (sound.Exists()) sound!.CheckUnderWaterSource(0f);
        }
    }

    /// <summary>Bound to the quality row; graphics quality is not chosen here.</summary>
    public void SetQuality(int quality) { _ = quality; }

    private void PlayMusic(SoundManager sound, float volume)
    {
        if (inGameplay) sound.playGameplaySounds(volume > 0f ? GameplayMusicVolume : 0f);
        else sound.playMainMenuSounds(volume);
    }

    private static void Face(Image? image, string? sprite)
    {
        if (image != null) image.sprite = sprite;
    }

    private static GameObject? Marker(Button? b) =>
        b != null && b.transform.childCount > 0 ? b.transform.GetChild(0).gameObject : null;
}
