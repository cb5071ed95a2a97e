namespace Coralline.Desktop;

/// <summary>The command line of one run of the game.</summary>
public sealed class DesktopOptions
{
    public string? dataDir { get; set; }
    public bool offline { get; set; }
    public int? level { get; set; }
    public int? demo { get; set; }
    /// <summary>The demo plays like someone new to the game (late reactions, wandering aim, only what the screen shows).</summary>
    public bool novice { get; set; }
    /// <summary>Seeds the game's chance (and a novice demo's hands); null leaves it to the clock, or 1 for scripted runs.</summary>
    public int? seed { get; set; }
    /// <summary>Quit after this many frames; null to run until the window closes.</summary>
    public int? frames { get; set; }
    public string? screenshot { get; set; }
    /// <summary>The folder <c>--render-audio</c> writes its WAV files and measurements to.</summary>
    public string? renderAudio { get; set; }
    public bool autoplay { get; set; }
    public bool fpsReport { get; set; }
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public bool fullscreen { get; set; }
    /// <summary>Where the cross-promotion list is read from (http, https or a local file); null for the usual place.</summary>
    public string? promoFeed { get; set; }
    /// <summary>Open the effects preview screen instead of the game.</summary>
    public bool effectsPreview { get; set; }
    /// <summary>Open the ad test screen instead of the game.</summary>
    public bool adTest { get; set; }
    /// <summary>Every frame advances the game by 1/60 s, so two runs show the same picture at the same frame.</summary>
    public bool fixedStep { get; set; }
    /// <summary>A fixed render scale for the 3D view, in place of the quality level's; null leaves it to the level.</summary>
    public float? renderScale { get; set; }
    /// <summary>A scripted session (buying, claiming, levels, settings) drawn from this seed, for the kill test.</summary>
    public int? drill { get; set; }
    /// <summary>Where to journal every committed frame and every save written, for the kill test.</summary>
    public string? commitJournal { get; set; }
    /// <summary>Render the look sheets into this folder and quit, instead of playing.</summary>
    public string? lookSheet { get; set; }
    public bool help { get; set; }
    public bool version { get; set; }
    /// <summary>Write the icon at every desktop size into this folder and quit (for the release build).</summary>
    public string? writeIcons { get; set; }
    /// <summary>Fail on purpose a few frames in, to show the crash report at work.</summary>
    public bool testCrash { get; set; }
}
