using System.Numerics;

namespace Coralline.Menus;

/// <summary>
/// The one way gameplay asks for a sound: <c>GameSound.Play(SoundCue.BiteHit, where)</c>. Nothing plays
/// when no sound manager is loaded (a bare test scene), so callers never check.
/// </summary>
public static class GameSound
{
    public static void Play(SoundCue cue) => SoundManager._SoundManager?.PlayCue(cue, null);

    /// <summary>A sound that happens somewhere in the world; where it is may place it in the stereo field.</summary>
    public static void Play(SoundCue cue, Vector3 at) => SoundManager._SoundManager?.PlayCue(cue, at);

    /// <summary>A sound in the world at a strength in [0, 1] (a faster stroke is louder).</summary>
    public static void Play(SoundCue cue, Vector3 at, float strength) => SoundManager._SoundManager?.PlayCue(cue, at, strength);
}
