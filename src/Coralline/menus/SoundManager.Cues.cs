using System.Numerics;
using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Menus;

public sealed partial class SoundManager
{
    /// <summary>Pickups and pearls this close together count as one streak, each a step higher than the last.</summary>
    public const float StreakSeconds = 2f;
    /// <summary>How far a one-shot's pitch may wander either way.</summary>
    public const float PitchSpread = 0.05f;

    private static readonly int CueCount = Enum.GetValues<SoundCue>().Length;
    private readonly long[] _playedOnFrame = Enumerable.Repeat(-1L, CueCount).ToArray();
    private readonly int[] _lastVariant = new int[CueCount];
    private AudioClip[]?[]? _cueClips;
    private int _streak = -1;
    private double _streakAt = double.NegativeInfinity;

    /// <summary>
    /// A moment of play, heard while sound effects are on: a variant not played last time, its pitch nudged by up
    /// to <see cref="PitchSpread"/> (tuned sounds keep theirs), placed by where it happens. One per cue per frame:
    /// two rods landing in one step make one thump. <paramref name="strength"/> in [0, 1] scales it (a faster stroke is louder).
    /// </summary>
    public void PlayCue(SoundCue cue, Vector3? at, float strength = 1f)
    {
        if (SavedKeys.Sound.Get(engine.Saved) != 0) return;
        var source = IsInterface(cue) ? levelFail_CompleteSource : sfxSource;
        if (source == null || !FirstThisFrame(cue)) return;
        var clips = ClipsOf(cue);
        if (clips.Length == 0) return;
        int variant = ChooseVariant(cue, clips.Length);
        float pitch = IsTuned(cue) ? 1f : 1f + PitchSpread * (2f * (float)_random.NextDouble() - 1f);
        var (pan, gain) = at.HasValue ? Place(at.Value) : (0f, 1f);
        source.PlayOneShot(clips[variant], Math.Clamp(strength, 0f, 1f) * gain, pitch, pan);
    }

    /// <summary>True the first time in a frame a cue is asked for; it then counts as played.</summary>
    private bool FirstThisFrame(SoundCue cue)
    {
        long frame = engine.Time.frameCount;
        if (_playedOnFrame[(int)cue] == frame) return false;
        _playedOnFrame[(int)cue] = frame;
        return true;
    }

    private int ChooseVariant(SoundCue cue, int count)
    {
        int pick;
        switch (cue)
        {
            case SoundCue.Pickup or SoundCue.Pearl:
                double now = engine.Time.unscaledTime;
                _streak = now - _streakAt <= StreakSeconds ? Math.Min(_streak + 1, count - 1) : 0;
                _streakAt = now;
                return _streak;
            case SoundCue.CountdownTick:
                // The last three seconds tick brighter.
                return _timer.Exists() && _timer!.time <= FinalTickSeconds && count > 1 ? 1 : 0;
            default:
                pick = count == 1 ? 0 : (_lastVariant[(int)cue] + 1 + _random.Next(count - 1)) % count;
                break;
        }
        _lastVariant[(int)cue] = pick;
        return pick;
    }

    public const float FinalTickSeconds = 3.5f;

    /// <summary>The climb a streak has reached: 0 for a first pickup, up to the top step.</summary>
    public int streakStep => Math.Max(_streak, 0);

    private static bool IsTuned(SoundCue cue) => cue is SoundCue.Pickup or SoundCue.Pearl or SoundCue.TurtleFreed or SoundCue.Win
        or SoundCue.Lose or SoundCue.Fanfare or SoundCue.CountdownTick or SoundCue.UiMove or SoundCue.LowHealth;

    /// <summary>Heard as they are wherever she swims: the interface and the stingers are never muffled.</summary>
    private static bool IsInterface(SoundCue cue) => cue is SoundCue.UiMove or SoundCue.UiPress or SoundCue.UiBack or SoundCue.Win
        or SoundCue.Lose or SoundCue.Fanfare or SoundCue.CountdownTick;

    private AudioClip[] ClipsOf(SoundCue cue)
    {
        _cueClips ??= new AudioClip[]?[CueCount];
        return _cueClips[(int)cue] ??= MakeClips(cue);
    }

    private static AudioClip[] MakeClips(SoundCue cue)
    {
        string stem = cue.ToString();
        if (!SoundLibrary.Variants.TryGetValue(stem, out int n)) return Array.Empty<AudioClip>();
        var clips = new AudioClip[n];
        for (int i = 0; i < n; i++) clips[i] = SoundLibrary.Get(stem + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return clips;
    }

    /// <summary>A control pressed: a back or close is heard going back, any other press as a press.</summary>
    private void OnControlClicked(Selectable control)
    {
        bool back = control is Button b && b.shortcutKey == Key.Escape
            || control.name.Contains("Back", StringComparison.OrdinalIgnoreCase)
            || control.name.Contains("Close", StringComparison.OrdinalIgnoreCase);
        PlayCue(back ? SoundCue.UiBack : SoundCue.UiPress, null);
    }

    private void OnFocusMoved(Selectable control)
    {
        _ = control;
        PlayCue(SoundCue.UiMove, null);
    }
}
