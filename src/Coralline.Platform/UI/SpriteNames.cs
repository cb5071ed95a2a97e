/*
 * Holds sprite keys as compile-time strings, some of which UIFactory assigns to Image.sprite for
 * panels, buttons, slider tracks and the joystick, and gathers them in one list for code that
 * needs to walk them.
 */
namespace Coralline.Platform.UI;

/// <summary>The names the desktop's sprite library draws; any other name draws a plain panel.</summary>
public static class SpriteNames
{
    /// <summary>
    /// UIFactory sets this on panels, button backgrounds and slider tracks, each with its own
    /// cornerRadius. Being const, the value is copied into calling assemblies when they compile, so
    /// those need a rebuild after it changes.
    /// </summary>
    public const string Panel = "panel";
    public const string Pearl = "pearl";
    public const string Heart = "heart";
    public const string Clock = "clock";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Lock = "lock";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string Star = "star";
    public const string Crown = "crown";
    public const string Glasses = "glasses";
    public const string Necklace = "necklace";
    public const string Bracelet = "bracelet";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string MusicOn = "music_on";
    public const string MusicOff = "music_off";
    public const string Close = "close";
    public const string Video = "video";
    public const string Gift = "gift";
    /// <summary>
    /// UIFactory draws the joystick's knob with this, at 0.45 of the ring's diameter: 90 units for
    /// a ring of 200.
    /// </summary>
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Info = "info";
    public const string Bite = "bite";
    public const string Run = "run";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    public const string Fish = "fish";
    public const string Cage = "cage";
    public const string Boat = "boat";
    public const string Barrier = "barrier";

    /// <summary>
    /// Filled by hand in declaration order; a constant added above stays out of this list until it
    /// is named here too.
    /// </summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        Panel, Pearl, Heart, Clock, Pause, Play, Lock, ArrowLeft, ArrowRight, Star, Crown, Glasses, Necklace,
        Bracelet, SoundOn, SoundOff, MusicOn, MusicOff, Close, Video, Gift, Circle, Ring,
        Home, Restart, Info, Bite, Run, ArrowUp, ArrowDown, Fish, Cage, Boat, Barrier,
    };
}
