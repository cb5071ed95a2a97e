using System.Numerics;

namespace Coralline.Menus;

/// <summary>
/// The one way gameplay asks for a sound: <c>GameSound.Play(SoundCue.BiteHit, where)</c>. Nothing plays
/// when no sound manager is loaded (a bare test scene), so callers never check.
/// </summary>
public static class GameSound
{
    public static void Play(SoundCue cue) => Manager()?.PlayCue(cue, null);

    /// <summary>A sound that happens somewhere in the world; where it is may place it in the stereo field.</summary>
    public static void Play(SoundCue cue, Vector3 at) => Manager()?.PlayCue(cue, at);

    /// <summary>A sound in the world at a strength in [0, 1] (a faster stroke is louder).</summary>
    public static void Play(SoundCue cue, Vector3 at, float strength) => Manager()?.PlayCue(cue, at, strength);

    // Only the running engine's own manager: the first one made is kept process-wide, and an engine that
    // has none (a bare scene beside a finished one) must not play through another's.
    private static SoundManager? Manager()
    {
        var m = SoundManager._SoundManager;
        return m.Exists() && m!.engine == Engine.Current ? m : null;
    }
}
